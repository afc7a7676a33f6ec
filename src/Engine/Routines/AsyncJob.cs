namespace Hexmoor.Engine;

/// <summary>Work that ends on a later frame, on the game's thread. Yield it, poll it or ask to be called.</summary>
public class AsyncJob : Wait
{
    private Action? completed;

    public bool IsDone { get; private set; }

    public virtual float Progress => IsDone ? 1f : 0f;

    public override bool KeepWaiting => !IsDone;

    /// <summary>A job that does its work at the start of the next frame.</summary>
    public static AsyncJob NextFrame(Action? work = null)
    {
        var job = new AsyncJob();
        FrameLoop.Post(() =>
        {
            Log.Guard(work);
            job.Complete();
        });
        return job;
    }

    /// <summary>Calls back when the job ends, or at once if it has.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
        {
            callback();
        }
        else
        {
            completed += callback;
        }
    }

    protected internal void Complete()
    {
        if (!IsDone)
        {
            IsDone = true;
            Log.Guard(completed);
            completed = null;
        }
    }
}
