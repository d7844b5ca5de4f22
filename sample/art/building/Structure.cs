/*
 * Builds the meshes of floors, walls, doorways, door leaves and the roof, on a cell that spans -1
 * to 1. Wall and Doorway combine Frame, the posts and beam, with Masonry, the filling, and share
 * OnSide as their last step. Until then a wall is modelled about z = 0, where BothFaces can mirror
 * its front to its back. Furniture also uses FloorTop, and Pieces hangs the leaf at Hinge, so
 * changes to these reach both.
 */
namespace Outpost.Art;

/// <summary>
/// Floors, walls, doors and the roof. Each is modelled about the centre of its cell; a wall stands on the side at z = -1.
/// </summary>
internal static class Structure
{
    public const float FloorTop = 0.08f;
    private const float WallHeight = 2.4f, DoorHeight = 2f, DoorHalfWidth = 0.62f;

    public static readonly Vector3 Hinge = new(-DoorHalfWidth, FloorTop, -1f);

    public static MeshBuilder Floor(Grade grade)
    {
        // The base's top is at 0.06, so it shows 0.02 below the tiles as the joints between them.
        var floor =
            new MeshBuilder().Box(new(0f, 0.02f, 0f), new(2f, 0.08f, 2f), grade.Number == 2 ? Palette.Slate : Palette.Bark);
        // Five long planks, nine slabs, or sixteen tiles in a chequer.
        var (columns, rows) = grade.Number switch { 1 => (1, 5), 2 => (3, 3), _ => (4, 4) };
        for (int i = 0; i < columns * rows; i++)
        {
            int x = i % columns, z = i / columns;
            var color = grade.Number switch
            {
                1 => Palette.Wood.Lighter(0.14f + 0.14f * Noise.Hash(x, z)),
                2 => Palette.Stone.Lighter(0.1f + 0.3f * Noise.Hash(x, z)),
                _ => (x + z) % 2 == 0 ? Palette.Plaster : Palette.Brick.Lighter(0.2f),
            };
            // Divides the cell's 2 units evenly: of 4 columns, the first is centred at 1/4 - 1 =
            // -0.75. Each tile loses 0.014 on each side, which leaves a joint of 0.028.
            var centre = new Vector3((2f * x + 1f) / columns - 1f, 0f, (2f * z + 1f) / rows - 1f);
            var tile = new MeshBuilder().Face(color, MeshBuilder.Rectangle(FloorTop, 1f / columns - 0.014f, 1f / rows - 0.014f));
            floor.Add(tile, centre);
        }
        return floor;
    }

    public static MeshBuilder Wall(Grade grade)
    {
        var wall = Frame(grade).Add(Masonry(grade, -1f, 1f, 0f));
        // Logs get no window: at a radius of 0.17 they would reach out past its pane, which is at
        // 0.135.
        if (grade.Number > 1) wall.Add(Window(grade));
        return OnSide(wall);
    }

    /// <summary>
    /// Only the filling and the jamb beside the opening come before Mirror. The part above the door
    /// spans the middle, and Frame has mirrored its own posts, so both would be doubled if they
    /// came earlier.
    /// </summary>
    public static MeshBuilder Doorway(Grade grade) => OnSide(new MeshBuilder()
        .Add(Masonry(grade, DoorHalfWidth, 1f, 0f))
        .Box(new(DoorHalfWidth + 0.05f, DoorHeight / 2f, 0f), new(0.12f, DoorHeight, 0.32f), Palette.Bark)
        .Mirror()
        .Add(Masonry(grade, -DoorHalfWidth, DoorHalfWidth, DoorHeight))
        .Box(new(0f, DoorHeight + 0.06f, 0f), new(1.6f, 0.14f, 0.34f), Palette.Bark)
        .Add(Frame(grade)));

    /// <summary>About its hinge; closed, it reaches along +x.</summary>
    public static MeshBuilder DoorLeaf(Grade grade)
    {
        // Four planks of 0.31 fill the opening's 1.24. They are 1.92 high, so a leaf hung at
        // FloorTop ends at 2, the door's height.
        const float Plank = DoorHalfWidth / 2f;
        var leaf = new MeshBuilder();
        for (int i = 0; i < 4; i++)
            leaf.Box(new((i + 0.5f) * Plank, 0.96f, 0f), new(Plank, 1.92f, 0.08f), grade.Cloth.Darker(0.1f + i % 2 * 0.1f));
        return leaf
            .Box(new(0.5f, 0.4f, 0f), new(1f, 0.1f, 0.11f), grade.Trim)
            .Box(new(0.5f, 1.55f, 0f), new(1f, 0.1f, 0.11f), grade.Trim)
            .Box(new(1.06f, 0.98f, 0f), new(0.1f, 0.1f, 0.22f), Palette.Gold);
    }

