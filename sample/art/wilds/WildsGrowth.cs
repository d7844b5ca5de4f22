/*
 * Scatters plants and rocks over the land, rings it with a fence and writes it all as one JSON
 * template. Make runs the passes in turn, and each one adds its objects' text to a shared builder
 * through Add. Strew walks a grid and asks a rule such as ForestAt for a prop's name, where null
 * leaves the cell bare. The passes with chance in them share one random generator, so their order
 * is part of the result.
 */
using System.Text;
using static Outpost.Art.WildsLand;

namespace Outpost.Art;

/// <summary>Writes the template of all that is strewn over the wilds, with the unseen fence at the forest's edge.</summary>
internal sealed class WildsGrowth : IArtTopic
{
    private const int FenceLengths = 72, HedgePlants = 210;

    private readonly StringBuilder objects = new();
    /// <summary>
    /// The fixed seed gives the same land on each run. Adding, dropping or moving a single draw
    /// changes what comes after it.
    /// </summary>
    private readonly Random random = new(5);

    public void Make(ArtFolder folder)
    {
        Fence();
        Strew(2.7f, ForestAt, 1.05f, 1.55f);
        Hedge();
        Strew(3.4f, CopseAt, 0.9f, 1.25f);
        Strew(1.35f, UndergrowthAt, 0.7f, 1.2f);
        folder.Write("scenery/wilds/growth.json", Encoding.UTF8.GetBytes($"{{ \"children\": {{\n{objects}}} }}\n"));
    }

    /// <summary>
    /// The margin counts differently for each: 2.2 means more than 3.2 from a path, 1.2 from a
    /// clearing and 2.2 from the pond.
    /// </summary>
    private static bool IsOpen(Vector2 place, float margin) =>
        FromPath(place) > margin + 1f && FromClearing(place) > margin - 1f && FromPond(place) > margin;

    private string? ForestAt(Vector2 place)
    {
        // The camera looks from the south, where trees near the edge would hide the hero.
        float beyond = BeyondEdge(place), setback = 1.8f + 3.2f * Ramp(-0.2f, -0.8f, place.Normalized.Y);
        // The strip nearer than 1.8 is left to the hedge, which stands 0.3 to 1.1 beyond the edge.
        if (beyond is < 1.8f or > 15f) return null;
        // The setback is 1.8 on most sides and grows to 5 in the south, so a place 3 beyond the
        // edge gets a bush there but a tree in the north.
        if (beyond < setback) return "bush";
        return Noise.Smooth(place / 9f, 6) > 0.68f ? Pick("oak", "oak", "maple") : "pine";
    }

    private string? CopseAt(Vector2 place)
    {
        // These tests run from special to general: closed ground first, then the grove, then thick
        // copses, and last the scattered props.
        if (BeyondEdge(place) > -1.5f || !IsOpen(place, 2.2f)) return null;
        if (Vector2.Distance(place, Grove) < 12f) return Chance(0.7f) ? "maple" : null;
        if (Noise.Smooth(place / 8f, 12) > 0.47f) return Chance(0.78f) ? Pick("oak", "oak", "pine", "pine", "pine") : "bush";
        // A repeated name is likelier: of the 40% that get something, bush and rock take a quarter
        // each and the others an eighth each.
        return Chance(0.4f) ? Pick("bush", "bush", "rock", "rock", "stump", "log", "oak", "boulder") : null;
    }

    private string? UndergrowthAt(Vector2 place)
    {
        if (BeyondEdge(place) > 0f) return null;
        // Lilies grow more than 1 inside the waterline and reeds from there to 0.4 outside it. The
        // rest, up to 1.2, stays bare.
        if (FromPond(place) is < 1.2f and var shore)
            return shore < -1f ? Chance(0.2f) ? "lily" : null : shore < 0.4f && Chance(0.45f) ? "reeds" : null;
        if (FromPath(place) < 1.6f || FromClearing(place) < -2.2f) return Chance(0.06f) ? "pebbles" : null;
        if (Noise.Smooth(place / 4f, 20) > 0.72f) return Chance(0.55f) ? "flowers" : null;
        // A quarter of the places get something, and 8% of those are toadstools, which makes 2% in
        // all.
        return Chance(0.25f) ? Chance(0.08f) ? "toadstools" : "grass" : null;
    }

