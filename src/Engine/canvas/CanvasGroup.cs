namespace Engine.Canvas;

/// <summary>Fades the graphics of its object and all below it, and decides whether they take pointer events.</summary>
public sealed class CanvasGroup : UiComponent
{
    private static readonly List<Selectable> widgets = [];

    /// <summary>Multiplies the alpha of the graphics, 0..1.</summary>
    [Authored]
    public float Alpha
    {
        get;
        set
        {
            if (Change(ref field, Maths.Clamp01(value)) && IsActiveAndEnabled) Canvases.SetDirty(Transform);
        }
    } = 1f;

    /// <summary>False switches the widgets off.</summary>
    [Authored]
    public bool Interactable { get; set => SetSwitch(ref field, value); } = true;

    /// <summary>False lets pointers pass through the graphics.</summary>
    [Authored]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True stops the groups above it from having any effect here.</summary>
    [Authored]
    public bool IgnoreParentGroups { get; set => SetSwitch(ref field, value); }

    /// <summary>Whether every group that has a say over an object allows something.</summary>
    internal static bool AllAllow(Transform? node, Func<CanvasGroup, bool> allows)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is not { Enabled: true, IsDestroying: false } group) continue;
            if (!allows(group)) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    protected override void OnEnabled() => Apply();

    protected override void OnDisabled() => Apply();

    private void SetSwitch(ref bool member, bool value)
    {
        if (Change(ref member, value) && IsActiveAndEnabled) Apply();
    }

    private void Apply()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        Canvases.SetDirty(Transform);
        SceneObject.GetComponentsInChildren(widgets);
        foreach (var widget in widgets) widget.ShowState();
        widgets.Clear();
    }
}
