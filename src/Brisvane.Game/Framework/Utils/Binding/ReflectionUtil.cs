/*
 * Gathers the reflection work of creating objects, finding types in the loaded assemblies,
 * converting values and looking up members. FindType shortens the name with RemoveAssemblyInfo,
 * tries the runtime's own lookup, and then asks each loaded assembly through TypeIn.
 * FindTypesWithBase and ClassEnumerator scan whole assemblies instead. ClassEnumerator does its
 * scan in the constructor, so its results are ready as soon as it exists.
 */
using System.Globalization;
using System.Reflection;
using Brisvane.Game.Framework.Pool;

namespace Brisvane.Game.Framework.Utils;

public static class ReflectionUtil
{
    /// <summary>
    /// NonPublic admits private constructors. DoNotWrapExceptions lets a constructor's own
    /// exception through instead of a TargetInvocationException.
    /// </summary>
    const BindingFlags Construction =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;

    /// <summary>
    /// The arguments select the constructor; without them a class needs a parameterless one.
    /// </summary>
    public static object CreateInstance(Type? type, params object?[] arguments) =>
        Activator.CreateInstance(
            type ?? throw new ArgumentException("反射不到传进来的类Type"),
            Construction,
            null,
            arguments,
            CultureInfo.InvariantCulture
        )!;

    /// <returns>None for an empty name.</returns>
    /// <exception cref="TypeLoadException">No loaded assembly has the type.</exception>
    public static Type? FindType(string? fullName)
    {
        if (string.IsNullOrEmpty(fullName))
            return null;
        string name = fullName.RemoveAssemblyInfo();
        // Type.GetType searches only the calling assembly and the core library for a name without
        // an assembly, hence the pass over the loaded ones. The first match wins.
        return Type.GetType(name)
            ?? AssemblyUtil.GetLoadedAssemblies().Select(code => TypeIn(code, name)).FirstOrDefault(t => t is not null)
            ?? throw new TypeLoadException($"Unable to find type {name}.");
    }

    public static List<Type> FindTypesWithBase<T>() => FindTypesWithBase(typeof(T));

    /// <summary>Every loaded type that can be assigned to the base type, itself included.</summary>
    public static List<Type> FindTypesWithBase(Type baseType) =>
        [.. AssemblyUtil.GetLoadedAssemblies().SelectMany(LoadableTypes).Where(baseType.IsAssignableFrom)];

    /// <summary>
    /// Null converts to null for a reference type and returns true, but fails for a value type.
    /// </summary>
    public static bool TryConvertValue(object? raw, Type type, out object? converted)
    {
        try
        {
            // Enum.Parse is case-sensitive here and also takes digits, so "3" succeeds even when
            // no member has that value. An int for an enum goes to ChangeType, which refuses it,
            // and the result is false.
            converted =
                type.IsEnum && raw is string name
                    ? Enum.Parse(type, name)
                    : Convert.ChangeType(raw, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception)
        {
            converted = null;
            return false;
        }
    }

    public static bool IsEnum(Type type) => type.IsEnum;

    public static Type? GetBaseType(Type type) => type.BaseType;

    public static Delegate CreateDelegate(Type type, object? target, MethodInfo method) =>
        Delegate.CreateDelegate(type, target, method);

    public static FieldInfo? GetPublicField(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// NonPublic covers protected and internal fields too. A private field is found only on the
    /// class that declares it, not through a derived type.
    /// </summary>
    public static FieldInfo? GetPrivateField(Type type, string name) =>
        type.GetField(name, BindingFlags.NonPublic | BindingFlags.Instance);

    /// <summary>
    /// An overloaded name throws an AmbiguousMatchException, as no parameter types are given.
    /// </summary>
    public static MethodInfo? GetPublicMethod(Type type, string name) => type.GetMethod(name);

    public static PropertyInfo? GetPublicProperty(Type type, string name) => type.GetProperty(name);

    static Type? TypeIn(Assembly code, string name)
    {
        try
        {
            return code.GetType(name);
        }
        catch (ArgumentException)
        {
            // An assembly refuses a name that names an assembly itself.
            return null;
        }
    }

    static Type[] LoadableTypes(Assembly code)
    {
        try
        {
            return code.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            // One type that cannot be loaded drops its whole assembly from the search, while the
            // other assemblies still count.
            return [];
        }
    }
}

public static class AssemblyUtil
{
    /// <summary>
    /// A snapshot: assemblies loaded later appear only in a new call.
    /// </summary>
    public static Assembly[] GetLoadedAssemblies() => AppDomain.CurrentDomain.GetAssemblies();
}

public static class SystemExtensions
{
    /// <summary>Removes the first ", Version=…" run of a type name, up to the next "]" or the end.</summary>
    public static string RemoveAssemblyInfo(this string typeName)
    {
        int version = typeName.IndexOf("Version=", StringComparison.Ordinal);
        if (version < 0)
            return typeName;
        int end = typeName.IndexOf(']', version);
        // "Box[[Ns.Foo, Lib, Version=1, Culture=neutral]]" becomes "Box[[Ns.Foo, Lib]]": the cut
        // starts at the comma before Version and the text resumes at the first "]". Max keeps the
        // index valid when the name starts with "Version=".
        return typeName[..Math.Max(0, version - ", ".Length)] + (end < 0 ? "" : typeName[end..]);
    }
}

/// <summary>Collects the types that carry a marker. A failure is logged, and what was found until then stays.</summary>
public sealed class ClassEnumerator
{
    readonly Type _attributeType;
    readonly Type? _interfaceType;
    readonly List<Type> _results = [];

    /// <summary>
    /// With crossAssembly the given assembly is not consulted by itself; all loaded ones are
    /// scanned. A null interface type lifts that condition. ignoreAbstract drops interfaces as
    /// well, because reflection reports them as abstract.
    /// </summary>
    public ClassEnumerator(
        Type attributeType,
        Type? interfaceType,
        Assembly assembly,
        bool ignoreAbstract = true,
        bool inheritAttribute = false,
        bool crossAssembly = false
    )
    {
        (_attributeType, _interfaceType) = (attributeType, interfaceType);
        // The try spans the whole scan, so an assembly whose types cannot be loaded ends it, and
        // the assemblies after it are not visited.
        try
        {
            foreach (var code in crossAssembly ? AssemblyUtil.GetLoadedAssemblies() : [assembly])
            foreach (var type in code.GetTypes())
                if (!(ignoreAbstract && IsAbstract(type)) && Matches(type, inheritAttribute))
                    _results.Add(type);
        }
        catch (Exception failure)
        {
            DebugHelper.Assert("Error in enumerate classes :" + failure.Message);
        }
    }

    public List<Type> Results => _results;

    // The runtime calls a static class abstract too, and that is the natural home of marked static methods.
    static bool IsAbstract(Type type) => type is { IsAbstract: true, IsSealed: false };

    /// <summary>
    /// With inheritAttribute, a marker on a base class counts too, provided that the attribute
    /// allows inheritance.
    /// </summary>
    bool Matches(Type type, bool inheritAttribute) =>
        (_interfaceType?.IsAssignableFrom(type) ?? true) && type.IsDefined(_attributeType, inheritAttribute);
}
