namespace Engine.Core;

/// <summary>
/// The engine's axes and conventions on the base library's vectors: x right, y up, z forward; angles in degrees.
/// </summary>
public static class Vectors
{
    /// <summary>Vectors shorter than this have no direction.</summary>
    public const float Epsilon = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>The vector on the ground plane: y is zero.</summary>
        public Vector3 Flat => new(vector.X, 0f, vector.Z);

        /// <summary>The unit vector, or zero where <see cref="Vector3.Normalize"/> would give NaN.</summary>
        public Vector3 Normalized => vector.Length() is > Epsilon and var length ? vector / length : Vector3.Zero;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public void Deconstruct(out float x, out float y, out float z) => (x, y, z) = (vector.X, vector.Y, vector.Z);

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>The angle between two directions, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            float.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadToDeg;

        /// <summary>
        /// The angle, negative when the turn about <paramref name="axis"/> is anticlockwise seen from the axis' tip.
        /// </summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -Vector3.Angle(from, to) : Vector3.Angle(from, to);

        /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <c>Vector3.Lerp</c> is the unclamped form.</summary>
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            float distance = Vector3.Distance(current, target);
            return distance <= maxDistance || distance == 0f ? target : current + (target - current) * (maxDistance / distance);
        }

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal)
        {
            var unit = normal.Normalized;
            return value - unit * Vector3.Dot(value, unit);
        }

        /// <inheritdoc cref="Maths.SmoothDamp"/>
        public static Vector3 SmoothDamp(
            Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime,
            float maxSpeed = float.PositiveInfinity)
        {
            smoothTime = float.Max(smoothTime, 1e-4f);
            float stiffness = 2f / smoothTime;
            float decay = float.Exp(-stiffness * deltaTime);
            var offset = (current - target).ClampLength(maxSpeed * smoothTime);
            var push = (velocity + stiffness * offset) * deltaTime;
            var next = current - offset + (offset + push) * decay;
            velocity = (velocity - stiffness * push) * decay;
            if (Vector3.Dot(target - current, next - target) <= 0f) return next;

            velocity = Vector3.Zero;
            return target;
        }
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero where <see cref="Vector2.Normalize"/> would give NaN.</summary>
        public Vector2 Normalized => vector.Length() is > Epsilon and var length ? vector / length : Vector2.Zero;

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;
    }
}
