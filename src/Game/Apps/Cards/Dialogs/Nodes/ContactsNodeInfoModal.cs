/*
 * Shows one node and keeps the view in step with what the player holds while it is open. Init
 * wires texts and buttons; Set then loads a node in a fixed order: price, card values, content,
 * coin label, checks, watcher. CheckOpen works out from level, skillLevel and costCheak whether
 * the release button is enabled, and Release reads the same fields. The watcher CheckProc, run
 * through ModalManager, compares holdings every frame and refreshes the view on a change. OnEnable
 * and OnDisable restart and stop it through showHook and hideHook, which Set fills.
 */
using EngineUtil.Scene;
using UI;
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;
using UnlockStatus = MIRLAK.SceneContacts.EnhanceTreeOption.UnlockStatus;

namespace MIRLAK.SceneContacts;

/// <summary>
/// A node of a card's tree that is not released yet: what it gives, what it costs after the running discounts, what still stands in its
/// way, and its release. A node with unreleased nodes before it hands over to the release of the whole way.
/// </summary>
public sealed partial class ContactsNodeInfoModal : UIBase
{
    /// <summary>
    /// The number is grouped by thousands without decimals, so 12000 appears as 12,000 inside the
    /// red tag.
    /// </summary>
    public const string lackMoneyFormat = "<color=#ff0000>{0:#,0}</color>";

    /// <summary>
    /// The first slot is chosen by the kind of node, the second by the sin for enhance nodes and 1
    /// for rank, blooming and item nodes. The pair 2 and 3 gives Mass_Tree_02_03.
    /// </summary>
    private const string MassPicture = "Contacts/icon_mass/Mass_Tree_{0:D2}_{1:D2}";
    private const int CoinType = 2;
    private const string BlockedColor = "#FA4679";

    [Bound] private Label? titleLText;
    [Bound] private Label? titleSText;
    [Bound] private Label? rewardInfoText;
    [Bound] private Label? getItemNumText;
    [Bound] private Label? paramBeforeText;
    [Bound] private Label? paramAfterText;
    [Bound] private Label? needMoneyText;
    [Bound] private Label? needMoneyHeadText;
    [Bound] private Label? closeBtnText;
    [Bound] private Label? releaseBtnText;
    [Bound] private Label? releaseInfoText;
    [Bound] private Label? releaseInfo2Text;
    [Bound] private Label? maxLvUp_Test;
    [Bound] private Label? skillLvBtnTest;
    [Bound] private PushButton? closeBtn;
    [Bound] private PushButton? releaseBtn;
    [Bound] private PushButton? cardInfoBtn;
    [Bound] private PushButton? skillLvBtn;
    [Bound] private RawImage? nodeImage;
    [Bound] private RawImage? infoIcon;
    [Bound] private RawImage? itemIcon;
    [Bound] private Image? releaseBtnImage;
    [Bound] private SceneObject? paramNumObj;
    [Bound] private SceneObject? releaseBtnDisable;
    [Bound] private SceneObject? releaseBtnDisableBase;
    [Bound] private SceneObject? maxLvUpObj;
    [Bound] private SceneObject? happyBirthdayMarkObj;
    [Bound] private SceneObject? happyBirthdayArrowObj;
    [Bound] private SceneObject? hukidasi1Obj;
    [Bound] private SceneObject? hukidasi2Obj;
    [Bound] private AnimationInOut? anim;
    [Bound] private ContactsNodeInfoItemUI[] items = [];
    [Bound] private ModalBlur? blur;
    [Bound] private TextButton? buttonLvLimitExceed;
    [Bound] private SceneObject[] goCardCampaignItems = [];
    [Bound] private SceneObject? goCardCampaignGold;
    [Bound] private SceneObject? goPremiumStill;

