namespace Packer;

/// <summary>Copies the files under "files/" as they are.</summary>
internal sealed class PlainFilesStep : IPackStep
{
    public const string Folder = "files";

    public void Run(PackContext pack)
    {
        foreach (string path in pack.Files.Under(Folder)) pack.Write(path[(Folder.Length + 1)..], pack.Files.Read(path), path);
    }
}
