/*
 * Checks which conditions let a home character say a line: the time of day and the bond asked for.
 * Each test makes a bare CharacterManager and passes it a row built by Row; the time tests first
 * set the clock through SetLocalTime.
 */
using MIRLAK.App;
using MIRLAK.SceneHome.Character;
using MIRLAK.SceneHome.CSV;

namespace Hexmoor.Game.Tests.Home;

public sealed class HomeCharacterTests : EngineTest
{
    /// <summary>
    /// A band includes its first minute and excludes its end: 12:00 leaves morning for daytime, and
    /// 5:00 leaves midnight for morning. Generic, empty and unknown words hold.
    /// </summary>
    [Theory]
    [InlineData(11, 59, "time_morning", true)]
    [InlineData(12, 0, "time_morning", false)]
    [InlineData(12, 0, "time_daytime", true)]
    [InlineData(17, 59, "time_daytime", true)]
    [InlineData(18, 0, "time_night", true)]
    [InlineData(23, 59, "time_night", true)]
    [InlineData(0, 0, "time_midnight", true)]
    [InlineData(4, 59, "time_midnight", true)]
    [InlineData(5, 0, "time_midnight", false)]
    [InlineData(5, 0, "time_morning", true)]
    [InlineData(3, 0, "time_generic", true)]
    [InlineData(3, 0, "", true)]
    [InlineData(3, 0, "a_word_of_a_later_version", true)]
    public void A_line_for_a_time_of_day_holds_by_the_devices_clock(int hour, int minute, string word, bool holds)
    {
        SetLocalTime(hour, minute);

        Assert.Equal(holds, Character().IsClearedCondition(Row(word, bond: "")));
    }

    /// <summary>
    /// No character data is set up, so a bond of 3 fails, while empty, zero and negative values ask
    /// for nothing.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0", true)]
    [InlineData("-2", true)]
    [InlineData("3", false)]
    public void A_line_that_asks_for_a_bond_is_never_said_by_a_character_whom_the_player_does_not_have(string bond, bool holds) =>
        Assert.Equal(holds, Character().IsClearedCondition(Row("", bond)));

    private static CharacterManager Character() => new SceneObject("Character").AddComponent<CharacterManager>();

    private static ConditionData Row(string word, string bond) => new(["tap_chara", word, bond, "VO006_home001"]);

    private static void SetLocalTime(int hour, int minute)
    {
        // Local time is converted to UTC and passed on as +00:00, so the cases hold in any time
        // zone.
        var utc = new DateTime(2026, 6, 10, hour, minute, 0, DateTimeKind.Local).ToUniversalTime();
        Clock.Drive(DateTimeOffset.UnixEpoch);
        GameTimer.SettingServerBaseTime($"{utc:yyyy-MM-dd HH:mm:ss} +00:00");
    }
}
