using Engine.Assets;

namespace Engine.Rendering;

// Stored as source, with the content's own includes; the engine's are read afresh.
public sealed partial class Shader : IStoredAsset
{
    private readonly string source;
    private readonly Dictionary<string, string> ownIncludes = [];

    void IStoredAsset.Write(AssetWriter writer)
    {
        writer.WriteValue(ownIncludes.Keys.ToArray());
        writer.WriteValue(ownIncludes.Values.ToArray());
        writer.Write(source);
        writer.Write(File);
    }

    static Asset IStoredAsset.Read(AssetReader reader)
    {
        var includes = reader.ReadValue<string[]>().Zip(reader.ReadValue<string[]>()).ToDictionary();
        return new Shader(reader.ReadString(), reader.ReadString(), includes.GetValueOrDefault);
    }

    /// <summary>The engine's own shader of a name, even where content has loaded another under that name.</summary>
    internal static Shader FindBuiltIn(string name)
    {
        lock (loaded) return loaded.Find(shader => shader.File == name + ".glsl") ?? BuiltInShaders.Load(name)!;
    }
}
