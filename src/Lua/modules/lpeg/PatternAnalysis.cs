/*
 * Walks pattern trees without matching, to tell whether a pattern may succeed without consuming
 * anything and whether its matches have one fixed length. Pattern.Repeat and Pattern.Behind ask
 * with a null grammar, when calls cannot be resolved yet; CheckCallsAndLoops asks about loops
 * again with the grammar at hand. At a call, both questions pass from the pattern to the rule it
 * names and on into that rule's body. The rules carry the state: a remembered answer to the first
 * question, and the IsBeingVisited mark, which ends endless recursion with an error in one walk
 * and with null in the other.
 */
using System.Runtime.CompilerServices;

namespace Lua.Modules;

/// <summary>
/// What can be known of a pattern without matching it. The grammar is the one that its calls refer to, if any yet.
/// </summary>
internal static class PatternAnalysis
{
    /// <summary>Visits everything that can run before a character is consumed, and so also finds left recursion.</summary>
    public static bool MayMatchEmpty(Pattern pattern, Grammar? grammar)
    {
        // Deep nesting recurses here. This check throws an exception that can be caught, where
        // running out of stack would end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // The single | runs both sides even when one settles the answer, because the visit itself
        // is what finds left recursion: with || a rule A made of "empty or A" would go unnoticed.
        // A sequence can use &&, since its second part runs at the starting position only if the
        // first may match empty, so "x" followed by A is not left recursive. A call without a
        // grammar counts as consuming, which lets Repeat accept it until CheckCallsAndLoops judges
        // the loop again.
        return pattern.Kind switch
        {
            PatternKind.Literal => pattern.Bytes.Length == 0,
            PatternKind.Set or PatternKind.Any => false,
            PatternKind.Behind => true,
            PatternKind.Sequence => MayMatchEmpty(pattern.First, grammar) && MayMatchEmpty(pattern.Second, grammar),
            PatternKind.Choice => MayMatchEmpty(pattern.First, grammar) | MayMatchEmpty(pattern.Second, grammar),
            PatternKind.AtLeast => MayMatchEmpty(pattern.First, grammar) | pattern.Count == 0,
            PatternKind.AtMost or PatternKind.Not or PatternKind.And => MayMatchEmpty(pattern.First, grammar) | true,
            PatternKind.Call => grammar is not null && MayMatchEmpty(grammar.Find(pattern), grammar),
            PatternKind.Grammar => MayMatchEmpty(pattern.Grammar!.Start, pattern.Grammar),
            _ => MayMatchEmpty(pattern.First, grammar),
        };
    }

    public static bool MayMatchEmpty(Grammar.Rule rule, Grammar grammar)
    {
        // The answer is stored once the body has been walked, so further calls to the rule cost no
        // second walk.
        if (rule.MayMatchEmpty is { } known) return known;
        // Meeting a rule that is still being visited means that nothing need be consumed between
        // entering it and calling it again. With A as B "x" and B as A or "y", the visit goes A,
        // B, A and throws here.
        if (rule.IsBeingVisited) throw new LuaException($"rule '{HeldValue.Describe(rule.Name)}' may be left recursive");
        rule.IsBeingVisited = true;
        rule.MayMatchEmpty = MayMatchEmpty(rule.Body, grammar);
        rule.IsBeingVisited = false;
        return rule.MayMatchEmpty.Value;
    }

    public static void CheckCallsAndLoops(Pattern? pattern, Grammar.Rule rule, Grammar grammar)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // Following First in the loop and recursing only into Second keeps a long chain that leans
        // left at a shallow depth. A leaf or a nested grammar has no First, so the walk ends there
        // and does not enter the nested grammar's rules.
        for (; pattern is not null; pattern = pattern.First)
        {
            if (pattern.Kind == PatternKind.Call) grammar.Find(pattern);
            // Repeat made this test with no grammar, when a call counted as consuming. A loop over
            // a rule that may match empty can be recognised only now that the call leads to its
            // rule.
            if (pattern.Kind == PatternKind.AtLeast && MayMatchEmpty(pattern.First, grammar))
                throw new LuaException($"empty loop in rule '{HeldValue.Describe(rule.Name)}'");
            CheckCallsAndLoops(pattern.Second, rule, grammar);
        }
    }

    /// <summary>The length of every match, or null when it can vary.</summary>
    public static long? FixedLength(Pattern pattern, Grammar? grammar)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // A null length makes the whole sum of a sequence null. A choice keeps a length only when
        // both sides agree: 2 and 2 give 2, but 1 and 2 give null. Predicates count as 0 whatever
        // their body, since they consume nothing. Repetitions, calls without a grammar and
        // match-time captures end in null, the last because their function can choose where the
        // match ends.
        return pattern.Kind switch
        {
            PatternKind.Literal => pattern.Bytes.Length,
            PatternKind.Set => 1,
            PatternKind.Any => pattern.Count,
            PatternKind.Not or PatternKind.And or PatternKind.Behind => 0,
            PatternKind.Sequence => FixedLength(pattern.First, grammar) + FixedLength(pattern.Second, grammar),
            PatternKind.Choice => FixedLength(pattern.First, grammar) is var length && length == FixedLength(pattern.Second,
                grammar) ? length : null,
            PatternKind.Call when grammar is not null => FixedLength(grammar.Find(pattern), grammar),
            PatternKind.Grammar => FixedLength(pattern.Grammar!.Start, pattern.Grammar),
            PatternKind.Capture when pattern.Capture != CaptureKind.MatchTime => FixedLength(pattern.First, grammar),
            _ => null,
        };
    }

    /// <summary>
    /// Nothing is remembered here, unlike the answer of MayMatchEmpty, so each call walks the body
    /// again.
    /// </summary>
    private static long? FixedLength(Grammar.Rule rule, Grammar grammar)
    {
        // A rule met again inside itself has no length that this walk can settle; null ends the
        // recursion and passes up as "can vary".
        if (rule.IsBeingVisited) return null;
        rule.IsBeingVisited = true;
        // The mark must be cleared even when the walk throws, because MayMatchEmpty reads the same
        // mark and would take a leftover one for left recursion.
        try { return FixedLength(rule.Body, grammar); }
        finally { rule.IsBeingVisited = false; }
    }
}
