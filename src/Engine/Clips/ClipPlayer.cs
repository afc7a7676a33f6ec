namespace Hexmoor.Engine;

/// <summary>Plays named clips. A clip counts as playing from the play call, and ends on a later frame at the earliest.</summary>
public sealed class ClipPlayer : ClipHost
{
    private readonly Queue<string> queued = new();

    /// <summary>Plays the default clip whenever the object is shown.</summary>
    public bool PlayAutomatically { get; set; }

    public bool IsPlaying => IsActiveAndEnabled && HasEnabledState;

    private bool HasEnabledState
    {
        get
        {
            for (int i = 0; i < States.Count; i++)
            {
                if (States[i].Enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool IsPlayingClip(string name) => IsActiveAndEnabled && this[name] is { Enabled: true };

    /// <summary>Plays a clip from where it stands and stops the others. False if there is no such clip.</summary>
    public bool Play(string? name = null)
    {
        if ((name is null ? DefaultState : this[name]) is not { } state)
        {
            Log.Warning($"'{Transform.Path}' has no clip '{name}'.");
            return false;
        }

        // Notes play their clips on every hit, so the others are looked through by index.
        for (int i = 0; i < States.Count; i++)
        {
            ClipState other = States[i];
            if (other != state && other.Enabled && other.Layer == state.Layer)
            {
                Stop(other);
            }
        }

        state.Enabled = true;
        return true;
    }

    /// <summary>Plays a clip from its end to its start.</summary>
    public bool PlayReversed(string name)
    {
        if (this[name] is { } state)
        {
            (state.Time, state.Speed) = (state.Length, -MathF.Abs(state.Speed));
        }

        return Play(name);
    }

    /// <summary>A routine that plays a clip and ends with it.</summary>
    public System.Collections.IEnumerator PlayToEnd(string name)
    {
        Play(name);
        yield return new WaitWhile(() => IsPlaying);
    }

    /// <summary>Plays a clip once nothing else is playing.</summary>
    public void PlayQueued(string name)
    {
        queued.Enqueue(name);
        PlayNextQueued();
    }

    /// <summary>Stops and rewinds every clip, leaving the pose as it is.</summary>
    public void Stop()
    {
        queued.Clear();
        for (int i = 0; i < States.Count; i++)
        {
            Stop(States[i]);
        }
    }

    public void Stop(string name) => Stop(this[name]);

    /// <summary>Rewinds one clip, or all, without stopping.</summary>
    public void Rewind(string? name = null)
    {
        foreach (ClipState state in States.Where(state => name is null || state.Name == name))
        {
            state.Time = 0;
        }
    }

    /// <summary>Poses the objects as the enabled clips stand now. Works on a hidden object too.</summary>
    public void Sample()
    {
        foreach (ClipState state in States.Where(state => state.Enabled))
        {
            Pose(state);
        }
    }

    /// <summary>Poses the objects as a clip would at that point, without playing it.</summary>
    public void Sample(string name, float normalizedTime)
    {
        if (this[name] is { } state)
        {
            float time = state.Time;
            state.NormalizedTime = normalizedTime;
            Pose(state);
            state.Time = time;
        }
    }

    /// <summary>Sets the speed of every clip: 0 holds them where they stand.</summary>
    public void SetSpeed(float speed)
    {
        for (int i = 0; i < States.Count; i++)
        {
            States[i].Speed = speed;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayAutomatically && !HasEnabledState && DefaultState is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private protected override void Advance(float seconds, List<ClipEvent> passed)
    {
        for (int i = 0; i < States.Count; i++)
        {
            ClipState state = States[i];
            if (!state.Enabled)
            {
                continue;
            }

            state.Advance(seconds * state.Speed, passed);
            Pose(state);
            if (HasEnded(state, seconds * state.Speed))
            {
                Stop(state);
            }
        }

        PlayNextQueued();
    }

    // Whoever polls once a frame must see even the shortest clip playing.
    private static bool HasEnded(ClipState state, float step) =>
        state.Clip.Wrap == ClipWrap.Once && state.EnabledOnFrame != Time.FrameCount
        && (step > 0 ? state.Time >= state.Length : step < 0 && state.Time <= 0);

    private static void Stop(ClipState? state)
    {
        if (state is not null)
        {
            (state.Enabled, state.Time) = (false, 0);
        }
    }

    private void PlayNextQueued()
    {
        if (queued.Count > 0 && !HasEnabledState)
        {
            Play(queued.Dequeue());
        }
    }
}
