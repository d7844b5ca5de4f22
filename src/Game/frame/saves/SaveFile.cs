namespace Game;

/// <summary>How far a file has come in the current job.</summary>
public enum SaveState { NONE = 0, RUNNING = 1, RUNNING_SUC = 2, RUNNING_FAIL = 3 }

/// <summary>One file of a save set. The index stores only its name and digest.</summary>
public sealed class SaveFile
{
    public string fileName = "";

    /// <summary>The digest of the text's UTF-8 bytes; empty or null when none was made.</summary>
    public string? md5;

    /// <summary>
    /// The digest of the file as it lies on the disk, which start-up checks; empty when the set holds no file of the name, and
    /// null in an index that an older version wrote.
    /// </summary>
    public string? fileMd5;

    /// <summary>The caller wants the digest.</summary>
    public bool hasMd5;

    /// <summary>On a save, null asks for a copy from the last set; on a load, null means that no text was found.</summary>
    public string? data;

    public SaveState state;

    /// <summary>A load may fall back to the shipped first version.</summary>
    public bool hasOriginal;

    public bool IsCopy => data is null;

    public void ClearState()
    {
        data = null;
        state = SaveState.NONE;
    }
}
