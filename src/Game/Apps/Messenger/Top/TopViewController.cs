/*
 * Holds the pages of the messenger's top screen and passes their selections on to whoever drives
 * it. Prepare shows the history, hides the phone book and friend list, readies each page and links
 * the row taps to OnPlayAdv and OnSelectPhoneBook. The item lookups go straight to the history
 * page and give null when it is not bound.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Phone.FriendList;
using MIRLAK.Phone.FriendSearchAdd;
using SNS.History;
using SNS.PhoneBook;

namespace SNS.Top;

/// <summary>The messenger's top screen: the chat history, the phone book, the friends and the bond of every character.</summary>
public sealed class TopViewController : UIBase
{
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private HistoryViewController? historyVC;
    [Bound] private PhoneBookViewController? phoneBookVC;
    [Bound] private FriendListViewController? friendListVC;
    [Bound] private FriendSearchAddController? friendSearchVC;
    [Bound] private CallsPage? callsVC;
    [Bound] private BondsList? bondsList;

    public Action<HistoryBar>? OnPlayAdv { get; set; }

    public Action<int>? OnSelectPhoneBook { get; set; }

    public AnimationInOut? AnmInOut => anmInOut;

    public CallsPage? CallsVC => callsVC;

    public BondsList? BondsList => bondsList;

    public bool IsViewHistory => historyVC != null && historyVC.SceneObject.ActiveSelf;

    public bool IsViewPhoneBook => phoneBookVC != null && phoneBookVC.SceneObject.ActiveSelf;

    /// <summary>
    /// The history and the phone book are waited for in turn. The two friend pages are only
    /// started, so they may still be loading when this routine ends.
    /// </summary>
    public IEnumerator Prepare()
    {
        SetActive(historyVC, true);
        SetActive(phoneBookVC, false);
        SetActive(friendListVC, false);
        if (historyVC != null)
        {
            yield return historyVC.Prepare();
        }

        if (phoneBookVC != null)
        {
            yield return phoneBookVC.Prepare();
        }

        callsVC?.Prepare();
        if (friendListVC != null)
        {
            SceneManager.StartRoutineByInstance(friendListVC.Prepare());
        }

        if (friendSearchVC != null)
        {
            SceneManager.StartRoutineByInstance(friendSearchVC.Prepare());
        }

        if (historyVC != null)
        {
            // The lambda reads OnPlayAdv at the moment of the tap, so the handler may be assigned
            // or replaced after Prepare.
            historyVC.OnSelectHistory = bar => OnPlayAdv?.Invoke(bar);
        }

        if (phoneBookVC != null)
        {
            phoneBookVC.OnSelect = roomId => OnSelectPhoneBook?.Invoke(roomId);
        }
    }

    public HistoryBar? GetItem(int collectionId) => historyVC?.GetItem(collectionId);

    public HistoryBar? GetItemByRoomId(int roomId) => historyVC?.GetItemByRoomId(roomId);

    public HistoryBar? GetItemByInviteDate(int collectionId) => historyVC?.GetItemByInviteDate(collectionId);

    public void InitItem() => historyVC?.InitItem();

    public void UpdateHistoryBadge()
    {
    }
}
