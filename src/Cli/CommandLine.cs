namespace Outpost.Cli;

internal static class CommandLine
{
    public static int Run(string[] args)
    {
        var root = PlayCommand.Create();
        root.Add(PackCommand.Create());
        root.Add(PatchCommand.Create());
        var parsed = root.Parse(args);
        return parsed.Errors is [var first, ..]
            ? ExitCode.Refuse($"{first.Message} Try --help.")
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }
}
