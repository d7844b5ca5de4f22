/*
 * Draws the action buttons' pictures, which Make writes as icons. Each method lists coloured
 * shapes from back to front for Draw, which adds the dark edge and the shading. Blades are laid
 * out upright and go through Slanted first, while the shapes around them are given in their final
 * place.
 */
namespace Outpost.Art;

// The pictures of the action buttons.
internal sealed partial class Icons
{
    /// <summary>
    /// Taking away a circle 12 further left and 12 further down leaves a crescent at the upper
    /// right, where the turned blade points.
    /// </summary>
    private static Picture Slash() => Draw(
    [
        (Shape.Circle(62, 66, 54) - Shape.Circle(50, 78, 56), Palette.Yellow),
        .. Slanted(
            (Shape.Polygon((64, 16), (74, 30), (74, 92), (54, 92), (54, 30)), Palette.Steel.Lighter(0.4f)),
            (Shape.Box(59, 94, 10, 26), Palette.Leather),
            (Shape.Line(46, 94, 82, 94, 11) | Shape.Circle(64, 122, 8), Palette.Gold)),
    ]);

    private static Picture Blast() => Draw(
        (Shape.Star(64, 64, 58, 33, points: 9), Palette.Blue.Lighter(0.3f)),
        (Shape.Star(64, 64, 36, 21, points: 9), Palette.Sky),
        (Shape.Circle(64, 64, 14), Palette.Snow));

    private static Picture Dash()
    {
        // The chevron starts at x = 0 so that Moved alone places each copy. The three stand 31
        // apart and span 20 to 108, which centres them on 64.
        var chevron = Shape.Line(0, 30, 26, 64, 17) | Shape.Line(26, 64, 0, 98, 17);
        return Draw(
            (chevron.Moved(20, 0), Palette.Teal), (chevron.Moved(51, 0), Palette.Teal.Lighter(0.45f)),
            (chevron.Moved(82, 0), Palette.Snow));
    }

    private static Picture Bolt() => Draw(
        (Shape.Circle(80, 48, 33) | Shape.Polygon((54, 28), (14, 78), (42, 70), (14, 114), (58, 86), (50, 114), (100, 74)),
            Palette.Orange),
        (Shape.Circle(80, 48, 22) | Shape.Polygon((62, 36), (44, 84), (92, 66)), Palette.Yellow),
        (Shape.Circle(83, 45, 11), Palette.Snow));

    private static Picture Hurl()
    {
        // The two boxes keep opposite quarters of the ring, upper left and lower right, with a gap
        // of 4 between them.
        var orbit = Shape.Circle(64, 64, 50).Outline(9) & (Shape.Box(0, 0, 62, 62) | Shape.Box(66, 66, 62, 62));
        // The second tip is the first turned half way round (64, 64), so both arrows run
        // clockwise.
        var tips = Shape.Polygon((58, 5), (78, 16), (58, 27)) | Shape.Polygon((70, 101), (50, 112), (70, 123));
        return Draw(
        [
            (orbit | tips, Palette.Purple.Lighter(0.45f)),
            .. Slanted(
                (Shape.Polygon((64, 8), (73, 22), (73, 84), (55, 84), (55, 22)), Palette.Steel.Lighter(0.4f)),
                (Shape.Box(59, 86, 10, 26), Palette.Leather),
                (Shape.Line(48, 86, 80, 86, 10), Palette.Gold)),
        ]);
    }
}
