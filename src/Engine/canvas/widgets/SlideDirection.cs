namespace Engine.Canvas;

/// <summary>The way in which the value of a slider or a scroll bar grows.</summary>
public enum SlideDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

internal static class SlideDirections
{
    extension(SlideDirection direction)
    {
        public int Axis => direction < SlideDirection.BottomToTop ? 0 : 1;

        /// <summary>Converts a fraction of the value's range to one from the left or bottom, and back.</summary>
        public float Orient(float fraction) =>
            direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom ? 1f - fraction : fraction;

        /// <summary>Anchors a rectangle over a stretch of the value's range, and across the whole of the other axis.</summary>
        public void Anchor(RectTransform rect, float from, float to)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            min[direction.Axis] = float.Min(direction.Orient(from), direction.Orient(to));
            max[direction.Axis] = float.Max(direction.Orient(from), direction.Orient(to));
            rect.Place(min, max, rect.AnchoredPosition, rect.SizeDelta);
        }

        /// <summary>
        /// Where a pointer is along a track: 0 at the start of the value's range, 1 at its end, and beyond outside it.
        /// </summary>
        public float? FractionAt(Transform? track, PointerEvent pointer)
        {
            int axis = direction.Axis;
            return track is RectTransform rect && rect.Rect.Size[axis] > 0f
                && rect.ScreenToLocal(pointer.Position, pointer.PressCamera, out var point)
                ? direction.Orient((point - rect.Rect.Min)[axis] / rect.Rect.Size[axis])
                : null;
        }
    }
}
