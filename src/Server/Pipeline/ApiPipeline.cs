using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Hexmoor.Server;

/// <summary>Takes every API request from its encrypted body to its encrypted answer. Requests take turns, each one a transaction.</summary>
internal sealed class ApiPipeline : IDisposable
{
    private const int MaxLoggedPathLength = 60;

    // Every request of the client carries these, so one without them comes from something else.
    private static readonly string[] EnvelopeKeys = ["request_counter", "version_id", "app_version"];

    // A body that is not UTF-8 is refused rather than read with its bytes replaced.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ServerOptions options;
    private readonly Faults faults;
    private readonly Action<string> onProblem;
    private readonly Action onKept;
    private readonly Action<string> onRefused;
    private readonly LimitedLog log;
    private readonly Database database;
    private readonly Store store;
    private readonly Random random;

    // Work outside any request, such as a test's edit or the end, waits for the turn under a key of its own.
    private const string OwnKey = "";

    // What the key of requests that many share, for naming nobody whom the server knows, begins with.
    private const string PathKey = "path ";

    private readonly FairTurn turn = new();

    // Work off the turn takes a few processors at most, however many clients ask for it at once, and leaves the rest to the turns. Its
    // slots go round by the same keys as the turn, so that one device's flood of such work waits for its own.
    private readonly FairTurn slowWork = new(Math.Max(1, Environment.ProcessorCount / 4));
    private Edition? edition;
    private bool disposed;

    public ApiPipeline(ServerOptions options, Faults faults, Action<string> onProblem, Action? onKept = null, Action<string>? onRefused = null)
    {
        this.onKept = onKept ?? (() => { });
        this.onRefused = onRefused ?? (_ => { });
        this.options = options;
        log = new LimitedLog(TextWriter.Synchronized(options.Log).WriteLine);
        this.faults = faults;

        // Problems are as many as the requests that a client makes of paths without a rule, and whoever embeds the server logs each.
        this.onProblem = new LimitedLog(onProblem).WriteLine;
        database = new Database(options.DataFolder);
        store = new Store(database, options.KeptAnswers);
        store.Upgrade(GameTime.Now(options.Time));
        random = options.Chances ?? (options.RandomSeed is { } seed ? new Random(seed) : new Random());
        Addresses = new Addresses($"http://127.0.0.1:{options.Port}");
    }

    public Addresses Addresses { get; set; }

    /// <summary>When the season that is being played now began.</summary>
    public DateTimeOffset Season => GameTime.SeasonStart(GameTime.Now(options.Time));

    /// <param name="path">The endpoint's path.</param>
    /// <param name="body">Null for one that was too large to read.</param>
    /// <param name="turn">Told when the request's turn comes; its wait for it may be given up.</param>
    public Task<byte[]> Post(string path, byte[]? body, Turn turn = default) => Serve(path, "POST", () =>
        StrictUtf8.GetString(Crypt.TripleDES.Decrypt(Crypt.Passphrases.Api, body ?? throw new Refusal("The body is too large."))), turn);

    /// <inheritdoc cref="Post"/>
    public Task<byte[]> Get(string path, string? languageId, string? hash, Turn turn = default) => Serve(path, "GET", () =>
        JsonSerializer.Serialize(new { language_id = int.TryParse(languageId, out var id) ? id : 0, hash = hash ?? "" }), turn);

    public void Edit(int playerId, Action<Player> edit) => InTurn(call =>
    {
        edit(call.PlayerOf(playerId));
        call.Save();
        return 0;
    }, OwnKey, default).GetAwaiter().GetResult();

    public void Dispose()
    {
        turn.Enter(OwnKey).Wait();
        disposed = true;
        database.Dispose();
        turn.Leave();
    }

    private static Base ReadRequest(FeatureIndex.Rule rule, string method, Func<string> readJson)
    {
        var api = rule.NewEndpoint();
        Refusal.Unless(api.RequestMethod == method, $"The endpoint takes {api.RequestMethod}.");
        try
        {
            var json = readJson();
            Refusal.Unless(json.AsSpan().TrimStart().StartsWith('{'), "The body is no JSON object.");
            api.PostFromJson(json);
            if (method == "POST")
            {
                using var document = JsonDocument.Parse(json);
                var missing = Array.Find(EnvelopeKeys, key => !document.RootElement.TryGetProperty(key, out _));
                Refusal.Unless(missing is null, $"The request carries no {missing}.");

                // A resend is known by its counter, so a request without one could run twice.
                Refusal.Unless(api.Post is { request_counter: > 0 }, $"The request_counter must count from 1, not be {document.RootElement.GetProperty("request_counter").GetRawText()}.");
            }

            return api;
        }
        catch (CryptographicException)
        {
            throw new Refusal("The body cannot be decrypted.");
        }
        catch (DecoderFallbackException)
        {
            throw new Refusal("The body is not UTF-8 text.");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // A string that escapes half of a surrogate pair is no text, and reads as the second.
            throw new Refusal($"The body is not the endpoint's JSON: {exception.Message}");
        }
    }

