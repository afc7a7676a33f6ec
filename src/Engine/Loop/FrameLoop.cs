using System.Collections.Concurrent;

namespace Hexmoor.Engine;

/// <summary>Runs one frame of everything. The window, a journey or a test calls <see cref="Step()"/>.</summary>
public static class FrameLoop
{
    private static readonly TimeSpan HoldPoll = TimeSpan.FromMilliseconds(100);
    private static readonly Action[][] Hooks = NoHooks();
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static readonly StepList Starts = new(1, static behaviour => behaviour.RunStartStep(), once: true);
    private static readonly StepList Frames = new(2, static behaviour => behaviour.RunFrameStep());
    private static readonly StepList LateFrames = new(4, static behaviour => behaviour.RunLateFrameStep());
    private static readonly StepList FixedSteps = new(8, static behaviour => behaviour.RunFixedStep());
    private static double unsteppedTime;

    /// <summary>
    /// How much time on the cores the process may spend while background work holds a driven clock, before that is a fault. Counted on
    /// the cores rather than on the wall, as a busy machine stretches the wall but not the work: loading a song takes a few seconds of
    /// either on a quiet machine, and minutes of the wall's on one that is shared by many.
    /// </summary>
    public static TimeSpan LongestHold { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a driven clock may be held on the wall, whatever the cores did: work that waits for something that never comes.</summary>
    public static TimeSpan LongestHoldOnWall { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>Raised by <see cref="Reset"/> once every object is gone, for systems that keep state of their own.</summary>
    public static event Action? Resetting;

    /// <summary>Adds a system to a phase, once. Hooks survive <see cref="Reset"/>.</summary>
    public static void Add(FramePhase phase, Action hook)
    {
        if (!Hooks[(int)phase].Contains(hook))
        {
            Hooks[(int)phase] = [.. Hooks[(int)phase], hook];
        }
    }

    public static void Remove(FramePhase phase, Action hook) => Hooks[(int)phase] = Array.FindAll(Hooks[(int)phase], other => other != hook);

    /// <summary>Runs the action on the game's thread at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Runs one frame of the length that the target frame rate gives.</summary>
    public static void Step() => Step(1f / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60));

    public static void Step(float seconds)
    {
        if (Clock.IsDriven && WaitForHeldWork() is { } held)
        {
            Log.Error($"Background work has held the clock for too long: {held.Wall.TotalSeconds:0.0} s, {held.Cores.TotalSeconds:0.0} s of it on the cores.");
        }

        Time.Advance(seconds);
        Mixer.Advance(seconds);
        RunPosted();
        Run(FramePhase.Input);
        Starts.Run();
        RunFixedSteps();
        Run(FramePhase.Events);
        Starts.Run();
        Frames.Run();
        FrameWatch.StepAll();
        RoutineRunner.Resume(ResumePoint.Frame);
        Starts.Run();
        Run(FramePhase.Animation);
        LateFrames.Run();
        Starts.Run();
        DestroyQueue.Flush();
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        RoutineRunner.Resume(ResumePoint.EndOfFrame);
        Run(FramePhase.EndOfFrame);
        DestroyQueue.Flush();
    }

    /// <summary>Waits for held work to end; if it does not within the limits, how long it was waited for.</summary>
    private static (TimeSpan Wall, TimeSpan Cores)? WaitForHeldWork()
    {
        if (!Clock.IsHeld)
        {
            return null;
        }

        var (wall, cores) = (System.Diagnostics.Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        while (!Clock.WaitUntilFree(HoldPoll))
        {
            var spent = Environment.CpuUsage.TotalTime - cores;
            if (spent > LongestHold || wall.Elapsed > LongestHoldOnWall)
            {
                return (wall.Elapsed, spent);
            }
        }

        return null;
    }

    /// <summary>Destroys every object and puts time back to the start, as for a new run.</summary>
    public static void Reset()
    {
        Scenes.Reset();
        DestroyQueue.Clear();
        Posted.Clear();
        Time.Reset();
        Mixer.Reset();
        CueSheets.Clear();
        Application.Reset();
        unsteppedTime = 0;
        Resetting?.Invoke();
    }

    internal static void Enlist(Behaviour behaviour, bool needsStart)
    {
        (needsStart ? Starts : null)?.Add(behaviour);
        (behaviour.Steps.Frame ? Frames : null)?.Add(behaviour);
        (behaviour.Steps.LateFrame ? LateFrames : null)?.Add(behaviour);
        (behaviour.Steps.Fixed ? FixedSteps : null)?.Add(behaviour);
    }

    private static void RunPosted()
    {
        for (int remaining = Posted.Count; remaining > 0 && Posted.TryDequeue(out Action? action); remaining--)
        {
            Log.Guard(action);
        }
    }

    private static void RunFixedSteps()
    {
        unsteppedTime += Time.Delta;
        while (Time.FixedDelta > 0 && unsteppedTime >= Time.FixedDelta)
        {
            unsteppedTime -= Time.FixedDelta;
            FixedSteps.Run();
            Run(FramePhase.Physics);
            RoutineRunner.Resume(ResumePoint.FixedStep);
        }
    }

    private static void Run(FramePhase phase)
    {
        foreach (Action hook in Hooks[(int)phase])
        {
            Log.Guard(hook);
        }
    }

    /// <summary>An empty list for each phase, of which <see cref="FramePhase.EndOfFrame"/> is the last.</summary>
    private static Action[][] NoHooks()
    {
        var hooks = new Action[(int)FramePhase.EndOfFrame + 1][];
        Array.Fill(hooks, []);
        return hooks;
    }
}
