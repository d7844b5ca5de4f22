namespace Engine.Core;

/// <param name="Trace">A developer's note of what happened: it goes to the log file, and not to the terminal.</param>
/// <param name="Fatal">The application cannot go on. The message says why and what to do, and carries no stack.</param>
public enum LogKind { Trace, Info, Warning, Error, Exception, Fatal }
