using MIRLAK.Localize;

namespace MIRLAK.SceneTouch.UI;

/// <summary>Spends an action on doing nothing.</summary>
public sealed class TouchIgnoreButtonUI : TouchButtonUI
{
    [Bound] private Label? textButton;

    public override void Initialize(Action buttonPushAction)
    {
        base.Initialize(buttonPushAction);
        SetText(textButton, LocalizeManager.Get("SKINSHIP_BUTTON_IGNORE"));
    }
}
