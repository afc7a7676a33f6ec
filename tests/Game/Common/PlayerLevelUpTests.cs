/*
 * Builds the level-up dialog from a small template registered in code and checks two of its rules:
 * when the refill line is visible, and when a press around the dialog closes it. The constructor
 * seeds static master data with one stamina item before a test sets a count or opens the dialog.
 * Dispose takes that data away again, so it does not reach other tests.
 */
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Common;

public sealed class PlayerLevelUpTests : EngineTest
{
    private const int Stamina = 1;

    /// <summary>
    /// Runs once, before the first instance is built, so all cases share one registration. The
    /// field names matter: the first test finds two labels by them through Transform.Find.
    /// </summary>
    static PlayerLevelUpTests() => Templates.Add("""
        <Template path="Test/PlayerLevelUp" view="ModalPlayerLvUp" size="600,400">
          <Label field="levelUpText"/>
          <Label field="playerNameText"/>
          <Label field="numLvText"/>
          <Label field="textApAllRecovery"/>
          <Label field="textApMaxUp"/>
          <Label field="textApMaxBeforeNum"/>
          <Label field="textApMaxAfterNum"/>
          <Shape field="coverButton" with="PushButton" size="40,40"/>
        </Template>
        """);

    public PlayerLevelUpTests()
    {
        ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Stamina, item_type = (int)ItemType.Ap }];
        ItemDataManager.Reset();
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ItemDataManager.Reset();
        base.Dispose();
    }

    /// <summary>A new level fills stamina to the new maximum and keeps what stands above it: the refill line shows only where it is true.</summary>
    [Theory]
    [InlineData(40, 63, true)]
    [InlineData(63, 63, true)]
    [InlineData(88, 63, false)]
    public void TheRefillLineShowsOnlyWhereStaminaStandsAtTheNewMaximum(int held, int maximum, bool shown)
    {
        ItemDataManager.Set(new Item { list = [new() { id = Stamina, free_count = held }] });
        var dialog = Templates.Instantiate<ModalPlayerLvUp>("Test/PlayerLevelUp");

        // Held counts of 40 and 63 do not exceed the new maximum of 63, so the refill line is
        // expected; 88 does, so it must be hidden.
        dialog.Init(new User.List { level = 8, max_ap = 62 }, new User.List { name = "Marlowe", level = 9, max_ap = maximum }, null);

        Assert.Equal(shown, dialog.SceneObject.Transform.Find("textApAllRecovery")!.SceneObject.ActiveSelf);
        // The maximum rises from 62 to 63 in each row, so this line is expected whatever is held.
        Assert.True(dialog.SceneObject.Transform.Find("textApMaxUp")!.SceneObject.ActiveSelf);
    }

    /// <summary>The clicks that hurry the result under it do not close it unseen; once it stands, a click around it does.</summary>
    [Fact]
    public void TheAreaAroundTheDialogTakesNoPressUntilItHasStoodAMoment()
    {
        var finished = false;
        var dialog = Templates.Instantiate<ModalPlayerLvUp>("Test/PlayerLevelUp");
        dialog.Init(new User.List { level = 4, max_ap = 62 }, new User.List { name = "Marlowe", level = 5, max_ap = 64 }, () => finished = true);

        // One frame after opening, the press must be ignored; the two further frames give a
        // wrongly accepted close time to reach the callback.
        FrameLoop.Step();
        dialog.OnClick_Back();
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.False(finished);

        // One step as long as the settling time carries the dialog past it, so the same press now
        // has to end in the callback.
        FrameLoop.Step(ModalPlayerLvUp.CoverSettleSeconds);
        dialog.OnClick_Back();
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.True(finished);
    }
}
