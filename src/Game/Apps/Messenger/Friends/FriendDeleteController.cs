/*
 * Runs a friend's deletion as a single routine: it opens the dialog, waits until that is gone, and
 * sends the request only if the player confirmed. Delete stops a flow still running before it
 * starts its own, and Dispose ends the flow and destroys the dialog. A stopped flow does not reach
 * onFinish.
 */
using EngineUtil.Scene;
using MIRLAK.Friend.Modal;

namespace MIRLAK.Friend;

/// <summary>Asks whether to delete a friend, and does so; one question at a time.</summary>
public sealed class FriendDeleteController
{
    private ModalFriendDelete? modal;
    private Routine? flow;

    public void Delete(int friendId, SceneObject? template, Action<bool>? onFinish)
    {
        SceneManager.StopRoutineByInstance(flow);
        flow = SceneManager.StartRoutineByInstance(Run(new Properties { friendId = friendId, template = template, onFinish = onFinish }));
    }

    public void Dispose()
    {
        // The flow stops first, since it takes the dialog's disappearance as the player's answer
        // and would otherwise carry on.
        SceneManager.StopRoutineByInstance(flow);
        flow = null;
        if (modal != null)
        {
            EngineObject.Destroy(modal.SceneObject);
        }

        modal = null;
    }

    private IEnumerator Run(Properties? properties)
    {
        if (properties is null)
        {
            yield break;
        }

        // An id of 0 or the default -1 ends here with false, before a dialog opens.
        if (properties.friendId <= 0 || properties.template == null)
        {
            properties.onFinish?.Invoke(false);
            yield break;
        }

        if (BehaviourBase.Instantiate<ModalFriendDelete>(properties.template, Utility.TransModalParent) is not { } dialog)
        {
            properties.onFinish?.Invoke(false);
            yield break;
        }

        modal = dialog;
        var chosen = false;
        // Confirming only sets the flag; the request waits until the dialog is gone, and closing
        // it unconfirmed leaves false.
        dialog.Init(properties.friendId, () => chosen = true);
        // A destroyed dialog compares equal to null, which ends the wait.
        yield return new WaitWhile(() => dialog != null);
        modal = null;
        var deleted = false;
        if (chosen)
        {
            yield return FriendApiManager.UserDeleteFriend(properties.friendId, api => deleted = FriendApiManager.Succeeded(api));
        }

        // Only a delete that the server made counts, so a refused one leaves the list and its row as they were.
        properties.onFinish?.Invoke(deleted);
    }

    public sealed class Properties
    {
        public int friendId = -1;
        public SceneObject? template;
        public Action<bool>? onFinish;
    }
}
