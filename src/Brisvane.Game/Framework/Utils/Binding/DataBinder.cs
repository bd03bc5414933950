/*
 * Builds objects by reflection from tree-shaped data, as the markers on their members direct.
 * Parse creates the target and passes its fields, then its properties, to Fill, which sends each
 * marked member through Bind. Bind asks TryValue for a value and writes it with ApplyField or
 * ApplyProperty; nested objects and collection elements go back through Parse, so the recursion
 * follows the data. A subclass supplies the member lists, the markers, the walking of paths and
 * the reading of text. When TryValue returns false the member is not written and keeps what its
 * constructor gave it.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brisvane.Game.Framework.Utils;

/// <summary>All fields and properties of a type, whatever their visibility and scope, in declaration order.</summary>
public class ParseValue(Type type)
{
    /// <summary>
    /// Reflection leaves out a base class's private members under these flags, and its static ones
    /// as well, so a marker on such a member has no effect when a derived type is filled.
    /// </summary>
    internal const BindingFlags AnyMember =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public readonly FieldInfo[] fields = type.GetFields(AnyMember);
    public readonly PropertyInfo[] properties = type.GetProperties(AnyMember);
}

/// <summary>
/// Both marker types cast their own enum to this one by number, so the order must stay the same in
/// all three: 3 is OneToMany in each.
/// </summary>
enum BindingKind
{
    Plain,
    Own,
    Belong,
    OneToMany,
    ManyToOne,
}

/// <summary>What a member's marker says, in the terms that both binders share.</summary>
sealed record Binding(string Source, BindingKind Kind, string? Key);

/// <summary>The object being filled and the data around it.</summary>
readonly record struct BindingScope(object Target, object? Data, object? Parent, object? ParentData);

/// <summary>The source of a collection member.</summary>
/// <param name="Items">Each element's data, and how to find the text of its key.</param>
sealed record Elements(IEnumerable<(object? Data, Func<string> Key)> Items, object? ParentData);

/// <summary>Fills objects by the markers on their members. A subclass says how its kind of data is walked.</summary>
abstract class DataBinder
{
    protected const string Itself = "*";

    protected static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The key types that are parsed; any other receives the text.</summary>
    protected abstract Type[] ParsedKeyTypes { get; }

    /// <summary>Whether a path that reaches nothing still has its nested object made and its member written.</summary>
    protected abstract bool BindsNothing { get; }

    public static void ApplyField(object target, string name, object? value) =>
        (Field(target, name) ?? throw Missing(target, name)).SetValue(target, value);

    /// <summary>
    /// DoNotWrapExceptions lets an exception thrown by the setter reach the caller as itself, not
    /// inside a TargetInvocationException.
    /// </summary>
    public static void ApplyProperty(object target, string name, object? value) =>
        (Property(target, name) ?? throw Missing(target, name)).SetValue(
            target,
            value,
            BindingFlags.DoNotWrapExceptions,
            null,
            null,
            Invariant
        );

    public object Parse(object? data, Type? type, object? parent, object? parentData)
    {
        // A type that owns itself, or a document nested without end, must not take the process down.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // A null type ends here with an ArgumentException, before it is used below. The target is
        // held as an object, so a struct is filled inside its one box and returned with its
        // values.
        var scope = new BindingScope(ReflectionUtil.CreateInstance(type), data, parent, parentData);
        var members = MembersOf(type!);
        // Fields come first, so a property setter that runs afterwards can already read the bound
        // fields.
        Fill(scope, members.fields);
        Fill(scope, members.properties);
        return scope.Target;
    }

    public void Fill(BindingScope scope, IEnumerable<MemberInfo> members)
    {
        foreach (var member in members)
            if (BindingOf(member) is { } binding)
                Bind(scope, binding, member.Name, isField: member is FieldInfo);
    }

    public virtual void Bind(BindingScope scope, Binding binding, string name, bool isField)
    {
        // The member is looked up on the target's runtime type. A name it lacks ends the binding
        // quietly here, whereas ApplyField and ApplyProperty throw for it.
        var type = isField ? Field(scope.Target, name)?.FieldType : Property(scope.Target, name)?.PropertyType;
        if (type is null || !TryValue(scope, binding, type, out object? value))
            return;
        if (isField)
            ApplyField(scope.Target, name, value);
        else
            ApplyProperty(scope.Target, name, value);
    }

    /// <summary>
    /// For "a.b.c" this gives "a". What that step reaches becomes the parent data of the nested
    /// objects, so with a path of one step an owned object's data and parent data are the same.
    /// </summary>
    protected static string FirstStep(string path) => path.Split('.')[0];

    protected abstract ParseValue MembersOf(Type type);

    protected abstract Binding? BindingOf(MemberInfo member);

    protected abstract object? Walk(object? data, string path);

    protected abstract string? TextOf(object? data);

    /// <returns>None when nothing is to be bound.</returns>
    protected abstract Elements? ElementsOf(BindingScope scope, Binding binding);

    /// <summary>
    /// TryValue passes only text that is not empty. A bool never fails: "1" and "true" in any case
    /// are true, the rest false. A type without a rule here gets the text itself, which the
    /// reflection write refuses unless the member can hold a string.
    /// </summary>
    protected virtual object FromText(string text, Type type)
    {
        if (type == typeof(bool))
            return text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase);
        if (type == typeof(Vector2))
            return new Vector2(Part(0), Part(1));
        if (type == typeof(Vector3))
            return new Vector3(Part(0), Part(1), Part(2));
        return IsNumber(type) ? Convert.ChangeType(text, type, Invariant) : text;

        // A missing part becomes "" and fails with a FormatException, so "1,2" is no Vector3.
        // Surplus parts are ignored: "1,2,3,4" gives (1, 2, 3).
        float Part(int index) => float.Parse(text.Split(',').ElementAtOrDefault(index) ?? "", Invariant);
    }

    /// <summary>
    /// An enum reports the type code of its underlying integer, yet Convert.ChangeType cannot turn
    /// text into an enum, so enums are ruled out first.
    /// </summary>
    protected static bool IsNumber(Type type) =>
        !type.IsEnum
        && Type.GetTypeCode(type)
            is TypeCode.Int32
                or TypeCode.UInt32
                or TypeCode.Int64
                or TypeCode.Single
                or TypeCode.Double;

    static FieldInfo? Field(object target, string name) => target.GetType().GetField(name, ParseValue.AnyMember);

    static PropertyInfo? Property(object target, string name) =>
        target.GetType().GetProperty(name, ParseValue.AnyMember);

    static MissingMemberException Missing(object target, string name) => new(target.GetType().Name, name);

    /// <summary>
    /// False means that the member must not be written. Only the cases that return by themselves
    /// can let a null through to the member; the others end at the null test at the bottom. A plain
    /// binding that has a key matches no case and so is not bound.
    /// </summary>
    bool TryValue(BindingScope scope, Binding binding, Type type, out object? value)
    {
        var (target, data, parent, parentData) = scope;
        value = null;
        switch (binding)
        {
            case { Kind: BindingKind.Plain, Key: null or "", Source: Itself }:
                // The data goes in as it is, without conversion, and null is written too.
                value = data;
                return true;
            case { Kind: BindingKind.Plain, Key: null or "" }:
                // Empty text counts as absent, so it does not overwrite a member's initial value.
                if (TextOf(Walk(data, binding.Source)) is { Length: > 0 } text)
                    value = FromText(text, type);
                break;
            case { Kind: BindingKind.Own, Source: Itself }:
                // The nested object reads the same data as its owner but gets no parent data, so a
                // Belong path inside it starts from null.
                value = Parse(data, type, target, null);
                break;
            case { Kind: BindingKind.Own }:
                // The var pattern only names the result and always matches. Where BindsNothing is
                // true, an object is made even from null data.
                if (Walk(data, binding.Source) is var nested && (nested is not null || BindsNothing))
                    value = Parse(nested, type, target, Walk(data, FirstStep(binding.Source)));
                break;
            case { Kind: BindingKind.Belong, Source: "" }:
                // At the root there is no parent, and null is written.
                value = parent;
                return true;
            case { Kind: BindingKind.Belong }:
                value = Walk(parentData, binding.Source);
                return value is not null || BindsNothing;
            case { Kind: BindingKind.OneToMany }:
                value = Collect(scope, binding, type);
                break;
            case { Kind: BindingKind.ManyToOne }:
                // A root object has no parent, so this kind of marker on it throws instead of
                // being skipped.
                ArgumentNullException.ThrowIfNull(parent);
                // The types must be identical: a parent of a class derived from the member's type
                // is not bound.
                value = parent.GetType() == type ? parent : null;
                break;
        }
        return value is not null;
    }

    /// <summary>
    /// Returns null when there is no source, which leaves the member alone. A source without
    /// elements gives a new, empty collection that replaces the member's old one.
    /// </summary>
    object? Collect(BindingScope scope, Binding binding, Type type)
    {
        if (ElementsOf(scope, binding) is not { } elements)
            return null;
        object collection = ReflectionUtil.CreateInstance(type);
        // The last type argument is the element and the first the key: Dictionary<int, Foo> gives
        // Foo and int, List<Foo> gives Foo for both. The arguments are read from the member's own
        // type, so a plain class derived from List<Foo> throws.
        if (type.GetGenericArguments() is not [.., var elementType] arguments)
            throw new InvalidOperationException($"{type.Name} does not name the type of its elements.");
        foreach (var (data, key) in elements.Items)
        {
            // An element's parent is the object that holds the collection, not the collection.
            object element = Parse(data, elementType, scope.Target, elements.ParentData);
            // The key is computed only for a map, so a list needs none. A key that occurs twice
            // makes a Dictionary's Add throw.
            if (collection is IList list)
                list.Add(element);
            else if (collection is IDictionary map)
                map.Add(KeyOf(key(), arguments[0]), element);
        }
        return collection;
    }

    /// <summary>
    /// With int among the parsed types, "7" becomes the number 7. Text for a type outside them is
    /// passed on unchanged, and a Dictionary refuses it unless its key type can hold a string.
    /// </summary>
    object KeyOf(string text, Type type) =>
        ParsedKeyTypes.Contains(type) ? Convert.ChangeType(text, type, Invariant) : text;
}
