using Engine.Animation;
using Game;

namespace Packer;

/// <summary>
/// A glTF model placed straight in a character folder is a character as it stands: its root gets the
/// <see cref="SpriteInfo"/> that names its animation player, through which the game plays its clips.
/// </summary>
internal sealed class GltfCharacters : ITreeProcessor
{
    private static readonly string[] folders = ["character", "ex_character"];

    public void Process(ContentTree tree, PackContext pack)
    {
        if (!IsCharacterModel(tree.Path) || tree.Roots is not [var root] || root.GetComponent<SpriteInfo>() is not null)
            return;
        var player = root.GetComponent<AnimationPlayer>();
        root.AddComponent<SpriteInfo>(info => info.animation = player);
    }

    private static bool IsCharacterModel(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".glb" or ".gltf"
        && folders.Any(folder => ContentFiles.IsUnder(path, folder) && !path[(folder.Length + 1)..].Contains('/'));
}
