/*
 * Makes damaged copies of sound bytes and hands them to a reader one at a time, under a watchdog.
 * Feed seeds its random source from Rounds.Seed and names the mutation in each failure, so a
 * failing copy can be made again with the same seed, data and count.
 */
using System.Text;

namespace Outpost.Endurance.Tests;

/// <summary>Damages sound data in the ways that readers stumble over.</summary>
internal static class Mutations
{
    private static readonly byte[][] Numbers =
        [[0], [0xFF], [0x7F], [0x80], [0, 0, 0, 0], [0xFF, 0xFF, 0xFF, 0xFF], [0xFF, 0xFF, 0xFF, 0x7F], [0x7F, 0xFF, 0xFF, 0xFF],
            [0, 0, 0, 0x40], [0xFF, 0xFF, 0xFF, 0xFF, 0x07], [0x80, 0x80, 0x80, 0x80, 0x01]];

    private static readonly byte[][] Words =
        [.. @"../ ../../ / \ - . , : "" { } [ ] null -1 99999999999 1e999 \ud800 \u0000".Split(' ')
            .Append("\n").Append(new string('[', 20_000)).Select(Encoding.ASCII.GetBytes)];

    /// <summary>Gives a reader damaged copies. It fails the test by throwing, hanging or taking memory without bounds.</summary>
    public static void Feed(byte[] sound, int count, Action<byte[]> read)
    {
        var random = new Random(Rounds.Seed);
        for (int number = 0; number < count; number++)
        {
            byte[] damaged = sound;
            // Damage needs at least one byte, so the faults stop once a cut has left nothing.
            for (int faults = random.Next(1, 4); faults > 0 && damaged is not []; faults--) damaged = Damage(damaged, random);

            string attempt = $"mutation {number} of {sound.Length} bytes, from byte {sound.AsSpan().CommonPrefixLength(damaged)}";
            using var watchdog = new Watchdog(attempt);
            try { read(damaged); }
            catch (Exception exception) { throw new InvalidOperationException($"Failed at {attempt}.", exception); }
            Assert.False(watchdog.IsRunaway, $"Memory runs away at {attempt}.");
        }
    }

    private static byte[] Damage(byte[] data, Random random)
    {
        // Headers and directories, which hold the lengths, lie at either end.
        int near = random.Next(int.Min(data.Length, 256));
        // Of 1,000 bytes, a quarter of the picks fall in 0 to 255, a quarter in 744 to 999, and
        // the rest anywhere.
        int at = random.Next(4) switch { 0 => near, 1 => data.Length - 1 - near, _ => random.Next(data.Length) };
        int end = int.Min(at + random.Next(1, 17), data.Length);
        return random.Next(12) switch
        {
            0 => data[..at],
            1 => [.. data[..at], .. data[end..]],
            2 => [.. data[..end], .. data[at..]],
            3 => [.. data[..at], .. random.Pick(Words), .. data[at..]],
            4 => [.. data[..at], .. random.Pick(Words), .. data[end..]],
            5 => Overwrite(random.Pick(Words)),
            6 or 7 or 8 => Overwrite(random.Pick(Numbers)),
            _ => Overwrite([(byte)(data[at] ^ 1 << random.Next(8))]),
        };

        // Writing past the end lengthens the data: 4 bytes at position 8 of 10 give 12.
        byte[] Overwrite(byte[] with) => [.. data[..at], .. with, .. data.Skip(at + with.Length)];
    }
}
