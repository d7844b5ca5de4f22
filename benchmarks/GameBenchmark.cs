using Engine.Input;

namespace Outpost.Benchmarks;

/// <summary>The sample's frames in a real window of 1280 x 720 on software OpenGL, at the quality that the game picks.</summary>
internal sealed class GameBenchmark : IBenchmark
{
    // Two rooms of three cells by three, side by side, furnished.
    private const string Furnish = """
        local Side, records = Host.Game.FurnitureDirect, {}
        local function put(kind, grade, column, row, dir)
          local record = { kind = kind, grade = grade, cell = row * 12 + column, dir = dir }
          records[table.concat({ kind, column, row, dir }, " ")] = record
        end
        for column = 4, 9 do
          local grade = column < 7 and 2 or 3
          for row = 5, 7 do put("floor", grade, column, row, Side.UNDEFINED) end
          put(column % 3 == 2 and "door" or "wall", grade, column, 5, Side.sourth)
          put("wall", grade, column, 7, Side.north)
          put(({ "bed", "shelf", "stove" })[column % 3 + 1], grade, column, 7, Side.sourth)
          if column % 3 == 2 then put("table", grade, column, 6, Side.sourth) end
          put(column % 3 == 1 and "lantern" or "garden", 0, column, column % 3 == 2 and 2 or 4, Side.sourth)
        end
        for row = 5, 7 do
          put("wall", 2, 4, row, Side.west)
          put(row == 6 and "door" or "wall", 3, 7, row, Side.west)
          put("wall", 3, 9, row, Side.east)
        end
        require("app/progress").data.home = { records = records, last_id = 0 }
        """;

    public string Name => "game";

    public void Run(Report report)
    {
        using var display = new VirtualDisplay();
        TestWindow window = null!;
        var host = new SampleHost("title", beforeBoot: () => window = new(display, 1280, 720));
        var timer = new FrameTimer(window.Device);
        // The fixed clock keeps the run the same each time; the drawing is spread over frames as the game's own clock has it.
        window.Device.SpreadsNewPipelines = true;

        // Every frame from the title on counts: the player sees the first ones of a screen too, and the curtain's fade.
        Switch(report, host, timer, window, "wilds");
        // North along the path, through three fights to the ruin, and on into the rain.
        MeasureFrames(report, "the wilds", timer, window, seconds: 90, frame =>
        {
            if (frame % 120 == 0) InputQueue.KeyDown(Key.W);
            if (frame % 120 == 45) InputQueue.KeyUp(Key.W);
            if (frame % 120 == 50) Tap(Key.Space);
            if (frame % 120 == 90) Tap(Key.Digit1);
        });

        host.RunLua(Furnish);
        Switch(report, host, timer, window, "home");
        MeasureFrames(report, "a furnished base", timer, window, seconds: 30, frame =>
        {
            if (frame % 120 == 0) InputQueue.KeyDown(frame % 240 == 0 ? Key.W : Key.S);
            if (frame % 120 == 30) InputQueue.KeyUp(frame % 240 < 120 ? Key.W : Key.S);
        });

        Switch(report, host, timer, window, "map");
        Switch(report, host, timer, window, "battle");
        MeasureFrames(report, "the battle", timer, window, seconds: 30, _ => { }, rateBudget: null);
        Switch(report, host, timer, window, "title");

        host.Dispose();
        window.Dispose();
    }

    private static void Tap(Key key)
    {
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
    }

    /// <summary>Opens a screen and times each frame until its curtain has lifted.</summary>
    private static void Switch(Report report, SampleHost host, FrameTimer timer, TestWindow window, string screen)
    {
        int shown = TimesShown();
        host.RunLua("require('app/screens').open(...)", screen);
        while (TimesShown() == shown)
        {
            if (host.TakeErrors() is [var error, ..]) throw new InvalidOperationException(error);
            if (timer.Count == 3000) throw new TimeoutException($"The {screen} screen did not show in 3,000 frames.");
            timer.Step(window.Step);
        }
        timer.ReportSlowest(report, $"switching to the {screen} screen");

        int TimesShown() => host.Log.Count(entry => entry.Message == $"screen {screen}");
    }

    /// <param name="rateBudget">Null where the rate is a figure only.</param>
    private static void MeasureFrames(
        Report report, string what, FrameTimer timer, TestWindow window, int seconds, Action<int> play, double? rateBudget = 30)
    {
        for (int frame = 0; frame < seconds * 30; frame++)
        {
            play(frame);
            timer.Step(window.Step);
        }
        var milliseconds = timer.Milliseconds();
        Array.Sort(milliseconds);
        if (rateBudget is { } budget) report.AtLeast($"{what}: frames a second", 1000 / milliseconds.Average(), budget, "fps");
        else report.Figure($"{what}: frames a second", 1000 / milliseconds.Average(), "fps");
        report.AtMost($"{what}: the 99th-percentile frame", milliseconds[milliseconds.Length * 99 / 100], 50, "ms");
        timer.ReportSlowest(report, what);
    }
}
