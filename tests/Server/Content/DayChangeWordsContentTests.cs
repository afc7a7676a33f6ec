using System.Text.RegularExpressions;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using MIRLAK.Localize;

namespace Hexmoor.Server.Tests.Content;

/// <summary>
/// A text that names the time of the day's change stands while what changes then can still be done, as well as once it cannot: the
/// friend list's strip shows beside a lit Send, the free draw's line beside the free draw. It says what starts afresh at that time,
/// and never reads as a wait: "can be sent again from 15:00" at nine in the morning told the player that sending waited till the
/// afternoon. Nor does it say "tomorrow": the day changes at midnight in Japan, which falls in the afternoon elsewhere.
/// </summary>
[Collection(EngineWorld.Name)]
public sealed class DayChangeWordsContentTests
{
    /// <summary>Every text that names the time of the day's change, and where it shows.</summary>
    private static readonly (string Key, string Where)[] DayChanges =
    [
        ("FRIENDLIST_HEADER_INFO_2", "the friend list's strip, beside Send and Collect"),
        ("FRIEND_LIST_GET_AP_COMPLETE_LEFT", "the toast of a Collect that reached the day's limit"),
        ("GACHA_CONTINUEDAILY_RESETTIME", "a daily free draw's line"),
        ("GACHA_CONTINUEDAILY_RESETTIME_10", "a daily free ten-draw's line"),
        ("GACHA_RESET_INFO", "a daily cheaper draw's line"),
        ("GACHA_RESET_INFO_10", "a daily cheaper ten-draw's line"),
        ("MISSION_DAILY_INFO", "the daily missions' tab"),
        ("WEEKQUEST_TIME_EXPLANATION", "the rehearsals' days"),
    ];

    private static readonly Dictionary<string, Regex> Afresh = new()
    {
        ["English"] = new(@"afresh|renews|changes daily", RegexOptions.IgnoreCase),
        ["Japanese"] = new("リセット|回復|更新|変わります"),
    };

    private static readonly Dictionary<string, Regex> AWait = new()
    {
        ["English"] = new(@"\bagain\b.*\bfrom\b|\buntil \{|\btomorrow\b|\bnot before\b", RegexOptions.IgnoreCase),
        ["Japanese"] = new("から、?また|明日|まで待"),
    };

    /// <summary>A text with something filled in that speaks of each day is one of those above.</summary>
    private static readonly Dictionary<string, Regex> AboutTheDay = new()
    {
        ["English"] = new(@"\b(each|every) day\b|\bdaily\b|\btomorrow\b", RegexOptions.IgnoreCase),
        ["Japanese"] = new("毎日|明日"),
    };

    [Fact]
    public void EveryTextOfTheDaysChangeSaysWhatStartsAfreshAndNeverAWait()
    {
        ContentBuild.Run();
        var table = Resources.Load<LocalizeData>("Localize/localize")!;
        List<string> wrong = [];
        foreach (var (key, where) in DayChanges)
        {
            foreach (var language in Afresh.Keys)
            {
                var text = table.Get(key, language);
                if (text.Length == 0 || !Afresh[language].IsMatch(text) || AWait[language].IsMatch(text))
                {
                    wrong.Add($"{key} ({where}), {language}: \"{text}\"");
                }
            }
        }

        // A text of the day's change that is not in the list is read and added to it.
        foreach (var key in table.keys.Distinct().Where(key => DayChanges.All(known => known.Key != key)))
        {
            foreach (var language in Afresh.Keys)
            {
                var text = table.Get(key, language);
                if (text.Contains('{', StringComparison.Ordinal) && AboutTheDay[language].IsMatch(text))
                {
                    wrong.Add($"{key}, {language}, not listed: \"{text}\"");
                }
            }
        }

        Assert.Empty(wrong);
    }
}
