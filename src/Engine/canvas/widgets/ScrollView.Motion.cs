namespace Engine.Canvas;

public partial class ScrollView
{
    // Units that count as rounding error, and units a second below which the content stands still.
    private const float Slack = 0.01f, RestSpeed = 1f;

    // Steps add up, rather than count from the press, so that a list may move the content while it is being dragged.
    private Vector2 lastPointer, pull, draggedThisFrame;

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = ViewRect.ScreenToLocal(pointer.Position, pointer.PressCamera, out lastPointer);
        pull = draggedThisFrame = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Content is not { IsAlive: true }) return;
        if (!ViewRect.ScreenToLocal(pointer.Position, pointer.PressCamera, out var point)) return;

        // The pull is how far the pointer has run ahead of content that resists at its end.
        var wanted = (point - lastPointer) * FreeAxes + pull;
        var back = WayBack(wanted);
        var step = wanted + back - (Movement == ScrollMovement.Elastic ? Stretch(back) : Vector2.Zero);
        (lastPointer, pull) = (point, wanted - step);
        draggedThisFrame += step;
        Content.AnchoredPosition += step;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (Content is not { IsAlive: true }) return;
        var notches = Vertical ? -pointer.Wheel : new Vector2(pointer.Wheel.Y - pointer.Wheel.X, 0f);
        var step = notches * WheelStep * FreeAxes;
        StopMovement();
        Content.AnchoredPosition += step + WayBack(step);
    }

    private void Move(RectTransform content, float seconds)
    {
        if (IsDragging)
        {
            const float SmoothingRate = 25f;
            var speed = Inertia ? draggedThisFrame / seconds : Vector2.Zero;
            Velocity = Vector2.Lerp(speed, Velocity, float.Exp(-SmoothingRate * seconds));
            draggedThisFrame = Vector2.Zero;
            return;
        }

        Vector2 back = WayBack(Vector2.Zero), velocity = Velocity;
        var step = FreeAxes * new Vector2(Glide(back.X, ref velocity.X, seconds), Glide(back.Y, ref velocity.Y, seconds));
        if (Movement == ScrollMovement.Clamped)
        {
            back = WayBack(step);
            step += back;
            velocity = new(back.X == 0f ? velocity.X : 0f, back.Y == 0f ? velocity.Y : 0f);
        }
        Velocity = velocity * FreeAxes;
        content.AnchoredPosition += step;
    }

    /// <returns>How far the content moves along one axis.</returns>
    private float Glide(float back, ref float velocity, float seconds)
    {
        if (back != 0f && Movement == ScrollMovement.Elastic)
        {
            float step = Maths.SmoothDamp(0f, back, ref velocity, Elasticity, seconds);
            if (float.Abs(velocity) >= RestSpeed || float.Abs(back) > 1f) return step;
            velocity = 0f;
            return back;
        }
        velocity = Inertia ? velocity * float.Pow(DecelerationRate, seconds) : 0f;
        if (float.Abs(velocity) < RestSpeed) velocity = 0f;
        return velocity * seconds;
    }

    /// <summary>The move that would bring the content back within its ends after a step.</summary>
    private Vector2 WayBack(Vector2 step)
    {
        if (Movement == ScrollMovement.Unrestricted) return Vector2.Zero;
        Rect view = ViewRect.Rect, bounds = ContentBounds;
        var back =
            Vector2.Min(view.Min - bounds.Min - step, Vector2.Zero) + Vector2.Max(view.Max - bounds.Max - step, Vector2.Zero);
        return FreeAxes * new Vector2(float.Abs(back.X) > Slack ? back.X : 0f, float.Abs(back.Y) > Slack ? back.Y : 0f);
    }

    /// <summary>How much of a pull past the end the content follows: half at first, and never more than the viewport.</summary>
    private Vector2 Stretch(Vector2 past) =>
        past / (new Vector2(2f) + Vector2.Abs(past) / Vector2.Max(ViewRect.Rect.Size, Vector2.One));
}
