/*
 * Loads a battle's stage data by its part id, fills the dialog from it and moves the player
 * between its two pages. Initialize is a coroutine that looks up the stage and its score first,
 * since the steps that fill the page and hook up the buttons read them. OnNextPageButton and
 * PrevMenu make the page moves, each using PlayAnimation for the clip and SetPageState for the
 * state and its listeners. OnDestroy releases the back action, the AP handler, the stage music and
 * the boss asset, and can bring back the field music noted by Initialize.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Tutorial;
using RhythmGame;

namespace MIRLAK.SceneQuest.UI;

/// <summary>What stands between the map and a battle: a page about the stage, and a page about the team.</summary>
public sealed partial class BattlePrepareModalUI : UIBase
{
    /// <summary>How far the first tour moves its copy of the stage name down.</summary>
    public static readonly float StageNameFontSize = 33.0f;

    /// <summary>
    /// An immediate change still plays its clip, only 1000 times as fast: a clip of one second is
    /// through in about a millisecond.
    /// </summary>
    private const float ImmediateSpeed = 1000;
    private const string NextButtonRestingState = "Normal 0";
    private const string NextButtonHighlight = "Highlighted";

    [Bound] private ClipPlayer animation = null!;
    [Bound] private CanvasGroup[] allCanvasGroup = [];
    [Bound] private SceneObject blockTap = null!;
    [Bound] private PushButton buttonBg = null!;
    [Bound] private PushButton buttonBgAdd = null!;
    [Bound] private PushButton buttonBack = null!;
    [Bound] private PushButton[] buttonNextPages = [];
    [Bound] private CanvasGroup canvasGroupButtonNext = null!;
    [Bound] private Label supportItemTitle = null!;
    [Bound] private Label predictRankTitle = null!;
    [Bound] private PushButton buttonOption = null!;
    [Bound] private ScrollView scrollViewRewardsScroll = null!;

    /// <summary>
    /// Each entry serves one press of the next button; OnNextPageButton empties the list before
    /// calling them.
    /// </summary>
    private readonly List<Action> onPressedButtonNextPage = [];
    private Action<SelectPageState>? onChangedSelectPage;
    /// <summary>
    /// The cue that played when Initialize began, kept as a name so that ResumeFieldMusic can start
    /// it again if the field sheet is gone.
    /// </summary>
    private string fieldBGM = "";
    private bool isGotoPart;
    /// <summary>
    /// While true, OnDestroy leaves the music as it is: nothing is stopped, unloaded or resumed.
    /// </summary>
    private bool isPlaySuggestion;
    private RhythmGame.Common.AssetLoader? assetLoader;

    /// <summary>
    /// The member names double as clip names, because PlayAnimation and GetAnimationTime turn the
    /// value into text for the lookup. Renaming a member without its clip breaks that lookup.
    /// </summary>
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

    /// <summary>
    /// The values are positions in allCanvasGroup, so the bound array has to keep this order.
    /// </summary>
    public enum CanvasGroupIndex
    {
        BackGround = 0,
        Page1 = 1,
        Page2 = 2,
        StageInfo = 3,
    }

    public SelectPageState CurrentState { get; private set; }

    public bool IsPlayingAnimation => animation != null && animation.IsPlaying;

    public Quest.List.Chapter.Mode.Part? QuestPartInfo => QuestClearDataManager.GetNowModeClearInfo(currentPartID);

    /// <summary>
    /// Falls back to Normal when there is no score, or when its number matches no member of the
    /// enum, so callers get a defined value.
    /// </summary>
    public MusicScoreDifficultyType Difficulty => masterMusicScore?.difficulty_type is { } type && Enum.IsDefined((MusicScoreDifficultyType)type)
        ? (MusicScoreDifficultyType)type
        : MusicScoreDifficultyType.Normal;

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    private static bool HasPrologueEnded => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);

    /// <summary>
    /// The key under which OnNextPageButton sets the back action and OnDestroy removes it; both
    /// must work it out the same way.
    /// </summary>
    private int BackActionId => Math.Abs(SceneObject.InstanceId);

    /// <summary>The values of a list but its first.</summary>
    public static T[] RemoveFirstValueInArray<T>(IEnumerable<T> list) => [.. list.Skip(1)];

    /// <summary>The components on the active objects below, not on the object itself.</summary>
    public static T[] GetComponentsInChildrenWithoutSelf<T>(SceneObject root) where T : Component =>
        [.. root.GetComponentsInChildren<T>(includeInactive: false).Where(found => found.SceneObject != root)];

    /// <summary>
    /// The order matters: the stage lookups feed the score load, and all of them feed the set-up
    /// calls further down. Run it as a coroutine to its end, as it waits for the score, for the
    /// battle info and, when asked, for the list refresh.
    /// </summary>
    public IEnumerator Initialize(int partID, Action? OnStartButtonEvent, bool waitUpdateBattleInfo)
    {
        TeamDataManager.ResetParameters();
        // Read before the set-up below reaches ShowMusic, so that the name is the field's and not
        // that of this stage's tune.
        fieldBGM = CueSoundManager.BGM.GetCurrentCueName();
        (isNowStartPart, currentPartID) = (false, partID);
        ResetDailyPlayCount(partID);
        masterMode = MasterQuestDataManager.GetMode(partID);
        SetBattleCutRate();

        Option.isEditedRecommendTeam = false;
        eventData = EventDataManager.GetByQuestCode(ComaDataManager.QuestCode);
        // The chain stage, score, music can break at any link: a missing stage leaves the score
        // and the music null too, and later steps test for that.
        masterBattle = BattleStageDataManager.Get(partID);
        masterMusicScore = masterBattle is { } stage ? ResponseCache.GetMasterMusicScore(stage.music_score_id) : null;
        masterMusic = masterMusicScore is { } chart ? ResponseCache.GetMasterMusic(chart.music_id) : null;
        SetActive(boss_Mark, false);

        // Cleared first, so a stage without a score does not keep the one loaded for the stage
        // before.
        musicScore = null;
        if (masterMusicScore is { } score)
        {
            yield return MusicScoreLoader.Load(score.music_score_code, loaded => musicScore = loaded);
        }

        SetComaFixedInfo(partID);
        CreateRecommendedData();
        CreateEnemyTeamData();
        CheckPlayCount();
        Initialize_LeftUI();
        Initialize_RightUI(OnStartButtonEvent);
        Initialize_Tolbar();
        QuestUI.InitAllSetCyalumesInfo();

        yield return SetBattlePrepareInfo(partID);
        SetRaycastTarget(buttonBg.TargetGraphic, false);
        if (waitUpdateBattleInfo)
        {
            // The list's refresh is over however it ends, restarted or stopped half-way too.
            yield return new WaitWhile(() => coUpdateBattleInfo is { IsDone: false });
        }
    }

    /// <summary>
    /// These listeners stay for every page change, the reset to page 1 during Initialize included,
    /// unlike those of AddOnPressedButtonNextPage.
    /// </summary>
    public void AddChangedSelectPageAction(Action<SelectPageState> action) => onChangedSelectPage += action;

    /// <summary>
    /// Called at the next press only. An action that adds another while it runs has that one wait
    /// for the press after, since the list is copied and cleared beforehand.
    /// </summary>
    public void AddOnPressedButtonNextPage(Action action) => onPressedButtonNextPage.Add(action);

    /// <summary>Enters the team page as the button does, and waits for its clip.</summary>
    public IEnumerator GoNextPage()
    {
        OnNextPageButton();
        yield return new WaitWhile(() => IsPlayingAnimation);
    }

    /// <summary>One step back. True when there is none left, and the dialog may close.</summary>
    public bool PrevMenu()
    {
        // From page 2 the first call goes back to page 1 and answers false; a second call finds
        // page 1 and answers true.
        if (CurrentState != SelectPageState.Page2)
        {
            return CurrentState == SelectPageState.Page1;
        }

        PlayAnimation(AnimationType.BattlePrepareModal_02_01, false);
        SetPageState(SelectPageState.Page1);
        // Undoes the block that OnNextPageButton put on the next button; without it the team page
        // could not be entered again.
        canvasGroupButtonNext.BlocksRaycasts = true;
        foreach (var button in buttonNextPages)
        {
            if (button.GetComponent<Animator>() is { } animator && !animator.IsInState(NextButtonRestingState))
            {
                animator.SetBool(NextButtonHighlight, true);
            }
        }

        ShowBackToApp(true);
        SetActive(buttonBgAdd, false);
        return false;
    }

    /// <summary>
    /// Does nothing without a player. Besides the clip it decides whether page 2 takes taps, so a
    /// page move that bypasses it would leave that setting behind.
    /// </summary>
    public void PlayAnimation(AnimationType type, bool immediate)
    {
        if (animation == null)
        {
            return;
        }

        animation.Play($"{type}");
        animation[$"{type}"]?.Speed = immediate ? ImmediateSpeed : 1;
        // Page 2 sits at index 2, so at least three groups must be bound before it can be touched.
        if (allCanvasGroup.Length > (int)CanvasGroupIndex.Page2)
        {
            // Moving to page 2 turns its taps on, while the entry clip and the move back turn them
            // off. The closing clip keeps what was set: closing from page 2 leaves them on,
            // closing from page 1 leaves them off.
            allCanvasGroup[(int)CanvasGroupIndex.Page2].BlocksRaycasts = type == AnimationType.BattlePrepareModal_01_02
                || (type is not (AnimationType.BattlePrepareModal_01_In or AnimationType.BattlePrepareModal_02_01)
                    && allCanvasGroup[(int)CanvasGroupIndex.Page2].BlocksRaycasts);
        }

        if (type == AnimationType.BattlePrepareModal_01_02)
        {
            SetActiveBossIcon();
        }
    }

    /// <summary>
    /// Read from the clip and not from the playing speed, so an immediate play does not shorten it.
    /// Zero when the player or the clip is missing.
    /// </summary>
    public float GetAnimationTime(AnimationType type) => animation?.GetClip($"{type}")?.Length ?? 0;

    public void SetActiveBlockTap(bool active) => SetActive(blockTap, active);

    /// <summary>
    /// Locks or frees the dialog's controls in one go. The skip buttons need the prologue to have
    /// ended as well, so passing true during the prologue still leaves them without taps.
    /// </summary>
    public void SetAllInteractableButton(bool active)
    {
        Array.ForEach(buttonStartBattles, button => button.SetButtonInteractable(active));
        buttonSkip.SetRayCast(active && HasPrologueEnded);
        buttonSkipVip.SetRayCast(active && HasPrologueEnded);

        // The opening never skips a show: there Skip wears its shut look throughout, not the look of a button that answers.
        buttonSkip.SetActiveDisable(!HasPrologueEnded);
        buttonSkipVip.SetActiveDisable(!HasPrologueEnded);
        SetInteractableAllDropItem(active);
        SetButtonInteractable(rivalSkillInfoModalButton, active);
        SetButtonInteractable(unitSkillInfoModalButton, active);
        SetButtonInteractable(unitSettingsButton, active);
        SetButtonInteractable(buttonCostumeChange, active);
        scrollViewController.Current?.SetAllInteractable(active);
        SetEnable(scrollViewRewardsScroll, active);
    }

    /// <summary>Lets the start buttons alone take presses and look it, or not; the rest of the page keeps the look and the state it has.</summary>
    public void SetInteractableStartButton(bool active) => Array.ForEach(buttonStartBattles, button => button.SetButtonInteractable(active));

    /// <summary>
    /// Narrower than SetAllInteractableButton: the start, skip and costume buttons and the reward
    /// scroll keep their state, and in the team view only the character cards are changed.
    /// </summary>
    public void SetAllInteractableButton_NotCylaume(bool active)
    {
        SetInteractableAllDropItem(active);
        SetButtonInteractable(rivalSkillInfoModalButton, active);
        SetButtonInteractable(unitSkillInfoModalButton, active);
        SetButtonInteractable(unitSettingsButton, active);
        scrollViewController.Current?.SetAllInteractableCharaCard(active);
    }

    public void SetInteractableMemoryCard(bool active) => scrollViewController.Current?.SetInteractableMemoryCard(active);

    public void SetInteractableAllDropItem(bool active) => rewardItemUIList.ForEach(reward => reward.SetInteractable(active));

    /// <summary>Nothing marks the prediction apart from its rank.</summary>
    public void SetActivePredictionMarkIcon()
    {
    }

    /// <summary>The glow sticks in use are shown on the team page itself.</summary>
    public void UpdateUsedCyalumeIcon()
    {
    }

    protected override void OnCreate()
    {
        SetText(supportItemTitle, LocalizeManager.Get("QUEST_SUPPORT_ITEM"));
        SetText(predictRankTitle, LocalizeManager.Get("QUEST_PREDICT_RANK"));
        SetActive(buttonBg, false);
        if (allCanvasGroup.Length > 0)
        {
            Array.ForEach(allCanvasGroup, group => group.Alpha = 0);
            // Paired with the removal in OnDestroy; a handler left behind would keep being called
            // on a destroyed dialog.
            HeaderCommon.AddOnApSupplyDelegate(OnHeaderCommonApSupply);
        }
    }

    protected override void OnEnable()
    {
        UpdateVipCharacterButton();
        isPlaySuggestion = false;
    }

    protected override void OnDisable() => BackButtonManager.DelBackAction(BattlePrepareModalSetting.OnBackKey);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        QuestUI.Instance?.RemoveOnBackButton(BackActionId);
        HeaderCommon.RemoveOnApSupplyDelegate(OnHeaderCommonApSupply);
        // Three endings for the music. With isPlaySuggestion set nothing is touched; with
        // isGotoPart set the stage tune is stopped and unloaded but the field music stays silent;
        // otherwise the tune goes and the field music returns.
        if (!isPlaySuggestion)
        {
            if (masterMusic is { } music)
            {
                CueSoundManager.RhythmGameBGM.StopAll();
                CueSoundManager.UnLoadQueSheet(music.shortMusicCode);
            }

            if (!isGotoPart)
            {
                ResumeFieldMusic();
            }
        }

        // An empty path means that there is no boss asset to give back.
        if (bossEnemyAssetPath.Length > 0)
        {
            AssetBundles.Manager.UnloadAsset(bossEnemyAssetPath);
        }
    }

    /// <summary>
    /// Resumes the field music where it was if its player is still active and its sheet is still
    /// loaded. Otherwise it starts a cue afresh: the one noted by Initialize, else the latest
    /// scene's own, and nothing if both are empty.
    /// </summary>
    private void ResumeFieldMusic()
    {
        var field = CueSoundManager.BGM;
        if (field.IsPlaying() && CueSoundManager.IsLoadCueSheet(field.SheetName))
        {
            field.Resume();
            return;
        }

        var cue = fieldBGM.Length > 0 ? fieldBGM : SceneHome.App.AppSceneManager.LatestScene?.BgmPath ?? "";
        if (cue.Length > 0)
        {
            Sound.Manager.PlayBGM(cue, Sound.BgmFadeType.CutInOut);
        }
    }

    private void SetPageState(SelectPageState state)
    {
        // Set before the listeners run, so one that reads CurrentState sees the new page.
        CurrentState = state;
        onChangedSelectPage?.Invoke(state);
    }

    /// <summary>
    /// Shared by the button and GoNextPage. The one-time listeners run while CurrentState is still
    /// page 1; the listeners of page changes run after them, once it is page 2.
    /// </summary>
    private void OnNextPageButton()
    {
        ScreenLogManager.SendBattlePrepare(currentPartID);
        PlayAnimation(AnimationType.BattlePrepareModal_01_02, false);
        ShowBackToApp(false);
        QuestUI.Instance?.SetOnBackButton(BackActionId, () => PrevMenu());
        Array.ForEach(supportItemUIList, slot => slot.UpdateItemCountView());
        // Copied and cleared before the calls, so that a listener may add to the list without
        // disturbing the loop.
        var listeners = onPressedButtonNextPage.ToArray();
        onPressedButtonNextPage.Clear();
        Array.ForEach(listeners, listener => listener());
        SetActive(buttonBgAdd, true);
        canvasGroupButtonNext.BlocksRaycasts = false;
        SetPageState(SelectPageState.Page2);
        Array.ForEach(supportItemUIList, slot => slot.ResetUseFlg());
        // Input is off for the whole event system while the clip plays, which keeps a second tap
        // from starting another move. WaitAnimation turns it on again.
        EventSystemInstance.Enabled = false;
        // A tour is due before the prologue reaches Home4, or after its end when the Skip tour is
        // at its start and this battle can be skipped. WaitAnimation is then not started, so input
        // stays off when this method returns.
        var isTourDue = TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home4)
            || (HasPrologueEnded && TutorialManager.IsTutorial(TutorialType.Skip, TutorialStep.Start) && EnableSkipBattle);
        if (!isTourDue)
        {
            StartRoutine(WaitAnimation());
        }
    }

    private IEnumerator WaitAnimation()
    {
        yield return new WaitWhile(() => IsPlayingAnimation);
        EventSystemInstance.Enabled = true;
    }

    private static void ShowBackToApp(bool show)
    {
        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.BACK_APP, show);
        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.BACK_SCREEN, !show);
    }

    private void Initialize_LeftUI()
    {
        // Both maps are filled anew from the scene, so a second Initialize leaves no entries from
        // the first.
        missionClearList.Clear();
        rivalSkillIconList.Clear();
        foreach (var star in GetComponentsInChildrenWithoutSelf<BattleResultStarUI>(missionClearInfo.SceneObject))
        {
            // The number in the object's name is the key: "Star02" becomes "2" and is stored under
            // 2. A name that leaves no whole number is passed over, and so are inactive objects,
            // which the search does not return.
            if (int.TryParse(star.SceneObject.Name.Replace("Star0", ""), out var mission))
            {
                missionClearList[mission] = star;
            }
        }

        SetActive(boss_Mark, false);
        // A boss made for an earlier stage is removed here, or it would remain beside the new one.
        if (bossEnemy != null)
        {
            Destroy(bossEnemy.SceneObject);
        }

        foreach (var icon in GetComponentsInChildrenWithoutSelf<RawImage>(rivalSkillObjects.SceneObject))
        {
            // Same scheme as the stars: "Icon_1" is stored under 1.
            if (int.TryParse(icon.SceneObject.Name.Replace("Icon_", ""), out var slot))
            {
                rivalSkillIconList[slot] = icon;
            }
        }

        SetButtonListener(rivalSkillInfoModalButton, OnRivalSkillInfoModalButton);
        SetText(dropItemText, LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_REWARD_TITLE"));
        Array.ForEach(buttonStartBattles, button => button.SetText(LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_STARTBUTTON")));
        buttonSkip.SetText(LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_SKIPBUTTON"));
        buttonSkipVip.SetText(LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_SKIPBUTTON"));
    }

    private void Initialize_Tolbar()
    {
        // Tells the page listeners too, so those added before Initialize hear of page 1 at this
        // point.
        SetPageState(SelectPageState.Page1);
        // Made once and kept when the dialog is initialized again.
        assetLoader ??= new RhythmGame.Common.AssetLoader();
        InitializeQuickClearView();
        foreach (var button in buttonNextPages)
        {
            SetText(button.GetComponentInChildren<Label>(), LocalizeManager.Get("QUEST_BATTLE_PREPARE"));
            SetButtonListener(button, OnNextPageButton);
        }

        canvasGroupButtonNext.BlocksRaycasts = true;
        SetButtonInteractable(buttonBg, false);
        SetButtonListener(buttonBgAdd, () => BattlePrepareModalSetting.CloseBattlePrepareModal(true, false, false));
        SetButtonListener(buttonBack, () => BattlePrepareModalSetting.CloseBattlePrepareModal(false, false, false));
        // The extra background button is active only on page 2: OnNextPageButton shows it and
        // PrevMenu hides it.
        SetActive(buttonBgAdd, false);
        Array.ForEach(apLayoutList, layout => layout.Initialize());
        Array.ForEach(challengeMapApLayoutList, layout => layout.Initialize());
        // The normal and the challenge cost layouts exclude each other: when play counts are
        // checked the challenge ones and the hard root show, otherwise the normal ones.
        Array.ForEach(apLayoutList, layout => SetActive(layout, !isRequireCheckPlayCount));
        Array.ForEach(challengeMapApLayoutList, layout => SetActive(layout, isRequireCheckPlayCount));
        SetActive(rootApLayoutNormal, !isRequireCheckPlayCount);
        SetActive(rootApLayoutHard, isRequireCheckPlayCount);
        SetButtonListener(buttonOption, () => BattlePrepareModalSetting.CreateOptionSettingModal()?.Initialize(() => { }));

        // Shows a recommended power of 0 when the part has no stage record.
        textRequireParamValue.Text = LocalizeManager.FormatPlural("QUEST_RECOMMEND_POWER", masterBattle is { } stage ? GetBorderPowerValue(stage.value_lv2) : 0);
        UpdatePredictScore();
        SetButtonListener(buttonVip, () =>
        {
            // Asked at the press and not at set-up, so a player who becomes a VIP while the dialog
            // is open gets the character choice at the next press.
            if (UserManager.IsVipUser())
            {
                OpenSelectVipCharaModal();
            }
            else
            {
                Modal.ModalManager.OpenVip();
            }
        });
        UpdateVipCharacterButton();
        SetButtonListener(buttonCostumeChange, () => StartRoutine(CreateCostumeChangeModalAsync()));
        SetText(textCostumeChangeButton, LocalizeManager.Get("QUEST_CHANGE_COSTUME_BUTTON"));
        ShowMusic();
        ShowSupportItems();
        ShowClearRecord();
        RestartRewardList();
        InitializeQuickClearView();
        Array.ForEach(textClearRanks, text => SetText(text, LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_SKIPRANK")));
    }
}
