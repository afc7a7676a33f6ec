/*
 * Shows one player in either the search list or the waiting list, and sends what its buttons ask
 * for. Init binds the row to a player and picks the request button or the approve and reject pair.
 * A press starts a routine that sends the request, shows a toast where the answer calls for one,
 * and reports to the owning list through deleteAct and changeAct. Rows of the waiting list are
 * pooled, so each routine keeps its friend in a local: friendData may name another player by the
 * time the answer comes.
 */
using MIRLAK.Common;
using MIRLAK.Friend;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using MIRLAK.Phone.FriendList;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone.FriendSearchAdd;

/// <summary>One player found or asking: their card, and the button to ask them, or to approve or refuse them.</summary>
public sealed class FriendSearchAddItemUI : UIBase
{
    /// <summary>
    /// Values of friend_request_result.result that mean no request was made although the call
    /// itself succeeded; each has its own toast.
    /// </summary>
    private const int RequestRefusedTheirsFull = 2;
    private const int RequestRefusedOwnFull = 3;
    /// <summary>
    /// Values of friend_add_result.result. Another value, or no result, shows no toast and leaves
    /// the row.
    /// </summary>
    private const int Added = 1;
    private const int NotAdded = 2;

    [Bound] private MIRLAK.Modal.Button? approveBtn;
    [Bound] private MIRLAK.Modal.Button? rejectBtn;
    [Bound] private MIRLAK.Modal.Button? requestBtn;
    [Bound] private SceneObject? requestBtnDisableBase;
    [Bound] private SceneObject? requestBtnDisableFilter;
    [Bound] private FriendListParts? friendListParts;

    private Network.Response.Friend.List? friendData;
    private Action? changeAct;
    private Action<int>? deleteAct;

    public int getFriendId => friendData?.id ?? 0;

    public Vector2 ItemSize => RectTransform.Rect.Size;

    public void Init(Network.Response.Friend.List friend, TargetAccess? access, bool isSearch, Action? setChangeAct)
    {
        (friendData, changeAct) = (friend, setChangeAct);
        SetActive(requestBtn, isSearch);
        SetActive(approveBtn, !isSearch);
        SetActive(rejectBtn, !isSearch);
        // A pooled row still carries its former player's card, so it is cleared before being
        // filled.
        friendListParts?.Reset();
        friendListParts?.Init(friend, access);
        // The routines run on ModalManager because this row may be pooled or destroyed before the
        // answer arrives.
        approveBtn?.Init(LocalizeManager.Get("FRIEND_APPROVET_BTN"), () => ModalManager.StartRoutineByInstance(AddFriend()));
        rejectBtn?.Init(null, () => ModalManager.StartRoutineByInstance(RejectFriend()));
        requestBtn?.Init(null, () => ModalManager.StartRoutineByInstance(ApplicationFriend()));
        ShowRequested(friend.is_request == 1);
    }

    /// <summary>
    /// Set by the waiting list after each Init; search rows have none, as asking a player does not
    /// remove the row.
    /// </summary>
    public void SetDeleteAct(Action<int>? action) => deleteAct = action;

    public IEnumerator ApplicationFriend()
    {
        if (friendData is not { } friend || friend.is_request == 1)
        {
            yield break;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        var (made, result) = (false, (int?)null);
        yield return FriendSearchAddApiManager.ApplicationFriend(friend.id, api =>
        {
            made = FriendApiManager.Succeeded(api);
            result = made ? api.response_data.friend_request_result?.result : null;
        });
        // result is set only when the call succeeded, so a failed call skips this and stops at the
        // check of made. A result of 2 ends here with the row still open for another try.
        if (result is RequestRefusedOwnFull or RequestRefusedTheirsFull)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get(result == RequestRefusedOwnFull ? "FRIEND_REQUEST_MYLIST_MAX_TEXT" : "FRIEND_REQUEST_LIST_MAX_TEXT"));
            yield break;
        }

        // A request that the server refused was not made, so the row stays as it was.
        if (!made || this == null)
        {
            yield break;
        }

        // Kept on the friend object as well as on the button, so a repeated press stops at the
        // first check and a row built again from the same object shows as requested.
        friend.is_request = 1;
        ShowRequested(true);
        changeAct?.Invoke();
    }

    public IEnumerator AddFriend()
    {
        if (friendData is not { } friend)
        {
            yield break;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        // Stays null when the call failed, and then neither case below runs.
        var answer = (Network.Api.UserAddFriend.ResponseData?)null;
        yield return FriendSearchAddApiManager.AddFriend(friend.id, api => answer = FriendApiManager.Succeeded(api) ? api.response_data : null);
        switch (answer?.friend_add_result?.result)
        {
            case NotAdded:
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("FRIEND_ADD_FAILED_TEXT"));
                break;
            case Added:
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("FRIEND_ADD_SUCCESS_TEXT"));
                if (answer.friend?.list is not null)
                {
                    FriendListSetting.UpdateFriend = true;
                }

                // Makes the owner rebuild its list, which returns this row to the pool and may
                // bind it to another player at once; hence the id from the local.
                deleteAct?.Invoke(friend.id);
                changeAct?.Invoke();
                FriendListSetting.UpdateHeaderFriendNum(answer.friend);
                break;
        }
    }

    /// <summary>A refusal that the server turned down leaves the row, which still asks.</summary>
    public IEnumerator RejectFriend()
    {
        if (friendData is not { } friend)
        {
            yield break;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        var refused = false;
        // The callback runs before this yield returns, so refused is settled when it is tested.
        yield return FriendSearchAddApiManager.RejectFriend(friend.id, api => refused = FriendApiManager.Succeeded(api));
        if (refused)
        {
            deleteAct?.Invoke(friend.id);
            changeAct?.Invoke();
        }
    }

    private void ShowRequested(bool requested)
    {
        requestBtn?.ButtonInteractable = !requested;
        SetActive(requestBtnDisableBase, requested);
        SetActive(requestBtnDisableFilter, requested);
        if (requestBtn?.Text is { } label)
        {
            SetText(label, LocalizeManager.Get(requested ? "FRIEND_REQUEST_BTN_END" : "FRIEND_REQUEST_BTN"));
        }
    }
}
