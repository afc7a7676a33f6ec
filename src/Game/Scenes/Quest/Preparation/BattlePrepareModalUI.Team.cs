using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using static RhythmGame.MusicScoreUtil;

namespace MIRLAK.SceneQuest.UI;

// The second page: the team, its power and the rank that it can expect, and the support items.
public sealed partial class BattlePrepareModalUI
{
    private static readonly TutorialStep[] stepsWithFixedTeam = [TutorialStep.Quest1_3, TutorialStep.Home4, TutorialStep.Home5];

    [Bound] private Label Txt_UnitName = null!;
    [Bound] private Label unitTotalPower = null!;
    [Bound] private Label textUnitTotalPowerUpped = null!;
    [Bound] private SceneObject[] rootPowerUpIcons = [];
    [Bound] private Slider[] sliderScoreList = [];
    [Bound] private Label textExpectationRank = null!;
    [Bound] private SceneObject fxClearRank = null!;
    [Bound] private SwipeScrollRect unitScrollView = null!;
    [Bound] private TeamSlotUI[] charaSlots = [];
    [Bound] private TeamSlotUI[] memorySlots = [];
    [Bound] private UnitPageManagerUI unitPageManagerUI = null!;
    [Bound] private PushButton left_UnitChangeButton = null!;
    [Bound] private PushButton right_UnitChangeButton = null!;
    [Bound] private PushButton unitSettingsButton = null!;
    [Bound] private PushButton unitSkillInfoModalButton = null!;
    [Bound] private SupportItemUI[] supportItemUIList = [];

    private int unitTotalPowerValue;

    public RectTransform RectUnitScrollView => unitScrollView.RectTransform;

    public RectTransform RectTotalPower => (RectTransform)unitTotalPower.Transform.Parent!;

    public RectTransform RectTeamMenu => unitSettingsButton.RectTransform;

    public RectTransform RectSupportItems => (RectTransform)supportItemUIList[0].Transform.Parent!;

    /// <summary>The power that a team needs for a score. It is worked in single precision, as the stages were balanced.</summary>
    public static int GetBorderPowerValue(long score, int musicScoreRate, int predictScoreRate)
    {
        var border = MathF.Floor(score * 10000 / (musicScoreRate * 0.01f * predictScoreRate));
        return float.IsInfinity(border) ? int.MinValue : (int)border;
    }

    internal static TeamDataManager.TeamData? GetNowTeamData() => TeamDataManager.useTeamNo <= TeamDataManager.RecommendedTeamNo
        ? TeamDataManager.saveRecommendedTeam
        : TeamDataManager.teamList.Find(team => team.team.no == TeamDataManager.useTeamNo);

    private int GetBorderPowerValue(long score) => GetBorderPowerValue(score, masterBattle.music_score_rate, masterMusicScore.predict_score_rate);

    private int UsedItem(SupportItemUI.SupportItemType type) => supportItemUIList[(int)type] is { UseItemFlg: true } slot ? slot.TargetItemID : 0;

    private void InitializeTeamPage()
    {
        foreach (var (type, slot) in supportItemUIList.Index())
        {
            slot.Initialize((SupportItemUI.SupportItemType)type, OnSupportItemChanged);
        }

        for (var slot = 0; slot < TeamDataManager.SlotCount; slot++)
        {
            var number = slot + 1;
            charaSlots[slot].Initialize(() => OnUnitSettingsButton(TeamEditCardUI.CardType.CHARA, number));
            memorySlots[slot].Initialize(() => OnUnitSettingsButton(TeamEditCardUI.CardType.MEMORY, number));
        }

        unitScrollView.OnSwipe = dir => ChangeWindow(dir == SwipeScrollRect.SwipeDir.Left ? 1 : dir == SwipeScrollRect.SwipeDir.Right ? -1 : 0);
        SetButtonListener(left_UnitChangeButton, () => ChangeWindow(-1));
        SetButtonListener(right_UnitChangeButton, () => ChangeWindow(1));
        SetButtonListener(unitSettingsButton, () => OnUnitSettingsButton(TeamEditCardUI.CardType.NONE, -1));
        SetButtonListener(unitSkillInfoModalButton, () => CreateSkillInfo(isPlayer: true));
        unitPageManagerUI.Initialize(TeamDataManager.maxTeamNum + 1, Math.Max(0, Option.useTeamNo), isFromBattlePrepare: true);
        SetUnitCharaInfo();
    }

