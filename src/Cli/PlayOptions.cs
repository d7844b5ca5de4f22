namespace Outpost.Cli;

/// <param name="RunDirectory">Null for the game's own folder in the local application data folder.</param>
/// <param name="Frames">Null to run until the game quits.</param>
internal sealed record PlayOptions(
    string Package,
    string? RunDirectory,
    string? Scene,
    (int Width, int Height) Size,
    bool Gizmos,
    bool Headless,
    int? Frames,
    bool FixedClock,
    bool Develop,
    string? Screenshot);
