/*
 * Builds the ground that the navigation and physics benchmarks share, and owns the engine's run
 * until Dispose shuts the loop down. Everything made by Add hangs below Root unless another parent
 * is given, which lets the navigation bake collect the field from that one object.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Outpost.Benchmarks;

/// <summary>A run of the engine, at one physics step a frame, with 200 x 200 units of hills and 500 boxes on them.</summary>
internal sealed class ObstacleField : IDisposable
{
    private const float Side = 200f;

    /// <summary>
    /// One seeded sequence serves the boxes and all later calls of Anywhere, so an added or removed
    /// draw changes every place after it.
    /// </summary>
    private readonly Random random = new(1);
    private readonly Terrain terrain;

    public ObstacleField()
    {
        (Clock.IsFixed, Clock.TargetFrameRate) = (true, 50);
        terrain = Root.AddComponent<Terrain>();
        // Must be set before the boxes are placed, as Anywhere samples it. The heights run from 0
        // to 4.
        terrain.Heights = new(129, 129, new(Side), (x, z) => 2f + 2f * float.Sin(x * 0.15f) * float.Cos(z * 0.11f));
        Root.AddComponent<TerrainCollider>();
        for (int i = 0; i < 500; i++)
        {
            var box = Add("obstacle", Anywhere()).AddComponent<BoxCollider>();
            box.Size = new(1f + random.NextSingle() * 3f, 6f, 1f + random.NextSingle() * 3f);
            box.Transform.EulerAngles = new(0f, random.Next(90), 0f);
        }
    }

    public SceneObject Root { get; } = new("field");

    /// <summary>A random point of the ground.</summary>
    public Vector3 Anywhere()
    {
        // Keeps 5 units from the edges: x and z lie between 5 and 195.
        var point = new Vector3(random.NextSingle(), 0f, random.NextSingle()) * (Side - 10f) + new Vector3(5f);
        return point with { Y = terrain.SampleHeight(point) };
    }

    public SceneObject Add(string name, Vector3 position, SceneObject? parent = null)
    {
        var made = SceneObject.Create<Transform>(name, (parent ?? Root).Transform);
        made.Transform.Position = position;
        return made;
    }

    public void Dispose() => EngineLoop.Shutdown();
}
