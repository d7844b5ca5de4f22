using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Assets;

/// <summary>Reads the files of a package by URL: <c>zip:///games/outpost.zip!/assets/config</c>. Any thread.</summary>
public static class Package
{
    /// <summary>The folder of the zip that holds all content.</summary>
    public const string AssetsFolder = "assets";

    private const string Scheme = "zip://", EntryMark = "!/" + AssetsFolder;

    // Deflate packs no tighter, so an entry that promises more is damaged and gets no memory.
    private const int DeflateMaxRatio = 1032;

    // Also the lock: the entries of one archive share its file position.
    private static readonly Dictionary<string, ZipArchive> archives = [];

    static Package() => Statics.OnReset(CloseAll);

    /// <summary>Whether a path leads into a package rather than to a file.</summary>
    public static bool IsUrl(string path) => path.Contains("://");

    /// <summary>The URL of a package file's "assets" folder, without a closing slash.</summary>
    public static string RootUrlOf(string packagePath) => Scheme + Path.GetFullPath(packagePath) + EntryMark;

    /// <summary>False also when the package itself cannot be read.</summary>
    public static bool Exists(string url)
    {
        try
        {
            lock (archives) return FindEntry(url) is not null;
        }
        catch (PackageException)
        {
            return false;
        }
    }

    /// <summary>The whole content of a file.</summary>
    /// <exception cref="PackageException">The file is missing or damaged, or the package is.</exception>
    public static byte[] Read(string url)
    {
        lock (archives)
        {
            var entry = FindEntry(url) ?? throw new PackageException($"{url} is not in the package.");
            try
            {
                using var stream = entry.Open();
                if (entry.Length / DeflateMaxRatio > entry.CompressedLength)
                    throw new InvalidDataException("Its length is wrong.");
                var bytes = new byte[entry.Length];
                stream.ReadExactly(bytes);
                return bytes;
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or OverflowException)
            {
                throw new PackageException($"{url} is damaged: {exception.Message}", exception);
            }
        }
    }

    /// <summary>
    /// A text that differs between any two packages of different content: a hash of each file's name, length and checksum,
    /// which the zip's directory holds, so no file is read for it.
    /// </summary>
    /// <exception cref="PackageException">The package is missing or damaged.</exception>
    public static string Fingerprint(string packagePath)
    {
        lock (archives)
        {
            var archive = Open(Path.GetFullPath(packagePath));
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            foreach (var entry in archive.Entries)
                hash.AppendData(Encoding.UTF8.GetBytes($"{entry.FullName}\n{entry.Length}\n{entry.Crc32}\n"));
            return Convert.ToHexStringLower(hash.GetHashAndReset());
        }
    }

    private static ZipArchiveEntry? FindEntry(string url)
    {
        int mark = url.LastIndexOf(EntryMark, StringComparison.Ordinal);
        if (!url.StartsWith(Scheme, StringComparison.Ordinal) || mark < 0)
            throw new PackageException($"{url} does not lead into a package.");
        return Open(url[Scheme.Length..mark]).GetEntry(url[(mark + "!/".Length)..].Replace('\\', '/'));
    }

    // Under the lock.
    private static ZipArchive Open(string path)
    {
        try
        {
            if (archives.GetValueOrDefault(path) is { } open) return open;
            var archive = ZipFile.OpenRead(path);
            // The directory of entries is read on first use, and a damaged one is a damaged package.
            try { _ = archive.Entries.Count; }
            catch
            {
                archive.Dispose();
                throw;
            }
            return archives[path] = archive;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new PackageException($"The package {path} does not exist. Make one with the command 'pack'.", exception);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new PackageException($"The package {path} cannot be read as a zip: {exception.Message}", exception);
        }
    }

    private static void CloseAll()
    {
        lock (archives)
        {
            foreach (var archive in archives.Values) archive.Dispose();
            archives.Clear();
        }
    }
}
