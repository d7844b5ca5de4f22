/*
 * Runs the debug console operations from Lua against a small scene and checks the text they return
 * or the objects they change. The constructor builds the tree that the index paths refer to, so
 * its order of creation is part of the expected results. The last tests replace the shell and the
 * data path of Application to observe a mail link and the device record.
 */
using Engine.Platform;
using Engine.Rendering;

namespace Outpost.Tests.ScriptApi;

public sealed class ConsoleOperationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the objects, and first
    /// becomes root 0 and second root 1.
    /// </summary>
    private readonly TestHost host = new();
    private readonly SceneObject first = new("first"), second = new("second");

    /// <summary>
    /// Path 0.0.0 is leaf, the only object with a mesh, and 0.1 is the inactive B. Each listed row
    /// reads index, name, active state and number of children.
    /// </summary>
    public ConsoleOperationTests()
    {
        var a = SceneObject.Create<Transform>("A", first.Transform);
        SceneObject.Create<Transform>("leaf", a.Transform).AddComponent<MeshRenderer>().Mesh = Primitives.Quad;
        SceneObject.Create<Transform>("B", first.Transform).SetActive(false);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("U.DebugGetSpecTransform('0.0.0').Name", "leaf")]
    [InlineData("U.DebugGetSpecTransform('x.1').Name", "second")]
    [InlineData("U.DebugGetSpecTransform('')", null)]
    [InlineData("U.DebugChildTransformsToStr('0')", "0:A:True:1\n1:B:False:0\n")]
    [InlineData("U.DebugChildTransformsToStr(U.DebugGetSpecTransform('0.0'))", "0:leaf:True:0\n")]
    [InlineData("U.DebugChildTransformsToStr(nil)", "0:first:True:2\n1:second:True:0\n")]
    public void Paths_of_indices_walk_the_scene(string expression, string? expected) =>
        Assert.Equal(expected, host.RunLua<string?>("return " + expression));

    [Fact]
    public void Objects_and_components_are_switched_by_path()
    {
        host.RunLua("U.DebugComponenetEnableByStr('0', 'Renderer', false)");
        // The empty path selects nothing, so the second call must pass without an error.
        host.RunLua("U.DebugSetActiveByStr('1', false); U.DebugSetActiveByStr('', false)");

        Assert.False(first.GetComponentInChildren<Renderer>()!.Enabled);
        Assert.False(second.ActiveSelf);
        Assert.Contains("Choose from: Renderer, Terrain", host.LuaError("U.DebugComponenetEnableByStr('0', 'Light', false)"));
        Assert.StartsWith(LuaState.FailurePrefix, host.LuaError("U.DebugGetSpecTransform('0.9')"));
    }

    [Fact]
    public void A_terrain_does_not_count_as_a_renderer()
    {
        var terrain = SceneObject.Create<Transform>("ground", first.Transform).AddComponent<Terrain>();
        var quad = first.GetComponentInChildren<MeshRenderer>()!;

        host.RunLua("U.SetRendererLayer(..., 5); U.DebugComponenetEnableByStr('0', 'Renderer', false)", first.Transform);
        Assert.Equal((true, 0, 5), (terrain.Enabled, terrain.SceneObject.Layer, quad.SceneObject.Layer));

        // The call before switched the quad off; it is turned on again so that the Terrain call
        // can be seen to leave it alone.
        quad.Enabled = true;
        host.RunLua("U.DebugComponenetEnableByStr('0', 'Terrain', false)");
        Assert.Equal((false, true), (terrain.Enabled, quad.Enabled));
    }

    /// <summary>
    /// The 4 vertices are those of the one quad on leaf. The pattern matches the wording letter by
    /// letter, including "excecpt".
    /// </summary>
    [Fact]
    public void The_memory_report_counts_the_active_meshes() => Assert.Matches(
        @"^Alloc Memory : ([\d,]+\.\d\dM\n[\w ]+: ){5}2 excecpt static combined\nVerts : 4 $",
            host.RunLua<string>("return U.DebugGetMemory()"));

    [Fact]
    public void A_mail_link_escapes_its_subject_and_a_missing_body_is_empty()
    {
        var shell = new RecordingShell();
        Application.Shell = shell;

        host.RunLua("U.SendEmail('help@example.com', 'a&b c', nil)");

        // OriginalString keeps the escapes, whereas Uri.ToString would turn %20 back into a blank.
        Assert.Equal("mailto:help@example.com?subject=a%26b%20c&body=", shell.Opened?.OriginalString);
    }

    [Fact]
    public void The_device_record_has_its_fields_in_order()
    {
        using var runDir = new TempFolder();
        Application.PersistentDataPath = runDir.Path;

        // The back reference \1 requires deviceId to repeat the value of androidId.
        Assert.Matches(
            """^\{"platform":"","phoneId":"","iccId":"","imsi":"101","androidId":"(.+)","""
            + """.+"deviceId":"\1","pseudoId":"","lng":"\w+","country":"\w\w"}$""",
            host.RunLua<string>("return U.GetOsInfoNew()"));
    }

    private sealed class RecordingShell : IShell
    {
        public Uri? Opened { get; private set; }

        public string ClipboardText { get; set; } = "";

        public bool IsFullScreen { get; set; }

        public bool OpenUrl(Uri url) => (Opened = url) is not null;

        public void LookForQuit()
        {
        }
    }
}
