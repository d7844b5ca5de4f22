/*
 * Plays short clips through a mixer without a sound device and checks the exact frames that come
 * out. Play starts a source on a new object, the test adjusts it, and Hear advances the game by
 * one frame and then mixes as many stereo frames as asked for. The mixer is also put into the
 * static AudioSystem.Mixer, where the sources find it. One test sets that to null to check that
 * playing time doesn't depend on it.
 */
using System.Runtime.InteropServices;
using Engine.Audio;

namespace Engine.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Ten frames a second make each step 0.1 seconds, which the test of clip length counts on.
    /// </summary>
    private readonly TestHost host = new(frameRate: 10);
    private readonly AudioMixer mixer = AudioSystem.Mixer = new(TestSounds.SampleRate);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The clip has a level of 0.5 and the volume is 0.5, so 0.25 is full strength. Linear rolloff
    /// at 7 gives (12 - 7) / (12 - 2) = 0.5, hence 0.125, and beyond 12 nothing is left. Inverse
    /// rolloff at 8 gives 2 / 8, hence 0.0625. Facing east, negative z is on the right, and the far
    /// ear gets a fifth of the near one.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0f, AudioRolloff.Linear, 0.25f, 0.25f)]
    [InlineData(1f, 0f, 0f, AudioRolloff.Linear, 0.25f, 0.25f)]
    [InlineData(1f, 7f, 0f, AudioRolloff.Linear, 0.125f, 0.125f)]
    [InlineData(1f, 0f, -2f, AudioRolloff.Linear, 0.05f, 0.25f)]
    [InlineData(1f, 0f, 8f, AudioRolloff.Inverse, 0.0625f, 0.0125f)]
    [InlineData(1f, 13f, 0f, AudioRolloff.Linear, 0f, 0f)]
    public void Level_and_side_follow_the_place_seen_from_a_listener_facing_east(
        float blend, float x, float z, AudioRolloff rolloff, float left, float right)
    {
        new SceneObject().AddComponent<AudioListener>().Transform.EulerAngles = new(0f, 90f, 0f);
        var source = Play(TestSounds.Level(1f));
        (source.Volume, source.SpatialBlend, source.MinDistance, source.MaxDistance) = (0.5f, blend, 2f, 12f);
        source.Rolloff = rolloff;
        source.Transform.Position = new(x, 0f, z);
        var first = Hear(1)[0];
        Assert.Equal(left, first.X, 1e-4f);
        Assert.Equal(right, first.Y, 1e-4f);
    }

    /// <summary>
    /// At half pitch the frame after 3 lies midway between the last sample and the first, (3 + 1) /
    /// 2 = 2. At double pitch the positions 0, 2, 4 wrap to 0, 2, 1 and give 1, 3, 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, new[] { 1, 2, 3, 0, 0, 0, 0f })]
    [InlineData(true, 1f, new[] { 1, 2, 3, 1, 2, 3, 1f })]
    [InlineData(true, 0.5f, new[] { 1, 1.5f, 2, 2.5f, 3, 2, 1 })]
    [InlineData(true, 2f, new[] { 1, 3, 2, 1, 3, 2, 1f })]
    public void Samples_run_on_across_the_loop_seam_at_any_pitch(bool loop, float pitch, float[] eighths)
    {
        // The samples are left and right in turn, and 4096 / 32768 is one eighth. The right side
        // is the left one negated, so swapped or merged channels would show.
        var source = Play(new([4096, -4096, 8192, -8192, 12288, -12288], 2, TestSounds.SampleRate));
        (source.Loop, source.Pitch) = (loop, pitch);
        Assert.Equal(eighths.Select(value => new Vector2(value, -value) / 8f), Hear(7));
    }

    [Fact]
    public void A_looping_ogg_clip_gives_its_tone_on_both_sides_of_the_seam()
    {
        var source = Play(AudioClip.FromVorbis(TestSounds.OggTone));
        source.Loop = true;
        var heard = Hear(7000);
        Assert.Equal(0.5f, source.Clip!.Length);
        // One formula with a period of 40 frames holds across all 7000, so a gap or a shift at the
        // seam would break it. The tolerance leaves room for lossy compression.
        Assert.All(Enumerable.Range(0, 7000), i => Assert.Equal(0.5f * float.SinPi(i / 20f), heard[i].X, 0.06f));
    }

    [Fact]
    public void Stopping_fades_out_without_a_click_and_a_pile_of_sounds_stays_in_range()
    {
        AudioSource[] sources = [.. Enumerable.Range(0, 5).Select(_ => Play(TestSounds.Level(1f)))];
        // Five sources at 0.5 add up to 2.5, yet the output stays at 1.
        Assert.All(Hear(10), frame => Assert.Equal(1f, frame.X, 1e-5f));

        // Silences sources in three ways: muting, destroying and stopping. The first frame
        // afterwards must still be loud and the last silent, and the muted source goes on playing.
        sources[0].Mute = true;
        sources[1].SceneObject.DestroyNow();
        foreach (var source in sources[2..]) source.Stop();
        var tail = Hear(100);
        Assert.InRange(tail[0].X, 0.9f, 1f);
        Assert.Equal(Vector2.Zero, tail[^1]);
        Assert.True(sources[0].IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_lasts_its_length_in_unscaled_time_with_or_without_a_device(bool hasDevice)
    {
        // A clip of one second at double pitch lasts 0.5 seconds, which is five steps. Nothing is
        // mixed here, so the source must end by the clock, and by the unscaled one, since the time
        // scale is 0.
        AudioSystem.Mixer = hasDevice ? mixer : null;
        Clock.TimeScale = 0f;
        var source = Play(TestSounds.Level(1f));
        source.Pitch = 2f;
        host.Step(4);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_minimised_game_is_silent_and_then_goes_on_where_it_was()
    {
        // The clip lasts only 0.01 seconds, so it must stand still during the pause for its sound
        // to be there afterwards.
        Play(TestSounds.Level(0.01f));
        EngineLoop.SetPaused(true);
        Assert.Equal(0f, Hear(200)[0].X);
        EngineLoop.SetPaused(false);
        Assert.Equal(0.5f, Hear(1)[0].X);
    }

    private static AudioSource Play(AudioClip clip) =>
        new SceneObject().AddComponent<AudioSource>(source => (source.Clip, source.PlayOnEnable) = (clip, true));

    private Vector2[] Hear(int frames)
    {
        // The step comes first, so that what the test has just set on its sources can reach the
        // mixer before it is heard.
        host.Step();
        var heard = new Vector2[frames];
        // Views each Vector2 as two floats in the same memory, so the mixer writes left to X and
        // right to Y without a copy.
        mixer.Mix(MemoryMarshal.Cast<Vector2, float>(heard.AsSpan()));
        return heard;
    }
}
