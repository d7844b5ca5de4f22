/*
 * Paints every layer of the scene once, while the object is being constructed, each into a picture
 * of its own that becomes a Silhouette. Only the alpha survives that step, so everything is
 * painted white and gets its colour when it is drawn. Ground fills the area under a skyline
 * function, and Forest plants firs along the same function. The random seeds are fixed, so each
 * run gives the same scene.
 */
namespace Outpost.Art;

/// <summary>The cut-outs of the intro, from the sky to the foreground.</summary>
internal sealed class IntroScenery
{
    public const int Width = 800, Height = 450;

    // Room for the camera's travel.
    private const int FullWidth = Width + 100;

    public Silhouette Stars { get; } = Paint(picture =>
    {
        // The stars are drawn without a shift, so they only need to cover the visible width.
        var random = new Random(3);
        for (int i = 0; i < 110; i++)
            picture.Fill(Shape.Circle(random.Between(0, Width), random.Between(0, 230), random.Between(0.4f, 1.3f)), Color.White);
    });

    public Silhouette Clouds { get; } = Paint(picture =>
    {
        // The clouds drift left by up to 35 pixels, so the one at 730 reaches past the frame to
        // 870 and has more to show as it moves in.
        foreach (var (x, y, length) in ((float, float, float)[])[(70, 196, 150), (640, 58, 190), (730, 186, 140), (20, 60, 120)])
            picture.Fill(Shape.Box(x, y, length, 13, 6.5f) | Shape.Box(x + length * 0.2f, y - 11, length * 0.5f, 20, 10),
                Color.White);
    });

    /// <summary>
    /// The zigzag rises to a peak every 270 pixels, at 88, 358 and so on; the broad noise varies
    /// how high the peaks are and the fine noise roughens the slopes.
    /// </summary>
    public Silhouette Mountains { get; } = Paint(picture => Ground(picture, x =>
        318f - 95f * Maths.PingPong(x / 135f + 0.35f, 1f) * Noise.Smooth(new(x / 210f, 0f), 5) - 14f
            * Noise.Smooth(new(x / 26f, 0f), 2)));

    public Silhouette Hills { get; } = Paint(picture =>
        Forest(picture, x => 342f + 15f * float.Sin(x / 105f + 2f), 90, 11f, 22f));

    public Silhouette Outpost { get; } = Paint(picture =>
    {
        // The clearing keeps trees off the stretch where the palisade, the hut and the tower
        // stand.
        Forest(picture, Knoll, 20, 26f, 46f, clearing: (490, 720));
        // The stakes are 7 wide and 8 apart, which leaves a gap of a pixel. They follow Knoll and
        // reach below it, so no foot shows above the ground.
        for (float x = 520; x < 700; x += 8)
        {
            float y = Knoll(x) - 24f - 4f * Noise.Hash((int)x, 0);
            picture.Fill(Shape.Polygon((x - 3.5f, y + 40), (x - 3.5f, y + 5), (x, y), (x + 3.5f, y + 5), (x + 3.5f, y + 40)),
                Color.White);
        }
        picture.Fill(Shape.Box(548, 316, 48, 44) | Shape.Polygon((539, 319), (572, 291), (605, 319)), Color.White);
        picture.Fill(Tower(), Color.White);
    });

    /// <summary>
    /// A layer apart from the outpost, so that the light can have its own colour and flicker. The
    /// positions must match the tower's lookout, between its platform and roof, and the hut's
    /// window.
    /// </summary>
    public Silhouette Lamps { get; } = Paint(picture => picture
        .Fill(Shape.Circle(640, 262, 11), Color.White.WithAlpha(0.55f), 22f).Fill(Shape.Circle(640, 262, 3), Color.White)
        .Fill(Shape.Box(567, 311, 10, 12, 2), Color.White));

    /// <summary>
    /// The gap between 215 and 810 keeps the tall near trees from hiding the outpost, also after
    /// the layer has slid 90 pixels.
    /// </summary>
    public Silhouette Foreground { get; } = Paint(picture =>
        Forest(picture, x => 424f + 12f * float.Sin(x / 130f - 1.4f), 22, 70f, 150f, clearing: (215, 810)));

    public Silhouette Title { get; } = Paint(picture => Lettering(picture, 0f));

    public Silhouette TitleShadow { get; } = Paint(picture => Lettering(picture, 4f));

    /// <summary>
    /// A hump 42 pixels high around x = 610 on ground at about 394, with a slight wave. The trees
    /// and the stakes take their height from it too.
    /// </summary>
    private static float Knoll(float x) => 394f - 42f * float.Exp(-float.Pow((x - 610f) / 170f, 2f)) + 5f * float.Sin(x / 60f);

