/*
 * Checks that finishing a chat returns within two frames, both when its play never started and
 * when its routine was stopped midway.
 */
using Hexmoor.Engine;
using MIRLAK.Adv;
using SNS.Sequence;

namespace Hexmoor.Game.Tests;

public sealed class ChatPlayTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWayOutOfAChatWaitsForNoPlayThatNeverBeganOrWasStopped(bool begun)
    {
        var host = new SceneObject("Messenger").AddComponent<AdvRoutineHost>();
        var chat = new ChatPlay();
        var setting = new PlaySetting { scenarioCode = "ch_missing", IsChat = true };
        if (begun)
        {
            var playing = host.StartRoutine(chat.Run(setting));
            FrameLoop.Step();
            Assert.True(chat.IsRunning);
            host.StopRoutine(playing);
        }

        // IsFinished is still false at the end, so Finish cannot have waited for it; the request
        // flag alone is set.
        var leaving = host.StartRoutine(chat.Finish(setting))!;
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.Equal((true, true, false), (leaving.IsDone, setting.IsFinishRequest, setting.IsFinished));
    }
}
