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
        Clock.BeginFrame();
        MainThread.RunPosted();
        Assets.LoadRequest.FinishReady();

        Input.InputQueue.Deliver();

        Canvas.PointerEvents.Dispatch();
        Input.Gestures.Update();

        HookLists.RunFirstFrames();
        while (Clock.NextPhysicsStep())
        {
            HookLists.Run(Hook.PhysicsStep);
            Physics.Simulation.Step();
            Routine.ResumeAfterPhysicsStep();
        }

        HookLists.Run(Hook.Update);
        Navigation.Crowd.Step();
        Routine.ResumeDue();
        Tweens.TweenSystem.Update();

        Animation.AnimationPlayer.UpdateAll();
        HookLists.Run(Hook.LateUpdate);
        HookLists.Run(Hook.FinalUpdate);

        Particles.ParticleSimulation.Update();

        Video.VideoPlayer.UpdateAll();
        Audio.AudioSystem.Update();

        Canvas.Canvases.Update();

        Rendering.RenderLoop.DrawFrame();

        Routine.ResumeAtEndOfFrame();
        EngineObject.DestroyPending();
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
