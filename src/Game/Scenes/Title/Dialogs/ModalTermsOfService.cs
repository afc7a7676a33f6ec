using Common.Modal;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTitle;

/// <summary>Asks the player to accept the terms of service and the privacy policy, or whichever of them has changed.</summary>
public sealed class ModalTermsOfService : UIBase
{
    private const string DisagreeText = "TITLE_MODAL_DISAGREE_TEXT";

    [Bound] private ModalBlur? blur;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Label? textSentence;
    [Bound] private Button buttonTermsOfService = null!;
    [Bound] private Button buttonPrivacy = null!;
    [Bound] private Button buttonNo = null!;
    [Bound] private Button buttonOk = null!;

    private Answer? answered;

    // The player's yes, or the dialog put away: either ends it.
    private Answer Answered => answered ??= new Answer(this, "the terms of service");

    /// <summary>The player put the dialog away without answering.</summary>
    public bool IsCancel { get; private set; }

    /// <summary>The ending of the text keys that says which documents are new to a player who has agreed before.</summary>
    private static string Situation =>
        ResponseCache.UserLogin?.user_config?.Get(ConfigTypeId.TermAgreeFlag) is null or 0
            ? ""
            : (UserManager.IsTermOfService(), UserManager.IsPrivacyPolicy()) switch
            {
                (false, false) => "_BOTH",
                (false, true) => "_TERM",
                (true, false) => "_PRIVACY",
                _ => "",
            };

    /// <summary>Ends when the dialog has been answered and is closed.</summary>
    public IEnumerator Open()
    {
        IsCancel = false;
        yield return anmInOut?.In();
        yield return Answered;
        blur?.Close();
        yield return anmInOut?.Out();
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        SetText(textSentence, LocalizeManager.Get("TITLE_MODAL_TOS_TEXT" + Situation));
        SetEventTriggerOnClick(eventTrigger, WhileOpen(Dismiss));
        buttonTermsOfService.Init(
            LocalizeManager.Get("TITLE_MODAL_TOS_TOSBUTTON_TEXT"), WhileOpen(() => OpenDocument(ServerSettingType.TermsOfServiceURL)));
        buttonPrivacy.Init(
            LocalizeManager.Get("TITLE_MODAL_TOS_PRIVACYBUTTON_TEXT"), WhileOpen(() => OpenDocument(ServerSettingType.PrivacyPolicyURL)));
        buttonNo.Init(LocalizeManager.Get("TITLE_MODAL_TOS_NO"), WhileOpen(() => ConfirmDisagreeing(DisagreeText + Situation, null)));
        buttonOk.Init(LocalizeManager.Get("TITLE_MODAL_TOS_YES"), Answered.Give, bOneShot: true);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(OnBackKey);

    protected override void OnDisable() => BackButtonManager.DelBackAction(OnBackKey);

    private static void OpenDocument(ServerSettingType setting)
    {
        if (ServerSettingManager.GetUrl(setting) is { Length: > 0 } address)
        {
            ModalManager.OpenWebView(address, bBgClose: true);
        }
    }

    /// <summary>With <paramref name="onReturn"/> the back key returns to the terms; without, it disagrees.</summary>
    private static void ConfirmDisagreeing(string textKey, Action? onReturn)
    {
        var dialog = ModalManager.Open2Button(
            Size.M,
            "",
            LocalizeManager.Get(textKey),
            LocalizeManager.Get("TITLE_MODAL_DISAGREE_BUTTON"),
            () => SceneManager.Load(SceneId.SceneRoot),
            LocalizeManager.Get("TITLE_MODAL_DISAGREE_CANCEL"),
            onReturn,
            isBackButtonPositive: onReturn is not null);
        dialog?.GetButtonText(bPositive: false)?.Wrap = false;
    }

    private Action WhileOpen(Action action) => () =>
    {
        if (!Answered.IsGiven)
        {
            action();
        }
    };

    private void Dismiss()
    {
        SePlayer.PlaySE(SeId.Cancel);
        IsCancel = true;
        Answered.Give();
    }

    private void OnBackKey()
    {
        if (!Answered.IsGiven)
        {
            ConfirmDisagreeing(DisagreeText, () => BackButtonManager.SetBackAction(OnBackKey));
        }
    }
}
