using System.Runtime.InteropServices;

namespace Engine.Scenes;

public partial class Transform
{
    private Transform? parent;
    private List<Transform>? children;

    /// <summary>The transform above it, or null for a root. Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get
        {
            ThrowIfDestroyed();
            return parent;
        }
        set => SetParent(value);
    }

    /// <summary>The topmost transform of its tree.</summary>
    public Transform Root => Parent?.Root ?? this;

    /// <summary>Its direct children in order. Take <c>ToArray()</c> before a loop that moves or at once destroys them.</summary>
    public ReadOnlySpan<Transform> Children
    {
        get
        {
            ThrowIfDestroyed();
            return CollectionsMarshal.AsSpan(children);
        }
    }

    /// <summary>How many direct children it has.</summary>
    public int ChildCount => Children.Length;

    /// <summary>Its place among its parent's children, from 0. A value out of range puts it last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings) return;
            int from = siblings.IndexOf(this), to = (uint)value < siblings.Count ? value : siblings.Count - 1;
            if (from == to) return;
            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            parent?.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }

    /// <summary>The names from its root down to it, joined by "/".</summary>
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    private List<Transform>? Siblings => Parent is null ? SceneObject.Scene?.RootList : parent!.children;

    /// <summary>A direct child by its place, from 0.</summary>
    public Transform GetChild(int index) =>
        (uint)index < ChildCount
            ? Children[index]
            : throw new ArgumentOutOfRangeException(nameof(index), $"{this} has {ChildCount} children.");

    /// <summary>Puts it before its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Puts it after its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True when it is the other transform or lies below it.</summary>
    public bool IsChildOf(Transform other) => this == other || (parent?.IsChildOf(other) ?? false);

    /// <summary>
    /// The child with a name, or the descendant at a path of names joined by "/", inactive or not; null when there is none.
    /// </summary>
    public Transform? Find(string path) => path.Length == 0 ? this : FindBelow(path);

    /// <summary>Makes it the last child of another transform, or a root of the current scene.</summary>
    /// <param name="keepWorldPose">False keeps the local position, rotation and scale instead.</param>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == Parent) return;
        var owner = SceneObject;
        var scene = newParent is null ? (owner.IsDormant ? null : Scene.Current) : newParent.SceneObject.Scene;
        if (newParent?.IsChildOf(this) == true)
            throw new InvalidOperationException(
                $"{Path} cannot become a child of itself or of its own descendant {newParent.Path}.");
        if (scene is null && !owner.IsDormant)
            throw new InvalidOperationException(
                $"{Path} cannot move into the template {newParent!.Root.Name}. Instantiate the template first.");

        var oldParent = parent;
        // Between parents that lie alike, as a pool and the scene's root do, the local pose is the answer, free of rounding.
        keepWorldPose &= GetType() != typeof(Transform) || !LieAlike(oldParent, newParent);
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Unlink();
        owner.MoveTreeTo(scene);
        Link(newParent);
        MarkMoved();
        OnParentSet();
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale *= Divide(scale, WorldScale, Vector3.One);
        }

        owner.NotifyParentChanged();
        owner.MatchActivity();
        oldParent.OrNull()?.SceneObject.Notify(Hook.ChildrenChanged);
        newParent.OrNull()?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>A transform lasts as long as its object, so this is an error.</summary>
    public sealed override void DestroyNow()
    {
        if (IsAlive)
            throw new InvalidOperationException($"The transform of {Path} cannot be destroyed alone. Destroy its SceneObject.");
    }

    /// <summary>Lets a subclass whose local position depends on the parent work it out again, before any hook runs.</summary>
    private protected virtual void OnParentSet() { }

    internal void Link(Transform? newParent)
    {
        parent = newParent;
        if (newParent is not null) newParent.children ??= [];
        Siblings?.Add(this);
        if (SceneObject.HeedsParent) newParent?.SceneObject.MarkHeedingParent();
    }

    internal void Unlink()
    {
        // From the end, because the newest objects tend to go first.
        if (Siblings is { } siblings) siblings.RemoveAt(siblings.LastIndexOf(this));
        parent = null;
    }

    private static bool LieAlike(Transform? a, Transform? b) =>
        (a?.LocalToWorld ?? Matrix4x4.Identity) == (b?.LocalToWorld ?? Matrix4x4.Identity)
        && (a?.Rotation ?? Quaternion.Identity) == (b?.Rotation ?? Quaternion.Identity);

    private Transform? FindBelow(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.FindBelow(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }
}
