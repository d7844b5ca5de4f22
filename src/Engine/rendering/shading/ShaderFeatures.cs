namespace Engine.Rendering;

/// <summary>The keywords that the engine switches. A shader sees each in capitals with underscores: SOFT_SHADOWS.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    MainTexture = 1 << 0,
    AlphaClip = 1 << 1,
    SkinRigid = 1 << 2,
    SkinBlended = 1 << 3,
    Fog = 1 << 4,
    Shadows = 1 << 5,
    SoftShadows = 1 << 6,
    ShadowCascades = 1 << 7,
    PointLights = 1 << 8,
    Lightmap = 1 << 9,
    SecondLightmap = 1 << 10,
    DetailHigh = 1 << 11,
    DetailLow = 1 << 12,
    CameraDepth = 1 << 13,
    TerrainDetail = 1 << 14,
}
