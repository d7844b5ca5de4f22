using System.Runtime.InteropServices;

namespace Engine.Navigation;

/// <summary>
/// Moves every agent once a frame. Each looks only at those in the grid cells round it, as they stood at the start.
/// </summary>
internal static class Crowd
{
    // How far ahead a meeting is foreseen, in seconds, and how far between two agents' edges, in units.
    private const float Horizon = 1f, LookAhead = 1.5f;

    // Bounds the cost in a heap of agents that were all put on one spot.
    private const int MaxNeighbours = 24;

    // The share of an overlap that is undone per second, and the fastest that this pushes.
    private const float PushRate = 25f, MaxPushSpeed = 8f;

    // The grid wraps round: cells this many apart share a list, and the distance test tells their agents apart.
    private const int GridSide = 128;

    private static readonly List<Member> members = [];
    private static readonly int[] lastInCell = new int[GridSide * GridSide];
    private static float cellSize;

    static Crowd() => Statics.OnReset(members.Clear);

    public static ActiveList<NavigationAgent> Agents { get; } = new();

    public static void Step()
    {
        float deltaTime = Clock.DeltaTime;
        if (Agents.Count == 0 || deltaTime <= 0f) return;
        Muster();
        var all = CollectionsMarshal.AsSpan(members);
        for (int i = 0; i < all.Length; i++) Steer(all, i, deltaTime);
    }

    private static void Muster()
    {
        members.Clear();
        Array.Fill(lastInCell, -1);
        float widest = 0f;
        foreach (var agent in Agents)
        {
            if (!agent.Locate()) continue;
            members.Add(new(agent, agent.Place, agent.Velocity.XZ, agent.Radius, agent.AvoidancePriority));
            widest = float.MaxNumber(widest, agent.Radius);
        }

        cellSize = widest * 2f + LookAhead;
        var all = CollectionsMarshal.AsSpan(members);
        for (int i = 0; i < all.Length; i++)
        {
            ref int last = ref lastInCell[CellOf(all[i].Place, 0, 0)];
            (all[i].Previous, last) = (last, i);
        }
    }

    private static int CellOf(Vector2 place, int east, int north)
    {
        var cell = place / cellSize;
        return ((int)float.Floor(cell.X) + east & GridSide - 1) * GridSide + ((int)float.Floor(cell.Y) + north & GridSide - 1);
    }

    private static void Steer(Span<Member> all, int index, float deltaTime)
    {
        ref var self = ref all[index];
        var wish = self.Agent.Wish(deltaTime, out float remaining);
        Vector2 sidestep = default, push = default;
        var (isOutranked, seen) = (false, 0);

        // Its own cell first.
        for (int cell = 4; cell < 13; cell++)
        {
            int last = lastInCell[CellOf(self.Place, cell % 3 - 1, cell / 3 % 3 - 1)];
            for (int i = last; i >= 0 && seen < MaxNeighbours; i = all[i].Previous)
            {
                ref var other = ref all[i];
                var offset = other.Place - self.Place;
                float room = self.Radius + other.Radius, reach = room + LookAhead;
                if (i == index || offset.LengthSquared() > reach * reach || other.Priority > self.Priority) continue;
                seen++;

                float distance = offset.Length();
                float share = other.Priority == self.Priority ? 0.5f : 1f;
                if (distance - room < remaining) sidestep += Sidestep(offset, wish - other.Velocity, room * 1.1f) * share;
                if (distance >= room - 1e-3f) continue;
                push -= (distance > 1e-4f ? offset / distance : WayApart(index, i)) * (room - distance) * share;
                isOutranked |= other.Priority < self.Priority;
            }
        }

        push = (push * float.Min(1f, PushRate * deltaTime)).ClampLength(MaxPushSpeed * deltaTime);
        self.Agent.Advance((wish + sidestep).ClampLength(wish.Length()), push, isOutranked, deltaTime);
    }

    /// <summary>The change of velocity that makes an agent just miss another, if it would not.</summary>
    private static Vector2 Sidestep(Vector2 offset, Vector2 closing, float room)
    {
        float time = Vector2.Dot(offset, closing) / closing.LengthSquared();
        if (time is not (> 0f and < Horizon)) return Vector2.Zero;
        var miss = offset - closing * time;
        float clearance = miss.Length();
        if (clearance >= room) return Vector2.Zero;

        // Head on, both keep right.
        var away = clearance > 0.05f ? -miss / clearance : new Vector2(closing.Y, -closing.X).Normalized;
        return away * (2f * (room - clearance) / float.Max(time, 0.15f));
    }

    /// <summary>For two agents on one spot: a direction that differs from pair to pair and is opposite for the two.</summary>
    private static Vector2 WayApart(int one, int other)
    {
        var (sine, cosine) = float.SinCos((one + other) * 2.4f);
        return new Vector2(cosine, sine) * (one < other ? 1f : -1f);
    }

    private record struct Member(NavigationAgent Agent, Vector2 Place, Vector2 Velocity, float Radius, int Priority)
    {
        /// <summary>The member that came into its cell before it, or -1.</summary>
        public int Previous;
    }
}
