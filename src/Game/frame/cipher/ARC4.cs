namespace Encry;

/// <summary>
/// The RC4 stream cipher. Every call starts the key stream afresh, so that processing twice restores the bytes; that also makes
/// it a way to obscure data, not to keep it secret.
/// </summary>
public sealed class ARC4
{
    private readonly byte[] noChangePerm = new byte[256], perm = new byte[256];
    private byte x, y;

    /// <summary>A cipher that changes nothing until a key is scheduled.</summary>
    public ARC4() { }

    /// <summary>A cipher with its key scheduled.</summary>
    public ARC4(byte[] key) => KeySetup(key);

    /// <summary>False until a key is scheduled.</summary>
    public bool ready { get; private set; }

    /// <summary>The key last given; only KeySetup puts one to use.</summary>
    public byte[]? key { get; set; }

    /// <summary>Runs the key schedule.</summary>
    public void KeySetup(byte[] key)
    {
        ArgumentOutOfRangeException.ThrowIfZero(key.Length);
        this.key = key;
        for (int i = 0; i < 256; i++) noChangePerm[i] = (byte)i;
        byte j = 0;
        for (int i = 0; i < 256; i++)
        {
            j += (byte)(noChangePerm[i] + key[i % key.Length]);
            (noChangePerm[i], noChangePerm[j]) = (noChangePerm[j], noChangePerm[i]);
        }
        ready = true;
    }

    /// <summary>Transforms a range in place; does nothing without a buffer or a key.</summary>
    public void Process(byte[]? buffer, int start, int count)
    {
        if (buffer is not null && ready) InternalTransformBlock(buffer, start, count, buffer, start);
    }

    /// <summary>The transformed copy of some bytes: the form for scripts, whose strings cannot change in place.</summary>
    public byte[] Processed(byte[] bytes)
    {
        byte[] copy = [.. bytes];
        Process(copy, 0, copy.Length);
        return copy;
    }

    /// <summary>Transforms a range into another buffer.</summary>
    public void InternalTransformBlock(byte[] input, int inputOffset, int count, byte[] output, int outputOffset)
    {
        Span<byte> from = input.AsSpan(inputOffset, count), to = output.AsSpan(outputOffset, count);
        Reset();
        for (int i = 0; i < count; i++)
        {
            y += perm[++x];
            (perm[x], perm[y]) = (perm[y], perm[x]);
            to[i] = (byte)(from[i] ^ perm[(byte)(perm[x] + perm[y])]);
        }
    }

    /// <summary>Goes back to the start of the key stream.</summary>
    public void Reset()
    {
        noChangePerm.CopyTo(perm, 0);
        x = y = 0;
    }
}
