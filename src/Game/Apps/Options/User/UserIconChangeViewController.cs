/*
 * Lets the player try icons and frames in a preview and sends the choice to the server when the
 * set button is pressed. The pending choice lives in each list's CurrentCollectionId, which a tap
 * updates and the preview loads check. SetProc compares those ids with the user record, sends
 * them, writes back what was accepted and pops the page. Until then the user record keeps the old
 * ids, so leaving the page by the back button discards the choice.
 */
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Option.User;

/// <summary>
/// The options' page that changes the player's icon and frame: two tabs of grids, a large preview of the choice, and a button that
/// stores it and goes back to the profile.
/// </summary>
public sealed class UserIconChangeViewController : ViewBase
{
    [Bound] private UserIconChangeList? widUserIcon;
    [Bound] private UserFrameChangeList? widFrame;
    [Bound] private RawImage? imageIconL;
    [Bound] private SceneObject? goIconDefault;
    [Bound] private RawImage? imageFrameL;
    [Bound] private SceneObject? goRareEffect;
    [Bound] private TabToggle? toggleUserIcon;
    [Bound] private TabToggle? toggleframe;
    [Bound] private MIRLAK.Modal.Button? buttonSet;

    private OptionRoot? optionRoot;

    public override string ViewTitleLocalizeLabel => "OPTION_ICON_CHANGE_TITLE";

    public override void Init(OptionRoot optionRoot)
    {
        this.optionRoot = optionRoot;
        if (UserManager.GetCurrentUser() is { } user)
        {
            widUserIcon?.CurrentCollectionId = user.set_icon_collection_id;
            SetIcon(user.set_icon_collection_id);
            widFrame?.CurrentCollectionId = user.set_frame_collection_id;
            SetFrame(user.set_frame_collection_id);
        }

        // The caller picks the opening tab through this flag; the toggles and the lists'
        // visibility below must agree with it.
        var frameFirst = SceneOption.IsFrameChange;
        InitTab(toggleUserIcon, "OPTION_TAB_TEXT_ICON", !frameFirst, OnIconTab);
        InitTab(toggleframe, "OPTION_TAB_TEXT_FRAME", frameFirst, OnFrameTab);
        buttonSet?.Init(LocalizeManager.Get("OPTION_BUTTON_SET"), OnSet, true);
        if (widUserIcon != null)
        {
            widUserIcon.OnChange = SetIcon;
            widUserIcon.Init(optionRoot);
        }

        widFrame?.OnChange = SetFrame;
        SetActive(widUserIcon, !frameFirst);
        SetActive(widFrame, frameFirst);
    }

    /// <summary>
    /// Makes the id the pending choice and shows the default picture until the large one has
    /// loaded.
    /// </summary>
    public void SetIcon(int collectionId)
    {
        widUserIcon?.CurrentCollectionId = collectionId;
        SetActive(imageIconL, false);
        SetActive(goIconDefault, true);
        UserIconLoader.Load(UserIconLoader.IconType.Large, collectionId, texture =>
        {
            // Quick taps can leave several loads running. If 5 is tapped and then 7, an answer for
            // 5 no longer matches the current id and is dropped, whichever order the two arrive
            // in.
            if (this != null && widUserIcon?.CurrentCollectionId == collectionId && texture != null)
            {
                SetTexture(imageIconL, texture);
                SetActive(imageIconL, true);
                SetActive(goIconDefault, false);
            }
        });
    }

