/*
 * Lets the player choose how much week AP to buy with gems, and sends the purchase. Settings works
 * out the price and the highest amount, and OnChangeRecoverAp only displays them, so Settings has
 * to run first whenever gems, AP or the campaign may have changed. Beside the buttons,
 * CampaignProc waits for a campaign to begin and end, and refreshes price and look at both
 * moments. Confirming leads through the shortage shop if gems are missing, then sends the request,
 * informs the opener through OnRecover and closes.
 */
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneWeekQuest.Header;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.SceneWeekQuest;

/// <summary>Buys week AP back with gems, one at a price; a recovery campaign lowers the price and counts down its end.</summary>
public sealed class WeekQuestChallengeModal : SpendingModal
{
    [Bound] private WeekAp? headerWeekAp;
    [Bound] private Label? textNeedGemPointTitle;
    [Bound] private Label? textNeedGemPointNum;
    [Bound] private Label? textExplanation;
    [Bound] private Label? textRecoverApNum;
    [Bound] private Modal.Button? buttonClose;
    [Bound] private TextButton? buttonPlay;
    [Bound] private TextButton? buttonArrowR;
    [Bound] private TextButton? buttonArrowL;
    [Bound] private SceneObject? goCampaignRoot;
    [Bound] private Label? textCampaignTitle;
    [Bound] private Label? textCampaignTime;
    [Bound] private SceneObject? goNumberCampaign;
    [Bound] private Label? textCampaignNeedGemPointOrigin;
    [Bound] private Label? textCampaignNeedGemPointDiscount;
    [Bound] private SceneObject[] goCampaignObjs = [];

    /// <summary>
    /// Set by the opener before Open; the shortage shop receives it as its root.
    /// </summary>
    public Transform? transShortageRoot;

    /// <summary>
    /// Starts at 1 even when nothing can be bought, so the dialog still shows the price of one.
    /// </summary>
    private int currentRecoverAp = 1;
    private int needGemPointByAp;
    private int maxRecoverableAp;
    private Routine? coCountdown;

    public Action? OnRecover { get; set; }

    /// <summary>
    /// Worked out anew at each read, so a campaign can begin or end while the dialog is open.
    /// Without map data it is false.
    /// </summary>
    private static bool IsCampaign => WeekQuestMapDataManager.Data?.IsApCampaign(GameTimer.Now) ?? false;

    public override IEnumerator Open()
    {
        Settings();
        currentRecoverAp = 1;
        OnChangeRecoverAp();
        var map = WeekQuestMapDataManager.Data;
        if (headerWeekAp != null)
        {
            headerWeekAp.Init(map?.week_ap ?? 0);
            headerWeekAp.IsDisplayPlus = false;
        }

        // Disabled without a map or when AP is already full. A lack of gems leaves it enabled,
        // because _OnPlay then offers the shop.
        buttonPlay?.SetButtonInteractable(map is not null && map.week_ap != map.max_week_ap);
        // Not awaited: it lasts as long as the campaign and would hold up the opening.
        StartRoutine(CampaignProc());
        yield return base.Open();
        // The listeners are attached once the base opening has finished, so these buttons do not
        // act before then.
        buttonArrowL?.SetButtonListener(OnArrowL);
        buttonArrowR?.SetButtonListener(OnArrowR);
        buttonPlay?.SetButtonListener(OnTapPlay);
        buttonClose?.SetButtonListener(OnClose, bOneShot: true);
        BackButtonManager.SetBackAction(OnClose);
        buttonBg?.Init("", OnClose, bOneShot: true);
    }

    public void Settings()
    {
        needGemPointByAp = WeekQuestTime.SettingOrOne(ServerSettingType.WeekApRecoveryHc);
        if (IsCampaign)
        {
            // The null-forgiving mark holds because IsCampaign is true only when Data exists.
            needGemPointByAp = WeekQuestMapDataManager.Data!.week_ap_recovery_cost;
        }

        // Keeps the division below from dividing by zero if a campaign sets the cost to 0.
        needGemPointByAp = Math.Max(needGemPointByAp, 1);
        var map = WeekQuestMapDataManager.Data;
        // The smaller of what the gems pay for and what AP has room for. With 250 gems at 100 each
        // and 3 of 10 AP, that is min(2, 7) = 2. Without a map it is 0.
        maxRecoverableAp = Math.Min(ItemDataManager.GemCardTotalCount / needGemPointByAp, (map?.max_week_ap ?? 0) - (map?.week_ap ?? 0));
    }

