namespace Lua.Modules;

internal enum PatternKind
{
    Literal, Set, Any, Sequence, Choice, AtLeast, AtMost, Not, And, Behind, Call, Grammar, Capture,
}

internal enum CaptureKind
{
    Simple, Constant, Position, Argument, Back, Group, Table, Substitution, Fold, Text, Number, Query, Function, MatchTime,
}

/// <summary>A node of a parsing expression. Patterns never change, so larger ones share their parts.</summary>
internal sealed class Pattern
{
    // Sharing lets a few lines describe a pattern whose program would not fit in memory.
    private const long MaxSize = 4_000_000;

    /// <summary>The most Lua values (constants, names, functions, tables) that one pattern may hold.</summary>
    public const int MaxValues = ushort.MaxValue;

    /// <summary>The longest match that a look-behind may check, in characters.</summary>
    public const int MaxBehind = byte.MaxValue;

    public static readonly Pattern Always = Literal([]), Never = Set(_ => false);

    private Pattern(PatternKind kind, Pattern? first = null, Pattern? second = null, long copies = 1, long extraSize = 0,
        int ownValues = 0, long extraValues = 0)
    {
        (Kind, First, Second) = (kind, first!, second!);
        HasCaptures = kind == PatternKind.Capture || first?.HasCaptures == true || second?.HasCaptures == true;
        Size = 1 + extraSize + (first?.Size ?? 0) * Math.Min(copies, MaxSize) + (second?.Size ?? 0);
        if (Size > MaxSize) throw new LuaException("pattern too big");
        ValueCount = ownValues + extraValues + (first?.ValueCount ?? 0) + (second?.ValueCount ?? 0);
        if (ValueCount > MaxValues) throw new LuaException("too many Lua values in pattern");
    }

    public PatternKind Kind { get; }

    public Pattern First { get; }

    public Pattern Second { get; }

    /// <summary>The characters of Any and Behind, the repetitions of AtLeast and AtMost, or the number of a capture.</summary>
    public int Count { get; private init; }

    public byte[] Bytes { get; private init; } = [];

    /// <summary>For a set, whether it holds each of the 256 characters.</summary>
    public bool[] Members { get; private init; } = [];

    public CaptureKind Capture { get; private init; }

    /// <summary>The rule that a call names, or what a capture was given; in the form of <see cref="HeldValue"/>.</summary>
    public object? Value { get; private init; }

    public Grammar? Grammar { get; private init; }

    public bool HasCaptures { get; private init; }

    /// <summary>The number of nodes with every shared part and repetition written out.</summary>
    public long Size { get; }

    /// <summary>How many Lua values it holds, its parts' included.</summary>
    public long ValueCount { get; }

    /// <summary>Compiled when first matched.</summary>
    public Instruction[] Program => field ??= PatternCompiler.Compile(this);

    public static Pattern Literal(byte[] bytes) =>
        bytes is [var only] ? Set(c => c == only) : new(PatternKind.Literal) { Bytes = bytes };

    public static Pattern Set(Func<char, bool> holds) =>
        new(PatternKind.Set) { Members = [.. Enumerable.Range(0, 256).Select(character => holds((char)character))] };

    public static Pattern Set(bool[] members) => new(PatternKind.Set) { Members = members };

    /// <summary>Exactly that many characters; when negative, the absence of that many.</summary>
    public static Pattern Any(int count) => count switch
    {
        < 0 => Not(Any(-count)),
        0 => Always,
        1 => Set(_ => true),
        _ => new(PatternKind.Any) { Count = count },
    };

    public static Pattern Sequence(Pattern first, Pattern second) => new(PatternKind.Sequence, first, second);

    public static Pattern Choice(Pattern first, Pattern second) =>
        AreSets(first, second) ? Set(c => first.Members[c] || second.Members[c]) : new(PatternKind.Choice, first, second);

    public static Pattern Difference(Pattern first, Pattern second) =>
        AreSets(first, second) ? Set(c => first.Members[c] && !second.Members[c]) : Sequence(Not(second), first);

    public static Pattern Not(Pattern body) => new(PatternKind.Not, body);

    public static Pattern And(Pattern body) => new(PatternKind.And, body);

    /// <summary>At least that many times; when negative, at most that many.</summary>
    public static Pattern Repeat(Pattern body, int count)
    {
        if (count < 0) return new(PatternKind.AtMost, body, copies: -count) { Count = -count };
        if (PatternAnalysis.MayMatchEmpty(body, null)) throw new LuaException("loop body may accept empty string");
        return new(PatternKind.AtLeast, body, copies: count + 1L) { Count = count };
    }

    /// <summary>The pattern of lpeg.B, whose errors are those of its one argument.</summary>
    public static Pattern Behind(Pattern body)
    {
        long length = PatternAnalysis.FixedLength(body, null) ?? throw LuaStack.ArgumentError(1, "pattern may not have fixed length");
        if (body.HasCaptures) throw LuaStack.ArgumentError(1, "pattern have captures");
        if (length > MaxBehind) throw LuaStack.ArgumentError(1, "pattern too long to look behind");
        return new(PatternKind.Behind, body) { Count = (int)length };
    }

    public static Pattern Call(object rule) => new(PatternKind.Call, ownValues: 1) { Value = rule };

    public static Pattern Of(Grammar grammar) => new(PatternKind.Grammar, extraSize: grammar.Rules.Sum(rule => rule.Body.Size),
        extraValues: grammar.Rules.Sum(rule => rule.Body.ValueCount))
    {
        Grammar = grammar,
        HasCaptures = grammar.Rules.Any(rule => rule.Body.HasCaptures),
    };

    /// <param name="value">What the capture holds; an array holds one Lua value for each item.</param>
    public static Pattern Captured(CaptureKind kind, Pattern body, object? value = null, int number = 0) =>
        new(PatternKind.Capture, body, ownValues: value is object?[] values ? values.Length : value is null ? 0 : 1)
        {
            Capture = kind, Value = value, Count = number,
        };

    public override string ToString() => "lpeg-pattern";

    private static bool AreSets(Pattern first, Pattern second) => first.Kind == PatternKind.Set && second.Kind == PatternKind.Set;
}
