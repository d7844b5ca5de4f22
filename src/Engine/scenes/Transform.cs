namespace Engine.Scenes;

/// <summary>
/// A scene object's position, rotation and scale under its parent. The world pose is worked out when read, then cached.
/// </summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Whenever a transform is stale, so are all below it.
    private bool isStale = true;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private uint worldVersion;
    private ITransformWatcher[] watchers = [];

    // The array of one that its last watcher left, so that a collider switched off and on again makes no new one.
    private ITransformWatcher[]? lone;

    /// <summary>
    /// Its position in its parent's space. A value that is not finite is logged and ignored, as it is for rotation and scale.
    /// </summary>
    [Authored]
    public Vector3 LocalPosition
    {
        get
        {
            ThrowIfDestroyed();
            return localPosition;
        }
        set
        {
            if (!Accepts(value.AllFinite) || value == localPosition) return;
            localPosition = value;
            MarkMoved();
            OnLocalPositionSet();
        }
    }

    /// <summary>Its rotation in its parent's space.</summary>
    [Authored]
    public Quaternion LocalRotation
    {
        get
        {
            ThrowIfDestroyed();
            return localRotation;
        }
        set
        {
            float square = value.LengthSquared();
            if (!Accepts(float.IsFinite(square)) || value == localRotation) return;
            localRotation = float.Abs(square - 1f) < 1e-6f ? value
                : square < 1e-12f ? Quaternion.Identity
                : Quaternion.Normalize(value);
            MarkMoved();
        }
    }

    /// <summary>Its scale along its own axes.</summary>
    [Authored]
    public Vector3 LocalScale
    {
        get
        {
            ThrowIfDestroyed();
            return localScale;
        }
        set
        {
            if (!Accepts(value.AllFinite) || value == localScale) return;
            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Its position in the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Its rotation in the world.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    /// <summary>Its world rotation in degrees.</summary>
    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }

    /// <summary>Its local rotation in degrees.</summary>
    public Vector3 LocalEulerAngles { get => LocalRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    /// <summary>Its scale in the world along its own axes; exact unless it is turned under an unevenly scaled ancestor.</summary>
    public Vector3 WorldScale
    {
        get
        {
            ref readonly var matrix = ref LocalToWorld;
            return new(
                Vector3.Dot(matrix.X.AsVector3(), Right),
                Vector3.Dot(matrix.Y.AsVector3(), Up),
                Vector3.Dot(matrix.Z.AsVector3(), Forward));
        }
    }

    /// <summary>Its z axis in the world.</summary>
    public Vector3 Forward { get => Rotation * Vector3.Forward; set => Rotation = Quaternion.LookRotation(value); }

    /// <summary>Its x axis in the world.</summary>
    public Vector3 Right { get => Rotation * Vector3.Right; set => Rotation = Quaternion.FromTo(Vector3.Right, value); }

    /// <summary>Its y axis in the world.</summary>
    public Vector3 Up { get => Rotation * Vector3.Up; set => Rotation = Quaternion.FromTo(Vector3.Up, value); }

    /// <summary>For row vectors, as <c>Vector3.Transform</c> takes it.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>All zeros when a scale is zero.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Changes whenever the world pose has; never 0. For caches of what is derived from the pose.</summary>
    internal uint WorldVersion
    {
        get
        {
            Refresh();
            return worldVersion;
        }
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>A local offset in world space, turned and scaled.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <summary>A local direction in world space, turned but not scaled.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    /// <summary>A world point in local space; 0 along an axis whose scale is zero.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Undo((parent?.InverseTransformPoint(point) ?? point) - LocalPosition);

    /// <summary>A world offset in local space, turned and scaled.</summary>
    public Vector3 InverseTransformVector(Vector3 vector) => Undo(parent?.InverseTransformVector(vector) ?? vector);

    /// <summary>A world direction in local space, turned but not scaled.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>Moves it by an offset.</summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? Rotation * offset : offset;

    /// <summary>Turns it by Euler angles in degrees.</summary>
    public void Rotate(Vector3 angles, Space space = Space.Self) => Turn(Quaternion.Euler(angles), space);

    /// <summary>Turns it about an axis.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) => Turn(Quaternion.AngleAxis(degrees, axis), space);

    /// <summary>Swings it about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Turn(turn, Space.World);
    }

    /// <summary>Turns its z axis towards a world point; nothing when it stands on that point.</summary>
    public void LookAt(Vector3 point)
    {
        var direction = (point - Position).Normalized;
        if (direction != Vector3.Zero) Rotation = Quaternion.LookRotation(direction);
    }

    internal void Watch(ITransformWatcher watcher)
    {
        Refresh();
        if (watchers.Length == 0 && lone is { } reused)
        {
            (reused[0], lone) = (watcher, null);
            watchers = reused;
        }
        else watchers = [.. watchers, watcher];
    }

    internal void Unwatch(ITransformWatcher watcher)
    {
        if (watchers is [var only] && only == watcher) (lone, watchers) = (watchers, []);
        else watchers = Without(watchers, watcher);
    }

    /// <summary>Lets a subclass that derives the local position from other members keep those in step.</summary>
    private protected virtual void OnLocalPositionSet() { }

    private static ITransformWatcher[] Without(ITransformWatcher[] all, ITransformWatcher one) =>
        Array.FindAll(all, other => other != one);

    private void Turn(Quaternion turn, Space space)
    {
        if (space == Space.Self) LocalRotation *= turn;
        else Rotation = turn * Rotation;
    }

    private Vector3 Undo(Vector3 vector) => Divide(Quaternion.Conjugate(LocalRotation) * vector, localScale, Vector3.Zero);

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereZero) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), whereZero, value / by);

    private bool Accepts(bool isFinite)
    {
        ThrowIfDestroyed();
        if (!isFinite)
            EngineLog.Error($"{this} was given a position, rotation or scale that is not a finite number, and keeps its own.");
        return isFinite;
    }

    private void MarkMoved()
    {
        if (isStale) return;
        isStale = true;
        foreach (var watcher in watchers) watcher.OnTransformMoved();
        foreach (var child in Children) child.MarkMoved();
    }

    private void Refresh()
    {
        ThrowIfDestroyed();
        if (isStale) WorkOutWorldPose();
    }

    private void WorkOutWorldPose()
    {
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.X *= localScale.X;
        local.Y *= localScale.Y;
        local.Z *= localScale.Z;
        local.Translation = localPosition;
        localToWorld = parent is null ? local : local * parent.LocalToWorld;
        worldRotation = parent is null ? localRotation : parent.worldRotation * localRotation;
        worldVersion = uint.Max(worldVersion + 1, 1);
        isStale = false;
    }
}
