/*
 * Runs coroutines that switch the launcher or the toasts off through `AppSceneManager`, ends them
 * in different ways and reads the two static flags afterwards. `Off` never hands its switch back
 * itself, so a flag that is on again shows that the end of the routine did it. `InOrder` does hand
 * its switches back, and then shows that stopping the flow changes nothing more.
 */
using System.Collections;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using LauncherView = MIRLAK.Launcher.Launcher;

namespace Hexmoor.Game.Tests.Phone;

/// <summary>
/// The launcher and the toasts that an app's opening or return switches off come back as they stood when that flow ends by any road,
/// as they do at its own end.
/// </summary>
public sealed class OpeningSwitchTests : FrameworkTest
{
    /// <summary>
    /// The flows run on this behaviour, so that a test can stop one from outside.
    /// </summary>
    private readonly Host host;

    public OpeningSwitchTests()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        LauncherView.Create();
        LauncherView.Enable = true;
        NoticeWidManager.EnableNoticeToast = true;
        NoticeWidManager.SetEnableNoticeToastImmediate(true);
        // Both must be on at the start, or a flag found off later would not prove that the flow
        // switched it off.
        Assert.True(NoticeWidManager.EnableNoticeToast && LauncherView.Enable);
        host = new SceneObject("Host").AddComponent<Host>();
    }

    public override void Dispose()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, 0, bRequest: false);
        base.Dispose();
    }

    public static TheoryData<string> Switches => ["opening's launcher", "opening's toasts", "return's toasts"];

    [Theory]
    [MemberData(nameof(Switches))]
    public void AFlowThatThrowsOrIsStoppedGivesTheSwitchBack(string which)
    {
        // Starting the routine runs it up to its first yield at once, so the switch is already off
        // before a frame is stepped.
        host.StartRoutine(Off(which, throws: true));
        Assert.False(IsOn(which));
        Step(2);
        Assert.True(IsOn(which));
        // The exception does not come out of `Step`; it ends the flow and is found among the
        // errors collected.
        Assert.Contains(TakeErrors(), error => error.Contains("thrown mid-way", StringComparison.Ordinal));

        var flow = host.StartRoutine(Off(which, throws: false));
        Step();
        Assert.False(IsOn(which));
        host.StopRoutine(flow);
        Step();
        Assert.True(IsOn(which));
    }

    [Fact]
    public void InOrderTheSwitchesGoBackAsTheyStoodAndAReturnToTheHomeLeavesTheToastsOff()
    {
        // The launcher is off before the flow begins, so giving it back as it stood must leave it
        // off, while the toasts go back on.
        LauncherView.Enable = false;
        var flow = host.StartRoutine(InOrder());
        // Enough frames to pass both yields and reach the endless loop, so the flow is still alive
        // when it is stopped.
        Step(3);
        Assert.Equal((false, false), (LauncherView.Enable, NoticeWidManager.EnableNoticeToast));

        // Given back or let go, nothing is left to the flow's end.
        host.StopRoutine(flow);
        Step();
        Assert.Equal((false, false), (LauncherView.Enable, NoticeWidManager.EnableNoticeToast));

        static IEnumerator InOrder()
        {
            AppSceneManager.LauncherOffForOpening();
            AppSceneManager.ToastsOffForOpening();
            yield return null;
            AppSceneManager.GiveLauncherBack();
            AppSceneManager.GiveOpeningToastsBack();
            Assert.True(NoticeWidManager.EnableNoticeToast);
            AppSceneManager.ToastsOffForReturn();
            yield return null;
            // With `giveBack: false` the flow lets go of the toasts without switching them on, so
            // they stay off now and also when the flow is stopped.
            AppSceneManager.GiveReturnToastsBack(giveBack: false);
            while (true)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// The opening and the return share one toast flag, so both toast cases read the same value.
    /// </summary>
    private static bool IsOn(string which) => which == "opening's launcher" ? LauncherView.Enable : NoticeWidManager.EnableNoticeToast;

    private static IEnumerator Off(string which, bool throws)
    {
        switch (which)
        {
            case "opening's launcher":
                AppSceneManager.LauncherOffForOpening();
                break;
            case "opening's toasts":
                AppSceneManager.ToastsOffForOpening();
                break;
            default:
                AppSceneManager.ToastsOffForReturn();
                break;
        }

        yield return null;
        if (throws)
        {
            throw new InvalidOperationException("thrown mid-way");
        }

        while (true)
        {
            yield return null;
        }
    }

    private sealed class Host : Behaviour;
}
