/*
 * Checks the rules behind the option pages as plain calls with values in and values out, with no
 * scene or dialog built. They cover the transfer code and password, name characters, timing
 * offsets, filter switches, icon order and grid layout, and which bundles are fetched ahead. The
 * filter rules share one layout, with slot 0 for All and the other switches after it. The last
 * test alone needs static stores, which it fills before the call and empties afterwards.
 */
using System.Numerics;
using MIRLAK.Common;
using MIRLAK.Option;
using MIRLAK.Option.Inherit;
using MIRLAK.Option.Modal;
using MIRLAK.SceneTitle;

namespace Hexmoor.Game.Tests.Options;

public sealed class OptionRuleTests
{
    /// <summary>
    /// The lengths sit on both sides of the limits: 6 and 20 characters pass, 5 and 21 fail. The
    /// underscore and the brackets lie between Z and a in ASCII, so a range written from A to z
    /// would let them in. The accented and full-width letters count as letters in Unicode, so
    /// char.IsLetterOrDigit would accept them too.
    /// </summary>
    [Theory]
    [InlineData("abc123", true)]
    [InlineData("ABCdef0123456789wxyz", true)]
    [InlineData("abc12", false)]
    [InlineData("abcdef0123456789wxyz1", false)]
    [InlineData("abc_123", false)]
    [InlineData("abc[123]", false)]
    [InlineData("abc 123", false)]
    [InlineData("abc-123", false)]
    [InlineData("abcé123", false)]
    [InlineData("ａｂｃ１２３", false)]
    public void ATransferPasswordIsSixToTwentyLatinLettersAndDigits(string password, bool valid) =>
        Assert.Equal(valid, InheritViewController.IsValidPassword(password));

    /// <summary>The transfer dialog names what its fields still lack, and leaves a code and a password that could be right to the server.</summary>
    [Theory]
    [InlineData("", "", "TITLE_INHERIT_IDPASS_MISSING")]
    [InlineData("", "lantern42", "TITLE_INHERIT_IDPASS_MISSING_CODE")]
    [InlineData("ABC", "", "TITLE_INHERIT_IDPASS_SHORT_CODE_NO_PASSWORD")]
    [InlineData("ABC", "lantern42", "TITLE_INHERIT_IDPASS_SHORT_CODE")]
    [InlineData("ABCDEFGHJKLM", "", "TITLE_INHERIT_IDPASS_MISSING_PASSWORD")]
    [InlineData("ABCDEFGHJKLM", "lant", "TITLE_INHERIT_IDPASS_SHORT_PASSWORD")]
    [InlineData("ABCDEFGHJKLM", "lantern", null)]
    public void TheTransferDialogNamesWhatIsMissing(string code, string password, string? key) =>
        Assert.Equal(key, ModalCode.Missing(code, password));

    /// <summary>A name's field keeps what shows, and drops what would show as nothing or turn the text, as the server refuses it.</summary>
    [Theory]
    [InlineData('A', true)]
    [InlineData('エ', true)]
    [InlineData(' ', true)]
    [InlineData('\u200B', false)]
    [InlineData('\u200D', false)]
    [InlineData('\u202E', false)]
    [InlineData('\u2066', false)]
    [InlineData('\u00AD', false)]
    [InlineData('\uFEFF', false)]
    [InlineData('\u0007', false)]
    [InlineData('\uD83D', false)]
    [InlineData('\u3000', true)]
    [InlineData('\u0301', true)]
    [InlineData('\u3164', false)]
    [InlineData('\u2800', false)]
    [InlineData('\uFE0F', false)]
    [InlineData('\u2028', false)]
    [InlineData('\u00A0', false)]
    [InlineData('\uE000', false)]
    [InlineData('\u0378', false)]
    public void ANamesFieldKeepsOnlyWhatShows(char typed, bool kept) =>
        Assert.Equal(kept ? typed : '\0', SettingValue.NameCharacter(typed));

