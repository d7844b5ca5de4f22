using System.Linq.Expressions;
using System.Reflection;
using static System.Linq.Expressions.Expression;

namespace Engine.Scenes;

/// <summary>One copy of a tree of scene objects: first the objects and components, then their authored members.</summary>
internal sealed class Instantiation
{
    private delegate object MemberCopier(object from, object to, Instantiation run);

    private static readonly Dictionary<Type, MemberCopier> copiers = [];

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

    // Compiled once per type, so that instantiating does not box or look anything up per member.
    private static MemberCopier CopierOf(Type type)
    {
        if (copiers.TryGetValue(type, out var copier)) return copier;

        ParameterExpression from = Parameter(typeof(object)), to = Parameter(typeof(object));
        var run = Parameter(typeof(Instantiation));
        ParameterExpression source = Variable(type), target = Variable(type);
        List<Expression> steps = [Assign(source, Convert(from, type)), Assign(target, Convert(to, type))];
        foreach (var member in AuthoredMember.Of(type))
            steps.Add(Assign(MakeMemberAccess(target, member.Info), CopyOf(MakeMemberAccess(source, member.Info), run)));
        steps.Add(Convert(target, typeof(object)));
        return copiers[type] = Lambda<MemberCopier>(Block([source, target], steps), from, to, run).Compile();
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
