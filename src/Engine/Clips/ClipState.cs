namespace Hexmoor.Engine;

/// <summary>Where one player stands in one clip.</summary>
public sealed class ClipState
{
    private float time;
    private bool enabled;
    private bool isFreshlyPlaced = true;

    internal ClipState(Clip clip)
    {
        Clip = clip;
    }

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Setting it seeks; the events in between are not raised.</summary>
    public float Time
    {
        get => time;
        set => (time, isFreshlyPlaced) = (value, true);
    }

    public float NormalizedTime
    {
        get => Length > 0 ? time / Length : isFreshlyPlaced ? 0 : 1;
        set => Time = value * Length;
    }

    /// <summary>Negative to play backward, 0 to stand still.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A clip of weight 0 runs without posing anything.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>Playing a clip stops the others of its layer only.</summary>
    public int Layer { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            EnabledOnFrame = value && !enabled ? Engine.Time.FrameCount : EnabledOnFrame;
            enabled = value;
        }
    }

    internal int EnabledOnFrame { get; private set; }

    internal TrackBinding[]? Bindings { get; set; }

    internal void Advance(float seconds, List<ClipEvent> passed)
    {
        if (seconds != 0)
        {
            Clip.CollectEvents(time, time + seconds, isFreshlyPlaced, passed);
            time += seconds;
            isFreshlyPlaced = false;
        }
    }
}
