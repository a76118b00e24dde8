using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;

/// <summary>Helpers for host texts and URLs. A host text names its address family as "host&amp;&amp;ipv6".</summary>
public static class Ipv6Support
{
    /// <summary>The host, marked as IPv4. The port plays no part.</summary>
    public static string GetIPv6(string mHost, int mPort) => mHost + "&&ipv4";

    /// <summary>Parses a host text as an IP address. The family comes from the text's mark, not from the address.</summary>
    public static bool TryParse(string serverIp, int serverPorts, ref IPAddress? address, ref AddressFamily addressFamily)
    {
        (var host, addressFamily) = getIPType(serverIp, serverPorts);
        return IPAddress.TryParse(host, out address);
    }

    /// <summary>Joins the two into "http://host/path".</summary>
    public static string GetHttpUrl(string host, string path) => $"http://{host}/{path}";

    /// <summary>The URL as it is requested: without surrounding white space.</summary>
    [return: NotNullIfNotNull(nameof(url))]
    public static string? FinalUrl(string? url) => url?.Trim();

    private static (string Host, AddressFamily Family) getIPType(string serverIp, int serverPorts) =>
        GetIPv6(serverIp, serverPorts).Split("&&") is [var host, "ipv6", ..]
            ? (host, AddressFamily.InterNetworkV6)
            : (serverIp, AddressFamily.InterNetwork);
}
