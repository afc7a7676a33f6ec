using System.Collections.Concurrent;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>The lines to be voiced. Any step may add some while it plans, through <see cref="BuildPlan.Shared{T}"/>.</summary>
public sealed class VoiceLines(BuildPlan plan)
{
    private readonly ConcurrentBag<VoiceLine> lines = [];

    public void Add(VoiceLine line) => lines.Add(line);

    /// <summary>One line for each cue, in the order of their names.</summary>
    internal List<VoiceLine> Settle() =>
    [
        .. lines.GroupBy(line => (line.Sheet.Name, line.Cue)).Select(Choose).OrderBy(line => line.Cue, StringComparer.Ordinal),
    ];

    private VoiceLine Choose(IEnumerable<VoiceLine> rivals)
    {
        VoiceLine[] ranked =
            [.. rivals.OrderBy(line => line.IsDefault).ThenBy(line => line.At.File, StringComparer.Ordinal).ThenBy(line => line.At.Line)];
        foreach (VoiceLine other in ranked.Skip(1).Where(line => !line.IsDefault && line.Spoken != ranked[0].Spoken))
        {
            plan.Error(other.At, $"The voice '{other.Cue}' says something else at {ranked[0].At}.");
        }

        return ranked[0];
    }
}
