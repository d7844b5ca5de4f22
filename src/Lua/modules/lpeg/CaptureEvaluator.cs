using System.Runtime.CompilerServices;

namespace Lua.Modules;

/// <summary>Where a capture opens or, without an address, where the innermost open one closes.</summary>
/// <param name="Address">The instruction that opened the capture and holds its pattern, or <see cref="Close"/>.</param>
/// <param name="FirstValue">Where the values that the function of a match-time capture returned begin in the match's table.</param>
/// <remarks>It holds no reference, so that writing one costs the collector nothing.</remarks>
internal readonly record struct CaptureMark(int Address, int Position, int FirstValue = 0, int ValueCount = 0)
{
    public const int Close = -1;

    public bool IsClose => Address == Close;
}

/// <summary>
/// Turns the marks of a match into Lua values. The stack starts with the arguments of lpeg.match. Each method that takes a
/// capture starts at its opening mark, ends behind its closing mark, and returns the number of values pushed.
/// </summary>
internal ref partial struct CaptureEvaluator(LuaStack stack, ReadOnlySpan<byte> subject, Instruction[] program,
    ReadOnlySpan<CaptureMark> marks, int argumentCount, int valuesIndex)
{
    private const int SubjectIndex = 2, FixedArguments = 3;

    /// <summary>How deep captures may lie inside one another.</summary>
    public const int MaxNesting = 200;

    private readonly LuaStack stack = stack;
    private readonly ReadOnlySpan<byte> subject = subject;
    private readonly ReadOnlySpan<CaptureMark> marks = marks;
    private int next, nesting;

    // The stack index below which there is known to be room; asking Lua for room at every capture would cost more than the
    // capture itself.
    private int room;

    private readonly bool AtClose => marks[next].IsClose;

    private readonly Pattern? PatternAt(int mark) => marks[mark].IsClose ? null : program[marks[mark].Address].Operand;

    public int PushAll()
    {
        int count = 0;
        while (next < marks.Length) count += PushCapture();
        return count;
    }

    /// <summary>Calls the function of the capture that closes last, and leaves its results on the stack.</summary>
    /// <returns>The index of its opening mark.</returns>
    public int CallMatchTime()
    {
        int open = next = OpeningOf(marks.Length - 1);
        stack.Reserve(3);
        stack.PushHeld(PatternAt(open)!.Value);
        stack.PushCopy(SubjectIndex);
        stack.Push(marks[^1].Position + 1);
        Call(PushNested() + 2);
        return open;
    }

    private int PushCapture()
    {
        Nest();
        try { return PushOneCapture(); }
        finally { nesting--; }
    }

    private void Nest()
    {
        if (++nesting > MaxNesting) throw new LuaException("subcapture nesting too deep");
        RuntimeHelpers.EnsureSufficientExecutionStack();
    }

    private int PushOneCapture()
    {
        MakeRoom(4);
        var mark = marks[next];
        var pattern = PatternAt(next)!;
        return pattern.Capture switch
        {
            CaptureKind.Simple => PushSimple(),
            CaptureKind.Constant => PushAndSkip((object?[])pattern.Value!),
            CaptureKind.MatchTime => PushReturned(mark),
            CaptureKind.Position => PushAndSkip([mark.Position + 1]),
            CaptureKind.Argument => PushArgument(pattern.Count),
            CaptureKind.Back => PushBackReference(pattern.Value),
            CaptureKind.Group => pattern.Value is null ? PushNested() : PushAndSkip([]),
            CaptureKind.Table => PushTable(),
            CaptureKind.Fold => PushFold(pattern.Value),
            CaptureKind.Number => pattern.Count == 0 ? PushAndSkip([]) : PushNumbered(pattern.Count),
            CaptureKind.Query => PushQuery(pattern.Value),
            CaptureKind.Function => PushCallResults(pattern.Value),
            _ => PushText(),
        };
    }

    /// <summary>The values of the nested captures or, when they give none, the matched text.</summary>
    private int PushNested(bool orMatch = true)
    {
        int start = marks[next++].Position, count = 0;
        while (!AtClose) count += PushCapture();
        int end = marks[next++].Position;
        if (count > 0 || !orMatch) return count;
        stack.Push(subject[start..end]);
        return 1;
    }

    private void PushFirstNested() => stack.Pop(PushNested() - 1);

    private int PushSimple()
    {
        int start = marks[next].Position, count = PushNested(orMatch: false) + 1;
        stack.Push(subject[start..marks[next - 1].Position]);
        stack.Insert(-count);
        return count;
    }

    private int PushAndSkip(scoped ReadOnlySpan<object?> values)
    {
        stack.Reserve(values.Length);
        foreach (object? value in values) stack.PushHeld(value);
        Skip();
        return values.Length;
    }

    private int PushReturned(CaptureMark mark)
    {
        stack.Reserve(mark.ValueCount);
        for (int i = 0; i < mark.ValueCount; i++) stack.GetItem(valuesIndex, mark.FirstValue + i);
        Skip();
        return mark.ValueCount;
    }

    private int PushArgument(int number)
    {
        if (number > argumentCount - FixedArguments) throw new LuaException($"reference to absent extra argument #{number}");
        stack.PushCopy(FixedArguments + number);
        Skip();
        return 1;
    }

    // The most recent group of that name that is complete and not inside another complete capture.
    private int PushBackReference(object? name)
    {
        int reference = next;
        for (int i = reference - 1; i >= 0; i--)
        {
            if (!marks[i].IsClose) continue;
            i = OpeningOf(i);
            if (PatternAt(i) is not { Capture: CaptureKind.Group } group || name is null || !name.Equals(group.Value)) continue;

            next = i;
            int count = PushNested();
            next = reference;
            Skip();
            return count;
        }
        // The library names only a string or a number here.
        throw new LuaException($"back reference '{(name is string or long or double ? HeldValue.Describe(name) : "(null)")}' not found");
    }

    private int PushTable()
    {
        stack.NewTable();
        int table = stack.Top, length = 0;
        for (next++; !AtClose;)
        {
            if (PatternAt(next) is { Capture: CaptureKind.Group, Value: { } name })
            {
                stack.PushHeld(name);
                PushFirstNested();
                stack.Set(table);
                continue;
            }
            int count = PushCapture();
            for (int i = count; i > 0; i--) stack.SetItem(table, length + i);
            length += count;
        }
        next++;
        return 1;
    }

    private int PushFold(object? function)
    {
        next++;
        int count = AtClose ? 0 : PushCapture();
        if (count == 0) throw new LuaException("no initial value for fold capture");
        stack.Pop(count - 1);
        while (!AtClose)
        {
            stack.PushHeld(function);
            stack.Insert(-2);
            stack.Call(PushCapture() + 1, 1, traceback: false);
        }
        next++;
        return 1;
    }

    private int PushNumbered(int number)
    {
        int count = PushNested();
        if (number > count) throw new LuaException($"no capture '{number}'");
        stack.Pop(count - number);
        stack.Insert(-number);
        stack.Pop(number - 1);
        return 1;
    }

    private int PushQuery(object? table)
    {
        // A table without a metatable is read directly; any other goes through Lua, which runs its metamethods safely.
        stack.PushHeld(table);
        bool plain = !stack.GetMetatable(-1);
        if (!plain)
        {
            stack.Pop();
            stack.Push(stack.State.Prelude.Get);
            stack.Insert(-2);
        }
        PushFirstNested();
        if (plain)
        {
            stack.Get(-2);
            stack.Remove(-2);
        }
        else stack.Call(2, 1, traceback: false);
        if (!stack.IsNil(-1)) return 1;
        stack.Pop();
        return 0;
    }

    private int PushCallResults(object? function)
    {
        stack.PushHeld(function);
        return Call(PushNested());
    }

    private int Call(int arguments)
    {
        int below = stack.Top - arguments - 1;
        stack.Call(arguments, LuaStack.AllResults, traceback: false);
        MakeRoom(4);
        return stack.Top - below;
    }

    private void MakeRoom(int slots)
    {
        const int Margin = 64;
        int top = stack.Top;
        if (top + slots <= room) return;
        stack.Reserve(slots + Margin);
        room = top + slots + Margin;
    }

    private void Skip()
    {
        int depth = 0;
        do depth += marks[next++].IsClose ? -1 : 1;
        while (depth > 0);
    }

    private readonly int OpeningOf(int closing)
    {
        int index = closing;
        for (int depth = 1; depth > 0;) depth += marks[--index].IsClose ? 1 : -1;
        return index;
    }
}
