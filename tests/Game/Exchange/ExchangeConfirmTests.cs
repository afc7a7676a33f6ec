/*
 * Checks the quantity limits and the plus button of ModalExchangeConfirm by driving the component
 * directly. The constructor fills the static master tables, and Prepare then puts the player's
 * holding in ItemDataManager and writes the dialog's private lineup, masterLineup and costItem
 * fields by reflection. After that a test calls GetMaxCount, OnLongPressing_Plus or OnPlus and
 * reads the count back. The tables and managers are static and outlive a test, so Dispose clears
 * them again.
 */
using System.Reflection;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using SpecialExchange;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace Hexmoor.Game.Tests.Exchange;

// How many the confirmation lets the player trade, and how a held-down plus climbs to it.
public sealed class ExchangeConfirmTests : EngineTest
{
    private const int Medals = 40;
    private const int Card = 7;

    /// <summary>
    /// A field initialiser runs before the base constructor and before this constructor's body, so
    /// the dialog already exists when the tables below are filled.
    /// </summary>
    private readonly ModalExchangeConfirm dialog = new SceneObject("Confirm").AddComponent<ModalExchangeConfirm>();

    public ExchangeConfirmTests()
    {
        ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Medals, item_type = (int)ItemType.Exchange, title = "Medals" }];
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = Card, rarity = 3 }];
        CardDataManager.AllReset();
    }

    public override void Dispose()
    {
        CardDataManager.AllReset();
        ItemDataManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// With no limit, 1000 held at a cost of 10 pays for 100 trades, which is cut to 99. A limit of
    /// 5 with 2 bought leaves 3, while a limit of 0 sets none. The rarity 3 card tops out at skill
    /// level 5, so level 4 leaves one trade and level 5 none. A cost of 0 yields 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 10, 5, 2, -1, 3)]
    [InlineData(1000, 10, 0, 0, 4, 1)]
    [InlineData(1000, 10, 0, 0, 5, 0)]
    [InlineData(50, 100, 0, 0, -1, 0)]
    [InlineData(100_000, 1, 0, 0, -1, 99)]
    [InlineData(0, 10, 0, 0, -1, 0)]
    [InlineData(1000, 0, 0, 0, -1, 0)]
    public void TheMostIsWhatTheHoldingPaysWithinTheLimitTheSkillLevelsToGoAnd99(int held, int cost, int limit, int bought, int skill, int most)
    {
        // A skill of -1 stands for a lineup without a card: nothing is stored and card_id stays 0.
        if (skill >= 0)
        {
            CardDataManager.SetCard(new CharaCard { list = [new() { card_id = Card, skill_level = skill }] });
        }

        Prepare(held, new MasterLineup { cost_item_id = Medals, cost_count = cost, limit_count = limit, card_id = skill >= 0 ? Card : 0, card_type = 1 }, bought);

        Assert.Equal(most, dialog.GetMaxCount());
    }

    /// <summary>
    /// The count starts at 1, so nine calls reach 10 and eight more reach 90; the next step of ten
    /// would make 100 and is held at 99.
    /// </summary>
    [Fact]
    public void HeldDownPlusClimbsOneByOneToTenThenByTensAndStopsAtTheMost()
    {
        Prepare(100_000, new MasterLineup { cost_item_id = Medals, cost_count = 1 }, 0);
        var counts = new List<int>();
        for (var frame = 0; frame < 20; frame++)
        {
            dialog.OnLongPressing_Plus();
            counts.Add(dialog.currentCount);
        }

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 20, 30, 40, 50, 60, 70, 80, 90, 99, 99, 99], counts);
    }

    /// <summary>
    /// The tenth call is the first step of ten, from 10 to 20, so the press counts as accelerated.
    /// The first OnPlus after it is swallowed and the second adds one.
    /// </summary>
    [Fact]
    public void TheClickThatEndsAnAcceleratedPressOnlyEndsIt()
    {
        Prepare(100_000, new MasterLineup { cost_item_id = Medals, cost_count = 1 }, 0);
        for (var frame = 0; frame < 10; frame++)
        {
            dialog.OnLongPressing_Plus();
        }

        Assert.Equal(20, dialog.currentCount);
        dialog.OnPlus();
        Assert.Equal(20, dialog.currentCount);
        dialog.OnPlus();
        Assert.Equal(21, dialog.currentCount);
    }

    /// <summary>
    /// Two calls bring 1 to 3 without reaching the steps of ten, so the click is not swallowed and
    /// makes 4.
    /// </summary>
    [Fact]
    public void AClickAfterAShortPressStillInItsOneByOnePhaseStepsAsUsual()
    {
        Prepare(100_000, new MasterLineup { cost_item_id = Medals, cost_count = 1 }, 0);
        dialog.OnLongPressing_Plus();
        dialog.OnLongPressing_Plus();
        dialog.OnPlus();

        Assert.Equal(4, dialog.currentCount);
    }

    /// <summary>
    /// The holding must be stored before costItem is looked up, since the dialog gets what
    /// ItemDataManager returns at that moment. A holding of 0 is stored as an empty list, not as an
    /// item with a count of 0.
    /// </summary>
    private void Prepare(int held, MasterLineup master, int bought)
    {
        ItemDataManager.Set(new Item { list = held > 0 ? [new() { id = Medals, free_count = held }] : [] });
        Set("lineup", new Lineup { buy_count = bought });
        Set("masterLineup", master);
        Set("costItem", ItemDataManager.Get(Medals));
    }

    private void Set(string field, object? value) =>
        typeof(ModalExchangeConfirm).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(dialog, value);
}
