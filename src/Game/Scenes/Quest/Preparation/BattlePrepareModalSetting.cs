/*
 * Runs the life of the battle preparation dialog, from creation to destruction, and gives other
 * code a static way to reach it. Static calls look the dialog up through Modal and do nothing, or
 * answer null or false, when it is absent. Opening and closing are routines on the singleton: each
 * turns input off first, waits for the dialog's animation, then settles input, the back key and
 * the quest UI. battlePrepareModalUI is set while opening and cleared in OnFinish, which runs once
 * the closing animation has ended. skipCleared, set from outside while the dialog is up, decides
 * whether closing also plays the map's part openings.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using Map = MIRLAK.SceneQuest.Coma.ComaDataManager;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens and closes the dialog in which a battle is prepared. There is never more than one.</summary>
public sealed partial class BattlePrepareModalSetting : BehaviourSingleton<BattlePrepareModalSetting>
{
    [Bound] private Transform battlePrepareModalParent = null!;
    [Bound("Quest/Modal_Prepare")] private SceneObject modalTemplate = null!;
    [Bound("Quest/Modal_OptionSetting")] private SceneObject optionSettingModalTemplate = null!;
    [Bound] private PushButton? closeInfoButton;

    private BattlePrepareModalUI? battlePrepareModalUI;
    /// <summary>
    /// Cleared at the end of every completed opening and read by CloseModal, so only a value set in
    /// between has an effect.
    /// </summary>
    private bool skipCleared;
    private bool isCreateCardInfoModal;

    public static bool CreatedModal => IsExistBattlePrepareModal();

    public static bool IsCreateCardInfoModal { set => Instance.isCreateCardInfoModal = value; }

    public static bool IsSkipCleared { set => Instance.skipCleared = value; }

    /// <summary>
    /// Checks that the singleton exists before reading it, so asking without one answers false.
    /// </summary>
    internal static bool HasCardInfoModalBeenCreated => IsExistInstance && Instance.isCreateCardInfoModal;

    /// <summary>
    /// The pattern rules out a bare null reference; the further != null also honours an equality
    /// operator that counts a destroyed object as null. Read it afresh after each yield, because
    /// the dialog may have gone meanwhile.
    /// </summary>
    private static BattlePrepareModalUI? Modal => IsExistInstance && Instance.battlePrepareModalUI is { } open && open != null ? open : null;

    /// <summary>
    /// Key under which the back handler is registered and later removed; both sides must use this
    /// same value.
    /// </summary>
    private int HostId => Math.Abs(SceneObject.InstanceId);

    public static bool IsExistBattlePrepareModal() => Modal != null;

    /// <summary>Closes the dialog by force, and tells whether there was one.</summary>
    public static bool CloseIfOpen()
    {
        // Taken before the close starts, so the answer describes the state at the call. True means
        // that closing has begun: the dialog itself stays until its closing animation ends.
        var wasOpen = Modal != null;
        CloseBattlePrepareModal(true, false, false);
        return wasOpen;
    }

    public static IEnumerator CreateBattlePrepareModal(int partID, bool secondPage) => Instance._CreateBattlePrepareModal(partID, secondPage);

    /// <summary>Unless forced, the team page only turns back to the stage page.</summary>
    public static void CloseBattlePrepareModal(bool closeForce, bool bSuggestion, bool bSkip)
    {
        // With closeForce the || stops early and PrevMenu is not called, so no page is turned.
        // Otherwise PrevMenu does the turning, and only its true result lets the close go on.
        if (Modal is { } modal && (closeForce || modal.PrevMenu()))
        {
            // Input stays off through the animation and any map openings; CloseModal turns it on
            // again at its end, unless bSkip is set.
            EventSystemInstance.Enabled = false;
            Instance.StartRoutine(Instance.CloseModal(bSuggestion, bSkip));
        }
    }

    public static void SetActiveBlockTap(bool active) => Modal?.SetActiveBlockTap(active);

    /// <summary>
    /// Without a dialog the flag is dropped rather than kept for the next one, and the matching
    /// getter answers false. The other flag pairs below work the same way.
    /// </summary>
    public static void SetIsNowTeamChange(bool flag) => Modal?.IsNowTeamChange = flag;

    public static bool GetIsNowTeamChange() => Modal?.IsNowTeamChange ?? false;

    public static void SetIsOpenCardInfoModal(bool flag) => Modal?.IsOpenCardInfoModal = flag;

    public static bool GetIsOpenCardInfoModal() => Modal?.IsOpenCardInfoModal ?? false;

    public static void SetIsOpenCyalumeSelectModal(bool flag) => Modal?.IsOpenCyalumeSelectModal = flag;

    public static bool GetIsOpenCyalumeSelectModal() => Modal?.IsOpenCyalumeSelectModal ?? false;

    public static void ChangeWindow(int dir) => Modal?.ChangeWindow(dir);

    public static Network.Response.Team.List? GetRecommendedTeamData_origin() => Modal?.RecommendedTeamData_origin;

    public static void OnUnitSettingsButton(int selectCardType, int selectCardNum) => Modal?.OnUnitSettingsButton(selectCardType, selectCardNum);

    public static void UpdateDropItemHaveNum() => Modal?.UpdateDropItemHaveNum();

    public static void SetActiveAdModalButtonUI() => Modal?.SetActiveAdModalButtonUI();

    public static void SetActiveCostumeChangeModal(bool active) => Modal?.SetActiveCostumeChangeModal(active);

    /// <summary>
    /// Ends at once when no dialog is open, so a caller can yield on it without checking first.
    /// </summary>
    public static IEnumerator UpdateCostumeChangeModalAsync()
    {
        if (Modal is { } modal)
        {
            yield return modal.UpdateCostumeModalAsync();
        }
    }

    public static void SetPrepareBGM()
    {
        if (Modal is not { } modal)
        {
            return;
        }

        // Music that already counts as playing is resumed instead of being loaded again. Otherwise
        // the dialog's sample is loaded in a routine that the singleton hosts, not the dialog.
        if (CueSoundManager.RhythmGameBGM.IsPlaying())
        {
            CueSoundManager.Resume();
        }
        else
        {
            Instance.StartRoutine(modal.LoadSampleBGM());
        }
    }

    /// <summary>
    /// Without a dialog the caller's texture keeps the value it came in with.
    /// </summary>
    public static void GetCyalumeTex(ref Texture? texture, string itemCode) => Modal?.GetCyalumeTex(ref texture, itemCode);

    /// <summary>
    /// Needs only the singleton, not an open preparation dialog, and puts the new dialog under the
    /// same parent.
    /// </summary>
    public static OptionSettingModal? CreateOptionSettingModal() =>
        IsExistInstance ? Instantiate<OptionSettingModal>(Instance.optionSettingModalTemplate, Instance.battlePrepareModalParent) : null;

    internal static void OnBackKey() => CloseBattlePrepareModal(false, false, false);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeInfoButton?.Clicked.AddListener(() =>
        {
            if (Modal != null)
            {
                OnBackKey();
            }
        });
    }

    private static bool IsPrologueAt(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

    /// <summary>
    /// Opens the dialog for a part, or refills the one already open without a new animation, sound
    /// or listener. With secondPage, input stays off until GoNextPage has finished, so the player
    /// cannot act on the stage page in passing.
    /// </summary>
    private IEnumerator _CreateBattlePrepareModal(int partID, bool secondPage)
    {
        // Leaves before input is turned off, so there is nothing to restore here.
        if (modalTemplate == null)
        {
            yield break;
        }

        EventSystemInstance.Enabled = false;
        if (Modal is { } open)
        {
            yield return open.Initialize(partID, null, false);
            EventSystemInstance.Enabled = !secondPage;
        }
        else
        {
            if (Instantiate<BattlePrepareModalUI>(modalTemplate, battlePrepareModalParent) is not { } modal)
            {
                // The lock taken above has to be undone on this early exit, or the player could no
                // longer press anything.
                EventSystemInstance.Enabled = true;
                yield break;
            }

            // Until the dialog has come in, the back key must neither reach the map below nor be taken by the dialog.
            battlePrepareModalUI = modal;
            BackButtonManager.BackStop = true;
            QuestUI.Instance?.SetActiveLauncher(false);
            QuestUI.Instance?.SetAlphaAdModalButtonUI(false);
            var waitsForRewards = IsPrologueAt(TutorialStep.Home4);
            LoadingManager.SetSimpleLoading(true);
            yield return modal.Initialize(partID, null, waitsForRewards);
            // Added after Initialize, so page changes during set-up do not start a tutorial, but
            // before GoNextPage, so that page turn can. A reused dialog skips this line, which
            // keeps the listener from being added twice.
            modal.AddChangedSelectPageAction(OnChangedSelectPage);
            LoadingManager.SetSimpleLoading(false);
            // Not waited for: the textures load while the dialog is coming in.
            StartRoutine(modal.LoadAndCacheCyalumeTexture());
            QuestSoundSystem.PlaySE(SeId.ShowPopup);
            var opening = BattlePrepareModalUI.AnimationType.BattlePrepareModal_01_In;
            // The quest UI is given the length of the opening animation just before it starts, so
            // both can run over the same time.
            QuestUI.Instance?.StartBattlePrepare(modal.GetAnimationTime(opening));
            modal.PlayAnimation(opening, secondPage);
            yield return new WaitWhile(() => modal.IsPlayingAnimation);

            // Asked after the animation, as the step may have moved on. In the two prologue cases
            // this branch does not turn input on itself; it starts the tutorial routine and tells
            // it whether the second page follows. Only the ordinary case sets OnBackKey as the
            // back action.
            if (IsPrologueAt(TutorialStep.Quest1_3))
            {
                BackButtonManager.BackStop = false;
                StartRoutine(Tutorial23_16(secondPage));
            }
            else if (IsPrologueAt(TutorialStep.Home4))
            {
                BackButtonManager.BackStop = false;
                StartRoutine(Tutorial23_21(secondPage));
            }
            else
            {
                EventSystemInstance.Enabled = !secondPage;
                BackButtonManager.SetBackAction(OnBackKey);
            }
        }

        skipCleared = false;
        if (secondPage && Modal is { } shown)
        {
            yield return shown.GoNextPage();
            EventSystemInstance.Enabled = true;
        }
    }

    private void OnChangedSelectPage(BattlePrepareModalUI.SelectPageState state)
    {
        // Tutorials here start only on the second page and only once the prologue stands at its
        // End step.
        if (state != BattlePrepareModalUI.SelectPageState.Page2 || !IsPrologueAt(TutorialStep.End) || Modal is not { } modal)
        {
            return;
        }

        var isVip = UserManager.IsVipUser();
        // At most one tutorial starts per page change, and the skip tutorial comes first. If it is
        // due but EnableSkipBattle is false, a VIP user gets the VipMode tutorial when that is
        // due, others NotVipMode.
        if (TutorialManager.IsTutorial(TutorialType.Skip, TutorialStep.Start) && modal.EnableSkipBattle)
        {
            StartRoutine(TutorialBattleSkip());
        }
        else if (TutorialManager.IsTutorial(isVip ? TutorialType.VipMode : TutorialType.NotVipMode, TutorialStep.Start))
        {
            StartRoutine(TutorialVipMode(isVip));
        }
    }

    private IEnumerator CloseModal(bool bSuggestion, bool bSkip)
    {
        if (Modal is { } modal)
        {
            var closing = BattlePrepareModalUI.AnimationType.BattlePrepareModal_01_Out;
            QuestUI.Instance?.EndBattlePrepare(modal.GetAnimationTime(closing));
            modal.PlayAnimation(closing, false);
            // The null test ends the wait if the dialog is destroyed while its animation plays.
            yield return new WaitWhile(() => modal != null && modal.IsPlayingAnimation);
        }

        // The dialog goes before the openings are played, so it does not cover the map.
        OnFinish();
        if (skipCleared)
        {
            yield return ReplayPartOpenings();
        }

        // bSuggestion leaves the launcher hidden, and bSkip below leaves input off; a caller that
        // passes either takes over that part.
        if (!bSuggestion)
        {
            QuestUI.Instance?.SetActiveLauncher(true);
        }

        QuestUI.Instance?.UpdateAdModalButtonUI();
        if (!bSkip)
        {
            EventSystemInstance.Enabled = true;
        }
    }

    private void OnFinish()
    {
        // A second close routine that arrives late finds no dialog and leaves the quest UI alone.
        if (Modal is not { } modal)
        {
            return;
        }

        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.BACK_APP, true);
        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.BACK_SCREEN, false);
        QuestUI.InitAllSetCyalumesInfo();
        if (SceneManager.IsLoaded(SceneId.SceneQuest))
        {
            QuestUI.Instance?.RemoveOnBackButton(HostId);
        }

        Destroy(modal.SceneObject);
        // Makes Modal answer null from here on, whenever the engine actually removes the object.
        battlePrepareModalUI = null;
    }

    private static IEnumerator ReplayPartOpenings()
    {
        var option = SceneQuest.Option;
        // A missing record fails the pattern just like an uncleared one, so nothing is played.
        if (QuestClearDataManager.GetNowModeClearInfo(option.nowPlayPartID) is not { is_clear: 1 })
        {
            yield break;
        }

        // With the flag set, only PlayAllOpenPart runs. Without it, the next part opens first,
        // then the location mark moves to it, then the secret map toast is made, each waiting for
        // the one before.
        if (option.isClearNowPlayPart)
        {
            yield return Map.PlayAllOpenPart();
        }
        else
        {
            yield return Map.NextPartOpen();
            yield return Map.MoveLocationMarkToNextPart();
            yield return QuestSystem.CreateOpenSecretMapToast(option.nowPlayPartID);
            yield return Map.PlayAllOpenPart();
        }

        // The new chapter notice needs all four: both clear flags false, the NORMAL map, and the
        // chapter's last part. Clearing the last part of a SECRET map, for example, gives none.
        if (!option.isClearNowPlayPart && !option.isClearNowPlayChapter && Map.MapTypeInfo == Network.Response.MasterQuest.MapType.NORMAL
            && MasterQuestDataManager.IsLastPartID(Map.QuestCode, Map.ChapterNum, (int)Map.MapTypeInfo, option.nowPlayPartID))
        {
            option.CreateNoticeOpenNewChapter(null, true);
        }
    }

    private IEnumerator SetBackMenuButtonAsync()
    {
        yield return new WaitForEndOfFrame();
        // Unforced, so on the team page this handler only steps back. OnFinish removes it by the
        // same HostId.
        QuestUI.Instance?.SetOnBackButton(HostId, () => CloseBattlePrepareModal(false, false, false));
    }
}
