using Engine.Canvas;

namespace FrameWork.Ui.common;

/// <summary>An item's icon: a picture, a corner badge, a background and a frame in the colour of its quality.</summary>
public sealed class CommonIcon : UiComponent
{
    /// <summary>The width for which the pictures are drawn.</summary>
    public const float StandardSize = 152f;

    public Image _mainIcon = null!, _cornerIcon = null!, _bgIcon = null!, _qualityImage = null!;
    public IconAdapter? _iconAdapter;

    /// <summary>The name of the frame's sprite.</summary>
    public string _qualityStr = "quality_icon";

    /// <summary>The frame's colour, by quality.</summary>
    public Color[] _qualityColor = [];

    public float scale = 1f;

    /// <summary>Makes an icon that fills a parent, from the template that <see cref="TemplateResMgr"/> holds.</summary>
    public static CommonIcon CreateCommonIcon(Transform parenTransform)
    {
        var template = TemplateResMgr.Instance?.commonIconRes
            ?? throw new InvalidOperationException("Icons need a TemplateResMgr whose commonIconRes is set.");
        var icon = CachedClone.Clone(template).GetComponent<CommonIcon>()!;
        icon.Transform.SetParent(parenTransform);
        icon.RectTransform.AnchoredPosition3D = Vector3.Zero;
        Fill(icon.RectTransform);
        return icon;
    }

    /// <summary>Parks an icon beside its template. Left in its slot, it would be found there and handed to another too.</summary>
    public static void Park(CommonIcon icon)
    {
        if (icon.GetComponent<CachedClone>() is not { IsClone: true }) return;
        CachedClone.RemoveClone(icon.SceneObject);
        var template = TemplateResMgr.Instance?.commonIconRes;
        if (template is not null) icon.Transform.SetParent(template.Transform.Parent ?? TemplateResMgr.Instance!.Transform);
    }

    /// <summary>Shows shared sprites by name; an empty name hides its image.</summary>
    public void SetIcon(string? mainSprite, string? cornerSprite, string? bgSprite, bool nativeSize = false)
    {
        SetIconNormal();
        Show(_mainIcon, mainSprite, nativeSize);
        Show(_cornerIcon, cornerSprite, nativeSize: true);
        Show(_bgIcon, bgSprite, nativeSize: false);
    }

    /// <summary>Centres the picture and lets its adapter scale it.</summary>
    public void SetIconNormal()
    {
        _iconAdapter.OrNull()?.Enabled = true;
        _mainIcon.RectTransform.AnchorMin = _mainIcon.RectTransform.AnchorMax = new(0.5f);

        // Stretching left it no size of its own, and a reused icon would stay invisible.
        if (_mainIcon.RectTransform.SizeDelta == Vector2.Zero) _mainIcon.RectTransform.SizeDelta = new(StandardSize);
    }

    /// <summary>Stretches the picture over the whole icon.</summary>
    public void SetIconStench()
    {
        _iconAdapter.OrNull()?.Enabled = false;
        Fill(_mainIcon.RectTransform);
    }

    /// <summary>Quality 0 has no frame.</summary>
    public void SetQuality(int quality)
    {
        if (quality != 0) _qualityImage.Sprite = Images.Shared(_qualityStr);
        _qualityImage.Enabled = quality != 0;
        _qualityImage.Color = _qualityColor[quality];
    }

    public void SetIconAlpha(float alpha) => _mainIcon.Color = _mainIcon.Color with { A = alpha };

    /// <summary>Gives it the background of a broken item, or takes that away.</summary>
    public void SetDestroy(string? desSprite, bool enable) =>
        (_bgIcon.Sprite, _bgIcon.Enabled) = (Images.Shared(desSprite), enable);

    public void SetEnable(bool enable) => SceneObject.SetActive(enable);

    public void CalculateScale()
    {
        scale = ((RectTransform)Transform.Parent!).Rect.Width / StandardSize;
        _mainIcon.Transform.LocalScale = new(scale);
    }

    private static void Show(Image image, string? name, bool nativeSize)
    {
        image.Enabled = !string.IsNullOrEmpty(name);
        if (image.Enabled) image.Show(Images.Shared(name), nativeSize);
    }

    private static void Fill(RectTransform rect)
    {
        rect.LocalScale = Vector3.One;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
    }
}
