namespace FrameWork;

/// <summary>The logic of one built-in scene, as <see cref="SceneMnger"/> switches it.</summary>
public abstract class SceneBase
{
    /// <summary>Set by the scene once it can be shown.</summary>
    public bool isReady { get; protected set; }

    public abstract string LevelName { get; }

    public abstract void Leave();

    /// <summary>Its scene has loaded.</summary>
    public abstract void Enter();

    /// <summary>It is ready, and the busy indicator is hidden.</summary>
    public virtual void OnReady() { }
}
