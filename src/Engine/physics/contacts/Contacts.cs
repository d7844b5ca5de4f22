namespace Engine.Physics;

/// <summary>
/// Keeps track of which colliders overlap or touch, and tells their objects. Only colliders that changed are looked at,
/// and hooks run after all the looking, so a hook may change or destroy anything.
/// </summary>
internal static class Contacts
{
    // Solid colliders touch from the first gap and until the second, so that a resting body does not flicker.
    private const float TouchGap = 0.02f, PartGap = 0.06f;

    // Triggers that only share a face, as built pieces on a grid do, do not overlap.
    private const float OverlapGap = -1e-3f;

    private static readonly List<Collider> changed = [], neighbours = [];
    private static readonly List<ContactPair> begun = [], ended = [];
    private static readonly Dictionary<(int, int), ContactPair> current = [];
    private static readonly Stack<ContactPair> spare = [];
    private static int step;

    static Contacts() => Statics.OnReset(() =>
    {
        changed.Clear();
        neighbours.Clear();
        begun.Clear();
        ended.Clear();
        current.Clear();
        spare.Clear();
    });

    public static void MarkChanged(Collider collider)
    {
        if (collider.IsUnchecked) return;
        collider.IsUnchecked = true;
        changed.Add(collider);
    }

    /// <summary>Ends a collider's contacts. It hears no more of them; the others hear at the next step.</summary>
    public static void Forget(Collider collider)
    {
        while (collider.Pairs is [.., var pair])
        {
            if (pair.First == collider) pair.FirstKnows = false;
            else pair.SecondKnows = false;
            End(pair);
            Unsettle(pair, collider);
        }
    }

    public static void Update()
    {
        step++;
        foreach (var collider in changed)
            if (collider.Proxy.IsIndexed) Check(collider);
            else collider.IsUnchecked = false;
        changed.Clear();
        Report();
    }

    private static void Check(Collider collider)
    {
        var roles = collider.Proxy.Role == ColliderRole.Scenery ? ColliderRole.Trigger | ColliderRole.Dynamic : ColliderRole.Any;
        ColliderIndex.Find(collider.HullBounds.Grown(PartGap), CollisionMatrix.MaskOf(collider.Proxy.Layer), roles, neighbours);

        // A pair of two changed colliders is left to the later one.
        foreach (var other in neighbours)
            if (!other.IsUnchecked) Check(collider, other);
        collider.IsUnchecked = false;

        for (int i = collider.Pairs.Count - 1; i >= 0; i--)
        {
            var pair = collider.Pairs[i];
            if (pair.SeenAt != step && !pair.OtherThan(collider).IsUnchecked) End(pair);
            Unsettle(pair, collider);
        }
    }

    private static void Check(Collider collider, Collider other)
    {
        bool isTrigger = collider.IsTrigger || other.IsTrigger;
        if (isTrigger ? collider.SceneObject == other.SceneObject : !RigidBody.MayCollide(collider.Mover, other.Mover)) return;
        float reach = isTrigger ? OverlapGap : current.ContainsKey(KeyOf(collider, other)) ? PartGap : TouchGap;
        if (!(collider.IsConvex ? other.IsWithin(collider.Hull, reach) : collider.IsWithin(other.Hull, reach))) return;

        if (!current.TryGetValue(KeyOf(collider, other), out var pair)) pair = Begin(collider, other, isTrigger);
        pair.SeenAt = step;
    }

    private static ContactPair Begin(Collider first, Collider second, bool isTrigger)
    {
        var pair = spare.TryPop(out var used) ? used : new();
        (pair.First, pair.Second, pair.IsTrigger) = (first, second, isTrigger);
        pair.FirstKnows = pair.SecondKnows = pair.HasEnded = false;
        current.Add(KeyOf(first, second), pair);
        first.Pairs.Add(pair);
        second.Pairs.Add(pair);
        begun.Add(pair);
        return pair;
    }

    private static void End(ContactPair pair)
    {
        pair.HasEnded = true;
        current.Remove(KeyOf(pair.First, pair.Second));
        pair.First.Pairs.Remove(pair);
        pair.Second.Pairs.Remove(pair);
        ended.Add(pair);
    }

    /// <summary>Wakes the body that leant on a collider which has been moved or taken away.</summary>
    private static void Unsettle(ContactPair pair, Collider cause)
    {
        if (!pair.IsTrigger && (cause.Mover is null || pair.HasEnded && !cause.Proxy.IsIndexed))
            pair.OtherThan(cause).Mover?.Unsettle();
    }

    // Pairs that a hook ends are appended to the list, and wait for the next step.
    private static void Report()
    {
        int count = ended.Count;
        for (int i = 0; i < count; i++)
        {
            var pair = ended[i];
            var hook = pair.IsTrigger ? Hook.TriggerExit : Hook.CollisionExit;
            if (pair.FirstKnows) Tell(pair.First, hook, pair.Second);
            if (pair.SecondKnows) Tell(pair.Second, hook, pair.First);
            spare.Push(pair);
        }
        ended.RemoveRange(0, count);

        foreach (var pair in begun)
        {
            var hook = pair.IsTrigger ? Hook.TriggerEnter : Hook.CollisionEnter;
            if (pair.HasEnded) continue;
            pair.FirstKnows = true;
            Tell(pair.First, hook, pair.Second);
            if (pair.HasEnded) continue;
            pair.SecondKnows = true;
            Tell(pair.Second, hook, pair.First);
        }
        begun.Clear();
    }

    private static void Tell(Collider collider, Hook hook, Collider other)
    {
        if (!collider.IsActiveAndEnabled) return;
        foreach (var component in collider.SceneObject.Components)
            if (other.IsAlive) component.CallContact(hook, other);
    }

    private static (int, int) KeyOf(Collider one, Collider other) =>
        (int.Min(one.InstanceId, other.InstanceId), int.Max(one.InstanceId, other.InstanceId));
}
