/*
 * Paints the sprites of the user interface and writes them along with the font. Make stores the
 * folder first, because the methods it then calls reach it through the field instead of a
 * parameter. Most pictures pass through Sprite, which writes a PNG and, beside it, a JSON file
 * with the border and scale. Well, Key and Symbol hold the looks that several sprites share.
 */
using System.Text;
using Engine.Canvas;

namespace Outpost.Art;

/// <summary>
/// The look of every panel: one atlas, drawn twice as fine as the canvas's units so that it stays crisp in a large window.
/// White sprites are there to be tinted. Sizes here are pixels.
/// </summary>
internal sealed class Skin : IArtTopic
{
    private static readonly Color Night = Palette.Navy.Darker(0.45f), Shade = Palette.Ink.WithAlpha(0.45f);
    private static readonly Color Raised = Color.Lerp(Palette.Navy, Palette.Blue, 0.24f).Lighter(0.03f);

    /// <summary>
    /// Null until Make sets it, so Sprite and Guides may run only from there.
    /// </summary>
    private ArtFolder folder = null!;

    public void Make(ArtFolder folder)
    {
        this.folder = folder;
        folder.Write("font/main.ttf", Font.Default.File);
        Surfaces();
        Buttons();
        Controls();
        Shapes();
        Symbols();
        Guides();
    }

    private void Surfaces()
    {
        // The box leaves 2 pixels above and 8 below, room for the shadow that is moved 4 down. A
        // corner ends at most 8 + 30 = 38 pixels in, inside the border of 44, so the middle holds
        // straight edges only.
        var panel = Shape.Box(4, 2, 104, 102, 30);
        Sprite("panel", border: 44, picture: new Picture(112, 112)
            .Fill(panel.Moved(0, 4), Shade, softness: 7f)
            .Fill(panel, Night.Darker(0.5f))
            .Fill(panel.Grown(-2), Raised.Lighter(0.2f), Raised)
            .Fill(panel.Grown(-5), Palette.Navy, Palette.Navy.Darker(0.18f)));

        // The radius of 18 fits within the border of 24, which leaves a middle of 8 by 8 pixels to
        // stretch.
        var box = Shape.Box(0, 0, 56, 56, 18);
        Sprite("card", border: 24, picture: new Picture(56, 56).Fill(box, Raised.Lighter(0.12f)).Fill(box.Grown(-2), Raised));
        Sprite("well", border: 24, picture: Well(56, 56, 18));
        Sprite("plate", border: 24, picture: new Picture(56, 56).Fill(box, Night.Darker(0.4f).WithAlpha(0.72f)));
        Sprite("rounded", border: 24, picture: new Picture(56, 56).Fill(box, Color.White));
        // Taking the box shrunk by 5 from itself leaves a hollow outline 5 pixels thick.
        Sprite("frame", border: 24, picture: new Picture(56, 56).Fill(box - box.Grown(-5), Color.White));
    }

    private void Buttons()
    {
        (string Name, Color Color)[] kinds =
        [
            ("button", Palette.Blue), ("button_primary", Palette.Orange),
            ("button_good", Palette.Green.Darker(0.15f)), ("button_danger", Palette.Red),
        ];
        foreach (var (name, color) in kinds)
        {
            // The two states have the same picture size and border, so swapping them does not
            // shift the button. The name's suffix is what tells them apart.
            Sprite(name, Key(color, isPressed: false), border: 32);
            Sprite($"{name}_pressed", Key(color.Darker(0.15f), isPressed: true), border: 32);
        }
        Sprite("button_disabled", Key(Palette.Slate, isPressed: false), border: 32);
        // Has no border, as it is not meant to stretch. The radius of 92 is half the face's height
        // of 192 - 8 = 184, so its sides are fully round.
        Sprite("button_round", Key(Raised, isPressed: false, size: 192, radius: 92));
        Sprite("button_round_pressed", Key(Palette.Navy, isPressed: true, size: 192, radius: 92));
    }

    private void Controls()
    {
        // The radius is half the height, so the ends are round. The border has to stay below 20,
        // and 19 leaves a middle of 10 by 2 pixels; the fill's 15 out of 40 by 32 leaves the same.
        Sprite("bar_back", Well(48, 40, 20), border: 19);
        var pill = Shape.Box(0, 0, 40, 32, 16);
        // The greys are shades of white, so a tint keeps the shading and the bright strip near the
        // top.
        Sprite("bar_fill", border: 15, picture: new Picture(40, 32)
            .Fill(pill, Color.White.Darker(0.06f), Color.White.Darker(0.24f))
            .Fill(Shape.Box(7, 4, 26, 8, 4), Color.White));

        var knob = Shape.Circle(32, 30, 27);
        Sprite("knob", new Picture(64, 64)
            .Fill(knob.Moved(0, 3), Shade, softness: 4f)
            .Fill(knob, Night.Darker(0.4f))
            .Fill(knob.Grown(-2), Color.White, Palette.Steel.Darker(0.08f)));
    }

