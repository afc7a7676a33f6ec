/*
 * Drives the tap settings panel through its own handlers and compares what it shows with what was
 * saved. Open puts a new UserData with the wanted timing and layout into the shared SaveData,
 * shows the panel from the markup and lets it settle. The tests then call OnPlus or OnMinus and
 * read the result through State, or look at the two layout toggles. As the save is shared, Dispose
 * puts back the user data that was there before the test.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Option.System;
using UI;

namespace Hexmoor.Game.Tests.Options;

public sealed class TapPanelTests : FrameworkTest
{
    /// <summary>
    /// State finds its parts by the names Timing, Decide and Init, so they must stay as they are.
    /// The row and its label are both called Timing, which does no harm because State looks among
    /// Label components alone. The side-by-side toggle must stay first, since the layout test tells
    /// the toggles apart by their order.
    /// </summary>
    private const string Panel = """
        <Node name="Operation" view="OperationViewController">
          <Row name="Timing" top="44" height="64" gap="16">
            <IconButton name="Minus" field="buttonMinus" glyph="minus" size="56"/>
            <Label name="Timing" field="textTapTimingNum" style="heading center one-line" color="$text.dark" width="100" height="56"/>
            <IconButton name="Plus" field="buttonPlus" glyph="plus" size="56"/>
          </Row>
          <Row name="TapTypes" with="ToggleGroup" top="160" height="124" gap="$gap" share="true">
            <SystemChoice field="toggleTapType01" on="dark"/>
            <SystemChoice field="toggleTapType02" on="dark"/>
          </Row>
          <Row name="OperationButtons" bottom="8" height="64" gap="$gap" align="center">
            <Button name="Init" field="buttonInit" view="TextButton" kind="glass" labelField="text" disabledField="goDisableBase" width="240"/>
            <Button name="Decide" field="buttonDecide" view="TextButton" kind="primary" labelField="text" disabledField="goDisableBase" width="240"/>
          </Row>
        </Node>
        """;

    /// <summary>
    /// Taken before the test body runs. Open swaps the whole object instead of changing this one,
    /// so putting the reference back is enough to restore the save.
    /// </summary>
    private readonly UserData saved = SaveData.Instance.userData;

    public override void Dispose()
    {
        SaveData.Instance.userData = saved;
        base.Dispose();
    }

    /// <summary>
    /// The offset steps by tenths from what is shown and stops at a second either way; Decide lights at the first step away from the
    /// saved value and stays lit on the way back, and reset lights exactly while the panel shows other than no offset and lanes side by side.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 10, "1.0", true)]
    [InlineData(0f, 1, 11, "1.0", true)]
    [InlineData(0f, -1, 10, "-1.0", true)]
    [InlineData(0f, -1, 12, "-1.0", true)]
    [InlineData(0.3f, 1, 1, "0.4", true)]
    [InlineData(0.3f, -1, 3, "0.0", false)]
    public void TheOffsetStepsByTenthsWithinASecond(float savedTiming, int direction, int presses, string shown, bool resettable)
    {
        var panel = Open(savedTiming, UserData.BattleTapType.LeftRight);
        // Before any press Decide is unlit, and reset is lit just when the saved offset is not
        // zero: 0.3 gives ("0.3", false, true).
        Assert.Equal((savedTiming.ToString("F1", System.Globalization.CultureInfo.InvariantCulture), false, savedTiming != 0), State(panel));
        // Ten presses from 0 reach 1.0 and the eleventh changes nothing. Three presses down from
        // 0.3 must show "0.0", without a minus sign from rounding, and put reset out.
        for (var i = 0; i < presses; i++)
        {
            if (direction > 0)
            {
                panel.OnPlus();
            }
            else
            {
                panel.OnMinus();
            }
        }

        Assert.Equal((shown, true, resettable), State(panel));
    }

    [Fact]
    public void GoingBackToTheSavedOffsetKeepsDecideLit()
    {
        var panel = Open(0.3f, UserData.BattleTapType.LeftRight);
        panel.OnPlus();
        panel.OnMinus();
        // The text is again the saved 0.3, yet Decide stays lit: it records that a step was made,
        // not that the values differ.
        Assert.Equal(("0.3", true, true), State(panel));
    }

    /// <summary>Side by side is lit for any saved layout but one above the other, so that a layout the save does not know still shows one.</summary>
    [Theory]
    [InlineData(UserData.BattleTapType.LeftRight, true)]
    [InlineData(UserData.BattleTapType.UpDown, false)]
    [InlineData((UserData.BattleTapType)7, true)]
    public void TheSideBySideChoiceIsLitUnlessTheLanesStandOneAboveTheOther(UserData.BattleTapType layout, bool sideBySide)
    {
        var panel = Open(0, layout);
        var choices = panel.GetComponentsInChildren<SystemToggle>(includeInactive: true);
        Assert.Equal((sideBySide, !sideBySide), (choices[0].IsOn, choices[1].IsOn));
    }

    private OperationViewController Open(float timing, UserData.BattleTapType layout)
    {
        // The save has to be in place before the panel is shown, because the panel takes its first
        // offset and layout from it.
        SaveData.Instance.userData = new() { BattleTapTiming = timing, BattleTap = layout };
        var panel = Show<OperationViewController>(Panel);
        Step(2);
        return panel;
    }

    private static (string Shown, bool Decide, bool Reset) State(OperationViewController panel)
    {
        var buttons = panel.GetComponentsInChildren<TextButton>(includeInactive: true);
        // A button counts as lit when its disabled graphic exists and is itself switched off. A
        // missing graphic fails the pattern and reads as unlit. Single throws if no button or more
        // than one has the name.
        bool Lit(string name) => buttons.Single(button => button.SceneObject.Name == name).GoDisableBase is { ActiveSelf: false };
        var shown = panel.GetComponentsInChildren<Label>(includeInactive: true).Single(label => label.SceneObject.Name == "Timing").Text;
        return (shown, Lit("Decide"), Lit("Init"));
    }
}
