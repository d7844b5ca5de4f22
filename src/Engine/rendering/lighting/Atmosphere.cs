/*
 * Fills the shader globals that depend on the view and on the current lighting settings. Describe
 * sets the camera, ambient and sky values for any view, then the fog values where fog applies. Its
 * result tells the caller whether to draw with the fog feature, so it belongs with the globals set
 * in the same call.
 */
namespace Engine.Rendering;

/// <summary>Tells the shaders of the camera, the ambient light, the sky and the fog.</summary>
internal static class Atmosphere
{
    public static ShaderFeatures Describe(in View view, ShaderGlobals globals)
    {
        var settings = RenderSettings.Current;
        globals.Set(Uniforms.CameraPosition, view.Position);
        globals.Set(Uniforms.CameraForward, view.Forward);
        DescribeAmbient(settings, globals);
        DescribeSky(settings, view, globals);

        // A camera that draws over another's picture shows the interface, not the world's air.
        if (!settings.Fog || !view.Camera.StartsPicture) return ShaderFeatures.None;
        // Keeps the division below finite when the end is not beyond the start. A fog from 0 to
        // 300 gives 1 / 300.
        float length = float.Max(settings.FogEnd - settings.FogStart, 0.001f);
        globals.Set(Uniforms.FogColor, settings.FogColor);
        globals.Set(Uniforms.FogShape, new Vector4(settings.FogStart, 1f / length, settings.FogDensity, (float)settings.FogMode));
        return ShaderFeatures.Fog;
    }

    private static void DescribeAmbient(LightingSettings settings, ShaderGlobals globals)
    {
        var flat = settings.AmbientColor;
        // Flat takes the last case, as does any number without a case of its own.
        var (sky, equator, ground) = settings.AmbientMode switch
        {
            AmbientMode.Skybox =>
                (Color.Lerp(settings.SkyColor, settings.HorizonColor, 0.6f) * 0.7f,
                    settings.HorizonColor * 0.55f, settings.HorizonColor * 0.3f),
            AmbientMode.Trilight => (settings.AmbientSkyColor, settings.AmbientEquatorColor, settings.AmbientGroundColor),
            AmbientMode.Custom => (flat * 1.12f, flat * 0.95f, flat * 0.65f),
            _ => (flat, flat, flat),
        };
        globals.Set(Uniforms.AmbientSky, sky);
        globals.Set(Uniforms.AmbientEquator, equator);
        globals.Set(Uniforms.AmbientGround, ground);
    }

    private static void DescribeSky(LightingSettings settings, in View view, ShaderGlobals globals)
    {
        // Follows the fog setting alone, so the horizon takes the fog's colour even for a camera
        // that gets no fog itself.
        var horizon = settings.Fog ? settings.FogColor : settings.HorizonColor;
        globals.Set(Uniforms.SkyColor, settings.SkyColor);
        globals.Set(Uniforms.HorizonColor, horizon);

        // The sum of 1 + 1/4 + 1/16 and so on, with one term per bounce: 1 bounce gives 1, 2 give
        // 1.25, 3 give 1.3125. Counts below 1 are taken as 1.
        float bounceGain = (1f - float.Pow(0.25f, int.Max(settings.ReflectionBounces, 1))) / 0.75f;
        globals.Set(
            Uniforms.Reflection, Color.Lerp(settings.SkyColor, horizon, 0.6f) * (settings.ReflectionIntensity * bounceGain));

        var camera = view.Camera;
        // Half the picture's size at distance 1. An orthographic camera's rays are parallel and
        // would see a single point of the sky, so it gets a fixed spread, 1 high and as wide as
        // its aspect.
        var half = camera.Orthographic ? new Vector2(camera.Aspect, 1f) / 2f : camera.HalfSizeAt(1f);
        globals.Set(Uniforms.SkyRays, new(camera.Transform.Right * half.X, 0f),
            new(camera.Transform.Up * half.Y, 0f), new(view.Forward, 0f));
    }
}
