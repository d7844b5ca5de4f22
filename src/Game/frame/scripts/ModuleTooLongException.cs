namespace Game;

/// <summary>A script module that is refused for the length that it declares, before any of it is unpacked.</summary>
public sealed class ModuleTooLongException(string message) : IOException(message);
