/*
 * Makes a Shader of a GLSL file, with a callback that finds its includes.
 */
using System.Text;
using Engine.Rendering;

namespace Packer;

/// <summary>GLSL. Pragmas and includes are checked here; only a graphics device can compile the rest.</summary>
internal sealed class ShaderImporter : IAssetImporter
{
    private const string IncludeFolder = "include/";

    public IReadOnlyList<string> Extensions { get; } = [".glsl"];

    public void Import(ImportContext file)
    {
        // The slash in front lets "include/a.glsl" match at the top, but not "myinclude/a.glsl".
        if (("/" + file.Path).Contains("/" + IncludeFolder)) return;
        file.Add(new Shader(Encoding.UTF8.GetString(file.Bytes), file.Path, ReadInclude));

        // The first that exists wins: beside the shader, in include/ there, then from the content
        // folder.
        string? ReadInclude(string name) =>
            new[] { file.Beside(name), file.Beside(IncludeFolder + name), name }.FirstOrDefault(
                file.Pack.Files.Exists) is { } path
                ? Encoding.UTF8.GetString(file.Pack.Files.Read(path))
                : null;
    }
}
