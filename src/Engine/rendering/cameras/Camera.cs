using Engine.Platform;

namespace Engine.Rendering;

public enum ClearMode { Sky, Color, Depth, Nothing }

public enum DepthTextureMode { None, Depth }

/// <summary>Draws the scene as seen along its z axis, onto the screen or into a texture.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    internal static readonly ActiveList<Camera> Active = new();

    /// <summary>Before it looks for what it sees; the moment to change its target.</summary>
    public event Action? BeforeCull;

    /// <summary>After it has drawn; the moment for image effects.</summary>
    public event Action? AfterRender;

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Active)
                if (camera.SceneObject.Tag == MainTag) return camera;
            return null;
        }
    }

    /// <summary>Fills a list with the enabled cameras, in the order in which they were enabled.</summary>
    public static void GetEnabled(List<Camera> cameras)
    {
        cameras.Clear();
        foreach (var camera in Active) cameras.Add(camera);
    }

    /// <summary>The angle from the bottom of the view to its top, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set => field = float.IsNaN(value) ? field : Maths.Clamp(value, 0.01f, 179f); } = 60f;

    /// <summary>Whether it draws without perspective.</summary>
    [Authored] public bool Orthographic { get; set; }

    /// <summary>Half the height of the view without perspective, in world units.</summary>
    [Authored] public float OrthographicSize { get; set; } = 5f;

    /// <summary>Nothing nearer is drawn.</summary>
    [Authored] public float NearClip { get; set; } = 0.3f;

    /// <summary>Nothing farther is drawn.</summary>
    [Authored] public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Authored] public float Depth { get; set; }

    /// <summary>The layers that it draws.</summary>
    [Authored] public int CullingMask { get; set; } = Layers.All;

    /// <summary>What it wipes before drawing.</summary>
    [Authored] public ClearMode Clear { get; set; }

    /// <summary>For <see cref="ClearMode.Color"/>.</summary>
    [Authored] public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Null for the screen.</summary>
    [Authored] public RenderTexture? TargetTexture { get => field.OrNull(); set; }

    /// <summary>Whether shaders get the depth of its opaque things as "CameraDepthTexture".</summary>
    [Authored] public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>The size of its target in pixels.</summary>
    public Vector2 PixelSize => TargetTexture?.Size ?? Screen.Size;

    /// <summary>Its width divided by its height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>It covers its whole target, and does not draw over what another camera left there.</summary>
    internal bool StartsPicture => Clear is ClearMode.Sky or ClearMode.Color;

    /// <summary>Draws its view now, enabled or not.</summary>
    public void Render()
    {
        ThrowIfDestroyed();
        CameraRenderer.Render(this);
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);

    internal void RaiseBeforeCull() => Raise(BeforeCull);

    internal void RaiseAfterRender() => Raise(AfterRender);

    private static void Raise(Action? hooks)
    {
        foreach (var hook in Delegate.EnumerateInvocationList(hooks))
        {
            try { hook(); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
    }
}
