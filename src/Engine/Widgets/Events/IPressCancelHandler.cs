namespace Hexmoor.Engine;

/// <summary>Told when widget input is switched off in the middle of a press, for which no release will follow.</summary>
public interface IPressCancelHandler
{
    void OnPressCancel();
}
