using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Hexmoor.Server;

/// <summary>
/// Holds each peer to so many open connections, so that no one client can take all of the process's files, and the memory that each
/// costs, for as long as an idle connection is kept. A connection beyond that closes the peer's longest idle one; with none idle, it is
/// closed itself. A client finds its closed idle connection before it sends on it, and opens another.
/// </summary>
internal sealed class ConnectionLimit(int perPeer)
{
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, List<Open>> peers = [];
    private readonly Dictionary<string, Open> byId = new(StringComparer.Ordinal);

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var peer = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (!Admit(connection, peer))
        {
            connection.Abort(new ConnectionAbortedException("The peer has too many connections open."));
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Forget(connection.ConnectionId, peer);
        }
    };

    /// <summary>Marks the connection as answering a request until the result is disposed of; meanwhile it is not closed for another.</summary>
    public IDisposable Answering(string connectionId)
    {
        lock (gate)
        {
            if (byId.TryGetValue(connectionId, out var open))
            {
                open.Requests++;
            }

            return new Answer(this, open);
        }
    }

    private bool Admit(ConnectionContext connection, IPAddress peer)
    {
        Open? closing = null;
        lock (gate)
        {
            if (!peers.TryGetValue(peer, out var ofPeer))
            {
                peers[peer] = ofPeer = [];
            }

            if (ofPeer.Count >= perPeer)
            {
                closing = ofPeer.Where(open => open.Requests == 0).MinBy(open => open.IdleSince);
                if (closing is null)
                {
                    return false;
                }

                ofPeer.Remove(closing);
                byId.Remove(closing.Connection.ConnectionId);
            }

            var admitted = new Open(connection) { IdleSince = Stopwatch.GetTimestamp() };
            ofPeer.Add(admitted);
            byId[connection.ConnectionId] = admitted;
        }

        closing?.Connection.Abort(new ConnectionAbortedException("The peer opened a connection over its limit."));
        return true;
    }

    private void Forget(string connectionId, IPAddress peer)
    {
        lock (gate)
        {
            if (byId.Remove(connectionId, out var open) && peers.TryGetValue(peer, out var ofPeer))
            {
                ofPeer.Remove(open);
                if (ofPeer.Count == 0)
                {
                    peers.Remove(peer);
                }
            }
        }
    }

    private sealed class Open(ConnectionContext connection)
    {
        public ConnectionContext Connection { get; } = connection;

        public int Requests { get; set; }

        public long IdleSince { get; set; }
    }

    private sealed class Answer(ConnectionLimit limit, Open? open) : IDisposable
    {
        public void Dispose()
        {
            lock (limit.gate)
            {
                if (open is not null)
                {
                    open.Requests--;
                    open.IdleSince = Stopwatch.GetTimestamp();
                }
            }
        }
    }
}