    public void OnChangeRecoverAp()
    {
        // With a highest amount of 0 and a current amount of 1, both arrows are off.
        buttonArrowL?.IsEnable = currentRecoverAp > 1;
        buttonArrowR?.IsEnable = currentRecoverAp < maxRecoverableAp;
        // Widened to long before multiplying, so a large amount cannot overflow int.
        var price = (long)currentRecoverAp * needGemPointByAp;
        var isShort = ItemDataManager.GemCardTotalCount < price;
        SetText(textNeedGemPointNum, Paint($"{price:#,0}", isShort));
        SetText(textRecoverApNum, $"{currentRecoverAp:#,0}");
        // The normal price for the same amount, shown beside the campaign price: 3 AP at 100
        // normally and 50 in the campaign give 300 and 150. Both turn red by the campaign price,
        // the one that is charged.
        SetText(textCampaignNeedGemPointOrigin, Paint($"{(long)WeekQuestTime.SettingOrOne(ServerSettingType.WeekApRecoveryHc) * currentRecoverAp:#,0}", isShort));
        SetText(textCampaignNeedGemPointDiscount, Paint($"{price:#,0}", isShort));
    }

    public void OnArrowL()
    {
        currentRecoverAp = Math.Max(1, currentRecoverAp - 1);
        OnChangeRecoverAp();
    }

    public void OnArrowR()
    {
        currentRecoverAp = Math.Min(maxRecoverableAp, currentRecoverAp + 1);
        OnChangeRecoverAp();
    }

    public void OnTapPlay() => StartRoutine(_OnPlay());

    public void VisibleCampaignObj(bool flag) => Array.ForEach(goCampaignObjs, item => SetActive(item, flag));

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNeedGemPointTitle, LocalizeManager.Get("WEEKQUEST_CHALLENGEMODAL_NEEDPOINT"));
        SetText(textExplanation, LocalizeManager.Get("WEEKQUEST_CHALLENGEMODAL_EXPLANATION"));
        SetText(buttonClose?.Text, LocalizeManager.Get("WEEKQUEST_CHALLENGEMODAL_BUTTON_NO"));
        buttonPlay?.SetText(LocalizeManager.Get("WEEKQUEST_CHALLENGEMODAL_BUTTON_YES"));
        SetText(textCampaignTitle, LocalizeManager.Get("WEEKQUEST_CHALLENGEMODAL_CAMPAIGN_TITLE"));
        buttonClose?.SeId = SeId.Invalid;
    }

    private IEnumerator _OnPlay()
    {
        // Price and total are fixed at the tap, to be compared again after the shop.
        var price = needGemPointByAp;
        var due = (long)price * currentRecoverAp;
        if (ItemDataManager.GemCardTotalCount < due)
        {
            var cancelled = false;
            // Asks only for the missing part: 300 due with 120 held gives 180.
            yield return ShopShortageController.ShortageProc(
                (int)(due - ItemDataManager.GemCardTotalCount), (int)ItemType.GemCard, null, () => cancelled = true, null, false, transShortageRoot, false);
            Settings();
            OnChangeRecoverAp();
            // Stops if the player cancelled, still has too few gems, or the price changed
            // meanwhile. In the last case the new price is already on display and needs a new tap.
            if (cancelled || ItemDataManager.GemCardTotalCount < due || needGemPointByAp != price)
            {
                yield break;
            }
        }

        LoadingManager.SetSimpleLoading(true, false, true, false);
        yield return new WeekQuestResetCount { post_data = { quantity = currentRecoverAp } }.Send(QueueType.Sync);
        LoadingManager.SetSimpleLoading(false, false, true, false);
        OnRecover?.Invoke();
        // SpendingModal.Close does not itself remove the back key's handler as OnClose does, so it
        // is removed here.
        BackButtonManager.DelBackAction(OnClose);
        yield return Close();
    }

    /// <summary>
    /// Follows one campaign per opening: plain look, wait for the start, campaign look with
    /// countdown, wait for the end, plain look again. Settings runs at both changes because price
    /// and highest amount depend on the campaign.
    /// </summary>
    private IEnumerator CampaignProc()
    {
        SetCampaignLook(false);
        yield return new WaitWhile(() => !IsCampaign);
        Settings();
        OnChangeRecoverAp();
        SetCampaignLook(true);
        coCountdown = StartRoutine(Countdown());
        yield return new WaitWhile(() => IsCampaign);
        StopRoutine(coCountdown);
        Settings();
        OnChangeRecoverAp();
        SetCampaignLook(false);
    }

    private void SetCampaignLook(bool on)
    {
        VisibleCampaignObj(on);
        // The plain price and the campaign's pair of prices take turns, so just one of them is
        // shown.
        SetActive(textNeedGemPointNum, !on);
        SetActive(goCampaignRoot, on);
        SetActive(goNumberCampaign, on);
    }

    private IEnumerator Countdown()
    {
        while (WeekQuestMapDataManager.Data is { } map && IsCampaign)
        {
            // A campaign without a closing time hides the time label and ends the countdown, while
            // the campaign look stays.
            if (!ServerDate.IsSet(map.week_ap_recovery_close))
            {
                SetActive(textCampaignTime, false);
                yield break;
            }

            SetText(textCampaignTime, WeekQuestTime.Left(
                map.WeekApRecoveryClose - GameTimer.Now, "WEEKQUEST_CHALLENGEMODAL_CAMPAIGN_DAYS", "WEEKQUEST_CHALLENGEMODAL_CAMPAIGN_TIMES", isPluralDays: true));
            yield return null;
        }
    }
}
