/*
 * Runs the account transfer page, where a transfer is prepared either by a password or by a linked
 * social account. Init fills the page from the cached login answer and wires the fields and
 * buttons; In then opens the tutorial if it is still due. Both ways end in UpdateTakeoverCode:
 * OnOk checks the typed passwords and passes one as the id, while a social button comes in through
 * OnTakeOver with its account id. The password way ends in the confirmation opened by rootObj, and
 * the social way in the button's own callback.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;
using UI;
using Takeover = MIRLAK.Network.Response.Takeover;

namespace MIRLAK.Option.Inherit;

/// <summary>
/// The options' account transfer page: the transfer code to copy, a password to set with it, and the social accounts that can stand
/// in for both on another device.
/// </summary>
public sealed class InheritViewController : ViewBase
{
    private const int MinPasswordLength = 6;
    private const string PasswordSetMark = "********";

    [Bound] private List<Transform> moveRoots = [];
    [Bound] private Label? textSentence;
    [Bound] private Label? textSentence1;
    [Bound] private Label? textCaution;
    [Bound] private InheritCode? inheritCode;
    [Bound] private PasswordView? pass01;
    [Bound] private PasswordView? pass02;
    [Bound] private SnsButton? buttonFacebook;
    [Bound] private SnsButton? buttonTwitter;
    [Bound] private SnsButton? buttonApple;
    [Bound] private MIRLAK.Modal.Button? buttonHelp;
    [Bound] private TextButton? buttonOk;

    private OptionRoot? rootObj;
    /// <summary>
    /// The record held by the cached login answer, or null without one. Marking a password here
    /// therefore also shows when Init next reads the cache.
    /// </summary>
    private Takeover? takeOver;

    public override string ViewTitleLocalizeLabel => "OPTION_INHERIT_TITLE";

    /// <summary>The rule of a transfer password: 6 to 20 letters and digits of the Latin alphabet.</summary>
    public static bool IsValidPassword(string password) =>
        password.Length is >= MinPasswordLength and <= PasswordView.MaxLength && password.All(char.IsAsciiLetterOrDigit);

    public override void Init(OptionRoot optionRoot)
    {
        rootObj = optionRoot;
        takeOver = ResponseCache.UserLogin?.takeover;
        SetText(textSentence, LocalizeManager.Get("OPTION_INHERIT_DETAIL"));
        SetText(textSentence1, LocalizeManager.Get("OPTION_INHERIT_DETAIL1"));
        SetText(textCaution, LocalizeManager.Get("OPTION_INHERIT_CAUTION"));
        inheritCode?.Init(takeOver);
        // The mark only hints that a password exists. It goes into the placeholder, not the text,
        // so Password stays empty and OK stays disabled.
        var placeholder = takeOver is { is_password: not 0 } ? PasswordSetMark : "";
        IEnumerable<Transform> roots = [.. moveRoots, .. HomeUI.CanvasPhoneChildren];
        pass01?.Init("OPTION_INHERIT_PASS1", placeholder, RefreshOk, roots);
        pass02?.Init("OPTION_INHERIT_PASS2", placeholder, RefreshOk, roots);
        // The Facebook button is offered only when the language is English; the other two social
        // buttons are hidden in every language.
        if (SaveData.Instance.userData.LanguageId == LanguageId.English && buttonFacebook != null)
        {
            SetActive(buttonFacebook, true);
            buttonFacebook.Init(TakeoverType.Facebook, takeOver);
            buttonFacebook.OnTakeOver = OnTakeOver;
        }
        else
        {
            SetActive(buttonFacebook, false);
        }

        SetActive(buttonTwitter, false);
        SetActive(buttonApple, false);
        buttonOk?.Init(LocalizeManager.Get("OPTION_INHERIT_OK"), OnOk);
        // Init has just emptied both fields, so OK waits until RefreshOk finds text in each.
        buttonOk?.IsEnable = false;
        buttonHelp?.Init("", () => StartRoutine(OpenTutorialModal(setStep: false, isHelp: true)));
    }

    public override IEnumerator In(bool bImmediate)
    {
        yield return base.In(bImmediate);
        if (TutorialManager.IsTutorial(TutorialType.Takeover, TutorialStep.Start))
        {
            // Only this automatic showing passes setStep as true; the help button shows the same
            // tutorial with it false.
            yield return OpenTutorialModal(setStep: true, isHelp: false);
        }
    }

    public void OnTakeOver(TakeoverType type, string id, Action<string>? didInherit) => StartRoutine(UpdateTakeoverCode(type, id, didInherit));

    /// <summary>
    /// Asks only for some text in both fields. Length, characters and equality are left to OnOk,
    /// which can say what is wrong: a five-letter password typed twice enables the button and is
    /// then refused.
    /// </summary>
    private void RefreshOk() => buttonOk?.IsEnable = pass01 != null && pass02 != null && pass01.Password != "" && pass02.Password != "";

    private void OnOk()
    {
        // With either field empty there is nothing to save, and the page is simply left.
        if (pass01 == null || pass02 == null || pass01.Password == "" || pass02.Password == "")
        {
            OnReturn?.Invoke();
            return;
        }

        // Equality is checked before the rule, so "abc12" beside "abc123" gives the mismatch
        // message, while "abc12" in both fields gives the one about the rule.
        if (pass01.Password != pass02.Password)
        {
            OpenFailed("OPTION_INHERIT_FAILEDMODAL_TEXT1");
            return;
        }

        if (!IsValidPassword(pass01.Password))
        {
            OpenFailed("OPTION_INHERIT_FAILEDMODAL_TEXT2");
            return;
        }

        StartRoutine(UpdateTakeoverCode(TakeoverType.TakeoverCode, pass01.Password, null));
    }

    private static void OpenFailed(string textKey)
    {
        var dialog = ModalManager.Open1ButtonM(
            LocalizeManager.Get("OPTION_INHERIT_FAILEDMODAL_TITLE"), LocalizeManager.Get(textKey), LocalizeManager.Get("OPTION_INHERIT_FAILEDMODAL_BUTTON"),
            null, true);
        dialog?.SetBgButtonListener(dialog.OnClick(null), true);
    }

    /// <summary>
    /// The id means two things: for TakeoverCode it is the new password, for the other types the
    /// social account's id. The callback runs only after a successful link, and the password branch
    /// ignores it.
    /// </summary>
    private IEnumerator UpdateTakeoverCode(TakeoverType type, string id, Action<string>? didInherit)
    {
        LoadingManager.SetSimpleLoading(true);
        if (type == TakeoverType.TakeoverCode)
        {
            var password = new UserUpdateTakeoverPassword();
            password.post_data.password = id;
            yield return password.Send(QueueType.SyncQueue);
            // The loading display goes before the answer is judged, so it lies over neither the
            // confirmation nor the failure dialog.
            LoadingManager.SetSimpleLoading(false);
            if (Succeeded(password))
            {
                // Keeps the local record in step with the server, so the next Init shows the mark
                // without a new login.
                takeOver?.is_password = 1;
                // The page is left through OnReturn only when this callback runs, not as soon as
                // the password is saved.
                rootObj?.OpenInheriting(id, () => OnReturn?.Invoke());
            }
            else
            {
                // The server holds a password to the same rule as the fields do.
                OpenFailed("OPTION_INHERIT_FAILEDMODAL_TEXT2");
            }

            yield break;
        }

        var check = new UserGetTakeoverCodeOther();
        check.post_data.takeover_code = id;
        check.post_data.takeover_type = (int)type;
        yield return check.Send(QueueType.SyncQueue);

        // Another player's data may hang on that account already; a check that could not be made asks as well.
        if (!Succeeded(check) || check.response_data.takeover_status is { status: (int)TakeoverStatus.OtherCode })
        {
            // Loading is hidden while the player decides and shown again before the link is sent.
            // When no question is needed, it stays on from the check to the link.
            LoadingManager.SetSimpleLoading(false);
            bool? confirmed = null;
            var question = ModalManager.Open2Button(
                Size.S, "", LocalizeManager.Get("OPTION_INHERIT_CONFIRM_TEXT"),
                LocalizeManager.Get("OPTION_INHERIT_CONFIRM_CANCEL"), () => confirmed = false,
                LocalizeManager.Get("OPTION_INHERIT_CONFIRM_OK"), () => confirmed = true, true, true);
            // Waits a frame at a time for one of the buttons to set the answer. If no dialog came
            // up, the loop ends at once with confirmed still null.
            while (question != null && confirmed is null)
            {
                yield return null;
            }

            // Only a clear yes goes on; a refusal and a missing answer both end here, with nothing
            // linked and no callback.
            if (confirmed != true)
            {
                yield break;
            }

            LoadingManager.SetSimpleLoading(true);
        }

        var link = new UserUpdateTakeoverCode();
        link.post_data.takeover_code = id;
        link.post_data.takeover_type = (int)type;
        yield return link.Send(QueueType.SyncQueue);
        LoadingManager.SetSimpleLoading(false);
        if (Succeeded(link))
        {
            didInherit?.Invoke(id);
        }
        else
        {
            ModalManager.Open1Button(Size.S, "", LocalizeManager.Get("OPTION_INHERIT_LINK_FAILED"), LocalizeManager.Get("OPTION_INHERIT_SNS_FAILED_OK"), null, true);
        }
    }

    private IEnumerator OpenTutorialModal(bool setStep, bool isHelp)
    {
        // The earlier setting is kept and put back, so toasts that were already off stay off after
        // the tutorial.
        var wereToastsOn = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.EnableNoticeToast = false;
        yield return TutorialManager.OpenModal(TutorialType.Takeover, TutorialStep.Start, isHelp: isHelp);
        TutorialManager.SetTutorialStep(TutorialType.Takeover, TutorialStep.End, setStep);
        NoticeWidManager.EnableNoticeToast = wereToastsOn;
    }

    /// <summary>
    /// Both must hold: a request that completed can still carry a refusal in its verdict.
    /// </summary>
    private static bool Succeeded(Network.Api.Base api) => api.Status == Status.Success && api.Verdict == AppStatus.Success;
}
