using Engine.Canvas;

namespace Quenby.Zarv.ScrollRectExtend;

/// <summary>An item of a picker wheel. Scripts switch its highlight on; the next drag switches it off.</summary>
public sealed class ContentItemExtend : Component
{
    /// <summary>The image that marks it as picked.</summary>
    public Image? highLight;

    /// <summary>Shows or hides the highlight.</summary>
    public void EnableHighLight(bool enable) => highLight.OrNull()?.SceneObject.SetActive(enable);
}
