/*
 * Keeps the team page in step with the selected team: its name, cards, power, expected rank and
 * skip button. Data flows one way, and the order matters: SetUnitTotalPower stores
 * unitTotalPowerValue, UpdatePredictScore turns it into a rank and a forecast, and
 * SetActiveSkipButton shows the buttons for that forecast. SetUnitCharaInfo runs this chain when
 * the team changes, UpdateTotalParamAndLoseMark when an item or a support icon does.
 * TeamDataManager.useTeamNo holds the selection and is also what the start of the battle reads.
 * Initialize_RightUI and ShowSupportItems connect the controls to these methods.
 */
using UI;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using static RhythmGame.MusicScoreUtil;

namespace MIRLAK.SceneQuest.UI;

// The second page: the team, its power and the rank that it can expect, whether the battle may be skipped, and the support items.
public sealed partial class BattlePrepareModalUI
{
    /// <summary>
    /// During these tutorial steps ChangeWindow refuses to switch teams.
    /// </summary>
    private static readonly TutorialStep[] stepsWithFixedTeam = [TutorialStep.Quest1_3, TutorialStep.Home5, TutorialStep.Home4];

    [Bound] private Label Txt_UnitName = null!;
    [Bound] private Label title_UnitTotalPower = null!;
    [Bound] private Label unitTotalPower = null!;
    [Bound] private Label textUnitTotalPowerUpped = null!;
    [Bound] private SceneObject[] rootPowerUpIcons = [];
    [Bound] private Slider[] sliderScoreList = [];
    [Bound] private RawImage imageExpectationRank = null!;
    [Bound] private SceneObject fxClearRank = null!;
    [Bound] private SceneObject normal_Mark = null!;
    [Bound] private SceneObject win_Mark = null!;
    [Bound] private SceneObject lose_Mark = null!;
    [Bound] private SceneObject goWin2Mark = null!;
    [Bound] private SceneObject unitNameIcon_Normal = null!;
    [Bound] private SceneObject unitNameIcon_Secret = null!;
    [Bound] private SceneObject rootButtonLayoutPage2Normal = null!;
    [Bound] private SceneObject rootButtonLayoutPage2Skip = null!;
    [Bound] private SceneObject? goStartOnlyRoot;
    [Bound] private SceneObject? goStartWithSkipRoot;
    [Bound] private SceneObject[] goClearRankRoots = [];
    [Bound] private RawImage[] imageClearRanks = [];
    [Bound] private Label[] textClearRanks = [];
    [Bound] private Texture texRankA = null!;
    [Bound] private Texture texRankS = null!;
    [Bound] private TextButton buttonSkip = null!;
    [Bound] private TextButton buttonSkipVip = null!;
    [Bound] private AllUnitScrollViewController scrollViewController = null!;
    [Bound] private RectTransform unitScrollView = null!;
    [Bound] private UnitPageManagerUI unitPageManagerUI = null!;
    [Bound] private PushButton left_UnitChangeButton = null!;
    [Bound] private PushButton right_UnitChangeButton = null!;
    [Bound] private PushButton unitSettingsButton = null!;
    [Bound] private Label unitSettingsButtonText = null!;
    [Bound] private PushButton unitSkillInfoModalButton = null!;
    [Bound] private SupportItemUI[] supportItemUIList = [];

    /// <summary>
    /// Power from the last SetUnitTotalPower. The forecast reads it and the battle request sends
    /// it, so it has to be refreshed before either.
    /// </summary>
    private int unitTotalPowerValue;
    /// <summary>
    /// ChangeWindow raises this and refuses further switches until it is lowered again, so one
    /// slide cannot start inside another.
    /// </summary>
    private bool isNowTeamChange;
    private bool isOpenCardInfoModal;
    private bool isOpenCyalumeSelectModal;

    public enum PredictionType
    {
        Lose = 0,
        Normal = 1,
        WinA = 2,
        WinS = 3,
    }

    /// <summary>
    /// Holds the outcome of the last SetPredictionType; a new power alone does not move it.
    /// </summary>
    public PredictionType BattleResultPredict { get; private set; }

