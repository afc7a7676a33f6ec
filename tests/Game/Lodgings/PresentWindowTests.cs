/*
 * Tests the present window's edges: a hold on a bar, the multi-touch switch the window turns off
 * while open, and the text for a sale's remaining time. The constructor writes a small English
 * table and loads it, so the expected texts do not depend on the game's own. Multi-touch and the
 * resource folder are global, so Dispose puts back the values kept in the fields.
 */
using System.Reflection;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using RoomDate.Present;

namespace Hexmoor.Game.Tests.Lodgings;

/// <summary>The present window: what a hold that only tells something leaves behind, and the multi-touch setting it borrows.</summary>
public sealed class PresentWindowTests : EngineTest
{
    private readonly bool multiTouch = Input.MultiTouchEnabled;
    private readonly string builtIn = Resources.Source.Folder;

    public PresentWindowTests()
    {
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["ROOMDATE_PRESENT_LIMIT_DAY", "ROOMDATE_PRESENT_LIMIT_TIME"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0} days left", "{0} h {1} min left"]}]}
            """);
        // The folder must be switched after the table is written and before it is loaded.
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        Input.MultiTouchEnabled = multiTouch;
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    [Fact]
    public void AHoldThatOnlyShowsAToastEndsThePress()
    {
        var bar = new SceneObject("Bar").AddComponent<RoomDatePresentBarUI>();
        var grabbing = new List<bool>();
        var item = new MasterRoomDateItem.List { item_id = 501004, character = [new() { character_id = 2 }] };
        bar.Init(item, 2, false, false, null, null, null, null, null, grabbing.Add, false);

        // Init sets this private action, so it is read only afterwards; calling it stands in for a
        // real long press.
        var hold = (Action)typeof(RoomDatePresentBarUI).GetField("longPressAct", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(bar)!;
        hold();
        TakeErrors();

        Assert.Equal([false], grabbing);
    }

    [Fact]
    public void ChangingCharacterInTheOpenWindowKeepsTheSettingItFoundWhenItOpened()
    {
        Input.MultiTouchEnabled = true;
        var window = new SceneObject("Presents").AddComponent<RoomDatePresentUI>();
        var cameraStops = new List<bool>();

        window.Init(2, (_, _) => { }, _ => { }, () => false, cameraStops.Add);
        // The second Init finds multi-touch already off. If it kept that as the value to restore,
        // closing would leave it off.
        window.Init(3, (_, _) => { }, _ => { }, () => false, cameraStops.Add);
        Assert.False(Input.MultiTouchEnabled);
        window.StartRoutine(window.Close(null));
        // Five steps of 0.1 seconds give the closing routine half a second to finish.
        for (var frame = 0; frame < 5; frame++)
        {
            FrameLoop.Step(0.1f);
        }

        TakeErrors();

        Assert.True(Input.MultiTouchEnabled);
        Assert.Equal([true, true, false], cameraStops);
    }

    [Theory]
    [InlineData(47 * 60 + 59, "47 h 59 min left")]
    [InlineData(48 * 60, "2 days left")]
    [InlineData(-5, "0 h 0 min left")]
    public void TheLastTwoDaysOfASaleAreCountedInHours(int minutes, string shown) =>
        Assert.Equal(shown, RoomDatePresentUI.LimitText(TimeSpan.FromMinutes(minutes)));
}
