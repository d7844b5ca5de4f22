/*
 * Renders scene depth from the sun into a temporary map, as one cascade or as two side by side,
 * and publishes the matrices for reading it. For each cascade, Draw fits a box round a slice of
 * the camera's view, collects the casters that reach it and submits a depth pass. The far slice
 * comes first, and the near one is expressed relative to it. The map stays held after Draw until
 * ReleaseMap is called, which must happen before another Draw overwrites the field.
 */
namespace Engine.Rendering;

/// <summary>Draws the sun's shadow map for one view.</summary>
internal sealed class ShadowMapper
{
    // How far towards the sun, in world units, something outside the view still casts into it.
    private const float CasterReach = 150f;

    // Shares of the shadow distance.
    private const float NearCascade = 0.6f, FadeLength = 0.12f;

    private RenderTexture? map;

    /// <returns>The keywords that make shaders read the map; none when there are no shadows.</returns>
    /// <param name="everyFrame">See <see cref="RenderPass.Repeats"/>.</param>
    public ShaderFeatures Draw(
        in View view, Light? sun, float floor, DrawQueue queue, DrawList list, ShaderGlobals globals, bool everyFrame)
    {
        var camera = view.Camera;
        float distance = float.Min(Quality.ShadowDistance, camera.FarClip);
        if (sun is not { ShadowStrength: > 0f, Shadows: not ShadowQuality.Off }) return default;
        if (Quality.Shadows == ShadowQuality.Off || !(distance > camera.Near)) return default;

        int cascades = Quality.ShadowCascades >= 2 ? 2 : 1, size = MapSize(cascades);
        // With near 0.3 and distance 50, two cascades split at 30.12. With one, the split is the
        // near plane, so cascade 0 covers the whole distance.
        float split = cascades == 2 ? float.Lerp(camera.Near, distance, NearCascade) : camera.Near;
        map = RenderTexture.GetTemporary(size * cascades, size, TextureFormat.Depth);

        // Only a rotation about the world origin, so the texel grid that Fit rounds to does not
        // move with the camera.
        var toSun = Projections.View(Vector3.Zero, Quaternion.LookRotation(sun.Transform.Forward));
        Matrix4x4 far = default, near = default;
        float texel = 0f;
        for (int cascade = 0; cascade < cascades; cascade++)
        {
            var (from, to) = cascade == 0 ? (split, distance) : (camera.Near, split);
            var box = Fit(camera, from, to, toSun, size);
            var projection = Projections.Orthographic(box.Min - Vector3.UnitZ * CasterReach, box.Max);
            var viewport = new PixelRect(cascade * size, 0, size, size);
            var pass = new RenderPass(map)
            {
                Viewport = viewport, ClearDepth = cascade == 0, BiasDepth = true, Repeats = everyFrame,
            };

            var reach = new ShadowReach(new(camera.View * camera.ProjectionBetween(from, to)), sun.Transform.Forward, floor);
            CollectCasters(new(camera, toSun * projection, reach), queue);
            queue.WriteTo(list, ShaderFeatures.None, pass.Viewport);
            // Replaces the view in the globals, so a pass for the camera after Draw needs its own
            // view set again.
            globals.SetView(queue.View.ViewProjection);
            list.Submit(pass, globals);

            // ToMap squeezes clip space into the cascade's share: of two, cascade 0 gets x from 0
            // to 0.5 and cascade 1 from 0.5 to 1.
            near = projection * ToMap(cascade, cascades);
            if (cascade == 0) (far, texel) = (near, float.Max(box.Size.X, box.Size.Y) / size);
        }

        // Both cascades share the rotation toSun and differ only by scale and offset, so the
        // diagonal and the translation carry the whole step from far to near. With one cascade it
        // is the identity.
        Matrix4x4.Invert(far, out var fromFar);
        var farToNear = fromFar * near;
        globals.Set(Uniforms.ShadowMap, map);
        globals.Set(Uniforms.WorldToShadow, toSun * far);
        globals.Set(Uniforms.NearShadowScale, new Vector3(farToNear.M11, farToNear.M22, farToNear.M33));
        globals.Set(Uniforms.NearShadowOffset, farToNear.Translation);
        globals.Set(Uniforms.ShadowTexel, new Vector3(Vector2.One / map.Size, texel));
        globals.Set(
            Uniforms.ShadowRange, new Vector4(split, distance, 1f / (distance * FadeLength), Maths.Clamp01(sun.ShadowStrength)));
        return ShaderFeatures.Shadows
            | (Quality.Shadows == ShadowQuality.Soft && sun.Shadows == ShadowQuality.Soft ? ShaderFeatures.SoftShadows : 0)
            | (cascades == 2 ? ShaderFeatures.ShadowCascades : 0);
    }

