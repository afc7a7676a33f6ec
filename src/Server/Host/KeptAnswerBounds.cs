namespace Hexmoor.Server;

/// <summary>How much the server keeps of the answers for resends. See docs/server.md for why these.</summary>
/// <param name="Count">What one session keeps at most: far more than a client's queues can overtake a request by.</param>
/// <param name="SessionBytes">
/// What one session keeps at most, its newest answer aside. A device holds one player and a player one session, so it is also what one
/// device keeps.
/// </param>
/// <param name="AllBytes">What all sessions keep together at most.</param>
/// <param name="Age">How long an answer is kept at most.</param>
/// <param name="WeighAfterBytes">All that is kept is weighed once this much has been kept since it was last.</param>
/// <param name="WeighAfter">All that is kept is weighed at least this often while answers are kept.</param>
public sealed record KeptAnswerBounds(int Count, long SessionBytes, long AllBytes, TimeSpan Age, long WeighAfterBytes, TimeSpan WeighAfter)
{
    public static KeptAnswerBounds Default { get; } =
        new(256, 2 * 1024 * 1024, 64 * 1024 * 1024, TimeSpan.FromDays(1), 1024 * 1024, TimeSpan.FromMinutes(1));
}
