/*
 * Starts single scenes of the sample package in a virtual display and judges the screenshot.
 */
namespace Outpost.EndToEnd.Tests;

public sealed class DeveloperSceneTests
{
    [Theory]
    [InlineData("glade")]
    [InlineData("engine")]
    [InlineData("loadtest")]
    [InlineData("probes")]
    public void A_developer_scene_draws_without_an_error(string scene) =>
        Assert.True(Play(scene, "--gizmos").Pixels.Distinct().Count() > 100);

    /// <summary>
    /// The lower bound proves that the markers are drawn, the upper one that the rest of the
    /// picture stays alike.
    /// </summary>
    [Fact]
    public void The_markers_show_only_with_gizmos() =>
        Assert.InRange(Play("markers", "--gizmos").ShareChangedFrom(Play("markers")), 0.002f, 0.2f);

    /// <summary>
    /// Each call has its own display and run folder, so two pictures to compare share no state.
    /// </summary>
    private static Picture Play(string scene, params string[] options)
    {
        using var display = new VirtualDisplay();
        using var runDir = new TempFolder();
        return display.Screenshot(
            5, ["--package", TestContent.SamplePackage, "--run-dir", runDir.Path, "--scene", scene, .. options]);
    }
}
