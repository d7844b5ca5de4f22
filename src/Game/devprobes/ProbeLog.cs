namespace Game.Test;

internal static class ProbeLog
{
    /// <summary>Writes to the engine's log, with numbers as in every culture.</summary>
    public static void Write(FormattableString line) => EngineLog.Info(FormattableString.Invariant(line));
}
