/*
 * Shows the groups of a CardOrder as a scrolling column that creates group views only while they
 * are in sight. UpdateList gives each group a position and size, adds up the cards and reports the
 * count through DidUpdate. Enter and Return then take views from, and give them back to, one pool
 * for each kind of group, chosen by using groupKind as an index into both groups and pools.
 */
using MIRLAK.Util.Sound;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneCardStory.Top;
using UI;

namespace MIRLAK.SceneCardStory.Hashtag;

/// <summary>The cards that a search found, in the same groups as the grid, with their count.</summary>
public class HashtagResultViewController : UIBase
{
    private const float BottomMargin = 50;

    [Bound] private AnimationInOut? anmInOut;
    [Bound] private ScrollView? scrollRect;
    [Bound] private CardGroup?[] groups = [];
    [Bound] private TextButton? buttonSortFilter;
    [Bound] private Label? textNone;
    [Bound] private TextButton? buttonTop;
    [Bound] private ColumnLayout? layoutGroup;

    private readonly List<ObjectPool<CardGroup>?> pools = [];
    private CardOrder? order;
    private LazyScrollController? lazyScrollController;

    public Action? OnSort { get; set; }

    public Action? OnTop { get; set; }

    public Action<CardData?>? OnSelect { get; set; }

    public Action<int>? DidUpdate { get; set; }

    public int CardCount { get; private set; }

    public AnimationInOut? AnmInOut => anmInOut;

    public void Init(CardOrder order)
    {
        this.order = order;
        buttonSortFilter?.Init(CardOrder.GetSortText(CardOrder.CurrentSortType), () => OnSort?.Invoke());
        UpdateList();
    }

    public void UpdateList()
    {
        pools.ForEach(pool => pool?.Clear());
        CardCount = 0;
        // A null order and one without groups both show the message, empty the scroller and report
        // 0.
        if (order is not { groups.Count: > 0 })
        {
            SetActive(textNone, true);
            lazyScrollController?.SetItem([]);
            DidUpdate?.Invoke(0);
            return;
        }

        // p and s carry the last group's position and size into the next round, so each group
        // starts where the one before it ends.
        var (p, s, total) = (Vector3.Zero, Vector2.Zero, 0f);
        List<LazyScrollItem> items = [];
        foreach (var (i, group) in order.groups.Index())
        {
            // With top padding 20 and a first group of 100 plus spacing 10, the groups start at
            // -20 and -130.
            p = layoutGroup != null ? new Vector3(0, p.Y - s.Y - (i == 0 ? layoutGroup.Padding.Top : 0), p.Z) : p with { Y = p.Y - s.Y };
            // A kind without a template takes no room, and Enter returns null for it as well.
            s = groups.ElementAtOrDefault((int)group.groupKind) is { } template
                ? new Vector2(template.RectTransform.Width, template.RectTransform.Height + (layoutGroup?.Spacing ?? 0))
                : Vector2.Zero;
            total += s.Y;
            // p is shared by all rounds of the loop. Without this copy, each onEnter would see the
            // last group's position.
            var at = p;
            items.Add(new LazyScrollItem
            {
                pos = at,
                size = s,
                onEnter = _ => Enter(group, at),
                onExit = view => Return(view as CardGroup),
            });
            // Counts cards whether or not their group is in sight, leaving out null places.
            CardCount += group.cards.Count(card => card is not null);
        }

        if (scrollRect?.Content is { } content)
        {
            // Each size already includes its spacing, the last one too: two groups of 100 with
            // spacing 10 and paddings of 20 and 30 make 220 + 50 = 270.
            content.Height = total + (layoutGroup?.Padding.Top ?? 0) + (layoutGroup?.Padding.Bottom ?? 0);
            scrollRect.VerticalNormalizedPosition = 1;
        }

        lazyScrollController?.SetItem(items);
        // Brings in the groups at the top at once, after the height that Enter relies on has been
        // set.
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);
        DidUpdate?.Invoke(CardCount);
        SetActive(textNone, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var template in groups)
        {
            SetActive(template, false);
            // A missing template still adds a null, so that positions in pools keep matching
            // groupKind.
            pools.Add(template != null ? new ObjectPool<CardGroup>(template.SceneObject) : null);
        }

        SetText(textNone, LocalizeManager.Get("CARDSTORY_NOSTORY"));
        buttonTop?.Init("", () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnTop?.Invoke();
        });
        lazyScrollController = new LazyScrollController(scrollRect, 0, BottomMargin, bReuseItem: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lazyScrollController?.Dispose();
        pools.ForEach(pool => pool?.Dispose());
        pools.Clear();
    }

    private CardGroup? Enter(CardOrder.Group group, Vector3 at)
    {
        if (pools.ElementAtOrDefault((int)group.groupKind) is not { } pool || scrollRect?.Content is not { } content)
        {
            return null;
        }

        var view = pool.Get(content);
        SetActive(view, true);
        view.SetSelect(card => OnSelect?.Invoke(card));
        // Turns a place below the content's top edge into one measured from its pivot, centred
        // across. With pivot (0, 1), width 400, a start at -130 and a view 100 high, the view
        // stands at (200, -180).
        view.RectTransform.LocalPosition = new Vector3(
            at.X + ((0.5f - content.Pivot.X) * content.Width), at.Y - (view.RectTransform.Height / 2) + ((1 - content.Pivot.Y) * content.Height), 0);
        view.SetItems(group, null);
        return view;
    }

    private void Return(CardGroup? view)
    {
        // The view's own group tells which pool it came from. A view without a group goes to the
        // pool at index 0.
        if (view != null && pools.ElementAtOrDefault((int)(view.group?.groupKind ?? 0)) is { } pool)
        {
            pool.Return(view);
        }
    }
}
