using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// A field or property that content sets by name and instantiation copies. See <see cref="AuthoredAttribute"/>.
/// </summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> byType = new();

    private static readonly HashSet<Type> plainTypes =
    [
        typeof(string), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Matrix4x4),
        typeof(Color), typeof(Color32), typeof(Rect), typeof(Bounds), typeof(Curve),
    ];

    private AuthoredMember(MemberInfo info, Type type) => (Info, Type) = (info, type);

    public MemberInfo Info { get; }
    public string Name => Info.Name;
    public Type Type { get; }

    public object? GetValue(object owner) =>
        Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    public void SetValue(object owner, object? value)
    {
        if (Info is FieldInfo field) field.SetValue(owner, value);
        else ((PropertyInfo)Info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>The authored members of a type, those of its base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => byType.GetOrAdd(type, Find);

    /// <summary>Whether values of the type hold no reference to anything that changes, so that a copy may share them.</summary>
    public static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || plainTypes.Contains(type);

    /// <summary>Whether the type is marked as a record of authored members.</summary>
    public static bool IsRecord(Type type) => type.IsDefined(typeof(AuthoredAttribute), inherit: true);

    /// <summary>The element type of an array or a list; null for any other type.</summary>
    public static Type? ElementType(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>
    /// The component and record classes of an assembly: those whose authored members are copied and read, and so are worth
    /// compiling a copier and a reader for ahead of use.
    /// </summary>
    internal static IEnumerable<Type> Holders(Assembly assembly)
    {
        return AssemblyTypes.Of(assembly).Where(type => type is { IsAbstract: false, ContainsGenericParameters: false }
            && (type.IsSubclassOf(typeof(Component)) || (type.IsClass && IsRecord(type))));
    }

    /// <summary>The type of a field's or a property's value.</summary>
    internal static Type ValueTypeOf(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    private static bool CanBeAuthored(Type type) =>
        IsPlain(type) || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type)
        || (ElementType(type) is { } element && CanBeAuthored(element));

    private static AuthoredMember[] Find(Type type)
    {
        List<AuthoredMember> members = type.BaseType is { } parent ? [.. Of(parent)] : [];
        foreach (var info in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared)))
        {
            var valueType = ValueTypeOf(info);
            bool usable = CanBeAuthored(valueType)
                && info is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, CanWrite: true };
            bool marked = info.IsDefined(typeof(AuthoredAttribute), inherit: false);
            if (marked && !usable)
                throw new InvalidOperationException(
                    $"{type.Name}.{info.Name} cannot be authored. It must be writable, "
                    + "and of a plain, engine or [Authored] type or a list of one.");
            if (marked || (usable && info is FieldInfo { IsPublic: true } && !info.IsDefined(typeof(NotAuthoredAttribute))))
                members.Add(new(info, valueType));
        }
        return [.. members];
    }
}
