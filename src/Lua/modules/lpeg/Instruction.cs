namespace Lua.Modules;

internal enum Operation
{
    Literal, Set, Any, Behind,

    /// <summary>Consumes every following character of a set.</summary>
    Span,

    /// <summary>Goes on when the next character is in a set, and jumps otherwise; consumes nothing.</summary>
    Test,

    /// <summary>Fails where the subject goes on with a text; consumes nothing.</summary>
    NotLiteral,

    /// <summary>Jumps where the subject goes on with a text, and goes on otherwise; consumes nothing.</summary>
    TestLiteral,

    /// <summary>Saves the state, to go on at the target if what follows fails.</summary>
    Choice,

    /// <summary>Drops the saved state and jumps.</summary>
    Commit,

    /// <summary>Moves the saved state up to the present one and jumps: one more turn of a loop.</summary>
    PartialCommit,

    /// <summary>Goes back to the saved state, drops it and jumps: a successful look-ahead.</summary>
    BackCommit,

    /// <summary>Drops the saved state and fails.</summary>
    FailTwice,

    Fail, Jump, Call, Return, OpenCapture, CloseCapture, CloseMatchTime, End,
}

/// <param name="Operand">The node that holds the characters, the count or the capture.</param>
/// <param name="Target">The address to jump to.</param>
internal readonly record struct Instruction(Operation Operation, Pattern Operand, int Target)
{
    // Copied out of the operand, so that the machine reaches them in one step.
    public readonly bool[] Members = Operand?.Members!;
    public readonly byte[] Bytes = Operand?.Bytes!;
    public readonly int Count = Operand?.Count ?? 0;
}
