/*
 * Lets the engine sample scene run for 750 frames and looks at it after every fifth. At each look
 * the walkers must stand on the terrain and outside the obstacles, and the tumbling bodies must
 * not have sunk into it. The whole-unit cells a walker has stood in are collected along the way,
 * to prove at the end that it has moved about.
 */
using Engine.Physics;
using Engine.Rendering;
using Game.Test;

namespace Game.Tests.World;

public sealed class EngineSceneTests
{
    [Fact]
    public void Characters_roam_the_ground_round_the_obstacles_and_bodies_stay_above_it()
    {
        using var host = new TestHost().BootSample("engine");
        var walkers = SceneObject.FindAll<Wanderer>().ConvertAll(walker => walker.Transform);
        var bodies = SceneObject.FindAll<Tumbler>().ConvertAll(body => body.Transform);
        var obstacles = SceneObject.Find("Obstacles")!.GetComponentsInChildren<Collider>();
        var visited = walkers.ConvertAll(_ => new HashSet<Vector2>());
        for (int look = 0; look < 150; look++)
        {
            host.Step(5);
            foreach (var (index, walker) in walkers.Index())
            {
                visited[index].Add(Vector2.Round(walker.Position.XZ));
                Assert.InRange(HeightOf(walker), -0.2f, 0.2f);
                // The ray runs from 5 above the walker down to its position, so a hit means that
                // part of an obstacle is over or around it.
                Assert.DoesNotContain(
                    obstacles, obstacle => obstacle.Raycast(new(walker.Position + Vector3.Up * 5f, Vector3.Down), out _, 5f));
            }
            Assert.All(bodies, body => Assert.True(HeightOf(body) > -0.3f));
        }
        Assert.All(visited, cells => Assert.True(cells.Count > 8));
        Assert.DoesNotContain(host.Log, entry => entry.Kind == LogKind.Warning);

        static float HeightOf(Transform thing) => thing.Position.Y - Terrain.Active!.SampleHeight(thing.Position);
    }
}
