/*
 * Drives the ModalBuyMulti dialog by its button handlers and by a long press simulated frame by
 * frame. Open creates a dialog with a given maximum; Hold lets a sixtieth of a second pass,
 * reports the press and records the count, so the difference of neighbouring entries is the step
 * in force. The texts, the currency's master row and the held amount live in static managers, set
 * up before each test; Dispose clears the latter two.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Shop.Modal;

namespace Hexmoor.Game.Tests.Purchases;

/// <summary>The count of a trade's confirmation: its buttons, and a held plus that speeds up.</summary>
public sealed class CountStepperTests : EngineTest
{
    private const int Medals = 40;

    public CountStepperTests()
    {
        LocalizeManager.LoadFromResources();
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Medals, item_type = (int)ItemType.Exchange, title = "Medals" }];
        ItemDataManager.Set(new() { list = [new() { id = Medals, free_count = 100000 }] });
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ItemDataManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void WithOneToBuyTheCountStaysAtOneAndNoButtonMovesIt()
    {
        var dialog = Open(1);
        dialog.OnPlus();
        dialog.OnMax();
        dialog.OnMinus();
        Assert.Equal(1, dialog.CurrentCount);
        Assert.Equal((false, false, false), (Interactable(dialog, "buttonMinus"), Interactable(dialog, "buttonPlus"), Interactable(dialog, "buttonMax")));
    }

    [Fact]
    public void AHeldPlusStepsByOneToATenThenSpeedsUpAndAReleaseEndsIt()
    {
        // The maximum passed here is what bounds the count: the 100000 medals held would pay for
        // only 10000 at 10 each, yet the count goes on to 100000.
        var dialog = Open(100000);
        var counts = new List<int>();
        // The count starts at 1, so nine frames of single steps end at 10; the next frame is the
        // first to step by ten.
        for (var frame = 0; frame < 9; frame++)
        {
            Hold(dialog, counts);
        }

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10], counts);
        counts.Clear();
        Hold(dialog, counts);
        Assert.Equal(20, counts[0]);

        // A second and a half into the acceleration the step is 50, three seconds in 100, and past four seconds 500.
        for (var frame = 0; frame < 90; frame++)
        {
            Hold(dialog, counts);
        }

        Assert.Equal(50, counts[^1] - counts[^2]);
        for (var frame = 0; frame < 90; frame++)
        {
            Hold(dialog, counts);
        }

        Assert.Equal(100, counts[^1] - counts[^2]);
        for (var frame = 0; frame < 90; frame++)
        {
            Hold(dialog, counts);
        }

        Assert.Equal(500, counts[^1] - counts[^2]);
        // The loop ends only once the cap is reached, so the dialog must be able to get there by
        // its steps. The extra hold afterwards shows that the count stays at the cap.
        while (counts[^1] < 100000)
        {
            Hold(dialog, counts);
        }

        Hold(dialog, counts);
        Assert.Equal(100000, counts[^1]);
        dialog.OnPlus();
        Assert.Equal(100000, dialog.CurrentCount);
    }

    /// <summary>
    /// Acceleration starts at a multiple of ten, not after a number of steps: twelve clicks lead
    /// from 1 to 13, single steps go on to 20, and only then comes 30.
    /// </summary>
    [Fact]
    public void APlusHeldFromThirteenStepsByOneToTwentyFirst()
    {
        var dialog = Open(100);
        for (var press = 0; press < 12; press++)
        {
            dialog.OnPlus();
        }

        var counts = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            Hold(dialog, counts);
        }

        Assert.Equal([14, 15, 16, 17, 18, 19, 20, 30], counts);

        // The release after an accelerated press steps no further; the next click steps by one again.
        dialog.OnPlus();
        // OnPlus also arrives when a held button is let go, and that one call must be swallowed or
        // each long press would end one step too far.
        Assert.Equal(30, dialog.CurrentCount);
        dialog.OnPlus();
        Assert.Equal(31, dialog.CurrentCount);
    }

    private static ModalBuyMulti Open(int maxCount)
    {
        var dialog = Assert.IsType<ModalBuyMulti>(Manager.GetModalBuy(null, true));
        dialog.Init(new() { lineup_id = 7, lineup_title = "Lamp oil", cost_item_id = Medals, cost_count = 10 }, _ => { }, () => { }, maxCount);
        return dialog;
    }

    private static void Hold(ModalBuyMulti dialog, List<int> counts)
    {
        FrameLoop.Step(1f / 60);
        dialog.OnLongPressing_Plus();
        counts.Add(dialog.CurrentCount);
    }

    /// <summary>
    /// A button counts as usable unless its GoDisableBase object is active, so one without such an
    /// object is usable. Inactive children are searched too, and Single throws if the name is
    /// missing or occurs twice.
    /// </summary>
    private static bool Interactable(ModalBuyMulti dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildren<UI.TextButton>(true).Single(button => button.SceneObject.Name == name).GoDisableBase?.ActiveSelf != true;
}
