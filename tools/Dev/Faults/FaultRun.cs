namespace Hexmoor.Dev;

/// <summary>What a journey played by <c>./dev faults</c> does besides its lines.</summary>
internal static class FaultRun
{
    /// <summary>Between two records of the totals log.</summary>
    public const string Separator = "\u001e\n";

    public static void Prepare(Journey journey)
    {
        if (journey.Game.Server is not { } server)
        {
            return;
        }

        if (journey.Options.DropsOneIn is { } period)
        {
            server.Faults.DropOneIn(period);
        }

        if (journey.Options.TotalsLog is { } log)
        {
            var folder = journey.Options.DataPath!;
            var last = ServerTotals.Read(folder);
            File.AppendAllText(log, last + Separator);
            server.Kept += () =>
            {
                var now = ServerTotals.Read(folder);
                if (now != last)
                {
                    File.AppendAllText(log, now + Separator);
                    last = now;
                }
            };
        }
    }

    /// <summary>Every state that the log went through, in order, the empty one of a new folder first.</summary>
    public static List<string> ReadLog(string log) => [.. File.ReadAllText(log).Split(Separator)[..^1]];
}
