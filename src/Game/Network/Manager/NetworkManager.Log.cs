using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace MIRLAK.Network;

// The network log: short lines that travel to the server inside the next request.
public sealed partial class NetworkManager
{
    private const string LogTimeFormat = "yyyy-MM-dd HH:mm:ss.fff zzz";

    private static readonly string TDESKEY_Log = Crypt.Passphrases.NetworkLog;
    private static int currentLogId;

    private NetworkLogList logList = new();

    public static string LogPath => Path.Combine(Application.DataPath, Crypt.MD5.Hash("network_log"));

    public static void AddNetworkLog(string text) => Instance.logList.logs.Add(new NetworkLog
    {
        id = ++currentLogId,
        log_time = Clock.Now.ToString(LogTimeFormat, CultureInfo.InvariantCulture),
        text = text,
    });

    public static void AddNetworkLog(string proc, long time) => AddNetworkLog($"{proc} time={time} ms");

    private void LoadLog()
    {
        if (!File.Exists(LogPath))
        {
            return;
        }

        try
        {
            var json = Encoding.UTF8.GetString(Crypt.TripleDES.Decrypt(TDESKEY_Log, File.ReadAllBytes(LogPath)));
            logList.logs = Json.Read<NetworkLogList>(json)?.logs ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            // A damaged trail is not worth a message; the log starts empty.
        }
    }

    /// <summary>Also keeps the lines of attempts still in flight, whose answer may never come.</summary>
    private void SaveLog()
    {
        var all = new NetworkLogList { logs = [.. logList.logs, .. Queued.SelectMany(q => q.savedLogs ?? [])] };
        AtomicFile.Write(LogPath, Crypt.TripleDES.Encrypt(TDESKEY_Log, Json.Write(all)));
    }

    /// <summary>One line of the network log.</summary>
    public sealed class NetworkLog
    {
        public int id;
        public string log_time = "";
        public string text = "";
    }

    /// <summary>Log lines in the form in which they are sent and saved.</summary>
    public sealed class NetworkLogList
    {
        public List<NetworkLog> logs = [];
    }
}
