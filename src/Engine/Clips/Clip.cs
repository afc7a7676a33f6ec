namespace Hexmoor.Engine;

/// <summary>Keyed tracks and events. Every copy of a template shares its clips.</summary>
public sealed class Clip : EngineObject
{
    private ClipEvent[] events = [];

    // Set while no event appears twice, so that one more can be put in its place without sorting them all again.
    private bool eventsAreDistinct = true;

    public Clip(string name, float length = 0f)
    {
        Name = name;
        Length = length;
    }

    public float Length { get; set; }

    public ClipWrap Wrap { get; set; }

    public List<ClipTrack> Tracks { get; } = [];

    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>In an animator: the float parameter that multiplies this state's speed.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Adding the same event again changes nothing, since many objects may share the clip.</summary>
    public void AddEvent(ClipEvent clipEvent)
    {
        if (!eventsAreDistinct)
        {
            events = [.. events.Append(clipEvent).Distinct().OrderBy(other => other.Time)];
            eventsAreDistinct = true;
        }
        else if (Array.IndexOf(events, clipEvent) < 0)
        {
            // After every event of the same time, as a stable sort would put it.
            var at = Array.FindIndex(events, other => Comparer<float>.Default.Compare(other.Time, clipEvent.Time) > 0);
            events = [.. events.AsSpan(0, at < 0 ? events.Length : at), clipEvent, .. events.AsSpan(at < 0 ? events.Length : at)];
        }
    }

    /// <summary>Replaces the events, for every object that shares the clip.</summary>
    public void SetEvents(IEnumerable<ClipEvent> replacements)
    {
        events = [.. replacements.OrderBy(other => other.Time)];
        eventsAreDistinct = events.Distinct().Count() == events.Length;
    }

    /// <summary>Where on the tracks a time of play lies.</summary>
    internal float PoseTime(float time) => Length <= 0 ? 0 : Wrap switch
    {
        ClipWrap.Loop => Maths.Repeat(time, Length),
        ClipWrap.PingPong => Maths.PingPong(time, Length),
        _ => Maths.Clamp(time, 0, Length),
    };

    /// <summary>Adds the events that play passes between two times, in the order in which it passes them.</summary>
    internal void CollectEvents(float from, float to, bool includeStart, List<ClipEvent> passed)
    {
        bool repeats = Wrap is ClipWrap.Loop or ClipWrap.PingPong && Length > 0;
        (float low, float high) = from <= to ? (from, to) : (to, from);
        int firstLap = repeats ? Maths.FloorToInt(low / Length) : 0;
        int lastLap = repeats ? Maths.FloorToInt(high / Length) : 0;
        int start = passed.Count;
        for (int lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (ClipEvent clipEvent in events)
            {
                float inLap = MathF.Min(clipEvent.Time, Length);
                float time = (lap * Length) + (Wrap == ClipWrap.PingPong && lap % 2 != 0 ? Length - inLap : inLap);
                if (time >= low && time <= high && (includeStart || time != from))
                {
                    passed.Add(clipEvent);
                }
            }
        }

        if (from > to)
        {
            passed.Reverse(start, passed.Count - start);
        }
    }
}
