/*
 * Turns the engine's uniform names into PropertyId values once, when the class is first used, so
 * that code can refer to a uniform by field instead of by string.
 */
namespace Engine.Rendering;

/// <summary>The names under which the shader includes declare the engine's uniforms; their meanings stand there.</summary>
internal static class Uniforms
{
    /// <summary>
    /// Each name comes from its field through nameof, so renaming a field also changes the uniform
    /// it stands for, and the GLSL declaration must change with it. None starts with an underscore,
    /// which ShaderParser's property pattern demands, so these never become material properties.
    /// </summary>
    public static readonly PropertyId
        ViewProjection = nameof(ViewProjection), Time = nameof(Time), SourceTexel = nameof(SourceTexel),
        CameraPosition = nameof(CameraPosition), CameraForward = nameof(CameraForward), SkyRays = nameof(SkyRays),
        CameraDepthTexture = nameof(CameraDepthTexture), DepthRange = nameof(DepthRange),
        SunDirection = nameof(SunDirection), SunColor = nameof(SunColor),
        FillDirection = nameof(FillDirection), FillColor = nameof(FillColor),
        AmbientSky = nameof(AmbientSky), AmbientEquator = nameof(AmbientEquator), AmbientGround = nameof(AmbientGround),
        Reflection = nameof(Reflection), SkyColor = nameof(SkyColor), HorizonColor = nameof(HorizonColor),
        LightPositions = nameof(LightPositions), LightColors = nameof(LightColors), LightCones = nameof(LightCones),
        FogColor = nameof(FogColor), FogShape = nameof(FogShape),
        ShadowMap = nameof(ShadowMap), WorldToShadow = nameof(WorldToShadow),
        NearShadowScale = nameof(NearShadowScale), NearShadowOffset = nameof(NearShadowOffset),
        ShadowTexel = nameof(ShadowTexel), ShadowRange = nameof(ShadowRange), SightPoints = nameof(SightPoints);
}
