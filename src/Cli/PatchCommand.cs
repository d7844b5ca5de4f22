/*
 * Defines the patch command, which passes two packages and a folder to PatchMaker.
 */
using System.CommandLine;
using Packer;

namespace Outpost.Cli;

internal static class PatchCommand
{
    public static Command Create()
    {
        Argument<string> older = new("OLD.zip"), newer = new("NEW.zip"), folder = new("OUT_DIR");
        Command command = new("patch", "Writes the patch archive between two packages, and enters it in the version file.")
        {
            older, newer, folder,
        };
        command.SetAction(parsed =>
        {
            // PatchMaker's messages go to stdout through the callback, while errors come back as a
            // list and are written to stderr by Refuse.
            var errors = PatchMaker.Make(
                parsed.GetRequiredValue(older), parsed.GetRequiredValue(newer), parsed.GetRequiredValue(folder),
                Console.WriteLine);
            return errors is [] ? ExitCode.Success : ExitCode.Refuse(errors);
        });
        return command;
    }
}
