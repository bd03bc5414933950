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

    /// <summary>The row that a cell names, or null.</summary>
    public static TRow? Row<TRow>(this Dictionary<string, TRow> table, string? id)
        where TRow : class => id is null ? null : table.GetValueOrDefault(id);

    static T AsNumber<T>(this string? cell, NumberStyles style)
        where T : struct, INumber<T>
    {
        if (!T.TryParse(cell, style, CultureInfo.InvariantCulture, out var number) && cell.IsSet())
            Log.Error($"A table holds \"{cell}\" where a number belongs.");
        return number;
    }
}
