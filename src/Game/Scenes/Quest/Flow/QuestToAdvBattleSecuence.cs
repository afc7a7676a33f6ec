using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Hands a part of story, battle and story on to its next step. One that has none is given up, and the map is built after all.</summary>
public sealed class QuestToAdvBattleSecuence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    private int partID;
    private string partCode = "";
    private MasterBattleStage.List? masterBattle;
    private bool isFailedToAdvBattle;

    /// <summary>The ids of the support items that a battle was started with, an empty slot as 0.</summary>
    public static int[] CyalumesOf(BattleSave save, int slots)
    {
        var cyalumes = new int[slots];
        foreach (var (slot, item) in save.used_item.Rows().Take(slots).Index())
        {
            cyalumes[slot] = item.id == -1 ? 0 : item.id;
        }

        return cyalumes;
    }

    /// <summary>The team of a battle that the preparation did not keep: the team that the battle was started with.</summary>
    public static TeamDataManager.TeamData? TeamOf(BattleSave save)
    {
        var team = save.team_no is 0 or -1 ? TeamDataManager.saveRecommendedTeam : TeamDataManager.teamList.Find(held => held.team.no == save.team_no);
        team?.setCyalumes = CyalumesOf(save, team.setCyalumes.Length);
        return team;
    }

    public override IEnumerator Enter()
    {
        isFailedToAdvBattle = false;
        LoadingManager.SetSimpleLoading(true);
        if (PartSaveDataManager.Get() is not { } save)
        {
            isFailedToAdvBattle = true;
        }
        else
        {
            partID = save.id;
            partCode = MasterQuestDataManager.GetPartCode(partID);
            switch (Option.partBootStatus)
            {
                case PartSave.PartBootStatus.SCENARIO_1 or PartSave.PartBootStatus.SCENARIO_2:
                    yield return BootScenario();
                    break;
                case PartSave.PartBootStatus.BATTLE:
                    yield return BootBattle();
                    break;
                default:
                    // Nothing is left to hand on: the part is given up like one whose hand-over failed.
                    isFailedToAdvBattle = true;
                    break;
            }
        }

        if (isFailedToAdvBattle)
        {
            Option.InitPlayAdvBattleInfo();
            LoadingManager.SetSimpleLoading(false);
        }
    }

    protected override SceneQuest.QuestState? NextState() => isFailedToAdvBattle ? SceneQuest.QuestState.BEGIN : null;

    private IEnumerator BootScenario()
    {
        Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Adv_Battle;
        if (Option.isNowResumeByBattleClear)
        {
            Option.SavePlayScenaroInfo(partID);
        }

        Option.nowPlayPartID = partID;
        MapInfo.MapInfo.SaveLastPlayMapInfo(MapAddress.FromPartCode(partCode));
        if (MasterQuestDataManager.GetPartScenario(partID) is not [_, ..])
        {
            isFailedToAdvBattle = true;
            yield break;
        }

        var scenario = Option.ScenarioToPlay(partID);
        Option.isNowAdvBattle = false;

        // The battle leaves the screen black, and no map is built here to bring it back.
        FadeManager.FadeIn(0);
        isFailedToAdvBattle = !Adv.Manager.PlayFromQuest(scenario, SceneId.SceneQuest);
        if (!isFailedToAdvBattle)
        {
            yield return new WaitWhile(() => SceneManager.IsLoading);
            LoadingManager.SetSimpleLoading(false);
        }
    }

    private IEnumerator BootBattle()
    {
        masterBattle = BattleStageDataManager.Get(partID);

        // The preparation has set the rhythm game's options, unless the game was restarted since.
        if (ResponseCache.InfoGetHomeData?.battle_save is not { } battleSave || masterBattle is null
            || (ApiManager.LastQuestStartStatus == Status.None && !QuestPartSaveSystem.RestoreBattle(partID, false)))
        {
            isFailedToAdvBattle = true;
            yield break;
        }

        Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Adv_Battle;
        SavePlayBattleInfo(battleSave, masterBattle);
        QuestClearDataManager.CacheNotOpenPartIDs(partID);
        SceneBattle.SceneBattle.Option.WinSceneId = SceneBattle.SceneBattle.Option.LoseSceneId = SceneId.SceneQuest;
        QuestPartSaveSystem.StartBattle(partID, masterBattle);
        yield return new WaitWhile(() => SceneManager.IsLoading);
        LoadingManager.SetSimpleLoading(false);
    }

    private void SavePlayBattleInfo(BattleSave battleSave, MasterBattleStage.List stage)
    {
        // The server's record of the battle is read with the home, so it is current only after a restart; until then the team in use is the preparation's.
        var restarted = ApiManager.LastQuestStartStatus == Status.None;
        if ((Option.savedTeamData ?? (restarted ? TeamOf(battleSave) : TeamDataManager.GetTeamDataByCurrentTarget())) is { team: { } row } team)
        {
            var sins = stage.sins_list.list.Rows().Select(entry => entry.sin).ToArray();
            (TeamDataManager.useTeamNo, TeamDataManager.mainSin, TeamDataManager.subSin) = (row.no, sins.FirstOrDefault(), [.. sins.Skip(1)]);
            team.ParamCalculation();
        }

        Option.nowPlayPartID = partID;
        var map = MapAddress.FromPartCode(partCode);
        if (QuestClearDataManager.isExistModeData(map.QuestCode, map.ChapterNo, map.ModeType))
        {
            Option.oldGetStar = QuestClearDataManager.GetAllGetStar(map.QuestCode, map.ChapterNo, map.ModeType);
            if (QuestClearDataManager.GetPartClearInfo(partID) is { } progress)
            {
                Option.isClearNowPlayPart = progress.is_clear == 1;
                Option.isClearNowPlayChapter = QuestClearDataManager.GetIsClearMode(map.QuestCode, map.ChapterNo, (int)MasterQuest.MapType.NORMAL);
                Option.oldStar = progress.star;
            }
        }
        else
        {
            (Option.oldGetStar, Option.isClearNowPlayPart, Option.isClearNowPlayChapter, Option.oldStar) = (0, false, false, 0);
        }

        Option.useTeamNo = TeamDataManager.useTeamNo;
    }
}
