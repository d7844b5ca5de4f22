namespace Packer;

/// <summary>Turns one kind of content file into assets. List it in <see cref="Pipeline"/>.</summary>
public interface IAssetImporter
{
    /// <summary>In lower case, with the dot.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>Adds the file's assets, the main one first. Whatever it throws is reported as an error of that file.</summary>
    void Import(ImportContext file);
}