    private static Silhouette Paint(Action<Picture> paint)
    {
        var picture = new Picture(FullWidth, Height);
        paint(picture);
        return new(picture);
    }

    private static void Ground(Picture picture, Func<float, float> skyline)
    {
        for (int x = 0; x < FullWidth; x++)
        {
            float top = skyline(x);
            // The first row is covered only in part, which smooths the edge: a top of 318.3 gives
            // row 318 an alpha of 0.7 and row 319 the full 1. The skyline must not go above row 0.
            for (int y = (int)top; y < Height; y++) picture[x, y] = Color.White.WithAlpha(Maths.Clamp01(y + 1 - top));
        }
    }

    private static void Forest(Picture picture, Func<float, float> skyline, int trees, float low, float tall,
        (int From, int To) clearing = default)
    {
        Ground(picture, skyline);
        var random = new Random(trees);
        for (int tree = 0; tree < trees; tree++)
        {
            // Each tree gets its own slot, 45 pixels wide for 20 trees, and a random place in it,
            // so they spread without clumping. The numbers are drawn before the clearing is
            // tested, so changing the clearing leaves the other trees as they were.
            float x = (tree + random.NextSingle()) * FullWidth / trees, height = random.Between(low, tall),
                foot = skyline(x) + 2f;
            // The default clearing runs from 0 to 0 and leaves out no tree.
            if (x > clearing.From && x < clearing.To) continue;
            picture.Fill(Shape.Line(x, foot, x, foot - height / 2f, height / 14f), Color.White);
            for (int tier = 0; tier < 4; tier++)
            {
                // Each tier's tip is above the next one's hem, so no gap opens: the lowest runs
                // from 0.12 to 0.46 of the height and the second starts at 0.31.
                float hem = foot - height * (0.12f + 0.19f * tier), reach = height * (0.25f - 0.045f * tier);
                picture.Fill(Shape.Polygon((x - reach, hem), (x, hem - height * 0.34f), (x + reach, hem)), Color.White);
            }
        }
    }

    private static Shape Tower() =>
        Shape.Line(620, 360, 627, 280, 4) | Shape.Line(660, 360, 653, 280, 4)
        | Shape.Line(623, 322, 653, 284, 2) | Shape.Line(657, 322, 627, 284, 2) | Shape.Line(623, 322, 657, 322, 2.5f)
        | Shape.Box(618, 269, 44, 14) | Shape.Line(622, 270, 622, 250, 3) | Shape.Line(658, 270, 658, 250, 3)
        | Shape.Polygon((609, 253), (640, 229), (671, 253)) | Shape.Line(640, 232, 640, 203, 2)
        | Shape.Polygon((640, 203), (664, 209), (640, 216));

    // Strokes in a cell 44 by 60, so that the movie needs no font.
    private static void Lettering(Picture picture, float drop)
    {
        const float Stroke = 11f, Advance = 68f;
        // The u and the p are rounded boxes that stick out of the cell and are cut off at its
        // edge, which leaves them open on that side.
        Shape o = Shape.Box(0, 0, 44, 60, 20).Outline(Stroke),
            u = (Shape.Box(0, -40, 44, 100, 20).Outline(Stroke) & Shape.Box(-9, 0, 62, 70)) | Path((0, 0), (0, 9))
                | Path((44, 0), (44, 9)),
            t = Path((0, 0), (44, 0)) | Path((22, 0), (22, 60)),
            p = Path((2, 0), (2, 60)) | (Shape.Box(-30, 0, 73, 35, 17).Outline(Stroke) & Shape.Box(2, -9, 60, 60)),
            s = Path((39, 0), (17, 0), (8, 3), (3, 11), (3, 19), (8, 27), (17, 30), (27, 30), (36, 33), (41, 41), (41, 49),
                (36, 57), (27, 60), (4, 60));

        Shape[] letters = [o, u, t, p, o, s, t];
        // Seven letters take 6 * 68 + 44 = 452 pixels, so the first starts at 174 and the word is
        // centred. The drop moves the shadow down and also raises the last argument of Fill from 1
        // to 5.
        for (int i = 0; i < letters.Length; i++)
            picture.Fill(letters[i].Moved((Width - 6 * Advance - 44f) / 2f + i * Advance, 92f + drop), Color.White, 1f + drop);

        // Joins each point to the next; it needs at least two, since Aggregate throws when there
        // is no line.
        static Shape Path(params (float X, float Y)[] points) =>
            points.Zip(points.Skip(1), (from, to) => Shape.Line(from.X, from.Y, to.X, to.Y, Stroke)).Aggregate((a, b) => a | b);
    }
}
