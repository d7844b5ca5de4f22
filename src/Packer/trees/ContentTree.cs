namespace Packer;

/// <summary>The dormant objects of one scene or template.</summary>
/// <param name="Path">Its file, from the content folder.</param>
public sealed record ContentTree(string Path, IReadOnlyList<SceneObject> Roots)
{
    /// <summary>
    /// Every component of a kind, inactive ones included. Nothing in a dormant tree is active in the hierarchy.
    /// </summary>
    public List<T> FindAll<T>() where T : class =>
        [.. Roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))];
}
