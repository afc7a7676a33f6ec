/*
 * Shows one friend state for a ranked player and lets the user act on it. Init takes the row and
 * SetFriendStatus picks the friend mark, the button or the requested mark. The one button serves
 * two cases: OnTap reads the row's current status and runs Request or Accept. Both write the new
 * status back into the row before redrawing, so the row stays the source for the next tap.
 */
using UI;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using RankingList = MIRLAK.Network.Response.Ranking.List.RankingList;

namespace MIRLAK.SceneQuest.UI.Event.Ranking;

/// <summary>Asking a ranked player to be friends, or taking up their request.</summary>
public sealed class FriendObj : UIBase
{
    private const int Done = 1;
    private const int TheirListFull = 2;
    private const int OwnListFull = 3;

    [Bound] private TextButton? buttonRequest;
    [Bound] private SceneObject? goFriend;
    [Bound] private SceneObject? goRequested;
    [Bound] private Label? textRequested;

    private RankingList? row;

    public void Init(RankingList? row)
    {
        this.row = row;
        SetText(textRequested, LocalizeManager.Get("EVENT_RANKING_FRIENDREQUEST_DONE"));
        // Without a player the three state objects are hidden and the button gets no handler.
        if (row is null)
        {
            SetActive(goFriend, false);
            SetActive(buttonRequest, false);
            SetActive(goRequested, false);
            return;
        }

        SetFriendStatus(row.friend_status);
        buttonRequest?.Init(LocalizeManager.Get("EVENT_RANKING_FRIENDREQUEST_BUTTON"), OnTap);
    }

    public void SetFriendStatus(int status)
    {
        // A status outside the known range leaves the display as it is.
        if (status is < (int)FriendStatus.None or > (int)FriendStatus.Friend)
        {
            return;
        }

        SetActive(goFriend, status == (int)FriendStatus.Friend);
        // Shown both for a stranger and for someone whose request is waiting, since OnTap tells
        // the two apart.
        SetActive(buttonRequest, status is (int)FriendStatus.None or (int)FriendStatus.ReceiveRequest);
        SetActive(goRequested, status == (int)FriendStatus.SendRequest);
    }

    private void OnTap()
    {
        // A missing row becomes -1, which matches no case, so the tap does nothing and the
        // routines can rely on a row.
        switch ((FriendStatus)(row?.friend_status ?? -1))
        {
            case FriendStatus.ReceiveRequest:
                StartRoutine(Accept());
                break;
            case FriendStatus.None:
                StartRoutine(Request());
                break;
        }
    }

    private IEnumerator Request()
    {
        LoadingManager.SetSimpleLoading(true);
        var api = new UserRequestFriend { post_data = { friend_id = row!.player_id } };
        yield return api.Send(QueueType.Less);
        LoadingManager.SetSimpleLoading(false);
        // On a failed call the row and the button stay unchanged, so the player can tap again.
        if (api.Status != Status.Success)
        {
            yield break;
        }

        // Only Done changes the state; a full list on either side brings a toast and leaves the
        // button in place.
        switch (api.response_data.friend_request_result.result)
        {
            case Done:
                row.friend_status = (int)FriendStatus.SendRequest;
                SetFriendStatus(row.friend_status);
                break;
            case TheirListFull:
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("EVENT_RANKING_FRIEND_FULL"));
                break;
            case OwnListFull:
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("EVENT_RANKING_FRIEND_MYFULL"));
                break;
        }
    }

    private IEnumerator Accept()
    {
        LoadingManager.SetSimpleLoading(true);
        var api = new UserAddFriend { post_data = { friend_id = row!.player_id } };
        yield return api.Send(QueueType.Less);
        LoadingManager.SetSimpleLoading(false);
        if (api.Status != Status.Success)
        {
            yield break;
        }

        switch (api.response_data.friend_add_result.result)
        {
            case Done:
                // Accepting goes straight to friend, with no requested state between.
                row.friend_status = (int)FriendStatus.Friend;
                SetFriendStatus(row.friend_status);
                break;
            case TheirListFull:
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("EVENT_RANKING_FRIEND_FULL"));
                break;
        }
    }
}
