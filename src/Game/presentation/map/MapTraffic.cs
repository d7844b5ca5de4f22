namespace Game;

/// <summary>The vehicles of the world map, each of which links two areas.</summary>
public sealed class MapTraffic : Component
{
    /// <summary>The vehicles.</summary>
    public TrafficItem[] traffics = [];

    private TrafficItem? curItem;

    /// <summary>Puts every vehicle on its stop in an area, or on its first stop when it has none there.</summary>
    public void InitPos(int hostIndex)
    {
        foreach (var item in traffics) item.InitPos(hostIndex);
    }

    /// <summary>The first vehicle that links two areas, in either direction.</summary>
    public TrafficItem? GetTraffice(int from, int to) => Array.Find(traffics, item => item.MatchTraffic(from, to));

    /// <summary>Sends the vehicle that links two areas on its way.</summary>
    public void Move(int from, int to)
    {
        curItem = GetTraffice(from, to);
        curItem?.Move(from, to);
    }

    /// <summary>Puts the vehicle of the last move on its destination at once.</summary>
    public void ForceFinish() => curItem.OrNull()?.ForceFinish();

    /// <summary>Shows or hides the route between two areas.</summary>
    public void EnablePath(int from, int to, bool active) => GetTraffice(from, to)?.EnablePath(active);
}
