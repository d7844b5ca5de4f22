using Engine.Rendering;

namespace Engine.Tests;

public sealed class ShaderTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Passes_start_from_what_precedes_the_first_and_properties_have_their_initial_values()
    {
        var shader = new Shader("""
            #pragma shader "Effects/Glow"
            #pragma queue transparent+5
            #pragma cull off
            uniform float _Radius = 2.5;
            uniform vec4 _Tint = vec4(1.0, .5, -2, 1e-1);
            #pragma pass
            #pragma blend additive
            first
            #pragma pass
            second
            """, "glow.glsl");

        var material = new Material("Effects/Glow");
        Assert.Equal((3005, 2.5f), (material.RenderQueue, material.GetFloat("_Radius")));
        Assert.Equal(new(1f, 0.5f, -2f, 0.1f), material.GetVector("_Tint"));
        // Cull stands before the first pass and so holds for both, while the blend set inside the
        // first does not carry over to the second.
        Assert.Equal([BlendMode.Additive, BlendMode.Off], shader.Passes.Select(pass => pass.State.Blend));
        Assert.All(shader.Passes, pass => Assert.Equal(CullMode.Off, pass.State.Cull));
        Assert.Equal([4, 5, 10], shader.Passes[1].Lines.Select(line => line.Number));

        shader.DestroyNow();
        Assert.Null(Shader.Find("Effects/Glow"));
    }

    [Theory]
    [InlineData("\n#pragma blend screen", "a.glsl:2: \"screen\" is not one of off, alpha, premultiplied, additive, multiply.")]
    [InlineData("#pragma queue late", "a.glsl:1: \"late\" is not a number")]
    [InlineData("#pragma blends off", "a.glsl:1: \"blends\" is not one of the pragmas")]
    [InlineData("#include \"loop.glsl\"", "loop.glsl:2: there is no include \"gone.glsl\".")]
    public void A_fault_names_its_file_and_line(string source, string message)
    {
        // The file includes itself on its first line, yet the expected fault is on its second: a
        // repeated include is passed over instead of recursing. A null result means that there is
        // no such include.
        string? Include(string name) => name == "loop.glsl" ? "#include \"loop.glsl\"\n#include \"gone.glsl\"" : null;
        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => new Shader(source, "a.glsl", Include)).Message);
    }
}
