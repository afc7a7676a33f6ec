/*
 * Lays out a card list as a long scrolling column in which panels are made only for the rows in
 * sight. SetItems filters and sorts the cards, and Place turns each into a LazyScrollItem with a
 * position and two callbacks: onEnter takes a CardDetail from the pool and fills it, onExit gives
 * it back. Updates to costs and likes therefore go to active panels only; a card out of sight gets
 * its values from Init when its row enters. OnFrame hands the same pool to StillManager, which
 * deals with the moving stills.
 */
using MIRLAK.Util.Sound;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;
using UI;

namespace MIRLAK.SceneCardStory.Detail;

/// <summary>
/// The detail list: one panel a card, the tapped card first, in the app's sort and filter. Only the panels in sight exist, and the one
/// nearest the middle may play its moving still.
/// </summary>
public class DetailViewController : UIBase
{
    private const float BottomMargin = 50;

    [Bound] private Label? textNone;
    [Bound] private Label? textFavoriteNone;
    [Bound] private SwipeScrollRect? scrollRect;
    [Bound] private ColumnLayout? layoutGroup;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private CardDetail? detailBarTemplate;
    [Bound] private PushButton? buttonScrollTop;

    /// <summary>
    /// The list after filter and sort. Null means that no list was given, and SetItems treats that
    /// like an empty one.
    /// </summary>
    private List<CardData>? currentCards;
    private LazyScrollController? lazyScrollController;
    private ObjectPool<CardDetail>? pool;

    public Action<CardDetail>? OnBondsList { get; set; }

    public Action<CardData?, int>? OnMore { get; set; }

    public Action<string>? OnHashtag { get; set; }

    public Action? OnTop { get; set; }

    public Camera? CameraShare { get; set; }

    public StillManager? StillManager { get; set; }

    /// <summary>
    /// SetItems can switch this on but not off: passing false for setUpdatable leaves the present
    /// value alone.
    /// </summary>
    public bool IsStillUpdatable { get; set; }

    public SwipeScrollRect? ScrollRect => scrollRect;

    public IEnumerator Open(bool bImmediate)
    {
        // Input stays off during the slide, so that a tap cannot land on a view still in motion.
        EventSystemInstance.Enabled = false;
        if (anmInOut != null)
        {
            yield return anmInOut.In(null, bImmediate);
        }

        EventSystemInstance.Enabled = true;
    }

    public IEnumerator Close()
    {
        EventSystemInstance.Enabled = false;
        if (anmInOut != null)
        {
            yield return anmInOut.Out(null, false);
        }

        EventSystemInstance.Enabled = true;
    }

    public void SetItems(List<CardData>? cards, CardData? selectedCard, int tab, float verticalPosition, bool setUpdatable)
    {
        // Clears the old panels before the new rows are built, so none of them stays in the
        // content.
        RemoveAll();
        if (setUpdatable)
        {
            IsStillUpdatable = true;
        }

        StillManager?.Reset();
        currentCards = null;
        if (cards is not null)
        {
            currentCards = CardOrder.Sort(CardOrder.Filter(cards, "", CardOrder.CurrentFilterType, false), CardOrder.CurrentSortType);
            Place(selectedCard, verticalPosition);
        }

        // Covers both null and an empty list. At most one of the two messages shows, chosen by
        // whether the favourite tab is open.
        var empty = currentCards is not { Count: > 0 };
        SetActive(textNone, empty && tab != CardOrder.FavoriteTab);
        SetActive(textFavoriteNone, empty && tab == CardOrder.FavoriteTab);
    }

    public void RemoveAll() => pool?.Clear();

    public void UpdateCostNum(CardData? cardData, int index)
    {
        foreach (var panel in ActivePanels().Where(panel => panel.CardData == cardData))
        {
            panel.UpdateCostNum(index);
        }
    }

    public void UpdateCostNumAll()
    {
        foreach (var panel in ActivePanels())
        {
            panel.UpdateCostNumAll();
        }
    }

    public void UpdateFavorite()
    {
        foreach (var panel in ActivePanels())
        {
            panel.UpdateFavorite();
        }
    }

    /// <summary>
    /// Goes by the order of the children under the content and skips the hidden ones, such as an
    /// inactive template or panel.
    /// </summary>
    public RectTransform? GetFirstMoreRt()
    {
        var content = scrollRect?.Content;
        var first = content?.Children.Select(child => child.SceneObject)
            .Where(child => child.ActiveSelf)
            .Select(child => child.GetComponent<CardDetail>())
            .FirstOrDefault(panel => panel != null);
        return first?.GetFirstMoreRt();
    }

    public IEnumerator ResetScrollPos()
    {
        EventSystemInstance.Enabled = false;
        if (scrollRect != null)
        {
            // 1 is the top of the list, as in VerticalNormalizedPosition.
            yield return scrollRect.MoveVertical(1);
        }

        EventSystemInstance.Enabled = true;
    }

