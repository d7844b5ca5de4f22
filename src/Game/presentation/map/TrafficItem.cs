using Engine.Tweens;

namespace Game;

/// <summary>One end of a vehicle's route.</summary>
[Authored]
public sealed class areaInfo
{
    /// <summary>The area's number.</summary>
    public int index;

    /// <summary>Where the vehicle stops there.</summary>
    public Transform trans = null!;
}

/// <summary>A vehicle of the world map, which shuttles between two areas.</summary>
public sealed class TrafficItem : Component
{
    private const int NoTrip = -1;

    /// <summary>The two ends of its route.</summary>
    public areaInfo[] areas = [];

    /// <summary>What shows the route; hidden until it is asked for.</summary>
    public SceneObject? path;

    /// <summary>Seconds that a trip takes.</summary>
    public float moveTime = 4f;

    /// <summary>Seconds of turning, at the start of a trip.</summary>
    public float rotateTime = 1f;

    private TweenHandle? moveTweener;
    private TweenHandle? rotateTweener;
    private int _targetIndex = NoTrip;

    /// <summary>Jumps to its stop in an area, or to its first stop when it has none there.</summary>
    public void InitPos(int hostArea) => SetPos(int.Max(Array.FindIndex(areas, stop => stop.index == hostArea), 0));

    /// <summary>Jumps to stop 0 or 1.</summary>
    public void SetPos(int index) => Transform.Position = areas[index].trans.Position;

    /// <summary>Whether it links two areas, in either direction.</summary>
    public bool MatchTraffic(int from, int to) =>
        (from, to) == (areas[0].index, areas[1].index) || (to, from) == (areas[0].index, areas[1].index);

    /// <summary>Drives from its stop in the area <paramref name="from"/> to its other stop.</summary>
    public void Move(int from, int to)
    {
        // An earlier trip would otherwise end in the middle of this one, and put the vehicle on the wrong stop.
        KillTweens();
        int start = from == areas[0].index ? 0 : 1;
        SetPos(start);
        _targetIndex = 1 - start;

        var end = areas[_targetIndex].trans.Position;
        var heading = Quaternion.LookRotation((end - Transform.Position).Normalized.Flat);
        rotateTweener = Transform.TweenRotation(heading, rotateTime).OnComplete(() => rotateTweener = null);
        moveTweener = Transform.TweenPosition(end, moveTime).OnComplete(Arrive);
    }

    /// <summary>Ends a trip on its destination at once, turned as far as it has got.</summary>
    public void ForceFinish()
    {
        KillTweens();
        if (_targetIndex != NoTrip) Arrive();
    }

    /// <summary>Shows or hides its route.</summary>
    public void EnablePath(bool active) => path.OrNull()?.SetActive(active);

    protected override void OnWake() => EnablePath(false);

    private void Arrive()
    {
        moveTweener = null;
        SetPos(_targetIndex);
        _targetIndex = NoTrip;
    }

    private void KillTweens()
    {
        moveTweener?.Kill();
        rotateTweener?.Kill();
        moveTweener = rotateTweener = null;
    }
}
