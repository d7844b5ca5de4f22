using System.Collections.Concurrent;
using System.Diagnostics;
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// Has the driver prepare new pipelines on other threads, in contexts of their own, before the window's context draws with
/// them. Software OpenGL makes machine code at the first draw of each pipeline, 80 to 300 ms of it where it has none on disk
/// from an earlier run. Another context that builds the same program from the same text and draws with it in the same state
/// leaves that code in the driver's cache on disk, and the window's context then reads it from there in a few milliseconds.
/// The driver's key for that code holds the program as the making of code for its earlier states left it, and reading code
/// from the disk does not change it, so each pipeline is drawn with a program of its own here, and in the window's context
/// where the driver is software OpenGL.
/// The contexts share no objects, so that neither waits for the other's use of one. A draw with a pipeline being prepared is
/// left out, for at most a few seconds, after which the window's context makes the code itself.
/// </summary>
internal sealed unsafe class PipelineWarmer : IDisposable
{
    private static readonly TimeSpan MostWait = TimeSpan.FromSeconds(3), MostStop = TimeSpan.FromSeconds(10);

    private readonly SecondContext[] contexts;
    private readonly Thread[] threads;
    private readonly BlockingCollection<Request>[] queues;
    private readonly Dictionary<Pipeline, Request> requests = [];
    private volatile string? fault;
    private bool hasReported;

    /// <param name="findFunction">The address of an OpenGL function by its name.</param>
    public PipelineWarmer(SecondContext[] contexts, Func<string, nint> findFunction, bool isSoftware)
    {
        this.contexts = contexts;
        queues = [.. contexts.Select(_ => new BlockingCollection<Request>())];
        threads = [.. contexts.Select((context, i) => new Thread(() => Prepare(context, queues[i], findFunction, isSoftware))
        {
            IsBackground = true, Name = "Pipeline preparing",
        })];
        foreach (var thread in threads) thread.Start();
    }

    /// <summary>The pipelines asked for that are still being prepared.</summary>
    public int Waiting => fault is null ? requests.Values.Count(request => !request.IsReady) : 0;

    /// <summary>Whether a new pipeline has been prepared, or waited for long enough; null if it has not been asked for.</summary>
    public bool? IsReady(in Pipeline pipeline)
    {
        if (fault is { } message && !hasReported)
        {
            hasReported = true;
            EngineLog.Warning($"New pipelines are prepared in the window's own context from now on: {message}");
        }
        if (fault is not null) return true;
        return requests.TryGetValue(pipeline, out var request) ? request.IsReady : null;
    }

    /// <summary>Asks for a new pipeline to be prepared.</summary>
    /// <param name="sources">The texts of its program's stages.</param>
    /// <param name="textures">The kind of texture that each unit of its program reads.</param>
    public void Ask(in Pipeline pipeline, (string Vertex, string Fragment) sources, TextureKind[] textures)
    {
        var request = new Request(pipeline, sources, textures);
        if (requests.TryAdd(pipeline, request)) queues[requests.Count % queues.Length].Add(request);
    }

    /// <summary>Forgets a pipeline that the window's context has drawn with.</summary>
    public void Drawn(in Pipeline pipeline) => requests.Remove(pipeline);

    public void Dispose()
    {
        foreach (var queue in queues) queue.CompleteAdding();
        // A thread that is still in the driver keeps its context; the process is ending with the device anyway.
        bool stopped = threads.All(thread => thread.Join(MostStop));
        if (stopped) foreach (var context in contexts) context.Dispose();
        foreach (var queue in queues) queue.Dispose();
    }

    private void Prepare(
        SecondContext context, BlockingCollection<Request> queue, Func<string, nint> findFunction, bool isSoftware)
    {
        if (!context.MakeCurrent())
        {
            fault = "the second context could not be made current.";
            return;
        }
        try
        {
            using var scratch = new Scratch(GL.GetApi(findFunction), isSoftware);
            foreach (var request in queue.GetConsumingEnumerable())
            {
                scratch.Draw(request);
                request.Prepared = true;
            }
        }
        catch (Exception exception)
        {
            fault = exception.Message;
        }
        finally
        {
            context.Release();
        }
    }

    private sealed class Request(Pipeline pipeline, (string Vertex, string Fragment) sources, TextureKind[] textures)
    {
        private readonly long asked = Stopwatch.GetTimestamp();

        public Pipeline Pipeline { get; } = pipeline;

        public (string Vertex, string Fragment) Sources { get; } = sources;

        public TextureKind[] Textures { get; } = textures;

        public volatile bool Prepared;

        public bool IsReady => Prepared || Stopwatch.GetElapsedTime(asked) > MostWait;
    }

    /// <summary>
    /// What another context draws a pipeline's one triangle with: a new copy of its program, buffers of the engine's vertex
    /// layout, a framebuffer of each kind and a texture of each kind, made as the window's context makes its own, so that the
    /// driver prepares the same code.
    /// </summary>
    private sealed class Scratch : IDisposable
    {
        private const uint Side = 4;

        private readonly GL gl;
        private readonly bool isSoftware;
        private readonly GlState state;
        private readonly uint vertices, indices, weights, instances;
        private readonly uint[] layouts = new uint[2];
        private readonly Dictionary<int, (uint Framebuffer, uint Texture, uint Depth)> targets = [];
        private readonly Dictionary<TextureKind, uint> textures = [];
        private int boundUnits;

