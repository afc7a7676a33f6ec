/*
 * Checks the English wording of the offers for cheaper draws, on the draw button's tag and in its
 * balloon, and then the texts behind all such counted wording. The first test compares finished
 * phrases for given limits and draws already made. The second reads the game's source and text
 * files from the install folder, collects the keys used near FormatPlural calls, and looks for
 * texts already written in the plural. Both need the texts that the constructor loads and Dispose
 * unloads.
 */
using System.Text.RegularExpressions;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MasterMode = MIRLAK.Network.Response.MasterGacha.List.Mode;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace Hexmoor.Game.Tests.Gacha;

/// <summary>The words that count what a draw still offers say the number that the server allows, in the number's own form.</summary>
public sealed partial class CheaperDrawWordsTests : EngineTest
{
    private const int Single = 1;
    private const int Ten = 2;
    private const int KeyLinesBefore = 3;

    public CheaperDrawWordsTests()
    {
        // The language is chosen before the texts are loaded, because the expected phrases are
        // English.
        SaveData.Instance.userData.LanguageId = LanguageId.English;
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        base.Dispose();
    }

    [Theory]
    [InlineData(Single, 1, 0, "First 1 draw cheaper", "1 cheap draw")]
    [InlineData(Single, 3, 0, "First 3 draws cheaper", "3 cheap draws")]
    [InlineData(Single, 3, 1, "2 more cheaper draws", "Cheap: 2 left")]
    [InlineData(Single, 2, 1, "1 more cheaper draw", "Cheap: 1 left")]
    [InlineData(Ten, 1, 0, "First 10 draws cheaper", "10 cheap draws")]
    [InlineData(Ten, 2, 0, "First 20 draws cheaper", "20 cheap draws")]
    public void ACheaperDrawSaysHowManyAreLeft(int modeType, int maxCount, int drawn, string tag, string balloon)
    {
        var master = new MasterMode { mode_id = 1, mode_type = modeType, max_count = maxCount };
        // The server's count is in single draws, so a used draw of ten counts as 10, whereas the
        // balloon takes the number of uses as it is. With a limit of 3 and one use, both must say
        // 2; a limit of 2 draws of ten reads as 20.
        var mode = new Mode { id = 1, free_type = (int)GachaFreeType.FirstDiscount, is_valid = 1, count = drawn * (modeType == Single ? 1 : 10) };

        Assert.Equal(tag, GachaButton.SaleWords(master, mode));
        Assert.Equal(balloon, GachaSaleUI.GetDiscountText(GachaFreeType.FirstDiscount, drawn, maxCount, master));
    }

    /// <summary>
    /// A text that takes its count's form is written in the singular after its last number, where the plurals table turns it: one
    /// written in the plural read "20 drawss".
    /// </summary>
    [Fact]
    public void EveryCountedTextIsWrittenInTheSingular()
    {
        // Keys are found by text search: each line with a FormatPlural call is taken with the
        // three lines before it, cut off at the start of the file. The "_10" form of each key is
        // tried as well, and strings that name no text drop out.
        var root = Path.Combine(Application.InstallPath, "src", "Game");
        // The keys on a line that counts so, and on the lines just before it, where a key is often picked.
        var keys = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllLines)
            .SelectMany(lines => lines.Select((line, at) => (line, at)).Where(line => line.line.Contains("FormatPlural(", StringComparison.Ordinal))
                .SelectMany(line => lines[Math.Max(0, line.at - KeyLinesBefore)..(line.at + 1)]))
            .SelectMany(line => Key().Matches(line).Select(match => match.Groups[1].Value))
            .SelectMany(key => new[] { key, key + "_10" })
            .Where(key => LocalizeManager.GetOptional(key) != "")
            .Distinct()
            .ToList();
        // Only the lines between [plurals] and the next section are read, and of each pair the
        // second cell is kept.
        var plurals = Directory.EnumerateFiles(Path.Combine(Application.InstallPath, "content"), "*.texts", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).SkipWhile(line => line.Trim() != "[plurals]").Skip(1).TakeWhile(line => !line.StartsWith('[')))
            .Select(line => line.Split('|'))
            .Where(cells => cells.Length == 2)
            .Select(cells => cells[1].Trim())
            .ToList();

        // Only the part after the last '}' is searched, for whole words: "First {0} draws cheaper"
        // would be caught by "draws", while "First {0} draw cheaper" passes. A text without a
        // placeholder is searched from its start.
        var plural = keys
            .Select(key => (Key: key, Text: LocalizeManager.Get(key)))
            .Where(text => plurals.Exists(word => Regex.IsMatch(text.Text[(text.Text.LastIndexOf('}') + 1)..], $@"\b{Regex.Escape(word)}\b")))
            .Select(text => $"{text.Key}: \"{text.Text}\"")
            .ToList();

        Assert.True(keys.Count >= 10, $"only {keys.Count} counted texts found: the search has lost its way");
        Assert.True(plural.Count == 0, "written in the plural, and so doubled for any count but one: " + string.Join(", ", plural));
    }

    /// <summary>
    /// Matches quoted capitals, digits and underscores of at least four characters, beginning with
    /// a letter; group 1 leaves out the quotes.
    /// </summary>
    [GeneratedRegex("\"([A-Z][A-Z0-9_]{3,})\"")]
    private static partial Regex Key();
}
