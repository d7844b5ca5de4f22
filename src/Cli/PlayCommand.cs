/*
 * Defines the root command, whose options become one PlayOptions for GameRun.Play. The custom
 * parsers and the validator report bad values with AddError; CommandLine.Run then refuses the
 * input before the action is invoked, so Play never sees them.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Outpost.Cli;

/// <summary>The command without a name, which plays a package.</summary>
internal static class PlayCommand
{
    private const int MaxSide = 16384;

    public static RootCommand Create()
    {
        Option<string> package = new("--package")
        {
            Description = "The package to play; by default game.zip beside the executable.",
            HelpName = "FILE",
        };
        Option<string> runDirectory = new("--run-dir")
        {
            Description = "Where released content, saves and logs go; by default the folder named for the game in the local "
                + "application data folder.",
            HelpName = "DIR",
        };
        Option<string> scene = new("--scene")
        {
            Description = "The first scene, in place of the package's own.",
            HelpName = "NAME",
        };
        // The type is nullable so that a missing option reads as null, which the action turns into
        // 1280x720.
        Option<(int, int)?> size = new("--size")
        {
            Description = "The window's size; 1280x720 by default.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        Option<bool> gizmos = new("--gizmos") { Description = "Draw the components' helper lines." };
        Option<bool> headless = new("--headless") { Description = "Run with no window and no sound device." };
        // Null, when the option is left out, means no limit, so the type must stay nullable.
        Option<int?> frames = new("--frames")
        {
            Description = "Quit after this many frames.",
            HelpName = "N",
            CustomParser = ParseFrames,
        };
        Option<bool> fixedClock = new("--fixed-clock")
        {
            Description = "Make every frame last exactly 1 / target rate, without sleeping.",
        };
        Option<string> screenshot = new("--screenshot") { Description = "Save the last frame.", HelpName = "FILE.png" };
        Option<bool> develop = new("--develop")
        {
            Description = "A developer's run, as ./run DIR and --frames make: a script call of more than 5 s is stopped with "
                + "a script error, and script errors show in the window.",
        };

        RootCommand command = new("Plays an Outpost package.")
        {
            package, runDirectory, scene, size, gizmos, headless, frames, fixedClock, screenshot, develop,
        };
        // This rule concerns two options together, so it belongs to the command and not to either
        // option's parser.
        command.Validators.Add(result =>
        {
            if (result.GetValue(headless) && result.GetValue(screenshot) is not null)
                result.AddError("--screenshot needs a window: leave out --headless, and use xvfb-run where there is no display.");
        });
        // Paths given are made full against the current directory, but the default package is
        // looked for beside the executable, wherever the program is started. A frame count also
        // turns on the developer's run, even without --develop. The arguments go by position, so
        // their order must match the record's.
        command.SetAction(parsed => GameRun.Play(new PlayOptions(
            Path.GetFullPath(parsed.GetValue(package) ?? Path.Combine(AppContext.BaseDirectory, "game.zip")),
            parsed.GetValue(runDirectory) is { } folder ? Path.GetFullPath(folder) : null,
            parsed.GetValue(scene),
            parsed.GetValue(size) ?? (1280, 720),
            parsed.GetValue(gizmos),
            parsed.GetValue(headless),
            parsed.GetValue(frames),
            parsed.GetValue(fixedClock),
            parsed.GetValue(develop) || parsed.GetValue(frames) is not null,
            parsed.GetValue(screenshot))));
        return command;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        // Exactly two parts must come out of the split at a small x: 1280x720 passes, while 1280,
        // 1280X720 and 1x2x3 are refused, as is 0x720 for its side below 1.
        if (result.Tokens[0].Value.Split('x') is [var w, var h] && IsSide(w, out int width) && IsSide(h, out int height))
            return (width, height);
        result.AddError($"--size takes a width and a height from 1 to {MaxSide}, such as 1280x720.");
        // The null only fills the return value; the error added above is what stops the run.
        return null;

        static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side is >= 1 and <= MaxSide;
    }

    private static int? ParseFrames(ArgumentResult result)
    {
        // Zero, negative numbers, fractions and numbers too large for an int all fall through to
        // the error.
        if (int.TryParse(result.Tokens[0].Value, out int count) && count >= 1) return count;
        result.AddError("--frames takes a whole number from 1.");
        return null;
    }
}
