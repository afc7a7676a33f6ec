namespace RhythmGame.UI;

/// <summary>The pause button and its menu.</summary>
public sealed class PauseUI : Behaviour
{
    public bool IsEnable { get; private set; }

    public void SetEnable(bool enable) => IsEnable = enable;

    public void SetOnPressedPauseButton(Action? pressed) => NotBuilt.Yet("Battle display", false);

    public void Open(long remainMsec, Action<bool> onCloseEvent) => StartRoutine(NotBuilt.Routine("Battle display", () => onCloseEvent(false)));

    public void Close() => NotBuilt.Yet("Battle display", false);
}
