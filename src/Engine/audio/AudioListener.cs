namespace Engine.Audio;

/// <summary>The ears of the scene. Of several enabled ones the latest counts; with none, 3D sounds play flat.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> enabledListeners = [];

    internal static AudioListener? Current => enabledListeners is [.., var latest] ? latest : null;

    protected override void OnEnabled() => enabledListeners.Add(this);

    protected override void OnDisabled() => enabledListeners.Remove(this);
}
