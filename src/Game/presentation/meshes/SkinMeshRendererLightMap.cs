using Engine.Rendering;

/// <summary>Puts recorded lightmap coordinates on a renderer when it wakes.</summary>
public sealed class SkinMeshRendererLightMap : Component
{
    public Renderer? SkinRenderer;
    public int LightMapIndex;

    /// <summary>Scale (x, y) and offset (z, w) into the lightmap.</summary>
    public Vector4 BakeOffset;

    public int RealLightMapIndex;

    /// <summary>Scale and offset into the realtime lightmap.</summary>
    public Vector4 DefaultRealLightMap;

    public void ReadLightInfo()
    {
        if (SkinRenderer is not { IsAlive: true } renderer) return;
        (renderer.LightmapIndex, renderer.LightmapScaleOffset) = (LightMapIndex, BakeOffset);
        (renderer.RealtimeLightmapIndex, renderer.RealtimeLightmapScaleOffset) = (RealLightMapIndex, DefaultRealLightMap);
    }

    protected override void OnWake() => ReadLightInfo();
}
