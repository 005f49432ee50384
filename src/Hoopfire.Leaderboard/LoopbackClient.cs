using System.Net;
using System.Net.Sockets;

namespace Hoopfire.Leaderboard;

/// <summary>
/// HTTP clients that each connect from an address of their own. Against a service on 127.0.0.1 every client of the
/// load would otherwise be one address to the service's per-address limit; bound to distinct addresses of
/// 127.0.0.0/8 they are many devices, as players are.
/// </summary>
public static class LoopbackClient
{
    /// <summary>A client for the service at URL, connecting from 127.GROUP.x.y when the service is on loopback.</summary>
    public static HttpClient Create(Uri url, int group, int index)
    {
        var handler = new SocketsHttpHandler { MaxConnectionsPerServer = 64 };
        if (IPAddress.TryParse(url.Host, out var host) && IPAddress.IsLoopback(host) && host.AddressFamily == AddressFamily.InterNetwork)
        {
            var local = new IPAddress([127, (byte)group, (byte)(index / 250), (byte)(index % 250 + 1)]);
            handler.ConnectCallback = (context, cancel) => ConnectAsync(local, context.DnsEndPoint, cancel);
        }

        return new HttpClient(handler) { BaseAddress = url, Timeout = TimeSpan.FromSeconds(30) };
    }

    private static async ValueTask<Stream> ConnectAsync(IPAddress local, DnsEndPoint remote, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(remote, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
