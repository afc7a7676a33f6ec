namespace Hexmoor.Engine;

/// <summary>
/// A step that runs on each frame while its behaviour is shown, until it answers false or is stopped: the shape for watching a clock
/// or a state that nobody waits for, such as a countdown's text or a period's end. It rests while its behaviour is hidden, goes on when
/// it is shown again, and ends with the behaviour. Nothing can wait on it, and it takes nothing over from one frame to the next; what
/// its end should start, the step starts itself. A step that throws is reported and ends the watch.
/// </summary>
public sealed class FrameWatch
{
    private static readonly List<FrameWatch> Running = [];

    private readonly Func<bool> step;

    static FrameWatch() => FrameLoop.Resetting += Running.Clear;

    private FrameWatch(Behaviour host, Func<bool> step)
    {
        Host = host;
        this.step = step;
    }

    public Behaviour Host { get; }

    /// <summary>False once the step has answered false or thrown, or the watch has been stopped, or its behaviour has gone.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    public override string ToString() => $"the watch of '{Host.Transform.Path}'";

    /// <summary>Runs the step at once if the behaviour is shown, as a routine runs to its first wait, and then with the frame steps.</summary>
    internal static FrameWatch Start(Behaviour host, Func<bool> step)
    {
        var watch = new FrameWatch(host, step);
        if (host.IsBeingDestroyed)
        {
            watch.IsRunning = false;
            return watch;
        }

        Running.Add(watch);
        if (host.IsActiveAndEnabled)
        {
            watch.Step();
        }

        return watch;
    }

    /// <summary>Steps each watch that ran before this frame began; one started by a step has had its first step already.</summary>
    internal static void StepAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            FrameWatch watch = Running[i];
            if (watch.IsRunning && watch.Host.IsBeingDestroyed)
            {
                watch.IsRunning = false;
            }
            else if (watch.IsRunning && watch.Host.IsActiveAndEnabled)
            {
                watch.Step();
            }
        }

        Running.RemoveAll(static watch => !watch.IsRunning);
    }

    private void Step()
    {
        Flow.Enter(Host);
        try
        {
            IsRunning = step() && IsRunning;
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Log.Exception(exception, Host);
        }
        finally
        {
            Flow.Exit();
        }
    }
}
