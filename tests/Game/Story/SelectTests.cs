/*
 * Checks how the choice manager puts together a block of choices with their conditions and prices.
 * InitSelect opens the block, AddSelectCondition then gathers conditions, and the next
 * AddCurrentSelect hands all those waiting to its choice. The block itself is private, so the
 * tests read and change it through Current, which uses reflection.
 */
using System.Reflection;
using PlaySetting = MIRLAK.Adv.PlaySetting;
using MIRLAK.Adv.Commands;
using MIRLAK.Adv.Select;
using Manager = MIRLAK.Adv.Select.Manager;

namespace Hexmoor.Game.Tests;

public sealed class SelectTests : EngineTest
{
    [Fact]
    public void AChoiceTakesTheConditionsWrittenBeforeItAndAPriceIsTheirSum()
    {
        var manager = new Manager(new PlaySetting());
        manager.InitSelect(Info.SelectType.Text, 1, 0, "", bNeedAll: false, bTutorialSkip: false);
        manager.AddSelectCondition(ConditionData.Gems, 50, false);
        manager.AddSelectCondition(ConditionData.Gems, 20, false);
        // This condition goes to the same choice but is not in gems, so the price stays 50 + 20 =
        // 70.
        manager.AddSelectCondition("C1", 3, false);
        manager.AddCurrentSelect(new Choice(1));
        // No condition was added since the first choice took those waiting, so this one is free.
        manager.AddCurrentSelect(new Choice(2));

        var (paid, free) = (Choices(manager)[0], Choices(manager)[1]);
        Assert.Equal((true, 70), (paid.IsPurchase, paid.PurchaseCost));
        Assert.Equal((false, 0), (free.IsPurchase, free.PurchaseCost));
    }

    [Fact]
    public void ABlockThatNeedsEveryChoiceOffersAgainOnlyThoseNotTakenWithTheirOwnConditions()
    {
        var manager = new Manager(new PlaySetting());
        Build(manager);
        Assert.False(manager.IsAllSelected);

        // Takes the place of the player's tap on choice 1. The id must outlast the next
        // InitSelect, or the choice would be offered again.
        Current(manager).selectedCmdIds.Add(1);
        Build(manager);
        var left = Assert.Single(Choices(manager));
        Assert.Equal((2, false), (left.cmd.CommandId, left.IsPurchase));
        Assert.False(manager.IsAllSelected);

        Current(manager).selectedCmdIds.Add(2);
        Build(manager);
        Assert.Empty(Choices(manager));
        Assert.True(manager.IsAllSelected);

        // The paid choice A was written first: its price went with it, and B never carried it.
        static void Build(Manager manager)
        {
            manager.InitSelect(Info.SelectType.Text, 1, 0, "", bNeedAll: true, bTutorialSkip: false);
            manager.AddSelectCondition(ConditionData.Gems, 50, false);
            manager.AddCurrentSelect(new Choice(1));
            manager.AddCurrentSelect(new Choice(2));
        }
    }

    /// <summary>
    /// Reads the field afresh on each call, so that a block replaced by InitSelect is not missed.
    /// </summary>
    private static Info Current(Manager manager) =>
        (Info)typeof(Manager).GetField("currentSelect", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(manager)!;

    private static List<MIRLAK.Adv.Select.Data> Choices(Manager manager) => Current(manager).Datas;

    /// <summary>
    /// Only the id tells one choice from another here; the rest fills the interface.
    /// </summary>
    private sealed class Choice(int id) : ISelect
    {
        public int CommandId => id;

        public string Label => $"choice{id}";

        public string Text => $"Choice {id}";

        public string GeneralImageId => "";

        public int Time => 0;

        public TimeSelectBehaviour Behaviour => TimeSelectBehaviour.Invalid;

        public string CheckPoint => "";
    }
}
