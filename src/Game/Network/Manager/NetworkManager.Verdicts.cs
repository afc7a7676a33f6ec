/*
 * Turns the outcome of one attempt into what happens to its request. Parsed answers come to Judge,
 * stalled or failed transfers to RequestError, and Serve waits for the routine that either gives
 * back before its next pass. Whether the request is still queued by then decides what follows:
 * left at the head, it is sent again; removed by CallBack or DropIfCancelled, it is over. Other
 * queues keep running while one waits for a dialog.
 */
using MIRLAK.Data;
using MIRLAK.Network.Api;

namespace MIRLAK.Network;

// What an attempt means: the end of the request, a resend, or a dialog.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Counts resends, not attempts: with 10, the eleventh failure of a series is the first to find
    /// it exhausted.
    /// </summary>
    public const int RetryCountMax = 10;
    private const float ResendDelaySec = 1;
    private const AppStatus NoVerdict = 0;

    private static AppStatus VerdictOf(ApiResponseBase? answer) => (AppStatus?)answer?.api_status?.api_status ?? NoVerdict;

    /// <summary>Acts on the server's verdict. Returns what the queue must wait for first, if anything.</summary>
    private IEnumerator? Judge(List<ApiQueue> queue, ApiQueue q, ApiResponseBase? answer, long responseCode)
    {
        var api = q.api;
        var verdict = VerdictOf(answer);
        if (api.IsCdn)
        {
            Finish(queue, q, verdict == AppStatus.Success ? Status.Success : Status.ApiError, responseCode);
            return null;
        }

        ServerSettingManager.SetStoreUrl(answer?.store_url);
        if (verdict == NoVerdict)
        {
            return RequestError(queue, q, Status.ZeroStatus, responseCode);
        }

        // A verdict shows that the carried lines arrived; if they were kept, SaveLog would write
        // them out again.
        q.savedLogs = null;
        if (Interruption(q, verdict) is { } dialog)
        {
            return dialog;
        }

        if (verdict == AppStatus.Success && api is UserLogin signIn)
        {
            // Stored before Finish, since the callback may already read PlayerId.
            currentPlayerId = signIn.response_data.login.id;
            currentSessionId = signIn.response_data.session.id;
        }

        Finish(queue, q, verdict is AppStatus.Success or AppStatus.MetaMismatch ? Status.Success : Status.ApiError, responseCode);
        return null;
    }

    /// <summary>The dialog that a verdict calls for; null when the verdict is the caller's to handle.</summary>
    private static IEnumerator? Interruption(ApiQueue q, AppStatus verdict)
    {
        var dialog = verdict switch
        {
            AppStatus.Reboot or AppStatus.SessionExpired or AppStatus.RequestDuplicate => AskThenRestart(NetworkDialog.Restart),
            AppStatus.BanTarget => AskThenRestart(NetworkDialog.Banned),
            AppStatus.Retry => AskThenResend(q, Presenter.IsOverlayShown),
            AppStatus.Maintenance when !q.api.IsSkipMaintenanceAndAppUpdate => OpenMaintenanceModal(),
            AppStatus.AppUpdate when !q.api.IsSkipMaintenanceAndAppUpdate => OpenAppUpdateModal(),
            _ => null,
        };
        if (dialog is null)
        {
            return null;
        }

        if (verdict is not (AppStatus.Maintenance or AppStatus.AppUpdate))
        {
            Report($"[NetworkManager.Request] api={q.api.ApiPath} status={(int)verdict}");
        }

        Presenter.IsOverlayShown = false;
        return dialog;
    }

    /// <summary>
    /// The flag is read as the argument is evaluated, before Interruption hides the overlay; this
    /// body runs only once awaited, when the overlay is already off.
    /// </summary>
    private static IEnumerator AskThenResend(ApiQueue q, bool wasOverlayShown)
    {
        yield return Presenter.Ask(NetworkDialog.Retry);
        Presenter.IsOverlayShown = wasOverlayShown;
        DropIfCancelled(q);
    }

    private static IEnumerator HandleNoNetwork(List<ApiQueue> queue, ApiQueue q)
    {
        if (q.api.IsDisplayModalIfFailed)
        {
            yield return Presenter.Ask(NetworkDialog.NoNetwork);
            yield break;
        }

        CallBack(queue, q, Status.NetworkNoReachable, 0);
        // Gives up a frame, so that a callback which sends again while offline cannot keep Serve
        // looping within one.
        yield return null;
    }

    /// <summary>After a failed transfer: leaves the request to be resent, asks the player for another series, or gives up.</summary>
    private IEnumerator RequestError(List<ApiQueue> queue, ApiQueue q, Status error, long responseCode)
    {
        // Done before any resend, because SetLogText replaces savedLogs and the lines of this
        // attempt would be lost.
        q.RevertLogs(logList.logs);
        var exhausted = q.retryCount >= RetryCountMax;
        if (!exhausted && !q.api.IsNoRetry)
        {
            q.retryCount++;
            yield return new WaitForRealSeconds(ResendDelaySec);
            DropIfCancelled(q);
            yield break;
        }

        Report($"[NetworkManager.RequestError] api={q.api.ApiPath} error={error} responseCode={responseCode}");
        // Not exhausted at this point means IsNoRetry, so such a request ends without a dialog.
        if (!exhausted || !q.api.IsDisplayModalIfFailed)
        {
            Finish(queue, q, error, responseCode);
            yield break;
        }

        yield return Presenter.Ask(error == Status.Timeout ? NetworkDialog.Timeout : NetworkDialog.Failure);
        q.retryCount = 0;
        DropIfCancelled(q);
    }

    /// <summary>
    /// True means that the request has left its queue and its callers have been told, so nothing
    /// more may be reported for it.
    /// </summary>
    private static bool DropIfCancelled(ApiQueue q)
    {
        var cancelled = q.api.IsNeedCancel;
        if (cancelled)
        {
            EndUnanswered([q]);
        }

        return cancelled;
    }

    private static void Finish(List<ApiQueue> queue, ApiQueue q, Status status, long responseCode)
    {
        if (!DropIfCancelled(q))
        {
            CallBack(queue, q, status, responseCode);
        }
    }

    private static void CallBack(List<ApiQueue> queue, ApiQueue q, Status status, long responseCode)
    {
        // Were a failing callback to leave the request in its queue, it would be sent and applied again.
        Log.Guard(() => q.api.OnFinish(status, responseCode));
        // Comes after the callback, so the request still counts as queued while that runs. If the
        // callback resets the manager, nothing is left to remove here.
        queue.Remove(q);
    }
}