    /// <summary>
    /// The accent lies 1000 ms after the reference, so 900 ms gives -0.1. The value is rounded to
    /// the nearest tenth and not cut: 1250 ms is 0.25 and shows as 0.3, and 1999 ms is 0.999 and
    /// shows as 1.0.
    /// </summary>
    [Theory]
    [InlineData(1000, "0.0")]
    [InlineData(900, "-0.1")]
    [InlineData(1250, "0.3")]
    [InlineData(500, "-0.5")]
    [InlineData(1999, "1.0")]
    public void ATapIsMeasuredFromTheAccentInTenthsOfASecond(int millisecondsAfterReference, string shown)
    {
        var offset = ModalTiming.OffsetOf(TimeSpan.FromMilliseconds(millisecondsAfterReference));
        Assert.Equal(shown, ModalTiming.FormatOffset(offset!.Value));
    }

    /// <summary>
    /// Such a tap gives null rather than an offset held at the limit, so a caller must test for it
    /// before formatting; 1999 ms still counts in the test above.
    /// </summary>
    [Fact]
    public void ATapTwoSecondsOrMoreAfterTheReferenceCountsForNothing() => Assert.Null(ModalTiming.OffsetOf(TimeSpan.FromSeconds(2.1)));

    /// <summary>
    /// Rounding goes towards the lower number, not towards zero: 0.6 / 4 = 0.15 gives 0.1, and -0.3
    /// / 4 = -0.075 gives -0.1. Four times 0.3 must stay 0.3, which a sum falling just short
    /// through binary rounding would turn into 0.2. A zero average is written "0", without a
    /// decimal.
    /// </summary>
    [Theory]
    [InlineData("0.1", "0.1", "0.2", "0.2", "0.1")]
    [InlineData("-0.1", "-0.1", "-0.1", "0.0", "-0.1")]
    [InlineData("0.3", "0.3", "0.3", "0.3", "0.3")]
    [InlineData("0.0", "0.0", "0.0", "0.0", "0")]
    public void TheAverageIsTakenDownToATenth(string a, string b, string c, string d, string average) =>
        Assert.Equal(average, ModalTiming.AverageOf([a, b, c, d]));

    /// <summary>
    /// Steps stop at 1.0 and -1.0. The input "0" is the form AverageOf gives for zero, so it must
    /// be readable here, and a step up from -0.1 must give "0.0" without a minus sign.
    /// </summary>
    [Theory]
    [InlineData("1.0", 1, "1.0")]
    [InlineData("0.9", 1, "1.0")]
    [InlineData("-1.0", -1, "-1.0")]
    [InlineData("0", 1, "0.1")]
    [InlineData("-0.1", 1, "0.0")]
    public void TheResultStepsByATenthWithinASecond(string shown, int direction, string next) =>
        Assert.Equal(next, ModalTimingResult.Nudge(shown, direction * 0.1m));

    /// <summary>
    /// Slot 0 is All. Switching another on clears it, switching the last other one off brings it
    /// back, and switching All on clears the rest. Switching All off while it stands alone has no
    /// effect, so a group is never left with nothing chosen.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false }, 2, true, new[] { false, false, true })]
    [InlineData(new[] { false, true, false }, 1, false, new[] { true, false, false })]
    [InlineData(new[] { false, true, true }, 2, false, new[] { false, true, false })]
    [InlineData(new[] { true, false, false }, 0, false, new[] { true, false, false })]
    [InlineData(new[] { false, true, true }, 0, true, new[] { true, false, false })]
    public void AFilterGroupHoldsAllAloneOrSomeOthers(bool[] slots, int index, bool on, bool[] after)
    {
        // The array is changed in place, so the caller's own slots hold the result.
        ModalItemFilter.FilterToggle(slots, index, on);
        Assert.Equal(after, slots);
    }

