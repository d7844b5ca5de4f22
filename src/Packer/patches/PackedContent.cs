using System.IO.Compression;
using System.Text;
using FrameWork;
using FrameWork.BaseUtil;

namespace Packer;

/// <summary>The files below a package's "assets" folder, and the version that its "config" gives them.</summary>
internal sealed class PackedContent
{
    private const string Root = Package.AssetsFolder + "/";

    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly GameEnv env;

    /// <exception cref="PackageException">The file is not a package.</exception>
    public PackedContent(string packagePath)
    {
        env = Startup.ReadSettings(packagePath).Assets.OfType<GameEnv>().FirstOrDefault() ?? new GameEnv();

        using var zip = ZipFile.OpenRead(packagePath);
        foreach (var entry in zip.Entries.Where(IsContent))
        {
            using var content = entry.Open();
            content.ReadExactly(files[entry.FullName[Root.Length..]] = new byte[entry.Length]);
        }

        Version = new(ReadConfig()?.Version);
        if (Version.IsInvalid) throw new PackageException($"{packagePath} has no config with a version.");
    }

    public X_VER Version { get; }

    /// <summary>The files that are new or different, by their paths in the run directory.</summary>
    public IEnumerable<KeyValuePair<string, byte[]>> ChangedSince(PackedContent older) =>
        files.Where(file => !older.files.TryGetValue(file.Key, out byte[]? old) || !old.SequenceEqual(file.Value));

    /// <summary>Null when it has no such file.</summary>
    public byte[]? Find(string path) => files.GetValueOrDefault(path);

    /// <summary>Whether a game that has the other's settings can find and unscramble these files.</summary>
    public bool IsStoredLike(PackedContent other) =>
        env.NameEncrypt == other.env.NameEncrypt && FileKey.SequenceEqual(other.FileKey);

    private byte[] FileKey => env.GetFileEncryptyKeyCode() ?? Encoding.UTF8.GetBytes(env.fileKeyPhrase);

    private static bool IsContent(ZipArchiveEntry entry) =>
        entry.FullName.StartsWith(Root, StringComparison.Ordinal) && !entry.FullName.EndsWith('/');

    private UpdateConfig? ReadConfig()
    {
        if (!files.TryGetValue(UpdateConfig.FileName, out byte[]? scrambled)) return null;
        var borrowed = GameEnv.Instance;
        GameEnv.Instance = env;
        try
        {
            using var plain = FileUtility.FileDecrypt(new MemoryStream(scrambled), zip: false);
            return UpdateConfig.Parse(Encoding.UTF8.GetString(FileUtility.ReadAllBytes(plain) ?? []));
        }
        finally { GameEnv.Instance = borrowed; }
    }
}
