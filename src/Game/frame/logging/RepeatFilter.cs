namespace FrameWork;

/// <summary>
/// Lets the first of identical warnings and errors through and counts the others, so that an error in every frame is read
/// once and does not bury the lines around it. Any thread.
/// </summary>
public sealed class RepeatFilter
{
    // Errors whose text changes each time (an id, a time) would otherwise fill it. Beyond this many, new ones pass uncounted.
    private const int MaxKept = 512;

    private readonly Dictionary<(bool IsError, string Message, string Stack), Repeat> seen = [];
    private readonly List<Repeat> order = [];
    private readonly Lock gate = new();

    /// <summary>Whether an entry was let through before; if so, it is counted. Information is never held back.</summary>
    public bool IsRepeat(LogKind kind, string message, string? stack)
    {
        if (kind <= LogKind.Info) return false;
        var key = (kind != LogKind.Warning, message, WithoutHostFrames(stack));
        lock (gate)
        {
            if (seen.TryGetValue(key, out var repeat))
            {
                repeat.Count++;
                return true;
            }
            if (seen.Count < MaxKept)
            {
                repeat = new Repeat(key.Item1, message);
                seen.Add(key, repeat);
                order.Add(repeat);
            }
            return false;
        }
    }

    /// <summary>
    /// One line for each entry that came again since the last call, in the order of their first appearance, such as
    /// "the same error 113 more times: app/main:7: attempt to index a nil value".
    /// </summary>
    public List<string> TakeSummaries()
    {
        List<string> lines = [];
        lock (gate)
        {
            foreach (var repeat in order.Where(repeat => repeat.Count > 0))
            {
                string time = repeat.Count == 1 ? "time" : "times";
                lines.Add($"the same {(repeat.IsError ? "error" : "warning")} {repeat.Count} more {time}: {repeat.FirstLine}");
                repeat.Count = 0;
            }
        }
        return lines;
    }

    // The runtime's frames of one place differ once it has compiled the methods there again, inlining some. What else the
    // stack holds, such as a script's traceback, tells the places apart.
    private static string WithoutHostFrames(string? stack) => stack is null or "" ? ""
        : string.Join('\n', stack.Split('\n').Where(line => !line.TrimStart().StartsWith("at ", StringComparison.Ordinal)));

    private sealed class Repeat(bool isError, string message)
    {
        public readonly bool IsError = isError;
        public readonly string FirstLine = message.Split('\n', 2)[0];
        public int Count;
    }
}
