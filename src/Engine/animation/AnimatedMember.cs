namespace Engine.Animation;

/// <summary>
/// One member of one object under a player. The playing clips add their values, and it takes their weighted mean.
/// </summary>
internal sealed class AnimatedMember(EngineObject owner, MemberAccess.Bound access, bool isRotation)
{
    private Vector4 sum, weights;

    /// <returns>Null, and a warning in the log, when there is nothing at the address.</returns>
    public static AnimatedMember? Find(Transform root, TrackAddress address, string clipName)
    {
        if (root.Find(address.Path)?.SceneObject is not { } target) return Missing($"the object '{address.Path}'");

        EngineObject? owner = address.Component == nameof(SceneObject) ? target : FindComponent(target, address.Component);
        if (owner is null) return Missing($"a {address.Component} on '{target.Name}'");
        if (MemberAccess.Of(owner.GetType(), address.Member) is { } access)
            return new(owner, access.Bind(owner), access.IsRotation);

        var valid = MemberAccess.Animatable(owner.GetType()).Select(member => member.Name).Order();
        return Missing($"{address.Component}.{address.Member} (there are: {string.Join(", ", valid)})");

        AnimatedMember? Missing(string what)
        {
            EngineLog.Warning($"The clip '{clipName}' on {root.Path} animates {what}, which is not there.");
            return null;
        }
    }

    /// <param name="weight">For each lane.</param>
    public void Add(Vector4 value, Vector4 weight)
    {
        // A rotation and its negative are the same turn; the mean needs them all on one side.
        if (isRotation && Vector4.Dot(sum, value) < 0f) value = -value;
        sum += value * weight;
        weights += weight;
    }

    /// <summary>Writes what was added since the last call; lanes that nothing drove keep their value.</summary>
    public void Apply()
    {
        if (weights == Vector4.Zero) return;
        var (mean, undriven) = (sum / weights, Vector4.Equals(weights, Vector4.Zero));
        sum = weights = Vector4.Zero;
        if (!owner.IsAlive) return;
        access.Set(Vector4.AnyWhereAllBitsSet(undriven) ? Vector4.ConditionalSelect(undriven, access.Get(), mean) : mean);
    }

    private static Component? FindComponent(SceneObject target, string typeName)
    {
        foreach (var component in target.Components)
        {
            for (var type = component.GetType(); type is not null; type = type.BaseType)
                if (type.Name == typeName || type.FullName == typeName) return component;
        }
        return null;
    }
}
