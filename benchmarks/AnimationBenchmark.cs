/*
 * Times two scenes built on the bare engine, first cross-fading characters and then particle
 * systems, and reports the time and the bytes allocated per frame for each. Begin shuts the engine
 * loop down and fixes the clock, so it must run before a scene's objects are created. The clips
 * and the characters have to agree on names: Swing writes tracks and an event that refer to the
 * bones and the component that Character adds.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.Scenes;

namespace Outpost.Benchmarks;

/// <summary>Characters that never stop cross-fading, and particles, in a frame that holds nothing else.</summary>
internal sealed class AnimationBenchmark : IBenchmark
{
    private const int Characters = 400, Bones = 16, Keys = 20, Fountains = 50, ParticlesEach = 200;

    public string Name => "engine";

    public void Run(Report report)
    {
        Begin();
        AnimationClip[] clips = [Swing("walk", 20f), Swing("run", 50f)];
        AnimationPlayer[] players = [.. Enumerable.Range(0, Characters).Select(_ => Character(clips))];
        report.Figure($"animation: {Characters} characters of {Bones} bones, cross-fading", Measure.Seconds(Frame) * 1e3, "ms");
        report.AtMost("animation: allocated in a frame", Measure.Bytes(Frame), 0, "bytes");

        Begin();
        for (int i = 0; i < Fountains; i++)
            new SceneObject().AddComponent<ParticleSystem>(
                system => (system.Loop, system.Rate, system.Gravity) = (true, ParticlesEach, 9f));
        report.Figure($"particles: moving {Fountains * ParticlesEach}", Measure.Seconds(EngineLoop.Step) * 1e3, "ms");
        report.AtMost("particles: allocated in a frame", Measure.Bytes(EngineLoop.Step), 0, "bytes");
        EngineLoop.Shutdown();

        void Frame()
        {
            // Frames 0 to 9 ask for walk, 10 to 19 for run, 20 to 29 for walk again. At 30 frames
            // a second ten frames last a third of a second, less than the fade of 0.5 s.
            foreach (var player in players) player.CrossFade(clips[Clock.FrameCount / 10 % 2].Name, 0.5f);
            EngineLoop.Step();
        }
    }

    private static void Begin()
    {
        EngineLoop.Shutdown();
        Clock.IsFixed = true;
    }

    private static AnimationPlayer Character(AnimationClip[] clips)
    {
        var root = new SceneObject();
        // The names must match the paths that Track writes.
        for (int bone = 0; bone < Bones; bone++) SceneObject.Create<Transform>($"Bone{bone}", root.Transform);
        root.AddComponent<Footsteps>();
        return root.AddComponent<AnimationPlayer>(player => player.Clips = clips);
    }

    private static AnimationClip Swing(string name, float degrees)
    {
        // Dividing by Keys - 1 puts the first key at 0 and the last at exactly 1.
        float[] times = [.. Enumerable.Range(0, Keys).Select(key => key / (Keys - 1f))];
        // The sine is zero at times 0 and 1, so the loop closes without a jump.
        Vector4[] turns = [.. times.Select(time => Quaternion.Euler(degrees * float.SinPi(2f * time), 0f, 0f).AsVector4())];
        return new()
        {
            Name = name,
            WrapMode = WrapMode.Loop,
            Poses = [.. Enumerable.Range(0, Bones).Select(Track)],
            Events = [new() { Time = 0.05f, Method = nameof(Footsteps.Step) }],
        };

        PoseTrack Track(int bone) => new() { Path = $"Bone{bone}", Part = PosePart.Rotation, Times = times, Values = turns };
    }

    private sealed class Footsteps : Component
    {
        public void Step() { }
    }
}
