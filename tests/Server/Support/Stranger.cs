using System.Text;
using System.Text.Json.Nodes;

namespace Hexmoor.Server.Tests;

/// <summary>
/// A client written apart from the game's: each request a JSON object made by hand, so that it can carry what the game's records never
/// would. Only the cipher is the wire's.
/// </summary>
public sealed class Stranger(TestServer server)
{
    private int counter;

    public int PlayerId { get; private set; }

    public string SessionId { get; private set; } = "";

    /// <summary>A new device, signed in.</summary>
    public Stranger SignIn()
    {
        var device = Post("user/connectPf", new JsonObject { ["term_id"] = "", ["auth_code"] = "" })["pf_user"]!;
        var login = Post("user/login", new JsonObject { ["term_id"] = device["term_id"]!.GetValue<string>(), ["auth_code"] = device["auth_code"]!.GetValue<string>() });
        (PlayerId, SessionId) = (login["login"]!["id"]!.GetValue<int>(), login["session"]!["id"]!.GetValue<string>());
        return this;
    }

    /// <summary>Sends the fields with this device's envelope, and returns the whole answer.</summary>
    public JsonNode Post(string path, JsonObject fields)
    {
        fields["player_id"] = PlayerId;
        fields["session_id"] = SessionId;
        fields["request_counter"] = Interlocked.Increment(ref counter);
        (fields["version_id"], fields["app_version"]) = (1, 1);
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Running.ApiUrl + path)
        {
            Content = new ByteArrayContent(Crypt.TripleDES.Encrypt(Crypt.Passphrases.Api, fields.ToJsonString())),
        };
        using var response = TestClient.Http.Send(request).EnsureSuccessStatusCode();
        return JsonNode.Parse(Encoding.UTF8.GetString(Crypt.TripleDES.Decrypt(Crypt.Passphrases.Api, response.Content.ReadAsStream())))!;
    }

    /// <summary>The answer's verdict: 1 for success.</summary>
    public static int VerdictOf(JsonNode answer) => answer["api_status"]!["api_status"]!.GetValue<int>();
}
