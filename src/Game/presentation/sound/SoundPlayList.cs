using Engine.Audio;

namespace FrameWork;

/// <summary>Clip names in order, and the clips themselves once they are preloaded.</summary>
public sealed class SoundPlayList
{
    private readonly List<string> audioList = [];

    // Entry i holds the clip of name i; names added since the preload have none.
    private readonly List<SoundAsset> holdAssets = [];

    /// <summary>The next entry in order, or the one last picked at random.</summary>
    public int index { get; set; }

    public void AddSound(string? sound)
    {
        if (sound is not null) audioList.Add(sound);
    }

    public void LoadAllAssets()
    {
        while (holdAssets.Count < audioList.Count)
        {
            var held = new SoundAsset();
            holdAssets.Add(held);
            held.Load(audioList[holdAssets.Count - 1], null);
        }
    }

    /// <summary>
    /// Gives a preloaded entry's clip or another entry's name; neither at the end, or while the clip is on its way.
    /// </summary>
    public void GetNext(bool random, out string? sound, out AudioClip? clip)
    {
        (sound, clip) = (null, null);
        if (audioList.Count == 0 || (!random && index >= audioList.Count)) return;
        int pick = random ? index = Random.Shared.Next(audioList.Count) : index++;
        if (pick < holdAssets.Count) clip = holdAssets[pick].asset;
        else sound = audioList[pick];
    }

    public void Release()
    {
        audioList.Clear();
        foreach (var held in holdAssets) held.Release();
        holdAssets.Clear();
        index = 0;
    }
}
