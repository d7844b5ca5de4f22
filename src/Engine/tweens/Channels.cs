/*
 * Pairs a getter with a setter for each property, packing its value into a Vector4 so that tweens
 * can drive them all alike. A tween hands its subject to Channel.Get and Channel.Set, which cast
 * it to the type named here, so a subject of another type throws. The channels keep nothing about
 * a running tween, which is why many can share one. A setter must unpack the components that its
 * getter filled.
 */
using Engine.Canvas;

namespace Engine.Tweens;

/// <summary>The properties that tweens animate.</summary>
internal static class Channels
{
    public static readonly Channel Position =
        Channel.Of<Transform>(it => it.Position.AsVector4(), (it, value) => it.Position = value.AsVector3());

    public static readonly Channel LocalPosition =
        Channel.Of<Transform>(it => it.LocalPosition.AsVector4(), (it, value) => it.LocalPosition = value.AsVector3());

    public static readonly Channel LocalX = Channel.Of<Transform>(
        it => new(it.LocalPosition.X), (it, value) => it.LocalPosition = it.LocalPosition with { X = value.X });

    /// <summary>
    /// The single number fills all four components, so it is read back from X even here. X and Z
    /// are kept as they are at each write, so a LocalX tween can run alongside: from 2 to 6,
    /// progress 0.25 writes Y = 3.
    /// </summary>
    public static readonly Channel LocalY = Channel.Of<Transform>(
        it => new(it.LocalPosition.Y), (it, value) => it.LocalPosition = it.LocalPosition with { Y = value.X });

    /// <summary>
    /// The flag makes Channel.Set use Slerp; blending the components one by one would give
    /// quaternions off unit length.
    /// </summary>
    public static readonly Channel Rotation =
        Channel.Of<Transform>(it => it.Rotation.AsVector4(), (it, value) => it.Rotation = value.AsQuaternion(), isRotation: true);

    public static readonly Channel LocalRotation = Channel.Of<Transform>(
        it => it.LocalRotation.AsVector4(), (it, value) => it.LocalRotation = value.AsQuaternion(), isRotation: true);

    /// <summary>Unlike the rotations, takes the way that the angles spell out, whole turns included.</summary>
    public static readonly Channel LocalAngles =
        Channel.Of<Transform>(it => it.LocalEulerAngles.AsVector4(), (it, value) => it.LocalEulerAngles = value.AsVector3());

    public static readonly Channel Scale =
        Channel.Of<Transform>(it => it.LocalScale.AsVector4(), (it, value) => it.LocalScale = value.AsVector3());

    public static readonly Channel ScaleX =
        Channel.Of<Transform>(it => new(it.LocalScale.X), (it, value) => it.LocalScale = it.LocalScale with { X = value.X });

    public static readonly Channel AnchoredPosition =
        Channel.Of<RectTransform>(it => it.AnchoredPosition.AsVector4(), (it, value) => it.AnchoredPosition = value.AsVector2());

    public static readonly Channel SizeDelta =
        Channel.Of<RectTransform>(it => it.SizeDelta.AsVector4(), (it, value) => it.SizeDelta = value.AsVector2());

    public static readonly Channel GraphicAlpha =
        Channel.Of<Graphic>(it => new(it.Color.A), (it, value) => it.Color = it.Color with { A = value.X });

    public static readonly Channel GroupAlpha = Channel.Of<CanvasGroup>(it => new(it.Alpha), (it, value) => it.Alpha = value.X);
}
