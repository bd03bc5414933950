using System.Collections.Concurrent;
using System.Reflection;
using System.Xml;

namespace Brisvane.Game.Framework.Utils;

public enum XMLType : byte
{
    /// <summary>A value converted from text, or the node itself.</summary>
    NULL,

    /// <summary>A nested object.</summary>
    OWN,

    /// <summary>The parent object, or data reached from the parent's data.</summary>
    BELONG,

    /// <summary>A list or map with one nested object for each element.</summary>
    ONE_TO_MANY,

    /// <summary>The parent object, when it is of the member's type.</summary>
    MANY_TO_ONE,
}

public enum E_XMLUtil_APPLY_TYPE
{
    FIELD,
    PROPERTY,
}

/// <param name="source">A dotted path of element names and "@" attributes, or "*" for the current node.</param>
/// <param name="key">For a map: the path of the key inside each element.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class XMLAttribute(string source = "", XMLType type = XMLType.NULL, string? key = null) : Attribute
{
    public readonly string source = source;
    public readonly XMLType type = type;
    public readonly string? key = key;

    public bool isVariable => type == XMLType.NULL && string.IsNullOrEmpty(key);

    internal Binding Binding => new(source, (BindingKind)type, key);
}

/// <summary>Fills objects from XML by their <see cref="XMLAttribute"/> markers. What is missing leaves a member as it was.</summary>
public static class XMLUtil
{
    static readonly XmlBinder Binder = new();

    /// <exception cref="XmlException">The text is malformed, or has a DTD.</exception>
    public static XmlElement ParseXML(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), new() { DtdProcessing = DtdProcessing.Prohibit });
        var document = new XmlDocument { XmlResolver = null };
        document.Load(reader);
        return document.DocumentElement!;
    }

    public static T Parse<T>(XmlNode root) => (T)Parse(root, typeof(T), null, null);

    public static object Parse(object? source, Type? type, object? parent, object? parentData) =>
        Binder.Parse(source, type, parent, parentData);

    public static void Fill(
        object target,
        IEnumerable<MemberInfo> members,
        object? data,
        object? parent,
        object? parentData
    ) => Binder.Fill(new(target, data, parent, parentData), members);

    public static XMLAttribute? GetAttribute(object? member) =>
        member is FieldInfo or PropertyInfo ? ((MemberInfo)member).GetCustomAttribute<XMLAttribute>(false) : null;

    /// <summary>Binds one member. Its type is looked up by name on the target, whatever <paramref name="type"/> says.</summary>
    public static void Excute(
        object target,
        XMLAttribute marker,
        string name,
        Type type,
        object? data,
        object? parent,
        object? parentData,
        E_XMLUtil_APPLY_TYPE apply
    )
    {
        if (Enum.IsDefined(apply))
            Binder.Bind(
                new(target, data, parent, parentData),
                marker.Binding,
                name,
                apply == E_XMLUtil_APPLY_TYPE.FIELD
            );
    }

    public static void ApplyField(object target, string name, object? value) =>
        DataBinder.ApplyField(target, name, value);

    public static void ApplyProperty(object target, string name, object? value) =>
        DataBinder.ApplyProperty(target, name, value);

    /// <summary>What a dotted path reaches from a node or node list: a node list, an attribute's text, or none.</summary>
    public static object? GetXMLChild(object? target, string path) => path.Split('.').Aggregate(target, Step);

    public static string? GetXMLText(object? target) =>
        target switch
        {
            null or string => (string?)target,
            XmlNode node => node.InnerText,
            XmlNodeList nodes => nodes[0]?.InnerText ?? "",
            _ => throw new ArgumentException($"A {target.GetType().Name} has no XML text.", nameof(target)),
        };

    public static string? GetXMLChildText(object? target, string path) => GetXMLText(GetXMLChild(target, path));

    /// <summary>Every child, comments and text included, of the first node that a path reaches.</summary>
    public static XmlNodeList? GetAllXMLChildren(XmlNode? node, string? path) =>
        (string.IsNullOrEmpty(path) ? [] : path.Split('.'))
            .Aggregate(node, (reached, step) => reached?.SelectSingleNode(step))
            ?.ChildNodes;

    static object? Step(object? current, string step) =>
        (current, step.Contains('@')) switch
        {
            (XmlNode node, false) => node.SelectNodes(step),
            (XmlNodeList nodes, false) => nodes[0]?.SelectNodes(step),
            (XmlElement element, true) => element.GetAttribute(step[1..]),
            (XmlNodeList nodes, true) when nodes[0] is { } first => first.Attributes?[step[1..]]?.Value ?? "",
            _ => current,
        };

    sealed class XmlBinder : DataBinder
    {
        readonly ConcurrentDictionary<Type, ParseValue> _existedValues = [];

        protected override Type[] ParsedKeyTypes { get; } =
        [typeof(int), typeof(long), typeof(uint), typeof(float), typeof(double)];

        protected override bool BindsNothing => true;

        public override void Bind(BindingScope scope, Binding binding, string name, bool isField)
        {
            if (scope.Data is not XmlComment)
                base.Bind(scope, binding, name, isField);
        }

        protected override ParseValue MembersOf(Type type) => _existedValues.GetOrAdd(type, static t => new(t));

        protected override Binding? BindingOf(MemberInfo member) => GetAttribute(member)?.Binding;

        protected override object? Walk(object? data, string path) => GetXMLChild(data, path);

        protected override string? TextOf(object? data) => GetXMLText(data);

        protected override Elements? ElementsOf(BindingScope scope, Binding binding)
        {
            if (binding.Source == Itself || Walk(scope.Data, binding.Source) is not { } reached)
                return null;
            var nodes = ((XmlNodeList)reached).Cast<object?>();
            // A map without a key path fails at its first element, so an empty one is still bound.
            return new Elements(
                nodes.Select(node => (node, (Func<string>)(() => KeyText(scope, binding, node)))),
                Walk(scope.Data, FirstStep(binding.Source))
            );
        }

        static string KeyText(BindingScope scope, Binding binding, object? element)
        {
            if (string.IsNullOrEmpty(binding.Key))
                throw new InvalidOperationException(
                    $"[XMLUtil] 绑定IDictionary的类({scope.Target})没有指定[XML(id)]！"
                );
            return GetXMLChildText(element, binding.Key) ?? "";
        }
    }
}
