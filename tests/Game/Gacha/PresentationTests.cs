/*
 * Checks how a gacha draw is presented: a text of letters with a sin's name hidden in it, the odds
 * of a promotion, the glow that a rarity gives, and the views that light up. The tests of chance
 * seed Randomness before they draw. The tests of views build one from the templates that the
 * static constructor registers, drive it by hand and read back which children are active.
 * FindMarked does the searching in texts, Lit the reading of views, and Data builds the entries
 * for the result row.
 */
using MIRLAK.Gacha.Direction;
using MIRLAK.Gacha.Result;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class PresentationTests : EngineTest
{
    private static readonly string[] Words = ["pride", "greed", "envy", "wrath", "lust"];

    /// <summary>
    /// The child names matter as much as the fields, since the tests look children up by them: {i}
    /// counts from 0, so Letter0 answers to 'a' and Letter4 to 'e', and the lights of a letter run
    /// from 0 to 4. Renaming a node here breaks the lookups below.
    /// </summary>
    static PresentationTests() => Templates.Add("""
        <Library>
          <Component name="TestLetter">
            <Node view="Gacha.Direction.DirectionText">
              <Node repeat="5" name="Light{i}" field="light1Objs"/>
              <Node repeat="5" name="Ring{i}" field="light2Objs"/>
            </Node>
          </Component>
          <Template path="Test/Letters" view="Gacha.Direction.VillaTexts">
            <TestLetter repeat="26" name="Letter{i}" field="dirTexts"/>
            <TestLetter repeat="2" name="Mark{n}" field="specificDirTexts"/>
          </Template>
          <Template path="Test/ResultRow" view="Gacha.Result.ResultList">
            <Node field="layoutGroup" name="Row"/>
            <Node field="resultTextTemplate" name="Template" view="Gacha.Result.ResultText" active="false">
              <Node repeat="5" name="Glow{i}" field="lightObjs"/>
              <Node field="changeRareObj" name="Rise"/>
            </Node>
          </Template>
        </Library>
        """);

    [Fact]
    public void ATenDrawTextHidesOneOfFiveSinsBetweenTwoMarksAmongDistinctLetters()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            // Seeding inside the loop ties each text to its own seed, so a failure can be repeated
            // from that seed alone.
            Randomness.Seed(seed);
            var text = TextGenerator.Generate(10);

            Assert.Equal(10, text.Length);
            Assert.DoesNotContain('z', text);
            // A word that is absent gives -1 and is dropped, so Assert.Single fails both when no
            // sin is hidden and when two are.
            var found = Words.Select(word => (word, at: FindMarked(text, word))).Where(hit => hit.at >= 0).ToArray();
            var (word, at) = Assert.Single(found);
            // For "pride" this allows a start of 0 to 2. A start of 2 would put the closing mark
            // at index 8, which the letter check on the last two places then rules out, so both
            // checks together leave 0 and 1.
            Assert.InRange(at, 0, 7 - word.Length);
            Assert.All(text[^2..], c => Assert.InRange(c, 'a', 'y'));
        }

        // Lengths too short for a marked word: the shortest, such as "envy", takes six places with
        // its marks. A length of 0 gives an empty text and 1 gives a plain letter.
        Assert.Equal("", TextGenerator.Generate(0));
        Randomness.Seed(1);
        Assert.InRange(Assert.Single(TextGenerator.Generate(1)), 'a', 'y');
    }

    /// <summary>
    /// The expected numbers are zero-based places of second occurrences. In "abcgreedxy" the letter
    /// e stands at 5 and again at 6, so 6 is reported; in "1lust1abcd" the closing mark counts as a
    /// repeat of the opening one, at 5.
    /// </summary>
    [Theory]
    [InlineData("abcgreedxy", new[] { 6 })]
    [InlineData("1lust1abcd", new[] { 5 })]
    [InlineData("abcdefghij", new int[0])]
    [InlineData("2envy1eabc", new[] { 6 })]
    public void TheRepeatsOfATextAreItsLaterOccurrences(string text, int[] expected) =>
        Assert.Equal(expected, TextGenerator.GetDuplicateIndex(text));

    [Fact]
    public void APromotionIsDrawnByItsWeightsWhateverTheRarity()
    {
        Randomness.Seed(5);
        // The rarities alternate between 4 and 5 and share one tally. Dividing by 200 turns a
        // count out of 20000 into percent, so 17000 draws of None read as 85, the middle of its
        // range.
        var counts = Enumerable.Range(0, 20000).Select(i => PromotionController.GetResultChangePromotion(4 + i % 2))
            .GroupBy(result => result).ToDictionary(group => group.Key, group => group.Count() / 200.0);

        Assert.InRange(counts[PromotionController.ResultChangePromotion.None], 83, 87);
        Assert.InRange(counts[PromotionController.ResultChangePromotion.SR], 9, 11);
        Assert.InRange(counts[PromotionController.ResultChangePromotion.R], 4, 6);
    }

    /// <summary>
    /// 4 and 5 share the highest glow, and the values tried on either side of 2 to 5 fall back to
    /// N.
    /// </summary>
    [Theory]
    [InlineData(2, DirectionData.RareEffectType.R)]
    [InlineData(3, DirectionData.RareEffectType.SR)]
    [InlineData(4, DirectionData.RareEffectType.SSR)]
    [InlineData(5, DirectionData.RareEffectType.SSR)]
    [InlineData(1, DirectionData.RareEffectType.N)]
    [InlineData(7, DirectionData.RareEffectType.N)]
    public void ARarityGivesItsGlow(int rarity, DirectionData.RareEffectType effect) =>
        Assert.Equal(effect, DirectionData.GetRareEffectTypeFromRarity(rarity));

    [Fact]
    public void ARepeatedLetterLightsACopyOfItselfAndClearingTakesTheCopiesAway()
    {
        var letters = Templates.Instantiate<VillaTexts>("Test/Letters");
        var e = letters.Transform.Find("Letter4")!;

        // The first 'e' lights Letter4 itself; the second finds it in use and lights a copy,
        // leaving the first one's glow alone. The effect picks the index of the light: R gives 2,
        // SSR gives 4 and Item gives 0.
        letters.PlayTextSelect('e', (int)DirectionData.RareEffectType.R, false);
        letters.PlayTextSelect('e', (int)DirectionData.RareEffectType.SSR, true);
        letters.PlayTextSelect('1', (int)DirectionData.RareEffectType.Item, true);

        Assert.Equal(2, letters.Transform.Children.Count(child => child.Name == "Letter4"));
        Assert.Equal(["Light2", "Ring2"], Lit(e));
        Assert.Equal(["Light4", "Ring4"], Lit(letters.Transform.Children.Last(child => child.Name == "Letter4")));
        Assert.Equal(["Light0", "Ring0"], Lit(letters.Transform.Find("Mark1")!));

        // The copies are counted after a frame step, not straight after Skip. The original must
        // survive with the glow it had.
        letters.Skip();
        FrameLoop.Step();
        Assert.Single(letters.Transform.Children, child => child.Name == "Letter4");
        Assert.Equal(["Light2", "Ring2"], Lit(e));
    }

    [Fact]
    public void ALightPastTheLastHidesThemAllAndANegativeOneChangesNothing()
    {
        var letters = Templates.Instantiate<VillaTexts>("Test/Letters");
        var a = letters.Transform.Find("Letter0")!.GetComponent<DirectionText>()!;

        // Light 3 goes on first so that the -1 has something to disturb. The indices end at 4,
        // which makes 5 the first one past the end.
        a.SetLight(3);
        a.SetLight(-1);
        Assert.Equal(["Light3", "Ring3"], Lit(a.Transform));
        a.SetLight(5);
        Assert.Empty(Lit(a.Transform));
    }

    [Fact]
    public void TheResultRowNumbersItsLettersAndOnlyAPromotedOneChangesItsGlow()
    {
        var row = Templates.Instantiate<ResultList>("Test/ResultRow");
        var data = Enumerable.Range(0, 10).Select(_ => Data(DirectionData.RareEffectType.SR, DirectionData.RareEffectType.SR, false)).ToArray();
        // The one promoted entry: it starts on the R glow and ends on SSR, while the other nine
        // have SR for both and so show no change.
        data[3] = Data(DirectionData.RareEffectType.SSR, DirectionData.RareEffectType.R, true);

        // The text has ten characters, one for each entry of data. The names count from 1, so
        // letters[3] is Gacha_Result_Text_04.
        row.Init("a1envy2bcd", data, null);
        var letters = row.Transform.Find("Row")!.Children.ToArray();
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"Gacha_Result_Text_{n:D2}"), letters.Select(letter => letter.Name));
        Assert.Equal(["Glow2"], Lit(letters[3]));

        foreach (var letter in letters.Select(letter => letter.GetComponent<ResultText>()!))
        {
            // Both callbacks are called by hand, opening before change, on every letter, so the
            // unpromoted ones prove that a change leaves them at Glow3 without Rise.
            letter.OnResultTextOpen();
            letter.OnResultTextChange();
        }

        Assert.Equal(["Glow4", "Rise"], Lit(letters[3]));
        Assert.Equal(["Glow3"], Lit(letters[0]));
        Assert.False(row.IsPlayingAnimations);

        row.Skip();
        FrameLoop.Step();
        Assert.Equal(0, row.Transform.Find("Row")!.ChildCount);
    }

    /// <summary>
    /// effect is the glow that a letter ends on and shown the one it starts with; they differ for a
    /// promoted entry.
    /// </summary>
    private static DirectionData Data(DirectionData.RareEffectType effect, DirectionData.RareEffectType shown, bool promoted) =>
        new(new MIRLAK.Network.Response.GachaResult.Lot())
        {
            RarityEffectType = effect,
            PrevRarityEffectType = shown,
            SinsType = MIRLAK.Network.SinsType.pride,
            IsPromotion = promoted,
        };

    /// <summary>
    /// Names come in child order, so expected lists must follow the template, lights before rings.
    /// ActiveSelf looks at the child's own switch and not at its parents'.
    /// </summary>
    private static string[] Lit(Transform letter) =>
        [.. letter.Children.Where(child => child.SceneObject.ActiveSelf && child.Name is not ("Template")).Select(child => child.Name)];

    /// <summary>
    /// Returns the place of the opening mark, or -1. The two marks may be equal or differ: in
    /// "a1envy2bcd" the word "envy" is found at 1, with its closing mark at 6.
    /// </summary>
    private static int FindMarked(string text, string word)
    {
        // The bound leaves room for the word and both marks, which keeps the index and Substring
        // below inside the text.
        for (var at = 0; at + word.Length + 2 <= text.Length; at++)
        {
            if (text[at] is '1' or '2' && text[at + word.Length + 1] is '1' or '2' && text.Substring(at + 1, word.Length) == word)
            {
                return at;
            }
        }

        return -1;
    }
}
