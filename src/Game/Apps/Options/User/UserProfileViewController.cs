/*
 * Shows the player's card and leads to the dialogs and the page that change it. Init fills
 * everything when the page is pushed; coming back from a page above runs only In, which reloads
 * the icon or frame if the user record has changed meanwhile. The two current ids remember which
 * pictures were last asked for, and bIconChange makes the next Out use the other slide animation.
 * OpenIconChange sets that flag, fetches the icon list if asked, and then pushes the icon page.
 */
using EngineUtil;
using EngineUtil.Pf;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Option.User;

/// <summary>The options' profile page: the player's own card, from which the name, the introduction, the icon and the frame change.</summary>
public sealed class UserProfileViewController : ViewBase
{
    [Bound] private Label? textStudentNotebook;
    [Bound] private Label? textUserNameTitle;
    [Bound] private Label? textUserName;
    [Bound] private MIRLAK.Modal.Button? buttonNameEdit;
    [Bound] private Label? textUserIdTitle;
    [Bound] private Label? textUserId;
    [Bound] private Label? textBirthdayTitle;
    [Bound] private Label? textBirthday;
    [Bound] private RawImage? imageIconL;
    [Bound] private SceneObject? goIconLDefault;
    [Bound] private RawImage? imageFrameL;
    [Bound] private SceneObject? goRareEffect;
    [Bound] private MIRLAK.Modal.Button? buttonIcon;
    [Bound] private SceneObject? goVipMark;
    [Bound] private UserIntroduction? userIntroduction;

    private OptionRoot? optionRoot;
    /// <summary>
    /// The ids last passed to the loaders. Zero means that no picture has been asked for yet, and
    /// In then leaves loading to Init.
    /// </summary>
    private int currentIconCollectionId;
    private int currentFrameCollectionId;
    private bool bIconChange;

    public override string ViewTitleLocalizeLabel => "OPTION_PROFILE_TITLE";

    public override void Init(OptionRoot optionRoot)
    {
        this.optionRoot = optionRoot;
        anmInOut?.SetAnimationName("Win_Slide02_In", "Win_Slide02_Out");
        if (UserManager.GetCurrentUser() is { } user)
        {
            SetText(textUserName, user.name);
            // The month picks the text and the day fills it: month 4 and day 12 format the
            // BIRTHDAY_4 text with 12.
            SetText(textBirthday, string.Format(LocalizeManager.Get($"BIRTHDAY_{user.birth_day_month}"), user.birth_day_date));
            LoadIcon(user.set_icon_collection_id);
            LoadFrame(user.set_frame_collection_id);
        }

        SetText(textStudentNotebook, LocalizeManager.Get("OPTION_PROFILE_STUDENT_NOTEBOOK"));
        SetText(textUserNameTitle, LocalizeManager.Get("OPTION_PROFILE_USER_TITLE"));
        SetText(textUserIdTitle, LocalizeManager.Get("OPTION_PROFILE_USER_ID"));
        SetText(textBirthdayTitle, LocalizeManager.Get("OPTION_PROFILE_BIRTHDAY_TEXT"));
        SetText(textUserId, VqePlugin.AuthCode);
        // With no current user the pattern fails and the mark is hidden.
        SetActive(goVipMark, UserManager.GetCurrentUser()?.is_vip is { } vip && vip != 0);
        // The callback changes the label only, and the page is not initialised again for a new
        // name.
        buttonNameEdit?.SetButtonListener(() => optionRoot.OpenNameEdit(name => SetText(textUserName, name)));
        buttonIcon?.Init(LocalizeManager.Get("OPTION_PROFILE_ICONCHANGE"), () => OpenIconChange(false, true));
        if (userIntroduction != null)
        {
            SetActive(userIntroduction, true);
            userIntroduction.OnEdit = OnEditIntroduction;
        }
    }

    public override IEnumerator In(bool bImmediate)
    {
        if (UserManager.GetCurrentUser() is { } user)
        {
            // On a push, Init has just loaded the same ids, so nothing is loaded twice. After the
            // icon page has stored a new icon, the ids differ and the card catches up here.
            if (currentIconCollectionId > 0 && currentIconCollectionId != user.set_icon_collection_id)
            {
                LoadIcon(user.set_icon_collection_id);
            }

            if (currentFrameCollectionId > 0 && currentFrameCollectionId != user.set_frame_collection_id)
            {
                LoadFrame(user.set_frame_collection_id);
            }
        }

        yield return base.In(bImmediate);
        // Leaving for the icon page selected the Slide01 pair, and the return above still plays
        // with it; the usual pair is restored only once that has finished.
        anmInOut?.SetAnimationName("Win_Slide02_In", "Win_Slide02_Out");
    }

    public override IEnumerator Out()
    {
        if (bIconChange)
        {
            // Must come before base.Out, which plays the page's leaving. The flag is cleared so
            // that a later exit uses the usual pair.
            anmInOut?.SetAnimationName("Win_Slide01_In", "Win_Slide01_Out");
            bIconChange = false;
        }

        yield return base.Out();
    }

    public void OpenIconChange(bool bPrepare, bool bNeedApi)
    {
        // Set before the push, because PushView starts this page's Out, where the flag is read.
        bIconChange = true;
        SceneManager.StartRoutineByInstance(OpenIconChangeProc(bPrepare, bNeedApi));
    }

    public void OnEditIntroduction() => optionRoot?.OpenIntroductionEdit(text => userIntroduction?.UpdateText(text));

    private IEnumerator OpenIconChangeProc(bool bPrepare, bool bNeedApi)
    {
        if (bNeedApi)
        {
            // A prepared opening goes without the loading overlay.
            var overlay = bPrepare ? null : LoadingManager.ShowSimpleLoading();
            // Awaited before the push, because the icon page's lists take their entries from the
            // cached icon list.
            yield return new UserGetIconList().Send(false);
            overlay?.Dispose();
        }

        optionRoot?.PushView(ViewKind.UserIcon, bPrepare);
    }

    private void LoadIcon(int collectionId)
    {
        UserIconLoader.Load(UserIconLoader.IconType.Large, collectionId, imageIconL, goIconLDefault);
        // Recorded at the request, not when the picture arrives, so In does not ask again for a
        // load still under way.
        currentIconCollectionId = collectionId;
    }

    private void LoadFrame(int collectionId)
    {
        UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Large, collectionId, imageFrameL, null);
        // An id that the master data does not know gives null here and leaves the effect off.
        SetActive(goRareEffect, ResponseCache.MetaGetData?.GetFrame(collectionId)?.IsEffect == true);
        currentFrameCollectionId = collectionId;
    }
}
