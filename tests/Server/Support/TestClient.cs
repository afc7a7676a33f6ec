using System.Text;
using Crypt;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

/// <summary>One device, speaking the real protocol over HTTP. It touches none of the game's stores.</summary>
public sealed class TestClient(TestServer server)
{
    private int counter;

    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public TestServer Server => server;

    public string TermId { get; private set; } = "";

    public string AuthCode { get; private set; } = "";

    public int PlayerId { get; set; }

    public string SessionId { get; set; } = "";

    public UserLogin.ResponseData Login { get; private set; } = new();

    public InfoGetHomeData.ResponseData Home => Call<InfoGetHomeData>().response_data;

    public static AppStatus VerdictOf(Base api) => (AppStatus)api.Response!.api_status.api_status;

    public TestClient SignIn(LanguageId language = LanguageId.English)
    {
        var device = Call<UserConnectPf>(api => (api.post_data.term_id, api.post_data.auth_code) = (TermId, AuthCode)).response_data.pf_user;
        (TermId, AuthCode) = (device.term_id, device.auth_code);
        Login = Call<UserLogin>(api =>
        {
            (api.post_data.term_id, api.post_data.auth_code) = (TermId, AuthCode);
            api.post_data.config = [new() { id = (int)ConfigTypeId.Language, value = (int)language }];
        }).response_data;
        (PlayerId, SessionId) = (Login.login.id, Login.session.id);
        return this;
    }

    /// <summary>Sends a request that must succeed.</summary>
    public T Call<T>(Action<T>? fill = null)
        where T : Base, new()
    {
        var api = Send(Prepare(fill));
        Assert.True(VerdictOf(api) == AppStatus.Success, $"{api.ApiPath}: {VerdictOf(api)}\n{server.Log}");
        return api;
    }

    /// <summary>
    /// Sends a request that is one of many this device has in flight at once. A request overtaken by more answers than the server keeps
    /// for a session is refused as a duplicate, as it must be; anything else must succeed.
    /// </summary>
    public void CallAmongMany<T>(Action<T>? fill = null)
        where T : Base, new()
    {
        var api = Send(Prepare(fill));
        Assert.True(VerdictOf(api) is AppStatus.Success or AppStatus.RequestDuplicate, $"{api.ApiPath}: {VerdictOf(api)}\n{server.Log}");
    }

    /// <summary>Sends a request that may be turned down.</summary>
    public AppStatus Try<T>(Action<T>? fill = null)
        where T : Base, new() => VerdictOf(Send(Prepare(fill)));

    /// <summary>A request with its envelope stamped, ready to be sent any number of times.</summary>
    public T Prepare<T>(Action<T>? fill = null)
        where T : Base, new()
    {
        var api = new T();
        (api.Post!.player_id, api.Post.session_id, api.Post.cdn_version) = (PlayerId, SessionId, Login.cdn_version);
        api.Post.request_counter = Interlocked.Increment(ref counter);
        fill?.Invoke(api);
        return api;
    }

    public T Send<T>(T api)
        where T : Base
    {
        var body = api.RequestMethod == "GET" ? null : TripleDES.Encrypt(Passphrases.Api, api.PostToJson());
        api.ResponseFromJson(SendRaw(api.ApiPath + api.GetQuery(), body));
        return api;
    }

    /// <summary>Posts the bytes, or gets the path if there are none, and returns the answer's JSON.</summary>
    public string SendRaw(string path, byte[]? body)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, server.Running.ApiUrl + path);
        request.Content = body is null ? null : new ByteArrayContent(body);
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        return Encoding.UTF8.GetString(TripleDES.Decrypt(Passphrases.Api, response.Content.ReadAsStream()));
    }

    /// <summary>Reaches into the server, to set a scene or to look at what was kept.</summary>
    public void Edit(Action<Player> edit) => server.Running.Edit(PlayerId, edit);

    public int Holds(int itemId) => Call<UserRecoveryAp>().response_data.item.list!.SingleOrDefault(item => item.id == itemId)?.TotalCount ?? 0;
}