    /// <summary>The least power for which the page offers the skip, with rank A; 0 where the stage offers none.</summary>
    public int SkipPower => battleCutRate < 1 ? 0 : FloorToInt(battleCutRate * 0.01f * GetBorderPowerValue(0, ResultRank.RankA));

    public bool EnableSkipBattle => BattleResultPredict is PredictionType.WinA or PredictionType.WinS;

    public bool IsNowTeamChange { get => isNowTeamChange; set => isNowTeamChange = value; }

    public bool IsOpenCardInfoModal { get => isOpenCardInfoModal; set => isOpenCardInfoModal = value; }

    public bool IsOpenCyalumeSelectModal { get => isOpenCyalumeSelectModal; set => isOpenCyalumeSelectModal = value; }

    private ResultRank predictionRank;

    /// <summary>The power that a team needs for a score. It is worked in single precision, as the stages were balanced.</summary>
    public static int GetBorderPowerValue(long score, int musicScoreRate, int predictScoreRate) => FloorToInt(score * 10000 / (musicScoreRate * 0.01f * predictScoreRate));

    /// <summary>Lose below a cut rate of 1; otherwise the share of the S and A borders that the power reaches. Normal never comes of it.</summary>
    public static PredictionType Predict(int power, int battleCutRate, int borderA, int borderS)
    {
        if (battleCutRate < 1)
        {
            return PredictionType.Lose;
        }

        // With a rate of 50 and borders of 20000 for A and 30000 for S, the shares are 10000 and
        // 15000: a power of 12000 gives WinA and 15000 gives WinS. S is tested first because a
        // power that reaches it would normally pass the test for A too.
        return power >= FloorToInt(battleCutRate * 0.01f * borderS) ? PredictionType.WinS
            : power >= FloorToInt(battleCutRate * 0.01f * borderA) ? PredictionType.WinA
            : PredictionType.Lose;
    }

    /// <summary>The rank whose border the power reaches last: D below the first of them.</summary>
    public static ResultRank PredictRank(int power, IReadOnlyList<int> borders)
    {
        var rank = ResultRank.RankD;
        foreach (var (index, border) in borders.Index())
        {
            // The loop does not stop at a border that is missed, so the last one reached decides.
            // Borders 100, 200, 300 and 400 with a power of 250 end at index 1, hence rank value
            // 2. The cast relies on the ranks above D being numbered from 1 in the order of the
            // borders.
            rank = power >= border ? (ResultRank)(index + 1) : rank;
        }

        return rank;
    }

    /// <summary>
    /// Numbers up to RecommendedTeamNo mean the recommended team, higher ones a team of the
    /// player's own. The result is null if that team is not loaded or no number matches.
    /// </summary>
    internal static TeamDataManager.TeamData? GetNowTeamData() => TeamDataManager.useTeamNo <= TeamDataManager.RecommendedTeamNo
        ? TeamDataManager.saveRecommendedTeam
        : TeamDataManager.teamList.Find(team => team.team.no == TeamDataManager.useTeamNo);

    /// <summary>
    /// A score of 60000 with a music rate of 100 and a predict rate of 20000 needs a power of
    /// 30000. Without a battle or a chart the divisor is 1, so the result is simply the score times
    /// 10000.
    /// </summary>
    public int GetBorderPowerValue(long score) => masterBattle is { } stage && masterMusicScore is { } chart
        ? GetBorderPowerValue(score, stage.music_score_rate, chart.predict_score_rate)
        : FloorToInt(score * 10000 / 1f);

    /// <summary>
    /// Each rank from D to S takes its own score level, 1 to 5; without a battle, or for any other
    /// rank, the border is 0.
    /// </summary>
    public int GetBorderPowerValue(int difficulty, ResultRank rank) => masterBattle is not { } stage ? 0 : rank switch
    {
        ResultRank.RankD => GetBorderPowerValue(stage.value_lv1),
        ResultRank.RankC => GetBorderPowerValue(stage.value_lv2),
        ResultRank.RankB => GetBorderPowerValue(stage.value_lv3),
        ResultRank.RankA => GetBorderPowerValue(stage.value_lv4),
        ResultRank.RankS => GetBorderPowerValue(stage.value_lv5),
        _ => 0,
    };

