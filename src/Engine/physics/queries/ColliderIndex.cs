/*
 * Keeps colliders findable by box and by ray. Marked colliders wait in a list until Refresh drains
 * it, placing each one in the tree for its role and layer or taking it out. The searches do not
 * refresh by themselves, so a caller that skips Refresh searches old bounds. They reach the trees
 * through TreeWalk, which relies on layersInUse to name just the trees that hold a proxy. All of
 * this state is static and unlocked.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Every collider that takes part, in one tree per role and layer, so that a search never visits what it may not meet.
/// A change only makes a note; <see cref="Refresh"/> catches up before each query and step.
/// </summary>
internal static class ColliderIndex
{
    /// <summary>
    /// One for each single-bit flag of ColliderRole. A further flag needs a higher count, or its
    /// slot falls outside these arrays.
    /// </summary>
    private const int Roles = 3;

    // World units of room round a collider that has moved.
    private const float Slack = 0.75f;

    // World units. The tree throws on a box of about four times this.
    private const float MaxSide = 1e7f;

    /// <summary>
    /// Slot is role index * Layers.Count + layer; null until TreeOf first needs it.
    /// </summary>
    private static readonly DynamicTree?[] trees = new DynamicTree?[Roles * Layers.Count];
    /// <summary>
    /// Per role index, bit n is set while the tree of layer n holds a proxy.
    /// </summary>
    private static readonly int[] layersInUse = new int[Roles];
    private static readonly List<Collider> stale = [];

    static ColliderIndex() => Statics.OnReset(() =>
    {
        Array.Clear(trees);
        Array.Clear(layersInUse);
        stale.Clear();
    });

    public static void MarkStale(Collider collider)
    {
        // The flag keeps a collider from being listed twice.
        if (collider.IsStale) return;
        collider.IsStale = true;
        stale.Add(collider);
    }

    public static void MarkAllChanged()
    {
        foreach (var tree in trees)
        {
            if (tree is null) continue;
            foreach (var proxy in tree.Proxies) ((ColliderProxy)proxy).Collider.Regroup();
        }
    }

    public static void Refresh()
    {
        if (stale.Count == 0) return;
        foreach (var collider in stale)
        {
            collider.IsStale = false;
            // The order matters: an inactive collider is not refreshed, and only one that
            // refreshed is measured.
            if (collider.IsActiveAndEnabled && collider.Refresh() && Fits(collider)) Place(collider);
            else Remove(collider);
        }
        stale.Clear();
    }

    public static void Remove(Collider collider)
    {
        Unlist(collider.Proxy);
        Contacts.Forget(collider);
    }

    /// <summary>Replaces the list's contents with the colliders whose bounds meet a box.</summary>
    public static void Find(Bounds box, int layerMask, ColliderRole roles, List<Collider> found)
    {
        found.Clear();
        // A proxy's box may be roomier than its collider, so the sink tests the hull bounds again.
        var sink = new Sink(found, box);
        foreach (var tree in new TreeWalk(layerMask, roles)) tree.Query(ref sink, new JBoundingBox(box.Min, box.Max));
    }

    /// <summary>Replaces the list's contents with the colliders that may lie on a ray.</summary>
    public static void Find(in Ray ray, int layerMask, ColliderRole roles, List<Collider> found)
    {
        found.Clear();
        // Without a box the sink takes whatever the tree offers; the caller casts against each
        // candidate.
        var sink = new Sink(found, null);
        foreach (var tree in new TreeWalk(layerMask, roles)) tree.Query(ref sink, ray.Origin, ray.Direction);
    }

    public static bool Raycast(in Ray ray, float maxDistance, int layerMask, ColliderRole roles, out RayHit hit)
    {
        hit = default;
        foreach (var tree in new TreeWalk(layerMask, roles))
        {
            // ColliderProxy.RayCast reads this during the tree's cast, so it is set anew as the
            // ray shortens.
            ColliderProxy.RayLength = maxDistance;
            // One float step beyond the length, so that the limit itself does not cut off a hit at
            // exactly that length; infinity becomes MaxValue.
            float limit = float.Min(float.BitIncrement(maxDistance), float.MaxValue);
            if (!tree.RayCast(ray.Origin, ray.Direction, limit, null, null, out var proxy, out var normal, out float distance))
                continue;
            hit = new(((ColliderProxy)proxy!).Collider, ray.GetPoint(distance), normal, distance);
            // Later trees need only look nearer than this hit, so the last one stored is the
            // nearest.
            maxDistance = distance;
        }
        return hit.Collider is not null;
    }

    private static bool Fits(Collider collider)
    {
        // A NaN side fails the comparison too, so it needs no test of its own.
        if (Vector3.LessThanAll(collider.HullBounds.Max - collider.HullBounds.Min, new(MaxSide))) return true;
        EngineLog.Warning($"{collider} is too large, or its size is not a number. Nothing meets it until that changes.");
        return false;
    }

    private static void Place(Collider collider)
    {
        var proxy = collider.Proxy;
        var role = collider.IsTrigger
            ? ColliderRole.Trigger
            : collider.Mover is null ? ColliderRole.Scenery : ColliderRole.Dynamic;
        int layer = collider.SceneObject.Layer;
        var box = new JBoundingBox(collider.HullBounds.Min, collider.HullBounds.Max);
        if (!proxy.IsIndexed || proxy.Role != role || proxy.Layer != layer)
        {
            // Must come before the new role and layer are written, since Unlist finds the old tree
            // by them.
            Unlist(proxy);
            (proxy.IsIndexed, proxy.Role, proxy.Layer, proxy.WorldBoundingBox) = (true, role, layer, box);
            TreeOf(proxy).AddProxy(proxy, active: false);
            layersInUse[IndexOf(role)] |= 1 << layer;
        }
        else if (!JBoundingBox.Contains(proxy.WorldBoundingBox, box))
        {
            // Room is added only once a collider leaves its box; until it leaves the new one,
            // moves skip the tree.
            var roomy = collider.HullBounds.Grown(Slack);
            proxy.WorldBoundingBox = new(roomy.Min, roomy.Max);
            TreeOf(proxy).Update(proxy);
        }
        Contacts.MarkChanged(collider);
    }

    private static void Unlist(ColliderProxy proxy)
    {
        if (!proxy.IsIndexed) return;
        proxy.IsIndexed = false;
        var tree = TreeOf(proxy);
        tree.RemoveProxy(proxy);
        // The emptied tree stays for reuse, but walks now pass it by.
        if (tree.Proxies.Count == 0) layersInUse[IndexOf(proxy.Role)] &= ~(1 << proxy.Layer);
    }

    /// <summary>
    /// Takes a single flag: 1, 2 and 4 give 0, 1 and 2. Solid (3) would give 0, like Scenery.
    /// </summary>
    private static int IndexOf(ColliderRole role) => int.TrailingZeroCount((int)role);

    // The filter refuses every pair: the trees are only searched.
    private static DynamicTree TreeOf(ColliderProxy proxy) =>
        trees[IndexOf(proxy.Role) * Layers.Count + proxy.Layer] ??= new(static (_, _) => false);

    private readonly struct Sink(List<Collider> found, Bounds? box) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var collider = ((ColliderProxy)item).Collider;
            if (box?.Intersects(collider.HullBounds) ?? true) found.Add(collider);
        }
    }

    /// <summary>The trees of some roles and layers that hold anything.</summary>
    private struct TreeWalk(int layerMask, ColliderRole roles)
    {
        private int role = -1, layers;

        public readonly DynamicTree Current => trees[role * Layers.Count + int.TrailingZeroCount(layers)]!;

        public readonly TreeWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            // Drops the lowest bit, the layer just visited: 0b1010 gives layer 1, then 0b1000
            // gives layer 3, then 0 moves on to the next requested role.
            layers &= layers - 1;
            while (layers == 0 && ++role < Roles)
                if (((int)roles >> role & 1) != 0) layers = layersInUse[role] & layerMask;
            return layers != 0;
        }
    }
}
