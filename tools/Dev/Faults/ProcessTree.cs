using System.Runtime.InteropServices;

namespace Hexmoor.Dev;

/// <summary>Holds a process and every process under it still, and lets them go on.</summary>
internal static partial class ProcessTree
{
    private const int StopSignal = 19;
    private const int ContinueSignal = 18;

    // How long a process may take to come to a halt once it is told to; a thread finishes the call into the system that it is in.
    private static readonly TimeSpan MostToHalt = TimeSpan.FromSeconds(2);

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

            // The signal only asks: until every thread has halted, one may still be writing, or starting a child that would be missed.
            WaitUntilHalted(process);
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

    private static void WaitUntilHalted(int process)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!IsHalted(process) && waited.Elapsed < MostToHalt)
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>Whether every thread of the process is stopped, or the process has gone.</summary>
    private static bool IsHalted(int process)
    {
        string[] threads;
        try
        {
            threads = Directory.GetDirectories($"/proc/{process}/task");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }

        foreach (var thread in threads)
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(thread, "stat"));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                continue;
            }

            // The state follows the name, which is in brackets and may hold anything, brackets too.
            var state = stat.LastIndexOf(')') is var end and >= 0 && end + 2 < stat.Length ? stat[end + 2] : 'X';
            if (state is not ('T' or 't' or 'Z' or 'X' or 'x'))
            {
                return false;
            }
        }

        return true;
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
