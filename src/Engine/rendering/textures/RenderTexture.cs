namespace Engine.Rendering;

/// <summary>A texture that cameras and blits draw into. It gains a depth buffer when a camera first needs one.</summary>
public sealed class RenderTexture : Texture
{
    private const int FramesKept = 30;

    private static readonly List<RenderTexture> temporaries = [];

    private bool isLent;
    private int idleFrames;

    static RenderTexture() => Statics.OnReset(() =>
    {
        temporaries.ForEach(texture => texture.DestroyNow());
        temporaries.Clear();
    });

    public RenderTexture(int width, int height, TextureFormat format = TextureFormat.Rgba)
        : base(width, height, format) => Wrap = TextureWrap.Clamp;

    /// <summary>Lends a texture of unspecified contents; a size below 1 counts as 1. Give it back within the frame.</summary>
    public static RenderTexture GetTemporary(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        (width, height) = (int.Max(width, 1), int.Max(height, 1));
        var lent = FindIdle(width, height, format);
        if (lent is null) temporaries.Add(lent = new(width, height, format) { Name = "Temporary" });
        lent.isLent = true;
        lent.idleFrames = 0;
        lent.Filter = TextureFilter.Linear;
        return lent;
    }

    /// <summary>Gives a temporary back. It keeps its picture until it is lent again.</summary>
    public static void ReleaseTemporary(RenderTexture? texture) => texture?.isLent = false;

    /// <summary>Once a frame: destroys the temporaries that nobody has asked for of late.</summary>
    internal static void AgeTemporaries()
    {
        for (int i = temporaries.Count - 1; i >= 0; i--)
        {
            var texture = temporaries[i];
            if (!texture.isLent && ++texture.idleFrames > FramesKept) texture.DestroyNow();
            if (!texture.IsAlive) temporaries.RemoveAt(i);
        }
    }

    private static RenderTexture? FindIdle(int width, int height, TextureFormat format)
    {
        foreach (var texture in temporaries)
            if (texture is { isLent: false, IsAlive: true }
                && (texture.Width, texture.Height, texture.Format) == (width, height, format))
                return texture;
        return null;
    }
}
