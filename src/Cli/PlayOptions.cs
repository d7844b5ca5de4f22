namespace Outpost.Cli;

/// <param name="Frames">Null to run until the game quits.</param>
internal sealed record PlayOptions(
    string Package,
    string RunDirectory,
    string? Scene,
    (int Width, int Height) Size,
    bool Gizmos,
    bool Headless,
    int? Frames,
    bool FixedClock,
    string? Screenshot);
