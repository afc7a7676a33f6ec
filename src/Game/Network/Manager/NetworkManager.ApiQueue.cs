using MIRLAK.Network.Api;

namespace MIRLAK.Network;

public sealed partial class NetworkManager
{
    /// <summary>One queued request, and the state of its current attempt.</summary>
    public sealed class ApiQueue
    {
        public long order;

        /// <summary>Resends made so far in the current series.</summary>
        public int retryCount;

        /// <summary>Invoked by a worker thread as its last act.</summary>
        public Action? OnFinish;

        /// <summary>The encrypted request while sending, the encrypted answer afterwards.</summary>
        public byte[]? data;

        public required Base api;

        /// <summary>The request as the logs may show it, its secrets masked.</summary>
        public string postJson = "";

        public bool bFirstRequest;
        public int id;

        /// <summary>Its queue has begun serving it: clearing the queue leaves it to end its own way.</summary>
        internal bool isServed;

        /// <summary>The log lines that the current attempt carries.</summary>
        public List<NetworkLog>? savedLogs;

        /// <summary>The answer was empty or could not be decrypted or parsed: the response record says nothing about it.</summary>
        public bool IsUnreadable { get; internal set; }

        /// <summary>How the logs name the current attempt.</summary>
        internal string Label => api.ApiPath + id;

        /// <summary>Moves the pending log lines into the request.</summary>
        public void SetLogText(NetworkLogList? logList)
        {
            if (logList is null)
            {
                return;
            }

            api.Post?.log_text = Json.Write(logList);
            savedLogs = [.. logList.logs];
            logList.logs.Clear();
        }

        /// <summary>Puts the lines of a failed attempt back among the pending ones.</summary>
        public void RevertLogs(List<NetworkLog>? logs)
        {
            if (savedLogs is null)
            {
                return;
            }

            logs?.AddRange(savedLogs);
            logs?.Sort((a, b) => a.id.CompareTo(b.id));
            savedLogs.Clear();
        }
    }
}