    private ContactsModalUI? modalUI;
    private Action? reloadAction;
    private Action? closeAction;
    private Action<bool>? headerViewAct;
    /// <summary>
    /// Null until Set has run; Release, ReleaseProc and CheckOpen return at once while it is.
    /// SkillLevelReload may swap in a newer record of the same node.
    /// </summary>
    private CardTree.Tree? node;
    /// <summary>
    /// Read once in Init, so that CheckOpen and ReleaseProc can return to the starting colours.
    /// </summary>
    private Color baseInfoColor = Color.White;
    private Color baseBtnColor = Color.White;
    private int cardId;
    /// <summary>
    /// The level and the skill level are copies. The checks read the copies, and the watcher renews
    /// them when the card differs.
    /// </summary>
    private int level;
    private int skillLevel;
    private int rarity;
    private bool isChara;
    /// <summary>
    /// Affects only the caution line and its colour in CheckOpen; whether the button is enabled
    /// does not depend on it.
    /// </summary>
    private bool isBeforeNoOpen;
    /// <summary>
    /// True from the start of ReleaseProc until Finish. onItemAction also reads it, and gives up
    /// while a release runs.
    /// </summary>
    private bool isProc;
    private Routine? checkMoneyCoroutine;
    private Action? showHook;
    private Action? hideHook;
    /// <summary>
    /// Raised by SkillLevelReload to make the watcher fetch the card again, since it otherwise goes
    /// on with the record it took at its start.
    /// </summary>
    private bool isCheckCardDataChange;
    private Action<int, bool, Action?>? skilLvUpModal;
    private List<Campaign.List> currentCampaign = [];
    /// <summary>
    /// The price after the running rate, not the node's raw money value.
    /// </summary>
    private int money;
    /// <summary>
    /// More than one entry turns the press on the release button into a hand-over to the multi
    /// release dialog.
    /// </summary>
    private List<CardTree.Tree> allNodes = [];
    private Action? onPurchaseGold;
    /// <summary>
    /// True while each shown cost item is held in its discounted amount. Coins are not part of it;
    /// Release compares them separately.
    /// </summary>
    private bool costCheak;
    /// <summary>
    /// The birthday state behind the current price. The watcher compares it with the live state and
    /// works the price out again when they differ.
    /// </summary>
    private bool bBirthday;

    public bool IsProc => isProc;

    private static int HeldCoins => ItemDataManager.TotalCountByItemType(CoinType);

    public void Init(Action? endAction, ContactsModalUI modal, Action<bool>? headerViewAct, Action<int, bool, Action?>? skilLvUpModal)
    {
        (closeAction, modalUI, this.headerViewAct, this.skilLvUpModal) = (endAction, modal, headerViewAct, skilLvUpModal);
        SetText(needMoneyHeadText, LocalizeManager.Get("CONTACTS_NEED_MONEY"));
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_CANCEL"));
        SetText(releaseBtnText, LocalizeManager.Get("CONTACTS_RELEASE_BTN"));
        SetText(releaseInfoText, LocalizeManager.Get("CONTACTS_RELEASE_COST_INFO"));
        SetText(releaseInfo2Text, LocalizeManager.Get("CONTACTS_RELEASE_COST_INFO"));
        SetText(skillLvBtnTest, LocalizeManager.Get("CONTACTS_NODE_SKILL_LEVEL_UP_BUTTON"));
        // Has to be read before CheckOpen first colours the line, or the blocked colour could be
        // kept as the base.
        baseInfoColor = releaseInfoText?.Color ?? Color.White;
        if (releaseBtnImage != null)
        {
            baseBtnColor = releaseBtnImage.Color;
        }

        // Only a starting state: Set later calls ShowBirthdayMarks, which also counts a coin
        // campaign for the arrow.
        var birthday = UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;
        SetActive(happyBirthdayMarkObj, birthday);
        SetActive(happyBirthdayArrowObj, birthday);
        SetButtonListener(closeBtn, Close);
        SetButtonListener(releaseBtn, Release);
        SetButtonListener(skillLvBtn, OpenSkillLevelUp);
        SetButtonListener(cardInfoBtn, () => ModalManager.StartRoutineByInstance(OpenHowToGetCard()));
    }

