/*
 * Fills one pooled row with a friend and passes its clicks on to the callbacks given by the list
 * view. Init runs each time the row comes into sight, so it must overwrite whatever the previous
 * friend left behind. The click handlers read the stored friend when they are pressed, and the
 * list view makes the requests and redraws the list.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone.FriendList;

/// <summary>One row of the friend list: the card, the place, and the buttons to send stamina and to delete; the player's own row has neither.</summary>
public sealed class FriendListItem : UIBase
{
    [Bound] private SceneObject? mybarObj;
    [Bound] private MIRLAK.Modal.Button? buttonApSend;
    [Bound] private SceneObject? goApSendDisable;
    [Bound] private SceneObject? goApSendDisableFilter;
    [Bound] private MIRLAK.Modal.Button? buttonDelete;
    [Bound] private FriendListParts? friendListParts;
    [Bound] private FriendListRank? friendListRank;

    private Network.Response.Friend.List? data;
    private Action<int, Action<bool>>? onDelete;
    private Action<int>? onSendAp;

    /// <summary>The row's size, measured once from the template.</summary>
    public Vector2 ItemSize => RectTransform.Rect.Size;

    public void Init(Network.Response.Friend.List friend, TargetAccess? targetAccess, Action<int, Action<bool>>? onDelete, Action<int>? onSendAp)
    {
        (data, this.onDelete, this.onSendAp) = (friend, onDelete, onSendAp);
        SetActive(mybarObj, false);
        SetActive(buttonApSend, true);
        SetActive(buttonDelete, true);
        friendListRank?.Reset();
        friendListParts?.Reset();
        // If there is no current user the comparison is false, and the row is treated as a
        // friend's.
        var isMe = friend.id == UserManager.GetCurrentUser()?.id;
        if (isMe)
        {
            friendListParts?.InitMe(targetAccess);
        }
        else
        {
            friendListParts?.Init(friend, targetAccess);
        }

        friendListRank?.SetRank(friend.sort_no);
        SetActive(buttonApSend, !isMe);
        SetActive(buttonDelete, !isMe);
        SetActive(mybarObj, isMe);

        // CanSend decides both the button's state and its text, so a friend already served shows
        // the "complete" wording on a disabled button.
        buttonApSend?.SetEnableWithDisableObjects(friend.CanSend, goApSendDisable, goApSendDisableFilter);
        buttonApSend?.Init(LocalizeManager.Get(friend.CanSend ? "FRIEND_LIST_INFO_BUTTON_SEND" : "FRIEND_LIST_INFO_BUTTON_SEND_COMPLETE"), OnClick_ApSend, true);
        buttonApSend?.SeId = SeId.DecideSmall;
        ArmDelete();
    }

    /// <summary>
    /// Without data the id is 0, which FriendSendApController filters out and reports as not sent.
    /// </summary>
    public void OnClick_ApSend() => onSendAp?.Invoke(data?.id ?? 0);

    public void OnClick_Delete() => onDelete?.Invoke(data?.id ?? 0, deleted =>
    {
        // After a deletion the list has been redrawn, so only a row whose friend stays is armed
        // again. The answer can come late, hence the check that the row still exists.
        if (!deleted && this != null)
        {
            ArmDelete();
        }
    });

    private void ArmDelete()
    {
        buttonDelete?.Init(null, OnClick_Delete, true);
        buttonDelete?.SeId = SeId.Select;
    }
}
