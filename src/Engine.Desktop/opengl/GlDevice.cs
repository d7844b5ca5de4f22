using System.Diagnostics;
using Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Engine.Rendering.Shader;
using Texture = Engine.Rendering.Texture;

namespace Engine.Desktop;

/// <summary>Draws with OpenGL 3.3 core. Its context must be current on the main thread for as long as it lives.</summary>
public sealed unsafe class GlDevice : IGraphicsDevice, IDisposable
{
    private readonly GlState state;
    private readonly HashSet<Pipeline> pipelines = [];
    private readonly PipelineBudget pipelineBudget = new();
    private readonly uint instanceBuffer;
    private readonly Func<string, nint> findFunction;
    private readonly Window? window;
    private PipelineWarmer? warmer;
    private bool hasAskedForWarmer;
    private int boundUnits;
    private long passNumber;
    private int firstFrame = -1;

    /// <param name="findFunction">The address of an OpenGL function by its name.</param>
    /// <param name="window">The window whose context is current, which can give the device second contexts.</param>
    public GlDevice(Func<string, nint> findFunction, Window? window = null)
    {
        (this.findFunction, this.window) = (findFunction, window);
        Gl = GL.GetApi(findFunction);
        Info = GlFacts.Read(Gl);
        StartsAtInstance = Gl.GetInteger(GetPName.MajorVersion) * 10 + Gl.GetInteger(GetPName.MinorVersion) >= 42
            || Gl.IsExtensionPresent("GL_ARB_base_instance");
        state = new(Gl);
        instanceBuffer = Gl.GenBuffer();
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Gl.PolygonOffset(1.5f, 64f);
        PrepareDriverCode();
    }

