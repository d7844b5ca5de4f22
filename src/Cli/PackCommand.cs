using System.CommandLine;
using Packer;

namespace Outpost.Cli;

internal static class PackCommand
{
    public static Command Create()
    {
        Argument<string> folder = new("CONTENT_DIR"), package = new("OUT.zip");
        Command command = new("pack", "Checks a content folder and turns it into a package.") { folder, package };
        command.SetAction(
            parsed => ContentPacker.Pack(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(package)) is [_, ..] errors
            ? ExitCode.Refuse(errors)
            : ExitCode.Success);
        return command;
    }
}
