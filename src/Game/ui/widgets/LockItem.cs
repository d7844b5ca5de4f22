namespace Game;

/// <summary>Objects that are switched by number.</summary>
public sealed class LockItem : Component
{
    /// <summary>The objects.</summary>
    public SceneObject[] items = [];

    /// <summary>Shows or hides one of them, counted from 0.</summary>
    public void Change(int index, bool active) => items[index].SetActive(active);
}
