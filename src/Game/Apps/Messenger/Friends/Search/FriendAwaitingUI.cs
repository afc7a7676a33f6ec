/*
 * Lists the cached friend requests in a scroll view whose rows come from a pool as they scroll
 * into sight. Init copies the requests from the response cache, and CreateList gives each a
 * computed place and the callbacks that fetch and return its row. An answered request is removed
 * from the copy and the list is rebuilt, while the count reaches the page through badgeNumChange a
 * frame later. Init has to come first, since it makes the pool, the scroll controller and the row
 * size that CreateList relies on.
 */
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using UI;

namespace MIRLAK.Phone.FriendSearchAdd;

/// <summary>The players who asked to be friends, each to approve or refuse; only the rows in sight exist.</summary>
public sealed class FriendAwaitingUI : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private FriendSearchAddItemUI? listItem;
    [Bound] private ColumnLayout? listRoot;

    private readonly List<LazyScrollItem> entries = [];
    private List<Network.Response.Friend.List> list = [];
    private Action<int>? badgeNumChange;
    private Action<bool>? onTextNoneActive;
    private LazyScrollController? lazyScroll;
    private ObjectPool<FriendSearchAddItemUI>? pool;
    private Vector2 rowSize;
    /// <summary>
    /// Raised by the first Init and not lowered again, so the loading overlay belongs only to the
    /// time before the first listing.
    /// </summary>
    private bool bUpdatedView;

    public int Count => list.Count;

    /// <summary>Raised by the page while it fetches the requests, and lowered however the fetch ends.</summary>
    public bool IsUpdating { get; set; }

    public void Init(Action<int>? badgeNumChangeAct, Action<bool>? textNoneActiveAct)
    {
        (badgeNumChange, onTextNoneActive) = (badgeNumChangeAct, textNoneActiveAct);
        SetActive(listItem, false);
        rowSize = listItem != null ? listItem.ItemSize : Vector2.Zero;
        // Pool and controller outlive a repeated Init, because rows already in sight must go back
        // to the pool they came from.
        pool ??= listItem != null ? new ObjectPool<FriendSearchAddItemUI>(listItem.SceneObject) : null;
        lazyScroll ??= new LazyScrollController(scrollRect, listRoot?.Padding.Top ?? 0, rowSize.Y, bReuseItem: true);
        // Rows are placed by hand and only some exist, so an active layout or size fitter would
        // move them and shrink the content to fit those few.
        listRoot?.Enabled = false;
        listRoot?.GetComponent<SizeFitter>()?.Enabled = false;
        list = [.. (ResponseCache.UserAwaitingApprovalFriend?.friend?.list ?? []).Where(entry => entry is not null)];
        scrollRect?.NormalizedPosition = new Vector2(0, 1);
        CreateList();
        ListCheck();
        lazyScroll?.OnScrollValueChanged(Vector2.Zero);
        bUpdatedView = true;
    }

    public void CreateList()
    {
        // Rows in sight go back before the entries are cleared, since the entry's param is where
        // the row is found.
        foreach (var entry in entries.Where(entry => entry.bIn))
        {
            pool?.Return(entry.param as FriendSearchAddItemUI);
        }

        entries.Clear();
        if (listItem == null || listRoot == null || scrollRect?.Content is not { } content)
        {
            NoneCheck();
            return;
        }

        var (spacing, top) = (listRoot.Spacing, listRoot.Padding.Top);
        var x = listItem.Transform.LocalPosition.X;
        for (var i = 0; i < list.Count; i++)
        {
            var friend = list[i];
            // The y is the row's centre. With a height of 100, a spacing of 10 and a top padding
            // of 20, row 0 lies at -70 and row 1 at -180, a step of 110.
            entries.Add(new LazyScrollItem
            {
                pos = new Vector3(x, -(rowSize.Y * i) - (rowSize.Y / 2) - ((spacing * i) + top), 0),
                size = rowSize,
                onEnter = at =>
                {
                    if (pool?.Get(listItem.Transform.Parent) is not { } row)
                    {
                        return null;
                    }

                    row.SceneObject.SetActive(true);
                    row.Transform.LocalScale = Vector3.One;
                    row.Transform.LocalPosition = at;
                    row.Init(friend, ResponseCache.UserAwaitingApprovalFriend?.target_access, isSearch: false, ListCheck);
                    row.SetDeleteAct(RemoveListItem);
                    return row;
                },
                onExit = view => pool?.Return(view as FriendSearchAddItemUI),
            });
        }

        // One spacing is counted for each row, the last included: three rows of the sizes above
        // give 300 + 20 + 30 = 350.
        content.SizeDelta = new Vector2(content.SizeDelta.X, (rowSize.Y * list.Count) + top + (spacing * list.Count));
        lazyScroll?.SetItem(entries);
        lazyScroll?.OnScrollValueChanged(Vector2.Zero);
        NoneCheck();
    }

    public void RemoveListItem(int friendId)
    {
        // Only this copy shrinks; the cached answer keeps the entry, and the next Init reads from
        // there again.
        list.RemoveAll(entry => entry.id == friendId);
        CreateList();
    }

    /// <summary>
    /// Runs on ModalManager, so it is not tied to this tab. The count is read a frame later, after
    /// a removal made in the same frame.
    /// </summary>
    public void ListCheck() => ModalManager.StartRoutineByInstance(CountNextFrame());

    public void NoneCheck() => onTextNoneActive?.Invoke(SceneObject.ActiveInHierarchy && list.Count == 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!TutorialManager.IsTutorial(TutorialType.Friend, TutorialStep.Start))
        {
            ShowUntilUpdated();
        }
    }

    /// <summary>Shows the loading overlay, if the tab is shown, until the requests have first been listed or their fetch has ended.</summary>
    public void ShowUntilUpdated()
    {
        if (!bUpdatedView && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(WhileUpdating());
        }
    }

    protected override void OnDestroy()
    {
        lazyScroll?.Dispose();
        lazyScroll = null;
        pool?.Clear();
        pool = null;
        base.OnDestroy();
    }

    private IEnumerator CountNextFrame()
    {
        yield return null;
        badgeNumChange?.Invoke(list.Count);
    }

    private IEnumerator WhileUpdating()
    {
        LoadingManager.SetSimpleLoading(true);
        // Ends at the first listing or when the fetch is over, so a failed fetch does not leave
        // the overlay up.
        yield return new WaitWhile(() => !bUpdatedView && IsUpdating);
        LoadingManager.SetSimpleLoading(false);
    }
}