    /// <summary>
    /// A forecast gauge runs from the border before it to its own. Where both are 0, as on a stage that every team wins with S, the
    /// gauge is given a unit's length, so that it stands full under the S it forecasts rather than empty.
    /// </summary>
    public static (float Min, float Max) GaugeRange(int previous, int border) => (previous, Math.Max(border, previous + 1));

    /// <summary>
    /// Fills the gauges, picks the expected rank and renews the forecast from the stored power.
    /// SetUnitTotalPower must have run first, or all three describe the previous team.
    /// </summary>
    public void UpdatePredictScore()
    {
        predictionRank = ResultRank.RankD;
        if (masterBattle is { } stage && musicScore != null)
        {
            // Level 1 is left out because D is the floor; the four gauges lead to C, B, A and S.
            int[] levels = [stage.value_lv2, stage.value_lv3, stage.value_lv4, stage.value_lv5];
            var previous = 0;
            var borders = new List<int>();
            foreach (var (index, gauge) in sliderScoreList.Index())
            {
                var border = index < levels.Length ? GetBorderPowerValue(levels[index]) : previous;
                (gauge.MinValue, gauge.MaxValue) = GaugeRange(previous, border);
                // Each gauge gets the same power and its own range shows the progress: with
                // borders 100 and 200, a power of 150 is past the end of the first and halfway
                // along the second.
                gauge.Value = unitTotalPowerValue;
                borders.Add(border);
                previous = border;
            }

            // The rank comes from the borders gathered for the gauges, so the two agree; it can
            // climb no higher than there are gauges.
            predictionRank = PredictRank(unitTotalPowerValue, borders);
        }

        // If there is no texture for the rank, the former picture stays.
        if (rankTextures.Length > (int)predictionRank)
        {
            SetTexture(imageExpectationRank, rankTextures[(int)predictionRank]);
        }

        SetActive(fxClearRank, predictionRank > ResultRank.RankD);
        // Done here so that callers which refresh the score cannot leave the forecast, and with it
        // the skip button, behind.
        SetPredictionType();
    }

    /// <summary>
    /// Passes the full borders; Predict itself applies the cut rate to them.
    /// </summary>
    public void SetPredictionType() => BattleResultPredict = Predict(
        unitTotalPowerValue, battleCutRate, GetBorderPowerValue(0, ResultRank.RankA), GetBorderPowerValue(0, ResultRank.RankS));

    /// <summary>
    /// Stores and shows the power of the given team. With null nothing changes, and the former
    /// value stays in force for the forecast.
    /// </summary>
    public void SetUnitTotalPower(TeamDataManager.TeamData? unit)
    {
        if (unit == null)
        {
            return;
        }

        // Finds the power-up slot whether or not it is switched on; the next line tests the
        // switch.
        var powerUp = supportItemUIList.FirstOrDefault(slot => slot.TargetItemType == SupportItemUI.SupportItemType.PowerUp);
        var isUpped = powerUp is { UseItemFlg: true };
        // The marks count the lit icons: level 2 lights the first two, level 1 the first, and any
        // other item none.
        var marks = !isUpped ? 0 : powerUp!.TargetItemID switch
        {
            SupportItemUI.ItemIDAtPowerUpLv2 => 2,
            SupportItemUI.ItemIDAtPowerUpLv1 => 1,
            _ => 0,
        };
        unitTotalPowerValue = unit.GetTotalPowers(true);
        // Both labels receive the same text, such as 12,345, and the two lines below show one of
        // them according to the item.
        unitTotalPower.Text = textUnitTotalPowerUpped.Text = $"{unitTotalPowerValue:#,0}";
        SetActive(unitTotalPower, !isUpped);
        SetActive(textUnitTotalPowerUpped, isUpped);
        foreach (var (index, mark) in rootPowerUpIcons.Index())
        {
            SetActive(mark, index < marks);
        }
    }

