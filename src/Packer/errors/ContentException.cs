using FrameWork;
using Lua;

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
        var nearestFirst = NearNames.Nearest(name, validNames, int.MaxValue);
        string guess = nearestFirst is [var best, ..] && NearNames.IsSlip(name, best)
            ? $" Did you mean '{best}'?"
            : "";
        string list = string.Join(", ", nearestFirst.Take(MostListed).Order(StringComparer.OrdinalIgnoreCase));
        string more = nearestFirst.Count > MostListed ? $" and {nearestFirst.Count - MostListed} more" : "";
        return new(place, $"'{name}' is no {what}.{guess} {(list is "" ? "There are none." : $"Valid: {list}{more}.")}");
    }
}
