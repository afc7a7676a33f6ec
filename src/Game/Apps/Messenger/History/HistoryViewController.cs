/*
 * Switches one HistoryList between all rooms and the unread ones by means of two tabs. Prepare
 * connects the tabs, fills the list for the tab that is on and passes row taps on to
 * OnSelectHistory; InitItem rebuilds the list later in the same way.
 */
using MIRLAK.Common.Tab;
using MIRLAK.Localize;

namespace SNS.History;

/// <summary>The chat history, with a tab for all rooms and one for those with an unread chat.</summary>
public sealed class HistoryViewController : UIBase
{
    [Bound] private HistoryList? historyList;
    [Bound] private TabToggle? toggleAll;
    [Bound] private TabToggle? toggleNotification;

    public Action<HistoryBar>? OnSelectHistory { get; set; }

    /// <summary>
    /// A missing "all" tab counts as off and gives the unread list.
    /// </summary>
    private HistoryList.Kind CurrentKind => toggleAll is { IsOn: true } ? HistoryList.Kind.All : HistoryList.Kind.Notification;

    public IEnumerator Prepare()
    {
        Bind(toggleAll, HistoryList.Kind.All);
        Bind(toggleNotification, HistoryList.Kind.Notification);
        historyList?.Init(CurrentKind);
        if (historyList != null)
        {
            // Set after the rows are built, which works because each row looks the handler up only
            // when tapped.
            historyList.OnSelectHistory = bar => OnSelectHistory?.Invoke(bar);
        }

        yield break;
    }

    public void InitItem() => historyList?.Init(CurrentKind);

    public HistoryBar? GetItem(int collectionId) => historyList?.GetItem(collectionId);

    public HistoryBar? GetItemByRoomId(int roomId) => historyList?.GetItemByRoomId(roomId);

    public HistoryBar? GetItemByInviteDate(int collectionId) => historyList?.GetItemByInviteDate(collectionId);

    protected override void OnCreate()
    {
        toggleAll?.SetTabName(LocalizeManager.Get("LINE_HISTORY_TAB_ALL"));
        toggleNotification?.SetTabName(LocalizeManager.Get("LINE_HISTORY_TAB_NOTIF"));
    }

    private void Bind(TabToggle? tab, HistoryList.Kind kind)
    {
        if (tab == null)
        {
            return;
        }

        tab.OnToggleChange = isOn =>
        {
            // A tab that is on takes no input, so tapping it again cannot switch it off and leave
            // both off.
            tab.IsInteractable = !isOn;
            historyList?.Init(kind);
        };
    }
}
