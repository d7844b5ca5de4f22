using Engine.Canvas;
using FrameWork.Ui.common;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Shows an item icon that fills a parent, making one if need be. Sprites are shared ones, by name.</summary>
    public static void SetIcon(Component parent, string? mainSprite = null, string? cornerSprite = null, string? bgSprite = null,
        bool nativeSize = false, int quality = 0, float alpha = 1f)
    {
        var icon = IconBelow(parent) ?? CommonIcon.CreateCommonIcon(parent.Transform);
        icon.SetQuality(quality);
        icon.SetIcon(mainSprite, cornerSprite, bgSprite, nativeSize);
        icon.SetIconAlpha(alpha);
    }

    /// <summary>Gives the icon below a parent the background of a broken item, or takes it away.</summary>
    public static void SetIconDestroy(Component parent, string? bgSprite = null, bool enable = false) =>
        IconBelow(parent)?.SetDestroy(bgSprite, enable);

    /// <summary>Shows the icon below a parent, making one if need be, or hides it.</summary>
    public static void SetIconEnable(Component parent, bool enable) =>
        (IconBelow(parent) ?? (enable ? CommonIcon.CreateCommonIcon(parent.Transform) : null))?.SetEnable(enable);

    /// <summary>Sets the alpha of the picture of the icon below a parent.</summary>
    public static void SetIconAlpha(Component parent, float alpha) => IconBelow(parent)?.SetIconAlpha(alpha);

    /// <summary>Stretches the picture of the icon below a parent over the whole icon.</summary>
    public static void SetIconStrench(Component parent) => IconBelow(parent)?.SetIconStench();

    /// <summary>Parks the active icon below a parent for reuse.</summary>
    public static void RemoveIcon(Component parent)
    {
        if (Live(parent).GetComponentInChildren<CommonIcon>() is { } icon) CommonIcon.Park(icon);
    }

    /// <summary>
    /// Shows the common widget below a parent, a clone of template resIdx if it has none; returns its injector.
    /// </summary>
    public static LuaInjector? AddCommonRes(Component parent, int resIdx)
    {
        var widget = WidgetBelow(parent);
        if (widget is null)
        {
            widget = CachedClone.Clone(Live(Live(TemplateResMgr.Instance).commonResList[resIdx]));
            widget.Transform.SetParent(parent.Transform);
            ((RectTransform)widget.Transform).AnchoredPosition3D = Vector3.Zero;
        }
        widget.SetActive(true);
        return widget.GetComponent<LuaInjector>();
    }

    /// <summary>Destroys a common widget.</summary>
    public static void RemoveCommonRes(Component? component)
    {
        if (component.OrNull()?.GetComponent<CachedClone>() is not { IsClone: true } widget) return;
        CachedClone.RemoveClone(widget.SceneObject, bDel: true);

        // It lives until the frame ends, and AddCommonRes would find it and hand it out.
        widget.Transform.SetParent(null);
    }

    /// <summary>Destroys every common widget below a parent.</summary>
    public static void ClearCommonRes(Component? parent) =>
        parent.OrNull()?.GetComponentsInChildren<CommonRes>(includeInactive: true).ForEach(RemoveCommonRes);

    /// <summary>Shows or hides the common widget below a parent.</summary>
    public static void SetCommonResEnable(Component parent, bool active) => WidgetBelow(parent)?.SetActive(active);

    /// <summary>Moves a particle effect onto a parent and plays it.</summary>
    public static void SetTalentGradeEffect(Component effect, Transform? parent)
    {
        var transform = Live(effect).Transform;
        transform.SetParent(parent);
        (transform.LocalPosition, transform.LocalScale) = (Vector3.Zero, Vector3.One);
        Cast<ParticleCtrl>(effect).Play();
    }

    private static CommonIcon? IconBelow(Component parent) =>
        Live(parent).GetComponentInChildren<CommonIcon>(includeInactive: true);

    private static SceneObject? WidgetBelow(Component parent) =>
        Live(parent).GetComponentInChildren<CommonRes>(includeInactive: true)?.SceneObject;
}
