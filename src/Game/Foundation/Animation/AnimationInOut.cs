namespace EngineUtil.Animation;

/// <summary>Plays a panel's in and out clips: the player's first two, unless code names others.</summary>
public class AnimationInOut : AnimationFinishListener
{
    private (string? In, string? Out)? anims;

    // Worked out on first use, since a panel may be posed before it has ever been shown.
    private (string? In, string? Out) Names => anims ??= FirstTwoClips();

    public void SetAnimationName(string? nameIn, string? nameOut) => anims = (nameIn, nameOut);

    /// <summary>An earlier operation that is still pending never finishes, and a routine waiting on it is stopped. Immediately, it poses even a hidden object.</summary>
    public Operation In(Action? action = null, bool bImmediate = false, float speed = 1) => Run(Names.In, action, bImmediate, speed);

    /// <inheritdoc cref="In"/>
    public Operation Out(Action? action = null, bool bImmediate = false, float speed = 1) => Run(Names.Out, action, bImmediate, speed);

    public void Play(string? name, float speed = 1) => PlayClip(name, speed);

    public void Stop(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            Player?.Stop(name);
        }
    }

    public void Stop()
    {
        Stop(Names.In);
        Stop(Names.Out);
    }

    /// <summary>Rewinds the in clip and then the out clip, showing the first pose of each.</summary>
    public void ResetAnimations()
    {
        ShowStart(Names.In);
        ShowStart(Names.Out);
    }

    /// <summary>Stops everything at the in clip's first pose.</summary>
    public void SampleIn()
    {
        Player?.Stop();
        ShowStart(Names.In);
    }

    private (string?, string?) FirstTwoClips()
    {
        var (first, second) = (Player?.Clips.ElementAtOrDefault(0)?.Name, Player?.Clips.ElementAtOrDefault(1)?.Name);
        return first is not null && first.Contains("Out") ? (second, first) : (first, second);
    }

    private Operation Run(string? name, Action? action, bool bImmediate, float speed)
    {
        var operation = new Operation(Player, action);
        if (bImmediate && JumpToEnd(name))
        {
            FinishAtOnce(operation);
        }
        else
        {
            PlayFor(operation, name, speed);
        }

        return operation;
    }

    private void ShowStart(string? name)
    {
        if (Player?[name] is { } state)
        {
            state.Time = 0;
            Player.Sample(state.Name, 0);
        }
    }

    public sealed class Operation(ClipPlayer? animation, Action? action) : AnimationOperation(animation, action);
}
