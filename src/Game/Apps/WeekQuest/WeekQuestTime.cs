using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneWeekQuest;

/// <summary>How the rehearsals write a time left, and read the prices that the server sets.</summary>
public static class WeekQuestTime
{
    /// <summary>A price that the server does not set counts as 1.</summary>
    public static int SettingOrOne(ServerSettingType type) => ServerSettingManager.Get(type)?.value ?? 1;

    /// <summary>Whole days from two days on, else hours (up to 47), minutes and seconds.</summary>
    public static string Left(TimeSpan left, string daysKey, string timesKey, bool isPluralDays = false)
    {
        if (left.TotalDays >= 2)
        {
            var days = (int)left.TotalDays;
            return isPluralDays ? LocalizeManager.FormatPlural(daysKey, days) : string.Format(LocalizeManager.Get(daysKey), days);
        }

        return string.Format(LocalizeManager.Get(timesKey), (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>
    /// The time left for every day's rehearsals, written in the keys' words once the map says when they close; false once they have
    /// closed, so that a watch of it ends.
    /// </summary>
    public static bool AllQuestLeft(Action<string> show, string daysKey, string timesKey)
    {
        if (WeekQuestMapDataManager.Data is not { } map || !ServerDate.IsSet(map.all_close))
        {
            return true;
        }

        var left = map.AllClose - GameTimer.Now;
        if (left < TimeSpan.Zero)
        {
            return false;
        }

        show(Left(left, daysKey, timesKey));
        return true;
    }
}
