namespace Hexmoor.Engine;

/// <summary>One playing, or waiting turn, of a timeline on a track.</summary>
public sealed class RigTrackEntry(RigTimeline timeline, bool loops)
{
    /// <summary>Raised at the end of the timeline, and of every round of a looping one.</summary>
    public event Action<RigTrackEntry>? Completed;

    public RigTimeline Timeline { get; } = timeline;

    public string Name => Timeline.Name;

    public bool Loops { get; } = loops;

    /// <summary>Seconds in which it takes over from what the track played before.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds since it began.</summary>
    public float Time { get; private set; }

    /// <summary>Whether it has run through at least once.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds that a queued entry waits after the one before it has run through.</summary>
    internal float Delay { get; init; }

    /// <summary>Its share of the pose at the moment when another entry took over.</summary>
    internal float LeavingWeight { get; set; }

    internal float Mix => MixDuration > 0 ? Math.Min(1, Time / MixDuration) : 1;

    internal float Progress => Timeline.Length <= 0 ? 1 : Loops ? Time / Timeline.Length % 1 : Math.Min(1, Time / Timeline.Length);

    internal void Advance(float seconds)
    {
        float before = Time;
        Time += seconds;
        bool newRound = Loops && Timeline.Length > 0 && (int)(Time / Timeline.Length) > (int)(before / Timeline.Length);
        if (newRound || (!IsComplete && Time >= Timeline.Length))
        {
            IsComplete = true;
            Completed?.Invoke(this);
        }
    }
}
