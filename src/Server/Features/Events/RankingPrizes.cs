namespace Hexmoor.Server;

/// <summary>The runs of events whose final standings have been settled: their ranking rewards were sent, or there were none to send.</summary>
public sealed class RankingPrizes : PlayerState
{
    /// <summary>An event and the end of one of its runs: each season dates the same event afresh.</summary>
    public HashSet<string> Settled = [];

    public static string Run(int eventId, DateTimeOffset end) => $"{eventId}@{end.ToWire()}";
}
