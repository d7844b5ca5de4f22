/*
 * Measures the interface over 100 moving characters, first with bars alone and then with damage
 * numbers popping up among them. Walk moves the targets and steps the host; Fight adds hits and
 * then calls Walk, so its time includes the bars. Object creation is counted through instance ids,
 * after a warm-up of as many frames as the count itself covers.
 */
using FrameWork;

namespace Outpost.Benchmarks;

/// <summary>A crowded fight: bars over 100 moving characters, and then 100 damage numbers a second among them.</summary>
internal sealed class OverheadBenchmark : IBenchmark
{
    /// <summary>
    /// Two hits a frame make 100 a second at 50 frames a second, where 250 frames last 5 s.
    /// </summary>
    private const int Characters = 100, HitsPerFrame = 2, Frames = 250;

    private const string Layers = """
        "Bars": {
          "rect": "Stretch", "BarManager": { "template": "Bar" },
          "children": { "Bar": { "Image": {}, "children": { "Fill": { "Image": {} }, "Name": { "Text": { "value": "Imp" } } } } },
        },
        "Texts": {
          "rect": "Stretch", "BubbleText": { "kindItems": ["Kind", "Kind", "Kind"] },
          "children": { "Kind": {
            "active": false, "BubbleItem": { "template": "Entry", "pushType": "VERTICAL_UP", "period": 0.1 },
            "children": { "Entry": {
              "Text": {}, "Outline": {}, "CanvasGroup": {},
              "BubbleItemCfg": { "lable": ".", "baseTrans": ".", "canvasGroup": "." },
            } },
          } },
        },
        """;

    public string Name => "ui";

    public void Run(Report report)
    {
        using var host = new HudHost(Layers);
        var (bars, texts) = (host.Find<BarManager>("Bars"), host.Find<BubbleText>("Texts"));
        Transform[] targets = [.. Enumerable.Range(0, Characters).Select(_ => host.AddTarget(0f, 0f))];
        for (int id = 0; id < Characters; id++) bars.AddBar(id, targets[id], Vector3.UnitY);

        report.Figure("100 bars over moving targets: frame", Measure.Seconds(Walk, 20) * 1e6, "µs");
        report.AtMost("100 bars over moving targets: allocated per frame", Measure.Bytes(Walk, Frames), 0, "bytes");

        int hits = 0;
        // These 500 hits let the numbers reach their steady count, so that only objects made
        // beyond it are counted below.
        for (int frame = 0; frame < Frames; frame++) Fight();
        int before = NextInstanceId();
        for (int frame = 0; frame < Frames; frame++) Fight();
        // The closing probe uses ids too, so its share is taken off. If a probe took two ids,
        // before might be 100 and the next 102, and 102 - 100 - 2 gives 0.
        report.AtMost("100 damage numbers a second: objects created in 5 s", NextInstanceId() - before - ProbeIds(), 0, "");
        report.Figure("100 damage numbers a second, 300 on show: frame", Measure.Seconds(Fight, 20) * 1e6, "µs");

        void Walk()
        {
            // The id shifts each phase, which keeps the characters from moving as one.
            for (int id = 0; id < Characters; id++)
                targets[id].Position = new(500f * float.Sin(Clock.Time + id), 300f * float.Cos(Clock.Time + id * 3), 0f);
            host.Step();
        }

        void Fight()
        {
            // The count of hits carries on between frames, so the numbers go round all the
            // characters in 50 frames.
            for (int i = 0; i < HitsPerFrame; i++, hits++)
                texts.PopHpDmg(hits % Characters, targets[hits % Characters], 0xFFFFFFFF, hits % 90);
            Walk();
        }
    }

    // Instance ids are handed out in order, so the gap between two new objects tells how many were made in between.
    private static int NextInstanceId() => new SceneObject().InstanceId;

    /// <summary>
    /// Operands are evaluated left to right, so the older id is the one subtracted.
    /// </summary>
    private static int ProbeIds() => -NextInstanceId() + NextInstanceId();
}
