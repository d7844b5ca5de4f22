using System.Runtime.InteropServices;

namespace Lua.Modules;

/// <summary>
/// Runs a pattern's program over a subject. Calls and choices go on a stack of its own, which has a limit. The values that
/// match-time captures return wait in a Lua table on the interpreter's stack, so that they die with the match.
/// </summary>
internal ref struct MatchMachine(LuaStack stack, ReadOnlySpan<byte> subject, int maxStack, MatchMachine.Buffers buffers)
{
    /// <summary>The lists of one match, which the next match may use again.</summary>
    internal sealed class Buffers
    {
        // Lists that grew larger than this are not kept once their match is over.
        private const int LargestKept = 1 << 16;

        public List<Entry> Entries { get; } = [];

        public List<CaptureMark> Marks { get; } = [];

        public bool Clear()
        {
            Entries.Clear();
            Marks.Clear();
            return Entries.Capacity <= LargestKept && Marks.Capacity <= LargestKept;
        }
    }

    /// <summary>How many entries one level of <c>setmaxstack</c> stands for: a rule's call and the choices left open in it.</summary>
    public const int EntriesPerLevel = 6;

    // One more makes too many for the captures of a match to be returned.
    private const int MaxMatchTimeResults = short.MaxValue;

    // The position of an entry that is a return address and not a choice.
    private const int NoPosition = -1;

    internal readonly record struct Entry(int Address, int Position, int MarkCount);

    private readonly ReadOnlySpan<byte> subject = subject;
    private readonly List<Entry> entries = buffers.Entries;
    private readonly List<CaptureMark> marks = buffers.Marks;
    private readonly int argumentCount = stack.Top, valuesIndex = stack.Top + 1;
    private int address, position, valueCount;

    /// <summary>Pushes the captures of a match, or the position after it when it has none, or nil.</summary>
    /// <returns>How many values that is.</returns>
    public int Match(Instruction[] program, int start)
    {
        stack.Reserve(2);
        stack.PushNil();
        position = start;
        while (program[address].Operation != Operation.End)
        {
            if (Execute(program[address++]) || Backtrack()) continue;
            stack.PushNil();
            return 1;
        }

        int count = Evaluator().PushAll();
        if (count == 0) stack.Push(position + 1);
        return Math.Max(count, 1);
    }

    /// <returns>False when the instruction fails.</returns>
    private bool Execute(in Instruction instruction)
    {
        var operand = instruction.Operand;
        switch (instruction.Operation)
        {
            case Operation.Literal: return Advance(subject[position..].StartsWith(operand.Bytes), operand.Bytes.Length);
            case Operation.Set: return Advance(position < subject.Length && operand.Members[subject[position]], 1);
            case Operation.Any: return Advance(operand.Count <= subject.Length - position, operand.Count);
            case Operation.Behind: return Advance(operand.Count <= position, -operand.Count);
            case Operation.NotLiteral: return !GoesOnWith(operand.Bytes);
            case Operation.Span:
                while (position < subject.Length && operand.Members[subject[position]]) position++;
                return true;
            case Operation.Test:
                if (position < subject.Length && operand.Members[subject[position]]) return true;
                break;
            case Operation.TestLiteral:
                if (!GoesOnWith(operand.Bytes)) return true;
                break;
            case Operation.Choice:
                Save(new(instruction.Target, position, marks.Count));
                return true;
            case Operation.Return:
                address = Drop().Address;
                return true;
            case Operation.OpenCapture or Operation.CloseCapture:
                marks.Add(new(operand, position));
                return true;
            case Operation.CloseMatchTime: return CloseMatchTime();
            case Operation.Fail: return false;
            case Operation.FailTwice:
                Drop();
                return false;
            case Operation.Call: Save(new(address, NoPosition, 0)); break;
            case Operation.Commit: Drop(); break;
            case Operation.PartialCommit: entries[^1] = entries[^1] with { Position = position, MarkCount = marks.Count }; break;
            case Operation.BackCommit: Restore(Drop()); break;
        }
        address = instruction.Target;
        return true;
    }

    // Most positions differ at the first character, which is cheaper to compare alone.
    private readonly bool GoesOnWith(byte[] text) =>
        text.Length == 0 || position < subject.Length && subject[position] == text[0] && subject[position..].StartsWith(text);

    private bool Advance(bool matches, int length)
    {
        if (matches) position += length;
        return matches;
    }

    private bool Backtrack()
    {
        while (entries.Count > 0)
        {
            var entry = Drop();
            if (entry.Position == NoPosition) continue;
            Restore(entry);
            return true;
        }
        return false;
    }

    private readonly void Save(Entry entry)
    {
        if (entries.Count >= (long)maxStack * EntriesPerLevel)
            throw new LuaException($"backtrack stack overflow (current limit is {maxStack})");
        entries.Add(entry);
    }

    private readonly Entry Drop()
    {
        var entry = entries[^1];
        entries.RemoveAt(entries.Count - 1);
        return entry;
    }

    private void Restore(Entry entry)
    {
        (address, position) = (entry.Address, entry.Position);
        CollectionsMarshal.SetCount(marks, entry.MarkCount);
    }

    // Calls the capture's function now. Its nested captures are replaced by the values that it returns after the verdict.
    private bool CloseMatchTime()
    {
        marks.Add(new(null, position));
        int verdict = valuesIndex + 1, open = Evaluator().CallMatchTime();
        var opening = marks[open];
        CollectionsMarshal.SetCount(marks, open);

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
            marks.Add(opening with { FirstValue = valueCount + 1, ValueCount = extra });
            marks.Add(new(null, position));
            valueCount += extra;
        }
        stack.SetTop(valuesIndex);
        return accepted;
    }

    private readonly CaptureEvaluator Evaluator() =>
        new(stack, subject, CollectionsMarshal.AsSpan(marks), argumentCount, valuesIndex);
}
