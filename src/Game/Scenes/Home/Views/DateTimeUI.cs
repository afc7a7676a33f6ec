/*
 * Redraws the clock labels from a coroutine that checks the time each frame but writes text only
 * when the minute has changed. The routine runs while the component is enabled: OnEnable starts
 * it, OnDisable and OnDestroy stop it, and resultTime remembers what was last drawn.
 */
using MIRLAK.App;

namespace MIRLAK.SceneHome.UI;

/// <summary>The home's clock: the game's time in the device's zone, redrawn when the minute changes.</summary>
public sealed class DateTimeUI : UIBase
{
    private const int Noon = 12;

    [Bound] private Label? textWeek;
    [Bound] private Label? textMonth;
    [Bound] private Label? textDay;
    [Bound] private Label? textTime;
    [Bound] private Label? textAmPm;

    private Routine? dateTimeCountProc;
    private DateTime resultTime;

    public void StartDateTimeCount()
    {
        // A running count is left alone, so a second call cannot start another. StopDateTimeCount
        // must therefore null the handle, or the clock would not start again.
        if (dateTimeCountProc is null && IsActiveAndEnabled)
        {
            // Forces a draw on the first pass, since the current minute cannot equal that of
            // MinValue.
            resultTime = DateTime.MinValue;
            dateTimeCountProc = StartRoutine(Count());
        }
    }

    public void StopDateTimeCount()
    {
        StopRoutine(dateTimeCountProc);
        dateTimeCountProc = null;
    }

    protected override void OnEnable() => StartDateTimeCount();

    protected override void OnDisable() => StopDateTimeCount();

    protected override void OnDestroy()
    {
        StopDateTimeCount();
        base.OnDestroy();
    }

    private IEnumerator Count()
    {
        while (true)
        {
            var now = DateTimeExtension.ToLocalTime(GameTimer.Now);
            // Compares whole minutes since the calendar's start, so 10:05 to 11:05 counts as a
            // change although the minute figure is the same.
            if (now.Ticks / TimeSpan.TicksPerMinute != resultTime.Ticks / TimeSpan.TicksPerMinute)
            {
                Show(now);
            }

            yield return null;
        }
    }

    private void Show(DateTime time)
    {
        SetText(textMonth, $"{time.Month:D2}");
        SetText(textDay, $"{time.Day:D2}");
        SetText(textWeek, time.DayOfWeek.ToString().ToUpperInvariant());
        SetText(textAmPm, time.Hour < Noon ? "AM" : "PM");
        SetText(textTime, $"{time.Hour:D2}:{time.Minute:D2}");
        resultTime = time;
    }
}
