namespace Engine.Core;

/// <param name="Trace">A developer's note of what happened: it goes to the log file, and not to the terminal.</param>
public enum LogKind { Trace, Info, Warning, Error, Exception }
