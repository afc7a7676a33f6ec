using System.Reflection;
using EngineUtil.Scene;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.LoginBonus.Animation;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.Sequence;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sequence;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace Hexmoor.Game.Tests.LoginBonus;

// The lock screen used to go only when the scene's first line covered the screen. A scene that sweeps no line, such as one whose
// only due bonus has no screen of its own, left the home locked behind it.
public sealed class LockScreenTests : FrameworkTest
{
    public override void Dispose()
    {
        LineRootAnimation.OnFinishedLineInOneShot = null;
        base.Dispose();
    }

    [Fact]
    public void A_login_bonus_scene_that_sweeps_no_line_still_leaves_the_home_unlocked()
    {
        Due(new BonusEntry { login_bonus_id = 901, login_bonus_type = 9, get_no = 1, reward = [new() { reward_no = 1 }] });
        var flow = new Flow();

        flow.Start(null!, (int)SequenceType.LOCK_SCREEN, null);
        Until(() => SceneManager.IsLoaded(SceneId.SceneLogin));
        Until(() => flow.CurrentSequence == (int)SequenceType.MAIN);

        Assert.False(HomeUI.instance!.Transform.FindDeep("LockScreen")!.SceneObject.ActiveSelf);
        Assert.Null(LineRootAnimation.OnFinishedLineInOneShot);
    }

    private static void Due(BonusEntry entry)
    {
        var response = new InfoGetLoginBonusList.ResponseData { api_status = { api_status = (int)AppStatus.Success } };
        response.login_bonus.list = [entry];
        typeof(SceneHome).GetField("responseLoginBonus", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, response);
    }

    private static void Until(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 600, "Still waiting:\n" + string.Join('\n', Routine.Waiting));
            FrameLoop.Step(0.1f);
        }
    }

    /// <summary>The home's flow from the lock screen; the main step that follows is left empty.</summary>
    private sealed class Flow : SequenceManagerBase<SceneHome>
    {
        public Flow() => seqs[(int)SequenceType.LOCK_SCREEN] = () => new LockScreenSequence();
    }
}
