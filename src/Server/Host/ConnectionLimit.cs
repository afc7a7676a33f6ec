using System.Diagnostics;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Hexmoor.Server;

/// <summary>
/// Holds each peer to so many open connections, so that no one client can take all of the process's files, and the memory that each
/// costs, for as long as the server's timeouts let it. A connection beyond that closes the one of the peer's that has waited longest on
/// its client or on its turn: kept idle, or receiving a request, or with its request waiting for its turn, or sending an answer, for the
/// longest time. Only a connection whose request is being worked on is never closed for another; with nothing else open, the new one is
/// closed itself. Every local client is one peer, so a client that holds many connections in the middle of a request, dribbling it,
/// reading its answers slowly or queueing its requests behind its own, loses its oldest to each connection that another player opens,
/// whose request comes whole at once and takes a turn of its own. A request closed while it waits gives up its place in the turns. A
/// client finds its closed idle connection before it sends on it, and opens another.
/// <para>
/// A connection starts receiving when its first bytes come, not when the web server has read its headers: on a busy machine that comes
/// later, and a connection that a client had kept idle and has just sent a request on would otherwise still look idle since its last
/// answer, older than every connection that dribbles, and be the one closed. For the same reason an idle connection whose bytes wait
/// unread on its socket is passed over.
/// </para>
/// </summary>
internal sealed class ConnectionLimit(int perPeer, Aftermath aftermath)
{
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, List<Open>> peers = [];
    private readonly Dictionary<string, Open> byId = new(StringComparer.Ordinal);

    /// <summary>What a connection is doing; all but <see cref="Working"/> wait on the client or on the turn.</summary>
    public enum Stage
    {
        Idle,
        Receiving,

        /// <summary>The request has come whole and waits for its turn, or for a slot for its slow work and then its turn again.</summary>
        Waiting,

        /// <summary>The request has its turn, or a slot in which its slow work is done.</summary>
        Working,
        Sending,
    }

    /// <summary>How many connections are open.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return byId.Count;
            }
        }
    }

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var peer = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (!Admit(connection, peer))
        {
            connection.Abort(new ConnectionAbortedException("The peer has too many connections open."));
            return;
        }

        var id = connection.ConnectionId;
        connection.Transport = new Watched(connection.Transport, () => Arrived(id));

        try
        {
            await next(connection);
        }
        finally
        {
            Forget(connection.ConnectionId, peer);
        }
    };

    /// <summary>
    /// Marks the connection as receiving a request, until the request moves it on with <see cref="Request.Enter"/> and the result is
    /// disposed of, which leaves it idle.
    /// </summary>
    public Request Answering(string connectionId)
    {
        lock (gate)
        {
            byId.TryGetValue(connectionId, out var open);
            var request = new Request(this, open);
            request.Enter(Stage.Receiving);
            return request;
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

            if (byId.Count >= Aftermath.ManyConnections)
            {
                aftermath.Loaded();
            }

            if (ofPeer.Count >= perPeer)
            {
                closing = ofPeer.Where(open => open.Stage != Stage.Working).OrderBy(open => open.Since).FirstOrDefault(open => !IsSending(open));
                if (closing is null)
                {
                    return false;
                }

                ofPeer.Remove(closing);
                byId.Remove(closing.Connection.ConnectionId);
            }

            var admitted = new Open(connection) { Since = Stopwatch.GetTimestamp() };
            ofPeer.Add(admitted);
            byId[connection.ConnectionId] = admitted;
        }

        closing?.Connection.Abort(new ConnectionAbortedException("The peer opened a connection over its limit."));
        return true;
    }

    // An idle connection whose client has sent bytes that nobody has read yet has started a request.
    private static bool IsSending(Open open)
    {
        if (open.Stage != Stage.Idle || open.Connection.Features.Get<IConnectionSocketFeature>() is not { } socket)
        {
            return false;
        }

        try
        {
            return socket.Socket.Available > 0;
        }
        catch (Exception error) when (error is ObjectDisposedException or System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    /// <summary>Bytes have come on the connection: an idle one has started a request.</summary>
    private void Arrived(string connectionId)
    {
        lock (gate)
        {
            if (byId.TryGetValue(connectionId, out var open) && open.Stage == Stage.Idle)
            {
                (open.Stage, open.Since) = (Stage.Receiving, Stopwatch.GetTimestamp());
            }
        }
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

    /// <summary>The connection's own pipes, telling of each read that brings bytes.</summary>
    private sealed class Watched(IDuplexPipe inner, Action arrived) : IDuplexPipe
    {
        public PipeReader Input { get; } = new Reader(inner.Input, arrived);

        public PipeWriter Output => inner.Output;

        private sealed class Reader(PipeReader inner, Action arrived) : PipeReader
        {
            public override void AdvanceTo(SequencePosition consumed) => inner.AdvanceTo(consumed);

            public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => inner.AdvanceTo(consumed, examined);

            public override void CancelPendingRead() => inner.CancelPendingRead();

            public override void Complete(Exception? exception = null) => inner.Complete(exception);

            public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

            public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
                Seen(await inner.ReadAsync(cancellationToken));

            public override bool TryRead(out ReadResult result)
            {
                if (!inner.TryRead(out result))
                {
                    return false;
                }

                Seen(result);
                return true;
            }

            private ReadResult Seen(ReadResult result)
            {
                if (!result.Buffer.IsEmpty)
                {
                    arrived();
                }

                return result;
            }
        }
    }

    internal sealed class Open(ConnectionContext connection)
    {
        public ConnectionContext Connection { get; } = connection;

        public Stage Stage { get; set; }

        /// <summary>When the connection entered its stage.</summary>
        public long Since { get; set; }
    }

    /// <summary>One request on a connection, from its headers to the end of its answer.</summary>
    public sealed class Request : IDisposable
    {
        private readonly ConnectionLimit limit;
        private readonly Open? open;

        internal Request(ConnectionLimit limit, Open? open) => (this.limit, this.open) = (limit, open);

        public void Enter(Stage stage)
        {
            lock (limit.gate)
            {
                if (open is not null && open.Stage != stage)
                {
                    (open.Stage, open.Since) = (stage, Stopwatch.GetTimestamp());
                }
            }
        }

        public void Dispose() => Enter(Stage.Idle);
    }
}
