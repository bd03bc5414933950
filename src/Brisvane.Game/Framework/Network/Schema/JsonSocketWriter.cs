using System.Text.Json.Nodes;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Framework.Network;

/// <summary>Writes a JSON object into a body by a protocol, whose id becomes the frame's.</summary>
public sealed class JsonSocketWriter : PackageWriterBase
{
    // Not the name under which the reader stores it.
    const string SwitchValueMember = "value";

    public string? socketName;

    int _socketID;
    SocketProtocol _value = null!;

    public override int socketID => _socketID;

    public void SetValue(SocketProtocol protocol) =>
        (_value, _socketID, socketName) = (protocol, protocol.socketID, protocol.socketName);

    /// <summary>A missing member or a value that does not fit fails the write; the body is then not to be sent.</summary>
    public void Write(JsonObject? data)
    {
        if (data is not null)
            WriteFields(_value.items, data);
    }

    static JsonNode Member(JsonObject source, string name) =>
        source[name] ?? throw new KeyNotFoundException($"{source.GetPath()} has no member \"{name}\".");

    void WriteFields(List<VOSocketArgsItem> fields, JsonObject source)
    {
        foreach (var field in fields)
        {
            if (field.name is null)
                continue;
            if (field.IsCase)
                WriteFields(field.caseItems, source);
            else if (field.IsArray)
                WriteArray(field, Member(source, field.name).AsArray());
            else if (field.IsSwitch)
                WriteSwitch(field, Member(source, field.name).AsObject());
            else if (WireType.Of(field) is { } type)
                type.Write(this, type.FromJson(Member(source, field.name)));
        }
    }

    void WriteArray(VOSocketArgsItem array, JsonArray elements)
    {
        WireType.Of(array)?.Write(this, elements.Count);
        foreach (var element in elements)
            WriteFields(
                array.arrayItems,
                element as JsonObject ?? throw new InvalidOperationException("obj不是DynObject")
            );
    }

    void WriteSwitch(VOSocketArgsItem field, JsonObject source)
    {
        string value = JsonText.Of(Member(source, SwitchValueMember));
        WireType.Of(field)?.Write(this, value);
        WriteFields(field.CaseFor(value)?.caseItems ?? [], source);
    }
}
