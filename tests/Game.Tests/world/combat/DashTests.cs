namespace Game.Tests.World;

/// <summary>A dash moves its actor straight, past the physics, so the script must aim it short of what stands in its way.</summary>
public sealed class DashTests
{
    // Trees and logs of a screen without a navigation mesh, and of one whose mesh is carved round them.
    [Theory]
    [InlineData("home", 14.9f, -3.7f)]
    [InlineData("home", -16.4f, -0.2f)]
    [InlineData("wilds", 8.53f, -27.17f)]
    public void A_dash_stops_short_of_a_tree_or_a_log(string screen, float x, float z)
    {
        using var host = new SampleHost(screen);
        string hero = $"require('screens/{screen}').stage.hero";
        float side = x > 0 ? -1f : 1f, start = x + side * 3f;
        host.RunLua(FormattableString.Invariant(
            $"local hero = {hero}; hero.obj:SetPos({start}, 0.2, {z}); hero.obj:SetForward({-side}, 0, 0)"));
        host.Step();

        Assert.True(host.RunLua<bool>($"return require('combat/moves').perform({hero}, 'dash')"));
        host.StepSeconds(1);

        float reached = (host.RunLua<float>($"return {hero}.obj:GetPos().x") - start) * -side;
        Assert.InRange(reached, 1f, 2.5f);
    }
}
