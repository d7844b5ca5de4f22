namespace Engine.Scenes;

/// <summary>Lets a system hear of the transforms that moved, so that those at rest cost it nothing.</summary>
internal interface ITransformWatcher
{
    /// <summary>
    /// The world pose has changed, by the transform's own move or an ancestor's. It comes once and not again until the world
    /// pose has been read. Only make a note here: the tree is in the middle of the change.
    /// </summary>
    void OnTransformMoved();
}
