using Engine.Audio;

namespace FrameWork;

/// <summary>The handle of a clip of the folder "sound".</summary>
public sealed class SoundAsset() : AssetObj<AudioClip>(EObjType.SOUND);
