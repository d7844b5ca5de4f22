using Engine.Rendering;
using FrameWork;

namespace Packer;

/// <summary>The import options of a model.</summary>
public sealed class GltfOptions
{
    /// <summary>Materials of the content that take the place of the model's own, by the names of those.</summary>
    public SerializableDictionary<string, Material> Materials = [];

    /// <summary>The names of the clips that repeat.</summary>
    public string[] LoopingClips = [];
}
