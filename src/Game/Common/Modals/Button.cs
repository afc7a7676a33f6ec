using MIRLAK.Util.Sound;

namespace MIRLAK.Modal;

/// <summary>A dialog's button, with its label and click sound.</summary>
public class Button : UIBase
{
    [Bound] private PushButton button = null!;
    [Bound] private Label? textButton;
    [Bound] private SeId seId = SeId.Select;

    /// <summary>The theme's grey cover, which shows while the button is switched off, so that it does not look as if it could be pressed.</summary>
    [Bound] private SceneObject? disabledCover;

    public bool ButtonInteractable
    {
        set => SetButtonInteractable(button, value);
    }

    public Animator? Animator => button != null ? button.GetComponent<Animator>() : null;

    public Label? Text => textButton;

    public PushButton PushButton => button;

    public SeId SeId
    {
        get => seId;
        set => seId = value;
    }

    public void Init(string? text, Action? action, bool bOneShot = false)
    {
        SetText(textButton, text);
        SetButtonListener(action, bOneShot);
    }

    public void SetButtonListener(Action? action, bool bOneShot = false) => SetButtonListener(button, () => Click(action), bOneShot);

    /// <summary>The objects are shown exactly while the button is disabled.</summary>
    public void SetEnableWithDisableObjects(bool enable, params SceneObject?[] objects)
    {
        SetEnable(button, enable);
        SetActive(disabledCover, !enable);
        foreach (var cover in objects)
        {
            SetActive(cover, !enable);
        }
    }

    private void Click(Action? action)
    {
        if (action is null)
        {
            return;
        }

        if (seId != SeId.Invalid)
        {
            SePlayer.PlaySE(seId);
        }

        action();
    }
}
