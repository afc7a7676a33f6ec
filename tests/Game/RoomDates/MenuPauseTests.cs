using Hexmoor.Game.Tests.Foundation;
using RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>The menu's views pause the date while they are open, and the date goes on however they end, stopped half-way too.</summary>
public sealed class MenuPauseTests : FrameworkTest
{
    [Fact]
    public void AMenuViewStoppedHalfWayLeavesTheDatePausedNoMore()
    {
        var setting = new PlaySetting();
        var menu = new SceneObject("Menu").AddComponent<MenuManager>();
        menu.ui = new SceneObject("Screen").AddComponent<OpenForEver>();
        menu.settings = setting;

        var open = menu.StartRoutine(menu.OpenSound())!;
        Step(3);
        Assert.True(setting.IsPause, "the date stands still while the view is open");

        // As a named wait is when its dialog goes without closing.
        menu.StopRoutine(open);
        Assert.False(setting.IsPause, "the date would stand still for good");
    }

    private sealed class OpenForEver : RoomDateUIControllerBase
    {
        public override IEnumerator OpenSound()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
