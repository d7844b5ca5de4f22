/*
 * Draws the icons out of layered shapes and writes them to the atlas, with a test strip under
 * textures. Make calls one method for each picture, pairs the result with its file name and writes
 * them in turn. Most of those methods give Draw a list of shapes and colours, back to front, in a
 * 128-pixel square whose y grows downwards. Tools pass through Slanted first, as they are laid out
 * upright. The two parts of the stick are larger and see-through in places, so they fill their own
 * pictures without Draw.
 */
using System.Text;

namespace Outpost.Art;

/// <summary>The pictures of items and of the HUD's buttons, 128 pixels square with a dark edge, and those of the stick.</summary>
internal sealed partial class Icons : IArtTopic
{
    private const int Size = 128;

    public void Make(ArtFolder folder)
    {
        (string Name, Picture Picture)[] pictures =
        [
            ("wood", Wood()), ("stone", Stone()), ("gold", Gold()), ("potion", Potion()), ("sword", Sword()), ("axe", Axe()),
            ("armour", Armour()), ("helmet", Helmet()), ("bag", Bag()), ("map", Map()), ("pause", Pause()), ("hammer", Hammer()),
            ("sun", Sun()), ("moon", Moon()),
            ("slash", Slash()), ("blast", Blast()), ("dash", Dash()), ("bolt", Bolt()), ("hurl", Hurl()),
            ("stick_base", StickBase()), ("stick_knob", StickKnob()),
        ];
        foreach (var (name, picture) in pictures) folder.Write($"atlas/icons/{name}.png", picture);
        // At 200 pixels to a unit, a 128-pixel icon is 0.64 units wide.
        folder.Write("atlas/icons/default.png.json", Encoding.UTF8.GetBytes("""{ "pixelsPerUnit": 200 }"""));
        folder.Write("textures/spectrum.png", Spectrum());
    }

    /// <summary>Stripes from red to green, which show whether a picture is cropped or squeezed.</summary>
    private static Picture Spectrum() => new Picture(256, 32).Fill(point =>
    {
        // Runs from 0 to 2 over the 256 pixels, with yellow at the middle: x = 192 gives 1.5, half
        // way from yellow to green.
        float along = point.X / 128f;
        var color = along < 1f
            ? Color.Lerp(Palette.Red, Palette.Yellow, along)
            : Color.Lerp(Palette.Yellow, Palette.Green, along - 1f);
        // The first 2 pixels in each 16 are darker, which makes 16 evenly spaced marks. A missing
        // mark shows cropping, and a changed spacing shows squeezing.
        return point.X % 16f < 2f ? color.Darker(0.4f) : color;
    });

    /// <summary>
    /// The second log lies 12 to the right and 40 down, which is one log's thickness, and covers
    /// the first where they meet because it comes later.
    /// </summary>
    private static Picture Wood() => Draw([.. Log(-6, -26), .. Log(6, 14)]);

    /// <summary>
    /// The end disc has a radius of 20, half the trunk's width of 40, so the two must change
    /// together.
    /// </summary>
    private static (Shape, Color)[] Log(float x, float y) =>
    [
        (Shape.Line(38 + x, 82 + y, 92 + x, 60 + y, 40), Palette.Leather),
        (Shape.Line(66 + x, 66 + y, 94 + x, 55 + y, 4), Palette.Bark),
        (Shape.Circle(38 + x, 82 + y, 20), Palette.Sand),
        (Shape.Circle(38 + x, 82 + y, 10).Outline(3.5f), Palette.Wood),
    ];

    /// <summary>
    /// The first polygon is the whole outline, and the next two cover its left and top faces, so
    /// what still shows of it is the shaded right side. The faces share corners such as (80, 58),
    /// which must move together or a gap opens.
    /// </summary>
    private static Picture Stone() => Draw(
        (Shape.Polygon((14, 82), (30, 38), (68, 20), (102, 40), (114, 84), (88, 106), (38, 106)), Palette.Slate.Lighter(0.15f)),
        (Shape.Polygon((14, 82), (30, 38), (68, 20), (80, 58), (48, 86)), Palette.Stone),
        (Shape.Polygon((30, 38), (68, 20), (102, 40), (80, 58), (50, 56)), Palette.Stone.Lighter(0.45f)));

