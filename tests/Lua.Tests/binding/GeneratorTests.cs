/*
 * Compiles a one-class probe in memory, runs the binding generator over it and checks which
 * diagnostic comes out. A member with a Span<int> in its type must be reported as LUA001, unless
 * NotBound or Except leaves it out on purpose. A name in Only that matches no member, such as the
 * misspelt Flil, gives LUA002.
 */
using System.Runtime.InteropServices;
using Lua.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lua.Tests;

public sealed class GeneratorTests
{
    [Theory]
    [InlineData("", "public void Fill(System.Span<int> buffer) { }", "LUA001")]
    [InlineData("", "public System.Action<System.Span<int>> callback;", "LUA001")]
    [InlineData("", "[Lua.NotBound] public void Fill(System.Span<int> buffer) { }", null)]
    [InlineData(""", Except = ["Fill"]""", "public void Fill(System.Span<int> buffer) { }", null)]
    [InlineData(""", Only = ["Flil"]""", "public void Fill() { }", "LUA002")]
    public void No_member_is_left_out_without_a_word(string options, string member, string? error)
    {
        // System.Runtime.dll is the facade that compiled assemblies refer to, and the assembly of
        // object holds the types it forwards to, so the probe needs both beside the Lua one.
        string[] references = [Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "System.Runtime.dll"),
            typeof(object).Assembly.Location, typeof(LuaState).Assembly.Location];
        var compilation = CSharpCompilation.Create("Probe",
            [CSharpSyntaxTree.ParseText($"[assembly: Lua.Bind(typeof(Probe){options})] public class Probe {{ {member} }}")],
            references.Select(path => MetadataReference.CreateFromFile(path)));

        // RunGenerators returns a new driver and leaves the first one as it was, so the result has
        // to be read from the end of this chain.
        var result = CSharpGeneratorDriver.Create(new BindingGenerator()).RunGenerators(compilation).GetRunResult();

        // SingleOrDefault gives null when nothing was reported, which is what a null error stands
        // for, and throws when there are two or more diagnostics.
        Assert.Equal(error, result.Diagnostics.SingleOrDefault()?.Id);
    }
}
