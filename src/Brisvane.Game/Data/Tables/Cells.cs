using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brisvane.Game;

/// <summary>Reads the text cells of the tables. An absent cell reads as an empty one, and an empty number as 0.</summary>
public static class Cells
{
    public static bool IsSet([NotNullWhen(true)] this string? cell) => !string.IsNullOrEmpty(cell);

    /// <summary>The elements of a ";" list.</summary>
    public static string[] Items(this string? cell) => cell.IsSet() ? cell.Split(';') : [];

    public static int AsInt(this string? cell) => cell.AsNumber<int>(NumberStyles.Integer);

    public static float AsFloat(this string? cell) => cell.AsNumber<float>(NumberStyles.Float);

    public static double AsDouble(this string? cell) => cell.AsNumber<double>(NumberStyles.Float);

    /// <summary>Whether a window "first;last" holds a number, both ends included. A malformed one holds none.</summary>
    public static bool Spans(this string? window, int number) =>
        window.AsWindow() is var (first, last) && first <= number && number <= last;

    /// <summary>The ends of a window "first;last", or null for a malformed one.</summary>
    public static (int First, int Last)? AsWindow(this string? window)
    {
        // Without allocating: every draw of an event may ask this of the whole table.
        var bounds = window.AsSpan().Split(';');
        return
            bounds.MoveNext()
            && TryBound(window.AsSpan()[bounds.Current], out int first)
            && bounds.MoveNext()
            && TryBound(window.AsSpan()[bounds.Current], out int last)
            ? (first, last)
            : null;
    }

    /// <summary>Whether one of a cell's <see cref="Items"/> is this.</summary>
    public static bool Names(this string cell, string? item)
    {
        foreach (var range in cell.AsSpan().Split(';'))
            if (item is not null && cell.AsSpan()[range].SequenceEqual(item))
                return true;
        return false;
    }

    /// <summary>Whether a number lies between two written bounds, both included.</summary>
    public static bool Between<T>(ReadOnlySpan<char> least, T number, ReadOnlySpan<char> most)
        where T : struct, INumber<T> =>
        TryBound(least, out T low) && TryBound(most, out T high) && low <= number && number <= high;

    // Nearly every bound is a plain integer, which parses several times faster.
    static bool TryBound<T>(ReadOnlySpan<char> text, out T bound)
        where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out bound)
        || T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out bound);

    /// <summary>The two halves of a result, "next|group;group". Either may be empty.</summary>
    public static (string Next, string[] DropGroups) AsResult(this string? cell) =>
        (cell ?? "").Split('|') is [var next, var groups, ..] ? (next, groups.Items()) : (cell ?? "", []);

    /// <summary>The row that a cell names, or null.</summary>
    public static TRow? Row<TRow>(this Dictionary<string, TRow> table, string? id)
        where TRow : class => id is null ? null : table.GetValueOrDefault(id);

    /// <summary>As <see cref="Row"/>, for a row that ought to exist: its absence is logged.</summary>
    public static TRow? Expect<TRow>(this Dictionary<string, TRow> table, string? id)
        where TRow : class
    {
        var row = table.Row(id);
        if (row is null)
            Log.Error($"There is no {typeof(TRow).Name} with the id \"{id}\".");
        return row;
    }

    static T AsNumber<T>(this string? cell, NumberStyles style)
        where T : struct, INumber<T>
    {
        if (!T.TryParse(cell, style, CultureInfo.InvariantCulture, out var number) && cell.IsSet())
            Log.Error($"A table holds \"{cell}\" where a number belongs.");
        return number;
    }
}