    /// <summary>
    /// The darker disc sits 8 lower than the face, and the part left showing below is the coin's
    /// thickness.
    /// </summary>
    private static Picture Gold() => Draw(
        (Shape.Circle(64, 68, 46), Palette.Orange.Darker(0.15f)),
        (Shape.Circle(64, 60, 46), Palette.Gold),
        (Shape.Circle(64, 60, 34), Palette.Autumn),
        (Shape.Star(64, 62, 23, 11).Grown(2), Palette.Yellow.Lighter(0.3f)));

    private static Picture Sun() =>
        Draw((Shape.Star(64, 64, 56, 36, points: 10), Palette.Orange), (Shape.Circle(64, 64, 31), Palette.Yellow));

    /// <summary>
    /// The circle taken away lies to the right and above, so the crescent opens to the upper right.
    /// </summary>
    private static Picture Moon() => Draw((Shape.Circle(62, 66, 46) - Shape.Circle(88, 48, 38), Palette.Yellow.Lighter(0.5f)));

    /// <summary>
    /// Clipping the liquid's circle at y = 68 gives it a level surface, and its radius of 31 inside
    /// 37 leaves 6 pixels of glass. The cork comes first so that the bottle's lip covers its lower
    /// end.
    /// </summary>
    private static Picture Potion() => Draw(
        (Shape.Box(52, 10, 24, 24, 5), Palette.Wood),
        (Shape.Circle(64, 80, 37) | Shape.Box(51, 28, 26, 30) | Shape.Box(45, 26, 38, 11, 5), Palette.Sky.Lighter(0.3f)),
        (Shape.Circle(64, 80, 31) & Shape.Box(0, 68, 128, 60), Palette.Red),
        (Shape.Line(46, 78, 50, 92, 7), Palette.Pink.Lighter(0.6f)));

    /// <summary>
    /// The tip starts above the picture, at y = -8, because the diagonal has more room: 72 from the
    /// middle, it turns to about (115, 13). The second polygon darkens the right half of the blade
    /// and must share its corners.
    /// </summary>
    private static Picture Sword() => Draw(Slanted(
        (Shape.Polygon((64, -8), (76, 10), (76, 90), (52, 90), (52, 10)), Palette.Steel.Lighter(0.4f)),
        (Shape.Polygon((64, -8), (76, 10), (76, 90), (64, 90)), Palette.Steel.Darker(0.18f)),
        (Shape.Box(58, 92, 12, 30), Palette.Leather),
        (Shape.Line(42, 92, 86, 92, 13) | Shape.Circle(64, 124, 9), Palette.Gold)));

    private static Picture Axe()
    {
        // The two bites are centred 84 apart with a radius of 28, which leaves a neck 28 high at
        // the handle while the blade flares out to the left.
        var head = (Shape.Circle(58, 40, 42) & Shape.Box(0, 0, 78, 90)) - Shape.Circle(66, -2, 28) - Shape.Circle(66, 82, 28);
        // Taking a circle further right from the head leaves a bright strip along the cutting
        // edge, 11 pixels wide at its middle.
        return Draw(Slanted(
            (Shape.Line(66, 12, 66, 124, 14), Palette.Wood), (head, Palette.Slate.Lighter(0.3f)),
            (head - Shape.Circle(70, 40, 43), Palette.Snow)));
    }

    private static Picture Hammer() => Draw(Slanted(
        (Shape.Line(64, 30, 64, 122, 15), Palette.Wood),
        (Shape.Box(30, 16, 68, 36, 6), Palette.Steel),
        (Shape.Box(54, 13, 20, 42, 4), Palette.Slate)));

    private static Picture Armour() => Draw(
        (Shape.Polygon((34, 20), (94, 20), (98, 60), (90, 88), (96, 112), (32, 112), (38, 88), (30, 60))
            - Shape.Circle(64, 14, 18), Palette.Steel),
        (Shape.Line(64, 42, 64, 80, 4), Palette.Slate.Lighter(0.3f)),
        (Shape.Ellipse(28, 38, 19, 18) | Shape.Ellipse(100, 38, 19, 18), Palette.Blue.Lighter(0.15f)),
        (Shape.Box(36, 86, 56, 12), Palette.Leather),
        (Shape.Box(56, 83, 16, 18, 3), Palette.Gold));

    /// <summary>
    /// The wide and the tall dark boxes share the centre line x = 64 and join into a T-shaped
    /// opening.
    /// </summary>
    private static Picture Helmet() => Draw(
        (Shape.Ellipse(64, 26, 11, 18), Palette.Red),
        (Shape.Circle(64, 68, 42) | Shape.Box(22, 68, 84, 46, 12), Palette.Steel),
        (Shape.Box(22, 56, 84, 10), Palette.Gold),
        (Shape.Box(34, 74, 60, 13, 6) | Shape.Box(55, 76, 18, 38), Palette.Ink));

