namespace Engine.Canvas;

/// <summary>Fades the graphics of its object and all below it, and decides whether they take pointer events.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of the graphics, 0..1.</summary>
    [Authored]
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>False switches the widgets off.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointers pass through the graphics.</summary>
    [Authored]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True stops the groups above it from having any effect here.</summary>
    [Authored]
    public bool IgnoreParentGroups { get; set; }
}
