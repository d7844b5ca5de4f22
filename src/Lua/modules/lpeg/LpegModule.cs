/*
 * Connects the pattern matcher to Lua: functions and operators build Pattern objects from the
 * arguments on the Lua stack, and match runs a pattern's program over a subject in a MatchMachine.
 * Open makes the module table first and then the operators' metatable, which refers back to that
 * table. Arguments that stand for patterns go through ToPattern, which also converts strings,
 * numbers, booleans, functions and tables; ToGrammar reads a table, and the Grammar constructor
 * then checks its rules. The stack limit is the only state that changes here: setmaxstack writes
 * it and match reads it.
 */
namespace Lua.Modules;

/// <summary>The module "lpeg": parsing expression grammars, matched over strings, with captures.</summary>
public sealed class LpegModule
{
    // The largest limit keeps the machine's own stack below 100 MB.
    private const int DefaultMaxStack = 400, LargestMaxStack = 1_000_000;

    /// <summary>
    /// These tests accept ASCII characters only, so no class holds a byte from 128 up, whatever the
    /// system's locale.
    /// </summary>
    private static readonly (string Name, Func<char, bool> Holds)[] CharacterClasses =
    [
        ("alnum", char.IsAsciiLetterOrDigit), ("alpha", char.IsAsciiLetter), ("cntrl", c => c is < ' ' or '\x7F'),
        ("digit", char.IsAsciiDigit), ("graph", c => c is > ' ' and <= '~'), ("lower", char.IsAsciiLetterLower),
        ("print", c => c is >= ' ' and <= '~'), ("punct", c => c is > ' ' and <= '~' && !char.IsAsciiLetterOrDigit(c)),
        ("space", c => c is ' ' or (>= '\t' and <= '\r')), ("upper", char.IsAsciiLetterUpper), ("xdigit", char.IsAsciiHexDigit),
    ];

    private const string ModuleName = "lpeg";

    /// <summary>
    /// Counted in levels, each worth MatchMachine.EntriesPerLevel entries: the default of 400
    /// allows 2,400.
    /// </summary>
    private int maxStack = DefaultMaxStack;

    public static int Open(LuaStack stack)
    {
        // Match and SetMaxStack are bound to this instance, so each call of Open starts with a
        // limit of its own.
        var lpeg = new LpegModule();
        // P and Cb test for a missing argument themselves, as LuaType.None is distinct from an
        // explicit nil, which Cb accepts. Cc without values has nothing to capture and gives the
        // plain Always pattern.
        stack.PushFunctions(ModuleName,
            ("match", lpeg.Match), ("setmaxstack", lpeg.SetMaxStack), ("locale", Locale),
            ("version", s => Return(s, "1.0.2")), ("type", s => Return(s, s.IsObject<Pattern>(1) ? "pattern" : null)),
            ("P", s => Return(s, s.TypeOf(1) == LuaType.None ? throw LuaStack.ArgumentError(1, "value expected") : ToPattern(s, 1))),
            ("S", s => Return(s, SetOf(s.ExpectString(1).ToArray()))),
            ("R", s => Return(s, Ranges(s))),
            ("B", s => Return(s, Pattern.Behind(ToPattern(s, 1)))),
            ("V", s => Return(s, Pattern.Call(Name(s, 1)))),
            ("C", s => Capture(s, CaptureKind.Simple)),
            ("Cs", s => Capture(s, CaptureKind.Substitution)),
            ("Ct", s => Capture(s, CaptureKind.Table)),
            ("Cg", s => Capture(s, CaptureKind.Group, s.Hold(2))),
            ("Cf", s => Capture(s, CaptureKind.Fold, Function(s, 2))),
            ("Cmt", s => Capture(s, CaptureKind.MatchTime, Function(s, 2))),
            ("Cp", s => EmptyCapture(s, CaptureKind.Position)),
            ("Cc", s => s.Top == 0 ? Return(s, Pattern.Always) : EmptyCapture(s, CaptureKind.Constant, s.HoldFrom(1))),
            ("Cb", s => s.TypeOf(1) == LuaType.None ? throw LuaStack.ArgumentError(1, "value expected")
                : EmptyCapture(s, CaptureKind.Back, s.Hold(1))),
            ("Carg", s => EmptyCapture(s, CaptureKind.Argument, number: ArgumentNumber(s))));
        InstallOperators(stack, module: stack.Top);
        return 1;
    }

