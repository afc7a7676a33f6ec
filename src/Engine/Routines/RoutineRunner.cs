namespace Hexmoor.Engine;

/// <summary>Steps the waiting routines, in the order in which they were started.</summary>
internal static class RoutineRunner
{
    // Set when an object is destroyed, since a routine may wait on one of its clips, which will never end now.
    private static bool mayBeLost;

    public static List<Routine> Running { get; } = [];

    public static void NoteDestroyed() => mayBeLost = true;

    public static Routine? Start(Behaviour host, IEnumerator body)
    {
        if (host.IsBeingDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine ({body.GetType().Name}) was not started, because '{host.Transform.Path}' is hidden or destroyed.");
            return null;
        }

        var routine = new Routine(host, body);
        (host.Routines ??= []).Add(routine);
        Running.Add(routine);
        object? caller = Flow.Current;
        if (caller is Behaviour handler)
        {
            HeldSwitch.PassToStarted(handler, routine);
        }

        routine.Step();
        if (!routine.IsDone)
        {
            return routine;
        }

        // One that ended inside the call leaves what it still holds with the caller, as the plain call that it amounted to would.
        if (caller is not null)
        {
            HeldSwitch.Pass(routine, caller);
        }

        return null;
    }

    public static void Resume(ResumePoint point)
    {
        if (mayBeLost)
        {
            mayBeLost = false;
            for (int i = 0; i < Running.Count; i++)
            {
                Running[i].StopIfLost();
            }
        }

        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = Running[i];
            if (routine.ResumesAt == point && routine.IsDue)
            {
                routine.Step();
            }
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }
}
