/*
 * Checks the icon of an item that a stage can give. The icon is built from a template whose named
 * nodes the tests look up, and it has two Initialize overloads: one takes an item id with three
 * flags and sets the marks from them, the other takes an item and leaves the marks alone. The
 * constructor supplies one known item in the master cache, so any other id stands for one that
 * cannot be resolved.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Preparation;

public sealed class DropItemIconTests : EngineTest
{
    private const int Hat = 7;
    private const int Unknown = 99;

    /// <summary>
    /// The three marks and the held count start out active, since they carry no active="false". A
    /// mark expected to be off therefore proves that Initialize switched it off, and one left on
    /// shows that it was not touched.
    /// </summary>
    static DropItemIconTests() => Templates.Add("""
        <Template path="Test/DropItem" view="DropItemUI" size="92">
          <Node field="itemUI" view="ItemSUI" own="rectBase" with="ButtonExtention"><RawImage field="image"/></Node>
          <Node field="cardPartsUI" view="CardPartsSUI"><RawImage field="image"/></Node>
          <Node field="rootObtainedRewardMark" name="rootObtainedRewardMark"/>
          <Node field="rootComboFinishMark" name="rootComboFinishMark"/>
          <Node field="rootRankSRewardMark" name="rootRankSRewardMark"/>
          <Node field="eventBoostItem" active="false"/>
          <Node field="cardBoostItem" active="false"/>
          <Node field="goBirthdayBoostRoot" active="false"/>
          <Node field="rootItemHaveCount" name="rootItemHaveCount"/>
        </Template>
        """);

    public DropItemIconTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Hat, item_code = "hat", item_type = (int)ItemType.Exchange }];
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void AStageRewardShowsExactlyTheMarksThatEarnItAndNoHeldCountLine(bool fullCombo, bool rankS, bool obtained)
    {
        var icon = Templates.Instantiate<DropItemUI>("Test/DropItem");

        // The flags are passed in the order full combo, rank S, obtained, and the cases set them
        // apart so that two swapped marks would show.
        icon.Initialize(Hat, null, fullCombo, rankS, obtained);

        Assert.Equal((fullCombo, rankS, obtained), (Shown(icon, "rootComboFinishMark"), Shown(icon, "rootRankSRewardMark"), Shown(icon, "rootObtainedRewardMark")));
        Assert.False(Shown(icon, "rootItemHaveCount"));
        Assert.Equal((fullCombo, rankS, Hat), (icon.IsRewardFullCombo, icon.IsRewardRankS, icon.Item?.ItemId));
        Assert.NotNull(icon.RectItemBase);
    }

    [Fact]
    public void ADropToClearAtOnceKeepsItsMarksAsTheyStand()
    {
        var icon = Templates.Instantiate<DropItemUI>("Test/DropItem");

        // This overload gets no flags, so the marks keep the template's state and
        // IsRewardFullCombo stays false even while the combo mark is visible.
        icon.Initialize(ItemDataManager.Get(Hat), null);

        Assert.Equal(Hat, icon.Item?.ItemId);
        Assert.True(Shown(icon, "rootComboFinishMark") && Shown(icon, "rootItemHaveCount"));
        Assert.False(icon.IsRewardFullCombo);
    }

    [Fact]
    public void AnItemThatTheMasterDataLacksLeavesTheIconEmpty()
    {
        var icon = Templates.Instantiate<DropItemUI>("Test/DropItem");

        // Both overloads run on one icon, and neither may throw or leave an item behind. Callers
        // have to expect a null RectItemBase for such an icon.
        icon.Initialize(Unknown, null, false, false, false);
        icon.Initialize(ItemDataManager.Get(Unknown), null);

        Assert.Null(icon.Item);
        Assert.Null(icon.RectItemBase);
    }

    private static bool Shown(DropItemUI icon, string name) => icon.Transform.Find(name)!.SceneObject.ActiveSelf;
}