    /// <summary>
    /// Takes the module table's index and leaves the stack as it found it, so that Open can return
    /// that table from the top. Both operands of a binary pattern operator are converted, so a
    /// string or a number may stand on either side of a pattern.
    /// </summary>
    private static void InstallOperators(LuaStack stack, int module)
    {
        stack.PushFunctions(ModuleName,
            ("__mul", s => Return(s, Pattern.Sequence(ToPattern(s, 1), ToPattern(s, 2)))),
            ("__add", s => Return(s, Pattern.Choice(ToPattern(s, 1), ToPattern(s, 2)))),
            ("__sub", s => Return(s, Pattern.Difference(ToPattern(s, 1), ToPattern(s, 2)))),
            ("__pow", s => Return(s, Pattern.Repeat(ToPattern(s, 1), Count(s, 2)))),
            ("__unm", s => Return(s, Pattern.Not(ToPattern(s, 1)))),
            ("__len", s => Return(s, Pattern.And(ToPattern(s, 1)))),
            ("__div", Divide));
        // With the module as __index, its functions can be called as methods of a pattern, as in
        // p:match(s).
        stack.PushCopy(module);
        stack.SetField(-2, "__index"u8);
        stack.Push("lpeg-pattern");
        stack.SetField(-2, "__name"u8);
        stack.State.Objects.SetMetatable(typeof(Pattern), stack.ToTable(-1)!);
        stack.Pop();
    }

    private int Match(LuaStack stack)
    {
        var program = ToPattern(stack, 1).Program;
        var subject = stack.ExpectString(2);
        long init = stack.IsNil(3) ? 1 : stack.ExpectInteger(3);
        // Turns Lua's position, counted from 1 or back from the end, into an offset within the
        // subject. For 5 characters, 1 gives 0, -2 gives 3, 0 and 9 give 5, and -9 gives 0.
        int start = (int)Math.Clamp(init > 0 ? init - 1 : subject.Length + init, 0, subject.Length);
        // The machine takes the present stack top as the argument count and keeps its values just
        // above, so nothing extra may be left pushed here.
        return new MatchMachine(stack, subject, maxStack).Match(program, start);
    }

    private int SetMaxStack(LuaStack stack)
    {
        long limit = stack.ExpectInteger(1);
        // Zero, negative numbers and those beyond an int are errors, but one that is merely above
        // LargestMaxStack is lowered without notice: 5,000,000 becomes 1,000,000.
        maxStack = limit is > 0 and <= int.MaxValue ? (int)Math.Min(limit, LargestMaxStack) : throw LuaStack.ArgumentError(1, "out of range");
        return 0;
    }

    /// <summary>
    /// Fills the table it is given, replacing entries with the same names, or a new one when the
    /// argument is nil, and returns it.
    /// </summary>
    private static int Locale(LuaStack stack)
    {
        var table = stack.IsNil(1) ? stack.State.NewTable()
            : stack.IsTable(1) ? stack.ToTable(1)! : throw stack.BadArgument(1, "table");
        foreach (var (name, holds) in CharacterClasses) table.Set(name, Pattern.Set(holds));
        return Return(stack, table);
    }

    /// <summary>
    /// The second operand's type chooses the capture. A pattern there, as in "a" / p, is an invalid
    /// replacement value.
    /// </summary>
    private static int Divide(LuaStack stack) => stack.TypeOf(2) switch
    {
        LuaType.String => Capture(stack, CaptureKind.Text, stack.Hold(2)),
        LuaType.Table => Capture(stack, CaptureKind.Query, stack.Hold(2)),
        LuaType.Function => Capture(stack, CaptureKind.Function, stack.Hold(2)),
        LuaType.Number => Capture(stack, CaptureKind.Number, number: CaptureNumber(stack)),
        _ => throw LuaStack.ArgumentError(2, "invalid replacement value"),
    };

    // Numbered as the subject's captures are, by a short; the library's own check names the first argument.
    private static int CaptureNumber(LuaStack stack) =>
        stack.IsInteger(2) && stack.ToInteger(2) is >= 0 and <= short.MaxValue and var number
            ? (int)number
            : throw LuaStack.ArgumentError(1, "invalid number");

    private static Pattern ToPattern(LuaStack stack, int index) =>
        TryPattern(stack, index) ?? throw stack.BadArgument(index, "lpeg-pattern");

    /// <summary>
    /// Null means that the value cannot be a pattern, and leaves the error message to the caller. A
    /// function becomes a match-time capture around a pattern that always matches. The table's
    /// index is made absolute because ToGrammar pushes values, which would shift a relative one.
    /// </summary>
    private static Pattern? TryPattern(LuaStack stack, int index) => stack.TypeOf(index) switch
    {
        LuaType.String => Pattern.Literal(stack.ToBytes(index)!),
        LuaType.Number => Pattern.Any(Count(stack, index)),
        LuaType.Boolean => stack.ToBoolean(index) ? Pattern.Always : Pattern.Never,
        LuaType.Function => Pattern.Captured(CaptureKind.MatchTime, Pattern.Always, stack.Hold(index)),
        LuaType.Table => Pattern.Of(ToGrammar(stack, stack.Absolute(index))),
        _ => stack.Wrapped(index) as Pattern,
    };

