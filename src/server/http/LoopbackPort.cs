using System.Net;
using System.Net.Sockets;

namespace Orbtrail.Server;

/// <summary>
/// A port on this machine, held for a back end that has yet to start: the usual one, or a free one when that is taken.
/// Its address is known at once, and requests that come early wait to be answered.
/// </summary>
public sealed class LoopbackPort : IDisposable
{
    private const int AnyFree = 0;

    public LoopbackPort()
    {
        try
        {
            Socket = Listen(GameRoutes.DefaultPort);
        }
        catch (SocketException)
        {
            Socket = Listen(AnyFree);
        }

        Address = new Uri($"http://{Socket.LocalEndPoint}");
    }

    public Uri Address { get; }

    internal Socket Socket { get; }

    public void Dispose() => Socket.Dispose();

    private static Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
