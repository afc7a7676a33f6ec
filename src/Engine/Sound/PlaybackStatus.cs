namespace Hexmoor.Engine;

/// <summary>Where a started sound stands. A paused sound keeps its status.</summary>
public enum PlaybackStatus
{
    Preparing,
    Playing,
    Removed,
}
