using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>What stands between the map and a battle: a page about the stage, and a page about the team.</summary>
public sealed partial class BattlePrepareModalUI : UIBase
{
    private const int BirthdayEventType = 2;

    [Bound] private ClipPlayer animation = null!;
    [Bound] private SceneObject blockTap = null!;
    [Bound] private PushButton buttonBg = null!;
    [Bound] private PushButton buttonBack = null!;
    [Bound] private PushButton buttonNextPage = null!;

    private int currentPartID;
    private ComaFixedInfo comaFixedInfo;
    private MasterBattleStage.List masterBattle = null!;
    private MasterQuest.List.Chapter.Mode? masterMode;
    private MasterMusicScore.List masterMusicScore = null!;
    private MasterMusic.List masterMusic = null!;
    private TeamDataManager.TeamData? enemyTeamData;
    private int birthDayCharaID;
    private bool isRequireCheckPlayCount;

    public enum AnimationType
    {
        BattlePrepareModal_01_In = 0,
        BattlePrepareModal_01_02 = 1,
        BattlePrepareModal_02_01 = 2,
        BattlePrepareModal_01_Out = 3,
    }

    public enum SelectPageState
    {
        Page1 = 0,
        Page2 = 1,
    }

    public SelectPageState CurrentState { get; private set; }

    public bool IsPlayingAnimation => animation.IsPlaying;

    public Team.List? RecommendedTeamData_origin { get; private set; }

    public RectTransform RectNextPageButton => buttonNextPage.RectTransform;

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    private Quest.List.Chapter.Mode.Part? QuestPartInfo => QuestClearDataManager.GetNowModeClearInfo(currentPartID);

    public IEnumerator Initialize(int partID)
    {
        TeamDataManager.ResetParameters();
        (currentPartID, isNowStartPart, Option.isEditedRecommendTeam) = (partID, false, false);
        if (Option.IsNextDayFromDate(Option.partPlayStartTime))
        {
            QuestClearDataManager.GetPartClearInfo(partID)?.ResetPlayCount();
        }

        masterMode = MasterQuestDataManager.GetMode(partID);
        masterBattle = BattleStageDataManager.Get(partID) ?? throw new InvalidOperationException($"Part {partID} has no stage.");
        masterMusicScore = ResponseCache.GetMasterMusicScore(masterBattle.music_score_id)!;
        masterMusic = ResponseCache.GetMasterMusic(masterMusicScore.music_id)!;
        SetComaFixedInfo(partID);
        CreateRecommendedData();
        CreateEnemyTeamData();
        CheckPlayCount();
        QuestUI.InitAllSetCyalumesInfo();

        SetButtonListener(buttonBg, () => BattlePrepareModalSetting.CloseBattlePrepareModal(closeForce: true));
        SetButtonListener(buttonBack, () => BattlePrepareModalSetting.CloseBattlePrepareModal(closeForce: false));
        SetButtonListener(buttonNextPage, () => StartRoutine(GoNextPage()));
        InitializeStart();
        InitializeQuickClear();
        InitializeVip();
        InitializeTeamPage();
        SetStageInfo();
        yield return UpdateBattleInfoAysnc();
    }

    public IEnumerator GoNextPage()
    {
        ScreenLogManager.SendBattlePrepare(currentPartID);
        QuestSoundSystem.PlaySE(SeId.Select);
        CurrentState = SelectPageState.Page2;
        Array.ForEach(supportItemUIList, slot => slot.ResetUseFlg());
        yield return PlayAnimation(AnimationType.BattlePrepareModal_01_02);
    }

    /// <summary>One step back. True when there is none left, and the dialog may close.</summary>
    public bool PrevMenu()
    {
        if (CurrentState == SelectPageState.Page1)
        {
            return true;
        }

        CurrentState = SelectPageState.Page1;
        animation.Play($"{AnimationType.BattlePrepareModal_02_01}");
        return false;
    }

    public IEnumerator PlayAnimation(AnimationType type) => animation.PlayToEnd($"{type}");

    public void SetActiveBlockTap(bool active) => SetActive(blockTap, active);

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(BattlePrepareModalSetting.OnBackKey);
        HeaderCommon.RemoveOnApSupplyDelegate(OnHeaderCommonApSupply);
    }

    private void SetComaFixedInfo(int partID)
    {
        var part = QuestSystem.GetPartMasterData(partID);
        var type = (MasterQuest.PartType)(part?.part_type ?? -1);
        comaFixedInfo = new(
            part?.part_name ?? "", type, [.. masterBattle.sins_list.list.Rows().Select(entry => entry.sin)], masterBattle.cost_ap,
            masterBattle.is_boss == 1 && type == MasterQuest.PartType.BATTLE_BOSS, masterMode?.battle_type ?? 0);
    }

    private void CreateRecommendedData()
    {
        (TeamDataManager.isBossAverage, TeamDataManager.battleType) = (comaFixedInfo.isBoss, comaFixedInfo.battleType);
        if (comaFixedInfo.requireTypeList is [var main, .. var others])
        {
            TeamDataManager.mainSin = main;
            TeamDataManager.subSin = others.Length > 0 ? others : TeamDataManager.subSin;
        }

        var occasion = EventDataManager.GetByQuestCode(ComaDataManager.QuestCode)?.MasterData;
        birthDayCharaID = occasion?.type == BirthdayEventType ? occasion.character_id : 0;
        TeamDataManager.GetRecommended(birthDayCharaID);
        RecommendedTeamData_origin = TeamDataManager.saveRecommendedTeam is { } recommended ? Json.Read<Team.List>(Json.Write(recommended.team)) : null;
    }

    private void CreateEnemyTeamData()
    {
        enemyTeamData = masterBattle.chara_id_list.list is [_, ..] ? new() { isPlayer = false } : null;
        enemyTeamData?.Set(masterBattle.chara_id_list, masterBattle.memory_id_list);
    }

    private void CheckPlayCount() => isRequireCheckPlayCount = masterMode?.limit_count > 0
        && (ComaDataManager.QuestCode != SceneQuest.MainQuestCode || ComaDataManager.MapTypeInfo == MasterQuest.MapType.SECRET);

    private readonly record struct ComaFixedInfo(string stageName, MasterQuest.PartType comaType, int[] requireTypeList, int requireAP, bool isBoss, int battleType);
}
