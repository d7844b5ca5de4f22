using System.Buffers;

namespace Lua.Modules;

/// <summary>
/// Runs a pattern's program over a subject. Calls and choices go on a stack of its own, which has a limit. The values that
/// match-time captures return wait in a Lua table on the interpreter's stack, and are let go as soon as the capture that
/// holds them is dropped.
/// </summary>
internal ref struct MatchMachine(LuaStack stack, ReadOnlySpan<byte> subject, int maxStack)
{
    /// <summary>How many entries one level of <c>setmaxstack</c> stands for: a rule's call and the choices left open in it.</summary>
    public const int EntriesPerLevel = 6;

    // One more makes too many for the captures of a match to be returned.
    private const int MaxMatchTimeResults = short.MaxValue;

    // The position of an entry that is a return address and not a choice.
    private const int NoPosition = -1;

    /// <param name="ValueCount">How many values of match-time captures were alive when the entry was made.</param>
    internal readonly record struct Entry(int Address, int Position, int MarkCount, int ValueCount);

    private readonly ReadOnlySpan<byte> subject = subject;
    private readonly int argumentCount = stack.Top, valuesIndex = stack.Top + 1;
    private readonly long maxEntries = (long)maxStack * EntriesPerLevel;
    // Lent by the shared pools, which give back to the system what stays unused.
    private Entry[] entries = ArrayPool<Entry>.Shared.Rent(64);
    private CaptureMark[] marks = ArrayPool<CaptureMark>.Shared.Rent(64);
    private int entryCount, markCount, valueCount;
    private Instruction[] program = [];

    /// <summary>Pushes the captures of a match, or the position after it when it has none, or nil.</summary>
    /// <returns>How many values that is.</returns>
    public int Match(Instruction[] program, int start)
    {
        try
        {
            stack.Reserve(2);
            stack.PushNil();
            int end = Run(program, start);
            if (end < 0)
            {
                stack.PushNil();
                return 1;
            }
            int count = Evaluator().PushAll();
            if (count == 0) stack.Push(end + 1);
            return Math.Max(count, 1);
        }
        finally
        {
            ArrayPool<Entry>.Shared.Return(entries);
            ArrayPool<CaptureMark>.Shared.Return(marks);
        }
    }

    // The whole loop is one method, so that the address and the position stay in registers.
    /// <returns>The position where the match ends, or -1 when it fails.</returns>
    private int Run(Instruction[] program, int position)
    {
        this.program = program;
        var subject = this.subject;
        int address = 0;
        while (true)
        {
            ref readonly var instruction = ref program[address];
            switch (instruction.Operation)
            {
                case Operation.End: return position;
                case Operation.Set:
                    if ((uint)position < (uint)subject.Length && instruction.Members[subject[position]])
                    {
                        position++;
                        address++;
                        continue;
                    }
                    break;
                case Operation.Test:
                    address = (uint)position < (uint)subject.Length && instruction.Members[subject[position]]
                        ? address + 1 : instruction.Target;
                    continue;
                case Operation.Span:
                    var members = instruction.Members;
                    while ((uint)position < (uint)subject.Length && members[subject[position]]) position++;
                    address++;
                    continue;
                case Operation.Literal:
                    if (subject[position..].StartsWith(instruction.Bytes))
                    {
                        position += instruction.Bytes.Length;
                        address++;
                        continue;
                    }
                    break;
                case Operation.Any:
                    if (instruction.Count <= subject.Length - position)
                    {
                        position += instruction.Count;
                        address++;
                        continue;
                    }
                    break;
                case Operation.Behind:
                    if (instruction.Count <= position)
                    {
                        position -= instruction.Count;
                        address++;
                        continue;
                    }
                    break;
                case Operation.NotLiteral:
                    if (!GoesOnWith(subject, position, instruction.Bytes))
                    {
                        address++;
                        continue;
                    }
                    break;
                case Operation.TestLiteral:
                    address = GoesOnWith(subject, position, instruction.Bytes) ? instruction.Target : address + 1;
                    continue;
                case Operation.Jump:
                    address = instruction.Target;
                    continue;
                case Operation.Choice:
                    Save(instruction.Target, position);
                    address++;
                    continue;
                case Operation.Call:
                    Save(address + 1, NoPosition);
                    address = instruction.Target;
                    continue;
                case Operation.Return:
                    address = entries[--entryCount].Address;
                    continue;
                case Operation.Commit:
                    entryCount--;
                    address = instruction.Target;
                    continue;
                case Operation.PartialCommit:
                    entries[entryCount - 1] = entries[entryCount - 1] with
                    {
                        Position = position, MarkCount = markCount, ValueCount = valueCount,
                    };
                    address = instruction.Target;
                    continue;
                case Operation.BackCommit:
                    var saved = entries[--entryCount];
                    position = saved.Position;
                    DropFrom(saved);
                    address = instruction.Target;
                    continue;
                case Operation.OpenCapture:
                    AddMark(new(address, position));
                    address++;
                    continue;
                case Operation.CloseCapture:
                    AddMark(new(CaptureMark.Close, position));
                    address++;
                    continue;
                case Operation.CloseMatchTime:
                    if (CloseMatchTime(ref position))
                    {
                        address++;
                        continue;
                    }
                    break;
                case Operation.FailTwice:
                    entryCount--;
                    break;
            }

            // A failure: back to the latest choice, past the return addresses above it.
            while (true)
            {
                if (entryCount == 0) return -1;
                var entry = entries[--entryCount];
                if (entry.Position == NoPosition) continue;
                (address, position) = (entry.Address, entry.Position);
                DropFrom(entry);
                break;
            }
        }
    }

    // Most positions differ at the first character, which is cheaper to compare alone.
    private static bool GoesOnWith(ReadOnlySpan<byte> subject, int position, byte[] text) =>
        text.Length == 0 || (uint)position < (uint)subject.Length && subject[position] == text[0] &&
        subject[position..].StartsWith(text);

    private void Save(int address, int position)
    {
        if (entryCount >= maxEntries) throw new LuaException($"backtrack stack overflow (current limit is {maxStack})");
        if (entryCount == entries.Length) Grow(ref entries, entryCount);
        entries[entryCount++] = new(address, position, markCount, valueCount);
    }

    private void AddMark(CaptureMark mark)
    {
        if (markCount == marks.Length) Grow(ref marks, markCount);
        marks[markCount++] = mark;
    }

    private static void Grow<T>(ref T[] array, int used)
    {
        var larger = ArrayPool<T>.Shared.Rent(2 * array.Length);
        array.AsSpan(0, used).CopyTo(larger);
        ArrayPool<T>.Shared.Return(array);
        array = larger;
    }

    // Drops the captures made since the entry, and lets go of the values that they held.
    private void DropFrom(in Entry entry)
    {
        markCount = entry.MarkCount;
        if (valueCount > entry.ValueCount) DropValues(entry.ValueCount);
    }

    private void DropValues(int keep)
    {
        for (; valueCount > keep; valueCount--)
        {
            stack.PushNil();
            stack.SetItem(valuesIndex, valueCount);
        }
    }

    // Calls the capture's function now. Its nested captures are replaced by the values that it returns after the verdict.
    private bool CloseMatchTime(ref int position)
    {
        AddMark(new(CaptureMark.Close, position));
        int verdict = valuesIndex + 1, open = Evaluator().CallMatchTime();
        var opening = marks[open];
        int firstNested = valueCount + 1;
        for (int i = open + 1; i < markCount; i++)
        {
            if (marks[i].ValueCount == 0) continue;
            firstNested = marks[i].FirstValue;
            break;
        }
        markCount = open;
        // The values of the nested captures went to the function, and nothing else holds them now.
        DropValues(firstNested - 1);

        int extra = stack.Top - verdict;
        if (extra >= MaxMatchTimeResults) throw new LuaException("too many results in match-time capture");
        bool accepted = stack.ToBoolean(verdict);
        if (accepted && !stack.IsBoolean(verdict))
        {
            long next = stack.ToInteger(verdict) - 1;
            if (next < position || next > subject.Length)
                throw new LuaException("invalid position returned by match-time capture");
            position = (int)next;
        }
        if (accepted && extra > 0)
        {
            if (!stack.IsTable(valuesIndex))
            {
                stack.NewTable();
                stack.Insert(valuesIndex);
                stack.Remove(valuesIndex + 1);
            }
            for (int i = extra; i > 0; i--) stack.SetItem(valuesIndex, valueCount + i);
            AddMark(opening with { FirstValue = valueCount + 1, ValueCount = extra });
            AddMark(new(CaptureMark.Close, position));
            valueCount += extra;
        }
        stack.SetTop(valuesIndex);
        return accepted;
    }

    private readonly CaptureEvaluator Evaluator() =>
        new(stack, subject, program, marks.AsSpan(0, markCount), argumentCount, valuesIndex);
}
