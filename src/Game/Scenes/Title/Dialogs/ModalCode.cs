using MIRLAK.Localize;
using MIRLAK.Modal;

namespace MIRLAK.SceneTitle;

/// <summary>Asks for a transfer code and its password. It stays open, so that a wrong one can be corrected.</summary>
public sealed class ModalCode : ModalBase
{
    private const int CodeLength = 12;
    private const int PasswordLength = 20;
    private const int ShortestPassword = 6;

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

    /// <summary>What the fields still lack, as a key of its words; null when both are filled in as a code and a password can be.</summary>
    public static string? Missing(string code, string password) => (code.Length, password.Length) switch
    {
        (0, 0) => "TITLE_INHERIT_IDPASS_MISSING",
        (0, _) => "TITLE_INHERIT_IDPASS_MISSING_CODE",
        ( < CodeLength, 0) => "TITLE_INHERIT_IDPASS_SHORT_CODE_NO_PASSWORD",
        ( < CodeLength, _) => "TITLE_INHERIT_IDPASS_SHORT_CODE",
        (_, 0) => "TITLE_INHERIT_IDPASS_MISSING_PASSWORD",
        (_, < ShortestPassword) => "TITLE_INHERIT_IDPASS_SHORT_PASSWORD",
        _ => null,
    };

    /// <summary>Fields left empty or unfinished are named; the server's verdict is left for a code and a password that could be right.</summary>
    private void OnOk()
    {
        if (Missing(inputId.Text, inputPass.Text) is { } missing)
        {
            TitleNotice.Open(missing, "TITLE_INHERIT_INHERITFAILED_CLOSE");
            return;
        }

        OnTakeover?.Invoke(inputId.Text, inputPass.Text);
    }
}
