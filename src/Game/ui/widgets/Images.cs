using Engine.Canvas;
using Engine.Rendering;

namespace FrameWork;

internal static class Images
{
    /// <summary>The shared UI sprite of a name; null when it is not cached.</summary>
    public static UiSprite? Shared(string? name) => CommonResMgr.Instance?.GetSprite(name);

    public static void Show(this Image image, UiSprite? sprite, bool nativeSize)
    {
        image.Sprite = sprite;
        if (nativeSize) image.SetNativeSize();
    }
}
