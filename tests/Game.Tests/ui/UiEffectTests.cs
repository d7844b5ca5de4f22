/*
 * Checks small visual effects on one shared HUD: letter spacing, colour and material changes, the
 * typewriter and the lines between talent nodes. Most are started through their U functions from
 * Lua. The host is then stepped by frames or seconds, and the outcome is read from mesh vertices,
 * image colours, the text or rectangles. Expected values follow from a frame of 0.02 s and from
 * the sizes in the layout.
 */
using Engine.Canvas;
using ZarvExtend.Typewriter;

namespace Game.Tests.Ui;

public sealed class UiEffectTests : IDisposable
{
    private readonly HudHost host = new("""
        "Text": { "rect": { "size": [400, 200] }, "Text": { "value": "ab\ncd" }, "ZarvTypeWriter": { "target": "." } },
        "Group": { "rect": {}, "ZarvMatEffect": { "mat": { "shader": "UI" } }, "children": {
          "Bar": { "Image": { "type": "Filled", "fillAmount": 0.25 }, "ColorChange": {} },
          "Lamp": { "Image": {}, "ZarvColorAnim": { "startColor": "#000000", "duration": 2, "loop": true } },
        } },
        "Start": { "rect": { "position": [0, 200] } }, "End": { "rect": {} },
        "Line": { "Image": {}, "DrawLine": {} }, "Piece": { "active": false, "Image": {} },
        """);

    private Text Text => host.Find<Text>("Text");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Spacing_moves_each_character_by_its_place_in_its_line()
    {
        var before = Text.Mesh.Vertices.ToArray();
        Text.SceneObject.AddComponent<TextSpacing>()._textSpacing = 2f;
        host.Step();
        var moves = Text.Mesh.Vertices.ToArray().Zip(before, (now, then) => float.Round(now.Position.X - then.Position.X));
        // Each glyph has four vertices, and Single demands that they shift alike. The line break
        // counts as a character too, hence a, b and break at 0, 2 and 4 before c starts again at
        // 0.
        Assert.Equal([0f, 2f, 4f, 0f, 2f], moves.Chunk(4).Select(quad => quad.Distinct().Single()));

        host.Find<Image>("Line").SceneObject.AddComponent<TextSpacing>();
        host.Step();
        Assert.Equal(["Missing Text component"], host.TakeErrors());
    }

    [Fact]
    public void Colours_follow_the_fill_the_curve_and_the_groups_switch()
    {
        var (bar, lamp) = (host.Find<Image>("Group/Bar"), host.Find<Image>("Group/Lamp"));
        // A quarter full mixes 0.75 red with 0.25 green: 191 and 64 out of 255.
        Assert.Equal(new Color32(191, 64, 0), bar.Mesh.Vertices[0].Color);

        host.RunLua("local lamp = ...; U.SetZarvColorAnim(lamp, 0xFF0000FF); U.SetZarvMatEffect(lamp.Transform.Parent, true)",
            lamp);
        host.StepSeconds(2.5);
        // 2.5 s into a looping 2 s run is 0.5 s into the second pass, so a quarter of the way from
        // black to red. A run that played backwards would show 0.75.
        Assert.Equal(0.25f, lamp.Color.R, 0.02f);
        Assert.NotNull(bar.Material);

        host.RunLua("local lamp = ...; U.StopZarvColorAnim(lamp, 0x0000FFFF); U.SetZarvMatEffect(lamp.Transform.Parent, false)",
            lamp);
        host.Step();
        Assert.Equal((Color.Blue, null), (lamp.Color, bar.Material));
    }

    // Ten letters in 0.99 s make one in every fifth frame.
    [Theory]
    [InlineData("U.TypeWriterShow(text, 'hello world', 0.99)", 24, "hell")]
    [InlineData("U.TypeWriterShow(text, 'hello world', 0.99)", 25, "hello ")]
    [InlineData("U.TypeWriterShow(text, 'hello world', 0.99)", 50, "hello world")]
    [InlineData("U.TypeWriterShow(text, 'hello world', 0.06)", 2, "hello w")]
    [InlineData("U.TypeWriterShow(text, 'hello world', 3.96); for _ = 1, 2 do U.TypeWriterAccelerate(text) end", 10, "he")]
    [InlineData("U.TypeWriterShow(text, 'hello', 9); U.TypeWriterSkip(text)", 0, "hello")]
    [InlineData("U.TypeWriterShow(text, 'hello', 0)", 1, "hello")]
    [InlineData("U.TypeWriterShow(text, '  ', 9)", 1, "  ")]
    [InlineData("U.TypeWriterShow(text, '😀😀', 0.198)", 5, "😀")]
    public void The_typewriter_prints_at_its_pace(string script, int frames, string shown)
    {
        // A space takes no time and appears with the letter before it, so frame 25 shows "hello ".
        // With 0.06 s a letter takes 0.006 s, and two frames print six. Each acceleration doubles
        // the pace: 3.96 s behaves like 0.99 s after two. A character made of a surrogate pair is
        // printed whole.
        host.RunLua($"local text = ...; {script}", Text);
        host.Step(frames);
        Assert.Equal(shown, Text.Value);
    }

    [Fact]
    public void Appending_prints_the_last_character_again()
    {
        host.Find<ZarvTypeWriter>("Text").SetText("ef", 1f, ZarvTypeWriter.TypeWriterType.Append);
        // The last character is taken back at once, and it is typed again as part of the appended
        // run.
        Assert.Equal("ab\nc", Text.Value);
        host.StepSeconds(1);
        Assert.Equal("ab\ncdef", Text.Value);
    }

    // The start is at (0, 200). Each bar is its left, bottom, right and top.
    [Theory]
    [InlineData(0f, 0f, "-1 45 1 155")]
    [InlineData(-300f, 200f, "-255 199 -45 201")]
    [InlineData(200f, 0f, "-1 100 1 155, 0 99 200 101, 199 45 201 100")]
    public void A_connector_joins_the_edges_of_two_nodes(float x, float y, string bars)
    {
        var (line, end) = (host.Find<DrawLine>("Line"), host.Find<RectTransform>("End"));
        // A line is first drawn to another place, so bars left over from that drawing would show
        // in the result. The second call, without a start, must leave the drawn bars as they are.
        foreach (var place in (Vector2[])[new(-500f, -300f), new(x, y)])
        {
            end.AnchoredPosition = place;
            host.RunLua("""
                local line, from, to, piece = ...
                U.DrawTalentLine(line, from, to, piece)
                U.DrawTalentLine(line, nil, to, piece)
                """, line, host.Find<Transform>("Start"), end, host.Find<Transform>("Piece"));
        }

        var rects = line.GetComponentsInChildren<RectTransform>().Select(bar => bar.RectIn(line.Transform.Root));
        // Nodes reach 50 from their middle and a bar runs 5 further at either end: from 200 - 50 +
        // 5 = 155 down to 0 + 50 - 5 = 45. Nodes offset both ways get three bars that bend at
        // height 100, midway between the edges.
        Assert.Equal(bars, string.Join(", ", rects.Select(Edges)));

        static string Edges(Rect rect) =>
            string.Join(' ', new[] { rect.X, rect.Y, rect.XMax, rect.YMax }.Select(edge => (int)float.Round(edge)));
    }
}
