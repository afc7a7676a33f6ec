/*
 * Lists the event's tiers as buttons and owns the friend mode that RankingBottom reads. OnCreate
 * makes the pool and the scroll controller, Init supplies the event, and OnEnable builds the list
 * from both, so the event has to be set before the window is enabled. A press on a tier or on the
 * own rank ends friend mode, and the friends' button flips it. The flag is changed before the
 * callback goes out, because RankingBottom decides by it which list to report.
 */
using EngineUtil;
using UI;
using MIRLAK.Network.Response;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.SceneQuest.UI.Event.Ranking;

/// <summary>The window of tiers: a button for each, the player's own, and the friends' check box.</summary>
public sealed class RankingWindow : UIBase
{
    [Bound] private SceneObject? buttonTemplate;
    [Bound] private ClipPlayer? anim;
    [Bound] private PushButton? outside;
    [Bound] private TextButton? buttonMyRanking;
    [Bound] private RankingSelectFriendButton? buttonFriend;
    [Bound] private ScrollView? scrollView;
    [Bound] private ColumnLayout? layout;

    private EventDataManager.EventData? eventData;
    private LazyScrollController? lazyScroll;
    private ObjectPool<RankButton>? pool;

    public Action? OnClose { get; set; }

    public Action<int>? OnSelect { get; set; }

    public Action? OnFriend { get; set; }

    public bool IsFriend { get; private set; }

    public void Init(EventDataManager.EventData eventData)
    {
        this.eventData = eventData;
        IsFriend = false;
        // The own rank can be chosen only by a player who has joined the event.
        buttonMyRanking?.SetButtonInteractable(eventData.IsJoining);
        buttonFriend?.SetCheckRoot(true);
        SetFriendButton();
    }

    public void SetFriendButton() => buttonFriend?.SetCheck(IsFriend);

    protected override void OnCreate()
    {
        SetActive(buttonTemplate, false);
        buttonMyRanking?.Init(LocalizeManager.Get("RANKING_MODAL_MY_RANK_TAB_TEXT"), () =>
        {
            // Cleared before OnSelect: with the flag still set, RankingBottom would report the
            // friends' list instead of tier 0, the number that stands for the own tier.
            IsFriend = false;
            SetFriendButton();
            OnSelect?.Invoke(0);
        });
        buttonFriend?.Init(LocalizeManager.Get("RANKING_MODAL_FRIEND_RANK_TAB_TEXT"), () =>
        {
            // The same button switches friend mode on and off, and OnFriend is raised both times;
            // the listener reads IsFriend to tell which it was.
            IsFriend = !IsFriend;
            SetFriendButton();
            OnFriend?.Invoke();
        });
        SetButtonListener(outside, () => OnClose?.Invoke());
        lazyScroll = new LazyScrollController(scrollView, 0, 100, true);
        pool = buttonTemplate != null ? new ObjectPool<RankButton>(buttonTemplate) : null;
    }

    protected override void OnEnable()
    {
        BuildList();
        anim?.Play("Open");
    }

    protected override void OnDestroy()
    {
        lazyScroll?.Dispose();
        pool?.Dispose();
        base.OnDestroy();
    }

    private void BuildList()
    {
        // Without an event or its tiers nothing is built, and what the list held before stays.
        if (pool is null || scrollView?.Content is not { } content || buttonTemplate == null || eventData?.RankingList is not { } tiers)
        {
            return;
        }

        pool.Clear();
        var template = (RectTransform)buttonTemplate.Transform;
        var height = template.Rect.Height;
        var spacing = layout?.Spacing ?? 0;
        var top = layout?.Padding.Top ?? 0;
        var items = new List<LazyScrollItem>();
        // Number 0 is left out, as the button for the own rank already reports it.
        foreach (var tier in tiers.Where(tier => tier.no != 0))
        {
            // Counts the items added so far, not the place in the tier list, so a skipped tier
            // leaves no gap: of tiers 0, 1 and 2, tier 1 gets k = 0 and tier 2 gets k = 1.
            var k = items.Count;
            // Positions are button centres: with height 80, spacing 10 and top padding 5, the
            // first lies at -40 - 0 - 5 = -45 and the second at -40 - 80 - 15 = -135.
            items.Add(new LazyScrollItem
            {
                pos = new Vector3(template.LocalPosition.X, (-(height / 2)) - (k * height) - ((k * spacing) + top), 0),
                size = new Vector2(template.Rect.Width, height + spacing),
                onEnter = at =>
                {
                    var button = pool.Get(content);
                    SetActive(button, true);
                    button.Init(tier, no =>
                    {
                        IsFriend = false;
                        SetFriendButton();
                        OnSelect?.Invoke(no);
                    });
                    button.Transform.LocalPosition = at;
                    return button;
                },
                onExit = view =>
                {
                    (view as RankButton)?.ResetState();
                    pool.Return(view as RankButton);
                },
            });
        }

        lazyScroll?.SetItem(items);
        // With no items the height is left as it was, since the formula would count -1 gaps.
        if (items.Count > 0)
        {
            content.SizeDelta = content.SizeDelta with { Y = (items.Count * height) + top + ((items.Count - 1) * spacing) };
        }

        // The list has not been scrolled yet, so the controller is told by hand to work out which
        // buttons are in view.
        lazyScroll?.OnScrollValueChanged(Vector2.Zero);
    }
}
