namespace Hexmoor.Engine;

/// <summary>What a clip does when it reaches its end.</summary>
public enum ClipWrap
{
    /// <summary>Stops, leaving the last pose.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Goes on showing the last pose, and counts as playing.</summary>
    Hold,
}
