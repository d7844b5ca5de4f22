namespace Engine.Desktop;

/// <summary>No window could be opened. The message is one line that says what to do.</summary>
public sealed class WindowException(string message) : Exception(message);
