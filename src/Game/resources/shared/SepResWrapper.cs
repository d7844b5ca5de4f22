using Engine.Canvas;

namespace FrameWork;

/// <summary>
/// Lets a UI template be packed without its shared fonts and sprites: it keeps their names, and binds them from
/// <see cref="CommonResMgr"/> when an instance wakes. The packer does this for every object that has the component.
/// </summary>
public sealed class SepResWrapper : Component
{
    private const string SystemFontName = "Arial";

    public List<SepRes>? sepRess;

    public enum ResType { NONE, FONT, IMG }

    /// <summary>Takes the fonts and sprites off an object and its descendants, and records their names.</summary>
    public static void Attach(SceneObject go)
    {
        var wrapper = go.GetOrAddComponent<SepResWrapper>();
        wrapper.sepRess = [];
        wrapper.CheckAllText();
        wrapper.CheckAllImg();
    }

    protected override void OnWake()
    {
        foreach (var record in sepRess ?? []) record.Check();
    }

    private void CheckAllText()
    {
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (text.Font is null or { Name: SystemFontName } || text.Font == Font.Default) continue;
            sepRess!.Add(new() { wrapper = text, resType = ResType.FONT, resName = text.Font.Name });
            text.Font = null;
        }
    }

    private void CheckAllImg()
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.Sprite is null) continue;
            sepRess!.Add(new() { wrapper = image, resType = ResType.IMG, resName = image.Sprite.Name });
            image.Sprite = null;
        }
    }

    /// <summary>One text or image, and the name of what it lacks.</summary>
    [Authored]
    public struct SepRes
    {
        public Component? wrapper;
        public ResType resType;
        public string? resName;

        public readonly void Check()
        {
            if (string.IsNullOrEmpty(resName)) return;
            if (resType == ResType.FONT) CheckTextFont();
            else if (resType == ResType.IMG) CheckImgSprite();
        }

        private readonly void CheckTextFont() => (wrapper.OrNull() as Text)?.Font = CommonResMgr.Instance?.GetFont(resName);

        private readonly void CheckImgSprite() => (wrapper.OrNull() as Image)?.Sprite = CommonResMgr.Instance?.GetSprite(resName);
    }
}
