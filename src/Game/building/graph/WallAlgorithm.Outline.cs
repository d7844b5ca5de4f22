namespace Game.Build;

public sealed partial class WallAlgorithm
{
    private readonly List<Vector2> outline = [];
    private readonly HashSet<int> onLoop = [];

    private static bool PointInCircle(Vector2 point, List<Vector2> boundary) => Algorithm.IsPointInPolygon(point, boundary);

    private static WallDir _GetWallDir(int cur, int next) => (next - cur) switch
    {
        1 => WallDir.EAST,
        -1 => WallDir.WEST,
        < 0 => WallDir.SOUTH,
        _ => WallDir.NORTH,
    };

    /// <summary>Roofs the cells inside a loop, given the box of its nodes.</summary>
    private void _MarkRoofIndex(List<int> group, int xMin, int xMax, int zMin, int zMax)
    {
        int columns = graph!.cell - 1;
        if (group.Count < 4) Debugger.LogError("Group Num Is Error!!");
        if (group.Count == 4) roofIndex.Add(xMin + zMin * columns);
        if (group.Count <= 4) return;

        // Traced only when needed: in a base of many rooms, most loops hold nothing new.
        List<Vector2>? boundary = null;
        for (int z = zMin; z < zMax; z++)
        {
            for (int x = xMin; x < xMax; x++)
            {
                if (roofIndex.Contains(x + z * columns)) continue;
                var centre = graph.border + new Vector2(x + 0.5f, z + 0.5f) * Const.CELL_SIZE;
                if (PointInCircle(centre, boundary ??= _GenCircleBoundary(group))) roofIndex.Add(x + z * columns);
            }
        }
    }

    /// <summary>The corners of a loop's outside, counter-clockwise from its south-west node. The list is reused.</summary>
    private List<Vector2> _GenCircleBoundary(List<int> circlePoints)
    {
        int start = circlePoints.Min();
        onLoop.Clear();
        onLoop.UnionWith(circlePoints);
        outline.Clear();
        outline.Add(graph!.GetPosIndex(start));
        var heading = WallDir.EAST;
        for (int current = start + 1; current != start;)
        {
            int next = _GetNextBoundary(current, heading, onLoop);
            if (next == NoNode)
            {
                Debugger.Log("ERROR BOUNDARY!!!");
                break;
            }
            var direction = _GetWallDir(current, next);
            if (direction != heading) outline.Add(graph.GetPosIndex(current));
            (current, heading) = (next, direction);
        }
        return outline;
    }

    /// <summary>The next node of the loop along a wall: to the right, else straight on, else to the left.</summary>
    private int _GetNextBoundary(int vertex, WallDir dir, HashSet<int> group)
    {
        if (!graph!.AdjacencyList.TryGetValue(vertex, out var joined)) return NoNode;
        int column = vertex % graph.cell;
        foreach (int rightTurns in (ReadOnlySpan<int>)[1, 0, 3])
        {
            int candidate = (WallDir)(((int)dir + rightTurns) % 4) switch
            {
                WallDir.EAST => column < graph.cell - 1 ? vertex + 1 : NoNode,
                WallDir.WEST => column > 0 ? vertex - 1 : NoNode,
                WallDir.SOUTH => vertex - graph.cell,
                _ => vertex + graph.cell,
            };
            if (group.Contains(candidate) && joined.Contains(candidate)) return candidate;
        }
        return NoNode;
    }
}
