/*
 * Checks localized texts and the layout of lines, pages and ellipses. The constructor writes a
 * small localize.json, points Resources at its folder and loads it, in that order. Language and
 * resource folder are shared state, so Dispose sets English and the built-in folder again. The
 * layout tests measure with one label of font size 20.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace Hexmoor.Game.Tests.Delivery;

public sealed class TextTests : EngineTest
{
    /// <summary>Room for five Japanese characters.</summary>
    private const float Width = 104;

    private readonly string builtIn = Resources.Source.Folder;
    private readonly Label label;

    public TextTests()
    {
        label = new SceneObject("Label").AddComponent<Label>();
        label.FontSize = 20;
        // Values follow the order of _dicKeys, and texts the order of keys. Korean has just two
        // texts, so LAST lies beyond its list, and ChineseTraditional is absent.
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["LEFT", "EMPTY", "LAST"], "_dicKeys": ["Japanese", "English", "Korean"],
             "_dicValues": [{"data": ["あと {0}日", "空", "末"]}, {"data": ["day: {0} day, one hour", "", "end"]}, {"data": ["", ""]}],
             "_dicPluralKeys": ["day", "hour"], "_dicPluralValues": ["days", "hours"]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        Speak(LanguageId.English);
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    /// <summary>
    /// Only the word after the formatted number turns plural: 0 gives "days", 1 and -3 keep "day",
    /// and "one hour" stays. An empty English text falls back to Japanese, and an absent language
    /// to English, but Korean's missing LAST gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.English, "LEFT", 1, "day: 1 day, one hour")]
    [InlineData(LanguageId.English, "LEFT", -3, "day: -3 day, one hour")]
    [InlineData(LanguageId.English, "LEFT", 0, "day: 0 days, one hour")]
    [InlineData(LanguageId.Japanese, "LEFT", 1, "あと\u00A01日")]
    [InlineData(LanguageId.English, "EMPTY", 1, "空")]
    [InlineData(LanguageId.Korean, "LAST", 1, "")]
    [InlineData(LanguageId.ChineseTraditional, "LAST", 1, "end")]
    public void KeysGiveTextsWithPluralsAndFallbacks(LanguageId language, string key, int count, string expected)
    {
        Speak(language);
        Assert.Equal(expected, LocalizeManager.FormatPlural(key, count));
    }

    /// <summary>
    /// A single @ parts the languages and @@ stands for a literal one. The Korean row "あ@a b@@" has
    /// no Korean part, so it gives the English "a b@". In the verbatim string \n is two characters,
    /// trimmed from the ends along with the spaces.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.Japanese, "あ@@い@a", "あ@い")]
    [InlineData(LanguageId.English, @"あ@@い@\n a \n", "a")]
    [InlineData(LanguageId.English, "あ", "")]
    [InlineData(LanguageId.Korean, "あ@a b@@", "a b@")]
    [InlineData(LanguageId.Korean, "あ@a@中@가 나", "가 나")]
    [InlineData(LanguageId.ChineseTraditional, "あ@a@<i>中</i>文", "<i>中</i>\u00A0文")]
    public void EachPlayerGetsTheirPartOrTheEnglishOne(LanguageId language, string text, string expected)
    {
        Speak(language);
        Assert.Equal(expected, MessageUtility.SplitByLanguage(text));
    }

    /// <summary>
    /// Five characters take 100 of the 104 units and tags take none. An opening bracket may not end
    /// a line, and "1,000円" stays whole. "あいうえおか" breaks after two characters, so that か is not
    /// left alone.
    /// </summary>
    [Theory]
    [InlineData("あいうえ「かき」", "あいうえ|「かき」")]
    [InlineData("あいうえお。か", "あい|うえお。か")]
    [InlineData("あいうえ<color=red>お</color>。か", "あい|うえ<color=red>お</color>。か")]
    [InlineData("あいうえおか", "あい|うえおか")]
    [InlineData("あいうえ1,000円", "あいうえ|1,000円")]
    [InlineData("あいうえお/か", "あいうえ|お/か")]
    [InlineData("あいうえお–か", "あいうえ|お–か")]
    [InlineData("あいうえお\n\u3000かき", "あいうえお\n|かき")]
    [InlineData("あ<shake>いうえお\n\u3000かき</shake><img id=x>", "あ<shake>いうえお\n|かき</shake><img id=x>")]
    public void LinesBreakByTheRules(string text, string expected) => Assert.Equal(expected, string.Join('|', LinesOf(text)));

    /// <summary>
    /// Here no break satisfies the rules, as with a run of opening brackets wider than a line. The
    /// call must still return, keep all characters and give no line that is empty once its tags are
    /// stripped.
    /// </summary>
    [Theory]
    [InlineData("1234567890.1234567890/1234567890")]
    [InlineData("<b>12345678901234567890</b>")]
    [InlineData("ーーーーーーーーーーーーー")]
    [InlineData("「「「「「「「「「「「「「あ")]
    [InlineData("あいうえ>。。。。。。。。")]
    public void ARuleThatCannotBeKeptLosesNothingAndEnds(string text)
    {
        var lines = LinesOf(text);
        Assert.Equal(text, string.Concat(lines));
        Assert.All(lines, line => Assert.NotEqual("", RichText.Strip(line)));
    }

    [Fact]
    public void APageClosesItsMarkersAndTheNextOpensThemAgain()
    {
        // With two lines to a page, the first page closes shake before color, and the second opens
        // color before shake, so the nesting stays valid on both.
        Assert.Equal(
            ["あ<color=red><shake>いうえ\nおかきくけ\n</shake></color>", "<color=red><shake>こさし</shake></color>\n"],
            MessageUtility.GetNewPageMessage("あ<color=red><shake>いうえおかきくけこさし</shake></color>", label, Width, 100, 2));
        Assert.False(label.Wrap);
    }

    /// <summary>
    /// The tail counts towards the width: "あいうえおかき" keeps four characters without one and three
    /// with "様". An image counts as a character, tags left with no text are dropped, and a tail
    /// that is too wide by itself stays whole after the dots.
    /// </summary>
    [Theory]
    [InlineData("あいう", "様", "あいう様")]
    [InlineData("あいうえおかき", "", "あいうえ...")]
    [InlineData("あいうえおかき", "様", "あいう...様")]
    [InlineData("<img id=x>い<b>うえおかき</b>", "", "<img id=x>い<b>うえ</b>...")]
    [InlineData("あいうえ<color=red>おかき</color>", "様", "あいう...様")]
    [InlineData("あいう", "とてもながいしっぽ", "...とてもながいしっぽ")]
    public void AnEllipsisCutsUntilTheTailFits(string text, string tail, string expected) =>
        Assert.Equal(expected, MessageUtility.GetEllipsis(text, label, Width, 100, 1, false, tail));

    private static void Speak(LanguageId language) => SaveData.Instance.userData.LanguageId = language;

    private List<string> LinesOf(string text)
    {
        List<string> lines = [];
        MessageUtility.SetTextLine(text, lines, label.SettingsFor(new System.Numerics.Vector2(Width, 100)));
        return lines;
    }
}
