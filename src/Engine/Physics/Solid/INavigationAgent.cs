namespace Hexmoor.Engine;

/// <summary>Something that finds its own way over walkable ground.</summary>
public interface INavigationAgent
{
    bool IsOnWalkableGround { get; }

    bool HasPath { get; }

    bool IsPathPending { get; }

    /// <summary>The last path leads to the goal, or at least toward it.</summary>
    bool IsPathValid { get; }

    float RemainingDistance { get; }

    bool IsStopped { get; set; }

    float Speed { get; set; }

    float Acceleration { get; set; }

    Vector3 Velocity { get; set; }

    /// <summary>False if the request is refused.</summary>
    bool RequestPath(Vector3 goal);

    void ClearPath();
}
