namespace Hexmoor.Engine;

/// <summary>Objects that wait for the end of a frame to be destroyed.</summary>
internal static class DestroyQueue
{
    private static readonly List<(EngineObject Target, double Due)> Pending = [];

    public static void Add(EngineObject target, float delay) => Pending.Add((target, Time.NowPrecise + delay));

    public static void Clear() => Pending.Clear();

    public static void Flush()
    {
        int kept = 0;

        // Destroy steps may queue more, so the count is read anew each time.
        for (int i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].Due <= Time.NowPrecise)
            {
                EngineObject.DestroyImmediate(Pending[i].Target);
            }
            else
            {
                Pending[kept++] = Pending[i];
            }
        }

        Pending.RemoveRange(kept, Pending.Count - kept);
    }
}
