/*
 * Drives the sort and filter dialog through its toggles and buttons, with no screen, and checks
 * the choice it hands to its callback. The constructor builds and initialises a fresh dialog for
 * each test; a test then calls Set with a starting state and a callback that stores into
 * handedBack. Flipping a toggle changes just the dialog, and DecisionClick is what delivers the
 * result. Rows are looked up by the names in the template, so those names and the lookups must
 * change together.
 */
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

public sealed class SortFilterModalTests : EngineTest
{
    /// <summary>
    /// Null until the first confirmation. xUnit makes a new instance for each test, so no answer
    /// carries over from another one.
    /// </summary>
    private SortFilterData? handedBack;

    /// <summary>
    /// Sorts and Orders each share a ToggleGroup, but Rarities has none, since several rarities can
    /// be on at once.
    /// </summary>
    static SortFilterModalTests() => Templates.Add("""
        <Template path="Test/SortFilter" view="ContactsSortFilterModal" size="800,600">
          <Row name="Sorts" with="ToggleGroup">
            <Shape repeat="3" field="sortButton sortBtnImage" with="Toggle" size="60"/>
          </Row>
          <Row name="Orders" with="ToggleGroup">
            <Shape repeat="2" field="AscButton AscBtnImage" with="Toggle" size="60"/>
          </Row>
          <Row name="Rarities">
            <Shape repeat="6" field="rareFilterButton rareFilterBtnImage" with="Toggle" size="60"/>
          </Row>
          <Row name="Masks">
            <Shape repeat="8" field="sinsFilterButton sinsFilterBtnImage" with="Toggle" size="60"/>
          </Row>
          <Node field="goCharaRoot">
            <Shape repeat="3" field="toggleCharas imageCharas" with="Toggle" size="60"/>
          </Node>
        </Template>
        """);

    /// <summary>
    /// Index 0 is the switch for all rarities; at the others the index is the value handed back, so
    /// toggle 2 gives rarity 2.
    /// </summary>
    private Toggle[] Rarities => [.. modal.SceneObject.Transform.Find("Rarities")!.Children.Select(child => child.GetComponent<Toggle>()!)];

    private readonly ContactsSortFilterModal modal;

    public SortFilterModalTests()
    {
        modal = Templates.Instantiate<ContactsSortFilterModal>("Test/SortFilter");
        modal.Init(null, null);
    }

    [Fact]
    public void RaritiesComeBackInTheOrderChosenAndTheLastOneLeftTurnsAllBackOn()
    {
        modal.Set(4, false, null, null, data => handedBack = data, null, false);
        Assert.True(Rarities[0].IsOn);
        // While all are on, this switch takes no touch, so a tap can't leave the row with nothing
        // lit.
        Assert.False(Rarities[0].GetComponent<Graphic>()!.RaycastTarget);

        Rarities[2].IsOn = true;
        Rarities[4].IsOn = true;
        Assert.False(Rarities[0].IsOn);
        modal.DecisionClick();
        Assert.Equal([2, 4], handedBack!.rare);

        Rarities[2].IsOn = false;
        modal.DecisionClick();
        Assert.Equal([4], handedBack!.rare);

        // No rarity is left on now, so the all switch lights by itself, and the answer is an empty
        // list rather than one holding 0.
        Rarities[4].IsOn = false;
        Assert.True(Rarities[0].IsOn);
        Assert.False(Rarities[0].GetComponent<Graphic>()!.RaycastTarget);
        modal.DecisionClick();
        Assert.Empty(handedBack!.rare);
    }

    [Fact]
    public void AllSwitchedOnDropsEveryChosenRarity()
    {
        // Every filter starts filled, so the asserts below can tell that the all switch clears the
        // rarities and leaves masks, characters and order alone.
        modal.Set(0, true, [1, 3], [2], data => handedBack = data, [1, 7], true);
        Assert.True(Rarities[1].GetComponent<Graphic>()!.RaycastTarget);

        Rarities[0].IsOn = true;
        modal.DecisionClick();

        Assert.Empty(handedBack!.rare);
        Assert.Equal([2], handedBack.sins);
        Assert.Equal([1, 7], handedBack.charaIds);
        Assert.True(handedBack.isAsc);
        Assert.All(Rarities.Skip(1), toggle => Assert.False(toggle.IsOn));
    }

    [Fact]
    public void ResetHandsNothingBackUntilConfirmedAndThenTheFirstKeyDescendingWithoutFilters()
    {
        // Key, order, rarity and mask all start away from their reset values, so a reset that
        // skipped one of them would show.
        modal.Set(2, true, [5], [3], data => handedBack = data, null, false);

        modal.ResetClick();
        Assert.Null(handedBack);
        modal.DecisionClick();

        Assert.Equal((0, false), (handedBack!.sortId, handedBack.isAsc));
        Assert.Empty(handedBack.rare);
        Assert.Empty(handedBack.sins);
        Assert.Empty(handedBack.charaIds);
    }

    [Fact]
    public void AfterResetTheKeyAndOrderChosenBeforeCanBeChosenAgain()
    {
        modal.Set(2, true, null, null, data => handedBack = data, null, false);

        modal.ResetClick();

        // The chosen toggle in a group is the one that takes no touch. Key 2 and ascending were
        // chosen before the reset, so both must become touchable again while key 0 and descending
        // lock.
        Assert.Equal([false, true, true], Touchable("Sorts"));
        Assert.Equal([false, true], Touchable("Orders"));
        Assert.Equal([true, false, false], Switches("Sorts"));
        Assert.Equal([true, false], Switches("Orders"));
    }

    private bool[] Touchable(string group) =>
        [.. modal.SceneObject.Transform.Find(group)!.Children.Select(child => child.GetComponent<Graphic>()!.RaycastTarget)];

    private bool[] Switches(string group) => [.. modal.SceneObject.Transform.Find(group)!.Children.Select(child => child.GetComponent<Toggle>()!.IsOn)];
}