    public void SetFrame(int collectionId)
    {
        widFrame?.CurrentCollectionId = collectionId;
        SetActive(goRareEffect, false);
        SetActive(imageFrameL, false);
        UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Large, collectionId, texture =>
        {
            // The same test as for icons: an answer for a frame that is no longer the choice must
            // not replace the newer preview or its effect.
            if (this == null || widFrame?.CurrentCollectionId != collectionId || texture == null)
            {
                return;
            }

            SetTexture(imageFrameL, texture);
            SetActive(imageFrameL, true);
            SetActive(goRareEffect, ResponseCache.MetaGetData?.GetFrame(collectionId) is { is_effect: not 0 });
        });
    }

    public void OnSet() => StartRoutine(SetProc());

    /// <summary>The dialog of every icon, those still to get among them; an icon set there shows here at once.</summary>
    public void OpenIconDialog() => optionRoot?.OpenIconChange(
        collectionId =>
        {
            SetIcon(collectionId);
            // Hiding and showing the list runs its OnDisable and OnEnable, which rebuild the grid
            // around the id that SetIcon has just stored. A hidden list needs no such push, as it
            // rebuilds when its tab is next opened.
            if (widUserIcon != null && widUserIcon.SceneObject.ActiveSelf)
            {
                SetActive(widUserIcon, false);
                SetActive(widUserIcon, true);
            }
        },
        false);

    private static void InitTab(TabToggle? tab, string key, bool on, Action<bool> onChange)
    {
        if (tab == null)
        {
            return;
        }

        tab.SetTabName(LocalizeManager.Get(key));
        tab.SetOn(on, true);
        tab.IsInteractable = !on;
        // Assigned last, so on a first Init setting the toggle cannot reach the handler; Init sets
        // the lists' visibility itself.
        tab.OnToggleChange = onChange;
    }

    /// <summary>
    /// Each handler shows or hides only its own list but sets both toggles. When the frame tab
    /// comes on and the icon tab goes off, OnFrameTab(true) and OnIconTab(false) both leave the
    /// frame toggle deaf and the icon toggle pressable, so their order does not matter.
    /// </summary>
    private void OnIconTab(bool on)
    {
        toggleUserIcon?.IsInteractable = !on;
        toggleframe?.IsInteractable = on;
        SetActive(widUserIcon, on);
    }

    private void OnFrameTab(bool on)
    {
        toggleframe?.IsInteractable = !on;
        toggleUserIcon?.IsInteractable = on;
        SetActive(widFrame, on);
    }

    private IEnumerator SetProc()
    {
        if (UserManager.GetCurrentUser() is not { } user)
        {
            yield break;
        }

        // A list that is not bound falls back to the stored id and so counts as unchanged.
        var (icon, frame) = (widUserIcon?.CurrentCollectionId ?? user.set_icon_collection_id, widFrame?.CurrentCollectionId ?? user.set_frame_collection_id);
        // With nothing changed the page just closes. One difference is enough to send both
        // requests, the unchanged id included.
        if (icon != user.set_icon_collection_id || frame != user.set_frame_collection_id)
        {
            LoadingManager.SetSimpleLoading(true);
            var setIcon = new UserSetIcon();
            setIcon.post_data.collection_id = icon;
            yield return setIcon.Send(QueueType.Less);
            var setFrame = new UserSetIconFrame();
            setFrame.post_data.collection_id = frame;
            yield return setFrame.Send(QueueType.Less);
            LoadingManager.SetSimpleLoading(false);

            // The answers carry no user record, so the page writes what the server took; a refused choice stays unmade.
            var (iconTaken, frameTaken) = (Succeeded(setIcon), Succeeded(setFrame));
            user.set_icon_collection_id = iconTaken ? icon : user.set_icon_collection_id;
            user.set_frame_collection_id = frameTaken ? frame : user.set_frame_collection_id;
            if (!iconTaken || !frameTaken)
            {
                // The page stays open for another try. If the icon was taken and the frame
                // refused, the record already holds the new icon, so the next comparison differs
                // by the frame alone.
                buttonSet?.SetButtonListener(OnSet, true);
                ModalManager.Open1Button(Size.S, "", LocalizeManager.Get("OPTION_ICON_SET_FAILED"), LocalizeManager.Get("OPTION_ICON_SET_FAILED_OK"), null, true);
                yield break;
            }
        }

        optionRoot?.PopView();
    }

    /// <summary>
    /// Both the request's status and the server's verdict must be Success; either one failing
    /// counts as a refusal.
    /// </summary>
    private static bool Succeeded(Network.Api.Base api) => api.Status == Status.Success && api.Verdict == AppStatus.Success;
}
