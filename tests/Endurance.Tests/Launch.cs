namespace Outpost.Endurance.Tests;

/// <summary>One run of a package in this process, stepped by the test from its very first frame.</summary>
internal sealed class Launch(TempFolder runDir) : AppHost(runDir, frameRate: 30)
{
    public Launch Boot(string package)
    {
        this.BootPackage(package);
        RecordGameLog();
        return this;
    }

    public bool HasLogged(string text) => Log.Any(entry => entry.Message.Contains(text));
}
