namespace Engine.Assets;

/// <summary>
/// An asset with a stored form of its own. Any other is stored by its authored members. The name is stored for both.
/// </summary>
public interface IStoredAsset
{
    void Write(AssetWriter writer);

    /// <summary>Reads exactly what <see cref="Write"/> wrote.</summary>
    static abstract Asset Read(AssetReader reader);
}
