/*
 * Resumes an interrupted part from the server's save. Boot reads the save, StepOf turns its story,
 * battle and visit statuses into one step, and BootPartSave starts either the story or the battle
 * scene for it. A battle is first rebuilt by RestoreBattle, which fills the static options of the
 * team, battle and rhythm game; only then is the scene loaded. Whenever a stage of this fails,
 * false travels back to Boot, which resets the options and tells the caller.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using RhythmGame;

namespace MIRLAK.SceneQuest;

/// <summary>Takes up a part that was interrupted: from the home straight into its story, its battle or the visit after it.</summary>
public sealed class QuestPartSaveSystem
{
    private const int SmallPowerUpItem = 601;
    private const int LargePowerUpItem = 602;
    private const int TreeBoostItem = 603;
    private const int GoldBoostItem = 604;
    private const int NoTeam = -1;

    public static QuestPartSaveSystem instance { get; } = new();

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    /// <summary>The step that a part stands at; <c>NONE</c> when there is nothing to go on with.</summary>
    public static PartSave.PartBootStatus StepOf(PartSave save)
    {
        var (battle, isVisiting) = ((PartSave.BattleStatus)save.battle_status, save.suggestion_status == (int)PartSave.ScenarioAndTouchStatus.IN_PROGRESS);
        // The arms are tried in order, and the number of stories decides which can match. With two
        // stories, an ended first one and a battle at BEGIN give BATTLE; once the battle is
        // END_WIN, a visit in progress gives TOUCH, and only without it does an open second story
        // give SCENARIO_2. A part without stories needs its battle at IN_PROGRESS, as BEGIN alone
        // gives NONE. A single story that has ended gives NONE too.
        return save.scenario.Rows().Select(story => (PartSave.ScenarioAndTouchStatus)story.status).ToArray() switch
        {
            [] when battle == PartSave.BattleStatus.IN_PROGRESS => PartSave.PartBootStatus.BATTLE,
            [] when isVisiting => PartSave.PartBootStatus.TOUCH,
            [var first] when IsOpen(first) => PartSave.PartBootStatus.SCENARIO_1,
            [var first, _] when IsOpen(first) => PartSave.PartBootStatus.SCENARIO_1,
            [PartSave.ScenarioAndTouchStatus.END, _] when battle is PartSave.BattleStatus.BEGIN or PartSave.BattleStatus.IN_PROGRESS => PartSave.PartBootStatus.BATTLE,
            [_, _] when battle == PartSave.BattleStatus.END_WIN && isVisiting => PartSave.PartBootStatus.TOUCH,
            [_, var second] when battle == PartSave.BattleStatus.END_WIN && IsOpen(second) => PartSave.PartBootStatus.SCENARIO_2,
            _ => PartSave.PartBootStatus.NONE,
        };
    }

    public static bool IsOpen(PartSave.ScenarioAndTouchStatus status) => status is PartSave.ScenarioAndTouchStatus.BEGIN or PartSave.ScenarioAndTouchStatus.IN_PROGRESS;

    /// <summary>Sets the team and the rhythm game's options from the server's record of the battle. False without the record, its team or its song.</summary>
    public static bool RestoreBattle(int partID, bool resumeMeeting)
    {
        var (save, stage, mode) = (ResponseCache.InfoGetHomeData?.battle_save, BattleStageDataManager.Get(partID), MasterQuestDataManager.GetMode(partID));
        var score = ResponseCache.MetaGetData?.master_music_score.list.FindRow(row => row.music_score_id == stage?.music_score_id);
        var music = ResponseCache.MetaGetData?.master_music.list.FindRow(row => row.music_id == score?.music_id);
        // InitUseTeamData stands last on purpose: it writes to TeamDataManager, and the short
        // circuit keeps it from running until the record, stage, score and song have been found. A
        // missing mode is not a failure.
        if (save is null || stage is null || score is null || music is null || InitUseTeamData(save, stage, mode) is not { } team)
        {
            return false;
        }

        var (map, items) = (MapAddress.OfPart(partID), UsedItems(save));
        // The index refers to sortedChara, and is -1 when the recorded character is not in the
        // team.
        var vip = Array.FindIndex(team.sortedChara, card => card?.master_charaCard?.chara_id == save.vip_character_id);
        SceneBattle.SceneBattle.Option.IsBattleCut = save.battle_cut != 0;
        // Only one power-up is passed on, the last in the record, or 0 if there was none. Used
        // items 601, 603 and 602 give 602, with the tree boost on and the gold boost off.
        RhythmGameOption.SetOption(
            stage, score, music, mode, map.ChapterNo, map.ModeType, partID, team, vip, false,
            items.LastOrDefault(IsPowerUp), items.Contains(TreeBoostItem), items.Contains(GoldBoostItem), resumeMeeting);
        return true;
    }

    /// <summary>Records the battle as the part in play, and loads the rhythm game.</summary>
    public static void StartBattle(int partID, MasterBattleStage.List? stage)
    {
        MapInfo.MapInfo.SaveLastPlayMapInfo(MapAddress.OfPart(partID));
        // The battle's options have to be complete before the load below, because the next scene
        // starts from them.
        SetSceneBattleInfo(partID, stage);
        NoticeWidManager.EnableNoticeToast = false;
        SceneManager.LoadAsync(SceneId.SceneRhythmGame);
    }

    /// <summary>The stage that the rhythm game plays, its rank borders, and the map type from the part's code.</summary>
    public static void SetSceneBattleInfo(int partID, MasterBattleStage.List? stage) =>
        SceneBattle.SceneBattle.Option.SetStage(stage, partID, MapAddress.OfPart(partID).ModeType);

    /// <param name="onFailedStartPartSave">Called, with false, only when no scene is being loaded.</param>
    public void Boot(Action<bool>? onFailedStartPartSave)
    {
        // An id of 0 means that no part is saved. On success a scene is already being loaded, so
        // the options must not be reset and the callback stays silent.
        if (PartSaveDataManager.Get() is { id: not 0 } save && BootPartSave(save))
        {
            return;
        }

        // BootPartSave may have written some options before it gave up, so they are reset before
        // the caller goes on.
        Option.InitPlayAdvBattleInfo();
        Option.Init_ToLoadScene();
        Option.isNowResumeByBattleClear = SceneBattle.SceneBattle.Option.resumeMeeting = false;
        onFailedStartPartSave?.Invoke(false);
    }

    private static bool IsPowerUp(int itemId) => itemId is SmallPowerUpItem or LargePowerUpItem;

    /// <summary>
    /// Entries with a count of zero and ids that the item data doesn't know are dropped, so the
    /// callers see only items really used.
    /// </summary>
    private static List<int> UsedItems(BattleSave save) => [.. save.used_item.Rows().Where(item => item.count > 0 && ItemDataManager.Get(item.id) is not null).Select(item => item.id)];

    private static bool BootPartSave(PartSave save)
    {
        var step = Option.partBootStatus = StepOf(save);
        var hasTwoStories = save.scenario?.Length == 2;
        // For a part with two stories, SCENARIO_1 and BATTLE set only the first flag, TOUCH sets
        // both, and SCENARIO_2 only the second. With any other number of stories both are false.
        Option.isNowAdvBattle = hasTwoStories && step != PartSave.PartBootStatus.SCENARIO_2;
        Option.isNowResumeByBattleClear = hasTwoStories && step is PartSave.PartBootStatus.TOUCH or PartSave.PartBootStatus.SCENARIO_2;
        if (step == PartSave.PartBootStatus.NONE)
        {
            return false;
        }

        // Here the stories are counted in the master data, while hasTwoStories above comes from
        // the save.
        var (stage, hasStories) = (BattleStageDataManager.Get(save.id), MasterQuestDataManager.GetPartScenario(save.id) is [_, ..]);
        LoadingManager.SetSimpleLoading(true);
        NoticeWidManager.EnableNoticeToast = false;
        Option.toLoadScene = stage is null ? SceneQuest.SceneOption.ToLoadScene.Adv
            : hasStories ? SceneQuest.SceneOption.ToLoadScene.Adv_Battle
            : SceneQuest.SceneOption.ToLoadScene.Battle;
        // The map opens what the part unlocks when it is next shown: after a story that leads into the battle, or after the battle itself.
        if ((Option.isNowAdvBattle && step is PartSave.PartBootStatus.SCENARIO_1 or PartSave.PartBootStatus.SCENARIO_2) || step == PartSave.PartBootStatus.BATTLE)
        {
            QuestClearDataManager.CacheNotOpenPartIDs(save.id);
        }

        // A battle or visit needs a stage and a story step needs stories in the master data;
        // otherwise the result is false and nothing is loaded.
        return step is PartSave.PartBootStatus.BATTLE or PartSave.PartBootStatus.TOUCH
            ? stage is not null && BootBattle(save.id, stage, step == PartSave.PartBootStatus.TOUCH)
            : hasStories && BootScenario(save.id);
    }

    private static bool BootScenario(int partID)
    {
        // The story is picked from the options before the calls below update them.
        var story = Option.ScenarioToPlay(partID);
        Option.SavePlayScenaroInfo(partID);
        MapInfo.MapInfo.SaveLastPlayMapInfo(MapAddress.OfPart(partID));
        Option.InitBootInfo();
        return Adv.Manager.PlayFromQuest(story, SceneId.SceneQuest);
    }

    private static bool BootBattle(int partID, MasterBattleStage.List stage, bool resumeMeeting)
    {
        // A visit also goes through the rhythm game scene, and this flag tells it to resume at the
        // meeting. If the restore fails, Boot lowers it again.
        SceneBattle.SceneBattle.Option.resumeMeeting = resumeMeeting;
        if (!RestoreBattle(partID, resumeMeeting))
        {
            return false;
        }

        // Recorded only after the restore has succeeded, so a failed one leaves no battle noted as
        // played.
        Option.SavePlayBattleInfo(partID, false);
        Option.InitBootInfo();
        StartBattle(partID, stage);
        return true;
    }

    private static TeamDataManager.TeamData? InitUseTeamData(BattleSave save, MasterBattleStage.List stage, MasterQuest.List.Chapter.Mode? mode)
    {
        // The first sin is the main one and the rest are secondary: 3, 5, 6 gives main 3 and sub
        // 5, 6. An empty list gives the default value and an empty sub list.
        var sins = stage.sins_list.list.Rows().Select(entry => entry.sin).ToArray();
        (TeamDataManager.useTeamNo, TeamDataManager.mainSin, TeamDataManager.subSin) = (save.team_no, sins.FirstOrDefault(), [.. sins.Skip(1)]);
        // Only power-ups are registered with the team. The tree and gold boosts reach the rhythm
        // game as flags from RestoreBattle.
        foreach (var item in UsedItems(save).Where(IsPowerUp).Select(ItemDataManager.Get).OfType<ItemDataManager.ItemData>())
        {
            TeamDataManager.AddUsedItemData(item);
        }

        // Zero counts as not set, so a battle type chosen earlier is kept along with its boss
        // setting. isNewLogic is read after the type is assigned, and when it is false
        // isBossAverage keeps its value.
        if (TeamDataManager.battleType == 0)
        {
            TeamDataManager.battleType = mode?.battle_type ?? 0;
            TeamDataManager.isBossAverage = TeamDataManager.isNewLogic ? stage.is_boss == 1 : TeamDataManager.isBossAverage;
        }

        // A battle begun with no team of the player's own was played by the recommended one.
        var team = save.team_no is TeamDataManager.RecommendedTeamNo or NoTeam ? TeamDataManager.saveRecommendedTeam : TeamDataManager.GetTeamDataByCurrentTarget();
        // The calculation comes after the team number, sins and power-ups are in place. A missing
        // team is returned as null, which makes RestoreBattle fail.
        team?.ParamCalculation();
        return team;
    }
}
