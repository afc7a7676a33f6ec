using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Option.Modal;

namespace Hexmoor.Game.Tests.Options;

public sealed class FilterDialogTests : FrameworkTest
{
    /// <summary>
    /// All stands alone, or it is off and some other switch is on: choosing a character turns All off, turning the last one off turns
    /// All back on, and turning All on clears the others. Reset brings All back without closing, and OK gives the union of the switches.
    /// </summary>
    [Fact]
    public void AllStandsAloneOrSomeOtherSwitchIsOn()
    {
        var (dialog, bars) = Open(IconFilterType.Chara3);
        IconFilterType? chosen = null;
        dialog.OnFilterChange = type => chosen = type;
        Assert.Equal([3], On(bars));

        bars[5].IsOn = true;
        Assert.Equal([3, 5], On(bars));
        bars[3].IsOn = false;
        bars[5].IsOn = false;
        Assert.Equal([0], On(bars));

        bars[2].IsOn = true;
        bars[9].IsOn = true;
        Assert.Equal([2, 9], On(bars));
        bars[0].IsOn = true;
        Assert.Equal([0], On(bars));

        bars[4].IsOn = true;
        Press(dialog, "Reset");
        Assert.Equal([0], On(bars));
        Assert.True(dialog.SceneObject.ActiveSelf);

        bars[7].IsOn = true;
        bars[13].IsOn = true;
        Press(dialog, "Ok");
        Step(30);
        Assert.Equal(IconFilterType.Chara7 | IconFilterType.Chara12, chosen);
        Assert.True(dialog == null);
    }

    /// <summary>A dialog opened on All lights it alone; one opened on a choice of several lights each of them and not All.</summary>
    [Theory]
    [InlineData(255, new[] { 0 })]
    [InlineData(128 | 1024, new[] { 8, 11 })]
    public void TheDialogOpensOnTheGridsValue(int value, int[] lit) => Assert.Equal(lit, On(Open((IconFilterType)value).Bars));

    private static (ModalIconChangeFilter Dialog, FilterBar[] Bars) Open(IconFilterType type)
    {
        var dialog = Templates.Instantiate("Option/Modal_IconChangeFilter").GetComponent<ModalIconChangeFilter>()!;
        dialog.StartRoutine(dialog.Open(type));
        Step(30);
        var bars = dialog.GetComponentsInChildren<FilterBar>(includeInactive: true).OrderBy(bar => int.Parse(bar.SceneObject.Name[6..])).ToArray();
        return (dialog, bars);
    }

    private static int[] On(FilterBar[] bars) => [.. bars.Index().Where(entry => entry.Item.IsOn).Select(entry => entry.Index)];

    private static void Press(ModalIconChangeFilter dialog, string name) =>
        dialog.GetComponentsInChildren<MIRLAK.Modal.Button>(includeInactive: true).Single(button => button.SceneObject.Name == name)
            .GetComponentInChildren<PushButton>(includeInactive: true)!.Clicked.Invoke();
}
