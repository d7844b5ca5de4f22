using System.Reflection;

namespace Outpost.Endurance.Tests;

/// <summary>One thing that a script can call, read or set.</summary>
/// <param name="Inputs">What the script passes; for an instance member, the object comes first.</param>
internal sealed record BoundMember(Type Class, MemberInfo Info, BoundMember.Use Kind, bool IsStatic, Type[] Inputs)
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    public enum Use { Construct, Call, Get, Set }

    public static IReadOnlyList<Type> Classes { get; } = [.. Bindings.Select(binding => binding.Type)];

    /// <summary>An inherited member is listed once, with the class that declares it, when that class is bound.</summary>
    public static IReadOnlyList<BoundMember> All { get; } = [.. Bindings.Where(binding => !binding.Type.IsEnum).SelectMany(Of)];

    private static IEnumerable<BindAttribute> Bindings => typeof(LuaUtility).Assembly.GetCustomAttributes<BindAttribute>();

    public string ClassName => Class.FullName!.Replace('+', '.');

    /// <summary>The members that change something, grouped by what they work on.</summary>
    public static IEnumerable<BoundMember[]> Families => All.Where(member => member.Kind != Use.Get)
        .GroupBy(member => member.Class != typeof(LuaUtility) ? member.Class
            : member.WantedComponents().Concat(member.Inputs.Where(Classes.Contains)).FirstOrDefault())
        .Select(family => family.ToArray());

    public override string ToString() => $"{Kind} {Class.Name}.{Info.Name}";

    /// <summary>
    /// The kinds of component that the member's code names. The facade takes any component and looks for the one that it needs,
    /// so this is the only way to learn which argument gets past its first line.
    /// </summary>
    public IEnumerable<Type> WantedComponents() =>
        Info is MethodInfo method ? TypesNamedIn(method, depth: 2).Where(type => type.IsSubclassOf(typeof(Component))) : [];

    private static IEnumerable<BoundMember> Of(BindAttribute binding) =>
        from info in binding.Type.GetMembers(Public | BindingFlags.FlattenHierarchy)
        let name = info is ConstructorInfo ? "new" : info.Name
        where info.DeclaringType == binding.Type || !(info.DeclaringType == typeof(object) || IsInheritedFromBound(binding, info))
        where binding.Only?.Contains(name) != false && binding.Except?.Contains(name) != true
        where !info.IsDefined(typeof(NotBoundAttribute)) && (name != "new" || binding.Constructible)
        from member in Uses(binding.Type, info)
        select member;

    private static bool IsInheritedFromBound(BindAttribute binding, MemberInfo info) =>
        Classes.Any(other => binding.Type.IsSubclassOf(other) && other.IsAssignableTo(info.DeclaringType));

    private static IEnumerable<BoundMember> Uses(Type type, MemberInfo info)
    {
        return info switch
        {
            ConstructorInfo constructor => [Make(Use.Construct, true, InputsOf(constructor))],
            MethodInfo { IsGenericMethod: false } method when !method.IsSpecialName || IsIndexerOrEvent(method.Name) =>
                [Make(Use.Call, method.IsStatic, InputsOf(method))],
            FieldInfo field => Access(field.IsStatic, field.FieldType, !field.IsInitOnly && !field.IsLiteral),
            PropertyInfo { Name: not "Item" } property =>
                Access(property.GetAccessors()[0].IsStatic, property.PropertyType, property.GetSetMethod() is not null),
            _ => [],
        };

        BoundMember Make(Use kind, bool isStatic, params Type[] inputs) =>
            new(type, info, kind, isStatic, isStatic ? inputs : [type, .. inputs]);

        BoundMember[] Access(bool isStatic, Type value, bool canSet) =>
            canSet ? [Make(Use.Get, isStatic), Make(Use.Set, isStatic, value)] : [Make(Use.Get, isStatic)];
    }

    private static bool IsIndexerOrEvent(string name) => name.Split('_') is ["add" or "remove", ..] or [_, "Item"];

    private static Type[] InputsOf(MethodBase method) =>
        [.. method.GetParameters().Where(input => !input.IsOut).Select(input => input.ParameterType)
            .Select(type => type.IsByRef ? type.GetElementType()! : type)];

    // The type arguments of the methods that it calls, and of those that its private helpers call.
    private static IEnumerable<Type> TypesNamedIn(MethodInfo method, int depth)
    {
        const byte call = 0x28, callVirtual = 0x6F, methodTable = 0x06, genericMethodTable = 0x2B;
        byte[] code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (int at = 0; depth > 0 && at + 4 < code.Length; at++)
        {
            if (code[at] is not (call or callVirtual) || code[at + 4] is not (methodTable or genericMethodTable)) continue;
            if (Resolve(method.Module, BitConverter.ToInt32(code, at + 1)) is not { } callee) continue;
            var named = callee.IsGenericMethod ? callee.GetGenericArguments() : TypesNamedIn(callee, depth - 1);
            foreach (var type in named) yield return type;
        }
    }

    // The bytes may only look like a call.
    private static MethodInfo? Resolve(Module module, int token)
    {
        try { return module.ResolveMethod(token) as MethodInfo; }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException) { return null; }
    }
}
