using System.Runtime.InteropServices;

namespace Outpost.Testing;

/// <summary>The environment that the window and sound library reads, which .NET's own setter leaves alone.</summary>
public static partial class NativeEnvironment
{
    public static void Set(string name, string value) => setenv(name, value, 1);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
