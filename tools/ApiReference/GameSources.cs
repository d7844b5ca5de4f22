/*
 * Parses the sources of three projects under src into a single in-memory Roslyn compilation, from
 * which symbols and their documentation comments can be read. Nothing is emitted: the project
 * files are read just for their Using items, and the assemblies of the running .NET runtime serve
 * as references.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Microsoft.CodeAnalysis.CSharp;

namespace Outpost.ApiReference;

/// <summary>The application and what it stands on as one compilation from source, which is where the summaries are.</summary>
public static class GameSources
{
    private static readonly string[] Projects = ["Engine", "Lua", "Game"];

    private static readonly string[] CommonUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Numerics",
            "System.Threading"];

    public static Compilation Compile(string repository)
    {
        var folders = Projects.Select(project => Path.Combine(repository, "src", project)).ToList();
        // Union drops duplicates, so a namespace that two projects include, or that is also a
        // common one, yields one global using.
        var usings = folders.SelectMany(folder => Directory.GetFiles(folder, "*.csproj"))
            .SelectMany(project => XDocument.Load(project).Descendants("Using"))
            .Select(element => (string)element.Attribute("Include")!)
            .Union(CommonUsings);

        // Directory order differs between file systems; the ordinal sort fixes it. The usings join
        // as one more source text.
        var sources = folders.SelectMany(folder => Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllText)
            .Append(string.Concat(usings.Select(name => $"global using {name};")));
        var framework = Directory.GetFiles(RuntimeEnvironment.GetRuntimeDirectory(), "System.*.dll");

        return CSharpCompilation.Create("Game",
            sources.Select(source => CSharpSyntaxTree.ParseText(source)),
            framework.Select(path => MetadataReference.CreateFromFile(path)));
    }
}
