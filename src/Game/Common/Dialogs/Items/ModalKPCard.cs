/*
 * Lists cards that can still yield the points, beside a button for the item's own routes. Init
 * turns the master's card lists into CardSortData entries, leaves out those with nothing to offer,
 * sorts the rest by group and clones a row for each. Choosing a row opens the enhance tree for an
 * owned card or the how-to-get dialog for a missing one. Leave calls OnClose and destroys the
 * dialog, while the close button and the back key only dismiss it.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Modal;

/// <summary>Where karma points can be earned: the cards whose trees still hold some, and the item's own routes.</summary>
public sealed class ModalKPCard : BackKeyModal
{
    [Bound] private SceneObject m_Content = null!;
    [Bound] private SceneObject m_TestPrefab = null!;
    [Bound] private Button m_CloseButton = null!;
    [Bound] private TextButton m_CardButton = null!;
    [Bound] private Label m_Title = null!;
    [Bound] private Label m_NoneText = null!;

    private List<CardSortData> m_CardSortDataList = [];

    /// <summary>
    /// The order of the members is the order of the rows, because Init sorts by their value.
    /// </summary>
    private enum E_SortNo
    {
        haveCardOverLevel,
        haveCardUnderLevel,
        unHaveCardExist,
    }

    public Action? OnClose { get; set; }

    public int SortingOrder
    {
        get => canvas?.SortingOrder ?? 0;
        // Without a canvas the value is dropped, and the getter goes on returning 0.
        set => canvas?.SortingOrder = value;
    }

    /// <summary>Whether a card can be obtained now: by its own routes if it has any, else by its fragments'.</summary>
    public static bool IsGetCard(TargetAccess? d_TargetAccess, int d_CardId) =>
        d_TargetAccess?.GetTypeAndId(TaTargetType.Card, d_CardId) is { } target
            ? target.access.AnyRow(Routes.IsUsable)
            : Routes.ToFragments(d_TargetAccess, d_CardId).Any(fragment => fragment.access.AnyRow(Routes.IsUsable));

    public void Init()
    {
        var routes = TargetAccessManager.Get(SceneType.Kp);
        m_CloseButton.Init(LocalizeManager.Get("SHOP_HOWTOGETKP_CLOSE_BUTTON"), CloseStorage);
        SetActive(m_TestPrefab, false);
        SetItemButton(routes);

        var characters = (ResponseCache.MetaGetData?.GetCharaCardTreeRewardKPToItemId()).Rows().Select(card => Character(card.card_id, routes));
        var memories = (ResponseCache.MetaGetData?.GetMemoryCardTreeRewardKPToItemId()).Rows().Select(card => Memory(card.card_id, routes));
        // OfType removes the nulls of cards with nothing to offer. OrderBy is stable, so within a
        // group characters stay ahead of memories and both keep the master's order.
        m_CardSortDataList = [.. characters.Concat(memories).OfType<CardSortData>().OrderBy(entry => entry.sortNo)];
        m_CardSortDataList.ForEach(entry => AddRow(entry, routes));

        SetText(m_Title, LocalizeManager.Get("SHOP_HOWTOGETKP_TITLE"));
        SetText(m_NoneText, LocalizeManager.Get("SHOP_HOWTOGETKP_NONE"));
        SetActive(m_NoneText, m_CardSortDataList.Count == 0);
    }

    public override IEnumerator Close() => CloseAndDestroy();

    public void CloseStorage() => Dismiss();

    protected override void OnBackKey() => CloseStorage();

    /// <summary>
    /// Only a card with a reward list goes to Locked. An owned card without one still gets a row,
    /// through Unexplored, with level and node 0.
    /// </summary>
    private static CardSortData? Character(int cardId, TargetAccess? routes)
    {
        var owned = CardDataManager.GetCharaCardByCardID(cardId);
        return owned?.charaCard.kp_reward is { } rewards
            ? Locked(owned, owned.charaCard.skill_level, [.. rewards.Where(reward => reward.is_unlock != 1).Select(reward => (reward.id, reward.skill_lv))])
            : Unexplored(CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1), owned is not null, routes);
    }

    // A memory card's own skill level plays no part in its group.
    private static CardSortData? Memory(int cardId, TargetAccess? routes)
    {
        var owned = CardDataManager.GetMemoryCardByCardID(cardId);
        return owned?.memoryCard.kp_reward is { } rewards
            ? Locked(owned, 0, [.. rewards.Where(reward => reward.is_unlock != 1).Select(reward => (reward.id, reward.skill_lv))])
            : Unexplored(CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1), owned is not null, routes);
    }

    /// <summary>
    /// The lowest level among the locked rewards decides the group, but the node comes from the
    /// last of them. With locked levels 4 and 6, a card at level 3 is haveCardUnderLevel and one at
    /// level 4 is haveCardOverLevel. Memory passes 0, so any lowest level of 1 or more gives
    /// haveCardUnderLevel.
    /// </summary>
    private static CardSortData? Locked(OwnedCardData card, int reachedLevel, (int NodeId, int SkillLevel)[] locked)
    {
        // Fails on an empty array as well as on a last node id of 0 or less. Min below would throw
        // on an empty array, so this check has to come first.
        if (locked is not [.., { NodeId: > 0 } last])
        {
            return null;
        }

        var needed = locked.Min(reward => reward.SkillLevel);
        return new(card, reachedLevel < needed ? E_SortNo.haveCardUnderLevel : E_SortNo.haveCardOverLevel, needed, last.NodeId);
    }

    /// <summary>
    /// An owned card is listed in any case; a missing one only if IsGetCard finds a usable route,
    /// and otherwise null keeps it off the list.
    /// </summary>
    private static CardSortData? Unexplored(OwnedCardData card, bool isHave, TargetAccess? routes) =>
        isHave || IsGetCard(routes, card.CardId) ? new(card, isHave ? E_SortNo.haveCardOverLevel : E_SortNo.unHaveCardExist, 0, 0) : null;

    private void SetItemButton(TargetAccess? routes)
    {
        var itemId = ResponseCache.GetMasterItems((int)ItemType.Karma)?.FirstOrDefault()?.item_id ?? 0;
        // Goes by the server's is_able alone; the closing times that Routes.IsUsable looks up are
        // not considered here.
        var isOpen = routes?.GetTypeAndId(TaTargetType.Item, itemId)?.access.AnyRow(route => route.is_able != 0) == true;
        m_CardButton.SeId = SeId.ShowPopup;
        m_CardButton.SetActiveDisable(!isOpen);
        // A disabled-looking button still gets an action, so that a tap on it answers with a
        // toast.
        m_CardButton.Init(LocalizeManager.Get("SHOP_HOWTOGETKP_SUB_BUTTON"), isOpen ? ShowRoutes : Decline);

        // SortingOrder is read when the button is tapped, so a value set after Init still counts.
        void ShowRoutes() =>
            StartRoutine(ModalManager.OpenHowToGetKPItem(ItemDataManager.Get(itemId) ?? ItemDataManager.Get_NoUser(itemId), Leave, SortingOrder));

        static void Decline() => ToastCommonManager.SetToastCommon(LocalizeManager.Get("SHOP_HOWTOGETKP_TOAST"));
    }

    private void AddRow(CardSortData entry, TargetAccess? routes)
    {
        var row = Instantiate<CardListCardIconKP>(m_TestPrefab, m_Content.Transform);
        SetActive(row, true);
        row?.Init(() => Choose(entry, routes), entry.card, !entry.isHave, entry.skillLevel);
    }

    private void Choose(CardSortData entry, TargetAccess? routes)
    {
        if (entry.isHave)
        {
            // The type test tells the tree whether the id belongs to a character or to a memory
            // card. The node is 0 for an entry made by Unexplored.
            EnhanceTreeOption.PlayEnhanceTreeByNode(entry.card.CardId, entry.card is CardDataManager.CharaCardData, entry.nodeId);
            Leave();
        }
        else
        {
            // The list stays open under the new dialog, which is handed Leave as a callback,
            // whereas the owned branch leaves at once.
            StartRoutine(ModalManager.OpenHowToGetCard(entry.card.CardId, routes, null, SortingOrder, true, Leave));
        }
    }

    private void Leave()
    {
        OnClose?.Invoke();
        Destroy(SceneObject);
    }

    private sealed record CardSortData(OwnedCardData card, E_SortNo sortNo, int skillLevel, int nodeId)
    {
        /// <summary>
        /// Derived from the group, so the two cannot disagree.
        /// </summary>
        public bool isHave => sortNo != E_SortNo.unHaveCardExist;
    }
}
