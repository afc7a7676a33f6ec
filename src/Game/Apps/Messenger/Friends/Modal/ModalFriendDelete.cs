/*
 * Runs a confirm dialog from filling to removal. Init sets the texts and buttons and starts one
 * routine, Run, which opens the dialog, waits for bFinished, closes it and destroys the scene
 * object. The two buttons, the background and the back key end it by raising that flag. OK also
 * calls the caller's onDeleted first, so the deletion itself is left to the caller.
 */
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Friend.Modal;

/// <summary>Asks whether to delete a friend, with their icon, level and name.</summary>
public sealed class ModalFriendDelete : ModalBase
{
    [Bound] private Label? textSentence;
    [Bound] private Label? textPlayerLv;
    [Bound] private Label? textPlayerName;
    [Bound] private MIRLAK.Modal.Button? buttonCancel;
    [Bound] private MIRLAK.Modal.Button? buttonOkClose;
    [Bound] private RawImage? imageIconUser;
    [Bound] private SceneObject? iconUserDefaultObj;

    /// <summary>
    /// Raised once Run has been started, so a further Init refills the dialog without a second
    /// routine that would also close and destroy it.
    /// </summary>
    private bool bInitialized;
    private bool bFinished;
    private Action? onDeleted;

    /// <summary>Fills the question and then asks it; a question that cannot be filled goes at once, answered as a cancel.</summary>
    public void Init(int friendId, Action? onDeleted)
    {
        (this.onDeleted, bFinished) = (onDeleted, false);
        try
        {
            // A friend missing from the cached list leaves the icon, level and name untouched, yet
            // the buttons are still set and the question is still asked.
            if (ResponseCache.UserGetFriendList?.GetFriend(friendId) is { } friend)
            {
                SetActive(imageIconUser, false);
                SetActive(iconUserDefaultObj, true);
                Utility.LoadUserIconSmallTexture(friend.set_icon_collection_id, texture =>
                {
                    // The load can end after the dialog has gone, and a null texture keeps the
                    // default icon in place.
                    if (texture is null || this == null)
                    {
                        return;
                    }

                    SetTexture(imageIconUser, texture);
                    SetActive(imageIconUser, true);
                    SetActive(iconUserDefaultObj, false);
                });
                SetText(textPlayerLv, Utility.Format("FRIEND_MODAL_DELETE_LEVEL", friend.level));
                SetText(textPlayerName, Utility.Format("FRIEND_MODAL_DELETE_NAME", friend.name));
            }

            buttonOkClose?.Init(LocalizeManager.Get("FRIEND_MODAL_DELETE_OK"), OnClick_OkClose, bOneShot: true);
            buttonOkClose?.SeId = SeId.DecideSmall;
            SetActive(buttonOkClose, true);
            buttonCancel?.Init(LocalizeManager.Get("FRIEND_MODAL_DELETE_CLOSE"), OnClick_Cancel);
            buttonCancel?.SeId = SeId.Cancel;
            SetActive(buttonCancel, true);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            // Run has not been started on a first Init that fails, so nothing else would remove
            // the dialog; onDeleted is not called.
            Destroy(SceneObject);
            return;
        }

        if (!bInitialized)
        {
            bInitialized = true;
            StartRoutine(Run());
        }
    }

    public void OnClick_OkClose()
    {
        // The caller acts while the dialog still stands, ahead of the closing animation that the
        // flag sets off.
        onDeleted?.Invoke();
        bFinished = true;
    }

    public void OnClick_Cancel() => bFinished = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas);
        SetText(textSentence, LocalizeManager.Get("FRIEND_MODAL_DELETE_SENTENCE"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnClick_Cancel);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(OnClick_Cancel);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        onDeleted = null;
        base.OnDestroy();
    }

    private IEnumerator Run()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        yield return Open();
        // The background gets its cancel action only after the opening. A button pressed during
        // the opening has already raised the flag, and the wait below then ends at once.
        buttonBg?.Init(null, () => bFinished = true, bOneShot: true);
        buttonBg?.SeId = SeId.Cancel;
        yield return new WaitUntil(() => bFinished, this);
        SePlayer.PlaySE(SeId.ShowPopup);
        yield return Close();
        Destroy(SceneObject);
    }
}
