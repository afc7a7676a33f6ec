using System.Diagnostics;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network.Api;
using Crash = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Network;

// One attempt, from the request record to the parsed answer.
public sealed partial class NetworkManager
{
    /// <summary>Seconds without download progress after which a transfer is given up.</summary>
    public const float TimeoutSec = 300;

    /// <summary>The same for a request's first attempt, unless it fetches master data.</summary>
    public const float TimeoutSecFirst = 120;

    // A stopped routine releases nothing, so a reset has to find the open transfers here.
    private readonly List<WebRequest> transfers = [];
    private int id;

    private static bool IsPost(Base api) => api.RequestMethod == "POST";

    private static float StallLimit(ApiQueue q)
    {
        var isShort = q.bFirstRequest && !q.api.ApiPath.Contains("meta") && !q.api.ApiPath.Contains("cdn");
        q.bFirstRequest = false;
        return isShort ? TimeoutSecFirst : TimeoutSec;
    }

    /// <summary>Ends when the transfer is done, has stalled, or is no longer wanted.</summary>
    private static IEnumerator AwaitTransfer(WebRequest transfer, ApiQueue q)
    {
        var limit = StallLimit(q);
        var stalled = 0f;
        var received = 0L;
        while (stalled < limit && !q.api.IsNeedCancel && !transfer.IsDone)
        {
            // Unscaled, because a paused battle sends requests too.
            stalled += Time.UnscaledDelta;
            if (transfer.DownloadedBytes != received)
            {
                (received, stalled) = (transfer.DownloadedBytes, 0);
            }

            yield return null;
        }
    }

    private IEnumerator Attempt(List<ApiQueue> queue, ApiQueue q, string postKey)
    {
        Stamp(q);
        if (IsPost(q.api))
        {
            q.SetLogText(currentPlayerId != 0 ? logList : null);
            yield return RunWorker(q, nameof(CreatePostThread), CreatePostThread);
            if (q.data is null)
            {
                FailWithoutBody(queue, q);
                yield break;
            }
        }

        Crash.CrashlyticsSetCustomKey(postKey, q.postJson);
        yield return Request(queue, q);
    }

    private void Stamp(ApiQueue q)
    {
        q.id = ++id;
        if (q.api.Post is { } post)
        {
            post.player_id = currentPlayerId;
            post.session_id = currentSessionId;
            post.version_id = Settings.ApiVersion;
            post.app_version = Settings.VersionCode;
            post.cdn_version = MetaDataManager.CdnVersion ?? "";
        }
    }

    /// <summary>Another attempt would fail in the same way, so the caller is told at once.</summary>
    private void FailWithoutBody(List<ApiQueue> queue, ApiQueue q)
    {
        q.RevertLogs(logList.logs);
        if (queue.Contains(q))
        {
            Finish(queue, q, Status.NetworkError, 0);
        }
    }

    private IEnumerator Request(List<ApiQueue> queue, ApiQueue q)
    {
        var api = q.api;
        var url = api.IsCdn ? ServerConfig.CdnApiUrl + api.ApiPath + api.GetQuery() : ServerConfig.ApiUrl + api.ApiPath;
        Crash.CrashlyticsLog($"[NetworkManager.Request] Start api={q.Label}\npost={q.postJson}");

        var watch = Stopwatch.StartNew();
        var transfer = IsPost(api) ? WebRequest.Post(url, q.data!) : WebRequest.Get(url);
        transfers.Add(transfer.Send());
        yield return AwaitTransfer(transfer, q);

        var nextStep = DropIfCancelled(q) ? null : Conclude(queue, q, transfer, watch.ElapsedMilliseconds);
        transfer.Dispose();
        transfers.Remove(transfer);
        yield return nextStep;
    }

    /// <summary>Notes how the transfer ended, and returns the routine that deals with it.</summary>
    private IEnumerator Conclude(List<ApiQueue> queue, ApiQueue q, WebRequest transfer, long requestTime)
    {
        if (!transfer.IsDone)
        {
            var line = $"[NetworkManager.Request] Timeout api={q.Label}";
            Crash.CrashlyticsLog($"{line} isNetworkError={transfer.IsNetworkError} isHttpError={transfer.IsHttpError} error={transfer.Error}");
            AddNetworkLog(line);
            return RequestError(queue, q, Status.Timeout, 0);
        }

        if (transfer.Error is not null)
        {
            var line = $"[NetworkManager.Request] Error api={q.Label} request.error={transfer.Error} responseCode={transfer.StatusCode}";
            Crash.CrashlyticsLog(line);
            AddNetworkLog(line);
            return RequestError(queue, q, Status.NetworkError, transfer.StatusCode);
        }

        return ReadAnswer(queue, q, transfer, requestTime);
    }

    private IEnumerator ReadAnswer(List<ApiQueue> queue, ApiQueue q, WebRequest transfer, long requestTime)
    {
        var api = q.api;
        var watch = Stopwatch.StartNew();
        q.data = transfer.Bytes;
        yield return RunWorker(q, $"{nameof(CreateResponseThread)} l={q.data.Length}", CreateResponseThread);
        if (DropIfCancelled(q))
        {
            yield break;
        }

        var timing = $"{q.Label} time request={requestTime}ms. response={watch.ElapsedMilliseconds}ms.";
        AddNetworkLog(api.IsCdn ? $"{timing} len={q.data.Length} url={transfer.Url}" : timing);
        if (api.Response is null)
        {
            Crash.CrashlyticsLog($"[NetworkManager.Request] NullResponse api={q.Label}");
            yield return RequestError(queue, q, Status.NullResponse, transfer.StatusCode);
            yield break;
        }

        // After an unreadable answer the record is stale: it may hold the success of an earlier call.
        var answer = q.IsUnreadable ? null : api.Response;
        api.RawDatas = answer is null ? api.RawDatas : q.data;
        Crash.CrashlyticsLog($"[NetworkManager.Request] Finish api={q.Label} api_status={(int)VerdictOf(answer)}");
        yield return Judge(queue, q, answer, transfer.StatusCode);
    }

    private void AbortTransfers()
    {
        transfers.ForEach(transfer => transfer.Abort());
        transfers.Clear();
    }
}
