namespace Lua;

/// <summary>The names that may have been meant in place of one that is not there.</summary>
public static class NearNames
{
    /// <summary>The number of letters to add, drop or change to go from one name to the other, whatever their case.</summary>
    public static int Distance(string from, string to)
    {
        int[] row = [.. Enumerable.Range(0, to.Length + 1)];
        foreach (char letter in from)
        {
            int diagonal = row[0]++;
            for (int i = 1; i <= to.Length; i++)
            {
                int change = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(to[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = int.Min(change, int.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }

    /// <summary>Whether a name is close enough to another to be a slip of the hand: a letter in four may differ.</summary>
    public static bool IsSlip(string name, string other) => Distance(name, other) <= 1 + name.Length / 4;

    /// <summary>At most <paramref name="count"/> of some names, the nearest first, and of equally near ones the first in order.</summary>
    public static List<string> Nearest(string name, IEnumerable<string> names, int count) =>
    [
        .. names.Distinct().OrderBy(other => Distance(name, other)).ThenBy(other => other, StringComparer.Ordinal).Take(count),
    ];
}
