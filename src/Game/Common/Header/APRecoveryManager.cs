/*
 * Predicts stamina on the device from the server's clock. SetServerTimeParameter hands each server
 * time to Rebase, which fixes when the last point fell due, and OnFrame has Tick add the points
 * that have come due since. Both need the rules from ReadRules and do nothing until the home data
 * is there. The count is written into the shared stamina item itself, and the header reads the
 * countdown through the static properties.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Common;

/// <summary>Counts stamina back up between answers. Every answer's server time re-bases the count.</summary>
public sealed class APRecoveryManager : BehaviourSingleton<APRecoveryManager>
{
    private double _recoveryTime;
    private DateTime _lastRecoveryTime;
    /// <summary>
    /// Set by the first answer that finds stamina below full. Until then neither Tick nor the
    /// request on resuming runs.
    /// </summary>
    private bool isAllowedRecovery;
    /// <summary>
    /// Starts true, so IsRecoverying stays false until an answer says otherwise.
    /// </summary>
    private bool _isReachedMaxAP = true;

    /// <summary>Seconds until the next point.</summary>
    public static double recoveryTime => Instance._recoveryTime;

    public static DateTime lastRecoveryTime => Instance._lastRecoveryTime;

    public static bool isReachedMaxAp => Instance._isReachedMaxAP;

    public static bool IsRecoverying => recoveryTime > 0 && !isReachedMaxAp;

    private static Network.Response.Item.List? Stamina => ItemDataManager.FirstByItemType(ItemType.Ap)?.Data;

    private static int Ap
    {
        get => Stamina is { } item ? item.free_count + item.paid_count : 0;
        // Puts the whole difference on the free count and leaves the paid one alone: with 10 free
        // and 5 paid, setting 16 makes 11 free.
        set => Stamina?.free_count += value - Ap;
    }

    public static void SetServerTimeParameter(ApiResponseBase.ServerTime? serverTime)
    {
        if (serverTime is not null && ReadRules() is var (max, interval))
        {
            Instance.Rebase(serverTime, max, interval);
        }
    }

    protected override void OnFrame()
    {
        if (isAllowedRecovery && !GameTimer.isResetTimer && ReadRules() is var (max, interval))
        {
            Tick(max, interval);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        // Back at the title nobody is signed in, and the request would be refused.
        if (!paused && isAllowedRecovery && ResponseCache.UserLogin is not null)
        {
            new UserRecoveryAp().Send(false);
        }
    }

    /// <summary>The most stamina that recovers and the seconds that a point takes, once the home data has told both.</summary>
    private static (int Max, int Interval)? ReadRules() =>
        ResponseCache.InfoGetHomeData is { user.list: [var user, ..] } home
        && home.server_setting.list.FindRow(row => row.id == (int)ServerSettingType.ApRecoverySec) is { value: > 0 } setting
            ? (user.max_ap, setting.value)
            : null;

    private void Rebase(ApiResponseBase.ServerTime serverTime, int max, int interval)
    {
        var untilFull = (serverTime.FullTime - serverTime.BaseTime).TotalSeconds;
        _isReachedMaxAP = untilFull <= 0;
        if (_isReachedMaxAP)
        {
            // Raises stamina to the maximum but never lowers an amount already above it.
            Ap = Math.Max(Ap, max);
            return;
        }

        // With an interval of 300 and 1000 seconds until full, the next point is 100 seconds away
        // and the last fell due 200 seconds before BaseTime. A remainder below one second counts
        // as a whole interval.
        _recoveryTime = untilFull % interval is >= 1 and var remainder ? remainder : interval;
        _lastRecoveryTime = serverTime.BaseTime.AddSeconds(_recoveryTime - interval);
        isAllowedRecovery = true;
    }

    private void Tick(int max, int interval)
    {
        _isReachedMaxAP = Ap >= max;
        if (_isReachedMaxAP)
        {
            return;
        }

        var now = GameTimer.Now;
        var elapsed = (now - _lastRecoveryTime).TotalSeconds;
        // Catches up on several points at once: 750 seconds at an interval of 300 add two points
        // and leave 150 until the next. ReadRules admits only intervals above zero, without which
        // this loop would not end.
        for (; interval <= elapsed; elapsed -= interval)
        {
            if (Ap >= max)
            {
                (_isReachedMaxAP, _recoveryTime, _lastRecoveryTime) = (true, 0, now);
                return;
            }

            NetworkManager.AddNetworkLog($"Recovery AP {Ap} > {Ap + 1}. now={now} last={_lastRecoveryTime} total_sec={elapsed} config={interval}");
            _lastRecoveryTime = _lastRecoveryTime.AddSeconds(interval);
            Ap++;
        }

        _recoveryTime = interval - elapsed;
    }
}
