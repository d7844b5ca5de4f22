namespace FrameWork;

/// <summary>Why the game cannot start, in words that say what to do. It is logged without a stack.</summary>
public sealed class StartFailure(string message) : Exception(message);
