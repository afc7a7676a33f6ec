/*
 * Fills one reward slot with whichever kind of reward it is given. SetCard, SetExp, Set and
 * SetCollection are the alternative entry points, and the last one called decides what the slot
 * shows. Each starts with ClearCreated, which empties rewardIconRoot and drops the button's click,
 * then shows either a tile instantiated under that root or the bound itemS. Clicks on cards and
 * fragments lead to ViewCardInfo and ViewCardPartInfo, which open the detail modals.
 */
using MIRLAK.Common;
using MIRLAK.Common.Exp;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using RewardItem = MIRLAK.Network.Response.MasterMission.Tab.Mission.Order.RewardItem;

namespace MIRLAK.SceneMission;

/// <summary>One reward of a mission row: a card, experience, an item, a card's fragment or a collection entry.</summary>
public sealed class MissionRewardItemUI : UIBase
{
    [Bound] private RawImage? icon;
    [Bound] private Label? numText;
    [Bound] private PushButton? rewardIconBtn;
    /// <summary>
    /// Parent of the instantiated tiles. ClearCreated destroys all its children on each refill, so
    /// nothing lasting may be placed under it.
    /// </summary>
    [Bound] private Transform? rewardIconRoot;
    [Bound] private ItemSUI? itemS;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardDetailsModalTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? expSTemplate;

    /// <summary>
    /// A cardType of 0 creates no tile and sets no click, which leaves the slot blank; 2 looks up a
    /// memory card, and other values a character card.
    /// </summary>
    public void SetCard(int cardId, int cardType, int level)
    {
        ClearCreated();
        SetActive(itemS, false);
        if (rewardIconRoot != null && cardType != 0)
        {
            OwnedCardData card = cardType == 2
                ? CardDataManager.GetMemoryCardByCardID_NoUser(cardId, level)
                : CardDataManager.GetCharaCardByCardID_NoUser(cardId, level);
            if (cardSTemplate != null && Instantiate<CardSUI>(cardSTemplate, rewardIconRoot) is { } made)
            {
                SetActive(made, true);
                if (card is CardDataManager.CharaCardData chara)
                {
                    made.Init(chara.charaCard, IsNoUser: true);
                }
                else if (card is CardDataManager.MemoryCardData memory)
                {
                    made.Init(memory.memoryCard, IsNoUser: true);
                }

            }

            // Must come after ClearCreated, which removes the listener.
            SetButtonListener(rewardIconBtn, () => ViewCardInfo(cardId, cardType, level));
        }

        SetActive(icon, false);
        SetActive(numText, false);
    }

    public void SetExp(int exp)
    {
        ClearCreated();
        SetActive(itemS, false);
        if (rewardIconRoot != null && expSTemplate != null && Instantiate<ExpSUI>(expSTemplate, rewardIconRoot) is { } made)
        {
            // The tile is drawn small among the row's rewards: the count is the row's own number, as an item's is, which stays readable.
            SetActive(made, true);
            made.Init(0);
        }

        SetActive(icon, false);
        // With an exp of 0 the tile still appears, but without a number.
        SetActive(numText, exp > 0);
        SetText(numText, string.Format(LocalizeManager.Get("MISSION_REWARD_ITEM_NUM"), exp));
    }

    /// <summary>
    /// loadEnd is invoked on the spot where a fragment tile or no item view is used; otherwise
    /// itemS gets it as its icon-loaded action.
    /// </summary>
    public void Set(RewardItem item, Action? loadEnd, bool labelHide)
    {
        ClearCreated();
        SetActive(numText, !labelHide);
        var data = ItemDataManager.Get(item.item_id);
        if (data?.ItemType == (int)ItemType.CardFragment && rewardIconRoot != null && cardPartsSTemplate != null)
        {
            SetActive(itemS, false);
            var fragment = CardDataManager.GetCardFragmentByItemId(item.item_id);
            // Without a master_fragment the slot stays empty and has no click, yet loadEnd still
            // runs below, so a caller waiting on it goes on.
            if (fragment.master_fragment is not null && Instantiate<CardPartsSUI>(cardPartsSTemplate, rewardIconRoot) is { } made)
            {
                SetActive(made, true);
                made.Init(item.item_id, () => ViewCardPartInfo(fragment));
                SetButtonListener(rewardIconBtn, () => ViewCardPartInfo(fragment));
            }

            loadEnd?.Invoke();
        }
        else if (itemS != null)
        {
            // SetCard, SetExp and the fragment branch hide itemS, so a reused row has to show it
            // again.
            SetActive(itemS, true);
            itemS.Init(data, 0, iconLoadedAction: loadEnd, tagName: LoadTagGenerator.TagNameHome);
            // Null data means the item id was not found, so loadEnd is called here directly.
            if (data is null)
            {
                loadEnd?.Invoke();
            }
        }
        else
        {
            loadEnd?.Invoke();
        }

        SetText(numText, string.Format(LocalizeManager.Get("MISSION_REWARD_ITEM_NUM"), item.count));
    }

    public void SetCollection(int collectionID)
    {
        ClearCreated();
        SetActive(numText, false);
        if (itemS != null)
        {
            SetActive(itemS, true);
            itemS.Init(collectionID);
        }
    }

    public void ViewCardInfo(int cardId, int cardType, int level)
    {
        // Types other than 1 and 2 open nothing, even though SetCard gives any non-zero type a
        // click.
        if (cardId < 1 || cardType is not (1 or 2) || cardDetailsModalTemplate == null)
        {
            return;
        }

        Instantiate<MissionCardListModal>(cardDetailsModalTemplate)?.Init(cardId, cardType, level, null, null);
    }

    public void ViewCardPartInfo(CardDataManager.CardFragmentData fragment) => ModalManager.OpenCardPartsDetail(fragment, null, true, 0);

    // A row filled again after a reload shows its new reward alone, not beside the one it had.
    private void ClearCreated()
    {
        // ToList takes a snapshot, so destroying children cannot disturb the loop; a missing root
        // gives an empty list.
        foreach (var child in rewardIconRoot?.Children.ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }

        SetButtonListener(rewardIconBtn, null);
    }
}
