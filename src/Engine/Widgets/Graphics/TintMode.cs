namespace Hexmoor.Engine;

/// <summary>What a tint effect does to the colours under it.</summary>
public enum TintMode
{
    None,
    Grayscale,
    Sepia,
    Fill,
    Add,
}
