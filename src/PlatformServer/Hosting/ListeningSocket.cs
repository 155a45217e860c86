using System.Net;
using System.Net.Sockets;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>
/// A socket bound and listening before the server exists, so its port is known (and held) at once;
/// the server accepts on its descriptor and leaves closing it to its owner, this object. A port chosen
/// and released for binding later could be taken in between.
/// </summary>
public sealed class ListeningSocket : IDisposable
{
    private const int Backlog = 512;
    private readonly Socket _socket;

    private ListeningSocket(Socket socket)
    {
        _socket = socket;
        Endpoint = (IPEndPoint)socket.LocalEndPoint!;
    }

    /// <summary>The address and port it listens on.</summary>
    public IPEndPoint Endpoint { get; }

    /// <exception cref="SocketException">The address cannot be listened on (for example, its port is in use).</exception>
    public static ListeningSocket Bind(IPEndPoint endpoint)
    {
        var socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(endpoint);
            socket.Listen(Backlog);
            return new ListeningSocket(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>The descriptor the server listens on; it stays this object's to close, after the server stopped.</summary>
    public ulong Handle => (ulong)_socket.SafeHandle.DangerousGetHandle();

    public void Dispose() => _socket.Dispose();
}
