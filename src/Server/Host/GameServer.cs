using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Hexmoor.Server;

/// <summary>The game server, the content server and the asset server in one, listening on loopback until it is disposed of.</summary>
public sealed class GameServer : IDisposable
{
    // Far more than a game opens at once for its requests and downloads, and far fewer than a process's files. A client that holds them
    // all in the middle of requests loses its oldest to whoever opens one more (see ConnectionLimit).
    private const int MostConnectionsOfAPeer = 2048;

    private const int SlowestBodyBytesASecond = 4096;
    private static readonly TimeSpan SlowBodyGrace = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan HeadersWithin = TimeSpan.FromSeconds(10);

    // What the web server reads of a connection ahead of its request's work, such as requests sent behind one that waits for its turn,
    // is buffered in its pool of memory, which keeps what it once held for good: at its own bound of 1 MB, 2,000 connections left the
    // process 2 GB larger. Bodies are read as they come, so this bounds only what is sent ahead.
    private const int MostBufferedOfAConnection = 64 * 1024;

    private readonly WebApplication web;
    private readonly ApiPipeline pipeline;
    private readonly Aftermath aftermath;

    private GameServer(ServerOptions options)
    {
        pipeline = new ApiPipeline(options, Faults, problem => Problem?.Invoke(problem), () => Kept?.Invoke(), refusal => Refused?.Invoke(refusal));

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        ConnectionLimit? connections = null;
        aftermath = new Aftermath(() => connections?.Count ?? 0);
        connections = new ConnectionLimit(MostConnectionsOfAPeer, aftermath);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // The game's requests come whole at once from the same machine, so a client that sends slower than these is holding a place.
            kestrel.Limits.RequestHeadersTimeout = HeadersWithin;
            kestrel.Limits.MinRequestBodyDataRate = new MinDataRate(SlowestBodyBytesASecond, SlowBodyGrace);
            kestrel.Listen(IPAddress.Loopback, options.Port, listen => listen.Use(connections.Guard));
        });
        builder.WebHost.UseSockets(sockets => sockets.MaxReadBufferSize = MostBufferedOfAConnection);
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        web = builder.Build();
        var front = new HttpFront(pipeline, Faults, options.ContentFolder);
        web.Run(async http =>
        {
            using var request = connections.Answering(http.Connection.Id);
            aftermath.Active();
            if (HttpMethods.IsPost(http.Request.Method) && http.Request.ContentLength is null or > Aftermath.LargeBody)
            {
                aftermath.Loaded();
            }

            Requested?.Invoke(http.Request.Path.Value + http.Request.QueryString);
            try
            {
                await front.Serve(http, request.Enter);
            }
            finally
            {
                aftermath.Active();
            }
        });
    }

    /// <summary>
    /// A request for which there is no rule, or a rule that threw. Raised on the request's thread; as the log's lines are, a thousand at
    /// once at most and then ten a second, the next one saying how many were left out, so that a client cannot flood its embedder's log.
    /// </summary>
    public event Action<string>? Problem;

    /// <summary>The path and query of every request as it comes in, for tests and tools. Raised on the request's thread.</summary>
    public event Action<string>? Requested;

    /// <summary>A request turned down, as "path: reason". Raised on the request's thread; for tests and tools.</summary>
    public event Action<string>? Refused;

    /// <summary>A request's or an edit's changes have been written to disk. Raised on its thread, while no other request runs; for tests and tools.</summary>
    public event Action? Kept;

    public Faults Faults { get; } = new();

    public Addresses Addresses => pipeline.Addresses;

    /// <summary>"http://127.0.0.1:PORT/api/": all that a client needs to know.</summary>
    public string ApiUrl => Addresses.Api;

    /// <summary>Returns when the server is listening. Throws an <see cref="IOException"/> if the port is taken.</summary>
    public static GameServer Start(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            Task.Run(() => server.web.StartAsync()).GetAwaiter().GetResult();
            server.pipeline.Addresses = new Addresses(server.web.Urls.Single());
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Changes a player outside any request, in a transaction of its own. For tests and tools.</summary>
    public void Edit(int playerId, Action<Player> edit) => pipeline.Edit(playerId, edit);

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await web.StopAsync(new CancellationToken(canceled: true));
            await web.DisposeAsync();
        }).GetAwaiter().GetResult();
        aftermath.Dispose();
        pipeline.Dispose();
    }

    /// <summary>Leaves Ctrl+C and the end of the process to whoever embeds the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
