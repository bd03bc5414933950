/*
 * Copies a node subtree in two passes. CopyTree first makes a blank copy of each node and
 * component and records in the copies map which copy stands for which source. Once that map is
 * complete, Copy sends the reference fields of the component copies through Carry, because a field
 * may point anywhere in the subtree. References inside the subtree then lead to the copies, and
 * those leading outside it stay as they are.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Brisvane.Engine;

/// <summary>Copies a subtree field by field, so that no component needs copying code of its own.</summary>
sealed class NodeCopier
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, (FieldInfo Field, bool IsEvent)[]> ReferenceFields = new();

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static Node Copy(Node source)
    {
        var copier = new NodeCopier();
        var copy = copier.CopyTree(source);
        foreach (var component in copier.copies.Values.OfType<Component>())
        {
            // The value is read from the copy itself, so this relies on BlankCopy having brought
            // the source's references over.
            foreach (var (field, isEvent) in ReferenceFields.GetOrAdd(component.GetType(), FieldsOf))
                field.SetValue(component, isEvent ? null : copier.Carry(field.GetValue(component)));
            component.OnCopied();
        }
        return copy;
    }

    /// <summary>
    /// Reflection does not list a base type's private fields on the derived type, so the walk
    /// climbs one type at a time and ends at Component, whose own fields are left alone. A field
    /// that shares its name with an event holds that event's handlers.
    /// </summary>
    static (FieldInfo, bool)[] FieldsOf(Type type) =>
        type == typeof(Component)
            ? []
            :
            [
                .. type.GetFields(Declared)
                    .Where(field => !field.FieldType.IsValueType && field.FieldType != typeof(string))
                    .Select(field => (field, type.GetEvent(field.Name, Declared) is not null)),
                .. FieldsOf(type.BaseType!),
            ];

    Node CopyTree(Node source)
    {
        var copy = source.BlankCopy();
        copies[source] = copy;
        foreach (var component in source.Components)
            copies[component] = copy.Add(component.BlankCopy());
        foreach (var child in source.Children)
            CopyTree(child).SetParent(copy);
        return copy;
    }

    object? Carry(object? value)
    {
        switch (value)
        {
            // With A inside the subtree and X outside it, a list [A, X] becomes [copy of A, X].
            case Node or Component:
                return copies.GetValueOrDefault(value, value);
            case Tween or Routine:
                return null;
            case IHandlerList:
                return Activator.CreateInstance(value.GetType());
            case Array { Rank: 1 } array:
                var items = (Array)array.Clone();
                // The clone already has its own value elements; references must be carried one by
                // one.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < items.Length; i++)
                        items.SetValue(Carry(items.GetValue(i)), i);
                return items;
            case IList list when IsGeneric(value, typeof(List<>)):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    listCopy.Add(Carry(item));
                return listCopy;
            case IDictionary map when IsGeneric(value, typeof(Dictionary<,>)):
                var mapCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in map)
                    mapCopy[Carry(entry.Key)!] = Carry(entry.Value);
                return mapCopy;
            default:
                return value;
        }
    }

    static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;
}
