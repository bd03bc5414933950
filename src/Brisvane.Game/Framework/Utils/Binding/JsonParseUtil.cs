/*
 * Fills objects from System.Text.Json nodes by the JsonAttribute markers on their members. The
 * static methods pack their arguments into a scope and hand it to one shared JsonBinder, which
 * inherits the binding steps from DataBinder and adds how a JSON path is walked, how a node
 * becomes text and where elements come from. JsonText supplies the text from which values are
 * converted. Lists and maps alike are read from the members of a JSON object, not from an array.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brisvane.Game.Framework.Utils;

/// <summary>The kinds of <see cref="XMLType"/>, for JSON.</summary>
public enum JsonParseType : byte
{
    Null,
    Own,
    Belong,
    OneToMany,
    ManyToOne,
}

public enum JsonUtilApplyType
{
    Field,
    Property,
}

public sealed class ParseJsonValue(Type type) : ParseValue(type);

/// <param name="source">A dotted path of member names, or "*" for the current value. A collection ignores it.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonAttribute(string source = "", JsonParseType type = JsonParseType.Null, string? key = null)
    : Attribute
{
    public readonly string source = source;
    public readonly JsonParseType type = type;
    public readonly string? key = key;

    /// <summary>
    /// The same test by which the binder recognises a plain value: a marker of type Null with a key
    /// is no variable and binds nothing.
    /// </summary>
    public bool isVariable => type == JsonParseType.Null && string.IsNullOrEmpty(key);

    internal Binding Binding => new(source, (BindingKind)type, key);
}

/// <summary>The twin of <see cref="XMLUtil"/> for JSON. A missing member is an error; a null one is not bound.</summary>
public static class JsonParseUtil
{
    /// <summary>
    /// One binder serves all callers. Its cache of member lists lives as long as the process and is
    /// a concurrent dictionary, so parallel parses can share it.
    /// </summary>
    static readonly JsonBinder Binder = new();

    /// <summary>
    /// A null node still gives a new T, whose members bound by a path keep their initial values.
    /// </summary>
    public static T Parse<T>(JsonNode? json) => (T)Parse(json, typeof(T), null, null);

    public static object Parse(JsonNode? source, Type? type, object? parent, JsonNode? parentData) =>
        Binder.Parse(source, type, parent, parentData);

    /// <summary>
    /// Works on an object that already exists and touches only the members passed in.
    /// </summary>
    public static void Fill(
        object target,
        IEnumerable<MemberInfo> members,
        JsonNode? json,
        object? parent,
        JsonNode? parentJson
    ) => Binder.Fill(new(target, json, parent, parentJson), members);

    /// <summary>
    /// Anything that is not a field or property, null included, gives null, and Fill then skips it.
    /// Markers on an overridden base property are not searched for.
    /// </summary>
    public static JsonAttribute? GetAttribute(object? member) =>
        member is FieldInfo or PropertyInfo ? ((MemberInfo)member).GetCustomAttribute<JsonAttribute>(false) : null;

    /// <inheritdoc cref="XMLUtil.Excute"/>
    public static void Excute(
        object target,
        JsonAttribute marker,
        string name,
        Type type,
        JsonNode? json,
        object? parent,
        JsonNode? parentJson,
        JsonUtilApplyType apply
    )
    {
        // Without this test an undefined value would be taken for Property, since only Field is
        // compared.
        if (Enum.IsDefined(apply))
            Binder.Bind(new(target, json, parent, parentJson), marker.Binding, name, apply == JsonUtilApplyType.Field);
    }

    public static void ApplyField(object target, string name, object? value) =>
        DataBinder.ApplyField(target, name, value);

    public static void ApplyProperty(object target, string name, object? value) =>
        DataBinder.ApplyProperty(target, name, value);

    sealed class JsonBinder : DataBinder
    {
        readonly ConcurrentDictionary<Type, ParseJsonValue> _existedValues = [];

        /// <summary>
        /// More types than FromText converts for values: a byte or short key is parsed as well. A
        /// key outside its type's range, such as "300" for a byte, throws an OverflowException.
        /// </summary>
        protected override Type[] ParsedKeyTypes { get; } =
        [
            typeof(int),
            typeof(sbyte),
            typeof(byte),
            typeof(short),
            typeof(ushort),
            typeof(long),
            typeof(uint),
            typeof(float),
            typeof(double),
        ];

        protected override bool BindsNothing => false;

        protected override ParseValue MembersOf(Type type) => _existedValues.GetOrAdd(type, static t => new(t));

        protected override Binding? BindingOf(MemberInfo member) => GetAttribute(member)?.Binding;

        /// <summary>
        /// Takes one step per name, each from the node that the last one reached. Once a step gives
        /// null the rest give null too, so "a.b" is no error when a is null.
        /// </summary>
        protected override object? Walk(object? data, string path) => path.Split('.').Aggregate((JsonNode?)data, Step);

        protected override string? TextOf(object? data) => data is JsonNode json ? JsonText.Of(json) : null;

        /// <summary>
        /// The text passes through int, so the accepted range is 0 to 2147483647. Both "-1" and
        /// "3000000000" throw an OverflowException.
        /// </summary>
        protected override object FromText(string text, Type type) =>
            type == typeof(uint) ? checked((uint)int.Parse(text, Invariant)) : base.FromText(text, type);

        /// <summary>
        /// The current object itself is the collection: {"1": {...}, "2": {...}} gives two elements
        /// with the keys "1" and "2". It also serves as the elements' parent data. A null member
        /// still yields an element, made from no data, while an array or a bare value makes
        /// AsObject throw.
        /// </summary>
        protected override Elements? ElementsOf(BindingScope scope, Binding binding) =>
            scope.Data is JsonNode json
                ? new Elements(
                    json.AsObject().Select(member => ((object?)member.Value, (Func<string>)(() => member.Key))),
                    json
                )
                : null;

        /// <summary>
        /// Tells a null member from an absent one: the first returns null, the second throws with
        /// the path of the node that lacks it. A step into an array or a bare value throws in
        /// AsObject.
        /// </summary>
        static JsonNode? Step(JsonNode? current, string name) =>
            current is null ? null
            : current.AsObject().TryGetPropertyValue(name, out var member) ? member
            : throw new KeyNotFoundException($"{current.GetPath()} has no member \"{name}\".");
    }
}

/// <summary>
/// Its output has to suit FromText: "True" passes the bool test there because case is ignored. A
/// number keeps its JSON spelling, so 1.5 for an int member fails with a FormatException. An object
/// or array comes out as JSON text, which a string member can take.
/// </summary>
static class JsonText
{
    /// <summary>A value's text form: a text without its quotes, "True" or "False", or the JSON itself.</summary>
    public static string Of(JsonNode json) =>
        json.GetValueKind() switch
        {
            JsonValueKind.String => json.ToString(),
            JsonValueKind.True => bool.TrueString,
            JsonValueKind.False => bool.FalseString,
            // A packet may hold these, though JSON cannot spell them.
            JsonValueKind.Number when json.AsValue().TryGetValue(out double real) && !double.IsFinite(real) =>
                real.ToString(CultureInfo.InvariantCulture),
            _ => json.ToJsonString(),
        };
}
