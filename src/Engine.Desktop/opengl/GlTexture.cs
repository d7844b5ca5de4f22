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
        bool mipmaps = texture is { HasMipmaps: true } and not RenderTexture;
        if (area != texture.Area || !changed.IsEmpty || (mipmaps && sampling is not { Mipmaps: true }))
            Prepare(texture, changed, mipmaps);

        int baseLevel = mipmaps ? int.Min(Quality.TextureMipLimit, int.Log2(int.Min(area.Width, area.Height))) : 0;
        var wanted = new Sampling(texture.Filter, texture.Wrap, mipmaps, baseLevel, compares);
        if (wanted != sampling) Apply(wanted);
    }

    /// <summary>Makes it what is drawn into and read from.</summary>
    public void BindAsTarget(RenderTexture texture, bool needsDepth)
    {
        if (area != texture.Area) Bind(texture);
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
        var storage = texture.Format switch
        {
            TextureFormat.Alpha => InternalFormat.R8,
            TextureFormat.Depth => InternalFormat.DepthComponent32f,
            _ => InternalFormat.Rgba8,
        };

        // A render texture may be shown before anything has drawn into it.
        var (width, height) = ((uint)area.Width, (uint)area.Height);
        void* clear = texture is RenderTexture ? NativeMemory.AllocZeroed(width * height, 4) : null;
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        Gl.TexImage2D(Target, 0, storage, width, height, 0, LayoutOf(texture.Format), PixelType.UnsignedByte, clear);
        NativeMemory.Free(clear);
        if (texture.Format == TextureFormat.Alpha)
            Gl.TexParameter(
                Target, GLEnum.TextureSwizzleRgba, [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red]);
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
        Set(GLEnum.TextureBaseLevel, 0);
        Gl.GenerateMipmap(Target);
        sampling = null;
    }

    private void Apply(Sampling wanted)
    {
        sampling = wanted;
        bool smooth = wanted.Filter == TextureFilter.Linear;
        var near = smooth ? GLEnum.Linear : GLEnum.Nearest;

        // Blending two levels doubles the cost of every lookup in software.
        var far = !wanted.Mipmaps ? near
            : !smooth ? GLEnum.NearestMipmapNearest
            : Device.Info.IsSoftware ? GLEnum.LinearMipmapNearest
            : GLEnum.LinearMipmapLinear;
        var wrap = wanted.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureMagFilter, (int)near);
        Set(GLEnum.TextureMinFilter, (int)far);
        Set(GLEnum.TextureWrapS, (int)wrap);
        Set(GLEnum.TextureWrapT, (int)wrap);
        Set(GLEnum.TextureBaseLevel, wanted.BaseLevel);
        Set(GLEnum.TextureCompareMode, (int)(wanted.Compares ? GLEnum.CompareRefToTexture : GLEnum.None));
    }

    private void Set(GLEnum parameter, int value) => Gl.TexParameter(Target, parameter, value);

    private void MakeFramebuffer(TextureFormat format)
    {
        framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        bool isDepth = format == TextureFormat.Depth;
        var attachment = isDepth ? FramebufferAttachment.DepthAttachment : FramebufferAttachment.ColorAttachment0;
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, Target, handle, 0);
        if (!isDepth) return;
        Gl.DrawBuffer(DrawBufferMode.None);
        Gl.ReadBuffer(ReadBufferMode.None);
    }

    private void AttachDepth()
    {
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;
        depthBuffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(Buffer, depthBuffer);
        Gl.RenderbufferStorage(Buffer, InternalFormat.Depth24Stencil8, (uint)area.Width, (uint)area.Height);
        Gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, Buffer, depthBuffer);
    }

    private void DeleteFramebuffer()
    {
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteRenderbuffer(depthBuffer);
        framebuffer = depthBuffer = 0;
    }

    private readonly record struct Sampling(TextureFilter Filter, TextureWrap Wrap, bool Mipmaps, int BaseLevel, bool Compares);
}
