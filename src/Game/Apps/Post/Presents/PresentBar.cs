/*
 * Shows one waiting present with an icon, name, message, remaining time and receive button.
 * Initialize picks the kind of reward, puts the matching icon under its slot and ends in Fill,
 * which writes the texts. A default icon stands in until the real one is ready. OnFrame keeps the
 * remaining time current, and a press hands this row to OnReceive, which does the receiving.
 */
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Tutorial;

namespace MIRLAK.ScenePost.UI;

/// <summary>One present: its reward and name, its message, how long it waits, and a button to receive it alone.</summary>
public sealed class PresentBar : UIBase
{
    [Bound] private SceneObject? templateCardS;
    [Bound] private SceneObject? templateCardPartsS;
    [Bound] private SceneObject? templateItemS;
    [Bound] private SceneObject? cardUIRoot;
    [Bound] private SceneObject? cardPartsUIRoot;
    [Bound] private Image? iconItem;
    [Bound] private Image? iconDefault;
    [Bound] private Label? textNameItem;
    [Bound] private Label? textTitle;
    [Bound] private Label? textLimitTitle;
    [Bound] private Label? textLimitSate;
    [Bound] private Modal.Button? buttonReceive;

    public PresentDataManager.PresentData? Present { get; set; }

    public Action<PresentBar>? OnReceive { get; set; }

    /// <summary>
    /// Gates both the receive button and the item info on the icons, so neither works before this
    /// tutorial step is reached.
    /// </summary>
    private static bool IsGuideOver => TutorialManager.IsTutorial(TutorialType.Home5, TutorialStep.End);

    /// <summary>
    /// The first match wins: a card, then a collection, then an item. OnCreate must have run
    /// before, as it hides the slots that this method shows. The bare returns skip Fill, leaving
    /// name and message as they were.
    /// </summary>
    public void Initialize(PresentDataManager.PresentData present)
    {
        // Set before any return, because OnFrame reads the time limit from it.
        Present = present;
        if (present.Data is not { } data)
        {
            return;
        }

        buttonReceive?.ButtonInteractable = IsGuideOver;
        SetActive(iconDefault, true);
        var name = "";
        if (data.card_id != 0)
        {
            if (cardUIRoot == null || templateCardS == null)
            {
                return;
            }

            SetActive(cardUIRoot, true);
            var card = Instantiate<CardSUI>(templateCardS, cardUIRoot.Transform)!;
            SetActive(card, true);
            switch (data.card_type)
            {
                // The case matches only if the card and its master data are both found; otherwise
                // the default case ends the method with the placeholder still up.
                case (int)CardType.Memory when CardDataManager.GetMemoryCardByCardID_NoUser(data.card_id, data.card_lv) is { master_memoryCard: { } master } memory:
                    card.Init(memory.memoryCard, data.card_lv, IsNoUser: true, iconLoaded: HidePlaceholder);
                    name = master.card_name;
                    break;
                case (int)CardType.Character when CardDataManager.GetCharaCardByCardID_NoUser(data.card_id, data.card_lv) is { master_charaCard: { } master } chara:
                    card.Init(chara.charaCard, data.card_lv, IsNoUser: true, iconLoaded: HidePlaceholder);
                    name = master.card_name;
                    break;
                default:
                    return;
            }
        }
        else if (data.reward_collection is [{ collection_id: not 0 } collection, ..])
        {
            SetActive(iconItem, true);
            SetActive(iconDefault, false);
            if (ResponseCache.MetaGetData?.GetCollection(collection.collection_id) is not { } master)
            {
                // An unknown collection still gets its message and time limit, only with an empty
                // name.
                Fill("");
                return;
            }

            if (templateItemS != null && iconItem != null)
            {
                var icon = Instantiate<ItemSUI>(templateItemS, iconItem.Transform)!;
                SetActive(icon, true);
                icon.Init(collection.collection_id);
                icon.IsEnableViewItemInfo = IsGuideOver;
            }

            name = master.title;
        }
        else
        {
            // Only the first reward item is shown, and it must have master data.
            if (data.reward_item is not [var item, ..] || ResponseCache.MetaGetData?.GetItem(item.item_id) is not { } master)
            {
                return;
            }

            if (master.item_type == (int)ItemType.CardFragment)
            {
                if (cardPartsUIRoot != null && templateCardPartsS != null)
                {
                    SetActive(cardPartsUIRoot, true);
                    var parts = Instantiate<CardPartsSUI>(templateCardPartsS, cardPartsUIRoot.Transform)!;
                    SetActive(parts, true);
                    parts.Init(item.item_id, iconLoaded: HidePlaceholder, getCount: item.count);
                }

                // The name is set even when the slot or template for the icon is absent.
                name = master.title;
            }
            else
            {
                SetActive(iconItem, true);
                // Turns off the slot's own image but keeps its object active, since the item icon
                // is placed beneath it.
                iconItem?.Enabled = false;
                SetActive(iconDefault, false);
                if (ItemDataManager.Get(item.item_id) is not { } held || templateItemS == null || iconItem == null)
                {
                    return;
                }

                var icon = Instantiate<ItemSUI>(templateItemS, iconItem.Transform)!;
                SetActive(icon, true);
                icon.Init(held, item.count);
                icon.IsEnableViewItemInfo = IsGuideOver;
                name = ItemCountText.Of(master.title, item.count);
            }
        }

        Fill(name);
    }

