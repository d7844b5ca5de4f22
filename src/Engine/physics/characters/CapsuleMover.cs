using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Works out a character controller's move. It advances in strides shorter than the capsule's radius, so nothing can be
/// passed through, and after each pushes the capsule out of what it overlaps: straight up out of ground, so that it does
/// not slide on slopes, and sideways out of walls, so that it cannot climb them.
/// </summary>
internal sealed class CapsuleMover
{
    private const int MaxPushes = 10, MaxStrides = 4096;

    // Overlaps shallower than this are left alone, and gaps narrower than it count as touching.
    private const float Tolerance = 1e-3f;

    private readonly List<Collider> colliders = [];
    private readonly List<Convex> pieces = [];
    private readonly List<Nearby> nearby = [];
    private CharacterController controller = null!;
    private List<ControllerHit> hits = [];
    private int firstHit;
    private Convex capsule;
    private float minGroundY, feetBeforeStride;

    public bool IsGrounded { get; private set; }

    /// <summary>Appends one hit for each collider that pushed back.</summary>
    /// <returns>How far the capsule gets.</returns>
    public Vector3 Move(CharacterController mover, Vector3 motion, List<ControllerHit> found)
    {
        (controller, capsule, hits, firstHit) = (mover, mover.Hull, found, found.Count);
        minGroundY = float.Cos(mover.SlopeLimit * Maths.DegToRad) - 1e-4f;
        float longest = float.Max(capsule.Radius * 0.75f, 0.01f);
        motion = motion.ClampLength(longest * MaxStrides);
        int strides = int.Max(1, (int)float.Ceiling(motion.Length() / longest));
        var stride = motion / strides;
        for (int i = 0; i < strides; i++)
        {
            Gather(longest);
            if (!TryStride(stride)) Unwedge(stride);
        }
        return capsule.Center - mover.Hull.Center;
    }

    private void Unwedge(Vector3 stride)
    {
        // A capsule that was put inside something has no free place to go back to, and works its way out instead.
        if (!Settle(Vector3.Zero)) return;
        TryStride(stride.Flat);
        if (!TryStride(Vector3.Up * stride.Y) && stride.Y < 0f) IsGrounded = true;
    }

    private bool TryStride(Vector3 stride)
    {
        var start = capsule.Center;
        if (Settle(stride)) return true;
        Shift(start - capsule.Center);
        return false;
    }

    /// <returns>False when the capsule still overlaps something.</returns>
    private bool Settle(Vector3 stride)
    {
        feetBeforeStride = capsule.Segment.Start.Y - capsule.Radius;
        var start = capsule.Center;
        float reach = float.Max(capsule.Radius * 0.75f, 0.01f);
        IsGrounded = false;
        Shift(stride);
        for (int push = 0; push < MaxPushes; push++)
        {
            if (Vector3.DistanceSquared(capsule.Center, start) > reach * reach * 1.01f)
            {
                Gather(reach);
                start = capsule.Center;
            }
            if (FindDeepest() is not (>= 0 and var deepest)) return true;
            var (owner, touch) = (nearby[deepest].Owner, nearby[deepest].Separation);
            Shift(PushOutOf(owner, touch));
            Record(owner, touch);
        }
        return false;
    }

    private void Gather(float reach)
    {
        var box = capsule.Bounds.Grown(reach * 1.01f + Tolerance);
        ColliderIndex.Find(box, CollisionMatrix.MaskOf(controller.Proxy.Layer), ColliderRole.Solid, colliders);
        nearby.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Transform.IsChildOf(controller.Transform)) continue;
            pieces.Clear();
            collider.AddPieces(box, pieces);
            foreach (var piece in pieces) nearby.Add(new() { Owner = collider, Shape = piece, Bounds = piece.Bounds });
        }
    }

    private void Shift(Vector3 offset) => capsule = capsule.At(capsule.Center + offset);

    /// <returns>The index of the piece that the capsule is deepest in, or -1.</returns>
    private int FindDeepest()
    {
        var (deepest, lowestGap) = (-1, -Tolerance);
        var box = capsule.Bounds.Grown(Tolerance);
        var all = CollectionsMarshal.AsSpan(nearby);
        for (int i = 0; i < all.Length; i++)
        {
            ref var piece = ref all[i];
            if (!box.Intersects(piece.Bounds)) continue;
            var touch = piece.Separation = Separation.Between(capsule, piece.Shape);
            if (touch.Gap < Tolerance && touch.Normal.Y >= minGroundY) IsGrounded = true;
            if (touch.Gap < lowestGap) (deepest, lowestGap) = (i, touch.Gap);
        }
        return deepest;
    }

    private Vector3 PushOutOf(Collider owner, Separation touch)
    {
        var (depth, normal) = (-touch.Gap, touch.Normal);
        if (normal.Y >= minGroundY) return Vector3.Up * (depth / normal.Y);
        if (normal.Y < -0.1f) return normal * depth;
        if (owner is CharacterController || RiseOntoStep(owner, touch) is not { } rise)
            return normal.Flat * (depth / normal.Flat.LengthSquared());
        IsGrounded = true;
        return Vector3.Up * rise;
    }

    /// <summary>How far the capsule must rise to rest on the edge of what it touches; null when that is no step.</summary>
    private float? RiseOntoStep(Collider owner, Separation touch)
    {
        const float Inset = 0.01f;

        float highest = feetBeforeStride + controller.StepOffset + Tolerance;
        if (touch.Point.Y > highest) return null;
        var probe = (touch.Point - touch.Normal.Flat.Normalized * Inset) with { Y = highest };
        if (!owner.CastRay(new(probe, Vector3.Down), highest - touch.Point.Y + Inset, out var top) || top.Normal.Y < minGroundY)
            return null;

        var lowerCap = capsule.Segment.Start;
        float above = float.Sqrt(float.Max(0f, capsule.Radius * capsule.Radius - (lowerCap - touch.Point).Flat.LengthSquared()));
        return float.Max(top.Point.Y, touch.Point.Y) + above - lowerCap.Y is > 0f and var rise ? rise : null;
    }

    private void Record(Collider owner, Separation touch)
    {
        for (int i = firstHit; i < hits.Count; i++)
            if (hits[i].Collider == owner) return;
        hits.Add(new(owner, touch.Point, touch.Normal));
    }

    private struct Nearby
    {
        public Collider Owner;
        public Convex Shape;
        public Bounds Bounds;
        public Separation Separation;
    }
}
