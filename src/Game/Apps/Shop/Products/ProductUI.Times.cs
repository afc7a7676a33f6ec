/*
 * Runs the time-driven parts of a cell as routines on SceneManager, with one handle for each.
 * Three countdowns write to two labels: CloseTime to limitTimeText, VipRecoveryTime and ResetTime
 * to recoveryTimeText. They wake each frame but rewrite the text when the whole second changes.
 * VisibleCheck waits until the cell can be seen and reports it. As the routines do not run on the
 * cell, OnDestroy stops them through StopCountdowns, and their loops also test this.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Shop.UI;

/// <summary>The cell's countdowns (close of sale, end of the patron's period, reset of the limit) and its visibility report.</summary>
public sealed partial class ProductUI
{
    /// <summary>
    /// The DaysFrom values are the fewest whole days at which CountdownText speaks of days. With 2,
    /// a rest of 1 day and 5 hours reads as 29 hours.
    /// </summary>
    private const int CloseDaysFrom = 2;
    private const int VipDaysFrom = 1;
    private const int ResetDaysFrom = 2;

    private Routine? coUpdateTime;
    private Routine? coUpdateVipRecoveryTime;
    private Routine? coVisibleCheck;
    private Routine? coResetTime;

    /// <summary>A date to count to: set, and strictly inside the dates that can be held.</summary>
    public static bool IsValidTarget(string? text, out DateTime target)
    {
        // Set first because an empty text skips TryDateTime, and the out value must still have
        // been given.
        target = default;
        return !string.IsNullOrEmpty(text) && text.TryDateTime(out target) && target > DateTime.MinValue && target < DateTime.MaxValue;
    }

    /// <summary>Whole days in the plural form from so many days on, else hours (all of them), minutes and seconds.</summary>
    public static string CountdownText(TimeSpan left, int daysFrom, string daysKey, string shortKey)
    {
        // A target already past counts as zero. With daysFrom 2, 49 hours give 2 days, while
        // 47:59:59 gives 47, 59 and 59; TotalHours is used because Hours starts again at 24.
        left = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        return left.Days >= daysFrom
            ? LocalizeManager.FormatPlural(daysKey, left.Days)
            : string.Format(LocalizeManager.Get(shortKey), (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>Tells <paramref name="onNotify"/> the lineup once, when the cell first shows inside <paramref name="viewport"/>.</summary>
    public void StartProductVisibleCheck(RectTransform? viewport, Action<int>? onNotify)
    {
        // An earlier check is dropped, so a reused cell does not report twice.
        SceneManager.StopRoutineByInstance(coVisibleCheck);
        coVisibleCheck = SceneManager.StartRoutineByInstance(VisibleCheck(viewport, onNotify));
    }

    private void StopCountdowns()
    {
        SceneManager.StopRoutineByInstance(coUpdateTime);
        SceneManager.StopRoutineByInstance(coUpdateVipRecoveryTime);
        SceneManager.StopRoutineByInstance(coVisibleCheck);
        SceneManager.StopRoutineByInstance(coResetTime);
        (coUpdateTime, coUpdateVipRecoveryTime, coVisibleCheck, coResetTime) = (null, null, null, null);
    }

    /// <summary>
    /// Separate from StopCountdowns because UpdateLimit restarts this countdown alone and must
    /// leave the others running.
    /// </summary>
    private void StopResetTime()
    {
        SceneManager.StopRoutineByInstance(coResetTime);
        coResetTime = null;
    }

    /// <summary>
    /// Counts to the earlier of close and reset for a limited product that is not for patrons, and
    /// to the close of sale for others.
    /// </summary>
    private void UpdateCloseTime()
    {
        SceneManager.StopRoutineByInstance(coUpdateTime);
        coUpdateTime = null;
        var target = lineup!.close;
        var master = lineupMaster!;
        if (master.limit_count > 0 && !string.IsNullOrEmpty(lineup.reset_datetime) && !master.IsVipProduct())
        {
            // With no purchases left this label is hidden; UpdateLimit starts the reset countdown
            // on recoveryTimeText instead.
            if (Remaining < 1)
            {
                SetActive(limitTimeText, false);
                return;
            }

            // With the close in 5 days and the reset in 2, the label counts 2 days. Without a
            // closing date the reset is used as it is.
            if (string.IsNullOrEmpty(lineup.close) || lineup.ResetDatetime < lineup.Close)
            {
                target = lineup.reset_datetime;
            }
        }

        coUpdateTime = SceneManager.StartRoutineByInstance(CloseTime(target));
    }

    private IEnumerator CloseTime(string text)
    {
        if (!IsValidTarget(text, out var target))
        {
            SetActive(limitTimeText, false);
            yield break;
        }

        SetActive(limitTimeText, true);
        // Starting from -1 makes the first pass write the text, as seconds is never below 0.
        for (long shown = -1; ;)
        {
            // The fraction is cut off, so the last 0.9 of a second already counts as zero.
            var seconds = (long)Math.Max(0, (target - GameTimer.Now).TotalSeconds);
            if (seconds != shown && this != null)
            {
                shown = seconds;
                SetText(limitTimeText, CountdownText(TimeSpan.FromSeconds(seconds), CloseDaysFrom, "SHOP_PRODUCT_LIMIT_TIME", "SHOP_PRODUCT_LIMIT_TIME_OVER"));
            }

            // The routine ends at zero with the label still showing zero, and clears its own
            // handle.
            if (seconds == 0 || this == null)
            {
                coUpdateTime = null;
                yield break;
            }

            yield return null;
        }
    }

    private void UpdateVipRecoveryTime()
    {
        // A running countdown is stopped and its label cleared before the test below, so a lineup
        // that is no longer limited does not keep an old time.
        if (coUpdateVipRecoveryTime is not null)
        {
            SceneManager.StopRoutineByInstance(coUpdateVipRecoveryTime);
            coUpdateVipRecoveryTime = null;
            EndVipRecoveryTime();
        }

        if (lineup?.IsLimitedBuyCount() == true)
        {
            coUpdateVipRecoveryTime = SceneManager.StartRoutineByInstance(VipRecoveryTime());
        }
    }

    private void EndVipRecoveryTime()
    {
        SetText(recoveryTimeText, string.Format(LocalizeManager.Get("SHOP_VIP_PRODUCT_RECOVERY_TIME2"), 0, 0, 0));
        SetActive(recoveryTimeText, false);
    }

    private IEnumerator VipRecoveryTime()
    {
        // Needs an expiry date that the user data can give, that is a valid target and that still
        // lies ahead; otherwise the label is hidden.
        if (!UserManager.TryGetVipExpiresDateTime(out _) || !IsValidTarget(UserManager.GetVipExpiresDateTimeString(), out var target) ||
            target <= GameTimer.Now)
        {
            EndVipRecoveryTime();
            coUpdateVipRecoveryTime = null;
            yield break;
        }

        for (long shown = -1; this != null;)
        {
            var seconds = (long)Math.Max(0, (target - GameTimer.Now).TotalSeconds);
            if (seconds == 0)
            {
                // The handle is cleared before UpdateInfo, which can come back to
                // UpdateVipRecoveryTime; with the handle still set, that would stop the very
                // routine that is running.
                coUpdateVipRecoveryTime = null;
                UpdateInfo();
                EndVipRecoveryTime();
                yield break;
            }

            if (seconds != shown)
            {
                shown = seconds;
                SetText(recoveryTimeText, CountdownText(TimeSpan.FromSeconds(seconds), VipDaysFrom, "SHOP_VIP_PRODUCT_RECOVERY_TIME", "SHOP_VIP_PRODUCT_RECOVERY_TIME2"));
                SetActive(recoveryTimeText, true);
            }

            yield return null;
        }
    }

    private void CheckResetTime()
    {
        StopResetTime();
        coResetTime = SceneManager.StartRoutineByInstance(ResetTime());
    }

    private IEnumerator ResetTime()
    {
        if (!IsValidTarget(lineup!.reset_datetime, out var target))
        {
            SetActive(recoveryTimeText, false);
            yield break;
        }

        // A sale that closes before the reset ends the wait sooner, so the label counts to the
        // close: reset in 3 days and close in 1 gives 1 day, shown as 24 hours.
        if (ServerDate.IsSet(lineup.close) && lineup.Close < target)
        {
            target = lineup.Close;
        }

        // A date already reached shows no label, unlike a countdown that reaches zero while it
        // runs.
        if (target <= GameTimer.Now)
        {
            SetActive(recoveryTimeText, false);
            yield break;
        }

        SetActive(recoveryTimeText, true);
        for (long shown = -1; this != null;)
        {
            var seconds = (long)Math.Max(0, (target - GameTimer.Now).TotalSeconds);
            if (seconds != shown)
            {
                shown = seconds;
                SetText(recoveryTimeText, CountdownText(TimeSpan.FromSeconds(seconds), ResetDaysFrom, "SHOP_PRODUCT_LIMIT_TIME", "SHOP_PRODUCT_LIMIT_TIME_OVER"));
            }

            if (seconds == 0)
            {
                coResetTime = null;
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>
    /// Without a viewport it ends and reports nothing.
    /// </summary>
    private IEnumerator VisibleCheck(RectTransform? viewport, Action<int>? onNotify)
    {
        if (viewport == null)
        {
            yield break;
        }

        // Measured once, before the wait, so the check assumes that the viewport keeps its place
        // while the list moves inside it.
        var area = viewport.GetWorldRect();
        while (this != null && !(SceneObject.ActiveSelf && SceneObject.ActiveInHierarchy && RectTransformSelf.IsVisibleCorner(area)))
        {
            yield return null;
        }

        // The loop also ends when the cell is destroyed, so this is tested again. The id is read
        // now, and is that of the lineup the cell holds at this moment.
        if (this != null)
        {
            onNotify?.Invoke(LineupId);
        }
    }
}