    /// <summary>Where the list stands, 1 at its top; a list too short to scroll stands at its top, whatever the scroll view reports.</summary>
    public float VerticalNormalizedPosition
    {
        // Content 800 high in a viewport of 1000 gives 1, while content of 2000 gives the scroll
        // view's own value.
        get => scrollRect?.Content is { } content && content.Height > scrollRect.Viewport.Height ? scrollRect.VerticalNormalizedPosition : 1;
        set => scrollRect?.VerticalNormalizedPosition = value;
    }

    public IReadOnlyList<CardDetail> Panels => pool?.All ?? [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(detailBarTemplate, false);
        SetText(textNone, LocalizeManager.Get("CARDSTORY_NOSTORY"));
        SetText(textFavoriteNone, LocalizeManager.Get("CARDSTORY_NOFAVORITE"));
        SetButtonListener(buttonScrollTop, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnTop?.Invoke();
        });
        lazyScrollController = new LazyScrollController(scrollRect, 0, BottomMargin, bReuseItem: true);
        pool = detailBarTemplate != null ? new ObjectPool<CardDetail>(detailBarTemplate.SceneObject) : null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsStillUpdatable && StillManager is not null)
        {
            StillManager.UpdateStill(scrollRect, pool);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lazyScrollController?.Dispose();
        pool?.Dispose();
    }

    private IEnumerable<CardDetail> ActivePanels() => (pool?.All ?? []).Where(panel => panel != null && panel.SceneObject.ActiveSelf);

    /// <summary>
    /// Builds the rows, sizes the content, then sets the scroll position. The order matters,
    /// because the scroll position is a share of the content's height.
    /// </summary>
    private void Place(CardData? selectedCard, float verticalPosition)
    {
        if (detailBarTemplate == null || scrollRect?.Content is not { } content || currentCards is null)
        {
            return;
        }

        // Rows take their size from the template, so the positions are known before any panel
        // exists.
        var (height, width) = (detailBarTemplate.RectTransform.Height, detailBarTemplate.RectTransform.Width);
        var (spacing, top, bottom) = (layoutGroup?.Spacing ?? 0, layoutGroup?.Padding.Top ?? 0, layoutGroup?.Padding.Bottom ?? 0);
        var code = selectedCard?.CardCode;
        List<CardData> shown = [];
        // The tapped card leads only if it passed the filter. Cards are matched by CardCode, so
        // the same card is left out further down: A, B, C with B tapped becomes B, A, C.
        if (selectedCard is not null && currentCards.Exists(card => card.CardCode == code))
        {
            shown.Add(selectedCard);
        }

        shown.AddRange(currentCards.Where(card => card is not null && (selectedCard is null || card.CardCode != code)));
        List<LazyScrollItem> items = [];
        foreach (var (index, card) in shown.Index())
        {
            // Y runs downwards from the content's top. With height 100, spacing 10 and top padding
            // 20, the row at index 2 lies at -200 - (20 + 20) = -240.
            var position = layoutGroup != null
                ? new Vector3(layoutGroup.RectTransform.Width / 2, -(index * height) - ((index * spacing) + top), 0)
                : new Vector3(0, -(index * height), 0);
            items.Add(new LazyScrollItem
            {
                pos = position,
                size = new Vector2(width, height + spacing),
                onEnter = at =>
                {
                    if (pool?.Get(content) is not { } panel)
                    {
                        return null;
                    }

                    panel.CameraShare = CameraShare;
                    // Init comes before the handlers are set, which works because the panel looks
                    // its handlers up only when something is pressed.
                    panel.Init(card);
                    // The panel's handlers pass through this view's properties, so a handler
                    // replaced later also reaches panels already in sight.
                    panel.OnBondsList = detail => OnBondsList?.Invoke(detail);
                    panel.OnMore = (data, story) => OnMore?.Invoke(data, story);
                    panel.OnHashtag = tag => OnHashtag?.Invoke(tag);
                    panel.RectTransform.LocalPosition = InContent(content, at, height);
                    return panel;
                },
                onExit = view => pool?.Return(view as CardDetail),
            });
        }

        lazyScrollController?.SetItem(items);
        var n = currentCards.Count;
        // Spacing lies only between cards. Three cards of 100 with spacing 10 and paddings of 20
        // and 30 make 300 + 50 + 20 = 370.
        content.Height = (height * n) + top + bottom + (n < 1 ? 0 : spacing * (n - 1));
        scrollRect.VerticalNormalizedPosition = verticalPosition;
        // Called by hand so that the rows in sight are worked out now, without waiting for the
        // player to scroll. InContent reads the content's height as a row enters, so the height
        // has to be set first.
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
    }

    /// <summary>An item's place counts from the content's top edge; a panel stands by its middle, from the content's pivot.</summary>
    private static Vector3 InContent(RectTransform content, Vector3 position, float height) =>
        new(position.X - (content.Pivot.X * content.Width), position.Y - (height / 2) + ((1 - content.Pivot.Y) * content.Height), 0);
}
