/*
 * Listens on a free loopback port and serves requests one after another on a background thread.
 * Handle decrypts the body, takes the next scripted answer or a success verdict, records the call,
 * and only then answers. Tests queue answers with Answer, built by Verdict, Text, Bytes, HttpError
 * or Silence, and read what arrived from Calls.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Crypt;

namespace Hexmoor.Game.Tests.Network;

/// <summary>A server on loopback that gives the answers a test has lined up, and success once they run out.</summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentQueue<Action<HttpListenerResponse>> script = new();
    private readonly ConcurrentQueue<Call> calls = new();

    public ScriptedServer()
    {
        // Port 0 lets the system choose a free port. The probe must be closed before the listener
        // can bind the same one.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        }

        listener.Prefixes.Add(Address);
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Address { get; }

    /// <summary>
    /// Each read is a copy, so a test can index it while the server thread goes on adding.
    /// </summary>
    public Call[] Calls => [.. calls];

    /// <summary>
    /// The extra keys must start with a comma, as in ,"login":{"id":42}, since they are pasted in
    /// behind server_time.
    /// </summary>
    public static Action<HttpListenerResponse> Verdict(int status, string moreKeys = "") => Text($$"""
        {"api_status":{"api_status":{{status}}},"server_time":{"base_time":"2024-04-01 12:00:00 +09:00"}{{moreKeys}}}
        """);

    public static Action<HttpListenerResponse> Text(string json) => Bytes(TripleDES.Encrypt(Passphrases.Api, json));

    public static Action<HttpListenerResponse> Bytes(byte[] body) => response => response.Close(body, willBlock: true);

    public static Action<HttpListenerResponse> HttpError(int code) => response =>
    {
        response.StatusCode = code;
        response.Close();
    };

    /// <summary>
    /// Leaves the response open, so the client hears nothing until it gives up or Dispose aborts
    /// the listener.
    /// </summary>
    public static void Silence(HttpListenerResponse response)
    {
    }

    public void Answer(Action<HttpListenerResponse> answer, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            script.Enqueue(answer);
        }
    }

    public void Dispose() => listener.Abort();

    private void Serve()
    {
        while (listener.IsListening)
        {
            try
            {
                Handle(listener.GetContext());
            }
            catch (Exception error) when (error is HttpListenerException or InvalidOperationException or IOException or System.Security.Cryptography.CryptographicException)
            {
                // The client hung up, perhaps half-way through its body, or the test is over.
            }
        }
    }

    private void Handle(HttpListenerContext context)
    {
        var request = context.Request;
        // A request without a body, such as a GET, is recorded as an empty object so that parsing
        // still works.
        var body = request.HasEntityBody ? Encoding.UTF8.GetString(TripleDES.Decrypt(Passphrases.Api, request.InputStream)) : "{}";
        var answer = script.TryDequeue(out var next) ? next : Verdict(1);
        // Recorded before answering, so a test that sees a request finished, or left in silence,
        // also finds its call.
        calls.Enqueue(new Call($"{request.HttpMethod} {request.RawUrl}", JsonNode.Parse(body)!));
        answer(context.Response);
    }

    public sealed record Call(string Line, JsonNode Body)
    {
        /// <summary>
        /// Numbers come back as their digits, 42 as "42"; a missing key throws.
        /// </summary>
        public string this[string key] => Body[key]!.ToString();
    }
}