        public Scratch(GL gl, bool isSoftware)
        {
            (this.gl, this.isSoftware, state) = (gl, isSoftware, new(gl));
            (vertices, indices, weights, instances) = (gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(3 * sizeof(Vertex)), null, BufferUsageARB.StaticDraw);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, weights);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(3 * sizeof(BoneWeight)), null, BufferUsageARB.StaticDraw);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)sizeof(DrawInstance), null, BufferUsageARB.StaticDraw);
            for (int skinned = 0; skinned < 2; skinned++)
            {
                GlMesh.Describe(gl, layouts[skinned] = gl.GenVertexArray(), vertices, indices);
                GlMesh.PointInstances(gl, instances, 0);
                GlMesh.DescribeWeights(gl, weights, skinned == 1);
            }
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, [0u, 1u, 2u], BufferUsageARB.StaticDraw);
            gl.PolygonOffset(1.5f, 64f);
        }

        public void Draw(Request request)
        {
            var (pipeline, kinds) = (request.Pipeline, request.Textures);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, TargetOf(pipeline.Target));
            gl.Viewport(0, 0, 1, 1);
            state.Switch(EnableCap.PolygonOffsetFill, pipeline.BiasesDepth);
            var (depth, action) = pipeline.Mask == 0 ? (0, StencilAction.Draw) : (1, (StencilAction)(pipeline.Mask - 1));
            state.Set(pipeline.State, pipeline.IsMirrored, depth, action, pipeline.Clips ? new PixelRect(0, 0, 1, 1) : null);
            for (int unit = 0; unit < int.Max(kinds.Length, boundUnits); unit++)
            {
                gl.ActiveTexture(TextureUnit.Texture0 + unit);
                gl.BindTexture(TextureTarget.Texture2D, unit < kinds.Length ? TextureOf(kinds[unit]) : 0);
            }
            boundUnits = kinds.Length;
            gl.BindVertexArray(layouts[pipeline.IsSkinned ? 1 : 0]);

            uint program = Build(request.Sources);
            gl.DrawElementsInstanced(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null, 1);
            gl.Finish();
            gl.DeleteProgram(program);
        }

        public void Dispose()
        {
            foreach (var (framebuffer, texture, depth) in targets.Values)
            {
                gl.DeleteFramebuffer(framebuffer);
                gl.DeleteTexture(texture);
                gl.DeleteRenderbuffer(depth);
            }
            foreach (uint texture in textures.Values) gl.DeleteTexture(texture);
            gl.DeleteVertexArrays(layouts);
            gl.DeleteBuffers([vertices, indices, weights, instances]);
        }

        // The device's target number: 0 for the window, which the hidden window's framebuffer is made as, and else the
        // format and whether the framebuffer has no depth buffer.
        private uint TargetOf(int target)
        {
            if (target == 0) return 0;
            if (targets.TryGetValue(target, out var made)) return made.Framebuffer;
            var format = (TextureFormat)((target - 1) / 2);
            uint texture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, texture);
            GlTexture.Allocate(gl, format, Side, Side, null);
            uint framebuffer = GlTexture.MakeFramebuffer(gl, texture, format);
            bool hasDepth = (target - 1) % 2 == 0 && format != TextureFormat.Depth;
            uint depth = hasDepth ? GlTexture.AttachDepth(gl, Side, Side) : 0;
            targets.Add(target, (framebuffer, texture, depth));
            return framebuffer;
        }

        // Built as the window's context builds it, its samplers given their units in the same order. One that does not
        // compile is the window's context's to report; drawing with none prepares nothing.
        private uint Build((string Vertex, string Fragment) sources)
        {
            uint program = gl.CreateProgram();
            foreach (var (type, text) in (ReadOnlySpan<(ShaderType, string)>)
                [(ShaderType.VertexShader, sources.Vertex), (ShaderType.FragmentShader, sources.Fragment)])
            {
                uint stage = gl.CreateShader(type);
                gl.ShaderSource(stage, text);
                gl.CompileShader(stage);
                gl.AttachShader(program, stage);
                gl.DeleteShader(stage);
            }
            gl.LinkProgram(program);
            gl.UseProgram(program);
            int unit = 0;
            foreach (var (_, location, type) in GlProgram.ActiveUniforms(gl, program))
                if (GlProgram.IsSampler(type)) gl.Uniform1(location, unit++);
            return program;
        }

        private uint TextureOf(TextureKind kind)
        {
            if (textures.TryGetValue(kind, out uint texture)) return texture;
            texture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, texture);
            // The driver tells the sides that are powers of two apart, and a texture whose first level read is its last.
            GlTexture.Allocate(gl, kind.Format, kind.WidthIsPow2 ? 16u : 12u, kind.HeightIsPow2 ? 16u : 12u, null);
            var sampling = kind.Sampling;
            if (sampling.Mipmaps) gl.GenerateMipmap(TextureTarget.Texture2D);
            GlTexture.Apply(gl, sampling with { BaseLevel = int.Min(sampling.BaseLevel, 2) }, isSoftware);
            textures.Add(kind, texture);
            return texture;
        }
    }
}