    /// <summary>Fills the answer and saves the request's changes; what is left to do, writing the answer out, can be done after the turn.</summary>
    private static ApiResponseBase Finish(Base api, Call call, AppStatus verdict)
    {
        var answer = api.Response!;
        answer.api_status.api_status = (int)verdict;
        answer.cdn_version = call.Edition.Version;
        answer.server_time = TimesAt(call.Now);
        if (call.Player is { } player)
        {
            FeatureIndex.Fill(answer, player);
        }

        call.Save();
        return answer;
    }

    private static ApiResponseBase.ServerTime TimesAt(DateTimeOffset now) =>
        new() { base_time = now.ToWire(), full_time = now.ToWire(), login_base_time = GameTime.NextDayStart(now).ToWire() };

    private static string Printable(string path) => string.Concat(path.Take(MaxLoggedPathLength).Select(c => char.IsControl(c) ? '?' : c));

    private async Task<byte[]> Serve(string path, string method, Func<string> readJson, Turn turn)
    {
        try
        {
            if (faults.TakeVerdict(path) is { } verdict)
            {
                throw new Refusal("A fault switch is set.", verdict);
            }

            if (FeatureIndex.FindRule(path) is not { } rule)
            {
                onProblem($"The server has no rule for {Printable(path)}.");
                throw new Refusal("The server has no rule for this path.");
            }

            var api = ReadRequest(rule, method, readJson);
            var answer = await InTurn(call => rule.NeedsSession ? ServePlayer(rule, api, call) : ServeAnyone(rule, api, call), FairnessKey(rule, api), turn);

            // The cipher is the slowest step of most requests, and changes nothing.
            return Crypt.TripleDES.Encrypt(Crypt.Passphrases.Api, answer());
        }
        catch (Refusal refusal)
        {
            return Refuse(path, refusal);
        }
        catch (OperationCanceledException) when (turn.GivenUp.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception exception) when (!disposed)
        {
            log.WriteLine(exception.ToString());
            onProblem($"The rule for {path} failed: {exception}");
            return Refuse(path, new Refusal("The server failed."));
        }
    }

    /// <summary>
    /// Whose turns a request shares: the session's that it names, if that is known to be open, or else those of every request to its
    /// path, which many share. A request that names nobody, or a session of its own making, proves nothing about who sent it, and a flood
    /// of sign-ups or of made-up sessions must be one key that takes every other turn at most, not a key each that takes a turn each or,
    /// as so many keys not served yet, goes before everyone.
    /// </summary>
    private string FairnessKey(FeatureIndex.Rule rule, Base api) =>
        rule.NeedsSession && store.Sessions.IsKnown(api.Post?.session_id ?? "") ? $"session {api.Post!.session_id}" : $"{PathKey}{api.ApiPath}";

    /// <summary>Runs the work in its turn, as one transaction; work that a rule asks to be done off the turn is done between rounds.</summary>
    /// <param name="key">Whose turns these are; see <see cref="FairTurn"/>.</param>
    /// <param name="told">Told when the turn comes; waiting for it ends with an <see cref="OperationCanceledException"/> if it is given up.</param>
    private async Task<T> InTurn<T>(Func<Call, T> work, string key, Turn told)
    {
        var slow = new OffTurn(slowWork, key, told.GivenUp, told.Taken);
        while (true)
        {
            OffTurn.Needed needed;
            await turn.Enter(key, told.GivenUp, shared: key.StartsWith(PathKey, StringComparison.Ordinal));
            told.Taken?.Invoke();
            try
            {
                return InTurn(work, slow);
            }
            catch (OffTurn.Needed asked)
            {
                needed = asked;
            }
            finally
            {
                turn.Leave();
            }

            // Waiting for a slot for the work, and then for the turn again, is waiting as the first wait for the turn is.
            told.Waiting?.Invoke();
            await slow.Do(needed);
            told.Waiting?.Invoke();
        }
    }

    /// <summary>Runs the work as one transaction. Only while the turn is held.</summary>
    private T InTurn<T>(Func<Call, T> work, OffTurn slow)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (faults.TakeSessionExpiry())
        {
            store.Sessions.CloseAll();
        }

