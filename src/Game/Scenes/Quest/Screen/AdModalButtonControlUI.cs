using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Util.Ad.Placement;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Offers stamina or fresh attempts for watching an advertisement, while today's views last and an ad is ready.</summary>
public sealed class AdModalButtonControlUI : UIBase
{
    private const int UnlimitedCounts = 999;

    [Bound] private SceneObject adShowModalTemplate = null!;
    [Bound] private CanvasGroup? canvasGroup_AP;
    [Bound] private PushButton? button_AP;
    [Bound] private CanvasGroup? canvasGroup_BattleCount;
    [Bound] private PushButton? button_BattleCount;
    [Bound] private CanvasGroup? canvasGroup_BattleCount2;
    [Bound] private PushButton? button_BattleCount2;

    private AdRequireType adRequireType;
    private Kind kind;
    private int partID = -1;
    private int maxChallengeNum = -1;
    private Action? showedAdEvent_AP;
    private Action? showAdEvent_BattleCount;
    private Action? onClickBtn;
    private bool isFromQuestMap;
    private bool isRequireCheckPlayCount;
    private bool isNowCreateAdModal;
    private IEnumerator? coAdReady;

    /// <summary>What an ad of this block gives.</summary>
    public enum AdRequireType
    {
        AP = 0,
        BattleCount = 1,
    }

    /// <summary>Resets the views left to the daily allowance once the Japanese date has moved on since the last ad.</summary>
    public static void UpdateHaveShowAdCount()
    {
        if (AdDataManager.Get() is not { } ad || !SceneQuest.Option.IsNextDayFromDate(SceneQuest.Option.adViewStartTime))
        {
            return;
        }

        if (ServerSettingManager.Get(ServerSettingType.AdDailyCount) is { } daily)
        {
            ad.count = daily.value;
        }

        if (ServerSettingManager.Get(ServerSettingType.BattleDairyCount) is { } battleDaily)
        {
            ad.battle_count = battleDaily.value;
        }

        AdDataManager.Set(ad);
    }

    public static Kind KindOf(AdRequireType type) => type == AdRequireType.AP ? Kind.ApRecovery : Kind.ChallengeRecovery;

    public void Initialize(
        AdRequireType adRequireType, Action? showedAdEvent_AP, Action? showAdEvent_BattleCount, int partID, int maxChallengeNum, Action? onClickBtn,
        bool isFromQuestMap, bool isRequireCheckPlayCount)
    {
        (this.adRequireType, this.showedAdEvent_AP, this.showAdEvent_BattleCount) = (adRequireType, showedAdEvent_AP, showAdEvent_BattleCount);
        (this.partID, this.maxChallengeNum, this.onClickBtn) = (partID, maxChallengeNum, onClickBtn);
        (this.isFromQuestMap, this.isRequireCheckPlayCount, isNowCreateAdModal) = (isFromQuestMap, isRequireCheckPlayCount, false);
        foreach (var button in new[] { button_AP, button_BattleCount, button_BattleCount2 })
        {
            SetButtonListener(button, OnButton);
        }

        SetActiveAllObj();
    }

    public void SetActiveAllObj()
    {
        UpdateHaveShowAdCount();
        var ad = AdDataManager.Get();
        var (count, battleCount) = (ad?.count ?? 0, ad?.battle_count ?? 0);
        SetAPCanvasGroup(false);
        SetBattleAllCanvasGroup(false);
        if (count == 0 && battleCount == 0)
        {
            return;
        }

        var isBattleShown = false;
        if (!isFromQuestMap && isRequireCheckPlayCount && battleCount > 0 && GetBattleCount() == 0)
        {
            adRequireType = AdRequireType.BattleCount;
            SetBattleAllCanvasGroup(true);
            isBattleShown = true;
        }

        var threshold = ServerSettingManager.Get(ServerSettingType.AdThresholdAd)?.value ?? -1;
        if (!isBattleShown && count > 0 && (ItemDataManager.GetAp()?.Data.TotalCount ?? 0) < threshold)
        {
            adRequireType = AdRequireType.AP;
            SetAPCanvasGroup(true);
        }

        kind = KindOf(adRequireType);
        if (RewardedAdManager.IsLoadSucceedVideo(kind))
        {
            return;
        }

        SetAPCanvasGroup(false);
        SetBattleAllCanvasGroup(false);
        if (coAdReady is not null)
        {
            StopRoutine(coAdReady);
        }

        coAdReady = WaitAdReady();
        StartRoutine(coAdReady);
    }

    public void SetAPCanvasGroup(bool isActive)
    {
        if (canvasGroup_AP is null)
        {
            return;
        }

        var isShown = isActive && adRequireType == AdRequireType.AP;
        canvasGroup_AP.Alpha = isShown ? 1 : 0;
        canvasGroup_AP.BlocksRaycasts = canvasGroup_AP.Interactable = isShown;
    }

    public void SetBattleAllCanvasGroup(bool isActive)
    {
        var isShown = isActive && adRequireType == AdRequireType.BattleCount;
        foreach (var group in new[] { canvasGroup_BattleCount, canvasGroup_BattleCount2 })
        {
            if (group is not null)
            {
                SetActive(group, isShown);
                group.BlocksRaycasts = group.Interactable = isShown;
            }
        }
    }

    /// <summary>The part's attempts left today; a part that was never played has more than any limit.</summary>
    public int GetBattleCount() => QuestClearDataManager.GetNowModeClearInfo(partID) is { } progress
        ? progress.add_play_count + Math.Max(0, maxChallengeNum - progress.play_count)
        : UnlimitedCounts;

    public void OnButton()
    {
        if (isNowCreateAdModal)
        {
            return;
        }

        isNowCreateAdModal = true;
        StartRoutine(CreateAdModal());
    }

    // The buttons show once the kind's ad has loaded; one that failed to load leaves them hidden, rather than offer a failing ad.
    private IEnumerator WaitAdReady()
    {
        var (answered, isReady) = (false, false);
        RewardedAdManager.RequestAdsIfNeed();
        RewardedAdManager.WhenLoaded(kind, ready => (answered, isReady) = (true, ready));
        yield return new WaitUntil(() => answered);
        coAdReady = null;
        if (isReady)
        {
            SetActiveAllObj();
        }
    }

    // Stopped while the dialog comes in, with this block's dialog or scene, it takes presses again.
    private IEnumerator CreateAdModal()
    {
        EventSystemInstance.Enabled = false;
        try
        {
            var dialog = Instantiate<AdShowModalUI>(adShowModalTemplate);
            if (dialog is not null)
            {
                onClickBtn?.Invoke();
                var ad = AdDataManager.Get();
                var isAp = adRequireType == AdRequireType.AP;
                var haveShowAdCount = isAp ? ad?.count ?? 0 : ad?.battle_count ?? 0;
                var maxShowAdCount = ServerSettingManager.Get(isAp ? ServerSettingType.AdDailyCount : ServerSettingType.BattleDairyCount)?.value ?? 0;
                var type = adRequireType;
                // Run on the dialog: one closed by the back key while it comes in cuts its clip short, and ends the wait as it goes.
                yield return dialog.StartRoutine(dialog.Initialize(adRequireType, kind, haveShowAdCount, maxShowAdCount, () =>
                {
                    (type == AdRequireType.BattleCount ? showAdEvent_BattleCount : showedAdEvent_AP)?.Invoke();
                    SetActiveAllObj();
                }, maxChallengeNum, partID));
            }

            // A dialog that could not be made must not leave the screen dead to touch.
            EventSystemInstance.Enabled = true;
        }
        finally
        {
            isNowCreateAdModal = false;
        }
    }
}
