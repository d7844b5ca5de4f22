using System.Collections;
using Engine.Canvas;
using Engine.Rendering;

namespace FrameWork;

/// <summary>
/// The tutorial's mask. It is clear until a click misses the hole; then darkness closes in round the target for a moment.
/// Its material leaves clear the circle of "_Radius" round "_Center"; the texture coordinates are in the same space as those.
/// </summary>
public sealed class HoleMaskImg : HoleGraphic, IPointerClickHandler
{
    /// <summary>Clicks at most so many seconds of real time apart are a series.</summary>
    public const float CLICKINTERVAL = 0.3f;

    /// <summary>The largest radius of the hole, before <see cref="holeOffset"/>.</summary>
    public const float HOLE_MASK_RADIUS = 100f;

    private const int FollowUpsToCancel = 5;
    private static readonly PropertyId radiusProperty = "_Radius", centerProperty = "_Center";
    private static readonly Vector2 outScreenPos = new(-3000f, -3000f);

    /// <summary>A child that highlights the target.</summary>
    public RectTransform? hint;

    /// <summary>Shown while the hole animation runs.</summary>
    public SceneObject? circleGo;

    /// <summary>The seconds that the darkness takes to close in, and that it then stays.</summary>
    public float holeAnimTime = 2f, holeStayTime = 1f;

    /// <summary>Added to the hole's radius.</summary>
    public float holeOffset = 20f;

    /// <summary>The radius that the animation starts from.</summary>
    public float initRaidus = 420f;

    /// <summary>Whether six quick clicks call <see cref="onMaskCancel"/>.</summary>
    public bool enable5ClickCancel = true;

    /// <summary>The player wants out.</summary>
    public Action? onMaskCancel;

    /// <summary>Which recorded rectangle <see cref="ShowHoleByIndex"/> shows.</summary>
    public int holeIndex;

    // In screen pixels. While there are any, they let touches through in place of the hole.
    private readonly List<Rect> holeRects = [];
    private Color initColor;
    private float lastClickTime = float.NegativeInfinity;
    private int clickCount;
    private bool enableMask = true, enableHoleAnim = true;

    // The closed radius, -1 while no hole is placed; and one that opens the whole mask.
    private float holeRadius = -1f, maxHoleRadius = 1600f;
    private Routine? holeCoroutine;

    /// <summary>Shows the mask with a hole over an element. Recorded rectangles stay in force.</summary>
    /// <param name="isTop">Whether the element is on the top canvas.</param>
    /// <param name="useAnim">Whether a click beside the hole plays the animation.</param>
    /// <param name="enableMask">False lets every touch through.</param>
    public void HoleFor(RectTransform _target, bool isTop, bool follow, bool useAnim = false, bool enableMask = true)
    {
        ShowOver(_target, isTop, follow);
        (this.enableMask, enableHoleAnim) = (enableMask, useAnim);
    }

    /// <summary>Shows the mask, letting touches through to the components of a table by name, where they are now.</summary>
    public void HolesFor(LuaTable targets, bool isTop)
    {
        StopHoles();
        isTargetOnTopUi = isTop;
        foreach (var (_, component) in targets.Pairs<string, Component>())
            if (component.OrNull()?.Transform is RectTransform rect) SetHoleRect(rect);
        if (holeRects.Count == 0) return;

        SceneObject.SetActive(true);
        enableHoleAnim = false;
        target = null;
        Material?.SetVector(centerProperty, Vector4.Zero);
        SetRadius(maxHoleRadius);
    }

    /// <summary>Hides the mask and resets it.</summary>
    public void StopHole()
    {
        SetRadius(maxHoleRadius);
        Hide();
        (enableMask, holeRadius, enableHoleAnim) = (true, -1f, true);
        StopHoleAnim();
        StopHoles();
        circleGo?.SetActive(false);
        Place(hint, outScreenPos, Vector2.Zero);
    }

    /// <summary>Forgets the recorded rectangles.</summary>
    public void StopHoles() => holeRects.Clear();

    /// <summary>Records where an element is on the screen, as a place that lets touches through.</summary>
    public void SetHoleRect(RectTransform target)
    {
        if (ScreenRectOf(target) is { } rect) holeRects.Add(rect);
    }

    public void ShowHoleByIndex()
    {
        if (holeIndex < 0 || holeIndex >= holeRects.Count) return;
        EngineLog.Trace("Show Hole Pos");
        PlaceHole(ToLocal(holeRects[holeIndex].Min), ToLocal(holeRects[holeIndex].Max));
    }

    public void PlayHoleAnim()
    {
        if (holeRadius < 0f || holeCoroutine is { IsDone: false } || !SceneObject.ActiveInHierarchy) return;
        holeCoroutine = StartRoutine(CloseIn(holeAnimTime));
        circleGo?.SetActive(true);
    }

    public void StopHoleAnim()
    {
        holeCoroutine?.Stop();
        holeCoroutine = null;
    }

    public override bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera)
    {
        if (!enableMask) return false;
        foreach (var rect in holeRects)
            if (rect.Contains(sp)) return false;
        return holeRects.Count > 0 || base.IsRaycastLocationValid(sp, eventCamera);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        float now = Clock.RealTime;
        bool isQuick = now - lastClickTime <= CLICKINTERVAL;
        lastClickTime = now;
        if (!isQuick)
        {
            if (enableMask && enableHoleAnim) PlayHoleAnim();
            clickCount = 0;
        }
        else if (++clickCount >= FollowUpsToCancel && enable5ClickCancel)
        {
            clickCount = 0;
            SetRadius(maxHoleRadius);
            onMaskCancel?.Invoke();
        }
    }

    protected override void OnWake()
    {
        initColor = Color;
        if (Global.Instance is { } global) maxHoleRadius = global.CanvasSize.Length() + initRaidus;
        SetRadius(maxHoleRadius);
    }

    protected override void OnDestroyed() => StopHoles();

    protected override void PopulateMesh(UiMesh mesh) => mesh.AddQuad(RectT.Rect, Color, uv: RectT.Rect);

    private protected override void SetTarget(Vector2 tarMin, Vector2 tarMax)
    {
        if (tarMin == _targetMin && tarMax == _targetMax && holeRadius != -1f) return;
        (_targetMin, _targetMax) = (tarMin, tarMax);
        PlaceHole(tarMin, tarMax);

        Vector2 centre = (tarMin + tarMax) / 2f, size = Vector2.Abs(tarMax - tarMin);
        float radius = float.Min(float.Max(size.X, size.Y) / 2f, HOLE_MASK_RADIUS);
        Material?.SetVector(centerProperty, new(centre, 0f, 0f));
        Place(hint, centre, new(2f * radius));
        holeRadius = radius + holeOffset;
        SetRadius(maxHoleRadius);
    }

    private void SetRadius(float radius) => Material?.SetFloat(radiusProperty, radius);

    private IEnumerator CloseIn(float duration)
    {
        for (float elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.DeltaTime;
            float progress = elapsed / duration;
            SetRadius(float.Max(initRaidus - (initRaidus - holeRadius) * progress, holeRadius));
            Color = initColor with { A = Maths.LerpClamped(0f, initColor.A, progress) };
            yield return null;
        }
        yield return Wait.Seconds(holeStayTime);

        SetRadius(maxHoleRadius);
        circleGo?.SetActive(false);
        Color = Color with { A = 0f };
        holeCoroutine = null;
    }
}
