/*
 * Defines the pack command, which has ContentPacker check a folder and write a package, then
 * reports to stderr and gives the exit code.
 */
using System.CommandLine;
using Packer;

namespace Outpost.Cli;

internal static class PackCommand
{
    public static Command Create()
    {
        Argument<string> folder = new("CONTENT_DIR"), package = new("OUT.zip");
        Command command = new("pack", "Checks a content folder and turns it into a package.") { folder, package };
        command.SetAction(parsed => Pack(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(package)));
        return command;
    }

    private static int Pack(string folder, string package)
    {
        List<string> warnings = [];
        var errors = ContentPacker.Pack(folder, package, warnings: warnings);
        // Warnings are written before the errors are looked at, so they show for a refused folder
        // too.
        foreach (string warning in warnings) Console.Error.WriteLine($"warning: {warning}");
        if (errors is [_, ..]) return ExitCode.Refuse(errors);
        Console.Error.WriteLine($"Packed {folder} into {package} ({Size(new FileInfo(package).Length)}).");
        return ExitCode.Success;
    }

    /// <summary>
    /// The first arm that fits wins: 1023 gives "1023 bytes", 1536 gives "1.5 KB".
    /// </summary>
    private static string Size(long bytes) => bytes switch
    {
        < 1 << 10 => $"{bytes} bytes",
        < 1 << 20 => $"{bytes / 1024.0:0.#} KB",
        _ => $"{bytes / (1024.0 * 1024):0.#} MB",
    };
}
