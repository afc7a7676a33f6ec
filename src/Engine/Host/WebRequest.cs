/*
 * Runs one GET or POST on a worker and hands its result back to the game's thread. Send starts
 * Run, which awaits Exchange; Receive passes the body on to the handler, a file or memory. Run
 * turns success or failure into an Outcome and posts Finish, which publishes it through the
 * properties. Abort calls Finish directly, and the first outcome to arrive wins. Headers, Handler
 * and TimeoutSeconds are read by the worker, so they must be set before Send.
 */
using System.Text;

namespace Hexmoor.Engine;

/// <summary>One HTTP exchange. Its outcome appears on the game's thread, on a frame after <see cref="Send"/>.</summary>
public sealed class WebRequest : AsyncJob, IDisposable
{
    private const int ChunkSize = 64 * 1024;
    private const int FirstErrorStatus = 400;

    /// <summary>
    /// HttpClient's own time limit is switched off in both clients, since each request brings its
    /// own through the cancellation token.
    /// </summary>
    private static readonly HttpClient Direct = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };
    private static readonly Lazy<HttpClient> Proxied = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private readonly CancellationTokenSource cancellation = new();
    private readonly byte[]? body;
    private readonly string? targetFile;
    /// <summary>
    /// The worker adds to this while the game's thread reads it, hence the Interlocked calls.
    /// </summary>
    private long receivedBytes;
    private long expectedBytes;
    private bool isSent;

    private WebRequest(string url, byte[]? body, string? targetFile)
    {
        Url = url;
        this.body = body;
        this.targetFile = targetFile;
    }

    public string Url { get; }

    /// <summary>Takes the body of a 2xx answer in place of <see cref="Bytes"/>. Set it before <see cref="Send"/>.</summary>
    public IDownloadHandler? Handler { get; set; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Real seconds until the request fails by itself; 0 for never.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>0 until the server has answered.</summary>
    public int StatusCode { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <summary>Null unless the request failed.</summary>
    public string? Error { get; private set; }

    /// <summary>No whole answer came: no connection, a time-out, an abort, or a file that could not be written.</summary>
    public bool IsNetworkError => Error is not null && !IsHttpError;

    /// <summary>
    /// A body that breaks off after a 200 is no HTTP error: Run then builds an outcome without a
    /// status, so StatusCode stays 0.
    /// </summary>
    public bool IsHttpError => StatusCode >= FirstErrorStatus;

    /// <summary>
    /// Stays empty when a file or handler took the body. A failed download still puts the server's
    /// error page here.
    /// </summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public long DownloadedBytes => Interlocked.Read(ref receivedBytes);

    /// <summary>
    /// With 32 KB of 128 KB received this is 0.25; without a known length it stays 0 until the
    /// request is done.
    /// </summary>
    public override float Progress => IsDone ? 1f : expectedBytes > 0 ? (float)DownloadedBytes / expectedBytes : 0f;

    public static WebRequest Get(string url) => new(url, null, null);

    public static WebRequest Post(string url, byte[] body) => new(url, body, null);

    /// <summary>A GET that streams into a file, which appears only when a successful answer is whole.</summary>
    public static WebRequest Download(string url, string path) => new(url, null, path);

    public WebRequest Send()
    {
        // A second Send does nothing, nor does one after Abort.
        if (!isSent && !IsDone)
        {
            isSent = true;
            Clock.HoldUntilDone(Task.Run(Run));
        }

        return this;
    }

    /// <summary>Ends the request at once, as a network error.</summary>
    public void Abort()
    {
        if (!IsDone)
        {
            // Cancel has to come before Finish, which disposes the source; cancelling a disposed
            // source throws.
            cancellation.Cancel();
            Finish(new Outcome(Error: "Request aborted"));
        }
    }

    public void Dispose() => Abort();

    /// <summary>
    /// Leaves out the query: "/list?page=2" is shown as "/list".
    /// </summary>
    public override string ToString() => $"the answer of {Url.Split('?')[0]}";

    private async Task Run()
    {
        Outcome outcome;
        try
        {
            // If Abort has already disposed the source, this throws inside the try, and Finish
            // ignores the outcome that results.
            cancellation.CancelAfter(TimeoutSeconds > 0 ? TimeSpan.FromSeconds(TimeoutSeconds) : Timeout.InfiniteTimeSpan);
            outcome = Application.IsOnline ? await Exchange(cancellation.Token) : new Outcome(Error: "Cannot connect to destination host");
        }
        catch (Exception exception)
        {
            // An abort lands here as a cancellation too, but its "Request timeout" is dropped
            // because the request is already finished.
            outcome = new Outcome(Error: exception is OperationCanceledException ? "Request timeout" : exception.Message);
        }

        FrameLoop.Post(() => Finish(outcome));
    }

    private async Task<Outcome> Exchange(CancellationToken token)
    {
        var address = new Uri(Url);
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address);
        request.Content = body is null ? null : new ByteArrayContent(body);
        foreach ((string name, string value) in Headers)
        {
            // Content headers such as Content-Type are refused here and belong on the body; a GET
            // has none, so they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        HttpClient client = address.IsLoopback ? Direct : Proxied.Value;
        using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        // Only the headers have been read so far, so the length is known before the first piece of
        // the body arrives.
        expectedBytes = response.Content.Headers.ContentLength ?? 0;
        int status = (int)response.StatusCode;
        using var memory = new MemoryStream();
        using AtomicFile? file = targetFile is not null && status < FirstErrorStatus ? new AtomicFile(targetFile) : null;
        // A 304 is neither an error nor a success here: Error stays null, but the handler is
        // passed over.
        IDownloadHandler? handler = response.IsSuccessStatusCode ? Handler : null;
        handler?.ReceiveContentLengthHeader((ulong)expectedBytes);
        await Receive(await response.Content.ReadAsStreamAsync(token), handler, file?.Stream ?? memory, token);
        handler?.CompleteContent();
        // Reached only after the whole body has been received; an exception before it leaves the
        // old file in place, and disposal deletes the draft.
        file?.Commit();
        // HttpClient splits the headers between answer and content, so both are merged; a header
        // sent twice with "a" and "b" reads "a, b".
        var headers = response.Headers.Concat(response.Content.Headers)
            .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
        return new Outcome(status, status < FirstErrorStatus ? null : $"HTTP {status} {response.ReasonPhrase}", memory.ToArray(), headers);
    }

    private async Task Receive(Stream source, IDownloadHandler? handler, Stream target, CancellationToken token)
    {
        // The same array is filled again for each piece, so a handler must copy what it wants to
        // keep before ReceiveData returns. Its buffer must not be empty, as a read of 0 bytes ends
        // the loop.
        byte[] chunk = handler?.Buffer ?? new byte[ChunkSize];
        while (await source.ReadAsync(chunk, token) is > 0 and var count)
        {
            if (handler is null)
            {
                target.Write(chunk, 0, count);
            }
            else
            {
                handler.ReceiveData(chunk, count);
            }

            Interlocked.Add(ref receivedBytes, count);
        }
    }

    /// <summary>
    /// Runs on the game's thread, either posted by Run or called from Abort.
    /// </summary>
    private void Finish(Outcome outcome)
    {
        if (!IsDone)
        {
            (StatusCode, Error, Bytes) = (outcome.Status, outcome.Error, outcome.Bytes ?? []);
            ResponseHeaders = outcome.Headers ?? ResponseHeaders;

            // Its time-out's timer would otherwise stay armed, and hold the request, until the time-out has passed.
            cancellation.Dispose();
            // Comes last, so that whoever sees the request done finds its results already set.
            Complete();
        }
    }

    private sealed record Outcome(int Status = 0, string? Error = null, byte[]? Bytes = null, Dictionary<string, string>? Headers = null);
}
