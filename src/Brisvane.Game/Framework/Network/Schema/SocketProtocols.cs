/*
 * Turns an XML schema into trees of fields that JsonSocketReader and JsonSocketWriter walk to
 * decode and encode message bodies. Load has XMLUtil bind the document to the static setters,
 * which fill the maps by id and by name that GetRequest and GetResponse look in. Each protocol
 * builds its top-level items in FillDetail, and each item builds its own subtree in Data, by
 * recursion through XMLUtil.Parse. The order of nodes in the lists is the order of fields on the
 * wire.
 */
using System.Xml;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Framework.Network;

/// <summary>The loaded protocol schema. Binding a document to this class replaces its four class-wide maps.</summary>
public sealed class SocketProtocols
{
    /// <summary>
    /// Each of these setters puts a new Maps record in the slot and carries over the other three
    /// maps. The earlier record is not altered, and Load relies on that.
    /// </summary>
    [XML("request", XMLType.ONE_TO_MANY, "@id")]
    static Dictionary<int, SocketProtocol> _requestsByID
    {
        set => Loaded = Loaded with { RequestsById = value };
    }

    [XML("request", XMLType.ONE_TO_MANY, "@name")]
    static Dictionary<string, SocketProtocol> _requestsByName
    {
        set => Loaded = Loaded with { RequestsByName = value };
    }

    [XML("response", XMLType.ONE_TO_MANY, "@id")]
    static Dictionary<int, SocketProtocol> _responsesByID
    {
        set => Loaded = Loaded with { ResponsesById = value };
    }

    [XML("response", XMLType.ONE_TO_MANY, "@name")]
    static Dictionary<string, SocketProtocol> _responseByName
    {
        set => Loaded = Loaded with { ResponsesByName = value };
    }

    /// <summary>
    /// Returned by ref so that assigning to Loaded replaces the record inside the slot.
    /// </summary>
    static ref Maps Loaded => ref ClassWide<Slot>.Value.Maps;

    /// <summary>Loads a schema. One that is refused leaves the earlier schema whole.</summary>
    public static void Load(string xml)
    {
        // Keeping the reference is enough, since the setters replace the record and do not change
        // it.
        var earlier = Loaded;
        try
        {
            XMLUtil.Parse<SocketProtocols>(XMLUtil.ParseXML(xml));
        }
        catch
        {
            // The maps are set one at a time, so a failure midway could leave new requests beside
            // old responses. Putting the record back restores all four at once.
            Loaded = earlier;
            throw;
        }
    }

    /// <summary>
    /// Null for an unknown id, and for any id before the first Load, as the maps start empty.
    /// </summary>
    public static SocketProtocol? GetRequest(int id) => Loaded.RequestsById.GetValueOrDefault(id);

    public static SocketProtocol? GetRequest(string name) => Loaded.RequestsByName.GetValueOrDefault(name);

    public static SocketProtocol? GetResponse(int id) => Loaded.ResponsesById.GetValueOrDefault(id);

    public static SocketProtocol? GetResponse(string name) => Loaded.ResponsesByName.GetValueOrDefault(name);

    sealed record Maps(
        Dictionary<int, SocketProtocol> RequestsById,
        Dictionary<string, SocketProtocol> RequestsByName,
        Dictionary<int, SocketProtocol> ResponsesById,
        Dictionary<string, SocketProtocol> ResponsesByName
    );

    sealed class Slot
    {
        public Maps Maps = new([], [], [], []);
    }
}

/// <summary>One request or response.</summary>
public sealed class SocketProtocol
{
    /// <summary>
    /// Shares caseValues with the values of ordinary cases, so no case may use this text as its
    /// value.
    /// </summary>
    public const string SWITCH_DEFAUT_KEY = "VOSocketProtocol::switchDefault";
    /// <summary>
    /// The reader stores the switch's value under this key in the same object as the chosen case's
    /// fields, so no field may bear this name.
    /// </summary>
    public const string SWITCH_VALUE = "VOSocketProtocol::switchValue";

    [XML("@id")]
    public int socketID;

    [XML("@name")]
    public string? socketName;

