namespace Game;

/// <summary>Holds the roots of the panel layers and opens panels under them.</summary>
public sealed class ViewLocator : SingleBehavior<ViewLocator>
{
    public const int TopLayer = 0, NormalLayer = 1;

    /// <summary>One root for each layer; there are at least the top one and the normal one.</summary>
    public Transform[] layers = [];

    /// <summary>The scene's locator, or none.</summary>
    public static ViewLocator? Inst => Instance;

    /// <summary>Loads a panel into a layer and hands over its view, also when the load fails.</summary>
    public void LoadView(string? res, Action<DlgView>? onLoaded, int layer)
    {
        if (layer < 0 || layer >= layers.Length)
        {
            throw new ArgumentOutOfRangeException(
                nameof(layer), $"There is no panel layer {layer}. Add its root to ViewLocator.layers.");
        }

        var view = new DlgView(res);
        view.Load(() =>
        {
            view.SetRoot(layers[layer]);
            onLoaded?.Invoke(view);
        });
    }
}
