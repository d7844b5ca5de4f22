namespace Engine.Assets;

/// <summary>
/// A package or bundle is missing, damaged or made for another build. The message is one line that names the file.
/// </summary>
public sealed class PackageException(string message, Exception? cause = null) : IOException(message, cause);
