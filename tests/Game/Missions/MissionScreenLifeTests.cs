using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Missions;

// What the missions' screens keep when they are hidden and built again.
public sealed class MissionScreenLifeTests : FrameworkTest
{
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    // Hiding the screen stops the gauge's animation; were it still counted as running, the next build would skip the marks for ever.
    [Fact]
    public void HidingTheDailyScreenMidAnimationLetsTheNextBuildDrawTheGauge()
    {
        var screen = new SceneObject("Daily").AddComponent<MissionScreenToDailyUI>();
        Step();
        var running = typeof(MissionScreenToDailyUI).GetField("bGaugeAnim", Private)!;
        running.SetValue(screen, true);

        screen.SceneObject.SetActive(false);
        Step();
        screen.SceneObject.SetActive(true);
        Step();

        Assert.False((bool)running.GetValue(screen)!);
    }

    // A claim answered while the screen is hidden reloads it there; no animation can start, so none is counted as running.
    [Fact]
    public void AClaimAnsweredWhileTheDailyScreenIsHiddenLeavesNoAnimationCounted()
    {
        var screen = new SceneObject("Daily").AddComponent<MissionScreenToDailyUI>();
        Step();
        var running = typeof(MissionScreenToDailyUI).GetField("bGaugeAnim", Private)!;
        screen.SceneObject.SetActive(false);
        Step();

        screen.GetAfterReload();
        screen.SceneObject.SetActive(true);
        Step();

        Assert.False((bool)running.GetValue(screen)!);
    }

    // The daily, chain, troupe and tea-break tabs are parts of the view that every build of the strip uses again.
    [Fact]
    public void TakingAFixedTabOutOfTheStripHidesItAndKeepsIt()
    {
        var view = new SceneObject("Missions").AddComponent<MissionUI>();
        var daily = new SceneObject("DailyTab").AddComponent<MissionTabUI>();
        daily.Transform.SetParent(view.Transform);
        typeof(MissionTabUI).GetProperty(nameof(MissionTabUI.tabData))!.SetValue(daily, new MasterMission.Tab { id = 3, tab_type = 3 });
        typeof(MissionUI).GetField("missionDailyTab", Private)!.SetValue(view, daily);
        typeof(MissionUI).GetField("tabUIs", Private)!.SetValue(view, new[] { daily });
        Step();

        view.DestroyTab(3);
        Step(2);

        Assert.True(daily != null);
        Assert.False(daily.SceneObject.ActiveSelf);
        Assert.Empty(view.TabUIList!);
    }
}
