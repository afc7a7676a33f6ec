namespace Hexmoor.Engine;

/// <summary>How a drawing mixes with what lies under it.</summary>
public enum BlendMode
{
    Normal,
    Add,
    Multiply,
    Screen,
    Overlay,
}
