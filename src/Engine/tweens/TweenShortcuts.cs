/*
 * Starts tweens straight from a component, through extension methods that pick the channel and
 * widen the end value to a Vector4. They go through To into TweenSystem.Start, which returns the
 * handle of a tween already live, so settings are chained before the next update. Starting one
 * does not stop an earlier tween of the same property: both go on writing, and the one made later
 * has the last word each frame.
 */
using Engine.Canvas;

namespace Engine.Tweens;

/// <summary>
/// Tweens from a property's value, as it is when the tween begins, to an end value. The component is the target.
/// </summary>
public static class TweenShortcuts
{
    extension(Transform transform)
    {
        public TweenHandle TweenPosition(Vector3 end, float duration) =>
            To(Channels.Position, transform, end.AsVector4(), duration);

        public TweenHandle TweenLocalPosition(Vector3 end, float duration) =>
            To(Channels.LocalPosition, transform, end.AsVector4(), duration);

        public TweenHandle TweenLocalX(float end, float duration) => To(Channels.LocalX, transform, new(end), duration);

        public TweenHandle TweenLocalY(float end, float duration) => To(Channels.LocalY, transform, new(end), duration);

        /// <summary>Turns the shortest way.</summary>
        public TweenHandle TweenRotation(Quaternion end, float duration) =>
            To(Channels.Rotation, transform, end.AsVector4(), duration);

        /// <summary>Turns the shortest way.</summary>
        public TweenHandle TweenLocalRotation(Quaternion end, float duration) =>
            To(Channels.LocalRotation, transform, end.AsVector4(), duration);

        public TweenHandle TweenScale(Vector3 end, float duration) => To(Channels.Scale, transform, end.AsVector4(), duration);

        public TweenHandle TweenScaleX(float end, float duration) => To(Channels.ScaleX, transform, new(end), duration);
    }

    extension(RectTransform rect)
    {
        public TweenHandle TweenAnchoredPosition(Vector2 end, float duration) =>
            To(Channels.AnchoredPosition, rect, end.AsVector4(), duration);

        public TweenHandle TweenSizeDelta(Vector2 end, float duration) => To(Channels.SizeDelta, rect, end.AsVector4(), duration);
    }

    extension(Graphic graphic)
    {
        public TweenHandle TweenAlpha(float end, float duration) => To(Channels.GraphicAlpha, graphic, new(end), duration);
    }

    /// <summary>
    /// The null start leaves the value to be read when the tween begins, after its delay, so a
    /// sequence step carries on from where the step before it ended. A zero or negative duration
    /// counts as zero, and the end is reached as soon as the delay is over.
    /// </summary>
    private static TweenHandle To(Channel channel, Component subject, Vector4 end, float duration) =>
        TweenSystem.Start(channel, subject, null, end, duration);
}
