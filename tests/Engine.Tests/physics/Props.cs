/*
 * Builds one-component scene objects for the physics tests and compares vectors by distance.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

internal static class Props
{
    public static T At<T>(Vector3 position, Action<T>? configure = null, int layer = 0) where T : Component, new()
    {
        // The object gets its layer and place before the component is added, so a collider does
        // not first appear at the origin on another layer.
        var made = new SceneObject(typeof(T).Name) { Layer = layer };
        made.Transform.Position = position;
        return made.AddComponent(configure);
    }

    public static BoxCollider Box(Vector3 center, Vector3 size, int layer = 0) =>
        At<BoxCollider>(center, box => box.Size = size, layer);

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Floor() => Box(new(0, -0.5f, 0), new(200, 1, 200));

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
