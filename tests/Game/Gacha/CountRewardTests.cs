/*
 * Checks how rewards for a number of draws appear in the strip, the list, the draw result and the
 * dialog. Each test puts one offer into the shared response cache and the gacha data through
 * Offer, builds a small template, calls its Init and reads the labels and child objects. The
 * expected captions come from the same LocalizeManager calls as the widgets use, so the tests
 * check the numbers and not the wording. Since that data is static, Dispose must clear it after
 * each test.
 */
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using CountReward = MIRLAK.Network.Response.MasterGacha.List.CountReward;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class CountRewardTests : EngineTest
{
    private const int MissingCollection = 999;
    private const int CardOfNoKind = 3;

    /// <summary>
    /// The templates are registered once for the class. A node without a name is found under its
    /// field's name, which is why the paths below mix the two, as in "Next/textOmakeUncomplete".
    /// </summary>
    static CountRewardTests() => Templates.Add("""
        <Library>
          <Template path="Test/BonusStrip" view="Gacha.UI.BonusRoot">
            <Node field="uncompleteObj" name="Next"><Label field="textOmakeUncomplete"/></Node>
            <Node field="completeObj" name="Done"><Label field="textOmakeComplete"/></Node>
            <Node field="transParentCard" name="Cards"/>
            <Shape field="buttonOmake" name="Open" with="PushButton"/>
          </Template>
          <Template path="Test/BonusList" view="Gacha.UI.BonusViewController">
            <Node field="omakeCloneObj" name="Entry" view="Gacha.UI.BonusInfo">
              <Node field="normalTimesObj"><Label field="textNormalTimes"/></Node>
              <Node field="nextTimesObj"><Label field="textNext"/><Label field="textNextTimes"/></Node>
              <Node field="parentTransCardS" name="Cards"/>
            </Node>
            <Node field="cardSTemplate" view="Common.CardSUI" active="false"><RawImage field="image"/></Node>
          </Template>
          <Template path="Test/BonusDialog" view="Gacha.Modal.ModalBonus">
            <Node field="timesObj" name="Times"><Label field="textNowTimes" name="Now"/><Label field="textMoreTimes" name="More"/></Node>
            <Node field="completeObj" name="Done"/>
          </Template>
          <Template path="Test/ResultBonus" view="Gacha.UI.ResultBonusInfo">
            <Label field="textOmakeGet" name="Caption"/>
            <Node field="transParent" name="Icons"/>
            <Node field="cardSTemplate" view="Common.CardSUI" active="false"><RawImage field="image"/></Node>
          </Template>
        </Library>
        """);

    /// <summary>
    /// The master data starts empty, so no collection exists and any collection id is a missing
    /// one. Offer relies on this object being there.
    /// </summary>
    public CountRewardTests() => ResponseCache.MetaGetData = new();

    public override void Dispose()
    {
        // Both stores outlive the test, so they are emptied before the base class tidies up.
        ResponseCache.MetaGetData = null;
        GachaDataManager.Reset();
        base.Dispose();
    }

    // A reward naming a collection that the master data lacks is passed over: the strip and the list go on with the rewards after it.
    // A card of neither kind has no icon, and leaves no empty cell.
    [Fact]
    public void ARewardOfAMissingCollectionIsPassedOverByTheStripAndTheList()
    {
        // The reward at 10 draws would come first by its count, but its collection is missing, so
        // the strip must name 30 and the list must hold that one entry.
        CountReward[] rewards =
        [
            new() { need_count = 30, card_id = 10001, card_type = CardOfNoKind },
            new() { need_count = 10, collection_id = MissingCollection },
        ];
        var gacha = Offer(drawn: 0, rewards);

        var strip = Templates.Instantiate<BonusRoot>("Test/BonusStrip");
        strip.Init(rewards, gacha);
        Assert.Equal(LocalizeManager.FormatPlural("GACHA_BONUS_NEXT", 30), Text(strip.Transform, "Next/textOmakeUncomplete"));
        Assert.True(strip.Transform.Find("Next")!.SceneObject.ActiveSelf);
        // A listener on the button shows that Init still wired it up in spite of the reward it had
        // to pass over.
        Assert.NotEqual(0, strip.Transform.Find("Open")!.GetComponent<PushButton>()!.Clicked.ListenerCount);

        var list = Templates.Instantiate<BonusViewController>("Test/BonusList");
        list.Init(rewards, 0);
        var entry = Assert.Single(list.Entries);
        Assert.Equal(LocalizeManager.FormatPlural("GACHA_MODAL_BONUS_NEXT_TIMES", 30), Text(entry.Transform, "nextTimesObj/textNextTimes"));
        Assert.Equal(0, entry.Transform.Find("Cards")!.ChildCount);
    }

    [Theory]
    [InlineData(35, 2)]
    [InlineData(5, 0)]
    public void TheResultCountsTheRewardsReachedAndACardOfNoKindLeavesNoCell(int drawn, int reached)
    {
        // The rewards are out of order on purpose of the count: 35 draws reach those at 30 and 10
        // but not 50, which makes 2, while 5 draws reach none and the caption falls back to the
        // ticket text.
        Offer(drawn, [new() { need_count = 30 }, new() { need_count = 10 }, new() { need_count = 50 }]);
        var block = Templates.Instantiate<ResultBonusInfo>("Test/ResultBonus");

        block.Init(new() { card_result = new() { card_id = 10001, card_type = CardOfNoKind, card_lv = 1 } }, 1);

        var caption = reached > 0 ? LocalizeManager.FormatPlural("GACHA_RESULT_BONUS_INFO", reached) : LocalizeManager.Get("GACHA_RESULT_BONUS_TICKET");
        Assert.Equal(caption, Text(block.Transform, "Caption"));
        Assert.Equal(0, block.Transform.Find("Icons")!.ChildCount);
    }

    // The draws made are those of every mode together; the next reward is the first, by its count, that they have not reached.
    [Theory]
    [InlineData(3, 10, 17)]
    [InlineData(30, 20, 0)]
    public void TheDialogCountsTheDrawsOfEveryModeToTheNextRewardOrSaysAllAreReached(int drawnOne, int drawnTen, int toNext)
    {
        Offer(drawnOne, [new() { need_count = 30 }, new() { need_count = 10 }, new() { need_count = 50 }]);
        // Offer gives the gacha a single mode, so its list is replaced here by two, and only after
        // Offer has stored the data. Their sum counts: 3 + 10 = 13 passes the reward at 10 and
        // leaves 30 - 13 = 17 to the next, while 30 + 20 = 50 reaches the last one.
        GachaDataManager.Get(1)!.Data.mode = [new() { id = 1, count = drawnOne }, new() { id = 2, count = drawnTen }];

        var dialog = Templates.Instantiate<MIRLAK.Gacha.Modal.ModalBonus>("Test/BonusDialog");
        dialog.Init(1, null);

        // The two blocks exclude each other: the counts show while a reward is still ahead, and
        // the closing block shows once none is.
        Assert.Equal(toNext > 0, dialog.Transform.Find("Times")!.SceneObject.ActiveSelf);
        Assert.Equal(toNext == 0, dialog.Transform.Find("Done")!.SceneObject.ActiveSelf);
        if (toNext > 0)
        {
            Assert.Equal(LocalizeManager.FormatPlural("GACHA_MODAL_BONUS_NOWTIMES_CNT", drawnOne + drawnTen), Text(dialog.Transform, "Times/Now"));
            Assert.Equal(LocalizeManager.FormatPlural("GACHA_MODAL_BONUS_NEXTTIMES_CNT", toNext), Text(dialog.Transform, "Times/More"));
        }
    }

    /// <summary>
    /// Sets up the offer in two halves, the master data with its rewards and the server's data with
    /// the draws made. Both carry the id 1, which is also the key of the lookup, so the three must
    /// be changed together. A second call replaces the offer of the first.
    /// </summary>
    private static GachaDataManager.GachaData Offer(int drawn, CountReward[] rewards)
    {
        ResponseCache.MetaGetData!.master_gacha.list = [new() { gacha_id = 1, gacha_type = (int)GachaType.NormalChara, count_reward = rewards }];
        GachaDataManager.Set(new() { list = [new() { type_gacha = [new() { id = 1, is_display = 1, mode = [new() { id = 1, count = drawn }] }] }] });
        return GachaDataManager.Get(1)!;
    }

    /// <summary>
    /// A wrong path or a missing Label ends in a null reference exception, so a renamed template
    /// node shows up as an error and not as an empty text.
    /// </summary>
    private static string Text(Transform root, string path) => root.Find(path)!.GetComponent<Label>()!.Text;
}
