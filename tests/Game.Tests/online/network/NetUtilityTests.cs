/*
 * Exercises name look-ups, a ping run as a routine and the ping component, each test on a host of
 * its own. Scripts leave what they hear in Lua globals such as `found` and `heard`, and the C#
 * side polls these with WaitFor, or moves time on with StepSeconds, before it compares. Whether a
 * real echo succeeds depends on the machine, so CanPing tries one first and the expected answers
 * follow from it.
 */
using System.Net.NetworkInformation;
using Engine.Platform;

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
        // With scaled time at a standstill, only a time-out counted in real time can end the ping.
        // The report for 2 seconds has to fall between 2.14 and 2.24 stepped seconds.
        Clock.TimeScale = 0f;
        List<(bool, int)> results = [];
        host.Global.StartRoutine(NetUtility.PingIp("", 2, (replied, time) => results.Add((replied, time))));

        host.StepSeconds(2.14);
        Assert.Empty(results);
        host.StepSeconds(0.1);
        Assert.Equal([(false, -1)], results);
    }

    [Fact]
    public void Only_the_latest_ping_of_the_component_reports_and_without_a_network_at_once()
    {
        using var host = new GameHost().Start();
        var device = new Device();
        Application.Device = device;
        host.App.SceneObject.AddComponent<NetPing>();
        // Three starts in a row may give one report. The first two have a time-out of 0, so if
        // they were still alive, `heard` would hold text after the first second; the third, with
        // 1, reports by 1.3 seconds.
        host.RunLua("""
            ping, heard = Host.FrameWork.NetPing.theInstance, ""
            ping.pingCb = function(replied, time) heard = heard .. tostring(replied) .. (time < 0 and " -1;" or ";") end
            ping:StartPing("", 0); ping:StartPing("0.0.0.0", 0); ping:StartPing("0.0.0.0", 1)
            """);
        host.StepSeconds(1);
        Assert.Equal("", TakeHeard());
        host.StepSeconds(0.3);
        Assert.Equal("false -1;", TakeHeard());

        // Without the right to send echoes, and without the system's ping program, no address replies.
        bool canPing = CanPing();
        // Where an echo works, the huge time-out keeps a slow reply from counting as a failure;
        // where it doesn't, 0 brings the failure soon.
        host.RunLua("ping:StartPing('127.0.0.1', ...)", canPing ? int.MaxValue : 0);
        host.WaitFor(() => host.RunLua<bool>("return heard ~= ''"));
        Assert.Equal(canPing ? "true;" : "false -1;", TakeHeard());

        // A callback that starts the next ping on a reply keeps the hold on it, so that the next can still be stopped.
        if (canPing)
        {
            host.RunLua("""
                local report = ping.pingCb
                ping.pingCb = function(replied, time)
                  report(replied, time)
                  if replied then ping:StartPing("0.0.0.0", 0) end
                end
                ping:StartPing("127.0.0.1", 2147483647)
                """);
            host.WaitFor(() => host.RunLua<bool>("return heard ~= ''"));
            host.RunLua("ping:StopPing()");
            host.StepSeconds(1);
            Assert.Equal("true;", TakeHeard());
        }

        device.Network = Reachability.None;
        // No step lies between this start and the check, so the callback has to run inside
        // StartPing.
        host.RunLua("ping:StartPing('127.0.0.1', 1)");
        Assert.Equal("false -1;", TakeHeard());

        // Reading also empties `heard`, so a check sees only what came since the one before.
        string TakeHeard() => host.RunLua<string>("local text = heard; heard = ''; return text");
    }

    private static bool CanPing()
    {
        using var ping = new Ping();
        try { return ping.Send("127.0.0.1").Status == IPStatus.Success; }
        catch (Exception exception) when (exception is PingException or NotSupportedException) { return false; }
    }

    private sealed class Device : DesktopDevice
    {
        public Reachability Network { get; set; } = Reachability.LocalNetwork;

        public override Reachability Reachability => Network;
    }
}
