using Engine.Canvas;

namespace Game;

/// <summary>Stands on a panel's root and fades or locks the panel through the canvas group beside it.</summary>
public sealed class DlgBehavior : Component
{
    private CanvasGroup? canvasGroup;

    /// <summary>The panel's root object.</summary>
    public SceneObject GameObj => SceneObject;

    /// <summary>The root's canvas group, or none.</summary>
    public CanvasGroup? CanvasGroup => canvasGroup ??= GetComponent<CanvasGroup>();

    /// <summary>The root's rect transform, or none.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The panel's opacity, from 0 to 1.</summary>
    public float Alpha { get => RequiredGroup.Alpha; set => RequiredGroup.Alpha = value; }

    /// <summary>Whether the panel's widgets answer the pointer.</summary>
    public bool Interactable { get => RequiredGroup.Interactable; set => RequiredGroup.Interactable = value; }

    private CanvasGroup RequiredGroup =>
        CanvasGroup ?? throw new InvalidOperationException($"The panel {Name} needs a CanvasGroup on its root.");
}
