using Engine.Desktop;
using Engine.Rendering;

namespace Outpost.Testing;

/// <summary>
/// A real window in this process, into which the engine draws. Make it after the <see cref="TestHost"/>, on the same thread.
/// </summary>
public sealed class TestWindow : IDisposable
{
    private readonly Window window;

    public TestWindow(VirtualDisplay display, int width, int height)
    {
        NativeEnvironment.Set("DISPLAY", display.Name);
        NativeEnvironment.Set("SDL_VIDEO_DRIVER", "x11");
        window = new("Outpost test", width, height);
        Graphics.Device = Device = new(Window.FindGlFunction, window);
    }

    public GlDevice Device { get; }

    /// <summary>Runs one frame and shows it.</summary>
    public void Step()
    {
        EngineLoop.Step();
        window.Present();
    }

    /// <summary>Runs one frame and returns its picture.</summary>
    public Picture Look()
    {
        EngineLoop.Step();
        int width = Engine.Platform.Screen.Width, height = Engine.Platform.Screen.Height;
        var pixels = new Color32[width * height];
        Device.ReadPixels(null, new(0, 0, width, height), pixels);
        return new(width, height, [.. pixels.Chunk(width).Reverse().SelectMany(row => row)]);
    }

    public void Dispose()
    {
        Device.Dispose();
        window.Dispose();
    }
}
