/*
 * Builds a row of thumbnails and moves the choice along it. Paging only switches a toggle on and
 * scrolls to it; the item's own toggle listener then passes the card to OnSelect. Swipes come
 * either from the strip's own drag relay or from the large picture, which writes swipeDir and
 * calls OnEndDrag itself.
 */
using EngineUtil.Tween;
using MIRLAK.Common;

namespace MIRLAK.Modal.Pickup;

/// <summary>The strip of featured cards under the showcase, paged by its buttons, by a tap or by a swipe.</summary>
public sealed class CardListViewController : UIBase
{
    private const float ScrollSeconds = 0.25f;
    private const float DefaultMargin = 10;

    public Action<ICardData>? OnSelect;

    [Bound] private SceneObject? listItemTemplate;
    [Bound] private DragRelay? swipeEventTrigger;
    [Bound] private ScrollView? scrollRect;
    [Bound] private RowLayout? layoutGroup;
    [Bound] private Button? buttonPageL;
    [Bound] private Button? buttonPageR;

    private readonly List<CardListItem> cards = [];

    /// <summary>
    /// Direction of the drag in progress, read by OnEndDrag; public because CardInfo sets it for
    /// drags on the large picture.
    /// </summary>
    public SwipeScrollRect.SwipeDir swipeDir;

    public IReadOnlyList<CardListItem> Cards => cards;

    public void Init(List<ICardData> cardDatas)
    {
        // Clears the earlier row first, so Init can be called again with other cards.
        RemoveAll();
        if (listItemTemplate != null && scrollRect?.Content is { } content)
        {
            // One thumbnail is chosen at a time.
            var group = content.SceneObject.GetComponent<ToggleGroup>() ?? content.SceneObject.AddComponent<ToggleGroup>();
            foreach (var card in cardDatas)
            {
                if (card != null && Instantiate<CardListItem>(listItemTemplate, content) is { } item)
                {
                    item.Init(card);
                    item.Toggle?.Group = group;
                    // OnSelect is read when the item is chosen, so a handler assigned after Init
                    // is still reached.
                    item.OnSelect = selected => OnSelect?.Invoke(selected.CardData!);
                    SetActive(item, true);
                    cards.Add(item);
                }
            }
        }

        for (var i = 0; i < cards.Count; i++)
        {
            SetToggleValue(cards[i].Toggle, i == 0);
        }

        var paged = cards.Count >= 2;
        SetActive(buttonPageL, paged);
        SetActive(buttonPageR, paged);
        buttonPageL?.SetButtonListener(() => OnPage(-1));
        buttonPageR?.SetButtonListener(() => OnPage(1));
    }

    public void RemoveAll()
    {
        cards.ForEach(item => Destroy(item.SceneObject));
        cards.Clear();
    }

    public void OnPage(int dir)
    {
        if (cards.Count == 0)
        {
            return;
        }

        var current = cards.FindIndex(item => item.Toggle is { IsOn: true });
        // Wraps at both ends: with five cards, 4 + 1 becomes 0 and 0 - 1 becomes 4. With nothing
        // chosen, -1 leads to the last card and 1 to the second, or to the only one.
        var target = current < 0 ? dir : current + dir;
        target = target < 0 ? cards.Count - 1 : target >= cards.Count ? 0 : target;
        SetToggleValue(cards[target].Toggle, true);
        RepositionScrollView(cards[target]);
    }

    /// <summary>Scrolls the strip so that the item is wholly in view.</summary>
    public void RepositionScrollView(CardListItem item)
    {
        if (scrollRect?.Content is not { } content || scrollRect.Viewport is not { } viewport)
        {
            return;
        }

        var rect = item.RectTransform;
        var (x, m, w) = (rect.AnchoredPosition.X, rect.Rect.X, rect.Rect.Width);
        var (cx, cw, vw) = (content.AnchoredPosition.X, content.Rect.Width, viewport.Rect.Width);
        // The item's left edge as seen from the viewport: its position, the offset of its edge
        // from its pivot, and the scroll of the content.
        var left = m + x + cx;
        float target;
        if (left < 0)
        {
            target = (layoutGroup?.Padding.Left ?? DefaultMargin) - (x + m);
        }
        else if (left + w > vw)
        {
            // Brings the right edge in, plus the margin. An item 100 wide at x 350 with offset -50
            // in a viewport of 320 overhangs by 80, so with a margin of 10 the target is -90.
            target = -(x + w + m - vw) - (layoutGroup?.Padding.Right ?? DefaultMargin);
        }
        else
        {
            return;
        }

        // Keeps the content from being pulled past its ends: content 500 wide in a viewport of 320
        // may go from -180 to 0. Content narrower than the viewport stays at 0.
        target = Math.Clamp(target, Math.Min(0, -(cw - vw)), 0);
        var (from, y) = (cx, content.AnchoredPosition.Y);
        TweenFunc.Begin(content.SceneObject, ScrollSeconds, p =>
        {
            // Fast at first and slow at the end: half the time covers 0.75 of the way.
            var eased = 1 - ((1 - p) * (1 - p));
            content.AnchoredPosition = new Vector2(from + ((target - from) * eased), y);
        });
    }

    public void OnBeginDrag(PointerEvent pointer) => swipeDir = SwipeScrollRect.SwipeDir.None;

    public void OnDrag(PointerEvent pointer) => swipeDir = SwipeScrollRect.SwipeProc(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        // The cards follow the finger, so a swipe to the left brings the next one; None pages
        // nothing.
        if (swipeDir == SwipeScrollRect.SwipeDir.Left)
        {
            OnPage(1);
        }
        else if (swipeDir == SwipeScrollRect.SwipeDir.Right)
        {
            OnPage(-1);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (swipeEventTrigger != null)
        {
            (swipeEventTrigger.Began, swipeEventTrigger.Moved, swipeEventTrigger.Ended) = (OnBeginDrag, OnDrag, OnEndDrag);
        }
    }
}
