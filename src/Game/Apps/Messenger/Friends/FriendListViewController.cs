/*
 * Fetches the player's friends and shows them in a scrolling list: each friend gets an entry with
 * a computed position, and a row object is taken from a pool when its entry comes into sight.
 * Prepare makes the scroller and the pool, draws the first answer and then registers the view with
 * FriendListSetting, through which the answers to later sends, collections and deletions come
 * back. UpdateView rebuilds the entries and refreshes the header's count, the footer and the badge
 * with them. Showing the page runs WhenShown, which waits on bUpdatedView until Prepare or
 * ReUpdateView has ended.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Friend;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using UI;

namespace MIRLAK.Phone.FriendList;

/// <summary>
/// The friends, ranked, the player among them: only the rows in sight exist, placed by arithmetic and reused. Each change is redrawn from
/// the answer of the request that made it, and only when the server made it.
/// </summary>
public sealed class FriendListViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? verticalLayoutGroup;
    [Bound] private SizeFitter? contentSizeFitter;
    [Bound] private FriendListHeaderController? headerCtrl;
    [Bound] private FriendListFooterController? footerCtrl;
    [Bound] private FriendListItem? listItemTemplate;
    [Bound] private SceneObject? modalFriendDeleteTemplate;
    [Bound] private FriendNumBadge? friendTabNumBadge;

    private readonly List<LazyScrollItem> entries = [];
    private LazyScrollController? lazyScroll;
    private ObjectPool<FriendListItem>? pool;
    private Vector2 rowSize;
    /// <summary>
    /// False until the first fetch has ended and again during a refetch; WhenShown keeps the
    /// loading overlay up while it is false.
    /// </summary>
    private bool bUpdatedView;
    private bool isSetUp;

    public IEnumerator Prepare()
    {
        // The page waits for its list with the overlay up: it is told the list is done however this ends.
        try
        {
            SetUp();
            friendTabNumBadge?.FriendCount = 0;
            yield return FriendApiManager.UserGetFriendList(null, bLoading: false);
            var top = verticalLayoutGroup?.Padding.Top ?? 0;
            // The old scroller is disposed before it is replaced, as Prepare can run more than
            // once on the same view.
            lazyScroll?.Dispose();
            lazyScroll = new LazyScrollController(scrollRect, top, rowSize.Y, bReuseItem: true);
            pool?.Clear();
            pool = listItemTemplate != null ? new ObjectPool<FriendListItem>(listItemTemplate.SceneObject) : null;
            var friend = ResponseCache.UserGetFriendList?.friend;
            UpdateView(friend, bInit: true);
            headerCtrl?.Init();
            footerCtrl?.Init(friend);
            // Registering comes after the first draw, which is made directly on this view. It also
            // clears UpdateFriend, since the list has just been fetched.
            FriendListSetting.Set(this);
        }
        finally
        {
            bUpdatedView = true;
        }
    }

    public void UpdateView(Network.Response.Friend? friend, bool bInit)
    {
        Clear();
        // A null friend or a null list gives an empty page. The sort is stable: places 3, 1, 2
        // come out as 1, 2, 3, and equal places keep the order of the answer.
        var rows = (friend?.list ?? []).Where(entry => entry is not null).OrderBy(entry => entry.sort_no).ToList();
        AddItems(rows, bInit);
        // This also stores the answer as FriendListSetting.Latest, from which send-to-all and the
        // redraws after a refusal work. A null answer leaves Latest as it was but shows a count of
        // 0.
        FriendListSetting.UpdateHeaderFriendNum(friend);
        footerCtrl?.UpdateFooterButtons(friend);
        friendTabNumBadge?.FriendCount = friend?.Collectable ?? 0;
    }

    public void Delete(int friendId, Action<bool>? deleteCallback) =>
        FriendListSetting.DeleteCtrl.Delete(friendId, modalFriendDeleteTemplate, deleted =>
        {
            // The list is rebuilt before deleteCallback runs, so by then the row that asked may be
            // back in the pool or show another friend.
            if (deleted)
            {
                FriendListSetting.UpdateView(ResponseCache.UserDeleteFriend?.friend);
            }

            deleteCallback?.Invoke(deleted);
        });

    public void SendAp(int userId) => FriendListSetting.SendApCtrl.SendAp(userId, sent =>
    {
        if (sent)
        {
            FriendListSetting.UpdateView(ResponseCache.UserSendFriendAp?.friend);
        }
        else
        {
            // With no new answer to draw, the last one is drawn again, which runs
            // FriendListItem.Init on the rows and sets their send buttons from CanSend once more.
            UpdateView(FriendListSetting.Latest, bInit: false);
        }
    });

    public void ReceiveAp() => footerCtrl?.OnClick_ApReceive();

    public IEnumerator ReUpdateView()
    {
        // Lowered before the request, so that WhenShown waits for the new list. A failed fetch
        // leaves the present rows standing.
        bUpdatedView = false;
        // The page waits for its list with the overlay up: it is told the list is done however this ends.
        try
        {
            var fetched = false;
            yield return FriendApiManager.UserGetFriendList(api => fetched = FriendApiManager.Succeeded(api), bLoading: true);
            if (fetched)
            {
                UpdateView(ResponseCache.UserGetFriendList?.friend, bInit: false);
            }
        }
        finally
        {
            bUpdatedView = true;
        }
    }

    public void Clear()
    {
        // Rows in sight go back to the pool before the entries are dropped, because it is through
        // the entries that this class finds them.
        foreach (var entry in entries)
        {
            if (entry.bIn && entry.param is FriendListItem row)
            {
                pool?.Return(row);
            }
        }

        entries.Clear();
        pool?.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUp();
    }

    // The messenger prepares the list while its page is hidden, before the view has been made.
    private void SetUp()
    {
        // Both Prepare and OnCreate come here, in either order, and the second call must change
        // nothing.
        if (isSetUp)
        {
            return;
        }

        isSetUp = true;
        // AddItems places the rows itself, so the layout components are switched off to keep them
        // from interfering; the group's spacing and padding are still read as settings.
        verticalLayoutGroup?.Enabled = false;
        contentSizeFitter?.Enabled = false;
        rowSize = listItemTemplate != null ? listItemTemplate.ItemSize : Vector2.Zero;
        SetActive(listItemTemplate, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(WhenShown());
    }

    protected override void OnDestroy()
    {
        // Clear returns rows to the pool, so it must run before the pool is let go. Disposing
        // FriendListSetting stops a running send or collection, whose callback would otherwise
        // redraw this view.
        Clear();
        lazyScroll?.Dispose();
        lazyScroll = null;
        pool = null;
        FriendListSetting.Dispose();
        base.OnDestroy();
    }

    private IEnumerator WhenShown()
    {
        if (FriendListSetting.UpdateFriend)
        {
            // Cleared before the fetch starts, so that the next showing does not fetch again for
            // the same change.
            FriendListSetting.UpdateFriend = false;
            StartRoutine(ReUpdateView());
        }

        if (TutorialManager.IsTutorial(TutorialType.Friend, TutorialStep.Start))
        {
            TutorialManager.SetTutorialStep(TutorialType.Friend, TutorialStep.End, true);
            yield return TutorialManager.OpenModal(TutorialType.Friend, TutorialStep.Start);
        }

        if (!bUpdatedView)
        {
            LoadingManager.SetSimpleLoading(true);
            yield return new WaitUntil(() => bUpdatedView);
            LoadingManager.SetSimpleLoading(false);
        }

        // A list filled while its page was hidden is laid out only now: it opens at its top, with the rows in sight made.
        yield return null;
        LayoutSystem.Flush();
        if (scrollRect?.Content is { } content)
        {
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
        }

        lazyScroll?.OnScrollValueChanged(Vector2.Zero);
    }

    private void AddItems(List<Network.Response.Friend.List> rows, bool bInit)
    {
        if (listItemTemplate == null || scrollRect?.Content is not { } content)
        {
            return;
        }

        var (spacing, padding) = (verticalLayoutGroup?.Spacing ?? 0, verticalLayoutGroup?.Padding ?? default);
        var x = listItemTemplate.Transform.LocalPosition.X;
        var parent = listItemTemplate.Transform.Parent;
        for (var i = 0; i < rows.Count; i++)
        {
            var friend = rows[i];
            // The place is half a row below the row's top edge. With rows 100 high, spacing 10 and
            // top padding 20, row 0 lies at -70 and row 2 at -(200 + 50 + 20 + 20) = -290.
            var pos = new Vector3(x, -(rowSize.Y * i) - (rowSize.Y / 2) - ((spacing * i) + padding.Top), 0);
            entries.Add(new LazyScrollItem
            {
                pos = pos,
                size = rowSize,
                onEnter = at =>
                {
                    if (pool?.Get(parent) is not { } row)
                    {
                        return null;
                    }

                    // The variable friend belongs to one turn of the loop, so each entry keeps its
                    // own friend, while target_access is read from the cache only when the row
                    // enters.
                    row.Init(friend, ResponseCache.UserGetFriendList?.target_access, Delete, SendAp);
                    row.Transform.LocalPosition = at;
                    row.Transform.LocalScale = Vector3.One;
                    row.SceneObject.SetActive(true);
                    return row;
                },
                onExit = view => pool?.Return(view as FriendListItem),
            });
        }

        // Spacing is counted once per row, the last included: three rows of the example above with
        // bottom padding 30 give 300 + 20 + 30 + 30 = 380.
        content.SizeDelta = new Vector2(content.SizeDelta.X, (rowSize.Y * rows.Count) + padding.Top + (spacing * rows.Count) + padding.Bottom);
        lazyScroll?.SetItem(entries);
        if (bInit)
        {
            // Only the first fill jumps to the top; redraws after a send or a deletion do not ask
            // for it, so that the player keeps their place.
            scrollRect.NormalizedPosition = new Vector2(0, 1);
        }

        lazyScroll?.OnScrollValueChanged(Vector2.Zero);
    }
}
