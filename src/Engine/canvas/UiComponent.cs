namespace Engine.Canvas;

/// <summary>A component of an object that has a <see cref="Engine.Canvas.RectTransform"/>.</summary>
public abstract class UiComponent : Component
{
    /// <summary>The rect transform of its object.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{this} needs an object with a RectTransform.");

    /// <summary>
    /// Its rectangle got another size or pivot, while it was enabled. Only make a note here: the tree is being placed.
    /// </summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>Stores a value in a member.</summary>
    /// <returns>False when the member held that value already.</returns>
    protected bool Change<T>(ref T member, T value)
    {
        ThrowIfDestroyed();
        if (EqualityComparer<T>.Default.Equals(member, value)) return false;
        member = value;
        return true;
    }
}