    public void ReleaseMap()
    {
        RenderTexture.ReleaseTemporary(map);
        map = null;
    }

    private static int MapSize(int cascades)
    {
        int size = Quality.ShadowResolution switch
        {
            ShadowResolution.Low => 512,
            ShadowResolution.Medium => 1024,
            ShadowResolution.High => 1536,
            _ => 3072,
        };
        // Two cascades at High are 1152 each, a map of 2304 by 1152, against 1536 square for one.
        return cascades == 1 ? size : size * 3 / 4;
    }

    /// <summary>From clip space to a cascade's part of the map.</summary>
    private static Matrix4x4 ToMap(int cascade, int cascades) =>
        Matrix4x4.CreateScale(0.5f / cascades, 0.5f, 0.5f) * Matrix4x4.CreateTranslation((cascade + 0.5f) / cascades, 0.5f, 0.5f);

    /// <summary>The box, in the sun's space, round a slice of the camera's view.</summary>
    private static Bounds Fit(Camera camera, float from, float to, in Matrix4x4 toSun, int size)
    {
        if (Quality.ShadowProjection == ShadowProjection.CloseFit)
        {
            var box = new Bounds(Vector3.Transform(camera.ViewportToWorldPoint(new(0f, 0f, from)), toSun), Vector3.Zero);
            // The bits of i pick the corner: 5 is x = 1, y = 0 on the far plane. Corner 0 has
            // already seeded the box.
            for (int i = 1; i < 8; i++)
                box = box.Including(
                    Vector3.Transform(camera.ViewportToWorldPoint(new(i & 1, i >> 1 & 1, i < 4 ? from : to)), toSun));
            return box with { Size = box.Size * 1.02f };
        }

        // A sphere keeps its size as the camera turns, and moving it by whole texels keeps the edges from crawling.
        float nearSquared = camera.HalfSizeAt(from).LengthSquared(), farSquared = camera.HalfSizeAt(to).LengthSquared();
        // The point on the view axis equally far from the near and far corners. From 1 to 3 with
        // squared half sizes 0.125 and 1.125 it is 2.25, about 1.3 from both. A wide view would
        // put it beyond the slice, so it stops at the far plane, where the far corners alone set
        // the radius.
        float middle = float.Min((from + to) / 2f + (farSquared - nearSquared) / (2f * (to - from)), to);
        // The extra 1% leaves room for the rounding below, which shifts the centre by up to half a
        // texel on each axis.
        float diameter = 2.02f * float.Sqrt(farSquared + (to - middle) * (to - middle)), texel = diameter / size;
        var center = Vector3.Transform(camera.ViewportToWorldPoint(new(0.5f, 0.5f, middle)), toSun);
        return new(Vector3.Round(center / texel) * texel, new(diameter));
    }

    private static void CollectCasters(in View sunView, DrawQueue queue)
    {
        queue.Begin(sunView, depthOnly: true);
        int mask = sunView.Camera.CullingMask;
        foreach (var renderer in Renderer.All)
        {
            if (renderer is { CastShadows: true } and not DynamicRenderer
                && renderer.IsDrawnIn(mask) && sunView.Sees(renderer.Bounds))
                renderer.Collect(queue);
        }
    }
}
