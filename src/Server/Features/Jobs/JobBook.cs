using System.Text.Json.Serialization;

namespace Hexmoor.Server;

/// <summary>The player's part-time jobs: how often each was done, who works where now, and which job points have opened.</summary>
public sealed class JobBook : PlayerState
{
    public Dictionary<int, Run> Runs = [];

    /// <summary>Job points that have opened once; they stay open.</summary>
    public HashSet<int> Opened = [];

    /// <summary>Which character works in each slot, by slot number; a slot that is missing is free.</summary>
    public Dictionary<int, int> Slots = [];

    public Run Of(int jobId) => Runs.TryGetValue(jobId, out var run) ? run : Runs[jobId] = new();

    public int TotalCount => Runs.Values.Sum(run => run.Count);

    /// <summary>
    /// The characters at work or waiting to be paid, in any job. The stored book holds them first, as it always has, and reading it
    /// back leaves them to the runs.
    /// </summary>
    [JsonInclude]
    [JsonPropertyOrder(-1)]
    public IEnumerable<int> Busy
    {
        get => Runs.Values.Where(run => run.Started).SelectMany(run => run.Characters);
        internal set { }
    }

    public sealed class Run
    {
        /// <summary>How many times the job was done and collected.</summary>
        public int Count;

        public bool Started;

        /// <summary>Who took it on last: while it runs, and afterwards as the team that the next start suggests.</summary>
        public int[] Characters = [];

        public DateTimeOffset End;

        /// <summary>The buff item spent on this run; 0 for none.</summary>
        public int UsedItem;
    }
}

/// <summary>What a job pays in bond points to each of its characters, and the story that its first completion brings, if any.</summary>
[ServerTable("job_pay")]
public sealed class JobPay
{
    public int job_id;
    public int lp;

    /// <summary>Extra bond points for a character that the job suits.</summary>
    public int good_lp;

    public int scenario_id;
}

/// <summary>A quest part whose clear opens a job point.</summary>
[ServerTable("job_access")]
public sealed class JobAccess
{
    public int job_id;
    public int part_id;
}

/// <summary>Where an account of one kind starts: jobs done, and jobs running or finished with their characters.</summary>
[ServerTable("job_start")]
public sealed class JobStart
{
    public AccountKind kind;
    public int job_id;
    public int count;

    /// <summary>Minutes from now to the job's end: negative for a job that has finished; with no characters it is ignored.</summary>
    public int minutes_left;

    public int[] characters = [];
}
