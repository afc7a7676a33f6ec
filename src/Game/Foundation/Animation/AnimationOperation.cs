namespace EngineUtil.Animation;

/// <summary>One play of a clip, which a routine can wait for. It may be finished already when it is returned.</summary>
public abstract class AnimationOperation(ClipPlayer? animation, Action? action) : Wait
{
    public ClipPlayer? Animation { get; } = animation;

    public bool bFinished { get; private set; }

    /// <summary>A later play on the same component took its place before its clip ended, so it never finishes.</summary>
    public bool bDropped { get; private set; }

    /// <summary>Hiding the clip's object stops its clip, and a stopped clip counts as ended: the wait ends with it, whoever hid it.</summary>
    public override bool KeepWaiting
    {
        get
        {
            if (!bFinished && !bDropped && Animation is { IsDestroyed: false, IsActiveAndEnabled: false })
            {
                Finish();
            }

            return !bFinished;
        }
    }

    /// <summary>A later play took its place, or the clip's object is destroyed before the clip has ended: it never will now.</summary>
    public override bool IsLost => !bFinished && (bDropped || Animation is { IsDestroyed: true });

    /// <summary>A wait that ends as this one does, and also when a later play takes its place, rather than stopping the routine that waits.</summary>
    public Wait EndedOrReplaced => new Settling(this);

    public override string ToString() => $"a clip of {Animation?.Transform.Path}";

    internal void Drop() => bDropped = !bFinished;

    internal void Finish()
    {
        if (!bFinished && !bDropped)
        {
            bFinished = true;
            action?.Invoke();
        }
    }

    private sealed class Settling(AnimationOperation operation) : Wait
    {
        public override bool KeepWaiting => !operation.bDropped && operation.Animation is not { IsDestroyed: true } && operation.KeepWaiting;

        public override string ToString() => $"{operation}, or a later play";
    }
}
