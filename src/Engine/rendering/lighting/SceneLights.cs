/*
 * Ranks the active lights by their weight for a view and writes the strongest to the shader
 * globals. Gather fills one list of directional lights and one of local ones, then describes two
 * of the former and up to four of the latter. It adds to the lists without emptying them, so
 * Forget must run between views. Sun reads the first list and is null until Gather has filled it.
 */
namespace Engine.Rendering;

/// <summary>Chooses the lights of one view and tells the shaders of them.</summary>
internal sealed class SceneLights
{
    // As many as lighting.glsl has room for.
    private const int MaxLocalLights = 4;

    private readonly List<(float Weight, Light Light)> directional = [], local = [];

    public Light? Sun => directional.Count > 0 ? directional[0].Light : null;

    public ShaderFeatures Gather(in View view, ShaderGlobals globals)
    {
        foreach (var light in Light.Active)
        {
            float brightness = light.Radiance.Length();
            // Negated so that a NaN brightness is skipped too; it would break the order that Rank
            // keeps.
            if (!(brightness > 0f)) continue;
            if (light.Kind == LightKind.Directional)
                Rank(directional, brightness, light);
            else if (light.Range > 0f && view.Sees(new(light.Transform.Position, new(light.Range * 2f))))
                Rank(local, brightness * light.Range / (1f + DistanceFromSightLine(view, light.Transform.Position)), light);
        }

        DescribeDirectional(0, Uniforms.SunDirection, Uniforms.SunColor, globals);
        DescribeDirectional(1, Uniforms.FillDirection, Uniforms.FillColor, globals);
        if (local.Count == 0) return ShaderFeatures.None;
        DescribeLocal(globals);
        return ShaderFeatures.PointLights;
    }

    public void Forget()
    {
        directional.Clear();
        local.Clear();
    }

    /// <summary>
    /// Keeps the list sorted from heavy to light, with the earlier light first on a tie. Weight 3
    /// put into 5, 3, 1 lands at index 2. An insertion can push the list past MaxLocalLights, so
    /// readers must cap their count.
    /// </summary>
    private static void Rank(List<(float Weight, Light Light)> ranking, float weight, Light light)
    {
        int place = 0;
        while (place < ranking.Count && ranking[place].Weight >= weight) place++;
        if (place < MaxLocalLights) ranking.Insert(place, (weight, light));
    }

    // What the camera looks at matters more than what it hangs next to.
    private static float DistanceFromSightLine(in View view, Vector3 point) =>
        Vector3.ProjectOnPlane(point - view.Position, view.Forward).Length() + 0.25f * Vector3.Distance(point, view.Position);

    private void DescribeDirectional(int rank, PropertyId direction, PropertyId color, ShaderGlobals globals)
    {
        var light = rank < directional.Count ? directional[rank].Light : null;
        // A missing light is written as black, so that the one of an earlier view does not linger.
        globals.Set(direction, -light?.Transform.Forward ?? Vector3.Up);
        globals.Set(color, light?.Radiance ?? Vector3.Zero, light?.Intensity ?? 0f);
    }

    private void DescribeLocal(ShaderGlobals globals)
    {
        Span<Vector4> positions = stackalloc Vector4[MaxLocalLights];
        Span<Vector4> colors = stackalloc Vector4[MaxLocalLights];
        Span<Vector4> cones = stackalloc Vector4[MaxLocalLights];
        for (int i = 0; i < int.Min(local.Count, MaxLocalLights); i++)
        {
            var light = local[i].Light;
            positions[i] = new(light.Transform.Position, 1f / (light.Range * light.Range));
            colors[i] = new(light.Radiance, 1f);
            if (light.Kind != LightKind.Spot) continue;

            // The cone's dot product with the unit direction to the light, plus W, gives 0 at the
            // edge and 1 at 70% of the half angle. For 90 degrees, outer is 0.707, steepness about
            // 6.87 and W about -4.86. The clamp keeps the divisor above zero.
            float halfAngle = Maths.Clamp(light.SpotAngle, 1f, 179f) * Maths.DegToRad / 2f;
            float outer = float.Cos(halfAngle), steepness = 1f / (float.Cos(halfAngle * 0.7f) - outer);
            cones[i] = new(-light.Transform.Forward * steepness, 0f);
            colors[i].W = -outer * steepness;
        }
        globals.Set(Uniforms.LightPositions, positions);
        globals.Set(Uniforms.LightColors, colors);
        globals.Set(Uniforms.LightCones, cones);
    }
}
