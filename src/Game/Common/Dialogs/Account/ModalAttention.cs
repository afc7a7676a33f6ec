namespace MIRLAK.Modal;

/// <summary>A caution with a "don't show again" check. Its opener closes it once a button has answered.</summary>
public sealed class ModalAttention : ModalBase
{
    [Bound] private Label textSentence = null!;
    [Bound] private Toggle? toggleNotDisplayed;
    [Bound] private Label? textNotDisplayed;
    [Bound] private Button buttonCancel = null!;
    [Bound] private Button buttonOk = null!;

    private bool IsTicked => toggleNotDisplayed != null && toggleNotDisplayed.IsOn;

    public IEnumerator Open(string text, string textToggle, string textButtonOk, Action<bool>? onOk, string textButtonCancel, Action<bool>? onCancel)
    {
        SetText(textSentence, text);
        SetText(textNotDisplayed, textToggle);
        buttonOk.Init(textButtonOk, () => onOk?.Invoke(IsTicked), true);
        buttonCancel.Init(textButtonCancel, () => onCancel?.Invoke(IsTicked), true);
        yield return Open();
    }
}
