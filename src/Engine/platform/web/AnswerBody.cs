namespace Engine.Platform;

/// <summary>
/// The bounds of an HTTP answer's body. Every reader of answers takes its body through <see cref="AnswerBody"/> with these, on
/// worker threads and in routines alike.
/// </summary>
/// <param name="MaxLength">Bytes. A body that announces more fails before it is read, and one that brings more, at its first byte
/// beyond.</param>
/// <param name="TimeOut">Milliseconds from the reader's start; 0 or less gives <see cref="AnswerBody.ReadTimeOut"/>.</param>
/// <param name="Paced">The deadline moves on by a second for each 4 KB that has come, so that an honest slow link finishes and a
/// server that trickles does not; without it the whole body must have come within the time-out.</param>
public readonly record struct AnswerLimits(long MaxLength, int TimeOut, bool Paced = true)
{
    /// <summary>The longest answer that any request takes, in bytes: the game's messages are far shorter.</summary>
    public const int MaxAnswerSize = 64 << 20;

    /// <summary>The time-out in milliseconds, <see cref="AnswerBody.ReadTimeOut"/> in place of none.</summary>
    public int Patience => TimeOut > 0 ? TimeOut : AnswerBody.ReadTimeOut;
}

/// <summary>
/// The body of one HTTP answer, read within its <see cref="AnswerLimits"/>: no read waits longer than
/// <see cref="ReadTimeOut"/>, the body must keep pace with its deadline, and it never brings more than its most. A time-out
/// throws <see cref="TimeoutException"/>, a body that is too long <see cref="InvalidDataException"/>. One thread at a time.
/// </summary>
public sealed class AnswerBody
{
    /// <summary>Milliseconds that one read of a body may wait.</summary>
    public const int ReadTimeOut = 300_000;

    /// <summary>
    /// Slower than any connection that a player would wait for, and fast enough that a server which trickles cannot hold a
    /// reader without end.
    /// </summary>
    public const long SlowestBytesPerSecond = 4096;

    private readonly Stream body;
    private readonly AnswerLimits limits;
    private readonly long start;

    static AnswerBody() => Statics.OnReset(() => Clock = TimeProvider.System);

    /// <param name="start">The moment, from <see cref="Now"/>, that the time-out counts from.</param>
    /// <exception cref="InvalidDataException">The answer announces more than the most.</exception>
    public AnswerBody(HttpContent content, AnswerLimits limits, long start)
    {
        if (content.Headers.ContentLength > limits.MaxLength) throw TooLong(limits.MaxLength);
        (this.limits, this.start) = (limits, start);
        Announced = content.Headers.ContentLength;
        body = content.ReadAsStream();
    }

    /// <summary>The clock of every time-out of a request; a test may stand in for it and move it by hand.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Milliseconds on <see cref="Clock"/>.</summary>
    public static long Now => (long)(Clock.GetTimestamp() * (1000.0 / Clock.TimestampFrequency));

    /// <summary>The length that the answer announces, if it does.</summary>
    public long? Announced { get; }

    /// <summary>Bytes that have come so far.</summary>
    public long Received { get; private set; }

    /// <summary>The moment, from <see cref="Now"/>, by which the body must have come in whole, at the pace so far.</summary>
    public long Deadline =>
        start + limits.Patience + (limits.Paced ? Received * 1000 / SlowestBytesPerSecond : 0);

    /// <summary>The failure of an answer that is longer than a reader takes.</summary>
    public static InvalidDataException TooLong(long maxLength) =>
        new($"The answer is longer than {maxLength} bytes, the most that is taken here.");

    /// <summary>A limit that is cancelled after some milliseconds on <see cref="Clock"/>, or with another token.</summary>
    public static TimeLimit CancelAfter(long milliseconds, CancellationToken also = default) => new(milliseconds, also);

    /// <summary>Some bytes of the body; 0 at its end. A body cut short of its announced length throws.</summary>
    public async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        long left = Deadline - Now;
        if (left <= 0) throw TimedOut();
        // One byte beyond the most tells a body that is too long.
        var room = buffer[..(int)long.Min(buffer.Length, limits.MaxLength + 1 - Received)];
        using var limit = CancelAfter(long.Min(left, ReadTimeOut), cancel);
        int read;
        try { read = await body.ReadAsync(room, limit.Token).ConfigureAwait(false); }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested) { throw TimedOut(); }
        if ((Received += read) > limits.MaxLength) throw TooLong(limits.MaxLength);
        return read;
    }

    /// <summary>As <see cref="ReadAsync"/>, blocking the calling thread.</summary>
    public int Read(Memory<byte> buffer, CancellationToken cancel = default) =>
        ReadAsync(buffer, cancel).AsTask().GetAwaiter().GetResult();

    /// <summary>Copies the body to its end.</summary>
    public async Task CopyToAsync(Stream target, CancellationToken cancel = default)
    {
        byte[] chunk = new byte[16384];
        for (int read; (read = await ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0;)
            await target.WriteAsync(chunk.AsMemory(0, read), cancel).ConfigureAwait(false);
    }

    /// <summary>The whole body.</summary>
    public async Task<byte[]> ReadAllAsync(CancellationToken cancel = default)
    {
        using var received = new MemoryStream((int)long.Min(Announced ?? 0, limits.MaxLength));
        await CopyToAsync(received, cancel).ConfigureAwait(false);
        return received.Length == received.Capacity ? received.GetBuffer() : received.ToArray();
    }


    /// <summary>The time-out's own failure, as every reader reports it.</summary>
    public static TimeoutException TimedOut() => new("The request timed out.");

    /// <summary>A token that one time-out on <see cref="Clock"/> or another token cancels.</summary>
    public readonly struct TimeLimit : IDisposable
    {
        private readonly CancellationTokenSource timer, linked;

        public TimeLimit(long milliseconds, CancellationToken also)
        {
            timer = new(TimeSpan.FromMilliseconds(long.Clamp(milliseconds, 0, int.MaxValue)), Clock);
            linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, also);
        }

        public CancellationToken Token => linked.Token;

        /// <summary>Whether the time ran out, rather than the other token.</summary>
        public bool HasTimedOut => timer.IsCancellationRequested;

        public void Dispose()
        {
            linked.Dispose();
            timer.Dispose();
        }
    }
}
