namespace FrameWork;

public sealed partial class SoundPlayer
{
    private SoundPlayList? playList;

    /// <summary>Whether a play list is being built or played.</summary>
    public bool listInited { get; private set; }

    /// <summary>Adds a clip to the list; the first one stops whatever was playing.</summary>
    public void AddSoundToList(string? sound) => InitList().AddSound(sound);

    /// <summary>Preloads the list's clips, so that each starts without a gap.</summary>
    public void ListHoldAssets()
    {
        if (listInited) playList?.LoadAllAssets();
    }

    /// <summary>Plays the list once, in order; with oneLoop, loops one entry picked at random.</summary>
    public void PlayList(bool oneLoop)
    {
        isPlaying = true;
        if (playList is null) return;
        source.Loop = oneLoop;
        if (!oneLoop) onSoundPlayOver = PlayNext;
        PlayListNext(random: oneLoop);
    }

    private SoundPlayList InitList()
    {
        if (!listInited) ShutDown(false);
        listInited = true;
        return playList ??= new();
    }

    private void PlayNext() => PlayListNext(random: false);

    private void PlayListNext(bool random)
    {
        playList!.GetNext(random, out string? sound, out var clip);
        if (clip is not null)
        {
            OnAssetGot(clip);
        }
        else if (sound is not null)
        {
            DropClip();
            Load(sound);
        }
    }
}
