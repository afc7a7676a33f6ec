/*
 * Shows the transfer code and the password just set, and tells its opener when it has closed.
 * OnCreate sets the fixed texts and the copy button once; each Open reads the code from the cached
 * login answer and takes the password from the caller. Activating the dialog registers the back
 * action, and deactivating it removes that again.
 */
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Option.Inherit;
using UI;

namespace MIRLAK.Option.Modal;

/// <summary>Confirms a new transfer password by showing it beside the transfer code, for the player to note both.</summary>
public sealed class ModalInheriting : ModalBase
{
    [Bound] private Label? textTitle;
    [Bound] private Label? textSentence;
    [Bound] private Label? textIdTitle;
    [Bound] private Label? textInheritCode;
    [Bound] private Label? textPassTitle;
    [Bound] private Label? textPassword;
    [Bound] private TextButton? buttonCopy;
    [Bound] private MIRLAK.Modal.Button? buttonClose;

    /// <summary>
    /// The copy button is wired in OnCreate, before any code is known; its action reads this field
    /// when pressed and so copies what the latest Open stored.
    /// </summary>
    private string code = "";

    public Action? OnClose { get; set; }

    public IEnumerator Open(string password)
    {
        // Without a cached login answer or transfer record the code is empty, and the dialog still
        // opens.
        code = ResponseCache.UserLogin?.takeover?.GetCodeByType(TakeoverType.TakeoverCode) ?? "";
        SetText(textInheritCode, code);
        SetText(textPassword, password);
        buttonClose?.Init(LocalizeManager.Get("OPTION_INHERIT_REGIST_CLOSE"), () => StartRoutine(Close()), true);
        buttonBg?.SetButtonListener(() => StartRoutine(Close()), true);
        SetActive(SceneObject, true);
        yield return base.Open();
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        SetActive(SceneObject, false);
        // Comes last, so the opener acts only once the dialog has closed and is inactive.
        OnClose?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_INHERIT_REGIST_TITLE"));
        SetText(textSentence, LocalizeManager.Get("OPTION_INHERIT_REGIST_TEXT"));
        SetText(textIdTitle, LocalizeManager.Get("OPTION_INHERIT_REGIST_CODE_TEXT"));
        SetText(textPassTitle, LocalizeManager.Get("OPTION_INHERIT_REGIST_PASS_TEXT"));
        buttonCopy?.Init(LocalizeManager.Get("OPTION_INHERIT_REGIST_COPY"), () => InheritCode.Copy(code));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnBack);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(OnBack);
        base.OnDisable();
    }

    private void OnBack() => StartRoutine(Close());
}
