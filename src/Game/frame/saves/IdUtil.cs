using Engine.Platform;

namespace Game;

/// <summary>One counter, in the four-byte file "id" of the process's working directory. One caller at a time.</summary>
public static class IdUtil
{
    private const string path = "id";

    /// <summary>The stored number; 0 when there is none or it cannot be read.</summary>
    public static int Load()
    {
        if (!File.Exists(path)) return 0;
        try { return BitConverterExt.BytesToInt32(File.ReadAllBytes(path), 0, BitConverterExt.Endian.LITTLE); }
        catch (Exception exception)
        {
            Debugger.LogError("IdGen read {0} err:{1}", path, exception.Message);
            return 0;
        }
    }

    public static void Save(int curId)
    {
        try { AtomicFile.Write(path, BitConverterExt.Int32ToBytes(curId, BitConverterExt.Endian.LITTLE)); }
        catch (Exception exception) { Debugger.LogError("IdGen write {0} err:{1}", path, exception.Message); }
    }
}
