namespace Engine.Core;

/// <summary>
/// The frame, and the events of the whole application. The shell and the test host drive it from the main thread.
/// </summary>
public static class EngineLoop
{
    /// <summary>True while the window is minimised.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>The shell ends the run after the current frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        FramePhases.Begin();
        Clock.BeginFrame();
        MainThread.RunPosted();
        Assets.LoadRequest.FinishReady();
        FramePhases.End(FramePhase.Loading);

        Input.InputQueue.Deliver();
        Canvas.PointerEvents.Dispatch();
        Input.Gestures.Update();
        FramePhases.End(FramePhase.Input);

        HookLists.RunFirstFrames();
        FramePhases.End(FramePhase.FirstFrames);
        while (Clock.NextPhysicsStep())
        {
            HookLists.Run(Hook.PhysicsStep);
            Physics.Simulation.Step();
            Routine.ResumeAfterPhysicsStep();
        }
        FramePhases.End(FramePhase.Physics);

        HookLists.Run(Hook.Update);
        Navigation.Crowd.Step();
        FramePhases.End(FramePhase.Update);
        Routine.ResumeDue();
        Tweens.TweenSystem.Update();
        FramePhases.End(FramePhase.Routines);

        Animation.AnimationPlayer.UpdateAll();
        FramePhases.End(FramePhase.Animation);
        HookLists.Run(Hook.LateUpdate);
        HookLists.Run(Hook.FinalUpdate);
        FramePhases.End(FramePhase.LateUpdate);

        Particles.ParticleSimulation.Update();
        FramePhases.End(FramePhase.Particles);

        Video.VideoPlayer.UpdateAll();
        Audio.AudioSystem.Update();
        FramePhases.End(FramePhase.Sound);

        Canvas.Canvases.Update();
        FramePhases.End(FramePhase.Canvas);

        Rendering.RenderLoop.DrawFrame();
        FramePhases.End(FramePhase.Drawing);

        Routine.ResumeAtEndOfFrame();
        EngineObject.DestroyPending();
        FramePhases.End(FramePhase.EndOfFrame);
    }

    /// <summary>The shell's word that the window was minimised or restored. The pause hooks run inside this call.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Audio.AudioSystem.NotePause();
        HookLists.Run(Hook.ApplicationPause);
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quit hooks, destroys every object and leaves the engine as it was before its first frame.</summary>
    public static void Shutdown()
    {
        HookLists.Run(Hook.ApplicationQuit);
        Scene.Current.DestroyAll();
        Scene.Persistent.DestroyAll();
        // Again: a destroyed hook of a persistent object may have made objects in the current scene.
        Scene.Current.DestroyAll();
        Statics.Reset();
        IsPaused = QuitRequested = false;
    }
}
