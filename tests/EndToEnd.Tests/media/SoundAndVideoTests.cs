/*
 * Checks sound and video where they leave the engine. Sound goes through SDL's disk driver into a
 * file, which is searched for the expected samples; a movie of one JPEG frame is drawn in a
 * window, whose pixels are read back.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Canvas;
using Engine.Desktop;
using Engine.Rendering;
using Engine.Video;
using StbImageWriteSharp;

namespace Outpost.EndToEnd.Tests;

public sealed class SoundAndVideoTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_sound_device_gets_what_a_source_plays()
    {
        using var folder = new TempFolder();
        // SDL reads these when the device opens, so they must be set before SoundDevice is made.
        NativeEnvironment.Set("SDL_AUDIO_DRIVER", "disk");
        NativeEnvironment.Set("SDL_AUDIO_DISK_OUTPUT_FILE", folder["heard.raw"]);
        using var device = new SoundDevice();
        new SceneObject().AddComponent<AudioSource>(it => (it.Clip, it.Loop) = (TestSounds.Level(1f), true)).Play();

        // The file is in the driver's own format, of floats or of 16-bit samples.
        byte[] floats = [.. MemoryMarshal.AsBytes([0.5f, 0.5f])], shorts = [0, 0x40, 0, 0x40];
        // 0x4000 is 16384 of 32768, the same half level as 0.5f, low byte first. The file grows,
        // so each try reads it anew.
        host.WaitFor(() => File.ReadAllBytes(folder["heard.raw"]) is var heard
            && (heard.AsSpan().IndexOf(floats) >= 0 || heard.AsSpan().IndexOf(shorts) >= 0));
    }

    [Fact]
    public void A_movie_reaches_the_screen_the_right_way_up()
    {
        using var display = new VirtualDisplay();
        using var window = new TestWindow(display, 160, 120);
        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<UiCanvas>();
        var image = SceneObject.Create<RectTransform>("Movie", canvas.Transform).AddComponent<RawImage>();
        ((RectTransform)image.Transform).Stretch();
        var player = image.SceneObject.AddComponent<VideoPlayer>();
        player.Clip = new(32, 32, 1f, [RedOverBlue()]);
        image.Texture = player.TargetTexture = new RenderTexture(32, 32);
        player.Play();

        window.Step();
        var picture = window.Look();
        // The halves meet at row 60, so row 20 is red and row 100 blue; the margin of 15 allows
        // for JPEG loss.
        Assert.True(picture[80, 20] is { R: > 240, B: < 15 } && picture[80, 100] is { R: < 15, B: > 240 });
    }

    private static byte[] RedOverBlue()
    {
        var pixels = new byte[32 * 32 * 3];
        // The first 16 rows set each pixel's red byte, the rest its blue one: i = 512 writes
        // pixels[1538].
        for (int i = 0; i < 32 * 32; i++) pixels[i * 3 + (i < 32 * 16 ? 0 : 2)] = 255;
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, 32, 32, ColorComponents.RedGreenBlue, stream, 95);
        return stream.ToArray();
    }
}
