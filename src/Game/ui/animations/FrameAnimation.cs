using Engine.Canvas;

namespace FrameWork;

/// <summary>Shows the sprites of a table in turn on its object's image.</summary>
public sealed class FrameAnimation : Component
{
    /// <summary>The frames, in order.</summary>
    public UiAtlasComp? frames;

    /// <summary>Seconds per frame.</summary>
    public float step = 0.02f;

    private Image? image;
    private float deltaTime;
    private int index;

    /// <summary>Starts the loop from its beginning.</summary>
    public void Play() => (deltaTime, index, Enabled) = (0f, 0, true);

    /// <summary>Stops on the current frame.</summary>
    public void Stop() => Enabled = false;

    protected override void OnWake() => image = GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (frames is not { IsAlive: true, Count: > 0 } || (deltaTime += Clock.DeltaTime) <= step) return;
        (deltaTime, index) = (0f, (index + 1) % frames.Count);
        image.OrNull()?.Show(frames[index], nativeSize: true);
    }
}
