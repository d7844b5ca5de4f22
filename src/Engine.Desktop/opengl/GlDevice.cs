using Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Engine.Rendering.Shader;
using Texture = Engine.Rendering.Texture;

namespace Engine.Desktop;

/// <summary>Draws with OpenGL 3.3 core. Its context must be current on the main thread for as long as it lives.</summary>
public sealed unsafe class GlDevice : IGraphicsDevice, IDisposable
{
    private readonly GlState state;
    private readonly uint instanceBuffer;
    private long passNumber;

    /// <param name="findFunction">The address of an OpenGL function by its name.</param>
    public GlDevice(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        Info = GlFacts.Read(Gl);
        state = new(Gl);
        instanceBuffer = Gl.GenBuffer();
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Gl.PolygonOffset(1.5f, 64f);
        PrepareMipmaps();
    }

    // A driver may make what it needs to reduce textures only when it is first asked to, once for sides of a power of two and
    // once for others: on software OpenGL that stalled the first frame that showed such a texture by 70 to 140 ms. So it is
    // asked here, while the window opens.
    private void PrepareMipmaps()
    {
        uint texture = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        foreach (uint side in (ReadOnlySpan<uint>)[64, 48])
        {
            Gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, side, side, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
                null);
            Gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        Gl.DeleteTexture(texture);
        Gl.Finish();
    }

    public GraphicsInfo Info { get; }

    /// <summary>The shader programs compiled and linked so far, for finding what makes a frame slow.</summary>
    public int ProgramsBuilt { get; internal set; }

    /// <summary>The time that building <see cref="ProgramsBuilt"/> took, on the main thread.</summary>
    public TimeSpan ProgramBuildTime { get; internal set; }

    /// <summary>The textures and meshes copied to the driver so far, changed ones included.</summary>
    public int Uploads { get; internal set; }

    /// <summary>The time that <see cref="Uploads"/> and the mipmaps made of them took, on the main thread.</summary>
    public TimeSpan UploadTime { get; internal set; }

    /// <summary>The meshes, textures and shaders that it holds copies of.</summary>
    public int ObjectCount => Objects.Count;

    internal GL Gl { get; }

    internal HashSet<GlObject> Objects { get; } = [];

    public void Draw(in RenderPass pass, DrawList list, ShaderGlobals globals)
    {
        if (pass.Target is { IsAlive: false }) return;
        Begin(pass);
        if (list.Commands.IsEmpty) return;

        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, list.Instances, BufferUsageARB.StreamDraw);
        foreach (ref readonly var command in list.Commands)
        {
            var (mesh, (start, count)) = (command.Mesh, command.Indices);
            if (!mesh.IsAlive || start + count > mesh.IndexCount || ProgramFor(command) is not { } program) continue;
            state.Set(command);
            program.Use(command, list, globals, passNumber);
            CopyOf(mesh, static device => new GlMesh(device)).Bind(mesh, instanceBuffer, command.FirstInstance);
            Gl.DrawElementsInstanced(
                PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt,
                (int*)null + start, (uint)command.InstanceCount);
        }
    }

    public void ReadPixels(RenderTexture? source, PixelRect region, Span<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, region.Width * region.Height);
        BindTarget(source, needsDepth: false);
        Gl.ReadPixels(
            region.X, region.Y, (uint)region.Width, (uint)region.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        foreach (var copy in Objects.ToArray()) copy.Dispose();
        Gl.DeleteBuffer(instanceBuffer);
        Gl.Dispose();
    }

    internal void BindTexture(int unit, Texture? texture, bool compares)
    {
        texture = texture.OrNull() ?? Texture.White;
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        CopyOf(texture, static device => new GlTexture(device)).Bind(texture, compares);
    }

    private void Begin(in RenderPass pass)
    {
        passNumber++;
        BindTarget(pass.Target, needsDepth: !pass.IsFlat);
        Gl.Viewport(pass.Viewport.X, pass.Viewport.Y, (uint)pass.Viewport.Width, (uint)pass.Viewport.Height);
        state.Switch(EnableCap.PolygonOffsetFill, pass.BiasDepth);

        ClearBufferMask buffers = pass.ClearDepth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0;
        if (pass.ClearColor is { } color)
        {
            Gl.ClearColor(color.R, color.G, color.B, color.A);
            buffers |= ClearBufferMask.ColorBufferBit;
        }
        if (buffers == 0) return;
        state.Open();
        Gl.Clear(buffers);
    }

    private void BindTarget(RenderTexture? target, bool needsDepth)
    {
        if (target is null) Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        else CopyOf(target, static device => new GlTexture(device)).BindAsTarget(target, needsDepth);
    }

    private GlProgram? ProgramFor(in DrawCommand command)
    {
        // A material may outlive the bundle of its shader.
        var shader = command.Material.Shader;
        return (shader.IsAlive ? ProgramOf(shader, command.Pass, command.Variant) : null) ?? StandIn(shader, command.Variant);
    }

    private GlProgram? StandIn(Shader broken, ulong variant)
    {
        var error = Shader.Find("Error")!;
        return ProgramOf(error, 0, error.VariantOf(broken.KeywordsOf(variant)));
    }

    private GlProgram? ProgramOf(Shader shader, int pass, ulong variant) =>
        CopyOf(shader, static device => new GlShader(device)).ProgramFor(shader, pass, variant);

    private T CopyOf<T>(GraphicsResource resource, Func<GlDevice, T> make) where T : GlObject
    {
        if (resource.DeviceCopy is not T copy || copy.Device != this) resource.DeviceCopy = copy = make(this);
        return copy;
    }
}
