using System.Text;
using Crypt;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Dev;

/// <summary>One device, speaking the protocol over connections of its own, as a phone apart from the others would.</summary>
internal sealed class SiegeClient : IDisposable
{
    private readonly HttpClient http;
    private int counter;

    public SiegeClient(string apiUrl, int connections = 1)
    {
        var handler = new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = connections, PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5) };
        http = new HttpClient(handler) { BaseAddress = new Uri(apiUrl), Timeout = TimeSpan.FromSeconds(20) };
    }

    public string TermId { get; private set; } = "";

    public string AuthCode { get; private set; } = "";

    public int PlayerId { get; private set; }

    public string SessionId { get; private set; } = "";

    public UserLogin.ResponseData Login { get; private set; } = new();

    /// <summary>Signs in as the device, or as a new one when it has no identity yet.</summary>
    public SiegeClient SignIn(string termId = "", string authCode = "")
    {
        var device = Send(new UserConnectPf { post_data = { term_id = termId, auth_code = authCode } }).response_data.pf_user;
        (TermId, AuthCode) = (device.term_id, device.auth_code);
        Login = Send(new UserLogin { post_data = { term_id = TermId, auth_code = AuthCode } }).response_data;
        (PlayerId, SessionId) = (Login.login.id, Login.session.id);
        return this;
    }

    /// <summary>Takes a session that it was never given.</summary>
    public void Pretend(int playerId, string sessionId) => (PlayerId, SessionId) = (playerId, sessionId);

    /// <summary>Sends the request stamped with this device's session, and throws unless it succeeds.</summary>
    public T Send<T>(T api)
        where T : Base
    {
        var verdict = Try(api);
        return verdict == AppStatus.Success ? api : throw new InvalidOperationException($"{api.ApiPath} was answered {verdict}.");
    }

    public AppStatus Try<T>(T api)
        where T : Base
    {
        if (api.Post is { } envelope)
        {
            (envelope.player_id, envelope.session_id, envelope.cdn_version) = (PlayerId, SessionId, Login.cdn_version);
            envelope.request_counter = Interlocked.Increment(ref counter);
            (envelope.version_id, envelope.app_version) = (Settings.ApiVersion, Settings.VersionCode);
        }

        var body = api.RequestMethod == "GET" ? null : TripleDES.Encrypt(Passphrases.Api, api.PostToJson());
        api.ResponseFromJson(Encoding.UTF8.GetString(TripleDES.Decrypt(Passphrases.Api, Raw(api.ApiPath + api.GetQuery(), body))));
        return (AppStatus)api.Response!.api_status.api_status;
    }

    /// <summary>Posts the bytes, or gets the path if there are none, and returns the answer's body.</summary>
    public byte[] Raw(string path, byte[]? body)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, path);
        request.Content = body is null ? null : new ByteArrayContent(body);
        using var response = http.Send(request).EnsureSuccessStatusCode();
        using var memory = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(memory);
        return memory.ToArray();
    }

    public void Dispose() => http.Dispose();
}
