/*
 * Checks that localized texts with a date in them write it just as DateText does, in English and
 * Japanese. The theory fills each text with the parts of one fixed Moment and looks for DateText's
 * string inside the result, while the fact pins down that string itself. The language is held in
 * shared save data, so Dispose sets it to English and unloads the texts that the constructor
 * loaded.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace Hexmoor.Game.Tests.Common;

public sealed class DateTextTests : EngineTest
{
    /// <summary>
    /// Every part after the year is a single digit, so a text without padding gives 2027/1/5 and
    /// cannot match 2027/01/05.
    /// </summary>
    private static readonly DateTime Moment = new(2027, 1, 5, 9, 3, 7);

    public DateTextTests() => LocalizeManager.LoadFromResources();

    public override void Dispose()
    {
        SaveData.Instance.userData.LanguageId = LanguageId.English;
        LocalizeManager.Unload();
        base.Dispose();
    }

    /// <summary>Every text that is given a date's parts writes them as the shared form does, year first, in both languages.</summary>
    [Theory]
    [InlineData("EVENT_TOP_EVENT_DATE")]
    [InlineData("BIRTHDAYCELEBRATE_EVENTDATE")]
    [InlineData("BIRTHDAYCELEBRATE_EVENTDATE_REWARD")]
    [InlineData("TITLE_SITE_LIMITDATE")]
    [InlineData("SPECIALEXCHANGE_LIMITDATE")]
    [InlineData("GACHA_COUNTGACHA_REMAINING_TIME")]
    [InlineData("GACHA_SELECTGACHA_SALEDATE")]
    [InlineData("GACHA_SELECTGACHA_USEDATE")]
    [InlineData("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_TEXT")]
    [InlineData("RANKING_MODAL_UPDATE_DATE_TIME_TEXT")]
    [InlineData("POST_INFO_UPDATE_TIME")]
    [InlineData("OPTION_USERDELETE_MODAL_TEXT1", true)]
    [InlineData("SHOP_VIP_FREETRIAL_END", true)]
    [InlineData("TITLE_INHERIT_MISSMATCH_FIRSTLOGIN", true)]
    [InlineData("ANNIVERSARY_DATETIME_COMMINGSOON", true)]
    public void DatesAreWrittenOneWayInEachLanguage(string key, bool dayOnly = false)
    {
        foreach (var language in new[] { LanguageId.English, LanguageId.Japanese })
        {
            SaveData.Instance.userData.LanguageId = language;
            // Each text gets all six parts, since string.Format ignores arguments that have no
            // placeholder.
            var text = string.Format(LocalizeManager.Get(key), Moment.Year, Moment.Month, Moment.Day, Moment.Hour, Moment.Minute, Moment.Second);

            Assert.Contains(dayOnly ? DateText.Date(Moment) : DateText.DateAndTime(Moment), text);
        }
    }

    [Fact]
    public void TheSharedFormPadsMonthDayHourAndMinute()
    {
        Assert.Equal(("2027/01/05", "2027/01/05 09:03", "2027/01/05 09:03:07"), (DateText.Date(Moment), DateText.DateAndTime(Moment), DateText.DateAndSeconds(Moment)));
    }
}
