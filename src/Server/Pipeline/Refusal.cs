using System.Diagnostics.CodeAnalysis;

namespace Hexmoor.Server;

/// <summary>Thrown to turn a request down; nothing that it did is kept. The reason is logged and sent, so it must hold no secret.</summary>
public sealed class Refusal(string reason, AppStatus verdict = Refusal.Refused) : Exception(reason)
{
    /// <summary>No verdict that clients act on by themselves: the request simply ends as an error for its caller.</summary>
    public const AppStatus Refused = (AppStatus)(-99);

    public AppStatus Verdict { get; } = verdict;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason)
    {
        if (!condition)
        {
            throw new Refusal(reason);
        }
    }
}
