using Engine.Physics;

namespace Game.Tests.World;

/// <summary>A dash moves its actor straight, past the physics, so the script must aim it short of what stands in its way.</summary>
public sealed class DashTests
{
    // A screen without a navigation mesh, one whose mesh is carved round its trees and logs, and the peak's, whose mesh the
    // gate's bars do not cut, so that the horde can run out once they are up.
    [Theory]
    [InlineData("home", "Oak", 14.9f, -3.7f, 1f, 0f)]
    [InlineData("home", "Pine", -16.4f, -0.2f, -1f, 0f)]
    [InlineData("wilds", "log", 8.53f, -27.17f, 1f, 0f)]
    [InlineData("battle finale", "Bars", 0f, 22f, 0f, 1f)]
    public void A_dash_stops_short_of_what_stands_in_its_way(string start, string obstacle, float x, float z, float dx, float dz)
    {
        using var host = new SampleHost(start);
        var centre = SceneObject.FindAll<Collider>().Where(collider => collider.SceneObject.Name == obstacle)
            .Select(collider => collider.Transform.Position).MinBy(at => Vector2.Distance(new(at.X, at.Z), new(x, z)));
        var from = centre - new Vector3(dx, 0f, dz) * 3f;
        string hero = $"require('screens/{start.Split(' ')[0]}').stage.hero";
        host.RunLua(FormattableString.Invariant(
            $"local hero = {hero}; hero.obj:SetPos({from.X}, {from.Y + 0.2f}, {from.Z}); hero.obj:SetForward({dx}, 0, {dz})"));
        host.Step();

        Assert.True(host.RunLua<bool>($"return require('combat/moves').perform({hero}, 'dash')"));
        host.StepSeconds(1);

        var end = host.RunLua<Sprite>($"return {hero}.obj").GetPos();
        Assert.InRange(Vector3.Dot(end - from, new(dx, 0f, dz)), 1f, 2.5f);
    }
}
