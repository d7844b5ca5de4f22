using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Platform;
using FrameWork.BaseUtil;

public sealed partial class FOWSystem
{
    /// <summary>In the run directory. It holds a file for each stage: a byte for each texel, 0 where it is unexplored.</summary>
    public const string SaveFolder = "FowPicture";

    private string? m_saveDir;

    /// <summary>Makes the folder of the explored maps. Call it before the first stage is entered.</summary>
    [MemberNotNull(nameof(m_saveDir))]
    public void InitSavePath() => m_saveDir = FileUtility.CreateDirectory(SaveFolder, delExist: false);

    /// <summary>Removes the explored maps of all stages; when it throws, of none.</summary>
    public static void RemoveExploredMaps()
    {
        // One rename takes them all away, where deleting could fail half way.
        string folder = FileUtility.CreateDirectory(SaveFolder, delExist: false), removed = folder + ".removed";
        if (Directory.Exists(removed)) Directory.Delete(removed, recursive: true);
        Directory.Move(folder, removed);
        Directory.CreateDirectory(folder);
        try { Directory.Delete(removed, recursive: true); }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{removed} could not be deleted: {exception.Message}");
        }
    }

    public void EnterStage(int stageId)
    {
        buffers ??= new(textureSize);
        LoadExploredBuffer(FileNameOf(stageId));
    }

    /// <summary>Saves the explored map, then forgets it and every revealer: also when the save throws.</summary>
    public void LeaveStage(int stageId)
    {
        AwaitPass();
        try
        {
            SaveExploredBuffer(FileNameOf(stageId));
        }
        finally
        {
            buffers?.ClearExplored();
            ClearRevealers();
        }
    }

    /// <summary>
    /// A missing file loads nothing. The map is written whole, a byte for each texel, so a file of another length is damaged, or
    /// was made for a fog of another size: it is discarded with a warning, and read no further than its length.
    /// </summary>
    public void LoadExploredBuffer(string fileName)
    {
        EngineLog.Trace("FOW,Try Load Buffer");
        string path = PathOf(fileName);
        if (!File.Exists(path) || buffers is null) return;

        byte[] explored = new byte[buffers.Display.Length];
        long length;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
        {
            length = file.Length;
            EngineLog.Trace($"FOW,ReadFile{path}bufferLength:{explored.Length}byteLength:{length}");
            if (length == explored.Length) length = file.ReadAtLeast(explored, explored.Length, throwOnEndOfStream: false);
        }
        if (length != explored.Length)
        {
            EngineLog.Warning($"The explored map {path} holds {length} bytes where its stage has {explored.Length} texels: " +
                "it is discarded, and the stage is unexplored until it is saved again.");
            return;
        }
        AwaitPass();
        buffers.SetExplored(explored);
    }

    /// <summary>Saves the map as it is shown, which trails the revealers by the blend.</summary>
    public void SaveExploredBuffer(string fileName)
    {
        InitSavePath();
        AwaitPass();
        if (buffers is not null) AtomicFile.Write(PathOf(fileName), buffers.GetExplored());
    }

    private static string FileNameOf(int stageId) => stageId.ToString(CultureInfo.InvariantCulture);

    /// <exception cref="InvalidDataException">The name leads out of the folder.</exception>
    private string PathOf(string fileName) => FileUtility.GetPathBelow(
        m_saveDir ?? throw new InvalidOperationException("The fog of war has no folder yet. Call InitSavePath first."), fileName);
}