    /// <summary>The time left, as a count of days, hours or minutes.</summary>
    public static string LimitText(TimeSpan left)
    {
        // Whole days only: 1 day 23 hours gives 1.
        if (left.Days >= 1)
        {
            return LocalizeManager.FormatPlural("POST_RIMIT_DAYS_RECEIVE_ITEM", left.Days);
        }

        // Hours are cut down, so 1 h 59 min gives 1. From 59 minutes the text already says 1 hour,
        // because the minute branch adds one and would otherwise reach 60.
        if (left.TotalHours >= 1.0 || left.TotalMinutes >= 59.0)
        {
            return LocalizeManager.FormatPlural("POST_RIMIT_HOUR_RECEIVE_ITEM", left.TotalHours >= 1.0 ? (int)left.TotalHours : 1);
        }

        // Rounds up past the started minute: 20 seconds give 1 and 58.5 minutes give 59. A limit
        // already past gives 0.
        return LocalizeManager.FormatPlural("POST_RIMIT_MINUTE_RECEIVE_ITEM", left.TotalMinutes >= 0 ? (int)left.TotalMinutes + 1 : 0);
    }

    public void SetLimitTimeText()
    {
        if (Present is null || textLimitSate == null)
        {
            return;
        }

        var text = Present.IsInDefinitely ? LocalizeManager.Get("POST_RIMIT_INDEFINITELY") : LimitText(Present.LimitTime - GameTimer.Now);
        // OnFrame comes here repeatedly, so the label is written only when the wording changes.
        if (textLimitSate.Text != text)
        {
            textLimitSate.Text = text;
        }
    }

    protected override void OnCreate()
    {
        // OnReceive is looked up at the press, so it may be assigned after creation.
        buttonReceive?.Init(LocalizeManager.Get("POST_BUTTON_RECEIVE_ITEM"), () => OnReceive?.Invoke(this));
        SetText(textLimitTitle, LocalizeManager.Get("POST_RIMIT_RECEIVE_ITEM"));
        SetActive(iconItem, false);
        SetActive(cardUIRoot, false);
        SetActive(cardPartsUIRoot, false);
        SetActive(iconDefault, true);
    }

    protected override void OnFrame() => SetLimitTimeText();

    private void Fill(string name)
    {
        SetText(textNameItem, name);
        SetText(textTitle, Present?.Data.message);
        SetLimitTimeText();
    }

    /// <summary>
    /// Passed to card and fragment icons as their loaded callback; collection and item icons hide
    /// the placeholder directly.
    /// </summary>
    private void HidePlaceholder() => SetActive(iconDefault, false);
}