    /// <summary>Asks what grows at one random place in each cell of a grid.</summary>
    private void Strew(float cell, Func<Vector2, string?> propAt, float minScale, float maxScale)
    {
        for (float z = -Extent / 2f; z < Extent / 2f - cell; z += cell)
        {
            for (float x = -Extent / 2f; x < Extent / 2f - cell; x += cell)
            {
                // Staying 0.1 to 0.9 of the way across a cell keeps neighbours at least a fifth of
                // a cell apart, about 0.54 for the forest's 2.7.
                var place = new Vector2(x, z) + new Vector2(random.Between(0.1f, 0.9f), random.Between(0.1f, 0.9f)) * cell;
                if (propAt(place) is { } prop) Plant(prop, place, random.Between(minScale, maxScale));
            }
        }
    }

    private void Plant(string prop, Vector2 place, float scale)
    {
        // What stands beyond the fence needs no collider, so it is the bare model.
        string source = BeyondEdge(place) > -0.2f ? "models/props" : "scenery/props";
        // A lily floats, so it takes the water's level and not that of the ground.
        float height = prop == "lily" ? WaterLevel : HeightAt(place);
        Add(prop, place, height, random.Next(360), FormattableString.Invariant(
            $"\"include\": \"{source}/{prop}\", \"scale\": {scale:0.##}"));
    }

    private void Fence()
    {
        for (int i = 0; i < FenceLengths; i++)
        {
            // Each length is the straight line between two points on the edge, 5 degrees apart as
            // seen from the middle.
            Vector2 from = AtEdge((float)i / FenceLengths, 0.3f), along = AtEdge((i + 1f) / FenceLengths, 0.3f) - from;
            // X comes first, so yaw 0 faces along Z, which is the box's long side.
            float yaw = float.RadiansToDegrees(float.Atan2(along.X, along.Y));
            // The extra 0.6 makes each box reach 0.3 past both its ends, so that no gap opens
            // where two meet at an angle.
            Add("fence", from + along / 2f, 0f, yaw, FormattableString.Invariant(
                $"\"layer\": \"small_obstacle\", \"BoxCollider\": {{ \"size\": [1, 8, {along.Length() + 0.6f:0.##}] }}"));
        }
    }

    /// <summary>Hides the fence, and leaves no gap that looks like a way through.</summary>
    private void Hedge()
    {
        for (int i = 0; i < HedgePlants; i++)
        {
            // The nearest plants stand on the fence's own line, 0.3 beyond the edge, and the
            // others up to 0.8 behind it.
            var place = AtEdge((float)i / HedgePlants, random.Between(0.3f, 1.1f));
            Plant(Chance(0.18f) ? "rock" : "bush", place, random.Between(1.05f, 1.6f));
        }
    }

    /// <param name="turn">The share of the way round.</param>
    private static Vector2 AtEdge(float turn, float beyond)
    {
        // Sine goes to X and cosine to Y, so 0 is north and 0.25 is east.
        var (sin, cos) = float.SinCos(float.Tau * turn);
        return new Vector2(sin, cos) * (EdgeRadius(new(sin, cos)) + beyond);
    }

    /// <summary>
    /// The members are pasted in as JSON text and must not end in a comma, as one follows.
    /// Invariant formatting keeps the decimal point a dot on any machine. The place's Y becomes the
    /// third coordinate, with the height between.
    /// </summary>
    private void Add(string name, Vector2 place, float height, float yaw, string members) =>
        objects.Append(FormattableString.Invariant($"  \"{name}\": {{ {members}, \"rotation\": [0, {yaw:0.#}, 0], "))
            .Append(FormattableString.Invariant($"\"position\": [{place.X:0.##}, {height:0.##}, {place.Y:0.##}] }},\n"));

    private bool Chance(float share) => random.NextSingle() < share;

    private string Pick(params string[] props) => props[random.Next(props.Length)];
}
