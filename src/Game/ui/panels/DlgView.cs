using Engine.Canvas;

namespace Game;

/// <summary>
/// The handle of one UI panel. Whoever opens it releases it; while nothing is loaded its operations do nothing.
/// </summary>
public sealed class DlgView(string? res)
{
    private AssetModel? model;

    /// <summary>The injector on the panel's root, naming its widgets; none until it is loaded.</summary>
    public LuaInjector? injector { get; private set; }

    /// <summary>The behaviour on the panel's root, or none.</summary>
    [NotBound]
    public DlgBehavior? behavior { get; private set; }

    private RectTransform? PanelRect => model?.trans as RectTransform;

    /// <summary>Loads the panel, releasing one that it still holds. The callback runs even when the load fails.</summary>
    public void Load(Action? onLoaded)
    {
        Release();
        model = AssetModelFactory.CreateModel(AssetType.UI_PANEL, res);
        model.Load(() =>
        {
            OnLoaded();
            onLoaded?.Invoke();
        });
    }

    /// <summary>Parks the panel for its next use, as its widgets now are, or cancels its load.</summary>
    public void Release()
    {
        behavior = null;
        injector = null;
        model?.Release(true);
        model = null;
    }

    /// <summary>Puts the panel under a layer root, which it fills as far as its anchors reach.</summary>
    public void SetRoot(Transform? root)
    {
        model?.SetParent(root);
        if (PanelRect is { } rect) rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>Brings the panel to the front of its layer.</summary>
    public void DisplayAsLast() => PanelRect?.SetAsLastSibling();

    /// <summary>Sends the panel to the back of its layer.</summary>
    public void DisplayAsFirst() => PanelRect?.SetAsFirstSibling();

    /// <summary>Sets the panel's place in its layer, from 0 at the back; an index beyond an end means that end.</summary>
    public void SetSlibingIndex(int index) => PanelRect?.SiblingIndex = int.Max(index, 0);

    /// <summary>The panel's place in its layer, or -1.</summary>
    public int GetSlibingIndex() => PanelRect?.SiblingIndex ?? -1;

    /// <summary>A component of the panel's root, or none.</summary>
    public Component? GetComponent(Type type) => model?.GetComponent(type);

    /// <summary>Shows or hides the panel.</summary>
    public void SetVisible(bool bVisible) => model?.SetVisible(bVisible);

    private void OnLoaded()
    {
        behavior = model?.GetComponent<DlgBehavior>();
        injector = model?.GetComponent<LuaInjector>();
    }
}
