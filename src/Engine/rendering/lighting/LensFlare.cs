namespace Engine.Rendering;

/// <summary>
/// A glow round a bright light, and its ghosts along the line through the middle of the view. Only the glow hides behind
/// things.
/// </summary>
public sealed class LensFlare : DynamicRenderer
{
    /// <summary>Place: 1 at the light, 0 in the middle of the view. Size: a share of the view's height.</summary>
    private static readonly (float Place, float Size, Color Tint)[] elements =
    [
        (1f, 0.7f, new(1f, 0.75f, 0.4f, 0.2f)), (1f, 0.18f, new(1f, 0.9f, 0.6f, 0.6f)), (0.55f, 0.1f, new(1f, 0.7f, 0.3f, 0.2f)),
        (0.2f, 0.17f, new(0.5f, 1f, 0.6f, 0.18f)), (-0.3f, 0.08f, new(0.5f, 0.7f, 1f, 0.3f)),
        (-0.7f, 0.3f, new(0.8f, 0.5f, 1f, 0.16f)),
    ];

    public Color Color = Color.White;
    public float Brightness = 1f;

    /// <summary>The light is endlessly far away and shines along this object's z axis, as a sun does.</summary>
    public bool Directional;

    public override Bounds Bounds => new(Transform.Position, new(1e6f));

    protected internal override bool HasGeometry => Brightness > 0f;

    private protected override Material DefaultMaterial => DefaultMaterials.Of("Flare");

    protected internal override void BuildGeometry(Mesh mesh, Camera camera)
    {
        if (camera.Orthographic || !camera.StartsPicture) return;
        var light = camera.WorldToViewportPoint(
            Directional ? camera.Transform.Position - Transform.Forward * camera.FarClip : Transform.Position);
        var offset = light.XY - new Vector2(0.5f);
        float strength = Brightness * Maths.InverseLerp(0.8f, 0.5f, float.Max(float.Abs(offset.X), float.Abs(offset.Y)));
        if (light.Z <= camera.Near || strength <= 0f) return;

        foreach (var (place, size, tint) in elements)
        {
            var center = new Vector2(0.5f) + offset * place;
            var extent = new Vector2(size / camera.Aspect, size);
            float distance = place == 1f ? float.Min(light.Z, camera.FarClip * 0.95f) : camera.Near * 1.05f;
            Color32 color = tint * Color with { A = Color.A * strength };
            Vertex Corner(float u, float v) =>
                new(camera.ViewportToWorldPoint(new(center + extent * new Vector2(u - 0.5f, v - 0.5f), distance)),
                    new(u, v), color);
            mesh.AddQuad(Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f));
        }
    }
}