    /// <summary>
    /// Reads the forecast through EnableSkipBattle, so it belongs after UpdatePredictScore. The
    /// normal and skip layouts exclude each other, and bVipSkip decides which of the two skip
    /// buttons appears.
    /// </summary>
    public void SetActiveSkipButton()
    {
        var skip = EnableSkipBattle;
        SetActive(rootButtonLayoutPage2Normal, !skip);
        SetActive(rootButtonLayoutPage2Skip, skip);
        SetActive(goStartOnlyRoot, !skip);
        SetActive(goStartWithSkipRoot, skip);
        SetActive(buttonSkip, skip && !bVipSkip);
        SetActive(buttonSkipVip, skip && bVipSkip);
        Array.ForEach(goClearRankRoots, root => SetActive(root, skip));
        // Without a skip the rank images are hidden, so their textures can stay as they are.
        if (skip)
        {
            Array.ForEach(imageClearRanks, image => SetTexture(image, BattleResultPredict == PredictionType.WinS ? texRankS : texRankA));
        }
    }

    /// <summary>
    /// The three calls build on each other: power, then forecast, then buttons. In another order
    /// the buttons would reflect the previous power.
    /// </summary>
    public void UpdateTotalParamAndLoseMark()
    {
        SetUnitTotalPower(GetNowTeamData());
        UpdatePredictScore();
        SetActiveSkipButton();
    }

    public void SetMyUnitInfo() => SetUnitCharaInfo(true);

    public void UnitCharaInfoReload() => SetUnitCharaInfo(false);

    public void SetUnitName(string name) => Txt_UnitName.Text = MessageUtility.GetEllipsis(name, Txt_UnitName, Txt_UnitName.RectTransform.Width, Txt_UnitName.RectTransform.Height, 1);

    public void SetAllUnitCharaInfo(TeamDataManager.TeamData team) => scrollViewController.Current?.SetAllUnitCharaInfo(team);

    public void SetActiveUnitNameIcon()
    {
        SetActive(unitNameIcon_Normal, TeamDataManager.useTeamNo != TeamDataManager.RecommendedTeamNo);
        SetActive(unitNameIcon_Secret, TeamDataManager.useTeamNo == TeamDataManager.RecommendedTeamNo);
    }

    /// <summary>
    /// Moves one team to the left for a negative dir, otherwise to the right. On return the taps
    /// are still blocked and isNowTeamChange is still set, so whoever ends the slide has to release
    /// both.
    /// </summary>
    public void ChangeWindow(int dir)
    {
        if (stepsWithFixedTeam.Any(step => TutorialManager.IsTutorial(TutorialManager.prologueType, step)) || isOpenCyalumeSelectModal || isNowTeamChange)
        {
            return;
        }

        isNowTeamChange = true;
        SetActiveBlockTap(true);
        QuestSoundSystem.PlaySE(SeId.Select);
        scrollViewController.ChangeWindow(dir);
        if (unitPageManagerUI != null)
        {
            InitUnitCharaSupportIcon();
            (dir < 0 ? (Action)unitPageManagerUI.SelectLeftUnit : unitPageManagerUI.SelectRightUnit)();
            // Comes after the page manager has moved, because it takes the team number from there.
            SetUnitCharaInfo(false);
        }
    }

    /// <summary>
    /// Jumps straight to a team number, without the slide of ChangeWindow. Page and scroll tab are
    /// set first, since SetUnitCharaInfo reads the number from the one and draws into the current
    /// view of the other.
    /// </summary>
    public void ActiveChangeUnitData(int teamNo)
    {
        if (unitPageManagerUI == null)
        {
            return;
        }

        QuestUI.InitAllSetCyalumesInfo();
        InitUnitCharaSupportIcon();
        unitPageManagerUI.SetUnitPage(teamNo);
        scrollViewController.CurrentViewTab = teamNo;
        SetUnitCharaInfo(false);
    }

    public void OnSelectLeftUnitButton() => ChangeWindow(-1);

    public void OnSelectRightUnitButton() => ChangeWindow(1);

