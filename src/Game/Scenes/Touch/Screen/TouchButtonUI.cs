namespace MIRLAK.SceneTouch.UI;

/// <summary>A button of the touch screen, which may be switched off with or without looking it.</summary>
public abstract class TouchButtonUI : UIBase
{
    private const string HighlightedParameter = "Highlighted";

    [Bound] private PushButton nextButton = null!;
    [Bound] private Animator? animator;
    [Bound] private SceneObject? baseDisable;
    [Bound] private SceneObject? filterDisable;
    [Bound] private Shape? gradientColor;

    private Color initColorLeft;
    private Color initColorRight;

    public virtual void Initialize(Action buttonPushAction)
    {
        SetButtonListener(nextButton, buttonPushAction);
        if (gradientColor != null)
        {
            (initColorLeft, initColorRight) = (gradientColor.Fill, gradientColor.FillEnd ?? gradientColor.Fill);
        }
    }

    /// <summary>Whether a press on the button would take: it shows and is interactable, and the guide's dimmer does not lie over it.</summary>
    public bool IsPressable => nextButton.IsActiveAndEnabled && nextButton.IsInteractable && !MIRLAK.Tutorial.TutorialManager.Covers(nextButton.RectTransform);

    /// <summary>Whether the button is off and wears its lock, which tells that it is off for good rather than for the moment.</summary>
    public bool IsLocked { get; private set; }

    public void SetInteractable(bool interactable, bool showDisabled)
    {
        nextButton.Interactable = interactable;
        IsLocked = showDisabled && !interactable;
        SetActive(baseDisable, showDisabled && !interactable);
        SetActive(filterDisable, showDisabled && !interactable);
        if (!interactable && animator != null)
        {
            animator.SetBool(HighlightedParameter, true);
        }
    }
}
