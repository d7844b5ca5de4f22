using System.Diagnostics;
using System.Text.RegularExpressions;
using Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Engine.Rendering.Shader;

namespace Engine.Desktop;

/// <summary>The programs of one shader, each compiled when it is first drawn.</summary>
internal sealed partial class GlShader(GlDevice device) : GlObject(device)
{
    private readonly Dictionary<(int Pass, ulong Variant), GlProgram?> programs = [];
    private bool hasReported;

    /// <summary>Whether the program of a pass and variant has been built, or has been found not to compile.</summary>
    public bool Has(int pass, ulong variant) => programs.ContainsKey((pass, variant));

    /// <returns>Null when it does not compile. The first such failure of a shader is logged.</returns>
    public GlProgram? ProgramFor(Shader shader, int pass, ulong variant)
    {
        if (!programs.TryGetValue((pass, variant), out var program))
            programs[(pass, variant)] = program = Build(shader, pass, variant);
        return program;
    }

    protected override void Delete()
    {
        foreach (var program in programs.Values) program?.Delete();
    }

    private GlProgram? Build(Shader shader, int pass, ulong variant)
    {
        long start = Stopwatch.GetTimestamp();
        uint program = Gl.CreateProgram();
        string? fault = Attach(program, ShaderType.VertexShader, Compose(shader, pass, variant, "VERTEX"))
            ?? Attach(program, ShaderType.FragmentShader, Compose(shader, pass, variant, "FRAGMENT"))
            ?? Link(program, shader.File);
        Device.ProgramsBuilt++;
        Device.ProgramBuildTime += Stopwatch.GetElapsedTime(start);
        if (fault is null) return new(Device, program, () => Build(shader, pass, variant));

        Gl.DeleteProgram(program);
        if (!hasReported) EngineLog.Error($"The shader \"{shader.Name}\" does not compile. {fault}");
        hasReported = true;
        return null;
    }

    /// <summary>The texts of a program's two stages, as they are compiled.</summary>
    internal static (string Vertex, string Fragment) SourcesOf(Shader shader, int pass, ulong variant) =>
        (Join(Compose(shader, pass, variant, "VERTEX")), Join(Compose(shader, pass, variant, "FRAGMENT")));

    private static string Join(List<SourceLine> lines) => string.Join('\n', lines.Select(line => line.Text));

    private static List<SourceLine> Compose(Shader shader, int pass, ulong variant, string stage) =>
    [
        new("#version 330 core", shader.File, 1),
        .. shader.KeywordsOf(variant).Prepend(stage).Select(keyword => new SourceLine($"#define {keyword}", shader.File, 1)),
        .. shader.Passes[pass].Lines,
    ];

    /// <returns>What is wrong, or null.</returns>
    private string? Attach(uint program, ShaderType type, List<SourceLine> lines)
    {
        uint stage = Gl.CreateShader(type);
        Gl.ShaderSource(stage, Join(lines));
        Gl.CompileShader(stage);
        string? fault = Gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0
            ? Locate(Gl.GetShaderInfoLog(stage), lines)
            : null;
        Gl.AttachShader(program, stage);
        Gl.DeleteShader(stage);
        return fault;
    }

    private string? Link(uint program, string file)
    {
        Gl.LinkProgram(program);
        return Gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0
            ? $"{file}: {Gl.GetProgramInfoLog(program).Trim()}"
            : null;
    }

    /// <summary>Puts the author's files and lines in place of the driver's line numbers.</summary>
    private static string Locate(string log, List<SourceLine> lines) => DriverPlace().Replace(log.Trim(), place =>
    {
        var line = lines[int.Clamp(int.Parse(place.Groups[1].ValueSpan) - 1, 0, lines.Count - 1)];
        return $"{line.File}:{line.Number}";
    });

    // Drivers write "0:12(3)", "0(12)" or "ERROR: 0:12".
    [GeneratedRegex(@"^(?:ERROR: )?0[:(](\d+)(?:\)|\(\d+\))?", RegexOptions.Multiline)]
    private static partial Regex DriverPlace();
}
