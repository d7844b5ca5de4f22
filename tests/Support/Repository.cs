/*
 * Climbs from the test binaries' folder to the nearest one that holds Outpost.slnx, and resolves
 * paths against it.
 */
namespace Outpost.Testing;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Above the file system's root Parent is null, which ends the search with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Outpost.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run from inside the repository.");
        return folder.FullName;
    }
}
