using FrameWork;

namespace Packer;

/// <summary>Makes what an update server publishes; docs/updates.md describes it. Main thread only.</summary>
public static class PatchMaker
{
    /// <summary>
    /// Writes the archive that leads from one package's content to another's, and enters it in the version file.
    /// </summary>
    /// <param name="tell">Receives a line for what was written, and for what the caller should know.</param>
    /// <returns>One line for each fault. With any, the version file is as it was.</returns>
    public static IReadOnlyList<string> Make(string oldPackage, string newPackage, string outFolder, Action<string>? tell = null)
    {
        try
        {
            ContentTypes.Add(typeof(GameEnv).Assembly);
            PackedContent older = new(oldPackage), newer = new(newPackage);
            if (FindFault(older, newer) is { } fault) return [fault];

            var changed = newer.ChangedSince(older).ToLookup(file => IsBuiltIn(file.Key));
            Dictionary<string, HashSet<string>> heldKeys = [];
            var lacking = changed[false].Select(file => MissingBuiltIn(older, file, heldKeys));
            if (lacking.FirstOrDefault(missing => missing is not null) is { } gap) return [gap];
            var step = new VER_PAIR { verFrom = older.Version, verTo = newer.Version };
            string archive = Path.Combine(outFolder, step.GenZipFileName());

            // The archive comes first, so that the version file never names one that is not there.
            ContentPacker.WriteZip(archive, changed[false]);
            step.size = (new FileInfo(archive).Length + 1023) / 1024;
            VersionFile.Add(Path.Combine(outFolder, VersionFile.Name), step);

            tell?.Invoke($"{archive}: {changed[false].Count()} files, {step.size} KB");
            foreach (string name in changed[true].Select(file => file.Key).Where(name => !HoldsTheVersion(name)))
                tell?.Invoke($"warning: {name} has changed, but it is built in: only a new package brings it to players.");
            return [];
        }
        catch (Exception exception) when (exception is PackageException or IOException or InvalidDataException
            or UnauthorizedAccessException)
        {
            return [$"No patch was made: {exception.Message}"];
        }
    }

    private static string? FindFault(PackedContent older, PackedContent newer) =>
        !(newer.Version > older.Version)
            ? $"The new package has version {newer.Version}, the old one {older.Version}. Raise \"version\" in settings.json."
            : !newer.IsStoredLike(older)
                ? "The packages differ in their name format or file key, so no patch can join them. Ship a new package."
                : null;

    /// <summary>
    /// A fault when a bundle refers to what a built-in bundle stores, which no patch changes, and the players' packages lack it.
    /// </summary>
    /// <param name="heldKeys">The keys of the old package's built-in bundles, as they are read.</param>
    private static string? MissingBuiltIn(
        PackedContent older, KeyValuePair<string, byte[]> file, Dictionary<string, HashSet<string>> heldKeys)
    {
        if (!BundleFile.IsBundle(file.Value)) return null;
        var references = BundleFile.Parse(file.Value, file.Key).Entries.SelectMany(entry => entry.References);
        foreach (var (id, key) in references.Where(address => IsBuiltIn(address.BundleId)))
        {
            if (!heldKeys.TryGetValue(id, out var keys))
            {
                keys = heldKeys[id] = older.Find(id) is { } bytes
                    ? [.. BundleFile.Parse(bytes, id).Entries.Select(entry => entry.Key)]
                    : [];
            }
            if (!keys.Contains(key))
                return $"No patch was made: {file.Key} needs {key} of the built-in {id}, which the old package lacks, and a "
                    + "patch cannot bring it. Ship a new package.";
        }
        return null;
    }

    private static bool IsBuiltIn(string name) => name.StartsWith(BuiltInResources.Folder, StringComparison.Ordinal);

    // These two differ between any two versions.
    private static bool HoldsTheVersion(string name) =>
        name is BuiltInResources.SettingsId or BuiltInResources.Folder + "version";
}
