using MIRLAK.Localize;
using MIRLAK.Modal;

namespace MIRLAK.SceneTitle;

/// <summary>Asks for a transfer code and its password. It stays open, so that a wrong one can be corrected.</summary>
public sealed class ModalCode : ModalBase
{
    private const int CodeLength = 12;
    private const int PasswordLength = 20;

    [Bound] private CodeInput inputId = null!;
    [Bound] private CodeInput inputPass = null!;
    [Bound] private Button buttonCancel = null!;
    [Bound] private Button buttonOk = null!;

    /// <summary>Gets the code and the password, neither of them empty.</summary>
    public Action<string, string>? OnTakeover { get; set; }

    // Both fields lift the same frame: each keyboard takes its resting place from the dialog as it opened, not from where the
    // other field's keyboard had lifted it.
    public override IEnumerator Open()
    {
        yield return base.Open();
        inputId.SetOriginY();
        inputPass.SetOriginY();
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonCancel.Init(LocalizeManager.Get("TITLE_INHERIT_IDPASS_CLOSE"), StartClosing, bOneShot: true);
        buttonOk.Init(LocalizeManager.Get("TITLE_INHERIT_IDPASS_INHERIT"), OnOk);
        buttonBg?.ButtonInteractable = false;
        var frame = inputId.Transform.Parent!;
        inputId.Init(LocalizeManager.Get("TITLE_INHERIT_IDPASS_CODE"), CodeLength, frame);
        inputPass.Init(LocalizeManager.Get("TITLE_INHERIT_IDPASS_PASSWORD"), PasswordLength, frame);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(StartClosing);

    protected override void OnDisable() => BackButtonManager.DelBackAction(StartClosing);

    private void StartClosing() => StartRoutine(Close());

    private void OnOk()
    {
        if (inputId.Text == "" || inputPass.Text == "")
        {
            TitleViewController.OpenTakeoverFailedModal();
            return;
        }

        OnTakeover?.Invoke(inputId.Text, inputPass.Text);
    }
}
