/*
 * Fills the open scene with things to draw: a camera, a sun, a mesh, a skinned column of spheres
 * or rolling terrain. Each method makes a new object, sets up one component on it and returns that
 * component, so that a test can go on to change it. Nothing is kept between calls, so a second
 * call adds another object.
 */
using Engine.Rendering;

namespace Outpost.Testing;

/// <summary>Puts things to look at into the open scene.</summary>
public static class Stage
{
    public static Camera AddCamera(Vector3 position, Vector3 target)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        // LookAt takes its direction from where the camera stands, so the position has to be set
        // first.
        camera.Transform.LookAt(target);
        return camera;
    }

    public static Light AddSun(float pitch = 50f, float yaw = 40f)
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new(pitch, yaw, 0f);
        (sun.Color, sun.Intensity) = (new(1f, 0.95f, 0.84f), 0.7f);
        return sun;
    }

    public static MeshRenderer Add(Mesh mesh, Vector3 position, Material? material = null, Vector3? scale = null)
    {
        var renderer = new SceneObject(mesh.Name).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        (renderer.Transform.Position, renderer.Transform.LocalScale) = (position, scale ?? Vector3.One);
        return renderer;
    }

    /// <summary>A column of spheres, one unit apart from its foot upwards, each of which follows a bone of its own.</summary>
    public static SkinnedMeshRenderer AddSkinned(Vector3 position, int bones)
    {
        var mesh = new Mesh();
        List<BoneWeight> weights = [];
        for (int bone = 0; bone < bones; bone++)
        {
            int first = mesh.AddVertices(Primitives.Sphere.Vertices);
            mesh.AddIndices(Primitives.Sphere.Indices, first);
            // Only the sphere just added is raised; the range leaves the earlier ones at their
            // heights.
            foreach (ref var vertex in mesh.EditVertices()[first..]) vertex.Position.Y += bone;
            weights.AddRange(Enumerable.Repeat(new BoneWeight(bone), Primitives.Sphere.VertexCount));
        }
        // Each matrix takes a vertex into the space of its resting bone: for bone 2, height 2.5
        // becomes 0.5, and the bone, resting at 2, brings it back to 2.5.
        mesh.SetSkin([.. weights], [.. Enumerable.Range(0, bones).Select(bone => Matrix4x4.CreateTranslation(0f, -bone, 0f))]);

        var skin = new SceneObject("Skinned").AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = mesh;
        skin.Bones = [.. Enumerable.Range(0, bones).Select(_ => SceneObject.Create<Transform>("Bone", skin.Transform).Transform)];
        for (int bone = 0; bone < bones; bone++) skin.Bones[bone]!.LocalPosition = new(0f, bone, 0f);
        skin.Transform.Position = position;
        return skin;
    }

    /// <summary>Rolling ground round the origin, with one sample to a unit.</summary>
    public static Terrain AddHills(int size, float height)
    {
        var terrain = new SceneObject("Terrain").AddComponent<Terrain>();
        // A side of size units takes size + 1 samples, since both its ends have one; heights stay
        // between -height and height.
        terrain.Heights = new(size + 1, size + 1, new(size), (x, z) => height * float.Sin(x * 0.21f) * float.Cos(z * 0.17f));
        terrain.Transform.Position = new(-size / 2f, 0f, -size / 2f);
        return terrain;
    }
}
