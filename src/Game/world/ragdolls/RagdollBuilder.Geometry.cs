// Axes are numbered 0 for x, 1 for y and 2 for z. A tie goes to the lower one.
public sealed partial class RagdollBuilder
{
    /// <summary>The axis along which a point lies farthest out, and its signed distance along that.</summary>
    public static void CalculateDirection(Vector3 point, out int direction, out float distance)
    {
        direction = LargestComponent(point);
        distance = point[direction];
    }

    /// <summary>The signed unit axis nearest to a direction.</summary>
    public static Vector3 CalculateDirectionAxis(Vector3 point)
    {
        CalculateDirection(point, out int direction, out float distance);
        return Vector3.Zero.WithElement(direction, distance > 0f ? 1f : -1f);
    }

    public static int LargestComponent(Vector3 point) => IndexOfMax(Vector3.Abs(point));

    public static int SmallestComponent(Vector3 point) => IndexOfMax(-Vector3.Abs(point));

    public static int SecondLargestComponent(Vector3 point)
    {
        int smallest = SmallestComponent(point), largest = LargestComponent(point);
        return smallest == largest ? 1 : 3 - smallest - largest;
    }

    /// <summary>Splits a direction into its part along a normal, and the rest.</summary>
    public static void DecomposeVector(
        out Vector3 normalCompo, out Vector3 tangentCompo, Vector3 outwardDir, Vector3 outwardNormal)
    {
        tangentCompo = Vector3.ProjectOnPlane(outwardDir, outwardNormal);
        normalCompo = outwardDir - tangentCompo;
    }

    /// <summary>The drive that makes a mass swing at a frequency.</summary>
    public static (float Spring, float Damper) CalculateSpringDamper(float frequency, float damping, float mass) =>
        (9f * frequency * frequency * mass, 4.5f * frequency * damping * mass);

    /// <summary>Leaves the joints' drives as they are: the ragdoll's joints are limits only, and have no drive.</summary>
    public void CalculateSpringDampers() { }

    private static int IndexOfMax(Vector3 value) => value.Z > float.Max(value.X, value.Y) ? 2 : value.Y > value.X ? 1 : 0;
}
