using System.Globalization;
using System.Text.Json.Nodes;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Framework.Network;

/// <summary>Reads a body into a JSON object by a protocol. A short body gives a whole object with empty values.</summary>
public sealed class JsonSocketReader : PackageReaderBase
{
    /// <summary>Reused: what it holds is valid until the next <see cref="SetValue"/>.</summary>
    public readonly JsonObject dataReaded = [];

    public int socketID;
    public string? socketName;

    SocketProtocol _value = null!;
    int elementsLeft;

    public void SetValue(SocketProtocol protocol)
    {
        (_value, socketID, socketName) = (protocol, protocol.socketID, protocol.socketName);
        dataReaded.Clear();
    }

    public override void Read()
    {
        // An element that takes no bytes costs nothing to send, so nested counts that each look harmless could make a
        // small body build millions of them. Beyond what one count may ask, each element has to be paid for by a byte.
        elementsLeft = Frame.LargestBody + byteAvailable;
        ReadFields(_value.items, dataReaded);
    }

    JsonObject ReadFields(List<VOSocketArgsItem> fields, JsonObject target)
    {
        foreach (var field in fields)
        {
            if (field.name is null)
                continue;
            if (field.IsCase)
                ReadFields(field.caseItems, target);
            else
                target[field.name] =
                    field.IsArray ? ReadArray(field)
                    : field.IsSwitch ? ReadSwitch(field)
                    : ReadValue(field);
        }
        return target;
    }

    JsonNode? ReadValue(VOSocketArgsItem field) => WireType.Of(field)?.Read(this);

    string ReadText(VOSocketArgsItem field) => ReadValue(field) is { } value ? JsonText.Of(value) : "";

    JsonArray ReadArray(VOSocketArgsItem array)
    {
        string text = ReadText(array);
        double count =
            double.TryParse(text, CultureInfo.InvariantCulture, out double number) ? Math.Round(number)
            : text == bool.TrueString ? 1
            : 0;
        JsonArray elements = [];
        if (count > Math.Min(Frame.LargestBody, elementsLeft))
            ThrowException($"[JsonSocketReader] The array \"{array.name}\" claims {text} elements; none is read.");
        else if (count > 0)
            for (elementsLeft -= (int)count; elements.Count < count; )
                elements.Add((JsonNode)ReadFields(array.arrayItems, []));
        return elements;
    }

    JsonObject ReadSwitch(VOSocketArgsItem field)
    {
        string value = ReadText(field);
        var result = ReadFields(field.CaseFor(value)?.caseItems ?? [], []);
        result[SocketProtocol.SWITCH_VALUE] = value;
        return result;
    }
}

/// <summary>Typed access to decoded values. A getter gives none for an absent key and fails on a value of another kind.</summary>
public sealed class ResponseObject : DynObject
{
    public string GetSwitchValue() => GetValueAsString(SocketProtocol.SWITCH_VALUE);

    public new List<ResponseObject>? GetValueAsListDynObject(object key) => (List<ResponseObject>?)this[key];

    public new ResponseObject? getValueAsDynObject(object key) => (ResponseObject?)this[key];

    public byte[]? GetValueAsByteArray(object key) => (byte[]?)this[key];
}
