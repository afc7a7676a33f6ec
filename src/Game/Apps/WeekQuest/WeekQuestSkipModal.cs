/*
 * Lets the player choose how many times to skip one quest and hands the choice to the opener
 * through OnSkipPlay. Open decides once between the patron layout and the other one; the later
 * steps read isVip to pick their labels, buttons and costs. Settings then derives the costs and
 * the highest count, and OnChangeSkip displays them after each change. The dialog sends no request
 * itself: skipping, going home, AP recovery and the VIP dialog all go through callbacks that the
 * opener sets beforehand.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneWeekQuest.Header;
using MIRLAK.Util.Sound;
using UI;
using WeekQuest = MIRLAK.Network.Response.WeekQuestMap.Week.Location.WeekQuest;

namespace MIRLAK.SceneWeekQuest;

/// <summary>
/// Skips an errand several times at once: each skip costs its week AP, and gems too for a player who is not a patron. It has a layout
/// for patrons and one for the others, each with its own header.
/// </summary>
public sealed class WeekQuestSkipModal : SpendingModal
{
    [Bound] private SceneObject? vipObj;
    [Bound] private SceneObject? notVipObj;
    [Bound] private WeekAp? headerVipWeekAp;
    [Bound] private WeekAp? headerNotVipWeekAp;
    [Bound] private PushButton? headerVipHomeButton;
    [Bound] private PushButton? headerNotVipHomeButton;
    [Bound] private PushButton? headerVipGemPointBuyButton;
    [Bound] private PushButton? headerNotVipGemPointBuyButton;
    [Bound] private PushButton? headerVipApBuyButton;
    [Bound] private PushButton? headerNotVipApBuyButton;
    [Bound] private Label? textVipNeedApTitle;
    [Bound] private Label? textVipNeedApNum;
    [Bound] private Label? textNotVipNeedApTitle;
    [Bound] private Label? textNotVipNeedApNum;
    [Bound] private Label? textNotVipNeedGemPointTitle;
    [Bound] private Label? textNotVipNeedGemPointNum;
    [Bound] private Label? textVipExplanation;
    [Bound] private Label? textNotVipExplanation;
    [Bound] private Label? textVipSkipNum;
    [Bound] private Label? textNotVipSkipNum;
    [Bound] private Modal.Button? buttonVipClose;
    [Bound] private Modal.Button? buttonNotVipClose;
    [Bound] private TextButton? buttonVipPlay;
    [Bound] private TextButton? buttonNotVipPlay;
    [Bound] private TextButton? buttonVipArrowR;
    [Bound] private TextButton? buttonVipArrowL;
    [Bound] private TextButton? buttonNotVipArrowR;
    [Bound] private TextButton? buttonNotVipArrowL;
    [Bound] private PushButton? buttonToVipShop;
    [Bound] private Label? textToVipShop;

    public Transform? transShortageRoot;
    public WeekQuestMap.Week.Location? currentLocation;
    /// <summary>
    /// Supplies the AP cost and the quest id, so it must be set before Open. When null, the cost
    /// and the highest count are 0.
    /// </summary>
    public WeekQuest? currentSelectOrder;

    /// <summary>
    /// Read once in Open, before anything that depends on the layout. Becoming a patron while the
    /// dialog is open does not switch it.
    /// </summary>
    private bool isVip;
    /// <summary>
    /// Gems for one skip. Settings fills it only for players who are not patrons.
    /// </summary>
    private int needSkipPoint;
    private int needSkipAp;
    /// <summary>
    /// Never falls below 1 through the left arrow, even when the highest count is 0.
    /// </summary>
    private int skipCount = 1;
    private int maxSkipCount;

    /// <summary>
    /// Receives the location, the quest id and the number of skips.
    /// </summary>
    public Action<WeekQuestMap.Week.Location?, int, int>? OnSkipPlay { get; set; }

    public Action? OpenModalVip { get; set; }

    public Action? OnHome { get; set; }

    public Action? OnRecoverAp { get; set; }

    private TextButton? ArrowL => isVip ? buttonVipArrowL : buttonNotVipArrowL;

    private TextButton? ArrowR => isVip ? buttonVipArrowR : buttonNotVipArrowR;

    public override IEnumerator Open()
    {
        isVip = UserManager.IsVipUser();
        // Each layout has its own in and out animation, so the right one is chosen before
        // base.Open; if the child is not found, the inherited one stays. The paths must match the
        // names in the prefab exactly.
        anmInOut = Transform.Find(isVip ? "Vip/Anim" : "Not_Vip/Anim")?.GetComponent<EngineUtil.Animation.AnimationInOut>() ?? anmInOut;
        SetActive(vipObj, isVip);
        SetActive(notVipObj, !isVip);
        // Needs isVip, and must come before OnChangeSkip, which only displays what Settings worked
        // out.
        Settings();
        skipCount = 1;
        OnChangeSkip();
        // Both headers are filled although one is hidden, so this step need not know the layout.
        foreach (var counter in new[] { headerVipWeekAp, headerNotVipWeekAp })
        {
            if (counter != null)
            {
                counter.Init(WeekQuestMapDataManager.Data?.week_ap ?? 0);
                counter.ObjType = WeekAp.ObjectType.Sale02;
                counter.IsDisplayPlus = true;
            }
        }

        yield return base.Open();
        // Picks the buttons of the visible layout once, so the wiring below is the same for both.
        var (play, close, home, gems, ap) = isVip
            ? (buttonVipPlay, buttonVipClose, headerVipHomeButton, headerVipGemPointBuyButton, headerVipApBuyButton)
            : (buttonNotVipPlay, buttonNotVipClose, headerNotVipHomeButton, headerNotVipGemPointBuyButton, headerNotVipApBuyButton);
        // Stays tappable with too few gems; OnTapPlay answers that case with a toast.
        play?.SetButtonInteractable(true);
        ArrowL?.SetButtonListener(OnArrowL);
        ArrowR?.SetButtonListener(OnArrowR);
        play?.SetButtonListener(OnTapPlay);
        close?.SetButtonListener(OnClose, bOneShot: true);
        // Only the layout for players who are not patrons leads to the VIP dialog.
        if (!isVip && buttonToVipShop != null)
        {
            buttonToVipShop.Clicked.AddListener(() => OpenModalVip?.Invoke());
        }

        SetButtonListener(home, () => OnHome?.Invoke());
        SetButtonListener(gems, onRecoverGemPoint);
        SetButtonListener(ap, () => OnRecoverAp?.Invoke());
        // The numbers in brackets are part of the child names, and differ between the layouts.
        SetActive(Transform.Find(isVip ? "Vip/SafeArea (1)/Canvas_Phone" : "Not_Vip/SafeArea (1)/Canvas_Phone (1)")?.SceneObject, true);
        BackButtonManager.SetBackAction(OnClose);
        buttonBg?.Init("", OnClose, bOneShot: true);
    }

    public void Settings()
    {
        needSkipAp = currentSelectOrder?.cost_week_ap ?? 0;
        var weekAp = WeekQuestMapDataManager.Data?.week_ap ?? 0;
        // Whole skips that the AP pays for: 7 AP at 2 each give 3. A cost of 0 gives 0 instead of
        // a division by zero.
        maxSkipCount = needSkipAp == 0 ? 0 : weekAp / needSkipAp;
        if (!isVip)
        {
            needSkipPoint = WeekQuestTime.SettingOrOne(ServerSettingType.WeekQuestSkipCost);
            // Gems limit the count as well: 250 gems at 100 each allow 2, so min(3, 2) = 2. For
            // patrons the AP limit stands alone.
            maxSkipCount = Math.Min(maxSkipCount, needSkipPoint == 0 ? 0 : ItemDataManager.GemCardTotalCount / needSkipPoint);
        }
    }

    public void OnChangeSkip()
    {
        // With a highest count of 0 or 1, both arrows are off while the count shows 1.
        ArrowL?.IsEnable = skipCount > 1;
        ArrowR?.IsEnable = skipCount < maxSkipCount;
        SetText(isVip ? textVipSkipNum : textNotVipSkipNum, $"{skipCount:#,0}");
        SetText(isVip ? textVipNeedApNum : textNotVipNeedApNum, $"{(long)needSkipAp * skipCount:#,0}");
        if (!isVip)
        {
            // Multiplied as long so that the total cannot overflow; it turns red when it exceeds
            // the gems held.
            var gems = (long)needSkipPoint * skipCount;
            var text = $"{gems:#,0}";
            SetText(textNotVipNeedGemPointNum, Paint(text, ItemDataManager.GemCardTotalCount < gems));
        }
    }

    public void OnArrowL()
    {
        skipCount = Math.Max(1, skipCount - 1);
        OnChangeSkip();
    }

    public void OnArrowR()
    {
        // Stops at the highest count worked out when the dialog opened.
        skipCount = Math.Min(maxSkipCount, skipCount + 1);
        OnChangeSkip();
    }

    public void OnTapPlay()
    {
        if (!isVip)
        {
            // The cost is read again at the tap, so the check uses the current server setting and
            // not the one from opening.
            needSkipPoint = WeekQuestTime.SettingOrOne(ServerSettingType.WeekQuestSkipCost);
            // Compares affordable skips with the chosen count: 250 gems at 100 each pay for 2, so
            // a count of 3 gets the toast and OnSkipPlay is not called.
            if ((needSkipPoint == 0 ? 0 : ItemDataManager.GemCardTotalCount / needSkipPoint) < skipCount)
            {
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("WEEKQUEST_SKIPMODAL_GEMPOINT_SHORTAGE"));
                return;
            }
        }

        // Played here, after the gem check, so a refused tap does not sound like a start. The
        // dialog is not closed by this method.
        SePlayer.PlaySE(SeId.WeekQuest_GameStart);
        OnSkipPlay?.Invoke(currentLocation, currentSelectOrder?.week_quest_id ?? 0, skipCount);
    }

    public void onRecoverGemPoint()
    {
        SceneShop.SceneShop.PlayShopScene(ItemType.GemCard);
        // Closes by the same way as the close button, with its sound and its guard against closing
        // twice.
        OnClose();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNotVipNeedGemPointTitle, LocalizeManager.Get("WEEKQUEST_SKIPMODAL_NEEDPOINT"));
        SetText(textVipNeedApTitle, LocalizeManager.Get("WEEKQUEST_SKIPMODAL_NEEDAP"));
        SetText(textNotVipNeedApTitle, LocalizeManager.Get("WEEKQUEST_SKIPMODAL_NEEDAP"));
        SetText(textVipExplanation, LocalizeManager.Get("WEEKQUEST_SKIPMODAL_VIP_EXPLANATION"));
        SetText(textNotVipExplanation, LocalizeManager.Get("WEEKQUEST_SKIPMODAL_NOT_VIP_EXPLANATION"));
        // Both layouts get their texts here, because the choice between them is not made until
        // Open.
        foreach (var close in new[] { buttonVipClose, buttonNotVipClose })
        {
            SetText(close?.Text, LocalizeManager.Get("WEEKQUEST_SKIPMODAL_BUTTON_NO"));
            // OnClose plays the cancel sound itself, so the button's own is switched to Invalid.
            close?.SeId = SeId.Invalid;
        }

        buttonVipPlay?.SetText(LocalizeManager.Get("WEEKQUEST_SKIPMODAL_BUTTON_YES"));
        buttonNotVipPlay?.SetText(LocalizeManager.Get("WEEKQUEST_SKIPMODAL_BUTTON_YES"));
        SetText(textToVipShop, LocalizeManager.Get("WEEKQUEST_SKIPMODAL_BUTTON_VIP"));
        // OnTapPlay plays the start sound itself once the tap is accepted.
        buttonVipPlay?.SeId = SeId.Invalid;
        buttonNotVipPlay?.SeId = SeId.Invalid;
    }
}
