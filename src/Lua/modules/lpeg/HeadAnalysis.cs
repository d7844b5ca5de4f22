using System.Runtime.CompilerServices;

namespace Lua.Modules;

/// <summary>
/// Finds the patterns that can fail only at their first character, so that a choice or a loop over them can look at that
/// character instead of saving a state to come back to. One instance serves one compilation; calls refer to the grammar
/// that is being compiled.
/// </summary>
internal sealed class HeadAnalysis
{
    private readonly Dictionary<Grammar.Rule, bool> neverFails = [];
    private readonly Dictionary<Grammar.Rule, bool[]?> heads = [];
    private readonly Dictionary<Grammar.Rule, (bool[], bool)> firsts = [];

    private static readonly bool[] AllCharacters = [.. Enumerable.Repeat(true, 256)], NoCharacters = new bool[256];

    public Grammar? Grammar { get; set; }

    /// <summary>Whether every match of it succeeds.</summary>
    public bool NeverFails(Pattern pattern)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        return pattern.Kind switch
        {
            PatternKind.Literal => pattern.Bytes.Length == 0,
            PatternKind.Sequence => PatternCompiler.Operands(pattern).TrueForAll(NeverFails),
            PatternKind.Choice => PatternCompiler.Operands(pattern).Exists(NeverFails),
            PatternKind.AtLeast => pattern.Count == 0 || NeverFails(pattern.First),
            PatternKind.AtMost => true,
            PatternKind.And => NeverFails(pattern.First),
            PatternKind.Capture => pattern.Capture != CaptureKind.MatchTime && NeverFails(pattern.First),
            PatternKind.Call when Grammar is not null => Remember(neverFails, Grammar.Find(pattern), false, NeverFails),
            PatternKind.Grammar => Inside(pattern.Grammar!, () => NeverFails(pattern.Grammar!.Start.Body)),
            _ => false,
        };
    }

    /// <summary>The characters that a match can begin with, when only the first of them can make it fail; else null.</summary>
    public bool[]? Head(Pattern pattern)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        switch (pattern.Kind)
        {
            case PatternKind.Set: return pattern.Members;
            case PatternKind.Sequence:
                var operands = PatternCompiler.Operands(pattern);
                return Head(operands[0]) is { } head && operands[1..].TrueForAll(NeverFails) ? head : null;
            case PatternKind.Choice:
                bool[] union = new bool[256];
                foreach (var alternative in PatternCompiler.Operands(pattern))
                {
                    if (Head(alternative) is not { } members) return null;
                    for (int i = 0; i < union.Length; i++) union[i] |= members[i];
                }
                return union;
            case PatternKind.Capture when pattern.Capture != CaptureKind.MatchTime: return Head(pattern.First);
            case PatternKind.Call when Grammar is not null: return Remember(heads, Grammar.Find(pattern), null, Head);
            case PatternKind.Grammar: return Inside(pattern.Grammar!, () => Head(pattern.Grammar!.Start.Body));
            default: return null;
        }
    }

    /// <summary>
    /// A set that holds every character that a match can begin with, and whether a match may consume nothing, in which
    /// case the set says nothing of what follows.
    /// </summary>
    public (bool[] Set, bool MayBeEmpty) First(Pattern pattern)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        switch (pattern.Kind)
        {
            case PatternKind.Literal when pattern.Bytes.Length > 0: return (Only(pattern.Bytes[0]), false);
            case PatternKind.Set: return (pattern.Members, false);
            case PatternKind.Any: return (AllCharacters, false);
            case PatternKind.Sequence:
                bool[] set = new bool[256];
                foreach (var operand in PatternCompiler.Operands(pattern))
                {
                    var (first, mayBeEmpty) = First(operand);
                    for (int i = 0; i < set.Length; i++) set[i] |= first[i];
                    if (!mayBeEmpty) return (set, false);
                }
                return (set, true);
            case PatternKind.Choice:
                var alternatives = PatternCompiler.Operands(pattern).ConvertAll(First);
                bool[] union = new bool[256];
                foreach (var (first, _) in alternatives)
                    for (int i = 0; i < union.Length; i++) union[i] |= first[i];
                return (union, alternatives.Exists(alternative => alternative.MayBeEmpty));
            case PatternKind.AtLeast:
                var body = First(pattern.First);
                return (body.Set, body.MayBeEmpty || pattern.Count == 0);
            case PatternKind.AtMost: return (First(pattern.First).Set, true);
            case PatternKind.Capture when pattern.Capture != CaptureKind.MatchTime: return First(pattern.First);
            case PatternKind.Call when Grammar is not null:
                return Remember(firsts, Grammar.Find(pattern), (AllCharacters, true), First);
            case PatternKind.Grammar: return Inside(pattern.Grammar!, () => First(pattern.Grammar!.Start.Body));
            // A match-time capture may move on by any amount.
            case PatternKind.Capture: return (AllCharacters, true);
            default: return (NoCharacters, true);
        }
    }

    private static bool[] Only(byte character)
    {
        bool[] set = new bool[256];
        set[character] = true;
        return set;
    }

    // A rule met again while it is being looked at gives the cautious answer.
    private static T Remember<T>(Dictionary<Grammar.Rule, T> known, Grammar.Rule rule, T cautious, Func<Pattern, T> find)
    {
        if (known.TryGetValue(rule, out var answer)) return answer;
        known[rule] = cautious;
        return known[rule] = find(rule.Body);
    }

    private T Inside<T>(Grammar grammar, Func<T> find)
    {
        var outer = Grammar;
        Grammar = grammar;
        try { return find(); }
        finally { Grammar = outer; }
    }
}
