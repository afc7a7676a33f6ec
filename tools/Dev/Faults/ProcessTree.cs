using System.Runtime.InteropServices;

namespace Hexmoor.Dev;

/// <summary>Holds a process and every process under it still, and lets them go on.</summary>
internal static partial class ProcessTree
{
    private const int StopSignal = 19;
    private const int ContinueSignal = 18;

    /// <summary>
    /// Stops the process and those under it, each parent before its children so that none starts another meanwhile. Their files are
    /// then as a kill at that moment would leave them. Returns those that were stopped.
    /// </summary>
    public static List<int> Stop(int root)
    {
        var stopped = new List<int>();
        var waiting = new Queue<int>([root]);
        while (waiting.TryDequeue(out var process))
        {
            if (Kill(process, StopSignal) == 0)
            {
                stopped.Add(process);
            }

            foreach (var child in Children(process))
            {
                waiting.Enqueue(child);
            }
        }

        return stopped;
    }

    /// <summary>Lets the stopped processes go on, children first.</summary>
    public static void Continue(List<int> stopped)
    {
        for (var index = stopped.Count - 1; index >= 0; index--)
        {
            Kill(stopped[index], ContinueSignal);
        }
    }

    /// <summary>The children of every thread of the process: any of them may have started one.</summary>
    private static IEnumerable<int> Children(int process)
    {
        string[] threads;
        try
        {
            threads = Directory.GetDirectories($"/proc/{process}/task");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }

        var children = new List<int>();
        foreach (var thread in threads)
        {
            try
            {
                children.AddRange(File.ReadAllText(Path.Combine(thread, "children"))
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The thread has ended.
            }
        }

        return children;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);
}
