/*
 * Builds one large panel and checks what a frame costs when nothing changes and when one label
 * changes. The counters in Canvases only grow, so each check takes a reading before its frames and
 * subtracts it afterwards. The three opening steps come before the first reading, which keeps the
 * building of the panel out of the unchanged figures.
 */
using Engine.Canvas;
using Engine.Rendering;

namespace Outpost.Benchmarks;

/// <summary>
/// A panel of 1,000 graphics: a backdrop and 333 buttons, each with an icon and a label, the last third behind a mask.
/// </summary>
internal sealed class CanvasBenchmark : IBenchmark
{
    private const int Buttons = 333, Columns = 16, Frames = 100;

    public string Name => "canvas";

    public void Run(Report report)
    {
        using var host = new TestHost();
        var canvas = host.CreateCanvas();
        var label = BuildPanel(host, canvas);
        host.MovePointer(new(40f, 15f));
        host.Step(3);

        report.AtMost("draw calls, one atlas and one font", canvas.GetComponent<UiCanvas>()!.Batches.Count, 10, "calls");

        // Bytes runs its action twice over, so the zero checked below covers 200 frames.
        int before = Canvases.MeshesBuilt + Canvases.CanvasesBatched;
        report.AtMost("unchanged: allocated per frame", Measure.Bytes(() => host.Step(), Frames), 0, "bytes");
        report.AtMost("unchanged: meshes and batches rebuilt", Canvases.MeshesBuilt + Canvases.CanvasesBatched - before, 0, "");
        report.Figure("unchanged: frame", Measure.Seconds(() => host.Step(), Frames) * 1e6, "µs");

        // Read again here, since the bound is for the single change that follows and not for the
        // timed frames before it.
        before = Canvases.MeshesBuilt;
        ChangeText();
        report.AtMost("one text changed: meshes rebuilt", Canvases.MeshesBuilt - before, 1, "");
        report.AtMost("one text changed: allocated per frame", Measure.Bytes(ChangeText, Frames), 0, "bytes");
        report.Figure("one text changed: frame", Measure.Seconds(ChangeText, Frames) * 1e6, "µs");

        void ChangeText()
        {
            // The value differs on every call, so the text really changes each frame, and both
            // strings are literals, so the switch itself allocates nothing.
            label.Value = label.Value == "Wood" ? "Stone" : "Wood";
            host.Step();
        }
    }

    /// <returns>The first label.</returns>
    private static Text BuildPanel(TestHost host, RectTransform canvas)
    {
        var atlas = new Texture(64, 32);
        // Both sprites are cut from one texture, side by side, so a change of sprite needs no
        // change of texture.
        UiSprite frame = new(atlas, new(0f, 0f, 32f, 32f)) { Border = new(8f) }, icon = new(atlas, new(32f, 0f, 32f, 32f));
        var backdrop = host.AddUi<Image>(canvas, new(0f, 0f, 1280f, 720f), image => image.Sprite = frame).Transform;
        var window = host.AddUi<RectMask>(backdrop, new(0f, 0f, 1240f, 655f)).Transform;
        for (int i = 0; i < Buttons; i++)
        {
            // Button 17 falls in column 1 of row 1, at (80, 32). The last column ends at 1276 and
            // the last row at 670, past the mask's 1240 by 655, so the mask has buttons to cut.
            var place = new Rect(i % Columns * 80f, i / Columns * 32f, 76f, 30f);
            // Buttons 0 to 221 sit on the backdrop, the other 111 in the masked window.
            var button = host.AddUi<Image>(i < Buttons * 2 / 3 ? backdrop : window, place, image => image.Sprite = frame);
            button.SceneObject.AddComponent<Button>();
            host.AddUi<Image>(button.Transform, new(3f, 5f, 20f, 20f), image => image.Sprite = icon);
            host.AddUi<Text>(button.Transform, new(26f, 5f, 48f, 20f), text => text.Value = $"No {i}");
        }
        return canvas.GetComponentInChildren<Text>()!;
    }
}
