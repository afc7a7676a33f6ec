namespace Hexmoor.Engine;

/// <summary>Which way the value of a slider or scroll bar rises.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