    private static Picture Bag() => Draw(
        (Shape.Circle(64, 32, 17).Outline(8), Palette.Bark),
        (Shape.Box(20, 32, 88, 82, 22), Palette.Leather.Lighter(0.05f)),
        (Shape.Box(17, 30, 94, 44, 18), Palette.Wood.Lighter(0.1f)),
        (Shape.Box(53, 60, 22, 26, 6), Palette.Gold),
        (Shape.Box(61, 68, 6, 11, 3), Palette.Bark));

    /// <summary>
    /// The folds are at x = 46 and x = 82. The darker middle panel repeats the outline's corners
    /// there, so a moved fold has to change in both polygons.
    /// </summary>
    private static Picture Map() => Draw(
        (Shape.Polygon((12, 28), (46, 18), (82, 28), (116, 18), (116, 100), (82, 110), (46, 100), (12, 110)), Palette.Plaster),
        (Shape.Polygon((46, 18), (82, 28), (82, 110), (46, 100)), Palette.Sand),
        (Shape.Circle(28, 88, 5) | Shape.Circle(40, 74, 5) | Shape.Circle(56, 74, 5) | Shape.Circle(71, 68, 5), Palette.Leather),
        (Shape.Line(86, 42, 104, 60, 8) | Shape.Line(86, 60, 104, 42, 8), Palette.Red));

    private static Picture Pause() => Draw((Shape.Box(30, 24, 26, 80, 9) | Shape.Box(72, 24, 26, 80, 9), Palette.Paper));

    private static Picture StickBase()
    {
        var disc = Shape.Circle(168, 168, 162);
        // The layers are see-through and blend with what lies beneath, so their order affects the
        // colours.
        var picture = new Picture(336, 336)
            .Fill(disc, Palette.Navy.Darker(0.6f).WithAlpha(0.42f))
            .Fill(disc.Grown(-4).Outline(7), Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0.35f))
            .Fill(disc.Grown(-66).Outline(3), Color.White.WithAlpha(0.16f));
        // Lies 118 to 138 from the centre, between the rings, which start from radii of 158 and
        // 96. One arrow turned by 0, 90, 180 and 270 degrees gives the four directions.
        var arrow = Shape.Polygon((168, 30), (184, 50), (152, 50)).Grown(3);
        for (int side = 0; side < 4; side++) picture.Fill(arrow.Turned(side * 90f, 168, 168), Color.White.WithAlpha(0.65f));
        return picture;
    }

    private static Picture StickKnob()
    {
        // Centred 2 above the picture's middle, which leaves more room below for the shadow that
        // is moved 6 down.
        var knob = Shape.Circle(84, 82, 70);
        // The discs shrink from 70 to 67 to 50 so that each leaves a rim of the one beneath. The
        // last two are shaded in opposite directions, which makes the middle look hollowed out.
        return new Picture(168, 168)
            .Fill(knob.Moved(0, 6), Palette.Ink.WithAlpha(0.5f), softness: 14f)
            .Fill(knob, Palette.Navy.Darker(0.5f))
            .Fill(knob.Grown(-3), Color.White, Palette.Steel.Darker(0.22f))
            .Fill(knob.Grown(-20), Palette.Steel.Darker(0.1f), Palette.Snow);
    }

    /// <summary>Turns an upright tool to point at the top right corner.</summary>
    private static (Shape, Color)[] Slanted(params (Shape Shape, Color Color)[] parts) =>
        [.. parts.Select(part => (part.Shape.Turned(45f, Size / 2, Size / 2), part.Color))];

    /// <summary>Paints parts from back to front, lit from above, with one edge round them all.</summary>
    private static Picture Draw(params (Shape Shape, Color Color)[] parts)
    {
        var picture = new Picture(Size, Size);
        // The edges of all the parts go down before any colour. Done part by part, a later part's
        // edge would be painted over the colours of those before it. The edge needs 4.5 pixels
        // around a shape, or the picture's border cuts it off.
        foreach (var (shape, _) in parts) picture.Fill(shape.Grown(4.5f), Palette.Ink);
        foreach (var (shape, color) in parts) picture.Fill(shape, color.Lighter(0.14f), color.Darker(0.12f));
        return picture;
    }
}
