using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Brisvane.Game;

/// <summary>Makes records of one class from named cells. A name that is no field of the class is passed over.</summary>
public sealed class RowReader(Type rowType, string? keyField)
{
    readonly Dictionary<string, FieldInfo> fields = rowType.GetFields().ToDictionary(field => field.Name);

    /// <exception cref="FormatException">A cell does not fit its field, or the key is missing.</exception>
    public object Read(string[] columns, string[] cells) => Read(columns.Zip(cells), ParseCell);

    /// <inheritdoc cref="Read(string[], string[])"/>
    public object Read(JsonElement row) =>
        row.ValueKind == JsonValueKind.Object
            ? Read(row.EnumerateObject().Select(member => (member.Name, member.Value)), ConvertValue)
            : throw new FormatException("不是对象");

    object Read<TCell>(IEnumerable<(string Name, TCell Cell)> cells, Func<TCell, Type, object?> convert)
    {
        object row = Activator.CreateInstance(rowType)!;
        foreach (var (name, cell) in cells)
        {
            try
            {
                if (fields.TryGetValue(name, out var field))
                    field.SetValue(row, convert(cell, field.FieldType));
            }
            catch (Exception failure)
                when (failure is FormatException or OverflowException or InvalidOperationException)
            {
                throw new FormatException($"{name} 格式不对", failure);
            }
        }
        return keyField is not null && fields[keyField].GetValue(row) is null
            ? throw new FormatException($"缺少 {keyField}")
            : row;
    }

    static object ParseCell(string cell, Type type) => Convert.ChangeType(cell, type, CultureInfo.InvariantCulture);

    // Spreadsheet exports quote numbers, leave ids bare and write 3 as 3.0, so all of those convert.
    static object? ConvertValue(JsonElement value, Type type)
    {
        object? raw = value.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String when type == typeof(string) => value.GetString(),
            JsonValueKind.String => value.GetString() is { Length: > 0 } number
                ? double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture)
                : null,
            JsonValueKind.Number => value.TryGetInt64(out long whole) ? (object)whole : value.GetDouble(),
            JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
            _ => throw new FormatException(),
        };
        return raw is null ? null : Convert.ChangeType(raw, type, CultureInfo.InvariantCulture);
    }
}