    /// <summary>The node form: a node of the tree, with the unreleased nodes on its way (itself first).</summary>
    public void Set(
        int id, bool IsChara, bool isBeforeNoOpen, CardTree.Tree data, List<CardTree.Tree> allNodes, Action? ReloadAction, Action? onPurchaseGold)
    {
        // The dialog can be filled again for another node, so the flag of an earlier release must
        // not carry over.
        isProc = false;
        (cardId, isChara, this.isBeforeNoOpen, node, this.allNodes, reloadAction, this.onPurchaseGold) =
            (id, IsChara, isBeforeNoOpen, data, allNodes, ReloadAction, onPurchaseGold);
        (level, skillLevel) = (0, 0);
        // ShowContent mostly switches parts on for its kind of node, so whatever the last node
        // showed has to be hidden first.
        ResetView();
        EnhanceTreeOption.saveNode = data.node_id;
        // The count includes the chosen node: two unreleased nodes on the way to it give 3.
        SetText(releaseBtnText, allNodes.Count > 1
            ? string.Format(LocalizeManager.Get("CONTACTS_RELEASE_BTN_MULTI"), allNodes.Count)
            : LocalizeManager.Get("CONTACTS_RELEASE_BTN"));
        // PriceNode fills money and currentCampaign, and TakeCard the levels and the rarity.
        // NeedMoneyView and CheckOpen read these, so they have to come after both.
        PriceNode();
        TakeCard();
        ShowContent(data);
        NeedMoneyView();
        CheckOpen();
        RestartWatcher();
        ShowBirthdayMarks();
        showHook = () =>
        {
            // Items or levels may have changed while the dialog was hidden and the watcher
            // stopped, so the checks run before anything else.
            CheckOpen();
            StartRoutine(setbackaction());
            RestartWatcher();
        };
        hideHook = () =>
        {
            // Delegates compare by target and method, so this fresh Close equals the one
            // registered earlier. It is removed only from the top; an action that something else
            // has put above it is left in place.
            if (BackButtonManager.backActions.TryPeek(out var top) && top == (Action)Close)
            {
                BackButtonManager.DelItemBackAction(Close);
            }

            // Closed within its first half second, the dialog leaves the back key stopped no longer.
            BackButtonManager.BackStop = false;
            StopWatcher();
        };
        SetButtonListener(skillLvBtn, OpenSkillLevelUp);
        SetButtonListener(cardInfoBtn, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            ModalManager.StartRoutineByInstance(OpenHowToGetCard());
        });
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            ModalManager.StartRoutineByInstance(ContactsForceTutorial());
        }
    }

    public void Close()
    {
        // Paired with the UnblockTouch in CloseProc, which runs after the closing animation.
        LoadingManager.BlockTouch();
        ModalManager.StartRoutineByInstance(CloseProc());
        SePlayer.PlaySE(SeId.Cancel);
    }

    public void OpenSkillLevelUp()
    {
        SePlayer.PlaySE(SeId.Select);
        // SkillLevelReload goes along as the callback, so that a raise made there reaches the
        // checks of this dialog.
        skilLvUpModal?.Invoke(cardId, isChara, SkillLevelReload);
    }

    /// <summary>After a skill raise or a detour: the card, the node's newest record and the checks again.</summary>
    public void SkillLevelReload()
    {
        reloadAction?.Invoke();
        skillLevel = ContactsModalUI.GainedSkillLevel(Card);
        // The cached answer may belong to another card or lack this node. The record is replaced
        // only when both match; otherwise the old one stays.
        if (ResponseCache.CardOpenNode?.card_tree is { } tree && tree.card_id == cardId && node != null
            && tree.tree.FindRow(row => row.node_id == node.node_id) is { } fresh)
        {
            node = fresh;
        }

        // Only skillLevel is renewed in this method. The flag lets the watcher look at the fresh
        // card on its next pass and take over a changed level from there.
        isCheckCardDataChange = true;
        CheckOpen();
    }

    public void NeedMoneyView() => SetMoney(money);

    /// <summary>
    /// Holding exactly the price is enough: 5000 of 5000 shows plain, 4999 of 5000 shows the price
    /// in red.
    /// </summary>
    public void SetMoney(int needMoney) =>
        SetText(needMoneyText, HeldCoins >= needMoney ? needMoney.ToString("#,0") : string.Format(lackMoneyFormat, needMoney));

    /// <summary>
    /// Looked up on every read, so it follows a replaced record. It can be null, and its readers
    /// allow for that.
    /// </summary>
    private OwnedCardData? Card =>
        isChara ? CardDataManager.GetCharaCardByCardID(cardId) : CardDataManager.GetMemoryCardByCardID(cardId);

    private void ResetView()
    {
        SetActive(titleLText, true);
        SetActive(titleSText, false);
        SetActive(rewardInfoText, false);
        SetActive(paramNumObj, false);
        SetActive(infoIcon, false);
        SetActive(maxLvUpObj, false);
        SetActive(buttonLvLimitExceed, false);
        SetActive(itemIcon, false);
        SetActive(goPremiumStill, false);
        SetActive(releaseBtn, true);
    }

    /// <summary>
    /// The node's coins at the one rate that the tree and the server use, so that a node has one price wherever it is seen: the birthday's
    /// while it runs, otherwise the card's currency campaign.
    /// </summary>
    private void PriceNode()
    {
        // The marks are cleared first because the loop below only switches them on, and a node
        // shown earlier may have left them lit.
        SetActive(goCardCampaignGold, false);
        foreach (var mark in goCardCampaignItems)
        {
            SetActive(mark, false);
        }

        currentCampaign = CardCampaignDataManager.GetDatas(cardId);
        bBirthday = UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;
        foreach (var campaign in currentCampaign)
        {
            // The coin mark stays off during the birthday, whose rate applies instead, and for a
            // campaign at the full rate, which lowers nothing.
            if (campaign.campaign_type == (int)CampaignType.CardTreeGold && !bBirthday && campaign.campaign_rate != EnhanceTreeUI.FullRate)
            {
                SetActive(goCardCampaignGold, true);
            }
            else if (campaign.campaign_type == (int)CampaignType.CardTreeItem)
            {
                // One item campaign lights the marks of all cost rows, not those of single items.
                foreach (var mark in goCardCampaignItems)
                {
                    SetActive(mark, true);
                }
            }
        }

        // A missing node is priced as 0 coins before the rate.
        money = EnhanceTreeUI.Price(node?.money ?? 0, EnhanceTreeUI.CoinRate(cardId));
    }

    private void ShowBirthdayMarks()
    {
        SetActive(happyBirthdayMarkObj, bBirthday);
        // The arrow also stands for a coin campaign. It reads the mark that PriceNode sets, so
        // PriceNode has to run first.
        SetActive(happyBirthdayArrowObj, bBirthday || (goCardCampaignGold != null && goCardCampaignGold.ActiveSelf));
    }

    private void TakeCard()
    {
        // Without a card the zeros from Set remain, so a node that asks for any level counts as
        // blocked.
        if (Card is not { } card)
        {
            return;
        }

        (level, skillLevel, rarity) = (card.Level, ContactsModalUI.GainedSkillLevel(card), card.BaseRarity);
    }

    // A call is named with who rings, as a card's tree can hold another performer's call.
    private static string? CallerOf(CardTree.Tree data) =>
        CollectionOf(data)?.collection_type == (int)CollectionType.Phone
        && (ResponseCache.MetaGetData?.master_phone.list).FindRow(row => row.collection_id == data.collection_id) is { } phone
        && ResponseCache.MetaGetData?.GetCharacterFromId(phone.character_id)?.title is { Length: > 0 } name
            ? name
            : null;

    private void ShowContent(CardTree.Tree data)
    {
        var picture = "";
        switch ((NodeType)data.node_type)
        {
            case NodeType.enhance:
                // With an empty bonus list a fresh SinBonus is used, so the title, picture and
                // numbers below are still filled.
                var bonus = data.sin_bonus is [{ } first, ..] ? first : new CardTree.Tree.SinBonus();
                SetText(titleLText, string.Format(LocalizeManager.Get("CONTACTS_NODE_PARAM_RELEASE"), SinName(bonus.sin)));
                picture = string.Format(MassPicture, 2, bonus.sin);
                SetActive(paramNumObj, true);
                // A missing card counts as 0. With 1200 now and a bonus of 50, the two labels read
                // 1,200 and 1,250.
                var before = Card?.Params[bonus.sin] ?? 0;
                SetText(paramBeforeText, before.ToString("#,0"));
                SetText(paramAfterText, (before + bonus.bonus_count).ToString("#,0"));
                break;
            case NodeType.reward:
                var (mass, key, premium) = EnhanceNode.RewardMass(data.collection_id);
                SetText(titleLText, LocalizeManager.Get("CONTACTS_NODE_REWARD_RELEASE_TITLE"));
                picture = mass;
                SetActive(goPremiumStill, premium);
                SetActive(rewardInfoText, true);
                // A call whose performer can be named gets a text with that name. Any other
                // reward, and a call without a known performer, gets the text for its kind from
                // RewardMass.
                SetText(rewardInfoText, CallerOf(data) is { } caller
                    ? string.Format(LocalizeManager.Get("CONTACTS_NODE_CALL_RELEASE"), caller, CollectionOf(data)?.title ?? "")
                    : string.Format(LocalizeManager.Get("CONTACTS_NODE_REWARD_RELEASE"), LocalizeManager.Get(key), CollectionOf(data)?.title ?? ""));
                break;
            case NodeType.rankup:
                SetText(titleLText, LocalizeManager.Get("CONTACTS_NODE_RANK_RELEASE"));
                picture = string.Format(MassPicture, 4, 1);
                SetActive(maxLvUpObj, true);
                SetText(maxLvUp_Test, LocalizeManager.Get("CONTACTS_NODE_MAX_LEVEL"));
                if (data.reward is [{ } reward, ..])
                {
                    SetActive(titleSText, true);
                    SetText(titleSText, "");
                    SetActive(infoIcon, true);
                    // Emptied before loading, so that the last node's icon does not stay when this
                    // item has no icon path.
                    SetTexture(infoIcon, null);
                    if (ItemDataManager.Get(reward.item_id)?.MasterData?.ItemHeaderIconPath is { } header)
                    {
                        GeneralImageManager.Load(header, infoIcon);
                    }

                    SetText(getItemNumText, string.Format(LocalizeManager.Get("CONTACTS_NODE_RANK_RELEASE_GET_ITEM_INFO"), reward.get_count));
                }

                break;
            case NodeType.blooming:
                SetText(titleLText, LocalizeManager.Get("CONTACTS_NODE_BLOOMING_RELEASE"));
                picture = string.Format(MassPicture, 5, 1);
                break;
            case NodeType.item:
                SetText(titleLText, LocalizeManager.Get("CONTACTS_NODE_ITEM_RELEASE"));
                picture = string.Format(MassPicture, 7, 1);
                SetActive(itemIcon, true);
                // Emptied for the same reason as the header icon above: without a reward row or
                // master data nothing would replace the old picture.
                SetTexture(itemIcon, null);
                if (data.reward is [{ } gift, ..])
                {
                    var master = ItemDataManager.Get(gift.item_id)?.MasterData;
                    if (master != null)
                    {
                        GeneralImageManager.Load(master.ItemIconPath, itemIcon);
                    }

                    SetActive(rewardInfoText, true);
                    // An item without master data leaves the title empty but still shows its
                    // amount.
                    SetText(rewardInfoText, string.Format(LocalizeManager.Get("CONTACTS_NODE_ITEM_REWARD_RELEASE"), master?.title ?? "", gift.get_count));
                }

                break;
        }

        // A kind that no case handles leaves the path empty, and the picture is then cleared
        // instead of staying from the node before.
        SetTexture(nodeImage, picture.Length > 0 ? Resources.Load<Texture>(picture) : null);
    }

    /// <summary>
    /// The number becomes part of the text key, so 3 looks up CONTACTS_PARAM3.
    /// </summary>
    public static string SinName(int sin) => LocalizeManager.Get(string.Format("CONTACTS_PARAM{0}", sin));

    /// <summary>
    /// Null while the metadata is not loaded or when no row has the node's collection id; callers
    /// have to handle both.
    /// </summary>
    public static MasterCollection.List? CollectionOf(CardTree.Tree data) =>
        ResponseCache.MetaGetData?.master_collection.list.FindRow(row => row.collection_id == data.collection_id);

    /// <summary>The check rules: the cost rows, the skill help, the release button and the caution lines.</summary>
    private void CheckOpen()
    {
        if (node is not { } data)
        {
            return;
        }

        // Starts as true, so a node without cost items passes. The loop can only turn it to false.
        costCheak = true;
        for (var i = 0; i < items.Length; i++)
        {
            var row = items[i];
            // With four rows and two costs, the first two rows are filled and the last two hidden.
            var shown = data.cost is { } costs && costs.Length > i;
            SetActive(row, shown);
            if (!shown)
            {
                continue;
            }

            var cost = data.cost![i];
            var have = ItemDataManager.TotalCountByItemId(cost.item_id);
            var need = CardCampaignDataManager.GetCost(currentCampaign, (int)CampaignType.CardTreeItem, cost.need_count);
            // The comparison of need with need_count tells the row whether a campaign has changed
            // the amount.
            row.Init(cost.item_id, need, have, need != cost.need_count, (id, count) => StartRoutine(onItemAction(id, count)), headerViewAct, false);
            // One short item decides for all: 3 held of 5 gives false, and a later row with enough
            // does not turn it back.
            costCheak &= have >= need;
        }

        // Rarity splits the help in two: from 4 up the skill button and the second balloon show,
        // below that only the first balloon. The card info button shows for both.
        var short_ = skillLevel < data.need_skill_level;
        SetActive(skillLvBtn, short_ && rarity > 3);
        SetActive(cardInfoBtn, short_);
        SetActive(hukidasi1Obj, short_ && rarity < 4);
        SetActive(hukidasi2Obj, short_ && rarity > 3);

        // Several nodes always enable the button, as the press then only opens the multi release
        // dialog. For a single node coins are left out on purpose: a press with too few of them
        // opens the currency dialog.
        var enabled = allNodes.Count > 1 || (level >= data.need_level && skillLevel >= data.need_skill_level && costCheak);
        SetActive(releaseBtnDisable, !enabled);
        SetActive(releaseBtnDisableBase, !enabled);
        SetEnable(releaseBtn, enabled);

        var blockedByNode = false;
        string first;
        // The first unmet condition wins, in the order level, skill level, earlier node, items. At
        // level 20 of 30 the line names the level even when items are missing too.
        if (level < data.need_level)
        {
            first = string.Format(LocalizeManager.Get("CONTACTS_TREE_CONDITION_LEVEL"), data.need_level);
        }
        else if (skillLevel < data.need_skill_level)
        {
            first = string.Format(LocalizeManager.Get("CONTACTS_TREE_CONDITION_SKILL_LEVEL"), data.need_skill_level);
        }
        else if (isBeforeNoOpen)
        {
            (first, blockedByNode) = (LocalizeManager.Get("CONTACTS_TREE_CONDITION_NODE"), true);
        }
        else
        {
            first = LocalizeManager.Get(costCheak ? "CONTACTS_RELEASE_COST_INFO" : "CONTACTS_TREE_CONDITION_ITEM");
        }

        SetText(releaseInfoText, first);
        // The second line appears only when level and skill level are both short, since the first
        // line has then named the level alone.
        var both = level < data.need_level && skillLevel < data.need_skill_level;
        SetActive(releaseInfo2Text, both);
        if (both)
        {
            SetText(releaseInfo2Text, string.Format(LocalizeManager.Get("CONTACTS_TREE_CONDITION_SKILL_LEVEL"), data.need_skill_level));
        }

        // The normal colour is kept for a releasable or released node, and also when an earlier
        // node is the cause.
        var open = data.unlock_status is (int)UnlockStatus.releaseable or (int)UnlockStatus.released || blockedByNode;
        releaseInfoText?.Color = open ? baseInfoColor : Color.Parse(BlockedColor);
    }

    private void RestartWatcher()
    {
        // The old watcher goes first, so that two never run side by side for one dialog.
        StopWatcher();
        checkMoneyCoroutine = ModalManager.StartRoutineByInstance(CheckProc());
    }

    private void StopWatcher()
    {
        if (checkMoneyCoroutine != null)
        {
            ModalManager.StopRoutineByInstance(checkMoneyCoroutine);
        }

        // Cleared so that a later stop does not act on a routine that has already ended.
        checkMoneyCoroutine = null;
    }

    /// <summary>Follows, every frame while the dialog shows, whatever a purchase or a raise made meanwhile changes.</summary>
    private IEnumerator CheckProc()
    {
        // The coins and cost items held at the start are the baseline for the comparisons below.
        var coins = HeldCoins;
        var held = new Dictionary<int, int>();
        for (var i = 0; i < items.Length && i < (node?.cost?.Length ?? 0); i++)
        {
            // Keyed by item id, so an item that stands in two cost rows is followed once.
            held[node!.cost![i].item_id] = ItemDataManager.TotalCountByItemId(node.cost[i].item_id);
        }

        var card = Card;
        // The loop ends by itself when the dialog is destroyed, hidden or disabled, even if nobody
        // stops the routine.
        while (this != null && SceneObject.ActiveInHierarchy && Enabled)
        {
            // The birthday can begin or end while the dialog is open; the price, its colour and
            // the marks then change together.
            if (UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate != bBirthday)
            {
                bBirthday = !bBirthday;
                money = EnhanceTreeUI.Price(node?.money ?? 0, EnhanceTreeUI.CoinRate(cardId));
                NeedMoneyView();
                ShowBirthdayMarks();
            }

            if (HeldCoins != coins)
            {
                NeedMoneyView();
            }

            if (isCheckCardDataChange)
            {
                isCheckCardDataChange = false;
                card = Card;
            }

            // Covers level and skill level alike. The copies are renewed before CheckOpen, which
            // reads them and not the card.
            if (card != null && (card.Level != level || ContactsModalUI.GainedSkillLevel(card) != skillLevel))
            {
                (level, skillLevel) = (card.Level, ContactsModalUI.GainedSkillLevel(card));
                CheckOpen();
            }

            // The pairs are copied first, because the loop writes to held while it goes through
            // them.
            foreach (var (item, count) in held.ToList())
            {
                var now = ItemDataManager.TotalCountByItemId(item);
                if (now != count)
                {
                    held[item] = now;
                    CheckOpen();
                }
            }

            yield return null;
        }
    }

    private IEnumerator setbackaction()
    {
        BackButtonManager.BackStop = true;
        yield return new WaitForSeconds(0.5f);
        // Registered only when it is not on top already, so showing the dialog again does not
        // stack Close twice.
        if (!(BackButtonManager.backActions.TryPeek(out var top) && top == (Action)Close))
        {
            BackButtonManager.SetBackAction(Close);
        }
    }

    private IEnumerator CloseProc()
    {
        // Stopped before the animation, so the watcher does not change the view while it closes.
        StopWatcher();
        yield return new WaitForSeconds(0.1f);
        CloseBlur();
        // A dialog that is already gone or hidden skips the animation, but the touch block is
        // still lifted and closeAction still runs.
        if (anim != null && this != null && SceneObject.ActiveInHierarchy)
        {
            yield return anim.Out().EndedOrReplaced;
        }

        LoadingManager.UnblockTouch();
        closeAction?.Invoke();
    }

    private void CloseBlur()
    {
        ModalBlur.ReleaseKeepingCamera(blur);
    }

    /// <summary>A cost item's details and its ways to get more, from the tree's routes.</summary>
    private IEnumerator onItemAction(int id, int count)
    {
        // The routes have to be there before ItemTarget looks them up, or it would find no target.
        yield return TargetAccessManager.WaitRequest(SceneType.Address);
        yield return TargetAccessManager.WaitRequest(SceneType.AddressTree);

        // A release begun while the routes were asked for closes this dialog, and with it the layer that the item's would stand on.
        if (isProc)
        {
            yield break;
        }

        modalUI?.ItemInfo(id, count, ItemTarget(id));
    }

    /// <summary>
    /// Null when the tree's routes are not loaded or hold nothing for this item.
    /// </summary>
    public static TargetAccess.Target? ItemTarget(int id) =>
        TargetAccessManager.Get(SceneType.AddressTree)?.GetTypeAndId(TaTargetType.Item, id);

    private IEnumerator OpenHowToGetCard()
    {
        yield return TargetAccessManager.WaitRequest(SceneType.AddressTree);
        var access = TargetAccessManager.Get(SceneType.AddressTree);
        var routine = SceneManager.StartRoutineByInstance(ModalManager.OpenHowToGetCard(cardId, access, Transform.Parent, 11, false, null, null));
        yield return routine;
        // The opening routine can end while its dialog is still up. The reload waits until that is
        // gone, so that it reads whatever the player changed there.
        yield return WhileHowToGetIsUp();
        SkillLevelReload();
    }

    /// <summary>Waits for the how-to-get dialog that an open has left up, if it has, to go.</summary>
    internal static IEnumerator WhileHowToGetIsUp()
    {
        // When no such dialog is open, shown is null from the start and the wait ends at once.
        var shown = ModalManager.ObjectList.Find(dialog => dialog.GetComponent<ModalHowToGetCard>() is not null);
        yield return new WaitWhile(() => shown != null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Does nothing before the first Set, as the hook is still null then.
        showHook?.Invoke();
    }

    protected override void OnDisable()
    {
        // Runs before the base method, the reverse of OnEnable, so the back action and the watcher
        // are cleared first.
        hideHook?.Invoke();
        base.OnDisable();
    }
}
