namespace Engine.Core;

/// <summary>Rotations in degrees. In <c>a * b</c>, <c>b</c> applies first; <c>rotation * vector</c> turns the vector.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Turns about z, then x, then y. A yaw (y) of 90 turns forward to +x.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>
        /// Turns +z to <paramref name="forward"/> with +y as near to <paramref name="up"/> as it gets; identity for a zero
        /// direction.
        /// </summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero) return Quaternion.Identity;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero) return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            from = from.Normalized;
            to = to.Normalized;
            float cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f) return Quaternion.Normalize(new(Vector3.Cross(from, to), 1f + cosine));
            var across = Vector3.ProjectOnPlane(float.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right, from);
            return Quaternion.AngleAxis(180f, across);
        }

        /// <summary>The size of the turn from one rotation to another, 0..180.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from) * to;
            return 2f * float.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), float.Abs(turn.W)) * Maths.RadToDeg;
        }

        /// <summary>Turns from one rotation towards another by at most an angle.</summary>
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle <= maxDegrees || angle == 0f
                ? to
                : Quaternion.Slerp(from, to, maxDegrees / angle);

        /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Maths.Clamp01(t));

        /// <summary>The angles that <c>Euler</c> takes, each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
                double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);

                // Looking straight up or down, yaw and roll are the same turn: it is all given as yaw.
                if (double.Abs(sinPitch) > 0.9999999)
                    return new(sinPitch > 0 ? 90f : 270f, Degrees(2 * double.Atan2(y, w)), 0f);
                return new(
                    Degrees(double.Asin(sinPitch)),
                    Degrees(double.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z)),
                    Degrees(double.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }

    private static float Degrees(double radians)
    {
        double degrees = double.RadiansToDegrees(radians);
        if (degrees < 0) degrees += 360;
        return degrees > 359.9999 ? 0f : (float)degrees + 0f;
    }
}
