namespace Hexmoor.Engine;

/// <summary>What the clip player and the animator share: named clips, posing, and a turn in each frame's animation phase.</summary>
public abstract class ClipHost : Behaviour
{
    private static readonly StepList Running = new(16, static host => ((ClipHost)host).Tick());

    private readonly List<ClipState> states = [];
    private readonly List<ClipEvent> passedEvents = [];
    private Dictionary<RectTransform, Vector2>? displacements;

    static ClipHost()
    {
        FrameLoop.Add(FramePhase.Animation, Running.Run);
    }

    /// <summary>In the order of the template.</summary>
    public List<Clip> Clips { get; } = [];

    /// <summary>The name of the clip to play when none is named; the first one if empty.</summary>
    public string DefaultClip { get; set; } = "";

    public bool UseUnscaledTime { get; set; }

    /// <summary>One state for each clip, in the same order.</summary>
    public IReadOnlyList<ClipState> States
    {
        get
        {
            while (states.Count < Clips.Count)
            {
                states.Add(new ClipState(Clips[states.Count]));
            }

            return states;
        }
    }

    public ClipState? DefaultState => DefaultClip.Length > 0 ? this[DefaultClip] : States.Count > 0 ? States[0] : null;

    /// <summary>Null if there is no clip of that name.</summary>
    public ClipState? this[string? name]
    {
        get
        {
            for (int i = 0; i < States.Count; i++)
            {
                if (states[i].Name == name)
                {
                    return states[i];
                }
            }

            return null;
        }
    }

    public Clip? GetClip(string name) => this[name]?.Clip;

    internal Transform? FindTarget(string path) => Transform.FindBelow(path);

    /// <summary>Moves an object relative to wherever it would otherwise be, so that one clip serves any placement.</summary>
    internal void Displace(RectTransform target, float? x, float? y)
    {
        displacements ??= [];
        Vector2 before = displacements.GetValueOrDefault(target);
        Vector2 after = displacements[target] = new Vector2(x ?? before.X, y ?? before.Y);
        target.AnchoredPosition += after - before;
    }

    protected override void OnEnable() => Running.Add(this);

    private protected abstract void Advance(float seconds, List<ClipEvent> passed);

    private protected void Pose(ClipState state)
    {
        state.Bindings ??= Bind(state.Clip);
        float time = state.Clip.PoseTime(state.Time);
        foreach (TrackBinding binding in state.Weight > 0 ? state.Bindings : [])
        {
            binding.Apply(time);
        }
    }

    private TrackBinding[] Bind(Clip clip) => [.. clip.Tracks.Select(track => Bind(clip, track)).OfType<TrackBinding>()];

    private TrackBinding? Bind(Clip clip, ClipTrack track)
    {
        try
        {
            return new TrackBinding(track, this);
        }
        catch (FormatException exception)
        {
            // The template check has seen the track work, so its object was renamed or destroyed since.
            Log.Warning($"Clip '{clip.Name}' on '{Transform.Path}': {exception.Message}");
            return null;
        }
    }

    private void Tick()
    {
        try
        {
            Advance(UseUnscaledTime ? Time.UnscaledDelta : Time.Delta, passedEvents);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }

        // Events come last, so that a handler may start the very clip that has just ended. What they set is the clip host's.
        Flow.Enter(this);
        try
        {
            for (int i = 0; i < passedEvents.Count && !IsDestroyed; i++)
            {
                ClipEvent passed = passedEvents[i];
                MethodCall.Send(FindTarget(passed.Target) ?? Transform, passed.Method, passed.Argument);
            }
        }
        finally
        {
            Flow.Exit();
        }

        passedEvents.Clear();
    }
}
