namespace MIRLAK.Modal;

/// <summary>
/// A caution with a "don't show again" check. Its opener closes it once a button or the back key has answered: the key answers as
/// the cancel button does, rather than reaching the screen beneath, which it would leave with the caution still over it.
/// </summary>
public sealed class ModalAttention : BackKeyModal
{
    [Bound] private Label textSentence = null!;
    [Bound] private Toggle? toggleNotDisplayed;
    [Bound] private Label? textNotDisplayed;
    [Bound] private Button buttonCancel = null!;
    [Bound] private Button buttonOk = null!;

    private Action? cancel;

    private bool IsTicked => toggleNotDisplayed != null && toggleNotDisplayed.IsOn;

    public IEnumerator Open(string text, string textToggle, string textButtonOk, Action<bool>? onOk, string textButtonCancel, Action<bool>? onCancel)
    {
        SetText(textSentence, text);
        SetText(textNotDisplayed, textToggle);
        cancel = () => onCancel?.Invoke(IsTicked);
        buttonCancel.Init(textButtonCancel, () => Answer(cancel), true);
        buttonOk.Init(textButtonOk, () => Answer(() => onOk?.Invoke(IsTicked)), true);
        yield return Open();
    }

    protected override void OnBackKey() => Answer(cancel);

    // One answer: the buttons and the key each answer once, and none after another has.
    private void Answer(Action? answer)
    {
        if (cancel is not null)
        {
            cancel = null;
            answer?.Invoke();
        }
    }
}
