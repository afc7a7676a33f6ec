namespace Hexmoor.Engine;

/// <summary>How a control looks just now.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
