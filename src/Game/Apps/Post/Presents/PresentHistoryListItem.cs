/*
 * Shows one entry of the reward history with its title, local receive time, icon and name. Init
 * writes the texts and takes the name from NameOf, which also creates the icon as it works the
 * name out. Cards and fragments keep the default icon until their own has loaded, through
 * HidePlaceholder.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

/// <summary>One past reward: its title, when it came, and what it was.</summary>
public sealed class PresentHistoryListItem : UIBase
{
    [Bound] private SceneObject? templateCardS;
    [Bound] private SceneObject? templateCardPartsS;
    [Bound] private SceneObject? templateItemS;
    [Bound] private Label? m_titleText;
    [Bound] private Label? m_receiveTimeText;
    [Bound] private Label? m_itemNameText;
    [Bound] private RawImage? m_itemIcon;
    [Bound] private Transform? m_cardRoot;
    [Bound] private Transform? m_cardPartsRoot;
    [Bound] private Image? m_iconDefault;

    public void Init(RewardHistory.List entry, int itemIndex)
    {
        SetActive(this, true);
        SetText(m_titleText, entry.title);
        SetText(m_receiveTimeText, DateText.DateAndSeconds(entry.Datetime.ToLocalTime()));
        // This call also builds the icon, so calling it twice for one entry would add a second
        // one.
        SetText(m_itemNameText, NameOf(entry));
    }

    /// <summary>
    /// Tries a card, then a collection, then an item, and returns at the first that applies. An
    /// empty name means that the reward's data, or a slot or template it depends on, was not found.
    /// </summary>
    private string NameOf(RewardHistory.List entry)
    {
        if (entry.card_id != 0)
        {
            // Without a slot or template the card is not looked up at all, so even its name is
            // left empty.
            if (m_cardRoot == null || templateCardS == null)
            {
                return "";
            }

            SetActive(m_cardRoot.SceneObject, true);
            var card = Instantiate<CardSUI>(templateCardS, m_cardRoot)!;
            SetActive(card, true);
            switch (entry.card_type)
            {
                // Both the card and its master data must be found; a failed lookup falls to the
                // default case, as an unknown card type does.
                case (int)CardType.Memory when CardDataManager.GetMemoryCardByCardID_NoUser(entry.card_id, entry.card_lv) is { master_memoryCard: { } master } memory:
                    card.Init(memory.memoryCard, entry.card_lv, IsNoUser: true, iconLoaded: HidePlaceholder);
                    return master.card_name;
                case (int)CardType.Character when CardDataManager.GetCharaCardByCardID_NoUser(entry.card_id, entry.card_lv) is { master_charaCard: { } master } chara:
                    card.Init(chara.charaCard, entry.card_lv, IsNoUser: true, iconLoaded: HidePlaceholder);
                    return master.card_name;
                default:
                    return "";
            }
        }

        // Any first collection element decides the branch, so an entry that has both a collection
        // and an item shows the collection.
        if (entry.collection is [var collection, ..])
        {
            // Checked before the icons are switched, so an unknown collection leaves the default
            // icon as it was.
            if (ResponseCache.MetaGetData?.GetCollection(collection.collection_id) is not { } master)
            {
                return "";
            }

            SetActive(m_itemIcon, true);
            SetActive(m_iconDefault, false);
            // Only the icon depends on these; the title is returned without them.
            if (templateItemS != null && m_itemIcon != null)
            {
                var icon = Instantiate<ItemSUI>(templateItemS, m_itemIcon.Transform)!;
                SetActive(icon, true);
                icon.Init(collection.collection_id);
            }

            return master.title;
        }

        // Only the first item counts; an entry with none, or with an item that has no master data,
        // ends here.
        if (entry.item is not [var item, ..] || ResponseCache.MetaGetData?.GetItem(item.item_id) is not { } itemMaster)
        {
            return "";
        }

        if (itemMaster.item_type == (int)ItemType.CardFragment)
        {
            // A missing slot or template costs the fragment its icon but not its name.
            if (m_cardPartsRoot != null && templateCardPartsS != null)
            {
                SetActive(m_cardPartsRoot.SceneObject, true);
                var parts = Instantiate<CardPartsSUI>(templateCardPartsS, m_cardPartsRoot)!;
                SetActive(parts, true);
                parts.Init(item.item_id, iconLoaded: HidePlaceholder, getCount: item.count);
            }

            return itemMaster.title;
        }

        SetActive(m_itemIcon, true);
        // The slot's own picture is turned off while its object stays active as the parent of the
        // icon made below.
        m_itemIcon?.Enabled = false;
        SetActive(m_iconDefault, false);
        // Unlike a fragment, an ordinary item gives no name when its record, the template or the
        // slot is missing.
        if (ItemDataManager.Get(item.item_id) is not { } held || templateItemS == null || m_itemIcon == null)
        {
            return "";
        }

        var itemIcon = Instantiate<ItemSUI>(templateItemS, m_itemIcon.Transform)!;
        SetActive(itemIcon, true);
        itemIcon.Init(held, item.count);
        // The count goes into the name here; card, collection and fragment names are returned
        // without it.
        return ItemCountText.Of(itemMaster.title, item.count);
    }

    private void HidePlaceholder() => SetActive(m_iconDefault, false);
}
