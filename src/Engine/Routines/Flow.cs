namespace Hexmoor.Engine;

/// <summary>
/// The flow that runs now: the routine being stepped, or else the behaviour whose step or event handler runs. A routine nested in another
/// belongs to the outermost one's flow; a routine merely started by another is a flow of its own. Outside all of them there is none.
/// </summary>
public static class Flow
{
    private static object?[] running = new object?[16];
    private static int[] calls = new int[16];
    private static int depth;
    private static int lastCall;

    static Flow() => FrameLoop.Resetting += () =>
    {
        Array.Clear(running);
        depth = 0;
        lastCall = 0;
    };

    /// <summary>A <see cref="Routine"/>, a <see cref="Behaviour"/>, or null outside any flow.</summary>
    public static object? Current => depth > 0 ? running[depth - 1] : null;

    /// <summary>Tells one entry into a flow from the next, such as two calls of the same handler; 0 outside any flow.</summary>
    internal static int CurrentCall => depth > 0 ? calls[depth - 1] : 0;

    /// <summary>Names a flow for a log line: the routine with its host, or the object.</summary>
    public static string Describe(object? owner) => owner switch
    {
        null => "no flow",
        Routine { IsDone: true } routine => $"the routine {routine.Name} of '{routine.Host.Transform.Path}', which has ended",
        Routine routine => $"the routine {routine}",
        Behaviour behaviour => $"the {behaviour.GetType().Name} of '{behaviour.Transform.Path}'",
        _ => owner.ToString() ?? owner.GetType().Name,
    };

    /// <summary>
    /// Runs <paramref name="step"/> as a step of <paramref name="owner"/>, as its own handler would run, for code that runs outside every
    /// flow, such as an answer posted to the next frame: what the step holds goes back when the owner is destroyed, unless a routine
    /// that the step starts takes it. An owner that is already gone owns nothing, and a hold taken for it is reported as owner-less.
    /// </summary>
    public static void RunAs(Behaviour owner, Action step)
    {
        if (owner.IsBeingDestroyed)
        {
            step();
            return;
        }

        Enter(owner);
        try
        {
            step();
        }
        finally
        {
            Exit();
        }
    }

    internal static void Enter(object owner)
    {
        if (depth == running.Length)
        {
            Array.Resize(ref running, depth * 2);
            Array.Resize(ref calls, depth * 2);
        }

        calls[depth] = ++lastCall;
        running[depth++] = owner;
    }

    /// <summary>Leaves the flow entered last. A step's or handler's call gives back, as it returns, the claims that it took and kept.</summary>
    internal static void Exit()
    {
        object? leaving = running[--depth];
        running[depth] = null;
        if (leaving is not Routine and not null)
        {
            HeldSwitch.GiveBackScoped(leaving, calls[depth]);
        }
    }

    /// <summary>The routine is stopped, threw or lost its host, or the object is destroyed: what it still holds goes back.</summary>
    internal static void Ended(object owner) => HeldSwitch.GiveBackAll(owner);
}
