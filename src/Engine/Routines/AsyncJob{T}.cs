namespace Hexmoor.Engine;

/// <summary>A job with a result, which is null if the work failed.</summary>
public sealed class AsyncJob<T> : AsyncJob where T : class
{
    /// <summary>Does the work at the start of the next frame.</summary>
    public AsyncJob(Func<T?> work)
    {
        FrameLoop.Post(() =>
        {
            Log.Guard(() => Result = work());
            Complete();
        });
    }

    public T? Result { get; private set; }
}