    [Fact]
    public void AFilterRecordIsCopiedIntoArraysOfItsOwn()
    {
        var record = new ModalItemFilter.ItemFilterInfo { m_Sin = [true, false], m_Category = [false, true], m_CategoryName = ["Pigments"] };
        var copy = new ModalItemFilter.ItemFilterInfo(record);
        // The source is changed after the copy was made; a copy that shared the array would now
        // read false.
        record.m_Sin[0] = false;
        Assert.True(copy.Sin[0]);
        Assert.Equal([false, true], copy.Category);
        Assert.Equal(["Pigments"], copy.CategoryName);
    }

    [Fact]
    public void SevenIconsFillARowOfFiveAndTwoOfTheNext()
    {
        // Cell and spacing make a pitch of 152. Five cells with four gaps take 744 of the 800, and
        // a sixth would need 896, so index 5 starts the second row.
        var (cell, spacing, margin) = (new Vector2(136), new Vector2(16), new Padding(12, 12, 12, 80));
        Assert.Equal(CollectionGrid<IconChangeItem>.GetPos(0, cell, spacing, margin, 800).Y, CollectionGrid<IconChangeItem>.GetPos(4, cell, spacing, margin, 800).Y);
        // Y runs downwards as a negative number and marks the cell's centre: half a cell (68), the
        // top margin (12) and one pitch (152) give -232.
        Assert.Equal(-(68 + 12 + 152f), CollectionGrid<IconChangeItem>.GetPos(5, cell, spacing, margin, 800).Y);
        Assert.Equal(CollectionGrid<IconChangeItem>.GetPos(0, cell, spacing, margin, 800).X, CollectionGrid<IconChangeItem>.GetPos(5, cell, spacing, margin, 800).X);
        // Seven icons need exactly one pitch more than none, 340 against 188, so the height of an
        // empty grid does not fall below that base.
        Assert.Equal(152 + 12 + 160 + 16f, CollectionGrid<IconChangeItem>.ContentHeight(7, 136, 16, margin));
        Assert.Equal(12 + 160 + 16f, CollectionGrid<IconChangeItem>.ContentHeight(0, 136, 16, margin));
    }

    /// <summary>
    /// The folder alone does not decide: battle/cutin holds both a card's bundle, which is left
    /// out, and a skill's, which is fetched.
    /// </summary>
    [Theory]
    [InlineData("card/1001", false)]
    [InlineData("cardstory/3", false)]
    [InlineData("battle/cutin/card_5", false)]
    [InlineData("collection/bg_2", false)]
    [InlineData("still/7", false)]
    [InlineData("adv/bg/town", true)]
    [InlineData("battle/cutin/skill", true)]
    public void TheCardsAndStillsAreNotFetchedAhead(string bundle, bool fetched) => Assert.Equal(fetched, DownloadViewController.IsFetchedAhead(bundle));

    [Fact]
    public void NewestAcquisitionsComeFirstAndASecondApartIsNoDifference()
    {
        var start = new DateTime(2026, 6, 10, 12, 0, 0);
        // The input is in neither ascending nor descending order of time, so returning it
        // unchanged or merely reversed would fail.
        var order = IconOrder.NewestFirst([(id: 1, at: start), (id: 2, at: start.AddHours(1)), (id: 3, at: start.AddMinutes(1))], entry => entry.at);
        Assert.Equal([2, 3, 1], order.Select(entry => entry.id));
        Assert.Equal([30, 20, 10], IconOrder.HighestFirst([10, 30, 20], sortNo => sortNo));
    }

    /// <summary>
    /// Switch n above 0 has the bit 1 &lt;&lt; (n - 1): switches 3 and 5 give 4 + 16 = 20, and
    /// switch 13 gives 4096. Switch 0 gives 255. GetIconIndex turns a value back into its switch,
    /// or -1 when several are on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 4, 3)]
    [InlineData(new[] { 3, 5 }, 20, -1)]
    [InlineData(new[] { 0 }, 255, 0)]
    [InlineData(new[] { 8 }, 128, 8)]
    [InlineData(new[] { 9, 13 }, 256 | 4096, -1)]
    public void TheIconFilterIsTheUnionOfItsSwitches(int[] barsOn, int value, int index)
    {
        var filter = ModalIconChangeFilter.ValueOf([.. Enumerable.Range(0, 14).Select(barsOn.Contains)]);
        Assert.Equal(value, (int)filter);
        Assert.Equal(index, ModalIconChangeFilter.GetIconIndex(filter));
    }

