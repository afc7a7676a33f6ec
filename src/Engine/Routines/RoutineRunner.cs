namespace Hexmoor.Engine;

/// <summary>Steps the waiting routines, in the order in which they were started.</summary>
internal static class RoutineRunner
{
    public static List<Routine> Running { get; } = [];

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
        routine.Step();
        return routine.IsDone ? null : routine;
    }

    public static void Resume(ResumePoint point)
    {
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
