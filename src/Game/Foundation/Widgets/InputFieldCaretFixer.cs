namespace UI;

/// <summary>Puts an input field's caret object, if it has one, at a fixed place when the field is selected.</summary>
public sealed class InputFieldCaretFixer : BehaviourBase, ISelectHandler
{
    [Bound] private Vector2 position;
    [Bound] private InputField? inputField;

    private RectTransform? transCaret;

    public void OnSelect()
    {
        transCaret ??= inputField?.Transform.Find($"{inputField.Name} Input Caret")?.RectTransform;
        if (transCaret != null)
        {
            transCaret.AnchoredPosition = position;
        }
    }
}
