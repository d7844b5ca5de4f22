/*
 * Before each solver step, turns the surroundings of every awake simulated body into contacts for
 * the solver. Register finds solid neighbours of each collider in ColliderIndex and sends them
 * down a scenery or a body path; both end in Add, which files points under an arbiter for the
 * pair. It runs from the world's PreStep, after the bodies' BeforeStep has settled which are
 * stirring. The two lists are shared scratch space, so calls must not overlap.
 */
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Hands the solver the contacts of a moving body. They include those that it could reach within the step, which keeps
/// a fast, thin limb from passing through a wall or the ground.
/// </summary>
internal static class BodyContacts
{
    private const float RestingReach = 0.01f;

    private static readonly List<Collider> neighbours = [];
    private static readonly List<Convex> pieces = [];

    static BodyContacts() => Statics.OnReset(neighbours.Clear);

    public static void Register(RigidBody body)
    {
        if (!body.IsStirring) return;
        foreach (var collider in body.Colliders)
        {
            if (!collider.Proxy.IsIndexed) continue;
            float spin = body.AngularVelocity.Length() * collider.HullBounds.Extents.Length();
            // Spin times the half diagonal bounds how fast a corner can sweep. At 10 units per
            // second without spin and a step of 0.02, the reach is 0.01 + 0.2 = 0.21.
            float reach = RestingReach + (body.Velocity.Length() + spin) * Clock.PhysicsDeltaTime;
            var box = collider.HullBounds.Grown(reach);
            ColliderIndex.Find(box, CollisionMatrix.MaskOf(collider.Proxy.Layer), ColliderRole.Solid, neighbours);
            foreach (var other in neighbours)
            {
                if (!RigidBody.MayCollide(body, other.Mover)) continue;
                if (other.Mover is null) AgainstScenery(collider, other, box, reach);
                else AgainstBody(collider, other);
            }
        }
    }

    private static void AgainstBody(Collider collider, Collider other)
    {
        var (first, second) = collider.InstanceId < other.InstanceId ? (collider, other) : (other, collider);
        // Two stirring bodies find each other, so only the lower id registers the pair. If that
        // one rests, its own Register returns early and the other does it, in the same order,
        // which keeps the arbiter keys the same.
        if (first != collider && first.Mover!.IsStirring) return;
        float closing = (first.Mover!.Velocity - second.Mover!.Velocity).Length();
        Against(first, second, second.Hull, RestingReach + closing * Clock.PhysicsDeltaTime);
    }

    private static void AgainstScenery(Collider collider, Collider other, Bounds box, float reach)
    {
        if (other is TerrainCollider terrain)
        {
            AgainstTerrain(collider, terrain, reach);
            return;
        }
        pieces.Clear();
        other.AddPieces(box, pieces);
        // Triangles push only from their front, so those facing away from the hull's centre are
        // passed over.
        foreach (var piece in pieces)
            if (!piece.IsTriangle || Vector3.Dot(collider.Hull.Center - piece.Center, piece.FaceNormal) > 0f)
                Against(collider, other, piece, reach);
    }

    // By the height under each corner, so that nothing snags on an edge between triangles and what sank comes up again.
    private static void AgainstTerrain(Collider collider, TerrainCollider terrain, float reach)
    {
        foreach (var corner in collider.Hull.GetCorners(stackalloc Vector3[8]))
        {
            if (!terrain.TryGetGround(corner, out float height, out var normal)) continue;
            // Height times normal.Y is the distance square to the slope: 1 above a 45 degree slope
            // gives about 0.71. It is negative for a sunken corner, which therefore still counts.
            float gap = (corner.Y - height) * normal.Y - collider.Hull.Radius;
            if (gap < reach) Add(collider, terrain, 0, new(gap, normal, corner - normal * (gap + collider.Hull.Radius)));
        }
    }

    private static void Against(Collider collider, Collider other, in Convex piece, float reach)
    {
        ref readonly var hull = ref collider.Hull;
        var nearest = Separation.Between(hull, piece);
        if (nearest.Gap >= reach) return;
        // Each triangle gets an arbiter of its own, found again next step by its centre.
        uint part = piece.IsTriangle ? (uint)piece.Center.GetHashCode() : 0;
        Add(collider, other, part, nearest);

        // One point would let it rock: add the corners that lie over the same surface.
        foreach (var corner in hull.GetCorners(stackalloc Vector3[8]))
        {
            float gap = Vector3.Dot(corner - nearest.Point, nearest.Normal) - hull.Radius;
            var below = corner - nearest.Normal * (gap + hull.Radius);
            // A corner hanging past the piece's edge has nothing beneath it and adds no point.
            if (gap < reach && Vector3.Distance(below, piece.NearestOnCore(below)) < piece.Radius + RestingReach)
                Add(collider, other, part, new(gap, nearest.Normal, below));
        }
    }

    private static void Add(Collider collider, Collider other, uint part, Separation touch)
    {
        var world = Simulation.World;
        ulong ownKey = (ulong)collider.InstanceId << 32, otherKey = (ulong)other.InstanceId << 32 | part;
        world.GetOrCreateArbiter(
            otherKey, ownKey, other.Mover?.Solid ?? world.NullBody, collider.Mover!.Solid!, out Arbiter arbiter);
        // The first point lies on the other collider, the second on this one, and the normal
        // points from the former towards the latter.
        world.RegisterContact(arbiter, touch.Point, touch.Point + touch.Normal * touch.Gap, touch.Normal);
    }
}
