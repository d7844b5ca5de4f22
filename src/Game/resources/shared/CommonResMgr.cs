using Engine.Assets;
using Engine.Canvas;
using Engine.Rendering;
using Game;

namespace FrameWork;

/// <summary>
/// The shared sprites and fonts by name, and the shaders. What it loads stays loaded until the application ends.
/// </summary>
public sealed class CommonResMgr : SingleBehavior<CommonResMgr>
{
    public UiAtlasAsset?[] cachedAtlass = [];
    public Font?[] uiFonts = [];

    /// <summary>The name of the shader bundle; empty for none.</summary>
    public string shaderAsset = "";

    /// <summary>The name of the main font's bundle; empty for none.</summary>
    public string fontAsset = "";

    /// <summary>The material of minimap markers.</summary>
    public Material? radarMat;

    /// <summary>The material of greyed images.</summary>
    public Material? GrayMaterial;

    private readonly Dictionary<string, UiSprite> cache = [];
    private readonly Dictionary<string, Font> fonts = [];
    private string[] atlasAssets = [];
    private bool isFontLoaded, hasBuildHelper;

    /// <summary>The font of the font bundle, once that has loaded.</summary>
    public Font? mainFont { get; private set; }

    public UiSprite? GetSprite(string? name) => name is null ? null : cache.GetValueOrDefault(name);

    public Font? GetFont(string? name) => name is null ? null : fonts.GetValueOrDefault(name);

    /// <summary>Names the atlas bundles that <see cref="Cache"/> loads.</summary>
    public void CacheAtlas(string[]? atlasRess) => atlasAssets = atlasRess ?? [];

    /// <summary>
    /// Loads the atlases, the shaders and the font, and then calls back once: inside this call, if all are loaded.
    /// </summary>
    public void Cache(Action? callback)
    {
        bool needsShaders = !string.IsNullOrEmpty(shaderAsset), needsFont = !string.IsNullOrEmpty(fontAsset) && !isFontLoaded;
        int awaited = atlasAssets.Length + (needsShaders ? 1 : 0) + (needsFont ? 1 : 0);
        if (awaited == 0)
        {
            callback?.Invoke();
            return;
        }

        foreach (string atlas in atlasAssets) LoadAtlas(atlas, CountAnswer);
        if (needsShaders) LoadShader(CountAnswer + (Action)LoadBuildHelper);
        if (needsFont) LoadFont(CountAnswer);

        void CountAnswer()
        {
            if (--awaited == 0) callback?.Invoke();
        }
    }

    public void LoadAtlas(string atlasRes, Action? cb = null) => Load(EObjType.ATLAS, atlasRes, cb, answer =>
    {
        foreach (var sprite in (answer as Asset[] ?? []).OfType<UiSprite>())
            if (!cache.TryAdd(sprite.Name, sprite)) Debugger.Log("atlas {0} sprite {1} already added", atlasRes, sprite.Name);
    });

    public void LoadShader(Action? cb = null) => Load(EObjType.SHADERS, shaderAsset, cb, answer =>
    {
        foreach (var shader in (answer as Asset[] ?? []).OfType<Shader>()) ShaderLib.Instance?.AddShader(shader.Name, shader);
    });

    public void LoadFont(Action? cb = null) => Load(EObjType.FONT, fontAsset, cb, answer =>
    {
        isFontLoaded = true;
        mainFont = answer as Font;
        CacheFont(mainFont);
    });

    /// <summary>Of two sprites with one name, the first stays.</summary>
    public void CacheSprite(IEnumerable<UiSprite?> sprites)
    {
        foreach (var sprite in sprites.OfType<UiSprite>()) cache.TryAdd(sprite.Name, sprite);
    }

    public void RemoveSprite(IEnumerable<UiSprite?> sprites)
    {
        foreach (var sprite in sprites.OfType<UiSprite>()) cache.Remove(sprite.Name);
    }

    protected override void OnInit()
    {
        foreach (var atlas in cachedAtlass.OfType<UiAtlasAsset>()) CacheSprite(atlas.sprites);
        foreach (var font in uiFonts) CacheFont(font);
    }

    private static void Load(EObjType kind, string name, Action? then, Action<object?> take) =>
        BundleMgr.Instance.GetAsset(ResObjUtil.GetObjPath(kind, name), (answer, _) =>
        {
            take(answer);
            then?.Invoke();
        });

    // Loaded once and never released, so whatever content puts on it stays loaded.
    private void LoadBuildHelper()
    {
        if (hasBuildHelper) return;
        hasBuildHelper = true;
        var helper = AssetModelFactory.CreateModel(Game.AssetType.MODEL_DUMMY, "buildhelper");
        helper.Load(() => helper.SetParent(App.Instance?.Transform, worldPosStay: true));
    }

    private void CacheFont(Font? font)
    {
        if (font is not null) fonts.TryAdd(font.Name, font);
    }
}
