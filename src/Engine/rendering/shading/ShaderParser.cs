using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Rendering;

/// <summary>
/// Reads what a shader file says beyond GLSL: its pragmas, includes, keywords and properties. See docs/rendering.md.
/// </summary>
internal sealed partial class ShaderParser
{
    private const int MaxKeywords = 64;

    private readonly Func<string, string?>? readInclude;
    private readonly List<SourceLine> shared = [];
    private readonly HashSet<string> sharedIncludes = [];
    private List<SourceLine> lines;
    private HashSet<string> included;
    private RenderState state = RenderState.Opaque, sharedState;

    public ShaderParser(string source, string file, Func<string, string?>? readInclude)
    {
        this.readInclude = readInclude;
        (lines, included) = (shared, sharedIncludes);
        Read(source, file);
        Passes.Add(new(state, lines));
        if (Keywords.Count > MaxKeywords)
            throw new InvalidDataException($"{file}: {Keywords.Count} keywords are tested; the most is {MaxKeywords}.");
    }

    public string? Name { get; private set; }
    public int Queue { get; private set; } = RenderQueues.Opaque;
    public List<ShaderPass> Passes { get; } = [];
    public List<string> Keywords { get; } = [];
    public Dictionary<PropertyId, Vector4> Values { get; } = [];
    public HashSet<PropertyId> Textures { get; } = [];

    private void Read(string source, string file)
    {
        int number = 0;
        foreach (string text in source.ReplaceLineEndings("\n").Split('\n'))
        {
            // The counter is local to each call, so lines of an include count from 1 and a fault
            // names the place where the text stands.
            var line = new SourceLine(text, file, ++number);
            string code = text.Split("//")[0];
            if (Directive().Match(code) is not { Success: true } match) ReadGlsl(line, code);
            else if (match.Groups[1].Value == "include") Include(match.Groups[2].Value.Trim('"'), line);
            else ReadPragma(match.Groups[2].Value.Split(' ', 2, StringSplitOptions.TrimEntries), line);
        }
    }

    private void Include(string name, SourceLine line)
    {
        // The name is added before the text is read, so includes that name each other in a circle
        // stop here instead of recursing without end.
        if (!included.Add(name)) return;
        // A built-in include wins over one of the same name from readInclude.
        string? source = BuiltInShaders.ReadInclude(name) ?? readInclude?.Invoke(name);
        Read(source ?? throw Fault(line, $"there is no include \"{name}\""), name);
    }

    private void ReadPragma(string[] words, SourceLine line)
    {
        string value = words.Length > 1 ? words[1] : "";
        switch (words[0])
        {
            case "shader": Name = value.Trim('"'); break;
            case "pass": BeginPass(); break;
            case "blend": state = state with { Blend = Choice<BlendMode>(value, line) }; break;
            case "cull": state = state with { Cull = Choice<CullMode>(value, line) }; break;
            case "depth_test": state = state with { DepthTest = Choice<Switch>(value, line) == Switch.On }; break;
            case "depth_write": state = state with { DepthWrite = Choice<Switch>(value, line) == Switch.On }; break;
            case "queue":
                Queue = RenderQueues.TryParse(value, out int queue)
                    ? queue
                    : throw Fault(
                        line, $"\"{value}\" is not a number or one of background, opaque, cutout, transparent, overlay");
                break;
            default:
                throw Fault(
                    line, $"\"{words[0]}\" is not one of the pragmas shader, queue, pass, blend, cull, depth_test, depth_write");
        }
    }

    /// <summary>Every pass starts with what stands before the first.</summary>
    private void BeginPass()
    {
        // This compares references: lines is the shared list only until the first pass begins, and
        // then there is no finished pass to add.
        if (lines == shared) sharedState = state;
        else Passes.Add(new(state, lines));
        state = sharedState;
        // The ShaderPass keeps the list it is given, so without a copy one pass's lines would turn
        // up in the others.
        lines = [.. shared];
        included = [.. sharedIncludes];
    }

    private void ReadGlsl(SourceLine line, string code)
    {
        lines.Add(line);
        // "#if defined(FOG) && defined(LIGHTMAP)" yields both names; a name met again keeps its
        // first position.
        foreach (Match test in KeywordTest().Matches(code))
            if (test.Groups[1].Value is not ("VERTEX" or "FRAGMENT") and var keyword && !Keywords.Contains(keyword))
                Keywords.Add(keyword);

        if (Property().Match(code) is not { Success: true } property) return;
        if (property.Groups[1].Value == "sampler2D") Textures.Add(property.Groups[2].Value);
        else Values[property.Groups[2].Value] = ReadDefault(property.Groups[3].Value);
    }

    private static Vector4 ReadDefault(string initialiser)
    {
        float[] numbers =
            [.. Number().Matches(initialiser).Select(match => float.Parse(match.Value, CultureInfo.InvariantCulture))];
        // One number fills all four components: 0.5 gives (0.5, 0.5, 0.5, 0.5). Otherwise zeros
        // pad the rest, as the span constructor needs at least four: "vec2(1, 2)" gives (1, 2, 0,
        // 0), and no initialiser gives zero.
        return numbers is [var only] ? new(only) : new([.. numbers, 0f, 0f, 0f, 0f]);
    }

    /// <summary>
    /// TryParse accepts any number that fits, such as 99, so IsDefined has to turn away those
    /// without a member.
    /// </summary>
    private static T Choice<T>(string value, SourceLine line) where T : struct, Enum =>
        Enum.TryParse(value, ignoreCase: true, out T choice) && Enum.IsDefined(choice)
            ? choice
            : throw Fault(line, $"\"{value}\" is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    private static InvalidDataException Fault(SourceLine line, string what) => new($"{line.File}:{line.Number}: {what}.");

    [GeneratedRegex(@"^\s*#\s*(pragma|include)\s+(.*?)\s*$")]
    private static partial Regex Directive();

    [GeneratedRegex(@"(?:#\s*ifn?def\s+|\bdefined\s*\(?\s*)(\w+)")]
    private static partial Regex KeywordTest();

    [GeneratedRegex(@"^\s*uniform\s+(float|vec[234]|sampler2D)\s+(_\w+)\s*(?:=([^;]*))?;")]
    private static partial Regex Property();

    /// <summary>
    /// The lookbehind skips digits inside a word, so the 4 of "vec4(1, 0, 0, 1)" is not read as a
    /// component.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])-?(?:\d+\.?\d*|\.\d+)(?:e-?\d+)?")]
    private static partial Regex Number();

    private enum Switch { Off, On }
}
