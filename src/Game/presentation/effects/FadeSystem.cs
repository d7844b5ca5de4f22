using System.Collections;
using Engine.Rendering;

/// <summary>Fades renderers to an alpha and then hides them. Disabling it brings them back as they were.</summary>
public sealed class FadeSystem : Component
{
    public const string Shadername = "Legacy Shaders/Transparent/Diffuse";

    // For content that brings no fade shader of its own.
    private const string BuiltInShaderName = "LitTransparent";

    private readonly Dictionary<Renderer, Material?[]> renderMatDic = [];
    private Shader _fadeShader = null!;

    public Renderer[] _meshRenderers = [];

    /// <summary>Seconds that the fade takes.</summary>
    public float _time = 0.75f;

    /// <summary>The alpha that it ends at.</summary>
    public float _alpha;

    private IEnumerable<Renderer> LiveRenderers => renderMatDic.Keys.Where(renderer => renderer.IsAlive);

    /// <summary>Fades on from whatever alpha the renderers have now.</summary>
    public void StartFade()
    {
        StopAllRoutines();
        StartRoutine(Fade());
    }

    protected override void OnWake()
    {
        _fadeShader = ShaderLib.Instance?.GetShader(Shadername) ?? Shader.Find(BuiltInShaderName)!;
        foreach (var renderer in _meshRenderers) renderMatDic[renderer] = renderer.SharedMaterials;
    }

    protected override void OnDisabled()
    {
        // Or a fade that is under way would hide what has just been restored.
        StopAllRoutines();
        ResetMat();
    }

    private void ResetMat()
    {
        foreach (var renderer in LiveRenderers) (renderer.SharedMaterials, renderer.Enabled) = (renderMatDic[renderer], true);
    }

    private IEnumerator Fade()
    {
        Material[] materials = [.. LiveRenderers.SelectMany(renderer => renderer.Materials)];
        foreach (var material in materials) material.Shader = _fadeShader;

        for (float elapsed = 0f; elapsed <= _time;)
        {
            elapsed += Clock.DeltaTime;
            float share = _time > 0f ? elapsed / _time : 1f;
            foreach (var material in materials)
                material.Color = material.Color with { A = Maths.LerpClamped(material.Color.A, _alpha, share) };
            yield return null;
        }
        foreach (var renderer in LiveRenderers) renderer.Enabled = false;
    }
}
