namespace Engine.Scenes;

/// <summary>
/// A set of object trees that come and go together. There is one current scene, and one for what survives scene loads.
/// </summary>
public sealed class Scene
{
    static Scene() => Statics.OnReset(() => (Current, Persistent) = (new(""), new("persistent")));

    private Scene(string name) => Name = name;

    /// <summary>Where new root objects go.</summary>
    public static Scene Current { get; private set; } = new("");

    /// <summary>See <see cref="SceneObject.KeepAcrossScenes"/>.</summary>
    public static Scene Persistent { get; private set; } = new("persistent");

    public string Name { get; }

    internal List<Transform> RootList { get; } = [];

    public SceneObject[] GetRoots() => [.. RootList.Select(root => root.SceneObject)];

    /// <summary>
    /// Destroys the current scene and brings dormant trees to life as the new one. Their wake hooks run inside this call.
    /// </summary>
    public static Scene Open(string name, params IReadOnlyList<SceneObject> dormantRoots)
    {
        Current.DestroyAll();
        var scene = Current = new(name);
        foreach (var root in dormantRoots) scene.Link(root);
        SceneObject.MatchActivity(dormantRoots);
        return scene;
    }

    /// <summary>The objects of both scenes, depth first. Too slow for every frame.</summary>
    public static List<SceneObject> AllObjects(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        foreach (var root in Current.RootList.Concat(Persistent.RootList)) Collect(root);
        return found;

        void Collect(Transform node)
        {
            if (!includeInactive && !node.SceneObject.ActiveInHierarchy) return;
            found.Add(node.SceneObject);
            foreach (var child in node.Children) Collect(child);
        }
    }

    internal void Adopt(SceneObject root)
    {
        Link(root);
        root.MatchActivity();
    }

    internal void DestroyAll()
    {
        // Again until none is left: a destroyed hook may make objects, or move some here.
        while (GetRoots().Where(root => !root.IsDestroying).ToArray() is [_, ..] roots)
        {
            foreach (var root in roots)
                if (root.Scene == this) root.DestroyNow();
        }
    }

    private void Link(SceneObject root)
    {
        root.Transform.Unlink();
        root.MoveTreeTo(this);
        root.Transform.Link(null);
    }
}
