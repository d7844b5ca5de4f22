using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using static System.Linq.Expressions.Expression;

namespace Engine.Scenes;

/// <summary>One copy of a tree of scene objects: first the objects and components, then their authored members.</summary>
internal sealed class Instantiation
{
    private delegate object MemberCopier(object from, object to, Instantiation run);

    private static readonly ConcurrentDictionary<Type, Lazy<MemberCopier>> copiers = new();
    private static readonly ConcurrentDictionary<Assembly, bool> preparedAssemblies = new();

    private readonly Dictionary<EngineObject, EngineObject> copies = [];

    /// <returns>The copy, still dormant.</returns>
    public static SceneObject Copy(SceneObject source)
    {
        var run = new Instantiation();
        var root = run.CopyStructure(source, null);
        foreach (var (from, to) in run.copies)
            if (from is Component) CopierOf(from.GetType())(from, to, run);
        return root;
    }

    private SceneObject CopyStructure(SceneObject source, Transform? parent)
    {
        var copy = SceneObject.CreateDormant(source.Name, source.Transform.GetType(), parent);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.SetActive(source.ActiveSelf);
        copies[source] = copy;
        foreach (var component in source.Components)
            copies[component] = component is Transform ? copy.Transform : copy.AddComponent(component.GetType());
        foreach (var child in source.Transform.Children) CopyStructure(child.SceneObject, copy.Transform);
        return copy;
    }

    private EngineObject? Remap(EngineObject? value) => value is null ? null : copies.GetValueOrDefault(value, value);

    private object? CopyRecord(object? record)
    {
        if (record is null) return null;
        (record as IAuthoredHooks)?.OnBeforeSerialize();
        object copy = CopierOf(record.GetType())(record, Activator.CreateInstance(record.GetType(), nonPublic: true)!, this);
        (copy as IAuthoredHooks)?.OnAfterDeserialize();
        return copy;
    }

    private T[]? CopyArray<T>(T[]? items, Func<T, Instantiation, T> copy) =>
        items is null ? null : Array.ConvertAll(items, item => copy(item, this));

    private List<T>? CopyList<T>(List<T>? items, Func<T, Instantiation, T> copy) => items?.ConvertAll(item => copy(item, this));

    /// <summary>
    /// Compiles on a worker the copiers of the components in a tree, then those of every other component and record type in
    /// their assemblies. A copier takes from one to ten milliseconds to compile, and a scene that instantiates its first
    /// templates would otherwise compile dozens of them inside one frame.
    /// </summary>
    public static void Prepare(SceneObject root)
    {
        List<Type> types = [];
        Collect(root.Transform);
        var assemblies = types.Select(type => type.Assembly).Append(typeof(Component).Assembly).Distinct()
            .Where(assembly => preparedAssemblies.TryAdd(assembly, true)).ToList();
        if (types.Count == 0 && assemblies.Count == 0) return;
        Task.Run(() =>
        {
            foreach (var type in types) Prepare(type);
            foreach (var type in assemblies.SelectMany(AuthoredMember.Holders)) Prepare(type);
        });

        void Collect(Transform node)
        {
            foreach (var component in node.SceneObject.Components)
                if (!copiers.ContainsKey(component.GetType())) types.Add(component.GetType());
            foreach (var child in node.Children) Collect(child);
        }
    }

    /// <summary>Whether the copier of a type has been compiled.</summary>
    internal static bool IsPrepared(Type type) => copiers.TryGetValue(type, out var copier) && copier.IsValueCreated;

    private static void Prepare(Type type)
    {
        try
        {
            _ = CopierOf(type);
        }
        catch (Exception)
        {
            // The copy that needs it compiles it again and reports why it cannot be made.
            copiers.TryRemove(type, out _);
        }
    }

    // Compiled once per type, so that instantiating does not box or look anything up per member. Whoever asks first compiles
    // it; a second asker waits for that copier rather than making another.
    private static MemberCopier CopierOf(Type type) =>
        copiers.GetOrAdd(type, key => new(() => Compile(key), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static MemberCopier Compile(Type type)
    {
        ParameterExpression from = Parameter(typeof(object)), to = Parameter(typeof(object));
        var run = Parameter(typeof(Instantiation));
        ParameterExpression source = Variable(type), target = Variable(type);
        List<Expression> steps = [Assign(source, Convert(from, type)), Assign(target, Convert(to, type))];
        foreach (var member in AuthoredMember.Of(type))
            steps.Add(Assign(MakeMemberAccess(target, member.Info), CopyOf(MakeMemberAccess(source, member.Info), run)));
        steps.Add(Convert(target, typeof(object)));
        return Lambda<MemberCopier>(Block([source, target], steps), from, to, run).Compile();
    }

    private static Expression CopyOf(Expression value, ParameterExpression run)
    {
        var type = value.Type;
        if (AuthoredMember.IsPlain(type) || type.IsAssignableTo(typeof(Assets.Asset))) return value;
        if (type.IsAssignableTo(typeof(EngineObject))) return Convert(Call(run, Method(nameof(Remap)), value), type);
        if (AuthoredMember.ElementType(type) is not { } element)
            return Convert(Call(run, Method(nameof(CopyRecord)), Convert(value, typeof(object))), type);

        ParameterExpression item = Parameter(element), itemRun = Parameter(typeof(Instantiation));
        var copyItem = Constant(Lambda(CopyOf(item, itemRun), item, itemRun).Compile());
        return Call(run, Method(type.IsArray ? nameof(CopyArray) : nameof(CopyList)).MakeGenericMethod(element), value, copyItem);
    }

    private static MethodInfo Method(string name) =>
        typeof(Instantiation).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!;
}
