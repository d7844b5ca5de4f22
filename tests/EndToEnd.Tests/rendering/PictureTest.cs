using Engine.Rendering;

namespace Outpost.EndToEnd.Tests;

/// <summary>Base of tests that look at what OpenGL draws, in a square window whose camera looks north from the origin.</summary>
public abstract class PictureTest : IClassFixture<PictureTest.SmallDisplay>, IDisposable
{
    protected const int Side = 200, Middle = Side / 2;

    protected PictureTest(SmallDisplay display)
    {
        Window = new(display.Display, Side, Side);
        Camera = Stage.AddCamera(Vector3.Zero, Vector3.Forward);
        (Camera.Clear, Camera.FieldOfView) = (ClearMode.Color, 90f);
    }

    protected TestHost Host { get; } = new();
    protected TestWindow Window { get; }
    protected Camera Camera { get; }

    public void Dispose()
    {
        try { Host.Dispose(); }
        finally { Window.Dispose(); }
    }

    protected static void AssertColor(Color expected, Color32 actual)
    {
        var difference = (expected.ToVector4() - ((Color)actual).ToVector4()).AsVector3();
        Assert.True(difference.Length() < 0.04f, $"Expected {(Color32)expected}, not {actual}.");
    }

    /// <summary>A square that faces the camera and fills the view.</summary>
    protected static MeshRenderer AddWall(float distance, Material material) =>
        Stage.Add(Primitives.Quad, new(0f, 0f, distance), material, new(distance * 2f));

    protected static Texture Plain(Color color)
    {
        var texture = new Texture(1, 1);
        texture.SetPixels([color]);
        return texture;
    }

    protected Color32 LookAtMiddle() => Window.Look()[Middle, Middle];

    /// <summary>
    /// Looks frame after frame, checking each picture, until one shows what the test waits for. Another context prepares
    /// pipelines in its own time, so this waits for the picture, not for a number of frames; the patience is only ever used
    /// up by a test that fails.
    /// </summary>
    protected Picture LookUntil(Func<Picture, bool> shows, Action<Picture>? meanwhile = null)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        for (var picture = Window.Look(); ; picture = Window.Look())
        {
            if (shows(picture)) return picture;
            meanwhile?.Invoke(picture);
            if (patience.Elapsed > Patience) throw new TimeoutException($"The picture did not come within {Patience}.");
        }
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public sealed class SmallDisplay : IDisposable
    {
        public VirtualDisplay Display { get; } = new(Side, Side);

        public void Dispose() => Display.Dispose();
    }
}
