/*
 * Shows one mission order in a row or panel cell and handles its claim and its go button. Init
 * stores the data and callbacks, then runs RewardView, Progress and BtnView, which read those
 * fields and skip views the template leaves unbound. A press on the go button enters OnClick,
 * which claims through GetProc or moves on through Jump; the other claim buttons use
 * OnClick_OnlyGet. oldStatus carries the last shown status over to the next Init, so that a change
 * can be animated. LockMove has to follow Init, which resets what it shows.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Network.Response;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using static MIRLAK.SceneMission.MissionDataController;

namespace MIRLAK.SceneMission;

/// <summary>
/// One order of a mission: its goal, progress, period, rewards, its claim and the go button that leads to where it is played. The
/// daily rows, the list rows and the cells of a panel are templates that fill different parts of it; a part left empty is skipped.
/// </summary>
public partial class MissionListItemUIBase : UIBase
{
    [Bound] protected ClipPlayer? anim;
    [Bound] protected ClipPlayer? clearAnim;
    [Bound] protected ClipPlayer? disableAnim;
    [Bound] protected Label? infoText;
    [Bound] protected Label? num_text;
    [Bound] protected Label? period_text;
    [Bound] protected Label? periodHead_text;
    [Bound] protected Label? rewardTitleText;
    [Bound] protected Label? itemNumText;
    [Bound] protected Label? btnText;
    [Bound] protected Label? clearbtnText;
    [Bound] protected Label? getBtnText;
    [Bound] protected PushButton? btn;
    [Bound] protected ButtonExtention? getBtn;
    [Bound] protected PushButton? rewardIconBtn;
    [Bound] protected ButtonExtention? rewardItemBtn;
    [Bound] protected ButtonExtention? badgeBtn;
    [Bound] protected Slider? gauge;
    [Bound] protected Image? bgImage;
    [Bound] protected Image? bgClearImage;
    [Bound] protected SceneObject? btn_disable;
    [Bound] protected SceneObject? getBtn_disable;
    [Bound] protected SceneObject? clearBase_disable;
    [Bound] protected SceneObject? btn_disableBase;
    [Bound] protected SceneObject? getBtn_disableBase;
    [Bound] protected SceneObject? clearBase_disableBase;
    [Bound] protected SceneObject? normalBtnBase;
    [Bound] protected SceneObject? clearBtnBase;
    [Bound] protected SceneObject? disable;
    [Bound] protected SceneObject? rewardItem_disable;
    [Bound] protected SceneObject? disable_panel;
    [Bound] protected SceneObject? badge;
    [Bound] protected SceneObject? bgObj;
    [Bound] protected SceneObject? bgOnObj;
    [Bound] protected SceneObject? clearBgObj;
    [Bound] protected SceneObject? tapBlockObj;
    [Bound] protected SceneObject? missionEndObj;
    [Bound] protected MissionRewardItemUI? rewardIcon;
    [Bound] protected MissionRewardItemUI? rewardItem;
    [Bound] protected MissionRewardItemUI?[]? rewardItemList;
    [Bound] protected SceneObject? cardDetailsModalTemplate;
    [Bound] protected SceneObject? rewardGetModalTemplate;
    /// <summary>
    /// An alpha of 0 stands for no colour set, and the count then keeps the template's colour.
    /// </summary>
    [Bound] protected Color clearNumTextColor;

    protected MissionData? mission;
    protected Action? reloadAct;
    protected Action? returnHomeAct;
    /// <summary>
    /// Comes from SetAct and is not touched by Init; a claim hands it on together with the other
    /// callbacks.
    /// </summary>
    protected Action? reCreateAct;
    protected Action? afterRewardAct;
    protected Action? loadEndAct;
    protected Func<bool, bool>? stopBtnFun;
    protected int eventType;
    /// <summary>
    /// -1 means not filled yet, which tells the first fill apart from a real change of status.
    /// </summary>
    protected int oldStatus = -1;
    protected bool isViewGetModal;
    protected bool isPanel;

    /// <summary>Refuses a claim; the daily list's check of the day's turn.</summary>
    public Func<bool>? IsTimeOver { get; set; }

    /// <summary>
    /// 0 before Init or when the order is missing.
    /// </summary>
    public int orderId => mission?.master_mission?.order_id ?? 0;

    public bool isAnim => anim != null && anim.IsPlaying;

    /// <summary>
    /// 0 is in progress, 1 can be claimed, 2 is received; missing data counts as 0.
    /// </summary>
    private int Status => mission?.mission?.mission_status ?? 0;

    /// <summary>The order whose rewards the row shows, and the reward views of its template in order, for the checks of what it shows.</summary>
    public MasterMission.Tab.Mission.Order? RewardOrder => mission?.master_mission;

    /// <summary>
    /// Built anew at each read, with the single views first and unbound entries left out.
    /// </summary>
    public IReadOnlyList<MissionRewardItemUI> RewardViews => [.. new[] { rewardItem, rewardIcon }.Concat(rewardItemList ?? []).OfType<MissionRewardItemUI>()];

    /// <summary>Whether one view shows the first reward alone, as a row of several slots shows them all.</summary>
    public bool ShowsOneReward => rewardItem != null || rewardIcon != null;

    /// <summary>
    /// Both the id and a type of 1 or 2 are needed; the reward views put such a card before other
    /// rewards.
    /// </summary>
    private bool HasCard => mission?.master_mission is { card_id: >= 1, card_type: 1 or 2 };

    public virtual void Init(
        MissionData mission, Action? reload, Action? returnHome, Action? loadEnd, Func<bool, bool>? stopBtnFunc, bool IsViewGetModal, int eventType,
        Action? afterReward, bool isPanel)
    {
        // The fields come first, because the three view steps below read them and RewardView may
        // call loadEndAct at once.
        this.mission = mission;
        (reloadAct, returnHomeAct, loadEndAct, stopBtnFun) = (reload, returnHome, loadEnd, stopBtnFunc);
        (isViewGetModal, this.eventType, afterRewardAct, this.isPanel) = (IsViewGetModal, eventType, afterReward, isPanel);
        SetActive(missionEndObj, false);
        SetActive(tapBlockObj, false);
        SetText(infoText, mission.master_mission?.order_title ?? "");
        SetText(rewardTitleText, "");
        RewardView();
        Progress();
        BtnView();
        SetText(periodHead_text, LocalizeManager.Get("MISSION_PANEL_PERIOD_HEAD"));
        SetText(period_text, PeriodText(mission.mission?.close));
        SceneObject.RemoveParticlesInChilren();
    }

    /// <summary>"yyyy/MM/dd" and "H:mm" of a server time, in the device's time.</summary>
    public static string PeriodText(string? close)
    {
        // An empty text falls back to the present time. The invariant culture keeps the colon,
        // which other cultures may replace, and H leaves the hour unpadded, as in 9:05.
        var local = (string.IsNullOrEmpty(close) ? GameTimer.Now : close.ToDateTime()).ToLocalTime();
        return string.Format(
            LocalizeManager.Get("MISSION_PANEL_PERIOD"), DateText.Date(local),
            local.ToString("H:mm", System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetAct(Action? reCreate) => reCreateAct = reCreate;

    /// <summary>
    /// Templates differ in which button they bind; the go button is preferred where both exist.
    /// </summary>
    public PushButton? GetBtn() => btn != null ? btn : getBtn;

    public void SetColor(string bgColor, string bgClearColor)
    {
        Tint(bgImage, bgColor);
        Tint(bgClearImage, bgClearColor);
    }

    /// <summary>The period is over: an order not yet achieved can no longer be gone for.</summary>
    public void LockMove()
    {
        // Unlike Status, which reads missing data as 0, this also returns when there is no mission
        // data. Claimable and received orders are left as they are.
        if (mission?.mission is not { mission_status: 0 })
        {
            return;
        }

        // The grey cover belongs over the way's button; an order with no way to go shows the notice alone, not an empty pill.
        var hasButton = btn != null && btn.SceneObject.ActiveSelf;
        SetActive(btn_disable, hasButton);
        SetActive(btn_disableBase, hasButton);
        // Init hides this notice again, so a refilled row has to be locked anew.
        SetActive(missionEndObj, true);
        SetButtonInteractable(btn, false);
    }

    public void OnClick()
    {
        // Read at the press, so one listener serves both the claim and the way.
        switch (Status)
        {
            case 2:
                return;
            case 1:
                // Started on the toast manager's instance, so that the claim goes on even if the
                // row is destroyed meanwhile.
                ToastCommonManager.StartRoutineByInstance(GetProc());
                return;
        }

        // No access entry means no destination, so neither sound nor jump follows.
        if (mission?.master_mission?.access is not { Length: > 0 })
        {
            return;
        }

        SePlayer.PlaySE(SeId.DecideBig);
        ModalManager.StartRoutineByInstance(MissionUI.WaitApi(Jump));
    }

    public void OnClick_OnlyGet()
    {
        // For buttons that do nothing but claim: getBtn stays pressable at status 0, and this test
        // is what ignores the press.
        if (Status == 1)
        {
            ToastCommonManager.StartRoutineByInstance(GetProc());
        }
    }

    /// <summary>The reward's detail: the card's list entry, or the item's.</summary>
    public void ViewReward()
    {
        if (mission?.master_mission is not { } order)
        {
            return;
        }

        // The card is preferred, in line with the reward views; an order with a card and an item
        // opens the card.
        if (order.card_type > 0 && order.card_id > 0)
        {
            ViewCardInfo();
            return;
        }

        // Only the first item has a detail to open; an order of experience or collections alone
        // does nothing.
        if (order.reward_item is not { Length: > 0 } items)
        {
            return;
        }

        SePlayer.PlaySE(SeId.ShowPopup);
        if (ItemDataManager.Get(items[0].item_id) is not { } item)
        {
            return;
        }

        // A fragment is described by its card, so it needs the fragment record; without master
        // data nothing opens.
        if (item.ItemType != (int)ItemType.CardFragment)
        {
            ModalManager.OpenItemDetail(item, 0, null);
        }
        else if (CardDataManager.GetCardFragmentByItemId(item.ItemId) is { master_fragment: not null } fragment)
        {
            ViewCardPartInfo(fragment);
        }
    }

    public void ViewCardInfo()
    {
        if (cardDetailsModalTemplate != null && mission?.master_mission is { } order)
        {
            Instantiate<MissionCardListModal>(cardDetailsModalTemplate)?.Init([order], "", "");
        }
    }

    public void ViewCardPartInfo(CardDataManager.CardFragmentData fragment) => ModalManager.OpenCardPartsDetail(fragment, null, true, 0);

    public void OpenHowToGetCardModal(int cardId) => StartRoutine(HowToGetCard(cardId));

    public void TapBlock(bool isBlock) => SetActive(tapBlockObj, isBlock);

    protected IEnumerator GetProc()
    {
        // Asked before the tap block goes up, so a refused claim leaves the row usable.
        if (IsTimeOver?.Invoke() == true)
        {
            yield break;
        }

        SetActive(tapBlockObj, true);
        yield return MissionUI.GetMissionReward(orderId, null, reloadAct, reCreateAct, rewardGetModalTemplate, isViewGetModal, afterRewardAct);
        // A reload during the claim may have removed the row, so the block is lifted only on one
        // that still exists.
        if (this != null)
        {
            SetActive(tapBlockObj, false);
        }
    }

    private static void Tint(Image? image, string html)
    {
        if (image != null && ParseHtml(html) is { } color)
        {
            // The alpha comes from the image and not from the text, so the eight-digit form
            // changes the colour alone. A text that cannot be read leaves the image as it was.
            image.Color = new Color(color.R, color.G, color.B, image.Color.A);
        }
    }

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA"; null when the text is none of these.</summary>
    public static Color? ParseHtml(string? html)
    {
        if (html is not { Length: > 1 } || html[0] != '#')
        {
            return null;
        }

        var hex = html[1..];
        if (hex.Length == 3)
        {
            // Each digit is doubled: 1AF becomes 11AAFF.
            hex = string.Concat(hex.Select(digit => $"{digit}{digit}"));
        }

        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var value))
        {
            return null;
        }

        // Six digits are moved up one byte and given full alpha: 11AAFF becomes 11AAFFFF, so both
        // forms are read alike below.
        var rgba = hex.Length == 6 ? (value << 8) | 0xFF : value;
        // The bytes are taken from the top, red first: 0x11 is 17, and 17 / 255 is about 0.067.
        return new Color(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
    }

    /// <summary>
    /// The end of loading is reported either by an item's picture or, when none was placed, by this
    /// method; each early return below leaves it to the pictures.
    /// </summary>
    private void RewardView()
    {
        // Hidden first, because FillOne shows it again only for an item in rewardIcon.
        SetActive(itemNumText, false);
        if (mission?.master_mission is not { } order)
        {
            loadEndAct?.Invoke();
            return;
        }

        // One kind of view is filled: rewardItem before rewardIcon, and the slot list only where
        // neither is bound.
        if (rewardItem != null)
        {
            if (FillOne(rewardItem, order, false))
            {
                return;
            }
        }
        else if (rewardIcon != null)
        {
            // Where the template has its own count text, the view is told to hide its label, so
            // the number does not appear twice.
            if (FillOne(rewardIcon, order, itemNumText != null))
            {
                return;
            }
        }
        else if (rewardItemList is { Length: > 0 } slots && FillSlots(slots, order))
        {
            return;
        }

        loadEndAct?.Invoke();
    }

    // True when the icon reports the end of its load itself.
    private bool FillOne(MissionRewardItemUI view, Network.Response.MasterMission.Tab.Mission.Order order, bool labelHide)
    {
        // The first kind present wins: with reward_rp 100 and an item, the experience is shown,
        // the item is not, and false makes RewardView report the load.
        if (HasCard)
        {
            view.SetCard(order.card_id, order.card_type, order.lv);
        }
        else if (order.reward_rp >= 1)
        {
            view.SetExp(order.reward_rp);
        }
        else if (order.reward_item is { Length: > 0 } items)
        {
            view.Set(items[0], loadEndAct, labelHide);
            if (view == rewardIcon && itemNumText != null)
            {
                SetActive(itemNumText, true);
                SetText(itemNumText, string.Format(LocalizeManager.Get("ITEM_GET_TEXT"), items[0].count));
            }

            // Set was given loadEndAct, so the caller must not invoke it as well.
            return true;
        }
        else if (order.reward_collection is { Length: > 0 } collections && collections[0] is { } first)
        {
            view.SetCollection(first.collection_id);
        }

        return false;
    }

    /// <summary>
    /// True once at least one item was placed, since items alone report their pictures; cards,
    /// experience and collections do not.
    /// </summary>
    private bool FillSlots(MissionRewardItemUI?[] slots, Network.Response.MasterMission.Tab.Mission.Order order)
    {
        foreach (var slot in slots)
        {
            SetActive(slot, false);
        }

        var next = 0;
        // Hands out the next bound slot and makes it visible; null means that the row is full.
        MissionRewardItemUI? Take()
        {
            while (next < slots.Length)
            {
                if (slots[next++] is { } slot)
                {
                    SetActive(slot, true);
                    return slot;
                }
            }

            return null;
        }

        if (HasCard)
        {
            Take()?.SetCard(order.card_id, order.card_type, order.lv);
        }

        if (order.reward_rp >= 1)
        {
            Take()?.SetExp(order.reward_rp);
        }

        // A later fill of this row hands a new action; the pictures of this fill report to the one it was given.
        var loadEnd = loadEndAct;
        // Counts the item pictures still loading. With three items whose pictures finish after the
        // loop it falls from 3 to 0, and loadEnd runs at the third.
        var pending = 0;
        var placed = false;
        foreach (var item in order.reward_item.Rows())
        {
            // The slots are full, so the remaining items get no view and are not counted as
            // pending.
            if (Take() is not { } slot)
            {
                break;
            }

            placed = true;
            pending++;
            slot.Set(item, () =>
            {
                if (--pending == 0)
                {
                    loadEnd?.Invoke();
                }
            }, false);
        }

        // Collections take what the items left over. They are outside the count, so a row of
        // collections alone returns false and is reported at once.
        foreach (var collection in order.reward_collection.Rows())
        {
            if (Take() is not { } slot)
            {
                break;
            }

            slot.SetCollection(collection.collection_id);
        }

        return placed;
    }

    private void Progress()
    {
        var status = Status;
        var need = mission?.master_mission?.need_value ?? 0;
        var progress = mission?.mission?.progress_value ?? 0;
        if (gauge != null)
        {
            gauge.MaxValue = need;
            gauge.Value = progress;
        }

        SetText(num_text, string.Format(LocalizeManager.Get("MISSION_ACHIEVEMENT_RATE"), progress, need));
        if (status > 0 && clearNumTextColor.A > 0 && num_text != null)
        {
            num_text.Color = clearNumTextColor;
        }

        SetActive(disable, status == 2);
        SetActive(badge, status == 1);
        // An order that is already received at the first fill gets its finished look without
        // movement; a change from 0 or 1 to 2 plays the clip, and a refill at 2 does neither.
        if (anim != null && status == 2 && oldStatus != 2)
        {
            if (oldStatus == -1)
            {
                SetActive(disable_panel, true);
            }
            else
            {
                anim.Play();
            }
        }

        if (clearAnim != null)
        {
            clearAnim.Enabled = status == 1;
        }

        // Plays only for a received order whose id is in the set of changed orders.
        if (disableAnim != null && status == 2 && MissionApiManager.changeOrderId.Contains(orderId))
        {
            disableAnim.Play("Mission_Sumi");
        }

        // The two backgrounds replace each other, so they are switched only when both are bound;
        // one alone keeps its state.
        if (bgObj != null && clearBgObj != null)
        {
            SetActive(bgObj, status == 0);
            SetActive(clearBgObj, status > 0);
        }

        SetActive(bgOnObj, status == 1);
        // Stored last, because the comparison above needs the status of the fill before.
        oldStatus = status;
    }

    private void BtnView()
    {
        var status = Status;
        var order = mission?.master_mission;
        SetText(btnText, LocalizeManager.Get(order?.is_charge == 1 ? "MISSION_CHARGE_BTN" : "MISSION_GO_BTN"));
        var claimLabel = LocalizeManager.Get(status == 2 ? "MISSION_GET_END_REWARD_BTN" : "MISSION_GET_REWARD_BTN");
        SetText(getBtnText, claimLabel);
        SetText(clearbtnText, claimLabel);
        var access = order?.access is { Length: > 0 } accesses ? accesses[0] : null;
        // A received order or one without access has no go button. Type 0 has no destination, so
        // its button appears only for the claim. For the others it shows at status 0, and at
        // status 1 only if is_able is 1: type 3 with is_able 0 is shown at 0 and hidden at 1.
        var go = status != 2 && access is not null && (access.access_type == 0 ? status == 1 : access.is_able == 1 || status == 0);
        SetActive(normalBtnBase, eventType != 2);
        SetActive(clearBtnBase, status > 0);
        SetActive(btn_disable, status == 2);
        SetActive(btn_disableBase, status == 2);
        SetActive(getBtn_disable, status == 0);
        SetActive(rewardItem_disable, status == 0);
        // Also shown once received, unlike getBtn_disable above, which is for status 0 alone.
        SetActive(getBtn_disableBase, status != 1);
        SetActive(clearBase_disable, status != 1);
        SetActive(clearBase_disableBase, status != 1);
        SetActive(btn, go);
        SetActive(getBtn, status != 2);
        SetActive(rewardItemBtn, status != 2);
        // In event type 2 the button serves the claim only, so an unfinished order cannot be gone
        // for from here.
        SetButtonInteractable(btn, eventType == 2 ? status == 1 : go && status != 2);
        SetButtonInteractable(getBtn, status != 2);
        SetButtonInteractable(rewardItemBtn, status == 1);
        // This listener can claim or go; the three below can only claim.
        SetButtonListener(btn, OnClick);
        SetButtonListener(getBtn, OnClick_OnlyGet);
        SetButtonListener(rewardItemBtn, OnClick_OnlyGet);
        SetButtonListener(badgeBtn, OnClick_OnlyGet);
    }

    private IEnumerator HowToGetCard(int cardId)
    {
        // The access data is read by the next line, so its request has to finish first.
        yield return TargetAccessManager.WaitRequest(SceneType.Mission);
        yield return ModalManager.OpenHowToGetCard(cardId, TargetAccessManager.Get(SceneType.Mission), null, 0, true);
    }
}
