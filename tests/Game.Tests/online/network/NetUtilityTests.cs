namespace Game.Tests;

public sealed class NetUtilityTests
{
    [Theory]
    [InlineData("127.0.0.1", false, "127.0.0.1")]
    [InlineData("::1", false, "::1")]
    [InlineData("0.0.0.0", false, "nil")]
    public void A_look_up_answers_an_address_of_any_family_or_nil(string name, bool ipv6, string expected)
    {
        using var host = new GameHost().Start();
        host.RunLua("local name, ipv6 = ...; U.GetIpByUrl(name, function(ip) found = tostring(ip) end, ipv6)", name, ipv6);
        host.WaitFor(() => host.RunLua<bool>("return found ~= nil"));
        Assert.Equal(expected, host.RunLua<string>("return found"));
    }

    [Fact]
    public void A_ping_without_a_reply_gives_up_after_its_time_out_in_real_time()
    {
        using var host = new GameHost().Start();
        Clock.TimeScale = 0f;
        List<(bool, int)> results = [];
        host.Global.StartRoutine(NetUtility.PingIp("", 2, (replied, time) => results.Add((replied, time))));

        host.StepSeconds(2.14);
        Assert.Empty(results);
        host.StepSeconds(0.1);
        Assert.Equal([(false, -1)], results);
    }
}