    // A driver may make what it needs to reduce textures, and to copy one framebuffer into another, only when it is first
    // asked to: on software OpenGL reducing stalled the first frame that showed such a texture by 70 to 140 ms, once for sides
    // of a power of two and once for others. So it is asked for each here, while the window opens, and to copy a texture
    // both into another and onto the window, at its size and scaled, as a draw left for later is (see
    // RenderPass.CopiesWhileNew).
    private void PrepareDriverCode()
    {
        uint texture = Gl.GenTexture(), other = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        foreach (uint side in (ReadOnlySpan<uint>)[64, 48])
        {
            GlTexture.Allocate(Gl, TextureFormat.Rgba, side, side, null);
            Gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        Gl.BindTexture(TextureTarget.Texture2D, other);
        GlTexture.Allocate(Gl, TextureFormat.Rgba, 64, 64, null);
        uint from = GlTexture.MakeFramebuffer(Gl, texture, TextureFormat.Rgba);
        uint to = GlTexture.MakeFramebuffer(Gl, other, TextureFormat.Rgba);
        foreach (uint target in (ReadOnlySpan<uint>)[to, 0])
        {
            Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
            Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
            foreach (int side in (ReadOnlySpan<int>)[48, 24])
                Gl.BlitFramebuffer(0, 0, 48, 48, 0, 0, side, side, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        }
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.DeleteFramebuffers([from, to]);
        Gl.DeleteTextures([texture, other]);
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

    /// <summary>
    /// The draws of a camera's view left for a later frame, because their program was still to be built or they were the first
    /// with their program, state and kinds of texture, and the frame had already spent its time on the driver's preparing of
    /// such.
    /// </summary>
    public int DeferredDraws { get; private set; }

    /// <summary>The first draws of new pipelines, counted in the passes that keep count of them (see <see cref="Draw"/>).</summary>
    public int FirstDraws { get; private set; }

    /// <summary>The time that <see cref="FirstDraws"/> took on the main thread, the driver's making of their code included.</summary>
    public TimeSpan FirstDrawTime { get; private set; }

    /// <summary>
    /// Whether the first draws of new pipelines beyond a frame's share wait for later frames (see <see cref="DeferredDraws"/>).
    /// Unset, they do except on the fixed clock, so that a run on that clock repeats exactly, and in the first frame that the
    /// device draws, which nobody has seen a frame before and which so shows a scene whole rather than filling in after it.
    /// </summary>
    public bool? SpreadsNewPipelines { get; set; }

    /// <summary>
    /// Whether the driver prepares new pipelines in other contexts, on other threads, before the window's draws with them, which
    /// are left out until then. Unset, it does wherever first draws are spread and the window gives a second context.
    /// </summary>
    public bool? PreparesPipelines { get; set; }

    /// <summary>The new pipelines whose draws are left out while another context prepares them.</summary>
    public int PreparingPipelines => PreparesPipelines is false ? 0 : warmer?.Waiting ?? 0;

    /// <summary>The meshes, textures and shaders that it holds copies of.</summary>
    public int ObjectCount => Objects.Count;

    internal GL Gl { get; }

    /// <summary>Whether a draw can start at a later instance of the instance buffer.</summary>
    internal bool StartsAtInstance { get; }

    internal HashSet<GlObject> Objects { get; } = [];

    public void Draw(in RenderPass pass, DrawList list, ShaderGlobals globals)
    {
        if (pass.Target is { IsAlive: false }) return;
        Begin(pass);
        if (list.Commands.IsEmpty) return;

        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, list.Instances, BufferUsageARB.StreamDraw);
        if (firstFrame < 0) firstFrame = Clock.FrameCount;
        // Where draws may be spread, a pass that comes again keeps count of pipelines, in the first frame too, so that what
        // that frame drew whole is not left out in the next; it may leave a draw for later, but not in the first frame. On
        // software OpenGL, whose code for a state depends on what the program was drawn in before, every pass keeps count, so
        // that each pipeline has a program of its own.
        bool mayBeSpread = SpreadsNewPipelines ?? !Clock.IsFixed;
        bool isolates = mayBeSpread && Info.IsSoftware && PreparesPipelines is not false && window is not null;
        bool counts = mayBeSpread && (pass.Repeats || isolates);
        bool spreads = counts && pass.Repeats && (SpreadsNewPipelines is not null || Clock.FrameCount != firstFrame);
        var drawing = new Drawing(TargetOf(pass.Target), pass.BiasDepth, counts, isolates, spreads ? Warmer() : null, spreads);
        foreach (ref readonly var command in list.Commands)
        {
            if (Prepared(command, globals, drawing, mayWait: true, out var pipeline) is { } program)
                Issue(command, program, list, globals, pipeline);
            else if (!pipeline.IsFirst) continue;
            else if (!pass.CopiesWhileNew || CopyInstead(command, pass)) DeferredDraws++;
            else if (Prepared(command, globals, drawing, mayWait: false, out pipeline) is { } now)
                Issue(command, now, list, globals, pipeline);
        }
    }

    // Covers the pass's viewport with a plain copy of a draw's main texture, by the driver's own blit, whose code was made
    // when the device was.
    private bool CopyInstead(in DrawCommand command, in RenderPass pass)
    {
        if (command.MainTexture is not RenderTexture { IsAlive: true } source || source == pass.Target
            || source.Format == TextureFormat.Depth) return false;
        var from = CopyOf(source, static device => new GlTexture(device));
        from.BindAsTarget(source, needsDepth: false);
        BindTarget(pass.Target, needsDepth: !pass.IsFlat);
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        state.Open();
        var to = pass.Viewport;
        Gl.BlitFramebuffer(
            0, 0, source.Width, source.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear);
        BindTarget(pass.Target, needsDepth: !pass.IsFlat);
        return true;
    }

    // The program to draw a command with now, or null where the draw waits for its program or pipeline, or has neither.
    private GlProgram? Prepared(
        in DrawCommand command, ShaderGlobals globals, in Drawing drawing, bool mayWait, out PipelineDraw pipeline)
    {
        pipeline = default;
        var (mesh, (start, count)) = (command.Mesh, command.Indices);
        if (!mesh.IsAlive || start + count > mesh.IndexCount) return null;
        long began = drawing.Counts ? Stopwatch.GetTimestamp() : 0;
        bool spreads = drawing.Spreads && mayWait, builds = spreads && !HasProgram(command);
        if (builds && pipelineBudget.Defers(WaitingOf(command, drawing.Target)))
        {
            pipeline = new(default, began, IsFirst: true, drawing);
            return null;
        }
        if (ProgramFor(command) is not { } program) return null;
        if (!drawing.Counts) return program;

        var key = PipelineOf(program, command, globals, drawing.Target, drawing.BiasesDepth);
        if (pipelines.Contains(key)) return drawing.Isolates ? program.For(key) : program;
        pipeline = new(key, began, IsFirst: true, drawing);
        if (drawing.Warmer is { } warm)
        {
            bool? ready = warm.IsReady(key);
            var shader = command.Material.Shader;
            if (ready is null && shader.IsAlive)
            {
                var sources = GlShader.SourcesOf(shader, command.Pass, command.Variant);
                warm.Ask(key, sources, program.TextureKinds(command, globals));
                ready = false;
            }
            if (ready is false && mayWait) return null;
        }
        if (spreads && !builds && pipelineBudget.Defers(WaitingOf(command, drawing.Target))) return null;
        return drawing.Isolates ? program.For(key) : program;
    }

    private void Issue(in DrawCommand command, GlProgram program, DrawList list, ShaderGlobals globals, in PipelineDraw pipeline)
    {
        var (start, count) = command.Indices;
        state.Set(command);
        program.Use(command, list, globals, passNumber);
        MeshOf(command.Mesh).Bind(command.Mesh, instanceBuffer, command.FirstInstance);
        if (StartsAtInstance)
            Gl.DrawElementsInstancedBaseInstance(
                PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (int*)null + start,
                (uint)command.InstanceCount, (uint)command.FirstInstance);
        else
            Gl.DrawElementsInstanced(
                PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (int*)null + start,
                (uint)command.InstanceCount);
        if (!pipeline.IsFirst || !pipelines.Add(pipeline.Key)) return;
        var spent = Stopwatch.GetElapsedTime(pipeline.Began);
        FirstDraws++;
        FirstDrawTime += spent;
        if (pipeline.Drawing.Spreads) pipelineBudget.Spend(spent, WaitingOf(command, pipeline.Drawing.Target));
        warmer?.Drawn(pipeline.Key);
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
        warmer?.Dispose();
        foreach (var copy in Objects.ToArray()) copy.Dispose();
        Gl.DeleteBuffer(instanceBuffer);
        Gl.Dispose();
    }

    internal void BindTexture(int unit, Texture? texture, bool compares)
    {
        texture = texture.OrNull() ?? Texture.White;
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        CopyOf(texture, static device => new GlTexture(device)).Bind(texture, compares);
        boundUnits = int.Max(boundUnits, unit + 1);
    }

    /// <summary>
    /// Leaves no texture on the units from one on. Software OpenGL compiles a draw's code anew for what the units that its
    /// program does not read still hold, so a draw leaves none there, and its code then depends on its own pipeline alone.
    /// </summary>
    internal void UnbindTexturesFrom(int unit)
    {
        for (; boundUnits > unit; boundUnits--)
        {
            Gl.ActiveTexture(TextureUnit.Texture0 + boundUnits - 1);
            Gl.BindTexture(TextureTarget.Texture2D, 0);
        }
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

    // The number of a target's formats in a pipeline: 0 for the window, and else its colour format and whether its framebuffer
    // has no depth buffer, as the driver's code depends on what the framebuffer holds, whether the pass uses it or not.
    private int TargetOf(RenderTexture? target) => target is null ? 0
        : 1 + (int)target.Format * 2 + (CopyOf(target, static device => new GlTexture(device)).HasDepthBuffer ? 0 : 1);

    private static Pipeline PipelineOf(
        GlProgram program, in DrawCommand command, ShaderGlobals globals, int target, bool biasesDepth)
    {
        var (handle, textures) = program.Kinds(command, globals);
        int mask = command.MaskDepth == 0 && command.Stencil == StencilAction.Draw ? 0 : 1 + (int)command.Stencil;
        return new(
            handle, textures, command.State, command.IsMirrored, mask, command.Clip is not null, biasesDepth,
            command.Mesh.IsSkinned, target);
    }

    private PipelineWarmer? Warmer()
    {
        if (PreparesPipelines is false) return null;
        if (hasAskedForWarmer || window is null) return warmer;
        hasAskedForWarmer = true;
        // Two preparing threads where there are cores to spare: a scene's first frames bring a dozen new pipelines.
        var contexts = Enumerable.Range(0, Environment.ProcessorCount >= 8 ? 2 : 1)
            .Select(_ => window.OpenSecondContext()).OfType<SecondContext>().ToArray();
        if (contexts.Length > 0) warmer = new(contexts, findFunction, Info.IsSoftware);
        return warmer;
    }

    // What waits is counted by what it draws, whether its program or only its pipeline was new.
    private static object WaitingOf(in DrawCommand command, int target) =>
        (command.Material.Shader, command.Pass, command.Variant, command.State, target);

    private bool HasProgram(in DrawCommand command)
    {
        var shader = command.Material.Shader;
        return !shader.IsAlive || shader.DeviceCopy is GlShader copy && copy.Device == this && copy.Has(command.Pass, command.Variant);
    }

    private GlProgram? StandIn(Shader broken, ulong variant)
    {
        var error = Shader.Find("Error")!;
        return ProgramOf(error, 0, error.VariantOf(broken.KeywordsOf(variant)));
    }

    private GlProgram? ProgramOf(Shader shader, int pass, ulong variant) =>
        CopyOf(shader, static device => new GlShader(device)).ProgramFor(shader, pass, variant);

    private GlMesh MeshOf(Mesh mesh)
    {
        if (mesh.DeviceCopy is not GlMesh copy || copy.Device != this) mesh.DeviceCopy = copy = new(this, instanceBuffer);
        return copy;
    }

    private T CopyOf<T>(GraphicsResource resource, Func<GlDevice, T> make) where T : GlObject
    {
        if (resource.DeviceCopy is not T copy || copy.Device != this) resource.DeviceCopy = copy = make(this);
        return copy;
    }
}

/// <summary>
/// How one pass draws: its target's number; whether it keeps count of new pipelines, draws each with a program of its own, and
/// may leave their draws out.
/// </summary>
internal readonly record struct Drawing(
    int Target, bool BiasesDepth, bool Counts, bool Isolates, PipelineWarmer? Warmer, bool Spreads);

/// <summary>Whether a draw is the first with its pipeline, which one that is, and when the draw began.</summary>
internal readonly record struct PipelineDraw(Pipeline Key, long Began, bool IsFirst, Drawing Drawing);

/// <summary>
/// What a driver compiles its machine code for: software OpenGL does so at the first draw of each. The program's textures are
/// the hash of their kinds; the mask is 0 where no stencil test is made, and else one more than its action; the target is the
/// device's number for a framebuffer's formats.
/// </summary>
internal readonly record struct Pipeline(
    uint Program, int Textures, RenderState State, bool IsMirrored, int Mask, bool Clips, bool BiasesDepth, bool IsSkinned,
    int Target);
