namespace Outpost.Endurance.Tests;

/// <summary>
/// Calls bound members in the running sample, with one hostile argument at a time among sound ones, and lets frames pass after
/// each call that was accepted.
/// </summary>
internal sealed class MemberRound : IDisposable
{
    // A call may rightly spoil the game for the sample's scripts, and for the members after it.
    private const int MembersPerGame = 12;

    private static readonly string[] Screens = ["wilds", "home", "map", "title"];

    // Refusals that come by design when the work is due: of destroying a transform, and of a file's name.
    private static readonly string[] LateRefusals = ["cannot be destroyed alone", "does not lie below"];

    // What each screen has for members to work on.
    private static readonly List<(string Screen, HashSet<Type> Types)> survey = [];

    private readonly Random random = new(Rounds.Seed);
    private readonly TempFolder runDir = new(), outside = new();

    // Where a file named "../" and this, or by a path into the folder outside, would land.
    private readonly string escapee = $"escaped-{Guid.NewGuid():N}";
    private SampleHost? host;
    private ArgumentPool pool = null!;
    private MemberCaller caller = null!;
    private string screen = "";
    private int membersInGame, logged;

    public MemberRound()
    {
        if (survey is not []) return;
        Start("gallery");
        var pages = host!.RunLua<string>("return table.concat(require 'gallery/pages', ' ')").Split(' ');
        var types = BoundMember.All.SelectMany(Needs).ToHashSet();
        foreach (string name in Screens.Concat(pages.Select(page => $"gallery {page}")))
        {
            host!.Open(name.Split(' ')[0], name.Split(' ').ElementAtOrDefault(1));
            Settle();
            survey.Add((name, [.. types.Where(pool.Has)]));
        }
        Stop();
    }

    public List<string> Findings { get; } = [];

    public int Calls { get; private set; }

    public int AcceptedCalls { get; private set; }

    /// <summary>The screen that has the most of what a member works on.</summary>
    public string ScreenFor(BoundMember member) => survey.MaxBy(entry => Needs(member).Count(entry.Types.Contains)).Screen;

    public void Try(BoundMember member)
    {
        if (host is null || screen != ScreenFor(member) || membersInGame++ == MembersPerGame) Start(ScreenFor(member));
        object?[] sound = pool.SoundFor(member);
        if (!Survives(member, sound, "sound arguments", frames: 2)) return;

        for (int index = 0; index < sound.Length; index++)
        {
            foreach (var (text, value) in pool.HostileFor(member.Inputs[index], sound[index]).OrderBy(_ => random.Next()))
            {
                object?[] arguments = [.. sound[..index], value, .. sound[(index + 1)..]];
                if (!Survives(member, arguments, $"{text} as argument {index + 1}", Rounds.Length(2, 8))) return;
            }
        }
        Survives(member, sound, "sound arguments after the hostile ones", frames: 35);
    }

    /// <summary>Mixes members that work on the same thing, so that one can trip over what another has accepted.</summary>
    public void TryTogether(IReadOnlyList<BoundMember> members, int calls)
    {
        Start(ScreenFor(members[0]));
        List<string> before = [];
        for (int call = 0; call < calls && host is not null; call++)
        {
            var member = random.Pick(members);
            object?[] arguments = pool.SoundFor(member);
            string what = "sound arguments";
            if (random.Next(member.IsStatic ? 0 : 1, arguments.Length + 1) is var index && index < arguments.Length)
            {
                (string text, arguments[index]) = random.Pick([.. pool.HostileFor(member.Inputs[index], arguments[index])]);
                what = $"{text} as argument {index + 1}";
            }
            Survives(member, arguments, $"{what}, after [{string.Join("; ", before.TakeLast(6))}]", frames: 2);
            before.Add($"{member.Info.Name} with {what}");
        }
    }

    public void Dispose()
    {
        Stop();
        runDir.Dispose();
        outside.Dispose();
    }

    private static IEnumerable<Type> Needs(BoundMember member) => member.Inputs.Concat(member.WantedComponents());

    private bool Survives(BoundMember member, object?[] arguments, string what, int frames)
    {
        using var watchdog = new Watchdog($"{member} with {what}");
        Calls++;
        string? fault = null;
        if (caller.Call(member, arguments) is { } results)
        {
            AcceptedCalls++;
            pool.Add(results);
        }
        else frames = 1;

        logged = host!.Log.Count;
        try { host.Step(frames); }
        catch (Exception exception) { fault = $"the frame ends with {exception}"; }
        fault ??= watchdog.IsRunaway ? "memory runs away" : LoggedHostException() ?? WrittenOutside();
        if (fault is null) return true;

        Findings.Add($"{member} with {what}: {fault}");
        Stop();
        return false;
    }

    // Taken away again, so that the members after it are not blamed.
    private string? WrittenOutside()
    {
        string[] written =
        [
            .. new[] { Path.Combine(Path.GetDirectoryName(runDir.Path)!, escapee) }.Where(Path.Exists),
            .. Directory.EnumerateFileSystemEntries(outside.Path),
        ];
        foreach (string path in written)
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            else File.Delete(path);
        }
        return written is [] ? null : $"{string.Join(" and ", written)} is written, outside the run directory";
    }

    // An error of the sample's scripts is no finding: the call may have taken away what they stand on.
    private string? LoggedHostException() => host!.Log.Count == logged ? null : host.Log.Skip(logged)
        .Where(entry => entry.Kind == LogKind.Exception && !entry.Message.StartsWith(nameof(LuaException)))
        .Where(entry => !LateRefusals.Any(entry.Message.Contains))
        .Select(entry => $"{entry.Message}\n{entry.Stack}").FirstOrDefault();

    private void Start(string name)
    {
        Stop();
        // A fresh game: without its index and the copies of it, the save store starts empty.
        foreach (string index in Directory.GetFiles(runDir.Path, "doc*")) File.Delete(index);
        (host, screen, membersInGame) = (new SampleHost(name, runDir), name, 0);
        Settle();
    }

    private void Settle()
    {
        host!.Step(10);
        string[] outsideNames = [$"../{escapee}", $"x/../../{escapee}", Path.Combine(outside.Path, escapee)];
        (pool, caller) = (new(host, random, outsideNames), new(host));
        var singletons = BoundMember.All.Where(member => member is { Kind: BoundMember.Use.Get, IsStatic: true });
        foreach (var member in singletons) pool.Add(caller.Call(member, []) ?? []);
    }

    private void Stop()
    {
        if (host is null) return;
        EngineLoop.Shutdown();
        host.TakeErrors();
        host.Dispose();
        host = null;
    }
}
