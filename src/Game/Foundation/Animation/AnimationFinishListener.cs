namespace EngineUtil.Animation;

/// <summary>Tells when a clip player that was seen playing plays nothing any more. Stopping counts as finishing.</summary>
public class AnimationFinishListener : BehaviourBase
{
    [Bound] private ClipPlayer? cachedAnm;

    private readonly Signal onFinished = new();
    private bool bPlay;

    // The operation that the next finish belongs to; a later play takes its place.
    private AnimationOperation? pending;

    public bool IsPlaying => Player is { IsPlaying: true };

    /// <summary>The player that the template names, or else the one on this object.</summary>
    public ClipPlayer? Player => cachedAnm != null ? cachedAnm : cachedAnm = GetComponent<ClipPlayer>();

    public void AddEventListener(Action? action) => onFinished.AddListener(action);

    protected override void OnCreate() => bPlay = false;

    protected override void OnFrame()
    {
        var wasPlaying = bPlay;
        bPlay = IsPlaying;
        if (wasPlaying && !bPlay)
        {
            onFinished.Invoke();
        }
    }

    // Hiding stops the clip, so its play has ended even if the object never shows again; the finish is told at the next frame's start
    // rather than inside the change that hid it. A play begun before then, or an object destroyed by then, has nothing to tell. It is
    // told as this object's step, as a finish seen in a frame is, so that what the callbacks hold goes back with this object.
    protected override void OnDisable()
    {
        if (!bPlay && pending is not { bFinished: false })
        {
            return;
        }

        bPlay = false;
        var stopped = pending;
        FrameLoop.Post(() =>
        {
            if (!IsDestroyed && ReferenceEquals(pending, stopped) && !bPlay)
            {
                Flow.RunAs(this, onFinished.Invoke);
            }
        });
    }

    /// <summary>Plays a clip for an operation, in place of any that is pending. Where nothing can play, the operation finishes at once.</summary>
    private protected void PlayFor(AnimationOperation operation, string? name, float? speed = null)
    {
        if (!IsActiveAndEnabled || Player is not { IsActiveAndEnabled: true } || Player[name] is null)
        {
            FinishAtOnce(operation);
            return;
        }

        Supersede();
        onFinished.AddListener(operation.Finish);
        pending = operation;
        PlayClip(name, speed);
    }

    /// <summary>
    /// Finishes an operation now, in place of any that is pending: the earlier one never finishes, so its callback does not run after
    /// this one's, and a routine waiting on it is stopped rather than left waiting for ever.
    /// </summary>
    private protected void FinishAtOnce(AnimationOperation operation)
    {
        Supersede();
        operation.Finish();
    }

    private void Supersede()
    {
        onFinished.RemoveAllListeners();
        pending?.Drop();
        pending = null;
    }

    private protected void PlayClip(string? name, float? speed)
    {
        if (Player?[name] is not { } state)
        {
            return;
        }

        state.Speed = speed ?? state.Speed;
        if (state.Speed > 0 && state.Clip.Wrap is ClipWrap.Once or ClipWrap.Hold && state.Time >= state.Length)
        {
            state.Time = 0;
        }

        Player.Play(state.Name);
    }

    /// <summary>Shows a clip's last pose now; on a shown object the clip then ends as if it had been played. False without that clip.</summary>
    private protected bool JumpToEnd(string? name)
    {
        if (Player?[name] is not { } state)
        {
            return false;
        }

        if (Player.IsActiveAndEnabled)
        {
            Player.Play(state.Name);
            state.Time = state.Length;
        }

        Player.Sample(state.Name, 1);
        return true;
    }
}
