/*
 * Writes a material as a flat run of values and rebuilds it through the public setters; both
 * methods must keep the same order, since nothing in the run names its fields.
 */
using Engine.Assets;

namespace Engine.Rendering;

public sealed partial class Material : IStoredAsset
{
    void IStoredAsset.Write(AssetWriter writer)
    {
        writer.WriteValue(Shader);
        // -1 stands for no queue of its own: the RenderQueue setter turns a negative back into
        // null, so the material read follows its shader's queue again.
        writer.Write(queue ?? -1);
        writer.Write(DoubleSided);
        writer.WriteValue(keywords.ToArray());
        // Names, because an id's number depends on the order of first use in each process.
        writer.WriteValue(values.Keys.Select(id => id.Name).ToArray());
        writer.WriteValue(values.Values.ToArray());
        writer.WriteValue(textures.Keys.Select(id => id.Name).ToArray());
        writer.WriteValue(textures.Values.ToArray());
    }

    static Asset IStoredAsset.Read(AssetReader reader)
    {
        // The shader is missing when its bundle is not open, which has been logged.
        var material = new Material(reader.ReadValue<Shader?>() ?? DefaultMaterials.Lit.Shader)
        {
            RenderQueue = reader.ReadInt32(),
            DoubleSided = reader.ReadBoolean(),
        };
        foreach (string keyword in reader.ReadValue<string[]>()) material.SetKeyword(keyword, true);
        foreach (var (name, value) in reader.ReadValue<string[]>().Zip(reader.ReadValue<Vector4[]>()))
            material.SetVector(name, value);
        foreach (var (name, texture) in reader.ReadValue<string[]>().Zip(reader.ReadValue<Texture?[]>()))
            material.SetTexture(name, texture);
        return material;
    }
}
