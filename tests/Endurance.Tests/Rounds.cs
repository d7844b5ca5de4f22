namespace Outpost.Endurance.Tests;

/// <summary><c>./test</c> plays a short round of each kind, and <c>./test --long</c> the long ones.</summary>
internal static class Rounds
{
    public static bool AreLong { get; } = Environment.GetEnvironmentVariable("OUTPOST_LONG_ROUNDS") == "1";

    /// <summary>The same in every run, unless OUTPOST_SEED gives another.</summary>
    public static int Seed { get; } = int.TryParse(Environment.GetEnvironmentVariable("OUTPOST_SEED"), out int seed) ? seed : 1;

    public static int Length(int brief, int full) => AreLong ? full : brief;

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
