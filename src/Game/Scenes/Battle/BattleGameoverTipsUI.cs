namespace MIRLAK.SceneBattle;

/// <summary>One piece of advice, with a button to where it can be followed.</summary>
public sealed class BattleGameoverTipsUI : UIBase
{
    [Bound] private Label messageText = null!;
    [Bound] private PushButton button = null!;
    [Bound] private Label buttonText = null!;

    public bool IsButtonEnabled { set => button.Interactable = value; }

    /// <summary>The button's component is switched, not its visibility.</summary>
    public void ButtonEnabled(bool enable) => SetEnable(button, enable);

    public void Init(string message, string label, Action? action)
    {
        (messageText.Text, buttonText.Text) = (message, label);
        SetActive(button, action is not null);
        SetButtonListener(button, action);
    }
}