        var now = GameTime.Now(options.Time);
        var call = new Call(store, EditionAt(now), now, random, options.Account) { SignInKey = options.SignInKey, Slow = slow };
        var answer = database.InTransaction(() => work(call));
        onKept();
        return answer;
    }

    private Edition EditionAt(DateTimeOffset now)
    {
        var season = GameTime.SeasonStart(now);
        var forceNew = faults.TakeMasterVersion();
        if (edition?.Season != season || forceNew)
        {
            edition = new Edition(options.ContentFolder, season, Addresses, digest => store.MasterVersion(digest, forceNew));
        }

        return edition!;
    }

    /// <summary>
    /// An answer that nobody keeps is written out after the turn: it holds the shared master data and what this request alone has
    /// read, which nothing changes any more.
    /// </summary>
    private static Func<byte[]> ServeAnyone(FeatureIndex.Rule rule, Base api, Call call)
    {
        rule.Run(api, call);
        var answer = Finish(api, call, AppStatus.Success);
        return () => WireJson.WriteUtf8(answer);
    }

    /// <summary>A player's answer is kept for a resend with the request's changes, so it is written out in the turn.</summary>
    private Func<byte[]> ServePlayer(FeatureIndex.Rule rule, Base api, Call call)
    {
        var request = api.Post!;
        var session = store.Sessions.Find(request.session_id ?? "", request.player_id)
            ?? throw new Refusal("The session is not open.", AppStatus.SessionExpired);

        // An account that waits for its deletion has no sessions: they end with the request that deletes it, and one that a database
        // from before kept open counts for nothing.
        if (store.Players.IsLeaving(request.player_id))
        {
            throw new Refusal("The session is not open.", AppStatus.SessionExpired);
        }

        if (FindAnswer(session, request.request_counter, api.ApiPath) is { } earlier)
        {
            return () => earlier;
        }

        call.Player = call.PlayerOf(request.player_id);
        call.Player.Announce(new RequestReceived(request));
        rule.Run(api, call);

        // A client that signed in under the current version is loading it anyway, and must not be sent for it a second time.
        var isBehind = !string.IsNullOrEmpty(request.cdn_version)
            && string.CompareOrdinal(request.cdn_version, call.Edition.Version) < 0
            && session.MasterVersion != call.Edition.Version;
        var answer = WireJson.WriteUtf8(Finish(api, call, isBehind ? AppStatus.MetaMismatch : AppStatus.Success));
        if (store.Players.IsLeaving(call.Player.Id))
        {
            store.Sessions.Close(call.Player.Id);
        }
        else
        {
            store.Sessions.StoreAnswer(session, request.request_counter, new SessionStore.StoredAnswer(api.ApiPath, answer), call.Now);
        }

        return () => answer;
    }

    private byte[]? FindAnswer(SessionStore.OpenSession session, int counter, string path)
    {
        // A counter whose answer was let go may have been served: it is refused, as the end of that request, and never run again.
        var stored = store.Sessions.FindAnswer(session, counter);
        if (stored is null && store.Sessions.IsForgotten(session, counter))
        {
            throw new Refusal("The request counter is older than the answers kept.", AppStatus.RequestDuplicate);
        }

        return stored is not null && stored.Path != path
            ? throw new Refusal("The request counter was used before.", AppStatus.RequestDuplicate)
            : stored?.Body;
    }

    private byte[] Refuse(string path, Refusal refusal)
    {
        log.WriteLine($"Refused {Printable(path)} ({(int)refusal.Verdict}): {refusal.Message}");
        onRefused($"{Printable(path)}: {refusal.Message}");
        var answer = new RefusedAnswer { message = refusal.Message, server_time = TimesAt(GameTime.Now(options.Time)) };
        answer.api_status.api_status = (int)refusal.Verdict;
        answer.store_url.list = StorePage.In(Addresses.Web(LanguageId.English));
        return Crypt.TripleDES.Encrypt(Crypt.Passphrases.Api, WireJson.WriteUtf8(answer));
    }

    /// <summary>What a request's connection is told of its turn, and how it gives up its wait.</summary>
    /// <param name="Taken">Called when the request's turn comes, and when a slot for work that it asked to do off the turn comes.</param>
    /// <param name="GivenUp">Ends the wait for the turn, if it has not come yet: the request is not served.</param>
    /// <param name="Waiting">Called when the request has given up its turn, to wait for a slot for work off the turn, and then for the turn again.</param>
    public readonly record struct Turn(Action? Taken, CancellationToken GivenUp, Action? Waiting = null);

    private sealed class RefusedAnswer : ApiResponseBase
    {
        public string message = "";
    }
}
