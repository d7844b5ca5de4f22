namespace Engine.Canvas;

/// <summary>Scales the root canvas on its object with the screen, so that panels can be laid out for one resolution.</summary>
public sealed class CanvasScaler : UiComponent
{
    /// <summary>The screen size, in pixels, that the panels are laid out for.</summary>
    [Authored]
    public Vector2 ReferenceResolution { get; set => Set(ref field, Vector2.Max(value, Vector2.One)); } = new(1280f, 720f);

    /// <summary>0 keeps the canvas as wide as the reference, 1 as high; values between blend the two.</summary>
    [Authored]
    public float MatchWidthOrHeight { get; set => Set(ref field, Maths.Clamp01(value)); }

    /// <summary>Pixels to one unit of the canvas.</summary>
    internal float ScaleFor(Vector2 screenSize)
    {
        var scale = screenSize / ReferenceResolution;
        return float.Pow(scale.X, 1f - MatchWidthOrHeight) * float.Pow(scale.Y, MatchWidthOrHeight);
    }

    protected override void OnEnabled() => GetComponent<UiCanvas>()?.FitToScreen();

    private void Set<T>(ref T member, T value)
    {
        if (Change(ref member, value) && IsActiveAndEnabled) GetComponent<UiCanvas>()?.FitToScreen();
    }
}