    public List<VOSocketArgsItem> items = [];

    [XML("*")]
    public XmlNode FillDetail
    {
        // Comments directly under the protocol are dropped here; inside arrays and cases they stay
        // as nameless items. If there are no args, items is empty and the body has no fields.
        set =>
            items = [
                .. (XMLUtil.GetAllXMLChildren(value, "args")?.Cast<XmlNode>() ?? [])
                    .Where(child => child is not XmlComment)
                    .Select(XMLUtil.Parse<VOSocketArgsItem>),
            ];
    }
}

public enum VOSocketType
{
    /// <summary>
    /// Must stay first: a node for which Data sets no other type keeps the zero value and is
    /// handled as a plain value.
    /// </summary>
    ARGUMENT,
    ARRAY,
    SWITCH,
    CASE,
}

/// <summary>One node of a protocol's field tree.</summary>
public sealed class VOSocketArgsItem
{
    /// <summary>The array of an element's field, or the switch of a case.</summary>
    public VOSocketArgsItem? parent;

    /// <summary>None for a comment, which reader and writer skip.</summary>
    public string? name;

    /// <summary>The type of a value, of an array's count, or of a switch's value.</summary>
    public string? structKey;

    public VOSocketType itemType;
    public List<VOSocketArgsItem> arrayItems = [];
    public Dictionary<string, VOSocketArgsItem> caseValues = [];
    public string switchCaseValue = "";
    public List<VOSocketArgsItem> caseItems = [];
    public string dependCondition = "";
    public List<VOSocketArgsItem> dependItems = [];

    public bool IsArray => itemType == VOSocketType.ARRAY;
    public bool IsSwitch => itemType == VOSocketType.SWITCH;
    public bool IsCase => itemType == VOSocketType.CASE;

    /// <summary>
    /// The element's name picks the kind: case or default, array, switch, and anything else a plain
    /// value typed by its struct attribute.
    /// </summary>
    [XML("*")]
    public XmlNode Data
    {
        set
        {
            name = XMLUtil.GetXMLChildText(value, "@name");
            var children = value.ChildNodes.Cast<XmlNode>();
            if (value.Name is "case" or "default")
            {
                itemType = VOSocketType.CASE;
                // A case needs its value attribute, because FillSwitch uses it as a dictionary
                // key.
                switchCaseValue =
                    value.Name == "case" ? XMLUtil.GetXMLChildText(value, "@value")! : SocketProtocol.SWITCH_DEFAUT_KEY;
                // Parsed without Adopt, so the fields of a case have no parent.
                caseItems = [.. children.Select(XMLUtil.Parse<VOSocketArgsItem>)];
                return;
            }
            structKey = XMLUtil.GetXMLChildText(value, "@struct");
            if (value.Name == "array")
                (itemType, arrayItems) = (VOSocketType.ARRAY, [.. children.Select(Adopt)]);
            else if (value.Name == "switch")
                FillSwitch(children);
        }
    }

    /// <summary>The case that a switch takes for a value: its own, else the default, else none.</summary>
    public VOSocketArgsItem? CaseFor(string value) =>
        caseValues.GetValueOrDefault(value) ?? caseValues.GetValueOrDefault(SocketProtocol.SWITCH_DEFAUT_KEY);

    void FillSwitch(IEnumerable<XmlNode> children)
    {
        (itemType, caseValues) = (VOSocketType.SWITCH, []);
        // Other children are ignored, and so is a second default. When two cases share a value the
        // later one wins. With cases "1" and "2" and a default, CaseFor("2") finds its own case
        // and CaseFor("7") the default. Keys are compared as exact text, so "01" is not "1".
        var cases = children.Where(child => child.Name == "case");
        foreach (var item in cases.Concat(children.Where(child => child.Name == "default").Take(1)).Select(Adopt))
            caseValues[item.switchCaseValue] = item;
    }

    VOSocketArgsItem Adopt(XmlNode child)
    {
        // The child's whole subtree is built before its parent is set, so Data cannot use parent.
        var item = XMLUtil.Parse<VOSocketArgsItem>(child);
        item.parent = this;
        return item;
    }
}
