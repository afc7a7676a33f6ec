using EngineUtil;
using Hexmoor.Game.Tests.Network;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest;
using MIRLAK.SceneQuest.UI;
using RhythmGame;
using Quest = MIRLAK.SceneQuest.SceneQuest;

namespace Hexmoor.Game.Tests.Preparation;

public sealed class SkipReportTests : NetworkTest
{
    private const int Part = 1001001009;

    public override void Dispose()
    {
        Quest.Option.Init();
        Quest.Option.InitInfo();
        Quest.Option.Init_ToLoadScene();
        RhythmGameOption.SetOption(new RhythmGameOption.Option());
        SuggestionSaveDataManager.ResetPlayableSuggestionID();
        (QuestSystem.IsBattleSkip, Quest.Option.isCloseSplashScreen) = (false, false);
        base.Dispose();
    }

    // A battle played before leaves its way back behind while the dialog opens again on the map's return, as after a lost battle
    // whose retry asks for the preparation: the skip that follows still tells the server of its part's end only once.
    [Theory]
    [InlineData(Quest.SceneOption.ToLoadScene.NONE)]
    [InlineData(Quest.SceneOption.ToLoadScene.Battle)]
    public void ASkippedBattleReportsItsPartsEndOnce(Quest.SceneOption.ToLoadScene leftOver)
    {
        new SceneObject().AddComponent<EventSystemInstance>();
        SignIn();
        RhythmGameOption.SetOption(new RhythmGameOption.Option { partID = Part, battleStage = new MasterBattleStage.List { id = Part } });
        (Quest.Option.nowPlayPartID, Quest.Option.toLoadScene) = (Part, leftOver);
        var preparation = new SceneObject().AddComponent<BattlePrepareModalUI>();

        var skip = preparation.StartRoutine(preparation.PlayResult());
        Until(() => skip is null or { IsDone: true });
        UntilIdle();

        Assert.Single(Server.Calls, call => call.Line.EndsWith("quest/endPart", StringComparison.Ordinal));
        Assert.Equal(Quest.SceneOption.ToLoadScene.Battle, Quest.Option.toLoadScene);
    }

    // A visit that the master data no longer knows is passed over; the skip must still hand the screen back to the map.
    [Fact]
    public void ASkipWhoseVisitIsUnknownGoesBackToTheMap()
    {
        new SceneObject().AddComponent<EventSystemInstance>();
        SignIn();
        SuggestionSaveDataManager.UpdatePlayableSuggestionID(987);
        RhythmGameOption.SetOption(new RhythmGameOption.Option { partID = Part, battleStage = new MasterBattleStage.List { id = Part } });
        (Quest.Option.nowPlayPartID, QuestSystem.IsBattleSkip) = (Part, false);
        var result = new SceneObject("Result");

        var visit = SceneManager.StartRoutineAcrossScenes(BattlePrepareModalUI.PlaySuggestionAsync(result, null));
        Until(() => visit is null or { IsDone: true });
        UntilIdle();

        Assert.True(result == null);
        Assert.True(QuestSystem.IsBattleSkip);
        Assert.True(Quest.Option.isCloseSplashScreen);
        Assert.Single(Server.Calls, call => call.Line.EndsWith("quest/endPart", StringComparison.Ordinal));
    }
}
