using Engine.Platform;
using Engine.Rendering;

namespace Game;

public static partial class LuaUtility
{
    private static CameraEffectMngr CameraEffects =>
        CameraEffectMngr.Instance ?? throw new InvalidOperationException(
            "The scene has no CameraEffectMngr. Give the first scene the one of sample/services/camera_effects.json.");

    /// <summary>Binds the camera clips, shakes and moves to the main camera.</summary>
    public static void InitCamEffectMngr() => CameraEffects.Init();

    /// <summary>Unbinds the camera clips, shakes and moves.</summary>
    public static void ReleaseCamEffectMngr() => CameraEffectMngr.Instance?.Release();

    /// <summary>Stops the shake and resets the main camera's local pose.</summary>
    public static void ResetMainCamera() => CameraEffects.ResetMainCamera();

    /// <summary>
    /// Plays clip 0 focus, 1 build, 2 recover build, 3 dead, 4 sneak, 5 video end or 6 push. Speed 2 is half rate, -1 backwards.
    /// </summary>
    public static void PlayCameraAnim(int clipType, float speed = 1f, Action? callback = null) =>
        CameraEffects.PlayCameraAnim(clipType, speed, callback);

    /// <summary>Shakes the main camera with a preset, unless a shake, clip or move is running.</summary>
    public static void CameraShakeByParam(int index) => CameraEffects.CameraShakeByParam(index);

    /// <summary>Jolts the camera every 0.75 s. Despite their names, the numbers are x amplitude, y amplitude, seconds.</summary>
    public static void CameraShake(float amplitude, float duration, float lowerTime) =>
        CameraEffects.CameraShake(amplitudeX: amplitude, amplitudeY: duration, duration: lowerTime, lowerTime: 0.75f);

    /// <summary>Glides the main camera back along its line of sight, then calls back.</summary>
    public static void CameraFocusMove(float dist, Action? callback = null) => CameraEffects.CameraFocusMove(dist, callback);

    /// <summary>Ends a camera move where it stands, without its callback.</summary>
    public static void StopCameraMove() => CameraEffectMngr.Instance?.StopCameraMove();

    /// <summary>Switches a camera's blur and grey on or off.</summary>
    public static void CameraEffect(Component? blurEffect, bool useBlur, bool useGray)
    {
        if (blurEffect is not { IsAlive: true }) return;
        var effect = Cast<Veilsoft>(blurEffect);
        (effect.screenBlur, effect.screenGray) = (useBlur, useGray);
    }

    /// <summary>Sets a camera's field of view to 60 degrees on a 4:3 screen, else to 45.</summary>
    public static void ResetBeastCamViewSize(Component camera) =>
        Cast<Camera>(camera).FieldOfView = (float)double.Round((float)Screen.Width / Screen.Height, 2) == 1.33f ? 60f : 45f;

    /// <summary>Renders a camera once, as the main texture of a skinned renderer's materials, and leaves it disabled.</summary>
    public static void CaptureCam(Component cam, Component render_book) =>
        CapturedView.Capture(OnObject<Camera>(cam), OnObject<SkinnedMeshRenderer>(render_book));
}