    /// <summary>
    /// A gable whose ridge runs north. Its colours change only down the slope, so tiles overlap without a seam.
    /// </summary>
    public static MeshBuilder Roof()
    {
        const int Courses = 4;
        const float Rise = 0.95f, Eaves = 1.34f, Length = 2.76f;
        float pitch = float.RadiansToDegrees(float.Atan(Rise)), course = Eaves / Courses;
        var roof = new MeshBuilder();
        for (int i = 0; i < Courses; i++)
        {
            float x = (i + 0.5f) * course;
            // The slope falls at about 43.5 degrees, but each course tilts 7 less, so its lower
            // edge rides over the course below. Odd courses are 0.02 shorter, which keeps the end
            // faces from coinciding.
            roof.Box(new(x, WallHeight + 0.2f + (1f - x) * Rise, 0f), new(course * 1.5f, 0.09f, Length - i % 2 * 0.02f),
                Palette.Brick.Lighter(i % 2 * 0.07f), new(0f, 0f, 7f - pitch));
        }
        // Mirror makes the other slope, so the ridge, the gable wall and the beam under the ridge
        // follow it.
        return roof.Mirror()
            .Box(new(0f, WallHeight + Rise + 0.2f, 0f), new(0.2f, 0.2f, Length + 0.08f), Palette.Bark, new(0f, 0f, 45f))
            .Slab(new(0f, WallHeight, 0f), 2.2f, Palette.Plaster, new(-1.1f, 0f), new(0f, Rise + 0.1f), new(1.1f, 0f))
            .Box(new(0f, WallHeight + Rise / 2f, 0f), new(0.12f, Rise, 2.26f), Palette.Bark);
    }

    private static MeshBuilder OnSide(MeshBuilder wall) => new MeshBuilder().Add(wall.ShadeBelow(0.9f, 0.2f), new(0f, 0f, -1f));

    /// <summary>Posts and a top beam, alike in all grades so that those of neighbours coincide.</summary>
    private static MeshBuilder Frame(Grade grade) => new MeshBuilder()
        .Box(new(1f, WallHeight / 2f + 0.03f, 0f), new(0.32f, WallHeight + 0.06f, 0.32f), Palette.Bark).Mirror()
        .Box(new(0f, WallHeight - 0.06f, 0f), new(2f, 0.14f, 0.28f), grade.Timber);

    /// <summary>Logs, stones or bricks between two values of x, from a height up to the beam.</summary>
    private static MeshBuilder Masonry(Grade grade, float left, float right, float bottom)
    {
        // 2.28, which is 0.01 inside the beam, whose underside is at 2.27, so no gap shows.
        const float Top = WallHeight - 0.12f;
        var (course, block) = grade.Number switch { 1 => (Top / 7f, 4f), 2 => (Top / 5f, 0.67f), _ => (Top / 9f, 0.5f) };
        var wall =
            new MeshBuilder().Box(new((left + right) / 2f, (bottom + Top) / 2f, 0f), new(right - left, Top - bottom, 0.18f),
            grade.Number switch { 1 => Palette.Bark, 2 => Palette.Slate, _ => Palette.Plaster });
        // Starts with the first whole course above the bottom and stops when a course's centre
        // passes Top. Above a door, bricks get row 8, centred at 2.15, while for logs and stones
        // the first centre would be 2.44 or 2.51, so the backing alone fills that strip.
        for (int row = (int)float.Ceiling(bottom / course); (row + 0.5f) * course < Top; row++)
        {
            float y = (row + 0.5f) * course;
            if (grade.Number == 1)
            {
                wall.Prism(new(left, y, 0f), new(right, y, 0f), 0.17f, 0.17f, Palette.Wood.Lighter(0.16f * Noise.Hash(row, 3)));
                continue;
            }
            // Counts from -1 whatever the left edge is, so blocks line up across the parts of a
            // wall. Odd rows start half a block earlier to stagger the joints.
            for (float x = -1f - row % 2 * block / 2f; x < right; x += block)
            {
                // Cuts the block to the wall's part and leaves 0.015 at each end for mortar.
                // Beside a door, from 0.62, the brick at 0.5 becomes 0.635 to 0.985, and the brick
                // at 0 ends before it starts and is dropped below.
                float from = float.Max(x, left) + 0.015f, to = float.Min(x + block, right) - 0.015f;
                var color = grade.Masonry.Lighter(0.22f * Noise.Hash(row, (int)(x * 10f)));
                if (to > from) wall.Add(BothFaces(color, from, to, y, course / 2f - 0.016f, 0.1f));
            }
        }
        return wall;
    }

    /// <summary>
    /// The quad at -z and its mirror image at z. For masonry z is 0.1, just proud of the backing's
    /// 0.09, which shows as mortar.
    /// </summary>
    private static MeshBuilder BothFaces(Color color, float left, float right, float y, float halfHeight, float z)
    {
        float low = y - halfHeight, high = y + halfHeight;
        var face =
            new MeshBuilder().Face(color, new(left, low, -z), new(left, high, -z), new(right, high, -z), new(right, low, -z));
        return face.Add(face, scale: new(1f, 1f, -1f));
    }

    /// <summary>
    /// The layers step outwards so that none hides the next: the frame at 0.125, the pane at 0.135,
    /// the bars at 0.145.
    /// </summary>
    private static MeshBuilder Window(Grade grade) => new MeshBuilder()
        .Box(new(0.5f, 1.45f, 0f), new(0.24f, 0.8f, 0.26f), grade.Number == 2 ? Palette.Blue.Darker() : Palette.Pine).Mirror()
        .Box(new(0f, 1.45f, 0f), new(0.76f, 0.86f, 0.25f), Palette.Paper)
        .Add(BothFaces(Palette.Yellow.Lighter(0.25f), -0.31f, 0.31f, 1.45f, 0.36f, 0.135f))
        .Box(new(0f, 1.45f, 0f), new(0.05f, 0.8f, 0.29f), Palette.Paper)
        .Box(new(0f, 1.45f, 0f), new(0.7f, 0.05f, 0.29f), Palette.Paper)
        .Box(new(0f, 0.98f, 0f), new(0.95f, 0.08f, 0.38f), grade.Timber);
}
