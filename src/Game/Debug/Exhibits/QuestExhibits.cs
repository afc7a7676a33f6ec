using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneQuest;
using MIRLAK.SceneQuest.UI;

namespace Test;

/// <summary>Ways into the quest map and the touch scene that pass the home by.</summary>
internal static class QuestExhibits
{
    [Exhibit]
    private static void Map() => SceneManager.StartRoutineAcrossScenes(
        ApiManager.QuestGetChapter(true, QueueType.Sync, () => AppSceneManager.LoadAppScene(SceneId.SceneQuest)));

    [Exhibit]
    private static void Teams()
    {
        Map();
        SceneManager.StartRoutineAcrossScenes(OpenEditor());

        static IEnumerator OpenEditor()
        {
            yield return new WaitUntil(() => TeamEditControlUI.Instance != null && !SceneManager.IsLoading);
            yield return TeamEditControlUI.Instance!.CreateTeamEditModal(QuestSystem.OnHomeButtonInTeamEdit, null, false, 1, TeamEditCardUI.CardType.NONE, -1, 0);
        }
    }

    /// <summary>The map, with the story of the first map's seventh part gone from the master data, so that the story player turns it down.</summary>
    [Exhibit]
    private static void MissingStory()
    {
        const int RefusedStory = 101071;
        if (ResponseCache.MetaGetData?.master_scenario is { } stories)
        {
            stories.list = [.. stories.list.Rows().Where(row => row.scenario_id != RefusedStory)];
        }

        Map();
    }

    /// <summary>The map, with the second chapter asking for a level that no one has and the first secret stage for more stars than its map holds.</summary>
    [Exhibit]
    private static void Locks()
    {
        const int StarLockedPart = 20101;
        const int LevelLockedChapter = 2;
        const int OutOfReach = 99;
        var quest = ResponseCache.MetaGetData?.master_quest.list.FindRow(row => row.quest_code == MIRLAK.SceneQuest.SceneQuest.MainQuestCode);
        foreach (var chapter in quest?.chapter.Rows() ?? [])
        {
            chapter.need_level = chapter.no == LevelLockedChapter ? OutOfReach : chapter.need_level;
            foreach (var part in chapter.mode.Rows().SelectMany(mode => mode!.part.Rows()).Where(part => part!.id == StarLockedPart))
            {
                part.need_star = OutOfReach;
            }
        }

        Map();
    }

    /// <summary>The first stage of the first secret map, whose plays are limited.</summary>
    [Exhibit]
    private static void ResetAttempts()
    {
        const int LimitedPart = 20101;
        Map();
        SceneManager.StartRoutineAcrossScenes(Open());

        static IEnumerator Open()
        {
            yield return MapAtRest();
            yield return new WaitForSeconds(1);
            var limit = MasterQuestDataManager.GetMode(LimitedPart)?.limit_count ?? 0;
            ResetBattleCountModalSetting.Initialize(LimitedPart, limit, () => ShowPlays(LimitedPart, limit), null);
        }

        static void ShowPlays(int part, int limit) => ToastCommonManager.SetToastCommon(
            $"{(QuestClearDataManager.GetPartClearInfo(part)?.add_play_count ?? 0) + limit}");
    }

    /// <summary>The battle costumes of the first team's performers, then of the rest of the troupe.</summary>
    [Exhibit]
    private static IEnumerator Costumes(Transform stage)
    {
        var team = TeamDataManager.teamList.FirstOrDefault()?.team.chara_id_list.Rows()
            .Select(slot => ResponseCache.MetaGetData?.GetCharaCard(slot.id)?.chara_id ?? 0).Where(chara => chara > 0).Distinct().ToArray() ?? [];
        yield return ChangeMiniCharaCostumeModal.CallUpdateCollectionsApiAsync();
        var dialog = Templates.Instantiate<ChangeMiniCharaCostumeModal>("Quest/Modal_ChangeMiniCharaCostume", stage);
        yield return dialog.InitializeAsync(team, null);
    }

    /// <summary>The map's own quick clear, which no screen of the game opens, for a stage won with rank A.</summary>
    [Exhibit]
    private static void QuickClear()
    {
        const int WonPart = 10109;
        Map();
        SceneManager.StartRoutineAcrossScenes(Open());

        static IEnumerator Open()
        {
            yield return MapAtRest();
            yield return new WaitForSeconds(1);
            yield return ApiManager.QuestBattleReward(WonPart, true);
            yield return QuickClearModalSetting.CreateQuickClearModal(WonPart);
        }
    }

    /// <summary>As a player would, once the map has come in and answers touches: its arrival holds input off until then.</summary>
    private static IEnumerator MapAtRest()
    {
        yield return new WaitUntil(() => QuestUI.Instance != null && !SceneManager.IsLoading && !EventSystemInstance.Enabled);
        yield return new WaitUntil(() => EventSystemInstance.Enabled);
    }

    [Exhibit]
    private static void Visit() => MIRLAK.SceneTouch.SceneTouch.PlayTouchScene(SceneId.Max);
}
