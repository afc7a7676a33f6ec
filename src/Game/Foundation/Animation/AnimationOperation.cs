namespace EngineUtil.Animation;

/// <summary>One play of a clip, which a routine can wait for. It may be finished already when it is returned.</summary>
public abstract class AnimationOperation(ClipPlayer? animation, Action? action) : Wait
{
    public ClipPlayer? Animation { get; } = animation;

    public bool bFinished { get; private set; }

    /// <summary>A later play on the same component took its place before its clip ended, so it never finishes.</summary>
    public bool bDropped { get; private set; }

    public override bool KeepWaiting => !bFinished;

    /// <summary>A later play took its place, or the clip's object is destroyed before the clip has ended: it never will now.</summary>
    public override bool IsLost => !bFinished && (bDropped || Animation is { IsDestroyed: true });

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
}
