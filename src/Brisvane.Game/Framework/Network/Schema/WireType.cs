using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Framework.Network;

/// <summary>A value type of the protocol schema.</summary>
/// <param name="Read">Reads a value as its kind of JSON value.</param>
/// <param name="FromJson">Takes the plain value from a JSON member, and fails on one of another kind.</param>
/// <param name="Write">Writes a plain value by the standard conversion, and fails on one out of range.</param>
sealed record WireType(
    Func<PackageReaderBase, JsonNode> Read,
    Func<JsonNode, IConvertible> FromJson,
    Action<PackageWriterBase, IConvertible> Write
)
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    static readonly Dictionary<string, WireType> ByName = new()
    {
        ["bool"] = new(r => r.ReadBool(), json => (bool)json, (w, v) => w.WriteBool(v.ToBoolean(Invariant))),
        ["byte"] = new(r => (int)r.ReadByte(), Whole, (w, v) => w.WriteByte(v.ToSByte(Invariant))),
        ["ubyte"] = new(r => (int)r.ReadUByte(), Whole, (w, v) => w.WriteUByte(v.ToByte(Invariant))),
        ["short"] = new(r => (int)r.ReadShort(), Whole, (w, v) => w.WriteShort(v.ToInt16(Invariant))),
        ["ushort"] = new(r => (int)r.ReadUShort(), Whole, (w, v) => w.WriteUShort(v.ToUInt16(Invariant))),
        ["int"] = new(r => r.ReadInt(), Whole, (w, v) => w.WriteInt(v.ToInt32(Invariant))),
        ["uint"] = new(r => (long)r.ReadUInt(), Whole, (w, v) => w.WriteUInt(v.ToUInt32(Invariant))),
        ["long"] = new(r => r.ReadLong(), Whole, (w, v) => w.WriteLong(v.ToInt64(Invariant))),
        ["ulong"] = new(r => (double)r.ReadULong(), Whole, (w, v) => w.WriteULong(v.ToUInt64(Invariant))),
        ["float"] = new(r => (double)r.ReadFlout(), Real, (w, v) => w.WriteFlout(v.ToSingle(Invariant))),
        ["double"] = new(r => r.ReadDouble(), Real, (w, v) => w.WriteDouble(v.ToDouble(Invariant))),
        ["string"] = new(r => r.ReadUTF(), JsonText.Of, (w, v) => w.WriteUTF(v.ToString(Invariant))),
    };

    /// <summary>None for a type that is missing or unknown; such a field takes no bytes.</summary>
    public static WireType? Of(VOSocketArgsItem item) => ByName.GetValueOrDefault(item.structKey ?? "");

    static IConvertible Whole(JsonNode json) =>
        decimal.Parse(NumberText(json), NumberStyles.Float, Invariant) is var number && decimal.IsInteger(number)
            ? number
            : throw new FormatException($"{json.GetPath()} is not a whole number.");

    static IConvertible Real(JsonNode json) => double.Parse(NumberText(json), Invariant);

    static string NumberText(JsonNode json) =>
        json.GetValueKind() == JsonValueKind.Number
            ? JsonText.Of(json)
            : throw new FormatException($"{json.GetPath()} is not a number.");
}
