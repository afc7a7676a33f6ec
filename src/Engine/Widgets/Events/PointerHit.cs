namespace Hexmoor.Engine;

/// <summary>An object under a screen point, with what decides whether it lies before another.</summary>
public readonly record struct PointerHit(SceneObject? Target, Camera? Camera, int SortingLayer = 0, int SortingOrder = 0, float Distance = 0)
{
    /// <summary>The depth of the camera that draws it. What has no camera is drawn over every camera's picture.</summary>
    internal float CameraDepth { get; init; }

    internal int Arrival { get; init; }

    private (float, int, int, float, int) Rank => (CameraDepth, SortingLayer, SortingOrder, -Distance, Arrival);

    internal bool IsBehind(in PointerHit other) => Rank.CompareTo(other.Rank) < 0;
}
