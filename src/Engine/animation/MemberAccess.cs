using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Animation;

/// <summary>Reads and writes one field or property as four lanes, compiled once so that a frame boxes nothing.</summary>
internal sealed record MemberAccess(Func<object, Vector4> Get, Action<object, Vector4> Set, bool IsRotation = false)
{
    private static readonly Dictionary<Type, (LambdaExpression ToLanes, LambdaExpression FromLanes)> conversions = new()
    {
        [typeof(float)] = Both<float>(value => new(value), lanes => lanes.X),
        [typeof(int)] = Both<int>(value => new(value), lanes => (int)float.Round(lanes.X)),
        [typeof(bool)] = Both<bool>(value => new(value ? 1f : 0f), lanes => lanes.X >= 0.5f),
        [typeof(Vector2)] = Both<Vector2>(value => value.AsVector4(), lanes => lanes.AsVector2()),
        [typeof(Vector3)] = Both<Vector3>(value => value.AsVector4(), lanes => lanes.AsVector3()),
        [typeof(Vector4)] = Both<Vector4>(value => value, lanes => lanes),
        [typeof(Quaternion)] = Both<Quaternion>(value => value.AsVector4(), lanes => lanes.AsQuaternion()),
        [typeof(Color)] = Both<Color>(value => value.ToVector4(), lanes => Color.FromVector4(lanes)),
    };

    private static readonly Dictionary<(Type, string), MemberAccess?> known = new()
    {
        [(typeof(SceneObject), "Active")] = new(
            owner => new(((SceneObject)owner).ActiveSelf ? 1f : 0f),
            (owner, lanes) => ((SceneObject)owner).SetActive(lanes.X >= 0.5f)),
    };

    /// <returns>Null when the type has no such member that can be animated.</returns>
    public static MemberAccess? Of(Type type, string name)
    {
        if (known.TryGetValue((type, name), out var access)) return access;
        var found = Animatable(type).FirstOrDefault(member => member.Name == name);
        return known[(type, name)] = found is null ? null : Compile(found);
    }

    /// <summary>The public and the authored members of a type that hold numbers.</summary>
    public static IEnumerable<MemberInfo> Animatable(Type type) => type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
        .Where(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, SetMethod.IsPublic: true })
        .Concat(AuthoredMember.Of(type).Select(member => member.Info))
        .Where(
            member => conversions.ContainsKey(member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType))
        .DistinctBy(member => member.Name);

    private static MemberAccess Compile(MemberInfo info)
    {
        ParameterExpression owner = Expression.Parameter(typeof(object)), lanes = Expression.Parameter(typeof(Vector4));
        var member = Expression.MakeMemberAccess(Expression.Convert(owner, info.DeclaringType!), info);
        var (toLanes, fromLanes) = conversions[member.Type];
        var assignment = Expression.Assign(member, Expression.Invoke(fromLanes, lanes));
        return new(
            Expression.Lambda<Func<object, Vector4>>(Expression.Invoke(toLanes, member), owner).Compile(),
            Expression.Lambda<Action<object, Vector4>>(assignment, owner, lanes).Compile(),
            member.Type == typeof(Quaternion));
    }

    private static (LambdaExpression, LambdaExpression) Both<T>(
        Expression<Func<T, Vector4>> to, Expression<Func<Vector4, T>> from) => (to, from);
}
