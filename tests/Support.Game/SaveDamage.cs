namespace Outpost.Testing;

/// <summary>The ways in which a file of the save store is found damaged: by a crash of the disk, a tool or a player.</summary>
public static class SaveDamage
{
    public static readonly string[] Ways = ["cut in half", "emptied", "header only", "missing", "a folder"];

    /// <param name="way">One of <see cref="Ways"/>; "header only" keeps the first 4 bytes.</param>
    public static void Apply(string path, string way)
    {
        byte[] bytes = File.ReadAllBytes(path);
        File.Delete(path);
        if (way == "a folder") Directory.CreateDirectory(path);
        else if (way != "missing")
        {
            byte[] left = way switch { "cut in half" => bytes[..(bytes.Length / 2)], "emptied" => [], _ => bytes[..4] };
            File.WriteAllBytes(path, left);
        }
    }
}
