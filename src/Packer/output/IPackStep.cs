namespace Packer;

/// <summary>Writes files of the package. List it in <see cref="Pipeline"/>.</summary>
public interface IPackStep
{
    /// <summary>
    /// Runs after the import, with the content's <c>GameEnv</c> in force for the name mapping and the file key.
    /// </summary>
    void Run(PackContext pack);
}
