using Engine.Canvas;

namespace FrameWork;

/// <summary>The on-screen movement stick, on its touch area. Up on the stick is away from the camera.</summary>
public sealed class JoyStick : UiComponent, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>The base. It and the knob are anchored at the touch area's pivot.</summary>
    public RectTransform stickAreaRectT = null!;

    /// <summary>The knob.</summary>
    public RectTransform stickTouchRectT = null!;

    /// <summary>How far the knob can be from the base, in the touch area's units.</summary>
    public float stickAreaRadius = 60f;

    /// <summary>Whether the base jumps to the press.</summary>
    public bool isMovable;

    /// <summary>The graphic that takes the pointer.</summary>
    public Graphic stickInput = null!;

    /// <summary>Gets, each frame while held, x and z of a unit direction (zero before a drag) and the frame time.</summary>
    public Action<float, float, float>? move;

    /// <summary>Called when the stick is pressed.</summary>
    public Action? begin;

    /// <summary>Called when the stick is released.</summary>
    public Action? end;

    private bool isUse;
    private Vector2 mStickPos, mStickStartPos;
    private Vector3 movDir;

    /// <summary>The touch area.</summary>
    public RectTransform RectT => RectTransform;

    /// <summary>Returns the stick to rest without calling end.</summary>
    public void Init()
    {
        isUse = false;
        SetStickPos(mStickStartPos);
    }

    /// <summary>Shows the stick and lets it take the pointer, or neither.</summary>
    public void EnableStick(bool b)
    {
        stickInput.Enabled = b;
        stickAreaRectT.SceneObject.SetActive(b);
        stickTouchRectT.SceneObject.SetActive(b);
    }

    /// <summary>Takes hold of the stick.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        if (!isMovable) StickBegin();
        else if (Locate(pointer, out var point)) OnStickBegin(point);
    }

    /// <summary>Pulls the knob towards the pointer.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        if (isUse && Locate(pointer, out var point)) movDir = DragStickTo(point);
    }

    /// <summary>Lets go of the stick.</summary>
    public void OnEndDrag(PointerEvent pointer) => LetGo();

    /// <summary>Lets go of the stick.</summary>
    public void OnPointerUp(PointerEvent pointer) => LetGo();

    protected override void OnWake() => mStickStartPos = stickAreaRectT.AnchoredPosition;

    // Hidden while held, it never heard of the release, and would go on moving with nobody holding it.
    protected override void OnEnabled() => LetGo();

    protected override void OnUpdate()
    {
        if (isUse && move is not null) DoMove(movDir);
    }

    private bool Locate(PointerEvent pointer, out Vector2 point) =>
        RectT.ScreenToLocal(pointer.Position, Global.Instance?.UiCamera, out point);

    private void OnStickBegin(Vector2 pos)
    {
        SetStickPos(pos);
        StickBegin();
    }

    private void SetStickPos(Vector2 pos) => stickTouchRectT.AnchoredPosition = stickAreaRectT.AnchoredPosition = mStickPos = pos;

    private void StickBegin()
    {
        (isUse, movDir) = (true, Vector3.Zero);
        begin?.Invoke();
    }

    private void LetGo()
    {
        if (!isUse) return;
        Init();
        end?.Invoke();
    }

    private Vector3 DragStickTo(Vector2 point)
    {
        var pull = point - mStickPos;
        stickTouchRectT.AnchoredPosition = mStickPos + pull.ClampLength(stickAreaRadius);
        return new Vector3(pull.X, 0f, pull.Y).Normalized;
    }

    private void DoMove(Vector3 direction)
    {
        var turned = Quaternion.AngleAxis(Global.Instance?.CameraYRot ?? 0f, Vector3.Up) * direction;
        move?.Invoke(turned.X, turned.Z, Clock.DeltaTime);
    }
}
