using MIRLAK.Localize;

namespace MIRLAK.SceneTouch.UI;

/// <summary>Spends an action on doing nothing.</summary>
public sealed class TouchIgnoreButtonUI : TouchButtonUI
{
    [Bound] private Label? textButton;
    [Bound] private Label? hintText;
    [Bound] private RectTransform? hintArea;

    /// <summary>The words under the button that say how to play; the lesson puts its own there while it waits for one gesture.</summary>
    public RectTransform? HintRect => hintArea;

    public override void Initialize(Action buttonPushAction)
    {
        base.Initialize(buttonPushAction);
        SetText(textButton, LocalizeManager.Get("SKINSHIP_BUTTON_IGNORE"));
    }

    /// <summary>Says the text of the key under the button; without one, how every gesture is made.</summary>
    public void SetHint(string? key) => SetText(hintText, LocalizeManager.Get(key ?? "SKINSHIP_HINT"));
}
