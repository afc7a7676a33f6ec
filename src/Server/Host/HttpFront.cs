using System.Buffers;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Hexmoor.Server;

/// <summary>Sends each HTTP request to the API, the asset files or the web pages.</summary>
internal sealed partial class HttpFront(ApiPipeline pipeline, Faults faults, string contentFolder)
{
    private const int MaxBodyBytes = 1024 * 1024;
    private const string BinaryType = "application/octet-stream";
    private const string WebFolder = "server/web";

    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    /// <param name="enter">Tells the connection's limit what the request is doing: see <see cref="ConnectionLimit.Stage"/>.</param>
    public Task Serve(HttpContext http, Action<ConnectionLimit.Stage> enter)
    {
        var path = http.Request.Path.Value ?? "";
        if (Under(Addresses.ApiPrefix, path) is { } endpoint)
        {
            return ServeApi(http, endpoint, enter);
        }

        // A file or a page is read at once; what waits on the client is its sending.
        enter(ConnectionLimit.Stage.Sending);

        if (Under(Addresses.AssetPrefix, path) is { } asset)
        {
            return faults.AssetsDown ? Fail(http, StatusCodes.Status503ServiceUnavailable)
                : faults.WithheldAsset is { } withheld && asset.Contains(withheld, StringComparison.OrdinalIgnoreCase) ? Fail(http, StatusCodes.Status404NotFound)
                : ServeFile(http, "served", StoredName(asset));
        }

        return Under(Addresses.WebPrefix, path) is { } page
            ? ServeFile(http, WebFolder, page + ".html")
            : Fail(http, StatusCodes.Status404NotFound);
    }

    private static string? Under(string prefix, string path) =>
        path.StartsWith(prefix, StringComparison.Ordinal) ? path[prefix.Length..] : null;

    // Bundles are the same for every platform, so each platform's folder leads to the one set.
    private static string StoredName(string asset) => PlatformPath().Match(asset) switch
    {
        { Success: false } => asset,
        var match when match.Groups["manifest"].Success => "bundles.manifest",
        var match => $"bundles/{match.Groups["bundle"].Value}.bundle",
    };

    private static Task Fail(HttpContext http, int status) => Results.StatusCode(status).ExecuteAsync(http);

    // An answer that ends short of its announced length has its connection closed.
    private static async Task SendHalf(HttpContext http, byte[] bytes)
    {
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
    }

    /// <summary>
    /// Null for a body that is too large. It is taken as it comes, so that the connection buffers no more of it than its small bound
    /// (see <see cref="GameServer"/>): what the web server buffers stays in its pool for good, and what is read here goes back.
    /// </summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request)
    {
        if (request.ContentLength > MaxBodyBytes)
        {
            return null;
        }

        var body = new ArrayBufferWriter<byte>((int)(request.ContentLength ?? 0) is > 0 and var length ? length : 4096);
        while (true)
        {
            var read = await request.BodyReader.ReadAsync();
            var isTooLarge = body.WrittenCount + read.Buffer.Length > MaxBodyBytes;
            if (!isTooLarge)
            {
                foreach (var piece in read.Buffer)
                {
                    body.Write(piece.Span);
                }
            }

            request.BodyReader.AdvanceTo(read.Buffer.End);
            if (isTooLarge)
            {
                return null;
            }

            if (read.IsCompleted)
            {
                return body.WrittenSpan.ToArray();
            }
        }
    }

    [GeneratedRegex(@"^(Android|iOS|Windows|WebGL|Linux)/(?:(?<manifest>\1_manifest)|(?<bundle>.+))$")]
    private static partial Regex PlatformPath();

    private async Task ServeApi(HttpContext http, string path, Action<ConnectionLimit.Stage> enter)
    {
        if (faults.ServerDown)
        {
            http.Abort();
            return;
        }

        var body = HttpMethods.IsGet(http.Request.Method) ? null : await ReadBody(http.Request);
        enter(ConnectionLimit.Stage.Waiting);
        var turn = new ApiPipeline.Turn(() => enter(ConnectionLimit.Stage.Working), http.RequestAborted, () => enter(ConnectionLimit.Stage.Waiting));
        byte[] answer;
        try
        {
            answer = HttpMethods.IsGet(http.Request.Method)
                ? await pipeline.Get(path, http.Request.Query["language_id"], http.Request.Query["hash"], turn)
                : await pipeline.Post(path, body, turn);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // Closed while it waited for its turn, which it has given up.
            return;
        }

        if (faults.TakeDrop(path))
        {
            http.Abort();
            return;
        }

        enter(ConnectionLimit.Stage.Sending);

        http.Response.ContentType = BinaryType;
        http.Response.ContentLength = answer.Length;
        await http.Response.Body.WriteAsync(answer);
    }

    private Task ServeFile(HttpContext http, string folder, string name)
    {
        var isPlain = name.IndexOfAny(['\\', ':', '\0']) < 0 && name.Split('/').All(part => part is not ("" or "." or ".."));
        var file = isPlain ? Path.GetFullPath(Path.Combine(contentFolder, folder, name)) : null;
        if (!File.Exists(file))
        {
            return Fail(http, StatusCodes.Status404NotFound);
        }

        if (folder == "served" && faults.TakeCutDownload())
        {
            return SendHalf(http, File.ReadAllBytes(file));
        }

        if (folder == "served" && faults.AssetsGarbled)
        {
            return Results.Bytes(Enumerable.Reverse(File.ReadAllBytes(file)).ToArray(), BinaryType).ExecuteAsync(http);
        }

        if (folder == WebFolder)
        {
            return Results.Text(WithSeasonDays(File.ReadAllText(file), name), "text/html; charset=utf-8").ExecuteAsync(http);
        }

        var type = ContentTypes.TryGetContentType(name, out var known) ? known : BinaryType;
        return Results.File(file, type, enableRangeProcessing: true).ExecuteAsync(http);
    }

    /// <summary>A page's days of the season, written out as its language writes a day, for the season that is being played.</summary>
    private string WithSeasonDays(string page, string name)
    {
        var japanese = name.StartsWith($"{LanguageId.Japanese}/", StringComparison.Ordinal);
        var season = pipeline.Season;
        return SeasonDay().Replace(page, day =>
        {
            var date = season.AddSeconds(long.Parse(day.Groups[1].Value, CultureInfo.InvariantCulture)).ToOffset(GameTime.Zone);
            return date.ToString(japanese ? "M月d日" : "d MMMM", CultureInfo.InvariantCulture);
        });
    }

    [GeneratedRegex(@"\{season:(-?\d+)\}")]
    private static partial Regex SeasonDay();
}
