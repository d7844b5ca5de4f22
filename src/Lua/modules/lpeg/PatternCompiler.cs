using System.Runtime.CompilerServices;

namespace Lua.Modules;

/// <summary>Translates a pattern into the instructions of <see cref="MatchMachine"/>.</summary>
internal sealed class PatternCompiler
{
    private readonly List<Instruction> code = [];
    private readonly HeadAnalysis heads = new();

    // The calls of the grammar being compiled, whose targets are known once all its rules have been.
    private List<int>? calls;

    public static Instruction[] Compile(Pattern pattern)
    {
        var compiler = new PatternCompiler();
        compiler.Emit(pattern);
        compiler.Add(Operation.End);
        return [.. compiler.code];
    }

    private void Emit(Pattern pattern)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        switch (pattern.Kind)
        {
            case PatternKind.Literal when pattern.Bytes.Length == 0: break;
            case PatternKind.Literal: Add(Operation.Literal, pattern); break;
            case PatternKind.Set: Add(Operation.Set, pattern); break;
            case PatternKind.Any: Add(Operation.Any, pattern); break;
            case PatternKind.Sequence: Operands(pattern).ForEach(Emit); break;
            case PatternKind.Choice: EmitChoice(Operands(pattern)); break;
            case PatternKind.AtLeast: EmitAtLeast(pattern.First, pattern.Count); break;
            case PatternKind.AtMost: EmitAtMost(pattern.First, pattern.Count); break;
            case PatternKind.Not: EmitNot(pattern.First); break;
            case PatternKind.And: EmitAnd(pattern.First); break;
            case PatternKind.Grammar: EmitGrammar(pattern.Grammar!); break;
            case PatternKind.Call:
                if (calls is null) throw new LuaException($"rule '{HeldValue.Describe(pattern.Value)}' used outside a grammar");
                calls.Add(Add(Operation.Call, pattern));
                break;
            case PatternKind.Behind:
                Add(Operation.Behind, pattern);
                Emit(pattern.First);
                break;
            case PatternKind.Capture:
                Add(Operation.OpenCapture, pattern);
                Emit(pattern.First);
                Add(pattern.Capture == CaptureKind.MatchTime ? Operation.CloseMatchTime : Operation.CloseCapture);
                break;
        }
    }

    // a + b + c leans left; flattened, a long list of alternatives needs neither recursion here nor stack when it runs.
    internal static List<Pattern> Operands(Pattern chain)
    {
        List<Pattern> operands = [];
        var link = chain;
        for (; link.Kind == chain.Kind; link = link.First) operands.Add(link.Second);
        operands.Add(link);
        operands.Reverse();
        return operands;
    }

    private void EmitChoice(List<Pattern> alternatives)
    {
        List<int> commits = [];
        var rest = RestFirsts(alternatives);
        for (int i = 0; i < alternatives.Count - 1; i++)
        {
            // An alternative that can fail only at its first character needs no state to come back to, nor one that
            // begins with other characters than those at which the alternatives after it can succeed.
            var alternative = alternatives[i];
            var head = heads.Head(alternative);
            var (first, decides) = heads.First(alternative);
            if (head is null && decides && !first.Where((holds, character) => holds && rest[i + 1][character]).Any())
                head = first;
            var guard = head is null ? GuardOf(alternative) : new([], head, [alternative]);
            if (guard is null)
            {
                // The first character can still rule the alternative out before any state is saved.
                int test = decides ? Add(Operation.Test, Pattern.Set(first)) : -1;
                int choice = Add(Operation.Choice);
                Emit(alternative);
                commits.Add(Add(Operation.Commit));
                PointHere(choice);
                if (test >= 0) PointHere(test);
                continue;
            }
            var failures = EmitGuard(guard);
            commits.Add(Add(Operation.Jump));
            failures.ForEach(PointHere);
        }
        Emit(alternatives[^1]);
        commits.ForEach(PointHere);
    }

    /// <summary>The texts that must not come next, the characters of which one must, and what is left to match then.</summary>
    private sealed record Guard(List<Pattern> Absent, bool[] Head, List<Pattern> Rest);

    // A pattern that can fail only before it consumes anything needs no state to come back to: it is checked first, and
    // what is left of it cannot fail. Besides those of Head, such as 1 - "--": texts that must not follow, then a head.
    private Guard? GuardOf(Pattern body)
    {
        if (heads.Head(body) is { } head) return new([], head, [body]);
        if (body.Kind != PatternKind.Sequence) return null;

        var parts = Parts(body);
        int absent = parts.TakeWhile(part => part is { Kind: PatternKind.Not, First.Kind: PatternKind.Literal }).Count();
        if (absent == 0 || absent == parts.Count || heads.Head(parts[absent]) is not { } first ||
            !parts[(absent + 1)..].TrueForAll(heads.NeverFails))
            return null;
        return new([.. parts[..absent].Select(part => part.First)], first, parts[absent..]);
    }

    /// <returns>The jumps to point at where the pattern has failed.</returns>
    private List<int> EmitGuard(Guard guard)
    {
        List<int> failures = [.. guard.Absent.Select(text => Add(Operation.TestLiteral, text))];
        failures.Add(Add(Operation.Test, Pattern.Set(guard.Head)));
        guard.Rest.ForEach(Emit);
        return failures;
    }

    // Every part of a sequence, however its links lean.
    private static List<Pattern> Parts(Pattern sequence)
    {
        List<Pattern> parts = [];
        Stack<Pattern> pending = new([sequence]);
        while (pending.TryPop(out var part))
        {
            if (part.Kind != PatternKind.Sequence)
            {
                parts.Add(part);
                continue;
            }
            pending.Push(part.Second);
            pending.Push(part.First);
        }
        return parts;
    }

    // For each alternative, the characters at which it or one after it can succeed.
    private List<bool[]> RestFirsts(List<Pattern> alternatives)
    {
        var rest = new bool[alternatives.Count][];
        for (int i = alternatives.Count - 1; i >= 0; i--)
        {
            var (set, _) = heads.First(alternatives[i]);
            rest[i] = i == alternatives.Count - 1 ? set : [.. set.Select((holds, character) => holds || rest[i + 1][character])];
        }
        return [.. rest];
    }

    private void EmitAtLeast(Pattern body, int count)
    {
        for (int i = 0; i < count; i++) Emit(body);
        if (body.Kind == PatternKind.Set)
        {
            Add(Operation.Span, body);
            return;
        }
        if (GuardOf(body) is { } guard)
        {
            int loop = code.Count;
            var failures = EmitGuard(guard);
            Add(Operation.Jump, target: loop);
            failures.ForEach(PointHere);
            return;
        }
        int choice = Add(Operation.Choice);
        Emit(body);
        Add(Operation.PartialCommit, target: choice + 1);
        PointHere(choice);
    }

    private void EmitAtMost(Pattern body, int count)
    {
        if (GuardOf(body) is { } guard)
        {
            List<int> failures = [];
            for (int left = count; left > 0; left--) failures.AddRange(EmitGuard(guard));
            failures.ForEach(PointHere);
            return;
        }
        int choice = Add(Operation.Choice);
        for (int left = count; left > 0; left--)
        {
            Emit(body);
            PointHere(Add(left > 1 ? Operation.PartialCommit : Operation.Commit));
        }
        PointHere(choice);
    }

    private void EmitNot(Pattern body)
    {
        if (body.Kind == PatternKind.Literal)
        {
            Add(Operation.NotLiteral, body);
            return;
        }
        if (heads.Head(body) is { } head)
        {
            int test = Add(Operation.Test, Pattern.Set(head));
            Add(Operation.Fail);
            PointHere(test);
            return;
        }
        int choice = Add(Operation.Choice);
        Emit(body);
        Add(Operation.FailTwice);
        PointHere(choice);
    }

    private void EmitAnd(Pattern body)
    {
        int choice = Add(Operation.Choice);
        Emit(body);
        int commit = Add(Operation.BackCommit);
        PointHere(choice);
        Add(Operation.Fail);
        PointHere(commit);
    }

    private void EmitGrammar(Grammar grammar)
    {
        var outerCalls = calls;
        var outerGrammar = heads.Grammar;
        calls = [];
        heads.Grammar = grammar;
        int start = Add(Operation.Call), skip = Add(Operation.Jump);

        Dictionary<Grammar.Rule, int> addresses = [];
        foreach (var rule in grammar.Rules)
        {
            addresses[rule] = code.Count;
            Emit(rule.Body);
            Add(Operation.Return);
        }
        PointHere(skip);
        code[start] = code[start] with { Target = addresses[grammar.Start] };

        foreach (int call in calls)
        {
            // A call in tail position is a jump, so that a rule may loop, or recurse at its end, in no stack.
            var operation = code[FinalTarget(call + 1)].Operation == Operation.Return ? Operation.Jump : Operation.Call;
            code[call] = code[call] with { Operation = operation, Target = addresses[grammar.Find(code[call].Operand)] };
        }
        calls = outerCalls;
        heads.Grammar = outerGrammar;
    }

    private int FinalTarget(int address)
    {
        while (code[address].Operation == Operation.Jump) address = code[address].Target;
        return address;
    }

    private int Add(Operation operation, Pattern? operand = null, int target = 0)
    {
        code.Add(new(operation, operand!, target));
        return code.Count - 1;
    }

    private void PointHere(int jump) => code[jump] = code[jump] with { Target = code.Count };
}
