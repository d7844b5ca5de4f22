using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Engine.Rendering.Texture;

namespace Engine.Desktop;

/// <summary>A texture's storage and, for a render texture, the framebuffer that draws into it.</summary>
internal sealed unsafe class GlTexture(GlDevice device) : GlObject(device)
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint handle = device.Gl.GenTexture();
    private uint framebuffer, depthBuffer;
    private PixelRect area;
    private Sampling? sampling;

    /// <summary>Puts it on the active texture unit, bringing it up to date first.</summary>
    /// <param name="compares">It is read as a shadow map.</param>
    public void Bind(Texture texture, bool compares = false)
    {
        Gl.BindTexture(Target, handle);
        var changed = texture.TakeChanges();
        var wanted = Sampling.Of(texture, compares);
        if (area != texture.Area || !changed.IsEmpty || (wanted.Mipmaps && sampling is not { Mipmaps: true }))
            Prepare(texture, changed, wanted.Mipmaps);
        if (wanted == sampling) return;
        sampling = wanted;
        Apply(Gl, wanted, Device.Info.IsSoftware);
    }

    /// <summary>Allocates the bound texture's storage for a format, and reads one channel as coverage.</summary>
    /// <param name="pixels">Null leaves the storage undefined.</param>
    internal static void Allocate(GL gl, TextureFormat format, uint width, uint height, void* pixels)
    {
        var storage = format switch
        {
            TextureFormat.Alpha => InternalFormat.R8,
            TextureFormat.Depth => InternalFormat.DepthComponent32f,
            _ => InternalFormat.Rgba8,
        };
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexImage2D(Target, 0, storage, width, height, 0, LayoutOf(format), PixelType.UnsignedByte, pixels);
        if (format == TextureFormat.Alpha)
            gl.TexParameter(
                Target, GLEnum.TextureSwizzleRgba, [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red]);
    }

    /// <summary>Sets how the bound texture is read.</summary>
    internal static void Apply(GL gl, Sampling wanted, bool isSoftware)
    {
        bool smooth = wanted.Filter == TextureFilter.Linear;
        var near = smooth ? GLEnum.Linear : GLEnum.Nearest;

        // Blending two levels doubles the cost of every lookup in software.
        var far = !wanted.Mipmaps ? near
            : !smooth ? GLEnum.NearestMipmapNearest
            : isSoftware ? GLEnum.LinearMipmapNearest
            : GLEnum.LinearMipmapLinear;
        gl.TexParameter(Target, GLEnum.TextureMagFilter, (int)near);
        gl.TexParameter(Target, GLEnum.TextureMinFilter, (int)far);
        gl.TexParameter(Target, GLEnum.TextureWrapS, (int)WrapOf(wanted.WrapU));
        gl.TexParameter(Target, GLEnum.TextureWrapT, (int)WrapOf(wanted.WrapV));
        gl.TexParameter(Target, GLEnum.TextureBaseLevel, wanted.BaseLevel);
        gl.TexParameter(
            Target, GLEnum.TextureCompareMode, (int)(wanted.Compares ? GLEnum.CompareRefToTexture : GLEnum.None));
    }

    private static GLEnum WrapOf(TextureWrap wrap) => wrap switch
    {
        TextureWrap.Clamp => GLEnum.ClampToEdge,
        TextureWrap.Mirror => GLEnum.MirroredRepeat,
        _ => GLEnum.Repeat,
    };

    /// <summary>What it is drawn into through, once it has been made a target.</summary>
    public uint Framebuffer => framebuffer;

    /// <summary>
    /// Whether its framebuffer has a depth buffer besides, which it keeps from the first pass that needed one: a pooled
    /// texture may so have one in a flat pass.
    /// </summary>
    public bool HasDepthBuffer => depthBuffer != 0;

    /// <summary>Makes it what is drawn into and read from.</summary>
    public void BindAsTarget(RenderTexture texture, bool needsDepth)
    {
        if (area != texture.Area)
        {
            Bind(texture);
            // It is allocated through whichever unit is active, and is left on none (see GlDevice.UnbindTexturesFrom).
            Gl.BindTexture(Target, 0);
        }
        if (framebuffer == 0) MakeFramebuffer(texture.Format);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (needsDepth && depthBuffer == 0 && texture.Format != TextureFormat.Depth) AttachDepth();
    }

    protected override void Delete()
    {
        DeleteFramebuffer();
        Gl.DeleteTexture(handle);
    }

    // Allocates, uploads and makes mipmaps as the texture needs, and counts the time of it.
    private void Prepare(Texture texture, PixelRect changed, bool mipmaps)
    {
        long start = Stopwatch.GetTimestamp();
        if (area != texture.Area) changed = Allocate(texture);
        if (!changed.IsEmpty && texture is not RenderTexture) Upload(texture, changed);
        if (mipmaps && (!changed.IsEmpty || sampling is not { Mipmaps: true })) MakeMipmaps();
        if (changed.IsEmpty) return;
        Device.Uploads++;
        Device.UploadTime += Stopwatch.GetElapsedTime(start);
    }

    private static PixelFormat LayoutOf(TextureFormat format) => format switch
    {
        TextureFormat.Alpha => PixelFormat.Red,
        TextureFormat.Depth => PixelFormat.DepthComponent,
        _ => PixelFormat.Rgba,
    };

    private PixelRect Allocate(Texture texture)
    {
        DeleteFramebuffer();
        area = texture.Area;

        // A render texture may be shown before anything has drawn into it.
        var (width, height) = ((uint)area.Width, (uint)area.Height);
        void* clear = texture is RenderTexture ? NativeMemory.AllocZeroed(width * height, 4) : null;
        Allocate(Gl, texture.Format, width, height, clear);
        NativeMemory.Free(clear);
        return area;
    }

    private void Upload(Texture texture, PixelRect region)
    {
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, texture.Width);
        fixed (byte* first = &texture.Bytes[(region.Y * texture.Width + region.X) * texture.BytesPerPixel])
        {
            Gl.TexSubImage2D(
                Target, 0, region.X, region.Y, (uint)region.Width, (uint)region.Height,
                LayoutOf(texture.Format), PixelType.UnsignedByte, first);
        }
    }

    private void MakeMipmaps()
    {
        Gl.TexParameter(Target, GLEnum.TextureBaseLevel, 0);
        Gl.GenerateMipmap(Target);
        sampling = null;
    }

    private void MakeFramebuffer(TextureFormat format) => framebuffer = MakeFramebuffer(Gl, handle, format);

    private void AttachDepth() => depthBuffer = AttachDepth(Gl, (uint)area.Width, (uint)area.Height);

    /// <summary>Makes a framebuffer that draws into a texture, and leaves it bound.</summary>
    internal static uint MakeFramebuffer(GL gl, uint texture, TextureFormat format)
    {
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        bool isDepth = format == TextureFormat.Depth;
        var attachment = isDepth ? FramebufferAttachment.DepthAttachment : FramebufferAttachment.ColorAttachment0;
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, Target, texture, 0);
        if (isDepth)
        {
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }
        return framebuffer;
    }

    /// <summary>Gives the bound framebuffer a depth and stencil buffer.</summary>
    internal static uint AttachDepth(GL gl, uint width, uint height)
    {
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;
        uint depthBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(Buffer, depthBuffer);
        gl.RenderbufferStorage(Buffer, InternalFormat.Depth24Stencil8, width, height);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, Buffer, depthBuffer);
        return depthBuffer;
    }

    private void DeleteFramebuffer()
    {
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteRenderbuffer(depthBuffer);
        framebuffer = depthBuffer = 0;
    }

    /// <summary>How a texture is read: what a driver may compile a program anew for, with its format.</summary>
    internal readonly record struct Sampling(
        TextureFilter Filter, TextureWrap WrapU, TextureWrap WrapV, bool Mipmaps, int BaseLevel, bool Compares)
    {
        public static Sampling Of(Texture texture, bool compares)
        {
            bool mipmaps = texture is { HasMipmaps: true } and not RenderTexture;
            int baseLevel = mipmaps ? int.Min(Quality.TextureMipLimit, int.Log2(int.Min(texture.Width, texture.Height))) : 0;
            return new(texture.Filter, texture.WrapU, texture.WrapV, mipmaps, baseLevel, compares);
        }
    }
}
