namespace Hexmoor.Engine;

/// <summary>A state machine whose states are clips. It enters the default state whenever its object is shown.</summary>
public sealed class Animator : ClipHost
{
    private readonly Dictionary<string, float> parameters = [];
    private readonly HashSet<string> triggers = [];
    private ClipState? current;

    public List<AnimatorTransition> Transitions { get; } = [];

    public float Speed { get; set; } = 1f;

    public ClipState? Current => current ??= DefaultState;

    public string CurrentStateName => Current?.Name ?? "";

    /// <summary>Goes on rising past 1 after the state's clip has ended.</summary>
    public float NormalizedTime => Current?.NormalizedTime ?? 0;

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Whether it is in that state and has played it to its end. A repeating clip never ends.</summary>
    public bool HasFinished(string name) => IsInState(name) && Current is { NormalizedTime: >= 1, Clip.Wrap: not (ClipWrap.Loop or ClipWrap.PingPong) };

    /// <summary>Enters a state at its start. If already in it, nothing changes unless a time is given.</summary>
    public void Play(string stateName, float? normalizedTime = null)
    {
        if (this[stateName] is not { } state)
        {
            Log.Warning($"'{Transform.Path}' has no state '{stateName}'.");
        }
        else if (state != current || normalizedTime is not null)
        {
            current = state;
            state.NormalizedTime = normalizedTime ?? 0;
        }
    }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    /// <summary>Stays set until a transition uses it. If none names it, it leads to the state of its own name.</summary>
    public void SetTrigger(string name)
    {
        if (this[name] is not null && !IsCondition(name))
        {
            Play(name, 0);
        }
        else
        {
            triggers.Add(name);
        }
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Poses the objects as the current state stands now.</summary>
    public void Sample()
    {
        if (Current is { } state)
        {
            Pose(state);
        }
    }

    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            current = null;
            DefaultState?.Time = 0;
            triggers.Clear();
        }
    }

    private protected override void Advance(float seconds, List<ClipEvent> passed)
    {
        TakeTransition();
        if (Current is not { } state)
        {
            return;
        }

        float factor = state.Clip.SpeedParameter is { } name ? parameters.GetValueOrDefault(name, 1) : 1;
        state.Advance(seconds * Speed * state.Speed * factor, passed);
        Pose(state);
    }

    private void TakeTransition()
    {
        foreach (AnimatorTransition transition in Transitions)
        {
            bool applies = transition.From == "*" ? !IsInState(transition.To) : IsInState(transition.From);
            if (applies && Holds(transition.When))
            {
                Play(transition.To, 0);
                return;
            }
        }
    }

    /// <summary>Runners set triggers on every jump and strike, so the transitions are looked through without a closure.</summary>
    private bool IsCondition(string name)
    {
        foreach (AnimatorTransition transition in Transitions)
        {
            if (transition.When == name)
            {
                return true;
            }
        }

        return false;
    }

    private bool Holds(string condition) => condition.AsSpan() switch
    {
        [] => NormalizedTime >= 1,
        ['!', .. var flag] => ValueOf(flag) == 0,
        var text when text.IndexOf('=') is > 0 and var sign => ValueOf(text[..sign]) == int.Parse(text[(sign + 1)..]),
        _ => triggers.Remove(condition) || GetBool(condition),
    };

    private float ValueOf(ReadOnlySpan<char> name) =>
        parameters.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out float value) ? value : 0;
}
