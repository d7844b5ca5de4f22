namespace Packer;

/// <summary>A fault in the content. The packer reports it and goes on to find the others.</summary>
public class ContentException(Place place, string message) : Exception(message)
{
    public Place Place { get; } = place;

    /// <summary>A name that is none of the valid ones. The message suggests the nearest, and lists them.</summary>
    /// <param name="what">Such as "layer" or "member of Light".</param>
    public static ContentException Unknown(Place place, string what, string name, IEnumerable<string> validNames)
    {
        const int MostListed = 40;
        string[] nearestFirst =
            [.. validNames.Distinct().OrderBy(valid => Distance(name, valid)).ThenBy(valid => valid, StringComparer.Ordinal)];
        string guess = nearestFirst is [var best, ..] && Distance(name, best) <= 1 + name.Length / 4
            ? $" Did you mean '{best}'?"
            : "";
        string list = string.Join(", ", nearestFirst.Take(MostListed).Order(StringComparer.OrdinalIgnoreCase));
        string more = nearestFirst.Length > MostListed ? $" and {nearestFirst.Length - MostListed} more" : "";
        return new(place, $"'{name}' is no {what}.{guess} {(list is "" ? "There are none." : $"Valid: {list}{more}.")}");
    }

    // The number of letters to add, drop or change.
    private static int Distance(string from, string to)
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
}
