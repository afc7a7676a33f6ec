namespace EngineUtil.Animation;

/// <summary>One play of a clip, which a routine can wait for. It may be finished already when it is returned.</summary>
public abstract class AnimationOperation(ClipPlayer? animation, Action? action) : Wait
{
    public ClipPlayer? Animation { get; } = animation;

    public bool bFinished { get; private set; }

    public override bool KeepWaiting => !bFinished;

    /// <summary>The clip's object is destroyed before the clip has ended, which it never will now.</summary>
    public override bool IsLost => !bFinished && Animation is { IsDestroyed: true };

    public override string ToString() => $"a clip of {Animation?.Transform.Path}";

    internal void Finish()
    {
        if (!bFinished)
        {
            bFinished = true;
            action?.Invoke();
        }
    }
}
