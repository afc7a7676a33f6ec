using MIRLAK.App;
using MIRLAK.Localize;

namespace MIRLAK.SceneQuest.UI;

/// <summary>An icon of the map that counts down to an end, and counts on again whenever it is shown anew.</summary>
public abstract class BaseIconUI : UIBase
{
    private static readonly TimeSpan DaysFrom = TimeSpan.FromDays(2);

    protected FrameWatch? timer;
    protected bool isStartUpdateDateTime;
    protected DateTime endTime;

    protected TimeSpan Remaining => endTime - GameTimer.Now;

    /// <summary>Whole days from two days up, and hours, minutes and seconds below that.</summary>
    public static string LeftTimeText(TimeSpan left) => left >= DaysFrom
        ? string.Format(LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_DAYS"), (int)left.TotalDays)
        : string.Format(LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_TIMES"), (int)Math.Floor(left.TotalHours), left.Minutes, left.Seconds);

    public void SetActive(bool active) => SetActive(this, active);

    /// <summary>Watches the clock with the step while the icon is shown, in place of the watch before, until the step answers false.</summary>
    protected void RunTimer(Func<bool> step)
    {
        StopTimer();
        timer = WhileShown(step);
    }

    protected void StopTimer()
    {
        timer?.Stop();
        timer = null;
    }

    protected override void OnDestroy()
    {
        StopTimer();
        base.OnDestroy();
    }
}
