namespace Outpost.Cli;

internal static class ExitCode
{
    public const int Success = 0;

    /// <summary>A run of a set number of frames logged an exception, or a failure that kept the game from going on.</summary>
    public const int ExceptionLogged = 1;

    public const int BadInput = 2;

    /// <summary>The game had not ended in time after its window was closed, and was ended without its shutdown.</summary>
    public const int EndedAtOnce = 3;

    /// <summary>Says what is wrong, one line each, and gives the code to exit with.</summary>
    public static int Refuse(params IEnumerable<string> problems)
    {
        foreach (string problem in problems) Console.Error.WriteLine(problem);
        return BadInput;
    }
}
