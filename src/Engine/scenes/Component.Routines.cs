using System.Collections;

namespace Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Starts a routine and runs its first step inside this call. It goes on while the component is merely disabled, and
    /// dies when the object is deactivated or the component destroyed. See <see cref="Wait"/> for what it may yield.
    /// </summary>
    /// <returns>The routine; on an inactive object, after a logged error, one that is done without having run.</returns>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!SceneObject.ActiveInHierarchy || IsDestroying)
        {
            EngineLog.Error($"{this} cannot start a routine while its object is inactive. Activate the object first.");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last]) last.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
