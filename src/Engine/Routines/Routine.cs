using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>The handle of a started routine. Yield it to wait until the routine has ended or been stopped.</summary>
public sealed class Routine
{
    // Rounding in the sum of frame lengths must not cost a wait one more frame.
    private const double TimeTolerance = 1e-5;

    private readonly List<IEnumerator> nesting;
    private List<Routine>? waiters;
    private object? awaited;
    private int yieldFrame;
    private double dueTime;
    private bool isStepping;

    // It ran to its end without throwing: what it holds then goes to the flow that waited on it, or is left to be judged as the frame's
    // objects have been destroyed (HeldSwitch.HandOver), and is not given back here.
    private bool finished;
    private bool threw;

    // Iterators stopped while one of them was running, ended once it has returned.
    private List<IEnumerator>? stoppedWhileStepping;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        nesting = [body];
        Name = Describe(body);
    }

    /// <summary>Every routine that is waiting now, for finding out why a flow stands still.</summary>
    public static IEnumerable<Routine> Waiting => RoutineRunner.Running.Where(routine => !routine.IsDone);

    public Behaviour Host { get; }

    /// <summary>The outermost iterator's method, such as <c>ModalBase.Open</c>.</summary>
    public string Name { get; }

    public bool IsDone { get; private set; }

    internal ResumePoint ResumesAt { get; private set; }

    internal bool IsDue => !IsDone && !isStepping && awaited switch
    {
        WaitForEndOfFrame or WaitForFixedStep => true,
        _ when yieldFrame == Time.FrameCount => false,
        WaitForSeconds => Time.NowPrecise >= dueTime - TimeTolerance,
        WaitForRealSeconds => Time.UnscaledPrecise >= dueTime - TimeTolerance,
        Routine other => other.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    /// <summary>The host, the chain of nested routines and what the innermost waits for.</summary>
    public override string ToString()
    {
        string chain = string.Join(" > ", nesting.Select(Describe));
        string wait = awaited is Routine other ? $"[{other}]" : awaited?.ToString() ?? "the next frame";
        return $"{Host.Transform.Path}: {chain}, waiting for {wait}";
    }

    internal void Stop()
    {
        if (!IsDone)
        {
            IsDone = true;
            Host.Routines?.Remove(this);
            EndFrom(0);
            if (!isStepping && !finished)
            {
                Flow.Ended(this);
            }
        }
    }

    /// <summary>Stops one iterator and those nested in it. If it is itself nested, its parent goes on.</summary>
    internal void Stop(IEnumerator? iterator)
    {
        int depth = nesting.FindIndex(other => ReferenceEquals(other, iterator));
        if (depth == 0)
        {
            Stop();
        }
        else if (depth > 0)
        {
            Await(null);
            EndFrom(depth);
        }
    }

    /// <summary>Stops it if what it waits for can never come, as if its host were gone. True if it did.</summary>
    internal bool StopIfLost()
    {
        if (IsDone || isStepping || nesting.Count == 0 || nesting[^1] is not Wait { IsLost: true })
        {
            return false;
        }

        Stop();
        ResumeWaiters();
        return true;
    }

    internal void Step()
    {
        if (StopIfLost())
        {
            return;
        }

        if (nesting is [.., Wait wait])
        {
            wait.Judge(this);
        }

        isStepping = true;
        Flow.Enter(this);
        bool ended;
        try
        {
            ended = Advance();
        }
        finally
        {
            Flow.Exit();
            isStepping = false;
        }

        if (ended)
        {
            finished = !threw;
            Stop();
            if (finished)
            {
                HeldSwitch.GiveBackScoped(this);
                HandOnToWaiter();
            }

            ResumeWaiters();
        }
        else if (IsDone)
        {
            // It stopped itself, or was stopped by what it called, while it ran.
            Flow.Ended(this);
        }
    }

    private static string Describe(IEnumerator iterator)
    {
        Type type = iterator.GetType();
        int nameEnd = type.Name.LastIndexOf('>');
        return nameEnd > 0 ? $"{type.DeclaringType?.Name}.{type.Name[1..nameEnd]}" : iterator.ToString() ?? type.Name;
    }

    /// <summary>Runs until the next wait. True if the outermost iterator ended.</summary>
    private bool Advance()
    {
        bool justNested = false;
        while (true)
        {
            int depth = nesting.Count;
            bool yielded = TryMoveNext(nesting[^1], out object? value);
            if (IsDone || nesting.Count != depth)
            {
                return false;
            }

            if (yielded && value is IEnumerator nested)
            {
                nesting.Add(nested);
                justNested = true;
                continue;
            }

            if (!yielded)
            {
                nesting.RemoveAt(depth - 1);
                if (depth == 1)
                {
                    return true;
                }
            }

            if (yielded || justNested)
            {
                Await(value);
                return false;
            }
        }
    }

    private bool TryMoveNext(IEnumerator iterator, out object? value)
    {
        value = null;
        try
        {
            bool yielded = iterator.MoveNext();
            value = yielded ? iterator.Current : null;
            return yielded;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Host);
            threw |= nesting.Count > 0 && ReferenceEquals(iterator, nesting[0]);
            return false;
        }
        finally
        {
            while (stoppedWhileStepping is { } stopped)
            {
                stoppedWhileStepping = null;
                End(stopped);
            }
        }
    }

    /// <summary>
    /// Takes the iterators from that depth down off the chain and runs their pending <c>finally</c> blocks, innermost first. An iterator
    /// cannot be ended while it runs, so a routine that stops itself ends them once the running one has returned.
    /// </summary>
    private void EndFrom(int depth)
    {
        if (depth >= nesting.Count)
        {
            return;
        }

        List<IEnumerator> stopped = nesting.GetRange(depth, nesting.Count - depth);
        nesting.RemoveRange(depth, stopped.Count);
        stopped.Reverse();
        if (isStepping)
        {
            (stoppedWhileStepping ??= []).AddRange(stopped);
        }
        else
        {
            End(stopped);
        }
    }

    /// <summary>
    /// Only the routine's own iterator methods are ended. Anything else that it yields to wait on, such as a download or a request, belongs
    /// to whoever made it, and other routines may be waiting on it too.
    /// </summary>
    private void End(List<IEnumerator> stopped)
    {
        // The finally blocks are the routine's own, whoever stopped it.
        Flow.Enter(this);
        try
        {
            EndEach(stopped);
        }
        finally
        {
            Flow.Exit();
        }
    }

    private void EndEach(List<IEnumerator> stopped)
    {
        foreach (IEnumerator iterator in stopped)
        {
            if (iterator is IDisposable disposable && IsIteratorMethod(iterator))
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, Host);
                }
            }
        }
    }

    // The compiler marks the iterators that it makes, except that of a local function using its method's variables; but the name of
    // each starts with '<', as no name written in code can.
    private static bool IsIteratorMethod(IEnumerator iterator)
    {
        Type type = iterator.GetType();
        return type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);
    }

    private void Await(object? value)
    {
        awaited = value;
        yieldFrame = Time.FrameCount;
        ResumesAt = ResumePoint.Frame;
        switch (value)
        {
            case WaitForSeconds wait:
                dueTime = Time.NowPrecise + wait.Seconds;
                break;
            case WaitForRealSeconds wait:
                dueTime = Time.UnscaledPrecise + wait.Seconds;
                break;
            case WaitForEndOfFrame:
                ResumesAt = ResumePoint.EndOfFrame;
                break;
            case WaitForFixedStep:
                ResumesAt = ResumePoint.FixedStep;
                break;
            case Routine { IsDone: false } other:
                (other.waiters ??= []).Add(this);
                break;
        }
    }

    /// <summary>
    /// The flow that waited on it goes on where it ended, as its caller does after a nested routine, and takes what it handed on: it is
    /// the one who comes next, and what it holds then goes back with it rather than with a host that the ended routine leaves behind.
    /// </summary>
    private void HandOnToWaiter()
    {
        if (waiters is null)
        {
            return;
        }

        foreach (Routine waiter in waiters)
        {
            if (!waiter.IsDone && ReferenceEquals(waiter.awaited, this))
            {
                HeldSwitch.Pass(this, waiter);
                return;
            }
        }
    }

    // Ending by itself is on every routine's path, so this allocates nothing.
    private void ResumeWaiters()
    {
        if (waiters is null)
        {
            return;
        }

        foreach (Routine waiter in waiters)
        {
            if (!waiter.IsDone && !waiter.isStepping && ReferenceEquals(waiter.awaited, this))
            {
                waiter.Step();
            }
        }
    }
}
