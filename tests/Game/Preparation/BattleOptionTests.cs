/*
 * Checks the options handed to the battle scene: the defaults of a new one, and what SetStage
 * fills in with and without a stage row.
 */
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;

namespace Hexmoor.Game.Tests.Preparation;

public sealed class BattleOptionTests
{
    [Fact]
    public void AFreshOptionReturnsToTheQuestInTheMainMode()
    {
        var option = new SceneBattle.SceneOption();

        Assert.Equal((SceneId.SceneQuest, SceneId.SceneQuest, 1), (option.WinSceneId, option.LoseSceneId, option.mode_type));
        Assert.False(option.IsWin || option.resumeMeeting || option.isBackBtnQuest || option.IsBattleCut);
    }

    [Fact]
    public void APartWithoutAStageRowPlaysUnderItsOwnIdWithTheStandardStars()
    {
        var option = new SceneBattle.SceneOption();
        option.SetStage(new MasterBattleStage.List { id = 9, is_boss = 1, value_lv1 = 10, value_lv2 = 20, value_lv3 = 30 }, 1001001001, 2);
        Assert.Equal((9, true, 10, 20, 30, 2), (option.stageId, option.isBoss, option.valueLv1, option.valueLv2, option.valueLv3, option.mode_type));

        // The same option is used again, so the null row must also clear the boss flag and borders
        // left by stage 9. The id argument counts here, whereas above the row's own id 9 won over
        // it.
        option.SetStage(null, 1001001002, 1);

        Assert.Equal((1001001002, false, 3500, 2000, 1500, 1), (option.stageId, option.isBoss, option.valueLv1, option.valueLv2, option.valueLv3, option.mode_type));
    }
}
