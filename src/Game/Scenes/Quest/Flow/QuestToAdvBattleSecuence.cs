using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Hands a part of story, battle and story on to its next step. One that has none is given up, and the map is built after all.</summary>
public sealed class QuestToAdvBattleSecuence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    private bool isFailedToAdvBattle;

    public override IEnumerator Enter()
    {
        LoadingManager.SetSimpleLoading(true);
        Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Adv_Battle;
        isFailedToAdvBattle = PartSaveDataManager.Get() is not { } save || !(Option.partBootStatus switch
        {
            PartSave.PartBootStatus.SCENARIO_1 or PartSave.PartBootStatus.SCENARIO_2 => BootScenario(save.id),
            PartSave.PartBootStatus.BATTLE => BootBattle(save.id),
            _ => false,
        });
        if (isFailedToAdvBattle)
        {
            Option.InitPlayAdvBattleInfo();
            LoadingManager.SetSimpleLoading(false);
        }

        yield break;
    }

    protected override SceneQuest.QuestState? NextState() => isFailedToAdvBattle ? SceneQuest.QuestState.BEGIN : null;

    private static bool BootScenario(int partID)
    {
        if (Option.isNowResumeByBattleClear)
        {
            Option.SavePlayScenaroInfo(partID);
        }

        (Option.nowPlayPartID, Option.isNowAdvBattle) = (partID, false);
        MapInfo.MapInfo.SaveLastPlayMapInfo(MapAddress.OfPart(partID));

        // The battle leaves the screen black, and no map is built here to bring it back.
        FadeManager.FadeIn(0);
        return Adv.Manager.PlayFromQuest(Option.ScenarioToPlay(partID), SceneId.SceneQuest);
    }

    // The preparation has set the rhythm game's options, unless the game was restarted since.
    private static bool BootBattle(int partID)
    {
        if (BattleStageDataManager.Get(partID) is not { } stage || (ApiManager.LastQuestStartStatus == Status.None && !QuestPartSaveSystem.RestoreBattle(partID, false)))
        {
            return false;
        }

        Option.SavePlayBattleInfo(partID, stage.is_boss == 1);
        QuestClearDataManager.CacheNotOpenPartIDs(partID);
        QuestPartSaveSystem.StartBattle(partID, stage);
        return true;
    }
}
