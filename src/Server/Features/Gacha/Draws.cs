namespace Hexmoor.Server;

/// <summary>The player's draws: how often each mode was used, the gachas seen, and the history.</summary>
public sealed class Draws : PlayerState
{
    /// <summary>The history keeps the latest draws; older ones fall off its end.</summary>
    public const int HistoryLength = 100;

    public Dictionary<int, ModeUse> Modes = [];

    public HashSet<int> Seen = [];

    public List<Drawn> History = [];

    public int LastHistoryNo;

    public ModeUse Use(int modeId) => Modes.TryGetValue(modeId, out var use) ? use : Modes[modeId] = new();

    public void Remember(Drawn drawn)
    {
        History.Insert(0, drawn with { No = ++LastHistoryNo });
        History.RemoveRange(Math.Min(History.Count, HistoryLength), Math.Max(0, History.Count - HistoryLength));
    }

    /// <summary>The uses of one mode.</summary>
    public sealed class ModeUse
    {
        /// <summary>Prizes drawn: a ten-draw counts ten.</summary>
        public int Count;

        public int Presses;

        public DateTimeOffset LastAt;
    }

    /// <summary>One prize of a past draw.</summary>
    public sealed record Drawn(int No, DateTimeOffset At, int GachaId, int ModeId, int LotId, int ResultType);
}
