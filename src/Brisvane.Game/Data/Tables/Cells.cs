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
        window.Items() is [var first, var last, ..] && Between(first, number, last);

    /// <summary>Whether a number lies between two written bounds, both included.</summary>
    public static bool Between<T>(string? least, T number, string? most)
        where T : struct, INumber<T> =>
        T.TryParse(least, NumberStyles.Float, CultureInfo.InvariantCulture, out var low)
        && T.TryParse(most, NumberStyles.Float, CultureInfo.InvariantCulture, out var high)
        && low <= number
        && number <= high;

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
