namespace Hexmoor.Engine;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageMode
{
    Simple,
    Sliced,
    Tiled,
}
