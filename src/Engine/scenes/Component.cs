using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

/// <summary>
/// Data and behaviour on a scene object. Make one with <see cref="SceneObject.AddComponent{T}"/> and override the hooks
/// it needs; it is visited only for those. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    private SceneObject owner = null!;
    private Hook hooks;
    private bool enabled = true;

    /// <summary>The scene object that it is on.</summary>
    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return owner;
        }
    }

    /// <summary>The transform of its scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of its scene object.</summary>
    public sealed override string Name { get => owner.Name; set => SceneObject.Name = value; }

    /// <summary>Whether it runs while its object is active.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            ThrowIfDestroyed();
            enabled = value;
            if (IsAwake) MatchActivity();
        }
    }

    /// <summary>True from its enabled hook until its disabled hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>True from its wake hook on.</summary>
    protected internal bool IsAwake { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}(bool)"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Once, inside the call that first makes its object active, even when the component is disabled.</summary>
    protected virtual void OnWake() { }

    /// <summary>Each time it becomes enabled on an active object.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first physics step or update, and after every wake of its scene.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Before each step of the simulation.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After every update, routine, tween and animation of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>After every late update, for what must see where the cameras have come to rest in this frame.</summary>
    protected virtual void OnFinalUpdate() { }

    /// <summary>Each time it stops being enabled on an active object, also on the way to destruction.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, if it ever woke. Its object and that object's other components are still usable.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Before the objects are destroyed at the end of the run.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Each frame while gizmos are shown.</summary>
    protected virtual void OnDrawGizmos() { }

    /// <summary>Its object or one of that object's ancestors got another parent. Only after wake.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Its object gained or lost a direct child, or their order changed. Only after wake.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Its object moved to another layer. Only after wake.</summary>
    protected virtual void OnLayerChanged() { }

    internal void AttachTo(SceneObject sceneObject)
    {
        owner = sceneObject;
        hooks = HookLists.OverriddenBy(GetType());
        if ((hooks & Hook.ParentChanged) != 0) owner.MarkHeedingParent();
    }

    /// <summary>Runs the wake, enabled or disabled hook that its object's activity and its own flag now call for.</summary>
    internal void MatchActivity()
    {
        if (!IsAwake)
        {
            if (!owner.ActiveInHierarchy || IsDestroying) return;
            IsAwake = true;
            HookLists.Add(this, hooks & HookLists.WhileAwake);
            Call(Hook.Wake);
        }

        // Read afresh: the wake hook may have disabled or destroyed it.
        bool shouldRun = enabled && owner.ActiveInHierarchy && !IsDestroying;
        if (shouldRun == IsActiveAndEnabled) return;
        IsActiveAndEnabled = shouldRun;
        if (shouldRun) HookLists.Add(this, hooks & HookLists.WhileEnabled);
        else HookLists.Remove(this, hooks & HookLists.WhileEnabled);
        Call(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    /// <summary>
    /// Does what <see cref="MatchActivity"/> would, provided that there is no hook to run and no routine to stop.
    /// </summary>
    internal bool TryMatchQuietly(bool objectIsActive)
    {
        if (hooks != Hook.None || routines is not null) return false;
        IsAwake |= objectIsActive;
        IsActiveAndEnabled = enabled && objectIsActive;
        return true;
    }

    internal void RunFirstFrame()
    {
        hooks &= ~Hook.FirstFrame;
        try { OnFirstFrame(); }
        catch (Exception exception) { EngineLog.Exception(exception); }
    }

    internal void Call(Hook hook)
    {
        if ((hooks & hook) == 0 || !IsAwake) return;
        try
        {
            switch (hook)
            {
                case Hook.Wake: OnWake(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.FinalUpdate: OnFinalUpdate(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.ApplicationPause: OnApplicationPause(EngineLoop.IsPaused); break;
                case Hook.ApplicationQuit: OnApplicationQuit(); break;
                case Hook.DrawGizmos: OnDrawGizmos(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.LayerChanged: OnLayerChanged(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>The last hooks. Its destruction has begun.</summary>
    internal void Retire()
    {
        MatchActivity();
        StopAllRoutines();
        HookLists.Remove(this, hooks & HookLists.WhileAwake);
        Call(Hook.Destroyed);
        hooks = Hook.None;
    }

    private protected override void TearDown()
    {
        Retire();
        owner.Detach(this);
    }
}
