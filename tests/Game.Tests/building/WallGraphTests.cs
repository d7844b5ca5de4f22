/*
 * Checks which cells WallAlgorithm roofs, and the order of the general graph searches. Grid
 * corners are numbered row by row, node = x + z * (width + 1), and a wall is a pair of
 * neighbouring nodes, the smaller first. Tests add walls from AllWalls, call GraphCircle and then
 * read roofIndex, while Dry finds the expected cells by another route.
 */
using Game.Build;

namespace Game.Tests;

public sealed class WallGraphTests
{
    [Fact]
    public void The_roofed_cells_are_those_that_a_flood_from_outside_cannot_reach()
    {
        using var host = new TestHost().WithGameLog();
        var random = new Random(8);
        int withRooms = 0;
        for (int round = 0; round < 4000; round++)
        {
            int width = random.Next(1, 10), height = round % 3 == 0 ? width : random.Next(1, 14);
            var search = new WallAlgorithm();
            search.InitGraph(new WallGraph(width + 1, new(random.Next(-40, 40), random.Next(-40, 40) + 0.3f)));
            var places = AllWalls(width, height).ToArray();
            HashSet<(int, int)> walls = [];
            // The same search is built up, thinned by about 15 percent and built up again, so
            // nothing stale from an earlier GraphCircle may survive.
            foreach (var (isBuilding, share) in new[] { (true, random.NextDouble()), (false, 0.15), (true, 0.2) })
            {
                random.Shuffle(places);
                foreach (var (a, b) in places.Where(_ => random.NextDouble() < share))
                {
                    // A wall may be removed in the opposite direction to its adding; the set keeps
                    // one order for both.
                    var (source, target) = random.Next(2) == 0 ? (a, b) : (b, a);
                    if (isBuilding && walls.Add((a, b))) search.AddGraphEdge(source, target);
                    if (!isBuilding && walls.Remove((a, b))) search.RemoveGraphEdge(source, target);
                }
                search.GraphCircle();
                Assert.Equal(Dry(width, height, walls), search.roofIndex.Order());
                withRooms += int.Sign(search.roofIndex.Count);
            }
        }
        // Of 12000 checks at least 4000 must have found a room and at least 1000 none, so empty
        // lists alone cannot pass the test.
        Assert.InRange(withRooms, 4000, 11000);
    }

    [Fact]
    public void A_room_with_a_hundred_thousand_walls_gets_its_roof()
    {
        const int Length = 50_000;
        var search = new WallAlgorithm();
        search.InitGraph(new WallGraph(2, Vector2.Zero));
        // With two nodes to a row, a difference of 2 is a side wall. Of the cross walls only those
        // at nodes 0 and 100000 stay, which leaves 100002 walls round one room of 50000 cells.
        foreach (var (a, b) in AllWalls(1, Length).Where(wall => wall.B - wall.A == 2 || wall.A is 0 or 2 * Length))
            search.AddGraphEdge(a, b);
        search.GraphCircle();
        Assert.Equal(Length, search.roofIndex.Count);
    }

    [Fact]
    public void Searches_reach_what_is_joined_in_their_own_order()
    {
        // An edge names 9, but it is no vertex, so searches neither reach it nor start from it.
        var graph = new Graph<int>([1, 2, 3, 4, 5], [(1, 2), (1, 3), (2, 4), (4, 9)]);
        Assert.Equal([1, 2, 3, 4], Algorithm.BFS(graph, 1).ToArray());
        Assert.Equal([1, 3, 2, 4], Algorithm.DFS(graph, 1).ToArray());
        Assert.Equal([5], Algorithm.DFS(graph, 5).ToArray());
        Assert.Empty(Algorithm.BFS(graph, 9));
    }

    private static IEnumerable<(int A, int B)> AllWalls(int width, int height)
    {
        for (int node = 0; node < (width + 1) * (height + 1); node++)
        {
            if (node % (width + 1) < width) yield return (node, node + 1);
            if (node / (width + 1) < height) yield return (node, node + width + 1);
        }
    }

    /// <summary>Floods from a ring of cells around the grid.</summary>
    private static List<int> Dry(int width, int height, HashSet<(int, int)> walls)
    {
        HashSet<(int X, int Z)> wet = [(-1, -1)];
        var front = new Queue<(int X, int Z)>(wet);
        while (front.TryDequeue(out var cell))
        {
            var (x, z) = cell;
            Flow(x + 1, z, Wall(x + 1, z, x + 1, z + 1));
            Flow(x - 1, z, Wall(x, z, x, z + 1));
            Flow(x, z + 1, Wall(x, z + 1, x + 1, z + 1));
            Flow(x, z - 1, Wall(x, z, x + 1, z));
        }
        return [.. Enumerable.Range(0, width * height).Where(index => !wet.Contains((index % width, index / width)))];

        // An x outside the grid counts as open; an outside z gives node numbers that no wall has.
        bool Wall(int x1, int z1, int x2, int z2) =>
            x1 >= 0 && x2 <= width && walls.Contains((x1 + z1 * (width + 1), x2 + z2 * (width + 1)));

        void Flow(int x, int z, bool blocked)
        {
            if (!blocked && x >= -1 && x <= width && z >= -1 && z <= height && wet.Add((x, z))) front.Enqueue((x, z));
        }
    }
}
