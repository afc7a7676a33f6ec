/*
 * Works out what the opened part demands and offers: its fixed facts, a recommended team, the
 * rival team with its total power, and the rules on daily plays and battle cutting. The methods
 * read masterBattle, masterMode and eventData, so these must hold the part's data first.
 * SetComaFixedInfo has to run before CreateRecommendedData, which takes the sins, boss flag and
 * battle type from comaFixedInfo. That method passes its input through static fields of
 * TeamDataManager, so the values outlive the dialog.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.UI;

// What the opened part asks of the battle: its facts, its masks, a birthday, the rivals, a daily limit and the skip rate.
public sealed partial class BattlePrepareModalUI
{
    private const int BirthdayEventType = 2;

    [Bound] private Label requireParamValue = null!;

    private int currentPartID;
    private ComaFixedInfo comaFixedInfo;
    private MasterBattleStage.List? masterBattle;
    private MasterQuest.List.Chapter.Mode? masterMode;
    private MasterMusicScore.List? masterMusicScore;
    private MasterMusic.List? masterMusic;
    private RhythmGame.MusicScoreSO? musicScore;
    private TeamDataManager.TeamData? enemyTeamData;
    private EventDataManager.EventData? eventData;
    private int unitTotalPowerValue_Enemy;
    private bool isCharaBirthDayEvent;
    private int birthDayCharaID;
    private bool isRequireCheckPlayCount;
    private int battleCutRate;
    private bool bVipSkip;

    public int BattleType => comaFixedInfo.battleType;

    /// <summary>Plays left today: the day's limit and the extra plays, less those played.</summary>
    private int RemainingPlays => QuestPartInfo is { } record ? (masterMode?.limit_count ?? 0) + record.add_play_count - record.play_count : 0;

    /// <summary>
    /// Starts as an empty list, but becomes null when TeamDataManager has no saved recommendation,
    /// so readers must handle both.
    /// </summary>
    public Team.List? RecommendedTeamData_origin { get; private set; } = new();

    private static void ResetDailyPlayCount(int partID)
    {
        // The count is reset only if the part has a record and the stored start time counts as an
        // earlier day.
        if (QuestClearDataManager.GetPartClearInfo(partID) is { } record && Option.IsNextDayFromDate(Option.partPlayStartTime))
        {
            record.ResetPlayCount();
        }
    }

    private void SetBattleCutRate()
    {
        (battleCutRate, bVipSkip) = (0, false);
        if (masterMode is not { } mode)
        {
            return;
        }

        // The VIP rate needs a readable release time that has been reached, a VIP user and a rate
        // above zero. With a VIP rate of 50 and a normal rate of 20, a VIP user gets 20 before the
        // release and 50 after it; a VIP rate of 0 always falls back to 20.
        bVipSkip = ServerSettingManager.GetDateTime(ServerSettingType.Vip2Release, out var release) && GameTimer.Now >= release
            && UserManager.IsVipUser() && mode.vip_battle_cut_rate > 0;
        battleCutRate = bVipSkip ? mode.vip_battle_cut_rate : mode.battle_cut_rate;
    }

    private void SetComaFixedInfo(int partID)
    {
        // Without stage or part data, comaFixedInfo keeps its former value.
        if (masterBattle is not { } stage || QuestSystem.GetPartMasterData(partID) is not { } part)
        {
            return;
        }

        var type = (MasterQuest.PartType)part.part_type;
        // The sins keep the order of the stage list, which matters because the first one becomes
        // the main sin. A part is a boss only if both the stage flag and the part type say so, and
        // a missing mode gives battle type 0.
        comaFixedInfo = new(
            partID, part.part_name, type, [.. stage.sins_list.list.Rows().Select(entry => entry.sin)], stage.cost_ap,
            stage.is_boss == 1 && type == MasterQuest.PartType.BATTLE_BOSS, masterMode?.battle_type ?? 0);
    }

    private void CreateRecommendedData()
    {
        TeamDataManager.isBossAverage = comaFixedInfo.isBoss;
        // For [3, 1, 5] the main sin is 3 and the sub sins are [1, 5]. For [3] the sub sins stay
        // as they were, and a null or empty list matches nothing, so both stay.
        if (comaFixedInfo.requireTypeList is [var main, .. var others])
        {
            TeamDataManager.mainSin = main;
            TeamDataManager.subSin = others.Length > 0 ? others : TeamDataManager.subSin;
        }

        TeamDataManager.battleType = comaFixedInfo.battleType;
        (birthDayCharaID, isCharaBirthDayEvent) = (0, false);
        if (eventData?.MasterData is { type: BirthdayEventType } birthday)
        {
            (isCharaBirthDayEvent, birthDayCharaID) = (true, birthday.character_id);
        }

        // Called after the static fields are set, with character 0 when there is no birthday
        // event. The copy on the next line reads the saved recommendation, so it must come after.
        TeamDataManager.GetRecommended(birthDayCharaID);
        CacheRecommendedTeamData_origin();
    }

    /// <summary>
    /// Copies only the ids into new objects, so later changes to the saved team's slots do not show
    /// up here. A missing id list becomes an empty one.
    /// </summary>
    private void CacheRecommendedTeamData_origin() => RecommendedTeamData_origin = TeamDataManager.saveRecommendedTeam is { } recommended
        ? new Team.List
        {
            no = 0,
            chara_id_list = [.. (recommended.team.chara_id_list ?? []).Select(slot => new Team.List.CharaIdList { id = slot.id })],
            memory_id_list = [.. (recommended.team.memory_id_list ?? []).Select(slot => new Team.List.MemoryIdList { id = slot.id })],
        }
        : null;

    private void CreateEnemyTeamData()
    {
        // A stage without any character cards has no rival: team, power and label are left
        // untouched.
        if (masterBattle is not { chara_id_list.list: [_, ..] } stage)
        {
            return;
        }

        var rival = new TeamDataManager.TeamData { isPlayer = false };
        // Two cards fill slots 0 and 1 and the remaining slots get blank entries; cards beyond
        // SlotCount are ignored. A null memory list gives blanks only.
        rival.Set(new() { list = [.. Three<MasterBattleStage.List.CharaIdList.List, MasterBattleStage.List.CharaIdList.List>(stage.chara_id_list.list, card => new() { card_id = card.card_id, level = card.level, skill_level = card.skill_level })] },
            new() { list = [.. Three<MasterBattleStage.List.MemoryIdList.List, MasterBattleStage.List.MemoryIdList.List>(stage.memory_id_list.list, card => new() { card_id = card.card_id, level = card.level, skill_level = card.skill_level })] });
        enemyTeamData = rival;
        // Summed after Set, once the rival has its cards. The label groups thousands, so 12500
        // reads 12,500 and zero still shows as 0.
        unitTotalPowerValue_Enemy = rival.param.Sum();
        SetText(requireParamValue, $"{unitTotalPowerValue_Enemy:#,0}");

        // The stage lists hold at most three; a slot that the stage leaves out stays empty.
        static IEnumerable<TOut> Three<TIn, TOut>(TIn[]? cards, Func<TIn, TOut> copy) where TOut : new() =>
            Enumerable.Range(0, TeamDataManager.SlotCount).Select(slot => cards is not null && slot < cards.Length ? copy(cards[slot]) : new TOut());
    }

    /// <summary>
    /// True only for a mode with a limit above zero, and in the main quest only on the SECRET map.
    /// A limit of 3 on the main quest's NORMAL map is therefore not checked, while in another quest
    /// it is.
    /// </summary>
    private void CheckPlayCount() => isRequireCheckPlayCount =
        MasterQuestDataManager.GetMode(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, (int)ComaDataManager.MapTypeInfo) is { limit_count: > 0 }
        && (ComaDataManager.QuestCode != SceneQuest.MainQuestCode || ComaDataManager.MapTypeInfo == MasterQuest.MapType.SECRET);

    /// <summary>
    /// Replaced as a whole, never changed in place. Before the first assignment it is the default
    /// value, whose requireTypeList is null.
    /// </summary>
    private readonly record struct ComaFixedInfo(
        int stageID, string stageName, MasterQuest.PartType comaType, int[] requireTypeList, int requireAP, bool isBoss, int battleType);
}
