/*
 * Checks the options that a battle scene shares with the scenes around it: the list of sales, and
 * the start of a resumed meeting. The second test runs a real SceneBattle component for a few
 * frames and reads what it did to the options.
 */
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class SceneBattleTests : BattleTest
{
    [Fact]
    public void SalesAreNeverKeptAsNoListOnceABattleHasEnded()
    {
        var option = new SceneBattle.SceneOption();
        Assert.Null(option.guerillaSales);

        // Null means no battle has set the list yet; from here on, null is turned into an empty
        // list.
        option.SetGuerillaSales(null);
        Assert.Equal([], option.guerillaSales!);
        option.SetGuerillaSales([new GuerillaSale.List { sale_id = 4 }]);
        Assert.Equal(4, Assert.Single(option.guerillaSales!).sale_id);
        option.SetGuerillaSales([]);
        Assert.Equal([], option.guerillaSales!);
        option.ResetGuerillaSales();
        Assert.Equal([], option.guerillaSales!);
    }

    [Fact]
    public void AResumedMeetingStartsWithTheBattleOverAndBothWaysBackToTheQuest()
    {
        // Option is shared by all users of SceneBattle, so the finally block puts its values back.
        var option = SceneBattle.Option;
        (option.resumeMeeting, option.WinSceneId, option.LoseSceneId) = (true, SceneId.SceneHomeNew, SceneId.SceneGacha);
        try
        {
            new SceneObject(nameof(SceneBattle)).AddComponent<SceneBattle>();
            for (var frame = 0; frame < 5; frame++)
            {
                // Lets pending work finish, for at most five seconds, before the next frame.
                Clock.WaitUntilFree(TimeSpan.FromSeconds(5));
                FrameLoop.Step();
            }

            Assert.True(BattleSystem.IsBattleFinish);
            Assert.Equal((false, SceneId.SceneQuest, SceneId.SceneQuest), (option.resumeMeeting, option.WinSceneId, option.LoseSceneId));
        }
        finally
        {
            (option.resumeMeeting, option.WinSceneId, option.LoseSceneId) = (false, SceneId.SceneQuest, SceneId.SceneQuest);
        }
    }
}
