/*
 * Checks how the tab-separated greetings table becomes the words, voices and motion of each
 * character, and how the path of a bonus picture is put together. Build splits the sample text
 * into rows and hands them to CharaActionDataManager with a language. The manager keeps the result
 * in static state, so each table test builds first and queries afterwards.
 */
using MIRLAK.Network;
using MIRLAK.SceneBirthday.EmoteChara;
using MIRLAK.SceneBirthday.Loader;
using MIRLAK.SceneBirthday.UI;

namespace Hexmoor.Game.Tests.Birthdays;

// The greetings' table: its columns are found by their headers, a language without lines reads the English ones, and empty lines and
// voices are left out.
public sealed class GreetingTableTests : EngineTest
{
    /// <summary>
    /// The rows end in \r\n, \n and a lone \r, so the splitter has to accept all three. The id "x"
    /// is not a number, 3 occurs twice, and the last row stops after its id, which leaves its other
    /// columns missing.
    /// </summary>
    private const string Table =
        "キャラクターID\tモーションセットID\tボイス1\tボイス2\t日本語セリフテキスト1\t日本語セリフテキスト2\t英語セリフテキスト1\t英語セリフテキスト2\r\n" +
        "12\tTalk\tVO012_a\tVO012_b\tおめでとう\tまたね\tCongratulations\tSee you\n" +
        "3\tPleased\tVO003_a\t\tやった\t\tHooray\t\r" +
        "x\tShy\t\t\t\t\tHello\t\n" +
        "3\tSad\t\t\t\t\tAgain\t\n" +
        "7";

    /// <summary>
    /// The table has no Korean headers, so Korean gives the English line.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.Japanese, "おめでとう")]
    [InlineData(LanguageId.English, "Congratulations")]
    [InlineData(LanguageId.Korean, "Congratulations")]
    public void EachLanguageReadsItsOwnColumnsAndOneWithoutThemTheEnglish(LanguageId language, string first)
    {
        Build(language);

        // Five rows give four ids: "x" is read as 0 and the second 3 adds nothing.
        Assert.Equal([12, 3, 0, 7], CharaActionDataManager.CharaIDs);
        Assert.Equal(first, CharaActionDataManager.Words(12)![0]);
        Assert.Equal("Talk", CharaActionDataManager.MotionSetID(12));
    }

    [Fact]
    public void EmptyLinesAndVoicesAreLeftOutAndARepeatedCharacterKeepsItsFirstRow()
    {
        Build(LanguageId.English);

        Assert.Equal(["Hooray"], CharaActionDataManager.Words(3)!);
        Assert.Equal(["VO003_a"], CharaActionDataManager.VoicePath(3)!);
        Assert.Equal("Pleased", CharaActionDataManager.MotionSetID(3));
        Assert.Equal(["Hello"], CharaActionDataManager.Words(0)!);
        Assert.Empty(CharaActionDataManager.VoicePath(0)!);
        // A row too short to reach the text columns gives an empty list, not an error.
        Assert.Empty(CharaActionDataManager.Words(7)!);
    }

    [Fact]
    public void AMissingCharacterOrAnEmptyTableSaysSo()
    {
        Build(LanguageId.English);
        // The words of an unknown character are an error text to be shown, while its motion is an
        // empty string and its voices an empty list.
        Assert.Equal(["※ERROR※\n指定されたキャラID【5】はテーブル内に存在しません。"], CharaActionDataManager.Words(5)!);
        Assert.Equal("", CharaActionDataManager.MotionSetID(5));
        Assert.Empty(CharaActionDataManager.VoicePath(5)!);

        // Building from no rows replaces the earlier table, so character 12, present until now,
        // gives the message for a missing table.
        CharaActionDataManager.Build([], (int)LanguageId.English);
        Assert.Equal(["※ERROR※\n NULL characterActionsTable"], CharaActionDataManager.Words(12)!);
    }

    /// <summary>
    /// An empty code is kept as an empty part of the name, which leaves two underscores in a row.
    /// </summary>
    [Theory]
    [InlineData("UserBirthday", 1, LanguageId.English, "UserBirthdayEvent/BonusInfo_UserBirthday_1_English")]
    [InlineData("", 2, LanguageId.Korean, "UserBirthdayEvent/BonusInfo__2_Korean")]
    public void ABonusPictureIsTheBirthdaysSectionInThePlayersLanguage(string code, int section, LanguageId language, string path) =>
        Assert.Equal(path, BirthdayBonusModalUI.PictureOf(code, section, language));

    private static void Build(LanguageId language) =>
        CharaActionDataManager.Build(UserBirthdayCSVLoader.Split(Table), (int)language);
}
