using System.Net;
using System.Net.Sockets;

namespace Orvo.Tests;

/// <summary>A test that is skipped on a machine without the IPv6 loopback address, as many containers are.</summary>
internal sealed class IPv6FactAttribute : FactAttribute
{
    public IPv6FactAttribute()
    {
        try
        {
            Loopback.Listen(IPAddress.IPv6Loopback).Dispose();
        }
        catch (SocketException)
        {
            Skip = "This machine has no IPv6 loopback address.";
        }
    }
}
