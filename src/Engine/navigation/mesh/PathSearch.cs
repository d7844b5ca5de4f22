/*
 * Finds a walkable route across a triangle mesh in two stages. Edge ids are three per triangle, so
 * an id divided by 3 gives the triangle that the edge leads into. Find explores from edge to edge
 * until the goal's triangle is taken from the queue, or settles for the nearest reached place,
 * then follows parent links back into the corridor, which PullTight reduces to corners. The nodes,
 * queue and corridor are shared by all searches, so one instance can run only one search at a
 * time.
 */
namespace Engine.Navigation;

/// <summary>
/// A* over the edges of a mesh, then a funnel that pulls the way tight. It reuses its memory from search to search.
/// </summary>
internal sealed class PathSearch(NavMesh mesh)
{
    private const int None = NavMesh.None;

    // One for each edge, as the way into that edge's triangle.
    private readonly Node[] nodes = new Node[mesh.EdgeCount];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> corridor = [];
    /// <summary>
    /// Stamp of the current search. A node with another stamp counts as untouched, so the array
    /// needs no clearing.
    /// </summary>
    private int search;

    /// <summary>Fills a list with the corners of the way to a goal, or else to the nearest place that can be reached.</summary>
    /// <returns>Whether the goal is reached.</returns>
    public bool Find(NavSpot start, NavSpot goal, int areaMask, List<Vector3> corners)
    {
        // None means either that no edge had to be crossed or that the goal was not reached; the
        // next line tells them apart by comparing triangles.
        int last = start.Triangle == goal.Triangle ? None : Explore(start, goal, areaMask);
        bool reaches = (last == None ? start.Triangle : last / 3) == goal.Triangle;
        var end = goal.Point;
        if (!reaches) (last, end) = NearestExplored(start, goal.Point);

        corridor.Clear();
        for (int edge = last; edge != None; edge = nodes[edge].Parent) corridor.Add(edge);
        corridor.Reverse();
        PullTight(start.Point, end, corners);
        return reaches;
    }

    /// <returns>The edge by which the goal's triangle is entered, or none.</returns>
    private int Explore(NavSpot start, NavSpot goal, int areaMask)
    {
        search++;
        open.Clear();
        for (int side = 0; side < 3; side++) Reach(start.Triangle * 3 + side, None, start.Point, 0f, goal.Point, areaMask);
        while (open.TryDequeue(out int edge, out _))
        {
            // Tested on leaving the queue, not on entering it, so that a cheaper way in by another
            // edge can still win.
            if (edge / 3 == goal.Triangle) return edge;
            ref var node = ref nodes[edge];
            // An edge is queued again whenever its total improves, so dearer duplicates turn up
            // here later.
            if (node.IsClosed) continue;
            node.IsClosed = true;
            int next = NavMesh.Next(edge);
            Reach(next, edge, node.Point, node.Cost, goal.Point, areaMask);
            Reach(NavMesh.Next(next), edge, node.Point, node.Cost, goal.Point, areaMask);
        }
        return None;
    }

    private void Reach(int exit, int parent, Vector2 from, float cost, Vector2 goal, int areaMask)
    {
        int edge = mesh.Beyond(exit, areaMask);
        if (edge == None) return;
        ref var node = ref nodes[edge];
        if (node.Search == search && node.IsClosed) return;

        var point = BestCrossing(mesh.Start(edge), mesh.End(edge), from, goal);
        cost += Vector2.Distance(from, point);
        float total = cost + Vector2.Distance(point, goal);
        if (node.Search == search && total >= node.Total) return;
        node = new() { Search = search, Parent = parent, Point = point, Cost = cost, Total = total };
        open.Enqueue(edge, total);
    }

    /// <summary>The point of an edge that makes the way from one point over it to another shortest.</summary>
    private static Vector2 BestCrossing(Vector2 start, Vector2 end, Vector2 from, Vector2 to)
    {
        var along = end - start;
        float before = float.Abs(NavMesh.Cross(along, from - start)), after = float.Abs(NavMesh.Cross(along, to - start));
        // Both values are distances from the edge's line times its length, which cancels out:
        // distances of 1 and 3 give 0.25. The tiny term prevents 0 / 0 when both points lie on the
        // line.
        var aim = Vector2.Lerp(from, to, before / (before + after + 1e-12f));
        return start + along * Maths.Clamp01(Vector2.Dot(aim - start, along) / along.LengthSquared());
    }

    private (int Edge, Vector2 Point) NearestExplored(NavSpot start, Vector2 goal)
    {
        var best = (Edge: None, Point: mesh.NearestIn(start.Triangle, goal));
        for (int edge = 0; edge < nodes.Length; edge++)
        {
            if (nodes[edge].Search != search) continue;
            var point = mesh.NearestIn(edge / 3, goal);
            float gain = Vector2.Distance(best.Point, goal) - Vector2.Distance(point, goal);
            // Neighbouring triangles can share the nearest point, so near ties go to the lower
            // total, but never displace the start triangle, which needs no crossing.
            if (gain > 1e-4f || (gain > -1e-4f && best.Edge != None && nodes[edge].Total < nodes[best.Edge].Total))
                best = (edge, point);
        }
        return best;
    }

    private void PullTight(Vector2 start, Vector2 end, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(mesh.Ground.Lift(start));
        Vector2 apex = start, left = start, right = start;
        int leftAt = -1, rightAt = -1;
        // The extra last round treats the end as an edge of no width, which forces any turns still
        // due.
        for (int i = 0; i <= corridor.Count; i++)
        {
            var (newLeft, newRight) = i < corridor.Count ? (mesh.Start(corridor[i]), mesh.End(corridor[i])) : (end, end);

            // An edge that the apex lies on, or just behind, narrows nothing.
            if (left == apex && right == apex && i < corridor.Count && Straddles(newLeft, newRight, apex)) continue;

            if (NavMesh.Cross(right - apex, newRight - apex) >= 0f)
            {
                if (NavMesh.Cross(left - apex, newRight - apex) > 0f)
                {
                    // The right side has crossed the left, so the left point becomes a corner.
                    // Scanning resumes just after the edge that set it, because later edges were
                    // narrowed from the old apex.
                    i = TurnAt(left, leftAt);
                    continue;
                }
                (right, rightAt) = (newRight, i);
            }
            if (NavMesh.Cross(left - apex, newLeft - apex) > 0f) continue;
            if (NavMesh.Cross(right - apex, newLeft - apex) < 0f) i = TurnAt(right, rightAt);
            else (left, leftAt) = (newLeft, i);
        }
        AddCorner(end);

        int TurnAt(Vector2 corner, int index)
        {
            AddCorner(corner);
            apex = left = right = corner;
            return leftAt = rightAt = index;
        }

        void AddCorner(Vector2 corner)
        {
            // Skips a corner within 0.0001 of the previous one, so equal start and end leave a
            // single corner.
            if (Vector2.DistanceSquared(corners[^1].XZ, corner) > 1e-8f) corners.Add(mesh.Ground.Lift(corner));
        }
    }

    private static bool Straddles(Vector2 left, Vector2 right, Vector2 point) =>
        Vector2.Dot(left - point, right - point) <= 1e-6f
        && NavMesh.Cross(right - point, left - point) <= 1e-4f * Vector2.Distance(left, right);

    private struct Node
    {
        public int Search, Parent;
        public Vector2 Point;
        public float Cost, Total;
        public bool IsClosed;
    }
}
