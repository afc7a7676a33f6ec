/*
 * Checks how the touch scene's tables turn from text into values: text into rows of cells, rows
 * into words or keyed entries, single cells into dates, keywords and requirements, and points into
 * a mood. The tests hand small tables in memory straight to the parsing methods, so they read no
 * table files and share nothing but the words header. Most of the cases sit on an edge: an empty
 * cell, a missing column, a broken row or the first number of a range.
 */
using MIRLAK.SceneTouch.Loader;
using MIRLAK.SceneTouch.ReAction;
using MIRLAK.SceneTouch.Suggestion;
using static MIRLAK.SceneTouch.ReAction.ReActionSystem;

namespace Hexmoor.Game.Tests.Touch;

public sealed class TouchTableTests : EngineTest
{
    /// <summary>
    /// ParseWords gets this as its first row; the row under test must keep one cell for each of
    /// these ten titles, in the same order.
    /// </summary>
    private static readonly string[] WordsHeader =
        ["セリフID", "セリフテキスト1", "セリフテキスト2", "セリフテキスト1(en)", "セリフテキスト2(en)", "セリフテキスト1(zh)", "セリフテキスト2(zh)", "ボイス1", "ボイス2", "モーションセットID"];

    [Theory]
    [InlineData("head\tcode\nHEAD\t\tTAP\n\tx\t\n")]
    [InlineData("head\tcode\r\nHEAD\t\tTAP\r\n\tx\t\r\n")]
    [InlineData("head\tcode\rHEAD\t\tTAP\r\tx\t")]
    public void Rows_are_the_same_whatever_ends_the_lines_and_keep_their_empty_cells(string text)
    {
        // The last text has no line end after its final row, and the other two do; none of them
        // may gain an empty row from it, hence three rows with the header and two without.
        var rows = AllCSVLoad.CacheLoadedString(text, firstLineSkip: true);

        Assert.Equal([["HEAD", "", "TAP"], ["", "x", ""]], rows);
        Assert.Equal(3, AllCSVLoad.CacheLoadedString(text, firstLineSkip: false).Count);
    }

    [Theory]
    [InlineData(1, "やあ")]
    [InlineData(2, "Hello")]
    [InlineData(3, "你好")]
    [InlineData(4, "Hello")]
    public void Words_are_read_in_the_language_in_use_and_a_language_without_columns_reads_English(int languageId, string expected)
    {
        // Language 4 has no columns here and falls back to the English cell. The empty second line
        // stays in Lines as an empty string, so lines and voices keep their places.
        string[] row = ["hello", "やあ", "", "Hello", "", "你好", "", "VO001_a", "dummy", "Talk"];

        var words = ReActionDataManager.ParseWords([WordsHeader, row], languageId)["hello"];

        Assert.Equal([expected, ""], words.Lines);
        Assert.Equal(["VO001_a", "dummy"], words.Voices);
        Assert.Equal("Talk", words.MotionSet);
    }

    /// <summary>
    /// 40, 20 and 0 are the lowest points of their moods, and each is paired with the number just
    /// below it.
    /// </summary>
    [Theory]
    [InlineData(40, InputTableType.VERYGOOD)]
    [InlineData(39, InputTableType.GOOD)]
    [InlineData(20, InputTableType.GOOD)]
    [InlineData(19, InputTableType.NORMAL)]
    [InlineData(0, InputTableType.NORMAL)]
    [InlineData(-1, InputTableType.BAD)]
    public void The_mood_follows_the_points_earned_so_far(int points, InputTableType mood) => Assert.Equal(mood, DecideInputTableType(points));

    [Fact]
    public void Mood_keywords_are_read_in_any_case_and_an_empty_cell_is_none()
    {
        Dictionary<string, int> keywords = new() { ["GOOD"] = 2, ["NONE"] = -1 };

        Assert.Equal(2, keywords.Keyword("good"));
        // An empty cell is looked up as NONE, so the table needs that key.
        Assert.Equal(-1, keywords.Keyword(""));
    }

    [Fact]
    public void A_row_that_makes_no_sense_is_passed_over_and_the_first_of_two_with_one_key_counts()
    {
        // For "x" int.Parse throws, and for the row with one cell row[1] does; Read drops both and
        // goes on. Key 1 keeps "first".
        List<string[]> rows = [["1", "first"], ["x", "bad"], ["1", "second"], ["2"]];

        var entries = TouchTable.Read(rows, row => (int.Parse(row[0]), row[1]));

        Assert.Equal(new Dictionary<int, string> { [1] = "first" }, entries);
    }

    /// <summary>
    /// Numbers that a kind of date does not use stay 0, and the star before day_of_week does not
    /// hinder its recognition.
    /// </summary>
    [Theory]
    [InlineData("12/1-12/25", "12/1-12/25", StartDateType.TERM_DATE, 12, 1, 12, 25, 0)]
    [InlineData("7/4", "7/4", StartDateType.SPECIFIC_DATE, 7, 4, 0, 0, 0)]
    [InlineData("b-day chara", "", StartDateType.CHARA_BIRTHDAY, 0, 0, 0, 0, 0)]
    [InlineData("b-day player", "", StartDateType.PLAYER_BIRTHDAY, 0, 0, 0, 0, 0)]
    [InlineData("★day_of_week", "3", StartDateType.DAY_OF_WEEK, 0, 0, 0, 0, 3)]
    [InlineData("", "", StartDateType.NONE, 0, 0, 0, 0, 0)]
    public void A_suggestion_is_tied_to_the_days_that_its_date_cells_name(
        string kind, string value, StartDateType type, int startMonth, int startDay, int endMonth, int endDay, int dayOfWeek) =>
        Assert.Equal(new StartDateInfo(type, startMonth, startDay, endMonth, endDay, dayOfWeek), StartDateInfo.Parse(kind, value));

    [Fact]
    public void Empty_requirement_cells_take_their_defaults_and_each_star_raises_the_priority()
    {
        // The empty character cell takes the scene's character, 7, while the starred row's own 3
        // wins over it. Two cells with a star give priority 2.
        var plain = SuggestionStartRequirement.Parse(4, ["", "", "", "", "", "", ""], sceneCharaId: 7);
        var starred = SuggestionStartRequirement.Parse(4, ["2", "3", "50", "★7/4", "7/4", "18:00", "★win"], sceneCharaId: 7);

        Assert.Equal((4, -1, 7, 0, 0), (plain.suggestion, plain.transitionSource, plain.charaID, plain.relationPoint, plain.priorityNum));
        Assert.Equal((2, 3, 50, "18:00", 2), (starred.transitionSource, starred.charaID, starred.relationPoint, starred.startTime, starred.priorityNum));
    }
}
