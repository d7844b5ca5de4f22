namespace Engine.Rendering;

/// <summary>The graphics device, and drawing that goes round the cameras.</summary>
public static class Graphics
{
    private static readonly DrawList list = new();
    private static readonly ShaderGlobals globals = new();

    static Graphics() => Statics.OnReset(() =>
    {
        Device = new HeadlessDevice();
        Statistics.Reset();
    });

    /// <summary>Headless until the shell sets its own, and again after shutdown.</summary>
    public static IGraphicsDevice Device { get; set; } = new HeadlessDevice();

    public static GraphicsInfo Info => Device.Info;

    /// <summary>
    /// The new pipelines whose draws are still left out while the driver prepares them on another thread. A screen that has just
    /// arrived may wait for none to be left before it shows, so that nothing appears late.
    /// </summary>
    public static int PreparingPipelines => Device.PreparingPipelines;

    /// <summary>Of the frame drawn last.</summary>
    public static FrameStatistics Statistics { get; } = new();

    /// <summary>Stretches a texture over another, which may be the same one, through one pass of a material.</summary>
    /// <param name="source">The shader's "_MainTex".</param>
    /// <param name="destination">Null for the screen.</param>
    /// <param name="material">Null for a plain copy.</param>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        material ??= DefaultMaterials.Of("Blit");
        if ((uint)pass >= (uint)material.Shader.Passes.Count)
            throw new ArgumentException(
                $"{material.Shader} has {material.Shader.Passes.Count} passes, so none with the number {pass}.");

        if (source == destination)
        {
            var copy = RenderTexture.GetTemporary(source.Width, source.Height);
            Blit(source, copy);
            Blit(copy, destination, material, pass);
            RenderTexture.ReleaseTemporary(copy);
            return;
        }

        AddScreenQuad(list, material, source, pass);
        globals.SetView(Matrix4x4.CreateScale(2f));
        globals.Set(Uniforms.SourceTexel, new Vector4(Vector2.One / source.Size, source.Width, source.Height));
        // In a frame's drawing of its cameras an effect comes again the next frame.
        list.Submit(new(destination) { IsFlat = true, Repeats = CameraRenderer.IsDrawingFrame, CopiesWhileNew = true }, globals);
    }

    internal static void AddScreenQuad(DrawList target, Material material, Texture? texture, int pass)
    {
        int instance = target.AddInstance(new(AffineMatrix.From(Matrix4x4.Identity), material.ForDrawing.Color));
        var quad = Primitives.Quad;
        var command = new DrawCommand
        {
            Mesh = quad, Indices = quad.GetSubMesh(0), MainTexture = texture, FirstInstance = instance, InstanceCount = 1,
        };
        target.AddPass(command, material, ShaderFeatures.None, pass);
    }
}