    public void OnUnitSettingsButton(int selectCardType, int selectCardNum)
    {
        if (isOpenCyalumeSelectModal || TeamEditControlUI.Instance is not { } editor)
        {
            return;
        }

        SetActiveBlockTap(true);
        QuestSoundSystem.PlaySE(SeId.Select);
        // The routine runs on the editor, not on this modal; the tap block set above is lifted in
        // OnEditorClosed.
        editor.StartRoutine(editor.CreateTeamEditModal(
            QuestSystem.OnHomeButtonInTeamEdit, OnEditorClosed, true, TeamDataManager.useTeamNo, (TeamEditCardUI.CardType)selectCardType, selectCardNum,
            comaFixedInfo.battleType));

        void OnEditorClosed()
        {
            // The player may have moved to another team inside the editor; if the editor has none,
            // the current number is kept.
            var edited = editor.GetNowTeamData()?.team.no ?? TeamDataManager.useTeamNo;
            // The same team needs just a redraw, while a different one also needs the page and the
            // scroll view moved to it.
            if (edited == unitPageManagerUI.NowSelectUnitNo)
            {
                SetUnitCharaInfo(false);
                UpdateUnitCharaSupportIcon();
            }
            else
            {
                ActiveChangeUnitData(edited);
            }

            SetActiveBlockTap(false);
        }
    }

    public void SetUnitCharaSupportIcon()
    {
        scrollViewController.Current?.SetUnitCharaSupportIcon();
        UpdateTotalParamAndLoseMark();
    }

    public void InitUnitCharaSupportIcon()
    {
        scrollViewController?.Current?.InitUnitCharaSupportIcon();
        UpdateTotalParamAndLoseMark();
    }

    /// <summary>
    /// Unlike the two methods above, this leaves power and forecast alone, so a caller that changed
    /// the cards must refresh them as well.
    /// </summary>
    public void UpdateUnitCharaSupportIcon() => scrollViewController.Current?.UpdateUnitCharaSupportIcon();

    /// <summary>
    /// An infinite value, as from dividing a positive score by a rate of 0, becomes the smallest
    /// int, a border that every power reaches.
    /// </summary>
    private static int FloorToInt(float value) => float.IsInfinity(value) ? int.MinValue : (int)MathF.Floor(value);

    /// <summary>
    /// Draws the selected team and makes it the one in use. The first call takes the number from
    /// Option and sets the page to it; later calls trust the page manager.
    /// </summary>
    private void SetUnitCharaInfo(bool first)
    {
        if (unitPageManagerUI == null)
        {
            return;
        }

        int teamNo;
        if (first)
        {
            teamNo = Option.useTeamNo;
            unitPageManagerUI.SetUnitPage(teamNo);
        }
        else
        {
            teamNo = unitPageManagerUI.NowSelectUnitNo;
        }

        if (teamNo <= TeamDataManager.RecommendedTeamNo)
        {
            SetRecommendedUnit();
        }
        else
        {
            SetUserFormedUnit(teamNo);
        }

        // Written before the calls below because the name icon depends on it. The power is already
        // stored by then, as ShowTeam works from the team it is given.
        TeamDataManager.useTeamNo = unitPageManagerUI.NowSelectUnitNo;
        SetActiveUnitNameIcon();
        UpdatePredictScore();
        SetActiveSkipButton();
    }

