namespace Engine.Core;

/// <param name="Fatal">The application cannot go on. The message says why and what to do, and carries no stack.</param>
public enum LogKind { Info, Warning, Error, Exception, Fatal }
