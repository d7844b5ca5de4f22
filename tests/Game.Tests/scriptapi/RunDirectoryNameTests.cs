/*
 * Checks that script operations taking a file name accept names below the run directory and refuse
 * those leading out of it. The constructor lays out a temporary tree with the run directory at
 * a/run, and starts a local server for downloads. Both tests send one name through saving,
 * loading, downloading and the fog buffer, then look at the errors and the files on disk.
 */
using FrameWork.BaseUtil;
using Outpost.Serving;

namespace Game.Tests;

/// <summary>The script operations that name a file of the run directory, which lies two folders down.</summary>
public sealed class RunDirectoryNameTests : IDisposable
{
    private readonly TempFolder outside = new();
    private readonly GameHost host = new GameHost().Start();
    private readonly LocalServer server;

    public RunDirectoryNameTests()
    {
        // The root is set before InitSavePath runs, so that the fog pictures land in
        // a/run/FowPicture, where the tests look for them.
        FileUtility.DirRoot2Path = Directory.CreateDirectory(outside["a/run"]).FullName;
        server = new(new ServerOptions { Folder = Path.GetDirectoryName(outside.Write("served/f", "served")) });
        new SceneObject().AddComponent<HttpWorker>();
        // A side of 8 gives a buffer of 8 × 8 = 64 cells, the file length expected below.
        new SceneObject().AddComponent<FOWSystem>(fog => fog.textureSize = 8);
        FOW.FOWLogic.Instance.InitSavePath();
        // From a/run, ../f and ../../f point at files that exist, so an escape would find
        // something to read.
        foreach (string fixture in new[] { "f", "a/f", "a/run/FowPicture/f" }) outside.Write(fixture, "outside");
    }

    /// <summary>
    /// The folder goes last, as the server and the host work in it.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
        outside.Dispose();
    }

    [Theory]
    [InlineData("../f")]
    [InlineData("x/../../f")]
    [InlineData("../../f")]
    [InlineData("..\\f")]
    [InlineData(".. /f")]
    [InlineData("{outside}/f")]
    [InlineData("\\\\host\\share\\f")]
    [InlineData("C:")]
    [InlineData("C:f")]
    [InlineData("c:\\f")]
    [InlineData("f:stream")]
    [InlineData("nul")]
    [InlineData("x/COM1.txt")]
    [InlineData("")]
    public void A_name_that_leads_out_of_the_run_directory_is_refused_by_every_operation(string name)
    {
        name = name.Replace("{outside}", outside.Path);
        string[] before = FilesOf(outside);

        host.RunLua("""
            local name, url = ...
            assert(U.LoadStr(name, false) == nil)
            U.SaveStr("over", name, false)
            Host.FrameWork.HttpWorker.Instance:HttpDownload(function(ok, text) answer = { ok, text } end, url, name, nil)
            """, name, server.Url + "/f");
        // The download answers through a callback, so the test waits until the global is set.
        host.WaitFor(() => host.RunLua<bool>("return answer ~= nil"));
        string fogError = host.LuaError("Host.FOW.FOWLogic.theInstance:SaveExploredBuffer(...)", name)
            + host.LuaError("Host.FOW.FOWLogic.theInstance:LoadExploredBuffer(...)", name);

        Assert.False(host.RunLua<bool>("return answer[1]"));
        Assert.Contains($"The file name '{name}'", host.RunLua<string>("return answer[2]"));
        // The two logged errors come from LoadStr and SaveStr, which do not raise; the fog calls
        // do raise and are counted from their text.
        Assert.Equal(2, host.TakeErrors().Count(error => error.Contains($"The file name '{name}'")));
        Assert.Equal(2, fogError.Split($"The file name '{name}'").Length - 1);
        Assert.Equal(before, FilesOf(outside));
        // A refused name must stop the download before a request is sent.
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("f")]
    [InlineData("x/y/f")]
    [InlineData("./x/f")]
    [InlineData("x..y")]
    [InlineData(".f")]
    [InlineData("前哨 1")]
    public void A_name_below_the_run_directory_is_written_and_read_there(string name)
    {
        host.RunLua("""
            local name, url = ...
            U.SaveStr("saved", name, true)
            assert(U.LoadStr(name, true) == "saved")
            Host.FrameWork.HttpWorker.Instance:HttpDownload(function(ok) answer = ok end, url, "download/" .. name, nil)
            local fog = Host.FOW.FOWLogic.theInstance
            fog:SaveExploredBuffer(name)
            fog:LoadExploredBuffer(name)
            """, name, server.Url + "/f");
        host.WaitFor(() => host.RunLua<bool>("return answer ~= nil"));

        Assert.True(host.RunLua<bool>("return answer"));
        Assert.Equal("served", File.ReadAllText(outside[$"a/run/download/{name}"]));
        Assert.Equal(64, new FileInfo(outside[$"a/run/FowPicture/{name}"]).Length);
        Assert.Empty(host.TakeErrors());
    }

    /// <summary>
    /// Log files are left out because they may change during a run, and the paths are sorted since
    /// GetFiles promises no order. Only names are compared, not contents.
    /// </summary>
    private static string[] FilesOf(TempFolder folder) =>
        [.. Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Where(path => !path.Contains("/Log/")).Order()];
}