    private void SetRecommendedUnit()
    {
        if (TeamDataManager.saveRecommendedTeam is { } recommended)
        {
            ShowTeam(LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_RECOMMENDED_NAME"), recommended);
        }
    }

    private void SetUserFormedUnit(int teamNo)
    {
        if (TeamDataManager.teamList.Find(team => team.team.no == teamNo) is { } team)
        {
            ShowTeam(team.team.name, team);
        }
    }

    /// <summary>
    /// Sets the power along with name and cards; the caller still has to refresh forecast and
    /// buttons.
    /// </summary>
    private void ShowTeam(string name, TeamDataManager.TeamData team)
    {
        SetUnitName(name);
        SetUnitTotalPower(team);
        SetAllUnitCharaInfo(team);
    }

    /// <summary>
    /// Connects the page's controls and sets their starting state; OnStartButtonEvent is an
    /// optional extra for the start buttons.
    /// </summary>
    private void Initialize_RightUI(Action? OnStartButtonEvent)
    {
        if (scrollViewController != null)
        {
            scrollViewController.CurrentViewTab = Option.useTeamNo;
            scrollViewController.InitializeAllView(SetUnitCharaSupportIcon);
        }

        foreach (var button in buttonStartBattles)
        {
            button.SeId = SeId.Invalid;
            button.SetButtonListener(() =>
            {
                // Runs before the guard in OnBattleStartButton, so it also fires for a tap that
                // the guard then ignores.
                OnStartButtonEvent?.Invoke();
                OnBattleStartButton();
            });
        }

        foreach (var button in new[] { buttonSkip, buttonSkipVip })
        {
            button.SeId = SeId.Invalid;
            button.SetButtonListener(OnBattleCutButton);
        }

        foreach (var layout in challengeMapApLayoutList)
        {
            if (layout.ChallengeMapUI is not { } challenge)
            {
                continue;
            }

            // Parts without a play limit hide the challenge display and leave it uninitialised.
            SetActive(challenge, isRequireCheckPlayCount);
            if (isRequireCheckPlayCount)
            {
                challenge.Initialize(
                    currentPartID, masterMode?.limit_count ?? 0, () =>
                    {
                        SetActiveAdModalButtonUI();
                        UpdateChallengeMapLayout();
                    },
                    () =>
                    {
                        UpdateQuickButton();
                        SetActiveBlockTap(false);
                    },
                    isFromQuickClearModal: false, () => SetActiveBlockTap(true));
            }
        }

        title_UnitTotalPower.Text = LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_TOTALPOWER_TITLE");
        Array.ForEach([normal_Mark, win_Mark, lose_Mark, goWin2Mark], mark => SetActive(mark, false));
        // One page more than the player's own teams, to make room for the recommended one.
        unitPageManagerUI.Initialize(TeamDataManager.maxTeamNum + 1, 0, isFromBattlePrepare: true);
        adModalButtonUI?.Initialize(
            AdModalButtonControlUI.AdRequireType.BattleCount, null,
            () => Array.ForEach(challengeMapApLayoutList, layout => layout.ChallengeMapUI?.RecovertHaveChallengeNum(true)),
            currentPartID, ChallengeMapUI?.MaxChallengeNum ?? 0, () => SetActiveBlockTap(true), false, isRequireCheckPlayCount);
        SetButtonListener(right_UnitChangeButton, () => ChangeWindow(1));
        SetButtonListener(left_UnitChangeButton, () => ChangeWindow(-1));
        SetButtonListener(unitSettingsButton, () => OnUnitSettingsButton(-1, -1));
        SetButtonListener(unitSkillInfoModalButton, OnMySkillInfoModalButton);
        // If the localised text is missing or empty, the button keeps the text it already has.
        if (LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_TEAMING") is { Length: > 0 } teaming)
        {
            unitSettingsButtonText.Text = teaming;
        }
    }

    private void ShowSupportItems()
    {
        // A slot's place in the list is its item type, so the list must follow the order of the
        // enum; slots beyond the defined types are hidden.
        foreach (var (index, slot) in supportItemUIList.Index())
        {
            var isDefined = Enum.IsDefined((SupportItemUI.SupportItemType)index);
            SetActive(slot, isDefined);
            if (isDefined)
            {
                // The last callback redraws the counts of all slots, not just of the one that
                // reported.
                slot.Initialize((SupportItemUI.SupportItemType)index, OnSupportItemResult, _ => Array.ForEach(supportItemUIList, each => each.UpdateItemCountView()));
            }
        }
    }

    /// <summary>
    /// Reacts to an item being switched on or off and ignores other results. The item is added to
    /// or removed from the team data first, so that the power below is reckoned after that change.
    /// </summary>
    private void OnSupportItemResult(SupportItemUI.Result result)
    {
        if (result.result != SupportItemUI.Result.ResultType.ChangedUseFlg)
        {
            return;
        }

        if (ItemDataManager.Get(result.itemId) is { } item)
        {
            if (result.isUsedItem)
            {
                TeamDataManager.AddUsedItemData(item);
                PlayUseItemVoice();
            }
            else
            {
                TeamDataManager.RemoveUsedItemData(item);
            }
        }

        // Other item types do not touch the power shown here, so the forecast is left alone for
        // them.
        if (result.itemType == SupportItemUI.SupportItemType.PowerUp)
        {
            SetEnableItemBoostEffect(result.isUsedItem);
            UpdateTotalParamAndLoseMark();
        }
    }
}
