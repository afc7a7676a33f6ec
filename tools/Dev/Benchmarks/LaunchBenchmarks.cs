/*
 * Launch and Memory start journeys, and the verbs MeasureLaunch and MeasureMemory print the
 * figures from within the process being measured. Launch plays the same script twice on one data
 * folder and marks the second time with an environment variable, which MeasureLaunch looks for.
 * Memory writes its own script of 20 rounds, each ending in a measure-memory line, and
 * MeasureMemory compares the last round with the first through a static field.
 */
using System.Diagnostics;
using MIRLAK.SceneTitle;

namespace Hexmoor.Dev;

/// <summary>How long the game takes to show its title, and how much memory it holds as it is played round and round.</summary>
internal static class LaunchBenchmarks
{
    /// <summary>
    /// Only whether the variable is set matters; its value is not read.
    /// </summary>
    private const string LaterVariable = "HEXMOOR_LATER_LAUNCH";
    private const double LaunchBudget = 3_000;
    private const double MemoryBudget = 600;
    private const double MostGrowth = 0.05;
    private const int Rounds = 20;

    /// <summary>
    /// Lives as long as the process, so the first and the last round must be measured in the same
    /// one.
    /// </summary>
    private static double? firstMemory;

    [Benchmark("launch", "A later launch, from the start of the process to the first frame of the title.")]
    public static void Launch(Bench bench)
    {
        // Both launches share the folder, so the later one finds what the first left there. It
        // must outlive the loop.
        using var data = new ScratchFolder();
        foreach (var later in new[] { false, true })
        {
            bench.RunJourney(new JourneyOptions { InWindow = true, DataPath = data.Path }, JourneyScript.Find("bench/_launch"), later ? LaterVariable : null);
        }
    }

    [Benchmark("memory", "Memory, the embedded server's included, after a round of home, map and battle, and after 20.")]
    public static void Memory(Bench bench)
    {
        var script = Path.Combine(Application.InstallPath, "artifacts", "bench", $"memory{JourneyScript.Extension}");
        Directory.CreateDirectory(Path.GetDirectoryName(script)!);
        // A round has to end where it began, at home, because the next one starts by tapping the
        // quest app's icon there.
        string[] round =
        [
            "tap @Slots/App_Quest", "see $QUEST_CHAPTER_SELECT_MODAL_BUTTON", "tap \"1-4\"", "tap @Prepare", "wait 1",
            "tap-through @Attention_Tutorial", "tap-until \"Fever\" @Start @Modal_Tutorial/Frame/Node/buttonClose", "play-chart",
            "see $BATTLE_RESULT_CLEARED", "tap @Actions/Next",
            "tap-until $QUEST_CHAPTER_SELECT_MODAL_BUTTON @Modal_*/buttonClose @Modal_*/buttonPositive @Actions/Done \"OK\" @Controls/Skip 590,400 590,600",
            "tap @Home", "include _settle", "clock 30m",
        ];
        // The file is written anew each time, so edits made to it by hand are lost. Three opening
        // lines and 20 rounds of 14 steps and a measurement make 303 lines.
        File.WriteAllLines(script, [
            "# Written by ./dev bench memory.", "start player=returning", "include _home",
            .. Enumerable.Range(1, Rounds).SelectMany(number => round.Append($"measure-memory {number} of {Rounds}")),
        ]);
        bench.RunJourney(new JourneyOptions(), script);
    }

    [Verb("measure-launch", "Waits for the title's first frame and prints how long it took the process to get there.")]
    public static void MeasureLaunch(Journey journey, JourneyLine line)
    {
        journey.WaitUntil(() => EngineObject.FindObjectOfType<SceneTitle>() != null, "the title");
        // The title object exists before its frame is complete, so one more step is run before the
        // clock is read.
        journey.Step();
        using var self = Process.GetCurrentProcess();
        // Counted from the start of the process, so the runtime's own start is included, which a
        // stopwatch begun in this code would miss.
        var took = (DateTime.Now - self.StartTime).TotalMilliseconds;
        var later = Environment.GetEnvironmentVariable(LaterVariable) != null;

        // The time on the wall is what a player waits; the time that every thread spent on a core is what a busy machine does not stretch.
        new Bench().Print(later ? "a later launch, to the first frame of the title" : "the first launch, to the same",
            took, $"in a window drawn by software GL; {self.TotalProcessorTime.TotalMilliseconds:0} ms on the cores", later && took >= LaunchBudget, later ? $"under {LaunchBudget / 1000} s" : "");
    }

    [Verb("measure-memory N of M", "Prints the memory that the process holds after a full collection: after the first round, and after the last.")]
    public static void MeasureMemory(Journey journey, JourneyLine line)
    {
        // The words are counted from zero and "of" is word 1: "measure-memory 7 of 20" gives 7 and
        // 20, and returns below without collecting.
        var (number, of) = (int.Parse(line.Word(0)), int.Parse(line.Word(2)));
        if (number != 1 && number != of)
        {
            return;
        }

        // The second collection frees the objects that were kept until their finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        var megabytes = self.WorkingSet64 / (1024.0 * 1024);
        // Set by the first measurement, whose growth is therefore 0. After 400 MB, a last round of
        // 425 MB has grown by 6.25% and is over, although it is under 600 MB.
        firstMemory ??= megabytes;
        var growth = megabytes / firstMemory.Value - 1;
        var managed = GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024);
        new Bench().Add(new Bench.Row("", number == 1 ? "memory after one round, the server included" : $"memory after {of} rounds",
            $"{megabytes:0} MB",
            $"{(number == 1 ? "" : $"{growth:+0.0%;-0.0%} on the first; ")}{managed:0} MB of it managed; load {Bench.LoadAverage}",
            number == 1 ? $"under {MemoryBudget} MB" : $"under {MemoryBudget} MB, within {MostGrowth:0%} of the first",
            megabytes >= MemoryBudget || growth > MostGrowth));
    }
}
