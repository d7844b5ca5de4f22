using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>Keys of 64 bits, wide enough that equal keys may be taken for equal contents.</summary>
internal static class Hashing
{
    public static ulong Mix(ulong key, ulong value) => Scramble(Scramble(key) + value);

    public static ulong Mix(int first, int second) => Scramble((ulong)(uint)first << 32 | (uint)second);

    public static ulong Mix(int key, Vector4 value) =>
        Mix(Mix((ulong)key, Unsafe.BitCast<Vector2, ulong>(new(value.X, value.Y))),
            Unsafe.BitCast<Vector2, ulong>(new(value.Z, value.W)));

    // The output step of SplitMix64.
    private static ulong Scramble(ulong bits)
    {
        bits += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
