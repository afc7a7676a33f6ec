/*
 * Shows one story of a card, found by its position in both the response's and the master's story
 * arrays. Init stores the card and position and sets the texts, then UpdateCostNum colours the
 * cost and calls UpdateUnlock, which picks the read, unread or locked look. UpdateCostNum can be
 * called again by itself when the number of keys changes, since it works from the stored card and
 * position.
 */
using MIRLAK.Network;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.SceneCardStory.Detail;

/// <summary>One story of a card: its sender and title, its cost in keys, and whether it is read, waiting or locked.</summary>
public class MessageBar : UIBase
{
    private static readonly Color LockedName = new(152 / 255f, 143 / 255f, 143 / 255f, 1);
    private static readonly Color LockedMessage = new(164 / 255f, 164 / 255f, 164 / 255f, 1);

    [Bound] private MIRLAK.Modal.Button? buttonMore;
    [Bound] private SceneObject? goCostRoot;
    [Bound] private SceneObject? goCostClose;
    [Bound] private Label? textName;
    [Bound] private Label? textMessage;
    [Bound] private Label? textUnlock;
    [Bound] private Label? textUnlockUnread;
    [Bound] private Label? textLock;
    [Bound] private Label? textCostNum;
    [Bound] private SceneObject? goBlackFilter;

    private CardData? cardData;
    private int index;
    private Color colorCostNumOrigin;
    private Color colorTextNameOrigin;
    private Color colorTextMessageOrigin;

    public Action<CardData?, int>? OnMore { get; set; }

    public void Init(CardData? cardData, int index)
    {
        (this.cardData, this.index) = (cardData, index);
        if (cardData?.responseCard.story?.ElementAtOrDefault(index) is null || cardData.masterCardStory is null)
        {
            return;
        }

        // Stays 0 when the master has no story at this position, and the cost display is then
        // hidden.
        var cost = 0;
        if (cardData.masterCardStory.story?.ElementAtOrDefault(index) is { } master)
        {
            cost = master.cost_item_count;
            SetText(textMessage, master.title);
            SetText(textName, master.messenger);
            SetText(textCostNum, $"{cost:#,0}");
        }

        UpdateCostNum();
        SetActive(goCostRoot, cost > 0);
    }

    /// <summary>Red while the keys held do not cover a story still to open.</summary>
    public void UpdateCostNum()
    {
        if (textCostNum == null || cardData?.responseCard.story?.ElementAtOrDefault(index) is not { } story)
        {
            return;
        }

        // A story costing 3 turns red with 2 keys held, but not with 3. One already obtained keeps
        // its normal colour whatever the count.
        var short_ = cardData.masterCardStory.story?.ElementAtOrDefault(index) is { } master && story.is_get == 0
            && ItemDataManager.TotalCountByItemType(ItemType.CardStory) < master.cost_item_count;
        // The red takes over the text's present alpha.
        SetColor(textCostNum, short_ ? new Color(1, 0, 0, textCostNum.Color.A) : colorCostNumOrigin);
        UpdateUnlock();
    }

    public void UpdateUnlock()
    {
        // Puts back the unlocked look first, because a reused bar may have been dark and disabled
        // for its last story.
        SetActive(goBlackFilter, false);
        SetActive(goCostClose, false);
        buttonMore?.ButtonInteractable = true;
        if (cardData?.responseCard.story is not { } stories || stories.ElementAtOrDefault(index) is not { } story)
        {
            return;
        }

        var (read, unread, locked) = (false, false, false);
        if (story.is_get != 0)
        {
            SetActive(goCostClose, true);
            (read, unread) = (story.is_read != 0, story.is_read == 0);
        }
        else if (index == 0)
        {
            unread = true;
        }
        else if (stories.ElementAtOrDefault(index - 1) is { is_get: 0 })
        {
            SetActive(goBlackFilter, true);
            buttonMore?.ButtonInteractable = false;
            locked = true;
        }
        else
        {
            (unread, locked) = cardData.IsOpenable(index, true) ? (true, false) : (false, true);
        }

        SetActive(textUnlock, read);
        SetActive(textUnlockUnread, unread);
        SetActive(textLock, locked);
        SetColor(textName, locked ? LockedName : colorTextNameOrigin);
        SetColor(textMessage, locked ? LockedMessage : colorTextMessageOrigin);
    }

    public RectTransform? GetMoreRt() => buttonMore?.RectTransform;

    protected override void OnCreate()
    {
        base.OnCreate();
        var more = LocalizeManager.Get("CARDSTORY_DETAIL_MORE");
        SetText(textUnlock, more);
        SetText(textUnlockUnread, more);
        SetText(textLock, more);
        // Card and position are read at the press, so the button follows the latest Init.
        buttonMore?.Init("", () => OnMore?.Invoke(cardData, index));
        // These colours must be read before the first tint, or red or grey would become the normal
        // colour.
        colorCostNumOrigin = textCostNum?.Color ?? Color.White;
        colorTextNameOrigin = textName?.Color ?? Color.White;
        colorTextMessageOrigin = textMessage?.Color ?? Color.White;
    }
}
