using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The visit to the touch scene that is on offer or under way.</summary>
public sealed class Visit : PlayerState
{
    /// <summary>The suggestion that a won battle has earned; 0 for none.</summary>
    public int Earned;

    /// <summary>The suggestion of the visit that was played last; 0 before the first.</summary>
    public int LastPlayed;

    public DateTimeOffset NextHomeOffer;
    public SuggestionSave Save = new();

    [Fills]
    internal static void Fill(SuggestionSave save, Player player)
    {
        var kept = player.Get<Visit>().Save;
        (save.id, save.reaction_count, save.lp, save.motion, save.suggestion_status) = (kept.id, kept.reaction_count, kept.lp, kept.motion, kept.suggestion_status);
    }
}
