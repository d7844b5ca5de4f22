namespace Engine.Scenes;

/// <summary>A named node of a scene: a transform and the components on it.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly Transform transform;

    // Read on a root only, so that moving a tree between scenes costs the same whatever its size.
    private Scene? sceneAsRoot;

    /// <summary>Makes an active object in the current scene.</summary>
    public SceneObject(string name = "Object") : this(name, typeof(Transform), null, Scene.Current) { }

    private SceneObject(string name, Type transformType, Transform? parent, Scene? scene)
    {
        Name = name;
        transform = (Transform)Activator.CreateInstance(transformType)!;
        transform.AttachTo(this);
        components = [transform];
        sceneAsRoot = parent is null ? scene : parent.SceneObject.Scene;
        ActiveInHierarchy = parent?.SceneObject.ActiveInHierarchy ?? scene is not null;
        transform.Link(parent);
        transform.MatchActivity();
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>
    /// Makes an active object with a kind of transform, as the last child of a parent or else in the current scene.
    /// </summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new() =>
        new(name, typeof(TTransform), parent, Scene.Current);

    /// <summary>
    /// Makes an object that is in no scene, so that nothing on it wakes while it is put together. Its tree becomes a
    /// <c>Template</c>, or comes to life through <see cref="Scene.Open"/>.
    /// </summary>
    /// <param name="parent">Another dormant object's transform, or null for a root.</param>
    public static SceneObject CreateDormant(string name, Type? transformType = null, Transform? parent = null) =>
        new(name, transformType ?? typeof(Transform), parent, null);

    /// <summary>Its place in the hierarchy and in the world.</summary>
    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return transform;
        }
    }

    /// <summary>The scene that it is in; null while it is dormant.</summary>
    public Scene? Scene => IsAlive && transform.Parent is { } parent ? parent.SceneObject.Scene : sceneAsRoot;

    /// <summary>True for the objects of a template.</summary>
    public bool IsDormant => Scene is null;

    /// <summary>On the root of a template: that template, which a reference to any of its objects thus keeps loaded.</summary>
    internal Assets.Template? Template { get; set; }

    /// <summary>From 0 to 31; decides what sees it and what it collides with. Its children keep their own.</summary>
    public int Layer
    {
        get;
        set
        {
            ThrowIfDestroyed();
            ArgumentOutOfRangeException.ThrowIfNegative(value, nameof(Layer));
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Layers.Count, nameof(Layer));
            if (field == value) return;
            field = value;
            Notify(Hook.LayerChanged);
        }
    }

    /// <summary>A free label to find or tell objects by; empty when it has none.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Its own switch, whatever its ancestors' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when it is in a scene and it and all its ancestors are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Switches it and its descendants on or off. Their wake, enabled and disabled hooks run inside this call.</summary>
    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        ActiveSelf = active;
        MatchActivity();
    }

    /// <summary>
    /// Copies it and its descendants, under a parent or else into the current scene, with the same local pose. Authored
    /// members are copied, and references to anything inside the tree lead to its copy. An active copy wakes inside this call.
    /// </summary>
    /// <returns>The copy, named with "(Clone)" appended.</returns>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var copy = Instantiation.Copy(this);
        copy.Name += "(Clone)";
        if (parent is null) Scene.Current.Adopt(copy);
        else copy.transform.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>Lets the tree that it belongs to survive scene loads.</summary>
    public void KeepAcrossScenes() => Scene.Persistent.Adopt(Transform.Root.SceneObject);

    /// <summary>
    /// The first active object with a name, or at a path of names joined by "/"; a leading "/" starts at a root.
    /// It searches every scene, so keep the result.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        bool fromRoot = path.StartsWith('/');
        string[] names = path.TrimStart('/').Split('/', 2);
        return Scene.AllObjects()
            .Where(found => found.Name == names[0] && (!fromRoot || found.transform.Parent is null))
            .Select(found => names.Length == 1 ? found : found.transform.Find(names[1])?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    /// <summary>The first active object with a tag. It searches every scene, so keep the result.</summary>
    public static SceneObject? FindWithTag(string tag) => Scene.AllObjects().FirstOrDefault(found => found.Tag == tag);

    /// <summary>Every component of a kind on the active objects of every scene.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Scene.AllObjects(includeInactive).SelectMany(found => found.components.OfType<T>())];
}
