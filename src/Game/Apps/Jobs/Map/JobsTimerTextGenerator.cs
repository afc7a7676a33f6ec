using MIRLAK.Localize;

namespace MIRLAK.SceneJOBS.UI;

/// <summary>The app's one way to write a remaining time: whole days from two days up, else hours, minutes and seconds.</summary>
public static class JobsTimerTextGenerator
{
    public const int NumberOfDaysThreshold = 48;

    public static void GenerateText(TimeSpan time, Label? text_time, Label? text_unit)
    {
        if (time.TotalMilliseconds <= 0)
        {
            return;
        }

        if (time.TotalHours >= NumberOfDaysThreshold)
        {
            var days = (int)time.TotalDays;
            UIBase.SetText(text_time, string.Format("{0:#,0}", days));
            UIBase.SetActive(text_unit, true);
            UIBase.SetText(text_unit, string.Format(LocalizeManager.Get("JOBS_JOBSINFO_RIMIT_TIME2", days != 1), ""));
            return;
        }

        UIBase.SetText(text_time, string.Format(LocalizeManager.Get("JOBS_JOBSINFO_RIMIT_TIME"), (int)time.TotalHours, time.Minutes, time.Seconds));
        UIBase.SetActive(text_unit, false);
    }
}
