/*
 * Builds each island in map coordinates and writes it as a model. Land makes the ground from the
 * heights that Isle gives, the landmarks are then set at fixed spots on it, and Scatter fills the
 * free ground with trees and rocks. Scatter knows nothing of the landmarks, so the test passed to
 * it has to keep them clear: move a landmark and its test may need to move too.
 */
namespace Outpost.Art;

/// <summary>The three islands of the world map, each in its place and with all that stands on it.</summary>
internal sealed class Islands : IArtTopic
{
    private const int Spokes = 36;

    public void Make(ArtFolder folder)
    {
        folder.Write("models/map/wilds.glb", Wilds());
        folder.Write("models/map/home.glb", Home());
        folder.Write("models/map/peak.glb", Peak());
    }

    private static MeshBuilder Wilds()
    {
        var isle = Isle.Wilds;
        var land = Land(isle, Palette.Grass).Add(Miniatures.Ruin(), isle.Spot(4f, -7f));
        // The distance test keeps the ruin and the ground just in front of it open. Of seven equal
        // draws, three give pines, two green trees, one an autumn tree and one a rock.
        Scatter(land, isle, 130, spot => Vector3.Distance(spot, isle.Spot(5f, -8f)) > 6.5f, random => random.Next(7) switch
        {
            0 => Miniatures.Broadleaf(Palette.Autumn),
            1 or 2 => Miniatures.Broadleaf(Palette.Leaf),
            3 => Miniatures.Rock(Palette.Stone),
            _ => Miniatures.Pine(Palette.Pine),
        });
        return land;
    }

    private static ModelNode Home()
    {
        var isle = Isle.Home;
        var land = Land(isle, Palette.Grass.Lighter(0.08f))
            .Add(Miniatures.House(Palette.Brick), isle.Spot(-2.5f, 0f), new(0f, 25f, 0f), new(1.25f))
            .Add(Miniatures.House(Palette.Blue), isle.Spot(-5f, -6f), new(0f, -50f, 0f), new(0.8f))
            .Add(Miniatures.Field(), isle.Spot(4f, -5.5f), new(0f, -15f, 0f))
            .Add(Miniatures.Mill(), isle.Spot(5.5f, 3f));
        // Centre.Y is a z on the map. Trees keep to the outer ground and to z above the centre's
        // less 3, which leaves out both houses, the field and the mill.
        Scatter(land, isle, 50, spot => isle.Outwards(spot.XZ) > 0.6f && spot.Z > isle.Centre.Y - 3f,
            random => Miniatures.Broadleaf(random.Next(3) == 0 ? Palette.Pink : Palette.Leaf));

        var home = new ModelNode("home", land);
        // The sails are a node of their own so that they can turn. They share the mill's spot, and
        // 1.9 towards the front clears its cap, whose radius is 1.7.
        home.Add("Sails", Miniatures.MillSails(), isle.Spot(5.5f, 3f) + new Vector3(0f, 5f, -1.9f));
        return home;
    }

    private static MeshBuilder Peak()
    {
        var isle = Isle.Peak;
        var land = Land(isle, Palette.Moss)
            .Add(Miniatures.Mountain(8f, 15f), isle.Spot(0f, 3f))
            .Add(Miniatures.Mountain(5.5f, 10f), isle.Spot(6.5f, 0f), new(0f, 40f, 0f))
            .Add(Miniatures.Mountain(5f, 8f), isle.Spot(-6.5f, 3f), new(0f, 80f, 0f))
            .Add(Miniatures.Keep(), isle.Spot(-1f, -8f), new(0f, 10f, 0f));
        Scatter(land, isle, 90, spot => isle.Outwards(spot.XZ) > 0.55f && Vector3.Distance(spot, isle.Spot(-1f, -9f)) > 5f,
            random => random.Next(3) == 0 ? Miniatures.Rock(Palette.Slate) : Miniatures.Pine(Palette.Pine.Darker(0.15f)));
        return land;
    }

    private static MeshBuilder Land(Isle isle, Color grass)
    {
        // From the shore inwards, as parts of the way to the waterline. 1.05 lies under the sea,
        // which hides the rim; 0.85 and 0.78 are the foot and the top of the bank in
        // Isle.GroundAt; 0 closes the middle.
        float[] rings = [1.05f, 0.85f, 0.78f, 0.64f, 0.48f, 0.3f, 0f];
        var land = new MeshBuilder().Loft(grass, [.. rings.Select(Ring)]).Paint((centre, _, _) => centre.Y switch
        {
            < 0.8f => Palette.Sand,
            < Isle.Meadow - 0.1f => Palette.Dirt,
            _ => grass,
        });
        return land.Mottle(0.035f);

        // Each ring is turned half a spoke further than the one before: ring 0 starts at 0
        // degrees, ring 1 at 5.
        Vector3[] Ring(float outwards, int index) =>
            [.. Enumerable.Range(0, Spokes).Select(i => isle.GroundAt(isle.PointAt((i + index / 2f) * 360f / Spokes, outwards)))];
    }

    /// <summary>Tries so many random spots, and builds on those that are allowed and not crowded.</summary>
    private static void Scatter(
        MeshBuilder land, Isle isle, int tries, Predicate<Vector3> allowed, Func<Random, MeshBuilder> make)
    {
        // The seed gives the same island on every run. Each draw shifts those after it, so an
        // added or reordered draw rearranges the rest.
        var random = new Random(isle.Seed);
        List<Vector3> taken = [];
        for (int i = 0; i < tries; i++)
        {
            // The square root spreads spots evenly over the area: a draw of 0.25 lands halfway
            // out, as that inner disc holds a quarter of the ground. The limit of 0.74 stays on
            // the meadow, short of the bank at 0.78.
            var spot = isle.GroundAt(isle.PointAt(random.Between(0f, 360f), 0.74f * float.Sqrt(random.NextSingle())));
            if (!allowed(spot) || taken.Exists(other => Vector3.Distance(other, spot) < 2.6f)) continue;
            taken.Add(spot);
            land.Add(make(random), spot, new(0f, random.Between(0f, 360f), 0f), new(random.Between(0.8f, 1.25f)));
        }
    }
}