    /// <summary>
    /// Switches 1 to 8 have the bits 1 to 128, whose plain union is 255, the value of All. ValueOf
    /// has to return something else here, or choosing them one by one would also show characters
    /// that have later switches. What sets it apart may not be the bit of Chara8, as that would
    /// show a character nobody chose.
    /// </summary>
    [Fact]
    public void ChoosingTheSevenAndTheOthersOneByOneIsNotAll()
    {
        var filter = ModalIconChangeFilter.ValueOf([.. Enumerable.Range(0, 14).Select(bar => bar is >= 1 and <= 8)]);
        Assert.NotEqual(IconFilterType.All, filter);
        Assert.Equal(-1, ModalIconChangeFilter.GetIconIndex(filter));
        Assert.Equal(0, (int)filter & (int)IconFilterType.Chara8);
    }

    /// <summary>
    /// Characters 1 to 7 have their bits from the lowest, characters 8 to 12 theirs from the ninth; a character the store does not
    /// hold goes under Other, and one held past the last switch shows only under All, whatever else is chosen.
    /// </summary>
    [Theory]
    [InlineData(255, 9100, false)]
    [InlineData(4, 9103, false)]
    [InlineData(4, 9101, true)]
    [InlineData(128, 9109, false)]
    [InlineData(512, 9109, true)]
    [InlineData(256, 9108, false)]
    [InlineData(128, 9108, true)]
    [InlineData(128, 9199, true)]
    [InlineData(255, 9199, false)]
    [InlineData(8191, 9115, true)]
    [InlineData(-1, 9115, true)]
    [InlineData(128, 9100, false)]
    [InlineData(4, 9000, true)]
    [InlineData(255, 9000, false)]
    public void TheIconFilterShowsEachCharacterUnderItsOwnSwitchOrOther(int filter, int collectionId, bool hidden)
    {
        // An attribute takes constants only, so -1 stands for the value that ValueOf gives when
        // switches 1 to 8 are on.
        var type = filter < 0 ? ModalIconChangeFilter.ValueOf([.. Enumerable.Range(0, 14).Select(bar => bar is >= 1 and <= 8)]) : (IconFilterType)filter;
        MIRLAK.Data.CharacterManager.Reset();
        // Characters 3, 8, 15 and 99 are held. So icon 9109 falls under Other (128) and stays
        // hidden under its own bit 512, while 9108 is the reverse. Character 15 is held but has no
        // switch: even 8191, with all thirteen bits set, hides it, so All is recognised by the
        // exact value 255 and not by its bits being present.
        MIRLAK.Data.CharacterManager.Set(new MIRLAK.Network.Response.Character { list = [new() { id = 3 }, new() { id = 8 }, new() { id = 15 }, new() { id = 99 }] });
        MIRLAK.Network.ResponseCache.MetaGetData = new();
        // An icon's id is 9100 plus its character. Id 9000 is left out on purpose: an icon without
        // a master entry shows under All and is hidden by a narrower choice.
        MIRLAK.Network.ResponseCache.MetaGetData.master_icon.list =
            [.. new[] { 0, 1, 3, 8, 9, 15, 99 }.Select(chara => new MIRLAK.Network.Response.MasterIcon.List { collection_id = 9100 + chara, character_id = chara })];
        try
        {
            Assert.Equal(hidden, ModalIconChangeFilter.IsIgnore(type, collectionId));
        }
        finally
        {
            // These stores are static and the class has no Dispose, so they are emptied here even
            // when the assertion fails.
            MIRLAK.Data.CharacterManager.Reset();
            MIRLAK.Network.ResponseCache.MetaGetData = null;
        }
    }
}
