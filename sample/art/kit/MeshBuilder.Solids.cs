namespace Outpost.Art;

internal sealed partial class MeshBuilder
{
    [ThreadStatic] private static bool coarse;

    /// <summary>
    /// Until the result is disposed, solids are made with about half their facets: round ones with four sides, cut corners
    /// left square. For figures that are only seen from afar and by the hundred, where each triangle costs and none shows.
    /// Parts that are too small to show from there are left out; see <see cref="IsCoarse"/>.
    /// </summary>
    public static IDisposable Coarse()
    {
        coarse = true;
        return new Scope();
    }

    private sealed class Scope : IDisposable
    {
        public void Dispose() => coarse = false;
    }

    /// <summary>True inside <see cref="Coarse"/>.</summary>
    public static bool IsCoarse => coarse;

    private static int Sides(int sides) => coarse ? int.Min(sides, 4) : sides;

    /// <param name="taper">The size of the top face against the bottom one.</param>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Vector3 angles = default, float taper = 1f)
    {
        var half = size / 2f;
        var box =
            new MeshBuilder().Loft(color, Rectangle(-half.Y, half.X, half.Z), Rectangle(half.Y, half.X * taper, half.Z * taper));
        return Add(box, center, angles);
    }

    /// <summary>A box with its edges cut off, which catches the light: 60 triangles against 12.</summary>
    public MeshBuilder BevelledBox(Vector3 center, Vector3 size, float bevel, Color color, Vector3 angles = default)
    {
        if (coarse) return Box(center, size, color, angles);
        var (x, y, z) = (size.X / 2f, size.Y / 2f, size.Z / 2f);
        var box = new MeshBuilder().Loft(
            color, Octagon(-y, x - bevel, z - bevel, bevel / 2f), Octagon(bevel - y, x, z, bevel),
            Octagon(y - bevel, x, z, bevel), Octagon(y, x - bevel, z - bevel, bevel / 2f));
        return Add(box, center, angles);
    }

    /// <summary>A pole, a barrel or a limb: regular in cross-section, with a radius at each end.</summary>
    /// <param name="open">Leaves out both ends, for one whose ends are always inside other parts.</param>
    public MeshBuilder Prism(
        Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, int sides = 6, bool open = false)
    {
        sides = Sides(sides);
        Vector3[][] rings = [Ring(0f, fromRadius, sides), Ring(Vector3.Distance(from, to), toRadius, sides)];
        var upright = open ? new MeshBuilder().Tube(color, rings) : new MeshBuilder().Loft(color, rings);
        return Add(upright, from, Quaternion.FromTo(Vector3.Up, to - from).EulerAngles);
    }

    /// <summary>A horn, an ear, a spike. A coarse one has no base: a cone grows out of another part, which hides it.</summary>
    public MeshBuilder Cone(Vector3 foot, Vector3 tip, float radius, Color color, int sides = 6) =>
        Prism(foot, tip, radius, 0f, color, sides, open: IsCoarse);

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int sides = 8) =>
        Sphere(center, new Vector3(radius), color, sides);

    /// <summary>An ellipsoid of staggered rings, so that its facets are triangles.</summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 radii, Color color, int sides = 8)
    {
        sides = Sides(sides);
        int bands = (sides + 1) / 2;
        var rings = Enumerable.Range(0, bands + 1).Select(band =>
        {
            var (sin, cos) = float.SinCosPi((float)band / bands);
            return Ring(-cos, sin, sides, turn: band * 0.5f);
        });
        return Add(new MeshBuilder().Loft(color, [.. rings]), center, scale: radii);
    }

    /// <summary>Turns an outline about the upright through <paramref name="foot"/>. List it from the bottom up.</summary>
    public MeshBuilder Lathe(Vector3 foot, Color color, int sides, params (float Radius, float Height)[] outline) =>
        Add(new MeshBuilder().Loft(color, [.. outline.Select(point => Ring(point.Height, point.Radius, Sides(sides)))]), foot);

    /// <summary>A convex outline in x and y, clockwise, given a thickness along z: a gable, a blade.</summary>
    public MeshBuilder Slab(Vector3 center, float thickness, Color color, params Vector2[] outline)
    {
        return Loft(color, At(thickness / 2f), At(-thickness / 2f));

        Vector3[] At(float z) => [.. outline.Select(point => center + new Vector3(point, z))];
    }

    /// <summary>Joins rings of equally many points and closes both ends. Each ring runs clockwise seen from the next.</summary>
    public MeshBuilder Loft(Color color, params Vector3[][] rings) =>
        Tube(color, rings).Face(color, [.. Enumerable.Reverse(rings[0])]).Face(color, rings[^1]);

    /// <summary>A <see cref="Loft"/> with both ends left open.</summary>
    public MeshBuilder Tube(Color color, params Vector3[][] rings)
    {
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0; i < lower.Length; i++)
            {
                int next = (i + 1) % lower.Length;
                Face(color, lower[next], upper[next], upper[i], lower[i]);
            }
        }
        return this;
    }

    /// <summary>A level regular ring for <see cref="Loft"/>, with a flat side to the front.</summary>
    /// <param name="turn">In sides.</param>
    public static Vector3[] Ring(float height, float radius, int sides, float turn = 0f) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => float.SinCosPi(2f * (i + 0.5f + turn) / sides))
            .Select(angle => new Vector3(angle.SinPi * radius, height, angle.CosPi * radius)),
    ];

    /// <summary>A level ring for <see cref="Loft"/>, by half its width and half its depth.</summary>
    public static Vector3[] Rectangle(float height, float x, float z) =>
        [new(x, height, z), new(x, height, -z), new(-x, height, -z), new(-x, height, z)];

    /// <summary>A <see cref="Rectangle"/> with its corners cut off, moved forward by <paramref name="shift"/>.</summary>
    public static Vector3[] Octagon(float height, float x, float z, float cut, float shift = 0f) => coarse
        ? [.. Rectangle(height, x - cut / 3f, z - cut / 3f).Select(point => point + new Vector3(0f, 0f, shift))]
        : [
            new(x - cut, height, shift + z), new(x, height, shift + z - cut),
            new(x, height, shift + cut - z), new(x - cut, height, shift - z),
            new(cut - x, height, shift - z), new(-x, height, shift + cut - z),
            new(-x, height, shift + z - cut), new(cut - x, height, shift + z),
        ];
}
