namespace Packer;

/// <summary>Pack-time work on scenes and templates, such as baking. List it in <see cref="Pipeline"/>.</summary>
public interface ITreeProcessor
{
    /// <summary>
    /// Runs once for each scene and template, after every include has been copied. It may change the tree; an asset that it
    /// assigns to an authored member is packed along. Whatever it throws is reported as an error of the tree's file.
    /// </summary>
    void Process(ContentTree tree, PackContext pack);
}