    private void ChangeWindow(int dir)
    {
        if (dir != 0 && !stepsWithFixedTeam.Any(step => TutorialManager.IsTutorial(TutorialManager.prologueType, step)))
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            unitPageManagerUI.Turn(dir);
            unitScrollView.GetComponent<ClipPlayer>()?.Play(dir > 0 ? "FromRight" : "FromLeft");
            SetUnitCharaInfo();
        }
    }

    private void OnUnitSettingsButton(TeamEditCardUI.CardType selectCardType, int selectCardNum)
    {
        if (TeamEditControlUI.Instance is not { } editor)
        {
            return;
        }

        SetActiveBlockTap(true);
        QuestSoundSystem.PlaySE(SeId.Select);
        editor.StartRoutine(editor.CreateTeamEditModal(
            QuestSystem.OnHomeButtonInTeamEdit, OnEditorClosed, true, TeamDataManager.useTeamNo, selectCardType, selectCardNum, comaFixedInfo.battleType));

        void OnEditorClosed()
        {
            unitPageManagerUI.SetUnitPage(editor.GetNowTeamData()?.team.no ?? TeamDataManager.useTeamNo);
            SetUnitCharaInfo();
            SetActiveBlockTap(false);
        }
    }

    private void OnSupportItemChanged(SupportItemUI slot)
    {
        if (ItemDataManager.Get(slot.TargetItemID) is { } item && slot.UseItemFlg)
        {
            TeamDataManager.AddUsedItemData(item);
            PlayUseItemVoice("menu001");
        }
        else if (ItemDataManager.Get(slot.TargetItemID) is { } unused)
        {
            TeamDataManager.RemoveUsedItemData(unused);
        }

        UpdateTotalParamAndLoseMark();
    }

    private void SetUnitCharaInfo()
    {
        TeamDataManager.useTeamNo = unitPageManagerUI.NowSelectUnitNo;
        var team = GetNowTeamData();
        Txt_UnitName.Text = TeamDataManager.useTeamNo == TeamDataManager.RecommendedTeamNo
            ? LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_RECOMMENDED_NAME")
            : team?.team.name ?? "";
        for (var slot = 0; slot < TeamDataManager.SlotCount; slot++)
        {
            charaSlots[slot].SetCard(team?.chara.ElementAtOrDefault(slot));
            memorySlots[slot].SetCard(team?.memory.ElementAtOrDefault(slot));
        }

        UpdateTotalParamAndLoseMark();
    }

    private void UpdateTotalParamAndLoseMark()
    {
        var powerUp = UsedItem(SupportItemUI.SupportItemType.PowerUp);
        var marks = powerUp == SupportItemUI.ItemIDAtPowerUpLv2 ? 2 : powerUp == SupportItemUI.ItemIDAtPowerUpLv1 ? 1 : 0;
        unitTotalPowerValue = GetNowTeamData()?.GetTotalPowers(true) ?? 0;
        unitTotalPower.Text = textUnitTotalPowerUpped.Text = $"{unitTotalPowerValue:#,0}";
        SetActive(unitTotalPower, powerUp == 0);
        SetActive(textUnitTotalPowerUpped, powerUp != 0);
        foreach (var (index, mark) in rootPowerUpIcons.Index())
        {
            SetActive(mark, index < marks);
        }

        UpdatePredictScore();
    }

    private void UpdatePredictScore()
    {
        var (predictionRank, previous) = (ResultRank.RankD, 0);
        int[] levels = [masterBattle.value_lv2, masterBattle.value_lv3, masterBattle.value_lv4, masterBattle.value_lv5];
        foreach (var (index, gauge) in sliderScoreList.Index())
        {
            var border = GetBorderPowerValue(levels[index]);
            (gauge.MinValue, gauge.MaxValue) = (previous, border);
            gauge.Value = unitTotalPowerValue;
            predictionRank = unitTotalPowerValue >= border ? (ResultRank)(index + 1) : predictionRank;
            previous = border;
        }

        textExpectationRank.Text = RankLetter(predictionRank);
        SetActive(fxClearRank, predictionRank > ResultRank.RankD);
    }
}
