using System.Collections;
using System.Net;
using System.Net.Sockets;
using Engine.Platform;

namespace FrameWork;

/// <summary>Host-name look-up and ping.</summary>
public static class NetUtility
{
    private const int PingChecksPerSecond = 10;

    /// <summary>Whether the device reaches the internet, by carrier data or by a local network.</summary>
    internal static bool IsOnline => Application.Device.Reachability != Reachability.None;

    /// <summary>A host's address, of the wanted family when it has one; null when the look-up fails. It blocks.</summary>
    public static string? GetIpStrByUrl(string? url, bool ipv6) => GetIpByUrl(url, ipv6)?.ToString();

    /// <summary>
    /// A routine that pings an address for some seconds, and reports whether it replied and after how many milliseconds.
    /// </summary>
    public static IEnumerator PingIp(string ip, int timeOut, Action<bool, int>? pingCb)
    {
        using var ping = new PingRequest(ip);
        var pause = Wait.RealSeconds(1f / PingChecksPerSecond);
        for (long count = 0; !ping.IsDone; count++)
        {
            yield return pause;
            if (count <= (long)timeOut * PingChecksPerSecond) continue;
            EngineLog.Info("ping out of time");
            pingCb?.Invoke(false, ping.Time);
            yield break;
        }
        EngineLog.Info("ping success");
        pingCb?.Invoke(true, ping.Time);
    }

    private static IPAddress? GetIpByUrl(string? url, bool ipv6)
    {
        try
        {
            var addresses = Dns.GetHostAddresses(url ?? Dns.GetHostName());
            foreach (var address in addresses)
            {
                EngineLog.Info(address.ToString());
                if (address.AddressFamily == (ipv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork)) return address;
            }
            return addresses.FirstOrDefault();
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            Debugger.Log("Could not get IP for URL " + url);
            return null;
        }
    }
}
