using Engine.Assets;

/// <summary>The shakes that the scripts ask for by index.</summary>
public sealed class CameraShakeParam : SettingsAsset
{
    public shakeParam[] shakeParams = [];

    [Authored]
    public sealed class shakeParam
    {
        public float amplitudeX, amplitudeY;

        /// <summary>In seconds.</summary>
        public float duration;

        /// <summary>Seconds between two jitters.</summary>
        public float delayTime;

        /// <summary>The share of the duration from which the shake fades.</summary>
        public float dampTime = CameraShake.DefaultDampStart;
    }
}
