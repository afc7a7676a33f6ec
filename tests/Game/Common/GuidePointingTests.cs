using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Hexmoor.ContentBuilder;

namespace Hexmoor.Game.Tests;

/// <summary>
/// A line of the guide that shows the way to something on the screen is marked so in its table, and the guide's sweep then holds the
/// guide to light what it speaks of while it stands. So a line written with words that point, in either language, is marked, or is
/// listed in GuideWordsPointingAtNothing.txt with why it points at nothing, as "this" that is a day and not a thing on the screen. A
/// lesson's page lights nothing, so its words that point are listed too.
/// </summary>
public sealed partial class GuidePointingTests
{
    private static readonly string ListPath = Beside();

    [Fact]
    public void EveryLineThatPointsIsMarked_OrListedWithWhyItPointsAtNothing()
    {
        var listed = Listed();
        var lines = GuideLines.Read(ContentFolder());
        var unmarked = lines.Where(line => !line.Points && !listed.ContainsKey(line.Key) && Pointing(line) is not null)
            .Select(line => $"{line.Key} ({line.At}): \"{Pointing(line)}\"").ToList();
        Assert.True(unmarked.Count == 0, "These lines point at the screen: mark them 'points' in their table, or list them with why they point at nothing:\n" + string.Join('\n', unmarked));

        var keys = lines.ToDictionary(line => line.Key);
        var stale = listed.Where(entry => entry.Value.Length == 0 || !keys.TryGetValue(entry.Key, out var line) || line.Points || Pointing(line) is null)
            .Select(entry => entry.Key).ToList();
        Assert.True(stale.Count == 0, "These listed lines say no why, are gone, marked, or no longer use words that point: say why, or take them off the list:\n" + string.Join('\n', stale));
    }

    /// <summary>The words are wide on purpose: a line that they catch and that points at nothing is listed once, with why.</summary>
    [Theory]
    [InlineData("See the row at the top, with the red dot?", "See")]
    [InlineData("Tap here to go back.", "Tap")]
    [InlineData("The count above is your gems.", "above")]
    [InlineData("This is Clips.", "This")]
    [InlineData("上の行の赤い点が見えますか？", "上の")]
    [InlineData("ここをタップして戻りましょう。", "ここ")]
    [InlineData("ボタンを押してください。", "ボタン")]
    [InlineData("Stamina comes back by itself.", null)]
    [InlineData("スタミナは時間で回復します。", null)]
    public void TheWordsThatPointAreFoundInEitherLanguage(string text, string? found) =>
        Assert.Equal(found, PointingWords().Match(text) is { Success: true } match ? match.Value : null);

    private static string? Pointing(GuideLines.Line line) =>
        new[] { line.English, line.Japanese }.Select(text => PointingWords().Match(text)).FirstOrDefault(match => match.Success)?.Value;

    /// <summary>Words that turn the reader to a place or a thing on the screen, or ask for a press on one.</summary>
    [GeneratedRegex(@"\b(see|look|looks|watch|here|there|this|these|those|above|below|beside|under|next to|top|bottom|left|right|upper|lower|corner|tap|taps|press|click|drag|swipe|scroll|hold|button|icon|tab|arrow|lit|highlighted|glowing|shining)\b"
        + "|こちら|こっち|ここ|これ|この|あの|あれ|あそこ|そこ|上の|下の|右の|左の|右上|左上|右下|左下|上に|下に|押し|押す|タップ|クリック|スワイプ|ドラッグ|見て|見ましょう|ご覧|注目|光って|光る|矢印|ボタン|アイコン|タブ",
        RegexOptions.IgnoreCase)]
    private static partial Regex PointingWords();

    private static Dictionary<string, string> Listed() =>
        File.ReadLines(ListPath).Where(line => line.Trim() is { Length: > 0 } text && text[0] != '#')
            .Select(line => line.Split('|', 2)).ToDictionary(cells => cells[0].Trim(), cells => cells.Length > 1 ? cells[1].Trim() : "");

    private static string ContentFolder()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Hexmoor.slnx")))
        {
            root = root.Parent!;
        }

        return Path.Combine(root.FullName, "content");
    }

    private static string Beside([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "GuideWordsPointingAtNothing.txt");
}
