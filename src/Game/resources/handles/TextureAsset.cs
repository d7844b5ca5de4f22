using Engine.Rendering;

namespace FrameWork;

/// <summary>The handle of a texture of the folder "textures".</summary>
public sealed class TextureAsset() : AssetObj<Texture>(EObjType.TEXTURE);
