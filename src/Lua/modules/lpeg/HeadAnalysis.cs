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
    private readonly Dictionary<Grammar.Rule, (bool[], int)> firsts = [];
    private readonly HashSet<Grammar.Rule> visiting = [];

    private static readonly bool[] AllCharacters = [.. Enumerable.Repeat(true, 256)];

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
    /// A set that holds every character at which a match, followed by what comes after it, can succeed; and whether that
    /// set may be used to skip the pattern, which it may not when a match can consume nothing or can call a match-time
    /// function before it consumes anything, as that function must still be called.
    /// </summary>
    /// <param name="follow">The characters at which what comes after the pattern can succeed.</param>
    public (bool[] Set, bool Decides) First(Pattern pattern, bool[]? follow = null)
    {
        var (set, flags) = FirstOf(pattern, follow ?? AllCharacters);
        return (set, flags == 0);
    }

    // The flags: MayBeEmpty when a match can consume nothing, and then the set includes the follow set unless a
    // predicate rules characters out; RunsFunction when a match-time function can run before a character is consumed.
    private const int MayBeEmpty = 1, RunsFunction = 2;

    private (bool[] Set, int Flags) FirstOf(Pattern pattern, bool[] follow)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        switch (pattern.Kind)
        {
            case PatternKind.Literal when pattern.Bytes.Length > 0: return (Only(pattern.Bytes[0]), 0);
            case PatternKind.Literal: return (follow, MayBeEmpty);
            case PatternKind.Set: return (pattern.Members, 0);
            case PatternKind.Any: return (AllCharacters, 0);
            case PatternKind.Sequence: return FirstOfSequence(PatternCompiler.Operands(pattern), follow);
            case PatternKind.Choice:
                bool[] union = new bool[256];
                int flags = 0;
                foreach (var alternative in PatternCompiler.Operands(pattern))
                {
                    var (set, own) = FirstOf(alternative, follow);
                    Unite(union, set);
                    flags |= own;
                }
                return (union, flags);
            case PatternKind.AtLeast when pattern.Count > 0: return FirstOf(pattern.First, AllCharacters);
            case PatternKind.AtLeast: return (Union(FirstOf(pattern.First, follow).Set, follow), MayBeEmpty);
            case PatternKind.AtMost:
                var body = FirstOf(pattern.First, follow);
                return (Union(body.Set, follow), body.Flags & RunsFunction | MayBeEmpty);
            // Where the body is one character, the predicate says which characters may come next.
            case PatternKind.Not when pattern.First.Kind == PatternKind.Set:
                return ([.. pattern.First.Members.Select(holds => !holds)], MayBeEmpty);
            case PatternKind.Not or PatternKind.Behind: return (follow, FirstOf(pattern.First, follow).Flags | MayBeEmpty);
            case PatternKind.And:
                var (ahead, aheadFlags) = FirstOf(pattern.First, follow);
                return ([.. ahead.Select((holds, character) => holds && follow[character])], aheadFlags);
            case PatternKind.Capture when pattern.Capture == CaptureKind.MatchTime:
                var inner = FirstOf(pattern.First, AllCharacters);
                return (inner.Set, inner.Flags == 0 ? 0 : RunsFunction);
            case PatternKind.Capture: return FirstOf(pattern.First, follow);
            case PatternKind.Call when Grammar is not null: return FirstOfRule(Grammar.Find(pattern));
            case PatternKind.Grammar: return Inside(pattern.Grammar!, () => FirstOf(pattern.Grammar!.Start.Body, follow));
            default: return (AllCharacters, MayBeEmpty | RunsFunction);
        }
    }

    // Only the parts up to the first that must consume something count; each earlier one is followed by the rest.
    private (bool[] Set, int Flags) FirstOfSequence(List<Pattern> operands, bool[] follow)
    {
        int last = operands.FindIndex(operand => !PatternAnalysis.MayMatchEmpty(operand, Grammar));
        var result = last < 0 ? FirstOf(operands[^1], follow) : FirstOf(operands[last], AllCharacters);
        for (int i = (last < 0 ? operands.Count - 1 : last) - 1; i >= 0; i--)
        {
            var (set, flags) = FirstOf(operands[i], result.Set);
            result = (set, flags == 0 ? 0 : ((flags | result.Flags) & RunsFunction) != 0 ? RunsFunction : result.Flags);
        }
        return result;
    }

    // A rule is looked at once, as if anything could follow it, which can only make its set larger: looking at it again for
    // each place that calls it could take time exponential in the grammar's depth.
    private (bool[] Set, int Flags) FirstOfRule(Grammar.Rule rule)
    {
        if (firsts.TryGetValue(rule, out var known)) return known;
        // A rule met again while it is being looked at gives the cautious answer.
        if (!visiting.Add(rule)) return (AllCharacters, MayBeEmpty | RunsFunction);
        try
        {
            return firsts[rule] = FirstOf(rule.Body, AllCharacters);
        }
        finally { visiting.Remove(rule); }
    }

    private static void Unite(bool[] into, bool[] set)
    {
        for (int i = 0; i < into.Length; i++) into[i] |= set[i];
    }

    private static bool[] Union(bool[] first, bool[] second) => [.. first.Select((holds, character) => holds || second[character])];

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
