using System.Linq.Expressions;
using System.Reflection;
using static System.Linq.Expressions.Expression;

namespace Engine.Animation;

/// <summary>Reads and writes one field or property of an object as four lanes, so that a frame boxes nothing.</summary>
/// <param name="Bind">Gives the reading and the writing of the member of one object.</param>
internal sealed record MemberAccess(Func<object, MemberAccess.Bound> Bind, bool IsRotation = false)
{
    private static readonly Dictionary<Type, Lanes> conversions = new()
    {
        [typeof(float)] = new Lanes<float>(value => new(value), lanes => lanes.X),
        [typeof(int)] = new Lanes<int>(value => new(value), lanes => (int)float.Round(lanes.X)),
        [typeof(bool)] = new Lanes<bool>(value => new(value ? 1f : 0f), lanes => lanes.X >= 0.5f),
        [typeof(Vector2)] = new Lanes<Vector2>(value => value.AsVector4(), lanes => lanes.AsVector2()),
        [typeof(Vector3)] = new Lanes<Vector3>(value => value.AsVector4(), lanes => lanes.AsVector3()),
        [typeof(Vector4)] = new Lanes<Vector4>(value => value, lanes => lanes),
        [typeof(Quaternion)] = new Lanes<Quaternion>(value => value.AsVector4(), lanes => lanes.AsQuaternion()),
        [typeof(Color)] = new Lanes<Color>(value => value.ToVector4(), lanes => Color.FromVector4(lanes)),
    };

    private static readonly Dictionary<(Type, string), MemberAccess?> known = new()
    {
        [(typeof(SceneObject), "Active")] = new(owner => new(
            () => new(((SceneObject)owner).ActiveSelf ? 1f : 0f),
            lanes => ((SceneObject)owner).SetActive(lanes.X >= 0.5f))),
    };

    /// <summary>The member of one object.</summary>
    public readonly record struct Bound(Func<Vector4> Get, Action<Vector4> Set);

    /// <returns>Null when the type has no such member that can be animated.</returns>
    public static MemberAccess? Of(Type type, string name)
    {
        if (known.TryGetValue((type, name), out var access)) return access;
        var found = Animatable(type).FirstOrDefault(member => member.Name == name);
        return known[(type, name)] = found is null ? null : Make(found);
    }

    /// <summary>The public and the authored members of a type that hold numbers.</summary>
    public static IEnumerable<MemberInfo> Animatable(Type type) => type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
        .Where(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, SetMethod.IsPublic: true })
        .Concat(AuthoredMember.Of(type).Select(member => member.Info))
        .Where(member => conversions.ContainsKey(AuthoredMember.ValueTypeOf(member)))
        .DistinctBy(member => member.Name);

    private static MemberAccess Make(MemberInfo member)
    {
        var lanes = conversions[AuthoredMember.ValueTypeOf(member)];
        return new(member is PropertyInfo property ? owner => lanes.Bind(owner, property) : lanes.Compile((FieldInfo)member),
            lanes.IsRotation);
    }

    private abstract class Lanes
    {
        public abstract bool IsRotation { get; }

        /// <summary>
        /// Delegates on the object's own accessors, which need no code made: compiling code for a member took the frame
        /// that first played a clip on it 1 to 5 ms.
        /// </summary>
        public abstract Bound Bind(object owner, PropertyInfo property);

        /// <summary>A field has no accessors, so they are compiled, once for each field.</summary>
        public abstract Func<object, Bound> Compile(FieldInfo field);
    }

    private sealed class Lanes<T>(Func<T, Vector4> toLanes, Func<Vector4, T> fromLanes) : Lanes
    {
        public override bool IsRotation => typeof(T) == typeof(Quaternion);

        public override Bound Bind(object owner, PropertyInfo property)
        {
            var get = property.GetMethod!.CreateDelegate<Func<T>>(owner);
            var set = property.SetMethod!.CreateDelegate<Action<T>>(owner);
            return new(() => toLanes(get()), lanes => set(fromLanes(lanes)));
        }

        public override Func<object, Bound> Compile(FieldInfo field)
        {
            ParameterExpression owner = Parameter(typeof(object)), value = Parameter(typeof(T));
            var member = Field(Convert(owner, field.DeclaringType!), field);
            var get = Lambda<Func<object, T>>(member, owner).Compile();
            var set = Lambda<Action<object, T>>(Assign(member, value), owner, value).Compile();
            return target => new(() => toLanes(get(target)), lanes => set(target, fromLanes(lanes)));
        }
    }
}
