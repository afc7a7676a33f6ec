/*
 * Shows what it costs to release a whole way of nodes and decides whether the player may do it.
 * Init wires the buttons once, and Set supplies the card and its nodes. UpdateView then recomputes
 * the totals in SetData and redraws costs, coins, attributes and conditions from them; it runs
 * again after a skill level-up, after the card dialog and when the birthday event changes.
 * OnRelease reads the conditions as displayed and either explains the obstacle, offers coins or
 * starts the release routine.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using UI;
using Common.Modal;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;

namespace MIRLAK.SceneContacts;

/// <summary>
/// Releases a node with every unreleased node on its way, in one request: the summed coins and items after discounts, the attributes
/// before and after, the first reward on the way, and what still stands in the way.
/// </summary>
public sealed partial class ContactsTreeMultiReleaseModal : ModalBase
{
    private const int CoinType = 2;

    [Bound] private Label? textTitle;
    [Bound] private CardInfoAttrUIIcon[] attributes = [];
    [Bound] private ContentsObj? contents;
    [Bound] private Label? textInfoMass;
    [Bound] private Label? textInfoMass02;
    [Bound] private Label? textInfoMass03;
    [Bound] private Label? textCost;
    [Bound] private Label? textCostTitle;
    [Bound] private SceneObject? goSkillLvUpRoot;
    [Bound] private SceneObject? goHukidasi1;
    [Bound] private SceneObject? goHukidasi2;
    [Bound] private PushButton? buttonSkillLvUp;
    [Bound] private PushButton? buttonCardInfo;
    [Bound] private ScrollView? scrollRect;
    [Bound] private SceneObject? itemBarPrefab;
    [Bound] private PushButton? buttonCancel;
    [Bound] private TextButton? buttonRelease;
    [Bound] private SceneObject[] goBirthdays = [];
    [Bound] private SceneObject[] goDiscountItems = [];
    [Bound] private SceneObject[] goDiscountGold = [];

    private Action? closeAction;
    private ContactsModalUI? modalUI;
    private Action<bool>? headerViewAct;
    /// <summary>
    /// Attribute bonuses of the way, added up by sin; rebuilt by SetData.
    /// </summary>
    private readonly Dictionary<int, int> sinBonus = [];
    private int needGold;
    private int needCardLevelMax;
    private int needSkillLevelMax;
    private List<CostItemData> costItems = [];
    private int[]? sinParams;
    private int cardLevel;
    private int skillLevel;
    private int rarity;
    private readonly List<ContactsNodeInfoItemUI> itemObjs = [];
    private Action<int, bool, Action?>? skillLvUpModal;
    private int cardId;
    private bool bChara;
    /// <summary>
    /// Handed over with the tapped node first; ReleaseOrder turns this same list round when the
    /// release starts.
    /// </summary>
    private List<CardTree.Tree> allNodes = [];
    private Action? reloadAction;
    private Action? onPurchaseGold;
    private List<Campaign.List> currentCampaign = [];
    /// <summary>
    /// The birthday state at the last SetData, which OnFrame compares with the present one.
    /// </summary>
    private bool bBirthday;

    /// <summary>One summed cost item.</summary>
    public sealed class CostItemData
    {
        public int itemId;
        public int needCount;
        public int haveCount;
    }

    /// <summary>
    /// Read anew at each use, so coins bought while the modal is open count at once.
    /// </summary>
    private static int HeldCoins => ItemDataManager.TotalCountByItemType(CoinType);

    public int NeedGold => needGold;

    public IReadOnlyList<CostItemData> CostItems => costItems;

    public void Init(Action? endAction, ContactsModalUI modal, Action<bool>? headerViewAct, Action<int, bool, Action?>? skillLvUpModal)
    {
        (closeAction, modalUI, this.headerViewAct, this.skillLvUpModal) = (endAction, modal, headerViewAct, skillLvUpModal);
        SetText(textTitle, LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_TITLE"));
        SetText(textCostTitle, LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_COST_TITLE"));
        contents?.Init();
        buttonRelease?.Init(LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_BUTTON_RELEASE"), OnRelease);
        // The card id and kind are read from the fields at the time of the tap, so this listener,
        // set once, serves whichever card Set gave last. After the level-up the tree is reloaded
        // before this view is recomputed.
        SetButtonListener(buttonSkillLvUp, () => skillLvUpModal?.Invoke(cardId, bChara, () =>
        {
            reloadAction?.Invoke();
            UpdateView(true);
        }));
        SetButtonListener(buttonCardInfo, () => ModalManager.StartRoutineByInstance(OpenHowToGetCard()));
        // This is the template that SetCostItems copies; it stays hidden and only the copies are
        // shown.
        SetActive(itemBarPrefab, false);
    }

    public void Set(int cardId, List<CardTree.Tree> allNodes, Action? reloadAction, Action? onPurchaseGold)
    {
        (this.cardId, this.allNodes, this.reloadAction, this.onPurchaseGold) = (cardId, allNodes, reloadAction, onPurchaseGold);
        var cancelLabel = buttonCancel?.GetComponentInChildren<Label>();
        SetText(cancelLabel, LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_BUTTON_CANCEL"));
        SetButtonListener(buttonCancel, OnCancel, true);
        contents?.Set(allNodes);
        UpdateView(true);
        // Cleared again by _Close, or by ReleaseProc after a release.
        EnhanceTreeOption.IsOpenMultiReleaseModal = true;
    }

    public void UpdateView(bool bResetScroll)
    {
        // All marks go off first, because SetData only switches on those that a current campaign
        // calls for.
        foreach (var mark in goDiscountGold.Concat(goDiscountItems).Concat(goBirthdays))
        {
            SetActive(mark, false);
        }

        // Must come first: the steps below only read the totals, levels and campaigns it gathers.
        SetData();
        SetCostItems(bResetScroll);
        SetMoney();
        SetSin();
        SetInfoTextAndButton();
        // A skill level below the need brings up this block. With skill 2 of a needed 3, rarity 4
        // or more gets the level-up button and the second bubble, rarity 3 or less the first
        // bubble; the card button appears for both.
        var short_ = skillLevel < needSkillLevelMax;
        SetActive(buttonSkillLvUp, short_ && rarity > 3);
        SetActive(buttonCardInfo, short_);
        SetActive(goHukidasi1, short_ && rarity < 4);
        SetActive(goHukidasi2, short_ && rarity > 3);
        SetActive(goSkillLvUpRoot, short_);
        foreach (var mark in goBirthdays)
        {
            SetActive(mark, UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate);
        }
    }

    /// <summary>Gathers the way's costs: items summed after each node's own discount, coins at the tree's one rate.</summary>
    private void SetData()
    {
        sinBonus.Clear();
        costItems = [];
        (needGold, needCardLevelMax, needSkillLevelMax, cardLevel, skillLevel, sinParams, bChara) = (0, 0, 0, 0, 0, null, false);
        bBirthday = UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;
        currentCampaign = CardCampaignDataManager.GetDatas(cardId);
        foreach (var campaign in currentCampaign)
        {
            // Item marks appear for any item campaign. Coin marks also need a rate other than the
            // full one, and are left out during the birthday event.
            var marks = campaign.campaign_type == (int)CampaignType.CardTreeItem ? goDiscountItems
                : campaign.campaign_type == (int)CampaignType.CardTreeGold && !bBirthday && campaign.campaign_rate != EnhanceTreeUI.FullRate ? goDiscountGold
                : [];
            foreach (var mark in marks)
            {
                SetActive(mark, true);
            }
        }

        // The id is looked up among the character cards first, then among the memory cards; bChara
        // records which kind it was. If neither has it, sinParams stays null and SetSin leaves the
        // attributes alone.
        OwnedCardData? card = CardDataManager.GetCharaCardByCardID(cardId);
        bChara = card != null;
        card ??= CardDataManager.GetMemoryCardByCardID(cardId);
        if (card != null)
        {
            var values = card.Params;
            // Seven values in sin order, which SetSin reads back at index sin - 1.
            sinParams = [.. Enumerable.Range(SinValues.First, 7).Select(sin => values[sin])];
            (cardLevel, skillLevel, rarity) = (card.Level, ContactsModalUI.GainedSkillLevel(card), card.BaseRarity);
        }

        var rate = EnhanceTreeUI.CoinRate(cardId);
        foreach (var node in allNodes)
        {
            foreach (var bonus in node.sin_bonus.Rows())
            {
                sinBonus[bonus.sin] = sinBonus.GetValueOrDefault(bonus.sin) + bonus.bonus_count;
            }

            foreach (var cost in node.cost.Rows())
            {
                // One entry for each item id, with the held count read when the id first turns up.
                // Undiscounted needs of 3 and 4 for the same item end as a single entry of 7.
                if (costItems.Find(item => item.itemId == cost.item_id) is not { } entry)
                {
                    entry = new CostItemData { itemId = cost.item_id, haveCount = ItemDataManager.TotalCountByItemId(cost.item_id) };
                    costItems.Add(entry);
                }

                entry.needCount += CardCampaignDataManager.GetCost(currentCampaign, (int)CampaignType.CardTreeItem, cost.need_count);
            }

            needGold += EnhanceTreeUI.Price(node.money, rate);
            // Levels are conditions, not costs, so the highest counts rather than the sum: needs
            // of 20, 40 and 30 give 40.
            needCardLevelMax = Math.Max(needCardLevelMax, node.need_level);
            needSkillLevelMax = Math.Max(needSkillLevelMax, node.need_skill_level);
        }
    }

    /// <summary>Short items first, then the covered ones, each by item id.</summary>
    public static List<CostItemData> Ordered(IEnumerable<CostItemData> items) =>
        [.. items.OrderBy(item => item.haveCount < item.needCount ? 0 : 1).ThenBy(item => item.itemId)];

    private void SetCostItems(bool bResetScroll)
    {
        // Rows already destroyed elsewhere compare equal to null and are passed over.
        foreach (var row in itemObjs.Where(row => row != null))
        {
            Destroy(row.SceneObject);
        }

        itemObjs.Clear();
        if (itemBarPrefab == null)
        {
            return;
        }

        var discounted = currentCampaign.Exists(campaign => campaign.campaign_type == (int)CampaignType.CardTreeItem);
        // With held and needed counts of 5/3 for item 7, 1/4 for item 9 and 0/1 for item 2, the
        // order is 2, 9, 7.
        costItems = Ordered(costItems);
        foreach (var item in costItems)
        {
            if (Instantiate<ContactsNodeInfoItemUI>(itemBarPrefab, itemBarPrefab.Transform.Parent) is not { } row)
            {
                continue;
            }

            SetActive(row, true);
            // A tap on the row runs onItemAction on this modal, which waits for the access data
            // before it opens the item's dialog.
            row.Init(item.itemId, item.needCount, item.haveCount, discounted, (id, count) => StartRoutine(onItemAction(id, count)), headerViewAct, true);
            itemObjs.Add(row);
        }

        // A normalized position of 1 is the top. A refresh from OnFrame passes false, so the list
        // does not jump under the player's finger.
        if (bResetScroll && scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    private void SetMoney() =>
        SetText(textCost, HeldCoins >= needGold ? needGold.ToString("#,0") : string.Format(ContactsNodeInfoModal.lackMoneyFormat, needGold));

    private void SetSin()
    {
        if (sinParams == null)
        {
            return;
        }

        // The value after release is the present one plus the summed bonus: 100 with bonuses of 5
        // and 10 shows 115. A sin without a view is skipped.
        for (var sin = SinValues.First; sin <= SinValues.Last; sin++)
        {
            if (sin - 1 < attributes.Length && attributes[sin - 1] is { } view && view != null)
            {
                view.Init(sin, sinParams[sin - 1]);
                view.SetAfterValue(sinParams[sin - 1] + sinBonus.GetValueOrDefault(sin));
            }
        }
    }

    /// <summary>
    /// Shows the obstacles by priority: card level, skill level, then items, which are named only
    /// when both levels suffice. The third label is used only when both levels are short; a lone
    /// skill shortage goes to the second. Missing coins do not block the button, because OnRelease
    /// answers them with the purchase dialog.
    /// </summary>
    private void SetInfoTextAndButton()
    {
        SetActive(textInfoMass, false);
        SetActive(textInfoMass02, false);
        SetActive(textInfoMass03, false);
        var blocked = true;
        if (cardLevel < needCardLevelMax)
        {
            Line(textInfoMass02, string.Format(LocalizeManager.Get("CONTACTS_TREE_CONDITION_LEVEL"), needCardLevelMax));
            if (skillLevel < needSkillLevelMax)
            {
                Line(textInfoMass03, string.Format(LocalizeManager.Get("CONTACTS_TREE_CONDITION_SKILL_LEVEL"), needSkillLevelMax));
            }
        }
        else if (skillLevel < needSkillLevelMax)
        {
            Line(textInfoMass02, string.Format(LocalizeManager.Get("CONTACTS_TREE_CONDITION_SKILL_LEVEL"), needSkillLevelMax));
        }
        else if (costItems.Exists(item => item.haveCount < item.needCount))
        {
            Line(textInfoMass02, LocalizeManager.Get("CONTACTS_TREE_CONDITION_ITEM"));
        }
        else
        {
            Line(textInfoMass, LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_RELEASE_COST_INFO"));
            blocked = false;
        }

        buttonRelease?.SetActiveDisable(blocked);
    }

    private void Line(Label? label, string text)
    {
        SetActive(label, true);
        SetText(label, text);
    }

    /// <summary>
    /// Takes the visible labels as the list of obstacles, so it relies on SetInfoTextAndButton
    /// having run for the present state. With both levels short, the skill toast is issued first
    /// and the card level toast after it, and nothing is released.
    /// </summary>
    public void OnRelease()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        var second = textInfoMass03 != null && textInfoMass03.SceneObject.ActiveSelf;
        if (second)
        {
            ToastCommonManager.SetToastCommon(textInfoMass03!.Text);
        }

        if (textInfoMass02 != null && textInfoMass02.SceneObject.ActiveSelf)
        {
            ToastCommonManager.SetToastCommon(textInfoMass02.Text);
            return;
        }

        if (second)
        {
            return;
        }

        if (HeldCoins >= needGold)
        {
            // Runs on the modal manager, since the routine closes this modal and must go on to the
            // presentations afterwards.
            ModalManager.StartRoutineByInstance(ReleaseProc());
            return;
        }

        // Asks only for the shortfall: 5000 needed with 3200 held passes 1800. The callback
        // refreshes the cost text and informs the owner but does not release; that takes another
        // tap.
        modalUI?.VirtualCurrency(needGold - HeldCoins, () =>
        {
            SetMoney();
            onPurchaseGold?.Invoke();
        });
    }

    public void _Close()
    {
        // Cleared at once, not when the closing routine ends.
        EnhanceTreeOption.IsOpenMultiReleaseModal = false;
        ModalManager.StartRoutineByInstance(Close());
        SePlayer.PlaySE(SeId.Cancel);
    }

    public void OnCancel() => _Close();

    /// <summary>
    /// The owner's callback comes only after the base closing has finished. ReleaseProc bypasses
    /// this override and invokes closeAction itself.
    /// </summary>
    public override IEnumerator Close()
    {
        yield return new WaitForSeconds(0.1f);
        yield return base.Close();
        closeAction?.Invoke();
    }

    private IEnumerator onItemAction(int id, int count)
    {
        // Both requests must be over before ItemTarget is asked for the item's routes.
        yield return TargetAccessManager.WaitRequest(SceneType.Address);
        yield return TargetAccessManager.WaitRequest(SceneType.AddressTree);
        modalUI?.ItemInfo(id, count, ContactsNodeInfoModal.ItemTarget(id));
    }

    private IEnumerator OpenHowToGetCard()
    {
        yield return TargetAccessManager.WaitRequest(SceneType.AddressTree);
        yield return SceneManager.StartRoutineByInstance(
            ModalManager.OpenHowToGetCard(cardId, TargetAccessManager.Get(SceneType.AddressTree), Transform.Parent, 11, false, null, null));
        yield return ContactsNodeInfoModal.WhileHowToGetIsUp();
        // The card may have changed while the dialog was up, so levels and conditions are read
        // again, with the scroll position reset.
        UpdateView(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(_Close);
    }

    protected override void OnDisable()
    {
        // The action is removed only when it is on top of the stack, so one registered later by
        // another dialog is left alone. Delegates compare by target and method, so the fresh
        // delegate made here equals the registered one.
        if (BackButtonManager.backActions.TryPeek(out var top) && top == (Action)_Close)
        {
            BackButtonManager.DelItemBackAction(_Close);
        }

        base.OnDisable();
    }

    protected override void OnFrame()
    {
        // Coin rate and marks depend on the birthday event, which can begin or end while the modal
        // is open. UpdateView stores the new state, so each change causes one refresh, not one per
        // frame.
        if (UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate != bBirthday)
        {
            UpdateView(false);
        }
    }
}
