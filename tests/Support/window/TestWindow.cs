using System.Runtime.InteropServices;
using Engine.Desktop;
using Engine.Rendering;

namespace Outpost.Testing;

/// <summary>
/// A real window in this process, into which the engine draws. Make it after the <see cref="TestHost"/>, on the same thread.
/// </summary>
public sealed partial class TestWindow : IDisposable
{
    private readonly Window window;

    public TestWindow(VirtualDisplay display, int width, int height)
    {
        // The window library reads the native environment, which .NET's own setter leaves alone.
        setenv("DISPLAY", display.Name, 1);
        setenv("SDL_VIDEO_DRIVER", "x11", 1);
        window = new("Outpost test", width, height);
        Graphics.Device = Device = new(Window.FindGlFunction);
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

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
