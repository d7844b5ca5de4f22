/*
 * Plays seven named camera clips in turn on one running sample and checks the main camera twice
 * per clip, a quarter of a second in and 2.5 seconds later.
 */
namespace Game.Tests.Presentation;

public sealed class SampleCameraTests
{
    [Fact]
    public void Every_clip_of_the_sample_moves_the_camera_and_all_but_two_bring_it_back()
    {
        using var host = new SampleHost();
        var camera = Global.Instance!.MainCameraTrans!;

        foreach (string clip in new[] { "FOCUS", "BUILD", "RECOVER_BUILD", "DEAD", "SNEAK", "VIDEO_END", "PUSH" })
        {
            host.RunLua($"local camera = require 'game/camera'; camera.play(camera.{clip})");
            host.StepSeconds(0.25);
            Assert.True(camera.LocalPosition.Length() > 0.1f, clip);

            host.StepSeconds(2.5);
            // The clip's name stands in both tuples so that a failure names it; only BUILD and
            // DEAD may leave the camera displaced.
            Assert.Equal((clip, clip is "BUILD" or "DEAD"), (clip, camera.LocalPosition.Length() > 0.001f));
            Assert.Equal((clip, clip is "DEAD"), (clip, Vector3.Angle(camera.Up, camera.Parent!.Up) > 1f));
        }
    }
}
