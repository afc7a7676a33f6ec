using System.Net.Sockets;
using System.Text;

namespace Hexmoor.Dev;

/// <summary>HTTP/1.1 spoken by hand, for requests that no proper client would send.</summary>
internal static class RawHttp
{
    public static Socket Connect(Uri server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(server.Host, server.Port);
        return socket;
    }

    public static string Head(string method, string path, long? length, params string[] headers)
    {
        var head = new StringBuilder($"{method} {path} HTTP/1.1\r\nHost: 127.0.0.1\r\n");
        if (length is { } bytes)
        {
            head.Append($"Content-Length: {bytes}\r\n");
        }

        foreach (var header in headers)
        {
            head.Append(header).Append("\r\n");
        }

        return head.Append("\r\n").ToString();
    }

    /// <summary>Sends the request whole and returns the status of the answer, or 0 if the connection ended first.</summary>
    public static int Exchange(Uri server, string head, byte[]? body = null)
    {
        using var socket = Connect(server);
        try
        {
            socket.Send(Encoding.ASCII.GetBytes(head));
            if (body is not null)
            {
                socket.Send(body);
            }

            return Status(socket);
        }
        catch (SocketException)
        {
            return 0;
        }
    }

    /// <summary>Reads the answer's status line and throws away the rest of what comes within a moment.</summary>
    public static int Status(Socket socket)
    {
        var buffer = new byte[16 * 1024];
        socket.ReceiveTimeout = 30_000;
        var read = socket.Receive(buffer);
        var line = Encoding.ASCII.GetString(buffer, 0, read);
        return line.StartsWith("HTTP/1.1 ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(9, 3), out var status) ? status : 0;
    }
}