    private void Shapes()
    {
        Sprite("white", new Picture(8, 8).Fill(Color.White), border: 3);
        var disc = Shape.Circle(128, 128, 126);
        Sprite("circle", new Picture(256, 256).Fill(disc, Color.White));
        // The ring grows inwards from the disc, so it has the same outer edge as the circle and
        // the thin ring and can lie exactly over them.
        Sprite("ring", new Picture(256, 256).Fill(disc - disc.Grown(-26), Color.White));
        Sprite("ring_thin", new Picture(256, 256).Fill(disc - disc.Grown(-8), Color.White));
        Sprite("dot", new Picture(32, 32).Fill(Shape.Circle(16, 16, 15), Color.White));
        Sprite("glow", new Picture(128, 128).Fill(Shape.Circle(64, 64, 32), Color.White, softness: 62f));
    }

    private void Symbols()
    {
        Symbol("arrow", Shape.Polygon((32, 8), (55, 54), (32, 43), (9, 54)).Grown(4));
        Symbol("arrow_right", Shape.Polygon((56, 32), (10, 55), (21, 32), (10, 9)).Grown(4));
        // Points down, since y grows downwards.
        Symbol("chevron", Shape.Line(14, 23, 32, 42, 11) | Shape.Line(32, 42, 50, 23, 11));
        Symbol("check", Shape.Line(12, 34, 26, 48, 12) | Shape.Line(26, 48, 53, 16, 12));
        Symbol("close", Shape.Line(15, 15, 49, 49, 12) | Shape.Line(15, 49, 49, 15, 12));
        Symbol("plus", Shape.Line(12, 32, 52, 32, 12) | Shape.Line(32, 12, 32, 52, 12));
        Symbol("star", Shape.Star(32, 34, 27, 13).Grown(3));
    }

    private void Guides()
    {
        // The triangle's base lies 2 above the picture, so the top row is solid and meets what
        // stands above it without a soft seam. The tip points down.
        Sprite("tail", new Picture(32, 20).Fill(Shape.Polygon((0, -2), (32, -2), (16, 19)), Color.White));

        // One long finger at x = 44, three short ones, a thumb and a palm. They are joined into
        // one shape first, so that the grown copy gives one outline around the hand and no lines
        // between the fingers.
        var hand = Shape.Line(44, 16, 44, 70, 20) | Shape.Line(63, 52, 63, 72, 19) | Shape.Line(81, 57, 81, 74, 18)
            | Shape.Line(97, 64, 97, 80, 17) | Shape.Line(19, 70, 46, 102, 19) | Shape.Box(34, 62, 71, 56, 24);
        Sprite("hand", new Picture(128, 128).Fill(hand.Grown(4), Night).Fill(hand, Color.White, Palette.Steel));

        // It points left, because a guide arrow repeats its picture backwards.
        var chevron = Shape.Line(42, 12, 22, 32, 11) | Shape.Line(22, 32, 42, 52, 11);
        // Written directly and not through Sprite, so it lands outside the atlas and gets no
        // border or scale file.
        folder.Write("ui/guide_line.png", new Picture(64, 64).Fill(chevron.Grown(3), Night).Fill(chevron, Color.White));
    }

    /// <summary>A sunken area, darkest along its top.</summary>
    private static Picture Well(int width, int height, float radius)
    {
        var box = Shape.Box(0, 0, width, height, radius);
        // The last fill is the floor without its top 3 pixels, where the darker floor beneath
        // stays visible as a shadow.
        return new Picture(width, height)
            .Fill(box, Night.Darker(0.6f), Palette.Navy.Lighter(0.16f))
            .Fill(box.Grown(-2), Night.Darker(0.5f))
            .Fill(box.Grown(-2) & box.Grown(-2).Moved(0, 3), Night);
    }

    /// <summary>A face on a darker lip, which it sinks onto when pressed.</summary>
    private static Picture Key(Color color, bool isPressed, int size = 96, float radius = 22f)
    {
        const float Lip = 8f;
        // The face is always 8 shorter than the picture. At rest it spans 0 to 88 of 96 and shows
        // a lip of 8; pressed, it spans 6 to 94 and the lip is down to 2.
        float sunk = isPressed ? Lip - 2f : 0f;
        var body = Shape.Box(0, sunk, size, size - sunk, radius);
        var face = Shape.Box(0, sunk, size, size - Lip, radius).Grown(-2);
        return new Picture(size, size)
            .Fill(body, color.Darker(0.75f))
            .Fill(body.Grown(-2), color.Darker(0.38f))
            .Fill(face, color.Lighter(0.45f), color)
            .Fill(face & face.Moved(0, 3), color.Lighter(0.14f), color.Darker(0.05f));
    }

    private void Symbol(string name, Shape shape) => Sprite(name, new Picture(64, 64).Fill(shape, Color.White));

    private void Sprite(string name, Picture picture, int border = 0)
    {
        folder.Write($"atlas/ui/{name}.png", picture);
        // With two dollar signs, single braces are plain text and double ones insert a value, so a
        // border of 24 gives [24, 24, 24, 24]. The same number serves all four sides.
        string options = $$"""{ "border": [{{border}}, {{border}}, {{border}}, {{border}}], "pixelsPerUnit": 200 }""";
        folder.Write($"atlas/ui/{name}.png.json", Encoding.UTF8.GetBytes(options));
    }
}
