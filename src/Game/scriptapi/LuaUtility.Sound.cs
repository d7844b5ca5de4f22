namespace Game;

public static partial class LuaUtility
{
    private const string SoundRemedy = "Give the first scene one with its three players, as sample/services/sound.json does.";

    private static SoundAgent Sounds =>
        SoundAgent.Instance ?? throw new InvalidOperationException($"The scene has no SoundAgent. {SoundRemedy}");

    /// <summary>
    /// Puts the audio listener on a transform; nil takes it back, as must be done before that object is destroyed.
    /// </summary>
    public static void AttachListener(Transform? attach) => SoundAgent.Instance?.AttachListenerTo(attach);

    /// <summary>Loops a piece of background music; nil plays the background player's list.</summary>
    public static void PlayBg(string? bg) => Sounds.PlayBG(bg);

    /// <summary>Stops the background music.</summary>
    public static void StopBg() => Sounds.StopBG();

    /// <summary>Sets the volume of the background music, 0..1.</summary>
    public static void BgVolume(float volume) => Sounds.BgVolume(volume);

    /// <summary>Mutes or unmutes the background music.</summary>
    public static void MuteBg(bool mute) => Sounds.MuteBg(mute);

    /// <summary>Mutes or unmutes the sound effects.</summary>
    public static void MuteSoundEffect(bool mute) => Sounds.MuteSoundEffect(mute);

    /// <summary>Plays a flat sound and returns its player; nil without the sound service.</summary>
    public static SoundPlayer? PlaySound2D(string sound, bool loop) =>
        Service(SoundAgent.Instance, "U.PlaySound2D", SoundRemedy)?.PlaySound2D(sound, loop);

    /// <summary>Plays a sound at a point and returns its player.</summary>
    public static SoundPlayer PlaySound3DAt(string sound, float x, float y, float z, bool loud, bool loop) =>
        Sounds.PlaySound3D(sound, loud, new Vector3(x, y, z), loop);

    /// <summary>Plays a sound once, following a transform.</summary>
    public static void PlaySound3DAtt(string sound, Transform? attach, bool loud) => Sounds.PlaySound3D(sound, loud, attach);

    /// <summary>The background-music player.</summary>
    public static SoundPlayer GetBgPlayer() => Sounds.bg;

    /// <summary>A silent player that follows a transform; shut it down when it is no longer needed.</summary>
    public static SoundPlayer Get3DSoundPlayer(Transform? attach, bool loud) => Sounds.Get3dSoundPlayer(loud, attach);
}