    // The entry at 1 is the first rule or, when it is a string, that rule's name. A rule is a pattern or a value that P
    // turns into one without making a grammar of it.
    private static Grammar ToGrammar(LuaStack stack, int table)
    {
        stack.Reserve(3);
        object start = 1L;
        // In {"S", S = p} the start is "S"; in {p} the entry is no name, and the start stays 1.
        if (stack.GetItem(table, 1) is LuaType.String or LuaType.Number) start = stack.Hold(-1)!;
        stack.Pop();
        // As the library does, the initial rule is looked at before any other.
        stack.PushHeld(start);
        stack.Get(table);
        if (stack.IsNil(-1)) throw new LuaException("grammar has no initial rule");
        if (!IsRule(stack, -1)) throw new LuaException($"initial rule '{HeldValue.Describe(start)}' is not a pattern");
        stack.Pop();

        // The index is taken before the copies are pushed. With a top of 3 and two entries, the
        // pairs lie at 4 and 5, and at 6 and 7.
        int first = stack.Top + 1, count = CopyEntries(stack, table);
        List<Grammar.Rule> rules = [];
        for (int pair = first; pair < first + 2 * count; pair += 2)
        {
            object name = stack.Hold(pair)!;
            // An entry at 1 that only names the initial rule is not a rule itself.
            if (name is 1L && start is not 1L) continue;
            // IsRule must come first, since TryPattern alone would turn a nested table into a
            // grammar.
            var body = IsRule(stack, pair + 1) ? TryPattern(stack, pair + 1) : null;
            rules.Add(new(name, body ?? throw new LuaException($"rule '{HeldValue.Describe(name)}' is not a pattern")));
        }
        stack.SetTop(first - 1);
        return new(rules, start);
    }

    // A table in a grammar is not made into a grammar of its own.
    private static bool IsRule(LuaStack stack, int index) =>
        stack.TypeOf(index) is LuaType.String or LuaType.Number or LuaType.Boolean or LuaType.Function ||
        stack.Wrapped(index) is Pattern;

    // Pushes each key and its value. Reading the rules makes references, and so lets the collector run finalizers, which
    // must not find the table in the middle of a traversal: the traversal here pushes copies, which takes no memory.
    private static int CopyEntries(LuaStack stack, int table)
    {
        int count = 0;
        for (stack.PushNil(); stack.Next(table); stack.Pop()) count++;
        // Room is made between the two traversals, not during the copying. It covers each pair and
        // the extra key that Next takes to go on.
        stack.Reserve(2 * count + 1);

        int copied = 0;
        // The pair stays on the stack, and a copy of its key is pushed for Next to consume.
        for (stack.PushNil(); stack.Next(table); stack.PushCopy(-2))
        {
            // More entries than were counted would outgrow the reserved room; fewer are fine, as
            // the number copied is what is returned.
            if (++copied > count) throw new LuaException("the grammar changed while it was read");
        }
        return copied;
    }

    /// <summary>
    /// Repeated characters make no difference, and an empty string gives a set without members.
    /// </summary>
    private static Pattern SetOf(byte[] characters) => Pattern.Set(character => characters.Contains((byte)character));

    private static Pattern Ranges(LuaStack stack)
    {
        var ranges = Enumerable.Range(1, stack.Top).Select(index => stack.ExpectString(index).ToArray()).ToList();
        // The index found counts from 0 and arguments from 1: for R("az", "0") it is 1, and the
        // error names argument 2.
        if (ranges.FindIndex(range => range.Length != 2) is var wrong and >= 0)
            throw LuaStack.ArgumentError(wrong + 1, "range must have two characters");
        // Both ends belong to a range. A reversed one such as "za" holds nothing, and neither does
        // a call without arguments.
        return Pattern.Set(character => ranges.Exists(range => character >= range[0] && character <= range[1]));
    }

    private static int Capture(LuaStack stack, CaptureKind kind, object? value = null, int number = 0) =>
        Return(stack, Pattern.Captured(kind, ToPattern(stack, 1), value, number));

    /// <summary>
    /// For captures that take no pattern argument: they wrap Always, and so consume nothing.
    /// </summary>
    private static int EmptyCapture(LuaStack stack, CaptureKind kind, object? value = null, int number = 0) =>
        Return(stack, Pattern.Captured(kind, Pattern.Always, value, number));

    /// <summary>
    /// The name is only held here; Grammar.Find looks it up among the rules of a grammar.
    /// </summary>
    private static object Name(LuaStack stack, int index) =>
        stack.Hold(index) ?? throw LuaStack.ArgumentError(index, "non-nil value expected");

    private static object Function(LuaStack stack, int index) =>
        stack.IsFunction(index) ? stack.Hold(index)! : throw stack.BadArgument(index, "function");

    // Extra arguments of a match are numbered from 1, and there can be no more of them than a short counts.
    private static int ArgumentNumber(LuaStack stack) =>
        stack.ExpectInteger(1) is var number && number is > 0 and <= short.MaxValue
            ? (int)number
            : throw LuaStack.ArgumentError(1, "invalid argument index");

    /// <summary>
    /// The lower bound leaves out int.MinValue, whose negation does not fit an int: -2147483647
    /// passes and -2147483648 is an error.
    /// </summary>
    private static int Count(LuaStack stack, int index) =>
        stack.ExpectInteger(index) is var count && count >= -int.MaxValue && count <= int.MaxValue
            ? (int)count
            : throw LuaStack.ArgumentError(index, "number out of range");

    private static int Return(LuaStack stack, object? value)
    {
        stack.PushAny(value);
        return 1;
    }
}
