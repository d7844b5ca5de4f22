using System.CommandLine;

namespace Outpost.Serving;

internal static class Program
{
    private const int Refused = 2;

    private static async Task<int> Main(string[] args)
    {
        var folder = new Argument<string?>("DIR") { Description = "A folder to serve.", Arity = ArgumentArity.ZeroOrOne };
        // The type ushort makes the parser itself reject anything outside 0 to 65535.
        var port =
            new Option<ushort>("--port") { Description = "The port; 0 takes a free one.", DefaultValueFactory = _ => 8080 };
        var command = new RootCommand("The stand-in game, update and log server, on loopback.") { folder, port };
        command.SetAction((parsed, interrupted) => Serve(parsed.GetValue(folder), parsed.GetValue(port), interrupted));

        var parsed = command.Parse(args);
        // Errors are handled before invoking, so that a bad argument ends in the same one-line
        // refusal as other failures.
        if (parsed.Errors.Count == 0) return await parsed.InvokeAsync();
        return Refuse($"{parsed.Errors[0].Message} Usage: serve [DIR] [--port N]");
    }

    private static async Task<int> Serve(string? folder, int port, CancellationToken interrupted)
    {
        // Checked beforehand because the handler below blames the port for every IOException.
        if (folder is not null && !Directory.Exists(folder))
            return Refuse($"The folder {folder} does not exist. Name another, or none.");
        try
        {
            using var server = new LocalServer(new ServerOptions { Folder = folder, Port = port, Log = Console.WriteLine });
            Console.WriteLine($"Serving on {server.Url}. Ctrl+C stops it.");
            // The delay ends only by cancellation. Suppressing the exception turns that into a
            // normal return, which disposes the server and gives 0.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception exception) when (exception is IOException or System.Net.Sockets.SocketException)
        {
            return Refuse($"Port {port} cannot be used. Choose another with --port. ({exception.Message})");
        }
    }

    private static int Refuse(string line)
    {
        Console.Error.WriteLine(line);
        return Refused;
    }
}
