/*
 * Turns the program's arguments into an exit code. Run makes playing the root command, adds pack
 * and patch under it, and parses; then it either refuses the input with one message or invokes the
 * chosen command, whose action gives the code.
 */
using System.CommandLine;
using Lua;

namespace Outpost.Cli;

internal static class CommandLine
{
    public static int Run(string[] args)
    {
        var root = PlayCommand.Create();
        root.Add(PackCommand.Create());
        root.Add(PatchCommand.Create());
        var parsed = root.Parse(args);
        // This comes before the errors because an unmatched word is a parse error as well, and
        // Unknown has more to say about it.
        if (parsed.UnmatchedTokens is [var unknown, ..]) return ExitCode.Refuse(Unknown(unknown, parsed.CommandResult.Command));
        // With both settings off, exceptions pass on to Run's caller, and signals are left to the
        // handlers of GameRun.
        return parsed.Errors is [var first, ..]
            ? ExitCode.Refuse($"{first.Message} Try --help.")
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    // A word that is not an option was most often meant as a folder to play, which only ./run does, or as a command.
    private static string Unknown(string token, Command command)
    {
        bool isOption = token.StartsWith('-');
        // The names are those of the command the parser had reached, so a slip after pack is
        // compared with pack's own.
        IEnumerable<string> names = isOption
            ? command.Options.SelectMany(option => option.Aliases.Prepend(option.Name))
            : command.Subcommands.Select(subcommand => subcommand.Name);
        string near = NearNames.Nearest(token, names, 1) is [var nearest] && NearNames.IsSlip(token, nearest)
            ? $" Did you mean {nearest}?"
            : "";
        if (isOption) return $"There is no option {token}.{near} Try --help.";
        string folder = Directory.Exists(token)
            ? $" To play the content folder {token}, give ./run {token}, or pack it and give its package with --package."
            : $" There is no folder '{token}' in {Environment.CurrentDirectory} either.";
        return $"'{token}' is not a command.{near}{folder} Try --help.";
    }
}
