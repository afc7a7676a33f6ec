/*
 * Runs the dialog that offers an ad in return for AP or for more battle tries. Initialize fills in
 * the texts, plays the opening animation and only then connects the buttons. The play button leads
 * through OnPlayAdButton to PlayAd, which asks the age question, shows the ad, counts the view
 * down locally, sends the reward request and destroys the dialog. A declined question or a failed
 * ad goes through GiveBack instead, which restores the dialog. EventSystemInstance.Enabled is
 * state shared with the rest of the screen: Closing and PlayAd switch input off, and DestroyModal
 * or GiveBack has to switch it on again.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util;
using MIRLAK.Util.Ad.Placement;
using AdRequireType = MIRLAK.SceneQuest.UI.AdModalButtonControlUI.AdRequireType;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Says what an ad gives, plays it, and asks the server for the reward.</summary>
public sealed class AdShowModalUI : UIBase
{
    /// <summary>
    /// Hours run from 00 to 23, and zzz adds the offset from UTC, such as +09:00.
    /// </summary>
    private const string ViewTimeFormat = "yyyy-MM-dd HH:mm:ss zzz";

    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private ModalBlur? modalBlur;
    [Bound] private PushButton backGroundButton = null!;
    [Bound] private PushButton closeButton = null!;
    [Bound] private PushButton playButton = null!;
    [Bound] private Label closeButtonText = null!;
    [Bound] private Label playButtonText = null!;
    [Bound] private Label sentenceText = null!;
    [Bound] private Label changeTitleText = null!;
    [Bound] private Label changeBeforeText = null!;
    [Bound] private Label changeAfterText = null!;
    [Bound] private SceneObject iconItemImage = null!;
    [Bound] private Label haveShowNumText = null!;
    [Bound] private AnimationInOut? anim;

    private Kind kind;
    private int haveShowAdCount;
    private int maxShowAdCount;
    private Action? showedAd;
    private AdRequireType adRequireType;
    private int partID;
    /// <summary>
    /// Set from the tap on the play button until GiveBack, so that a second tap cannot start a
    /// second PlayAd. After a rewarded ad it stays set, since the dialog is destroyed.
    /// </summary>
    private bool isNowShowAd;
    /// <summary>
    /// Turns true only when Initialize has run to its end, after the opening animation. OnDestroy
    /// reads it to tell whether the tap blocker is still to be released.
    /// </summary>
    private bool isSetUp;
    private PhoneUIManager.RenderType prevRenderTypeByOpenModal = PhoneUIManager.RenderType.Invalid;

    public IEnumerator Initialize(AdRequireType adRequireType, Kind kind, int haveShowAdCount, int maxShowAdCount, Action? showedAd, int maxChallengeNum, int partID)
    {
        // The back key is connected before the opening animation and the buttons after it, so
        // closeAction can run while the dialog is still coming in.
        BackButtonManager.SetBackAction(closeAction);
        if (PhoneUIManager.Instance is { } phone)
        {
            // The old render type must be read before it is overwritten, because DestroyModal puts
            // it back.
            prevRenderTypeByOpenModal = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        isNowShowAd = false;
        (this.adRequireType, this.kind, this.haveShowAdCount, this.maxShowAdCount, this.showedAd, this.partID) =
            (adRequireType, kind, haveShowAdCount, maxShowAdCount, showedAd, partID);
        // SetAllText reads adRequireType and the two ad counts from the fields, so it has to
        // follow their assignment.
        SetAllText(maxChallengeNum);
        SetActive(iconItemImage, adRequireType == AdRequireType.AP);
        if (anim != null)
        {
            yield return anim.In();
        }

        SetButtonListener(closeButton, OnCloseButton);
        SetButtonListener(backGroundButton, OnCloseButton);
        SetButtonListener(playButton, OnPlayAdButton);
        BattlePrepareModalSetting.SetActiveBlockTap(false);
        isSetUp = true;
    }

    public void OnPlayAdButton()
    {
        if (isNowShowAd)
        {
            return;
        }

        isNowShowAd = true;
        if (canvasGroup is not null)
        {
            // The dialog turns invisible and untouchable but is not destroyed, so GiveBack can
            // bring it back as it was.
            canvasGroup.Alpha = 0;
            canvasGroup.BlocksRaycasts = canvasGroup.Interactable = false;
            modalBlur?.Enabled = false;
        }

        StartRoutine(PlayAd());
    }

    public void OnCloseButton() => StartRoutine(Closing());

    public void closeAction() => StartRoutine(CloseModal());

    /// <summary>
    /// Input goes off before the closing animation starts, and DestroyModal, at the end of
    /// CloseModal, turns it on again.
    /// </summary>
    private IEnumerator Closing()
    {
        EventSystemInstance.Enabled = false;
        yield return CloseModal();
    }

    public IEnumerator CloseModal()
    {
        if (anim != null)
        {
            yield return anim.Out();
        }

        DestroyModal();
    }

    /// <summary>
    /// Both CloseModal and a rewarded PlayAd end here; PlayAd skips the closing animation. Input
    /// and the phone's render type are given back here, so a new way of closing has to pass through
    /// this method too.
    /// </summary>
    public void DestroyModal()
    {
        Destroy(SceneObject);
        EventSystemInstance.Enabled = true;
        PhoneUIManager.Instance?.CurrentRenderType = prevRenderTypeByOpenModal;
    }

    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    protected override void OnDestroy()
    {
        // Closed by the back key while it came in, it releases the preparation's tap blocker as its set-up would have.
        if (!isSetUp)
        {
            BattlePrepareModalSetting.SetActiveBlockTap(false);
        }

        base.OnDestroy();
    }

    private static int ApTotal => ItemDataManager.GetAp()?.Data.TotalCount ?? 0;

    /// <summary>
    /// Groups the digits, so 1234 becomes 1,234 where the culture groups with commas; the final 0
    /// in the format keeps zero visible as "0".
    /// </summary>
    private static string Number(int value) => $"{value:#,0}";

    private void SetAllText(int maxChallengeNum)
    {
        var isAp = adRequireType == AdRequireType.AP;
        sentenceText.Text = LocalizeManager.Get(isAp ? "QUEST_AD_MODAL_MAIN_TEXT_AP" : "QUEST_AD_MODAL_MAIN_TEXT_BATTLE_COUNT");
        // This text does not go through string.Format, which would turn doubled braces into single
        // ones, so that is done by hand.
        changeTitleText.Text = LocalizeManager.Get(isAp ? "QUEST_AD_MODAL_CHANGE_TEXT_AP_TITLE" : "QUEST_AD_MODAL_CHANGE_TEXT_BATTLE_COUNT_TITLE").Replace("{{", "{").Replace("}}", "}");
        var playsByAd = ServerSettingManager.GetValue(ServerSettingType.PlayCountByAd);
        changeBeforeText.Text = Number(isAp ? ApTotal : 0);
        // For AP, a total of 30 and a setting of 50 show 30 before and 80 after. For battle tries
        // the left side is 0 and the right side is PlayCountByAd, where 0 means a full refill:
        // with maxChallengeNum 3, a setting of 0 shows 3 and a setting of 1 shows 1.
        changeAfterText.Text = Number(isAp ? ApTotal + ServerSettingManager.GetValue(ServerSettingType.ApCountByAd) : playsByAd == 0 ? maxChallengeNum : playsByAd);
        closeButtonText.Text = LocalizeManager.Get("QUEST_MODAL_CLOSE");
        playButtonText.Text = LocalizeManager.Get("QUEST_AD_MODAL_PLAY_BUTTON");
        haveShowNumText.Text = string.Format(LocalizeManager.Get("QUEST_AD_MODAL_HAVE_SHOW_COUNT"), Number(haveShowAdCount), Number(maxShowAdCount));
    }

    private IEnumerator PlayAd()
    {
        EventSystemInstance.Enabled = false;
        var isAnswered = false;
        // isAnswered starts false and only the callback can change it, so a question that closes
        // without calling back counts as declined.
        yield return DMA.ShowUserAgeRestrictedModal(answer => isAnswered = answer);
        if (!isAnswered)
        {
            GiveBack();
            yield break;
        }

        // The source is picked once and kept, so the one that was suspended is also the one
        // resumed, after a failed ad as well as after the reward.
        var music = CueSoundManager.RhythmGameBGM.IsPlaying() ? CueSoundManager.RhythmGameBGM : (SoundSource)CueSoundManager.BGM;
        music.Suspend();
        yield return Util.Ad.Placement.Manager.Show(kind);
        yield return null;
        // The safe area is measured and applied again a frame after the ad ends and before its
        // outcome is checked, so this happens after a failed ad too.
        SafeAreaBounds.SetSafeAreaCache();
        SafeAreaBounds.ApplyAllSafeArea();
        if (!Util.Ad.Placement.Manager.IsLastContentSucceed)
        {
            Util.Ad.Event.Manager.CrashlyticsLogException(new Exception("[AdShowModalUI.PlayAd] Ad Show Failed"));
            GiveBack();
            music.Resume();
            yield break;
        }

        Util.Ad.Event.Manager.CrashlyticsLog("[AdShowModalUI.PlayAd] Ad Show Success");
        // The reward request waits until no QuestGetChapter request is left in the queue, with the
        // loading sign up meanwhile.
        if (NetworkManager.ExistQueue<QuestGetChapter>())
        {
            LoadingManager.SetSimpleLoading(true);
            yield return new WaitWhile(NetworkManager.ExistQueue<QuestGetChapter>);
            LoadingManager.SetSimpleLoading(false);
        }

        // Must be read before CountDown, which overwrites adViewStartTime with the present time;
        // the server is sent the time of the view before this one.
        var previousViewTime = SceneQuest.Option.adViewStartTime.ToString(ViewTimeFormat);
        CountDown();
        yield return adRequireType == AdRequireType.AP
            ? ApiManager.QuestRecoveryApByAd(previousViewTime, haveShowAdCount, maxShowAdCount)
            : ApiManager.QuestResetBattleCount(partID, (int)ResetCostType.Ad, previousViewTime, haveShowAdCount, maxShowAdCount, 1);
        showedAd?.Invoke();
        ToastCommonManager.SetToastCommon(LocalizeManager.Get(adRequireType == AdRequireType.AP ? "QUEST_AD_SHOW_AP_RECOVER" : "QUEST_AD_SHOW_BATTLE_COUNT_RECOVER"));
        DestroyModal();
        music.Resume();
    }

    /// <summary>A dismissed question or an ad cut short costs nothing. The dialog comes back, so the player can try again or close it.</summary>
    private void GiveBack()
    {
        // Undoes what OnPlayAdButton and PlayAd switched off, except the music, which the caller
        // resumes itself if it had suspended it.
        EventSystemInstance.Enabled = true;
        isNowShowAd = false;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1;
            canvasGroup.BlocksRaycasts = canvasGroup.Interactable = true;
            modalBlur?.Enabled = true;
        }
    }

    private void CountDown()
    {
        // Without ad data nothing is counted, and adViewStartTime keeps its old value as well.
        if (AdDataManager.Get() is not { } ad)
        {
            return;
        }

        if (adRequireType == AdRequireType.AP)
        {
            // The count stops at zero: 1 becomes 0, and 0 stays 0. AP ads and battle try ads are
            // counted apart.
            ad.count = Math.Max(ad.count - 1, 0);
        }
        else
        {
            ad.battle_count = Math.Max(ad.battle_count - 1, 0);
        }

        SceneQuest.Option.adViewStartTime = GameTimer.Now;
        AdDataManager.Set(ad);
    }
}
