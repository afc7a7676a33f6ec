namespace Hexmoor.Engine;

/// <summary>Brings a rig to life: numbered tracks of timelines, with blinking and a speaking mouth on top.</summary>
public sealed class RigAnimator(RigData data)
{
    private const float DefaultMixDuration = 0.25f;
    private const float BlinkLength = 0.18f;
    private const float ShortestBlinkGap = 2;
    private const float LongestBlinkGap = 5.5f;
    private const float SilentBelow = 0.08f;

    private static readonly RigTimeline Empty = new();

    private readonly SortedList<int, RigTrack> tracks = [];
    private readonly RigPose pose = new(data);

    private float untilBlink = ShortestBlinkGap;

    public RigData Data { get; } = data;

    /// <summary>0 to 1. At 0 the mouth is that of the expression.</summary>
    public float MouthOpening { get; set; }

    public IEnumerable<RigTrackEntry> CurrentEntries => tracks.Values.Select(track => track.Current).OfType<RigTrackEntry>();

    public RigTrackEntry? Current(int track) => tracks.GetValueOrDefault(track)?.Current;

    /// <summary>Starts a timeline, dropping the track's queue. Null, with nothing changed, when the rig has none of that name.</summary>
    public RigTrackEntry? Set(int track, string name, bool loop)
    {
        var entry = NewEntry(name, loop, 0);
        if (entry != null)
        {
            Track(track).Set(entry);
        }

        return entry;
    }

    /// <summary>Has a timeline follow when the one before it has run through once, and <paramref name="delay"/> seconds more.</summary>
    public RigTrackEntry? Enqueue(int track, string name, bool loop, float delay = 0)
    {
        var entry = NewEntry(name, loop, delay);
        if (entry != null)
        {
            Track(track).Enqueue(entry);
        }

        return entry;
    }

    /// <summary>Fades the track out; its entry then has an empty name.</summary>
    public RigTrackEntry SetEmpty(int track, float mixDuration = DefaultMixDuration)
    {
        var entry = new RigTrackEntry(Empty, false) { MixDuration = mixDuration };
        Track(track).Set(entry);
        return entry;
    }

    public void Advance(float seconds)
    {
        // By index, because a completion handler may start another track.
        for (int i = 0; i < tracks.Count; i++)
        {
            tracks.GetValueAtIndex(i).Advance(seconds);
        }

        untilBlink -= seconds;
        if (untilBlink <= -BlinkLength)
        {
            untilBlink = float.Lerp(ShortestBlinkGap, LongestBlinkGap, Randomness.Cosmetic.Value);
        }
    }

    /// <summary>The pose of this moment. The object is used again by the next call.</summary>
    public RigPose Pose()
    {
        pose.Reset();
        foreach (var track in tracks.Values)
        {
            track.AddTo(pose);
        }

        foreach (var slot in Data.Slots)
        {
            if (untilBlink < 0 && !slot.Shut.Contains(pose.Option(slot.Name)))
            {
                PickAlong(slot, slot.Blink, -untilBlink / BlinkLength);
            }

            if (MouthOpening >= SilentBelow)
            {
                PickAlong(slot, slot.Speech, MouthOpening);
            }
        }

        return pose;
    }

    private void PickAlong(RigSlot slot, string[] options, float position)
    {
        if (options.Length > 0)
        {
            pose.Pick(slot.Name, options[Math.Min((int)(position * options.Length), options.Length - 1)]);
        }
    }

    private RigTrackEntry? NewEntry(string name, bool loop, float delay) =>
        Data.FindTimeline(name) is { } timeline ? new RigTrackEntry(timeline, loop) { MixDuration = DefaultMixDuration, Delay = delay } : null;

    private RigTrack Track(int number) => tracks.TryGetValue(number, out var track) ? track : tracks[number] = new RigTrack();
}
