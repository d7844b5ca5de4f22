using Engine.Canvas;

namespace Engine.Tweens;

/// <summary>What a <see cref="TweenAnimation"/> animates on its object.</summary>
public enum TweenKind
{
    /// <summary>The world position.</summary>
    Move,

    /// <summary>The local position; of a rect transform, the anchored position.</summary>
    LocalMove,

    /// <summary>The local angles, the way they are spelt out: a relative 360 is a whole turn.</summary>
    Rotate,
    Scale,

    /// <summary>The size delta of the rect transform.</summary>
    Size,

    /// <summary>The alpha of the canvas group, or without one, of the graphic.</summary>
    Fade,
}

/// <summary>A tween that content places on an object. It is made at wake, with the scene object as its target.</summary>
public sealed class TweenAnimation : Component
{
    public TweenKind Kind;

    /// <summary>The end value of every kind but a fade.</summary>
    public Vector3 EndValue;

    /// <summary>The end value of a fade.</summary>
    public float EndAlpha;

    /// <summary>When set, a move ends at its position in place of <see cref="EndValue"/>.</summary>
    public Transform? EndTransform;

    /// <summary>The end value is added to the object's own.</summary>
    public bool Relative;

    /// <summary>Plays the other way: jumps to the end value and returns to the object's own.</summary>
    public bool From;

    /// <summary>Seconds of game time for one loop, after a delay of <see cref="Delay"/> seconds.</summary>
    public float Duration = 1f;
    public float Delay;
    public Ease Ease = Tweening.DefaultEase;

    /// <summary>Negative for endless.</summary>
    public int Loops = 1;
    public LoopType LoopType;

    /// <summary>The id of its tween, which tells several animations of one object apart.</summary>
    public string Id = "";

    [Authored]
    public bool AutoPlay { get; set; } = true;

    /// <summary>Kills the tween when it completes; a later restart then begins from where the object is.</summary>
    [Authored]
    public bool AutoKill
    {
        get;
        set
        {
            field = value;
            Tween?.SetAutoKill(value);
        }
    }

    /// <summary>The tween that it made and that its operations reach; another may be put in its place.</summary>
    public TweenHandle? Tween { get; set; }

    public void Play() => Tween?.Play();

    public void Pause() => Tween?.Pause();

    public void Rewind() => Tween?.Rewind();

    /// <param name="fromHere">A relative animation starts from where the object is now, not from where it first was.</param>
    public void Restart(bool fromHere = false)
    {
        if (Tween is not { IsActive: true } || (fromHere && Relative && !From)) MakeTween();
        Tween?.Restart();
    }

    protected override void OnWake()
    {
        if (Tween is not null) return;
        MakeTween();
        if (!AutoPlay) Pause();
    }

    protected override void OnDestroyed() => Tween?.Kill();

    private void MakeTween()
    {
        Tween?.Kill();
        var (channel, subject) = FindProperty();
        if (subject is null)
        {
            EngineLog.Error($"The {Kind} tween animation on '{Transform.Path}' finds nothing there to animate.");
            return;
        }

        Vector4 start = channel.Get(subject), end = FindEnd(start);
        if (From)
        {
            channel.Set(subject, start, end, 1f);
            (start, end) = (end, start);
        }
        Tween = TweenSystem.Start(channel, subject, start, end, Duration)
            .SetTarget(SceneObject).SetId(Id).SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType).SetAutoKill(AutoKill);
    }

    private (Channel, Component?) FindProperty() => Kind switch
    {
        TweenKind.Move => (Channels.Position, Transform),
        TweenKind.LocalMove => (Transform is RectTransform ? Channels.AnchoredPosition : Channels.LocalPosition, Transform),
        TweenKind.Rotate => (Channels.LocalAngles, Transform),
        TweenKind.Scale => (Channels.Scale, Transform),
        TweenKind.Size => (Channels.SizeDelta, Transform as RectTransform),
        _ => GetComponent<CanvasGroup>() is { } group
            ? (Channels.GroupAlpha, group)
            : (Channels.GraphicAlpha, GetComponent<Graphic>()),
    };

    private Vector4 FindEnd(Vector4 start)
    {
        if (Kind == TweenKind.Move && EndTransform.OrNull() is { } goal) return goal.Position.AsVector4();
        var end = Kind == TweenKind.Fade ? new Vector4(EndAlpha) : EndValue.AsVector4();
        return Relative ? start + end : end;
    }
}
