namespace Hexmoor.Engine;

/// <summary>One finger on the screen in this frame. Positions are screen pixels, y upward.</summary>
public readonly record struct TouchPoint(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition)
{
    /// <summary>Whether the finger still touches the screen.</summary>
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
