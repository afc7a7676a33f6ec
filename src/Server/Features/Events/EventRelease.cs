using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>An event that is on show during its master row's period.</summary>
[ServerTable("event_release")]
public sealed class EventRelease
{
    public int id;

    /// <summary>The kind of its icon on the home; 0 for none.</summary>
    public int icon_type;

    /// <summary>Where it stands: 2 on show, 4 back as a re-run, 5 a re-run that has closed.</summary>
    public int status = (int)EventStatus.Release;

    /// <summary>What the icon opens, by its kind: a popup, mission, gacha or sale; 0 for the event itself.</summary>
    public int target_id;

    /// <summary>The address that a link icon opens.</summary>
    public string url = "";

    /// <summary>The quest that the event is played on, whose map opens with its top; 0 for an event without one.</summary>
    public int quest_id;

    /// <summary>How many days before its start it is listed, as coming soon.</summary>
    public int announce_days;

    /// <summary>The events that a group holds.</summary>
    public int[] members = [];

    public int[] bonus_cards = [];

    /// <summary>A bonus card's percentage at each skill level, from 1.</summary>
    public int[] bonus_rates = [];

    public int bonus_gacha;

    public ReleaseEvent.List.Hunt.CardBoost[] Boosts() =>
    [
        .. bonus_cards.Select(card => new ReleaseEvent.List.Hunt.CardBoost
        {
            id = card,
            lv_rate = [.. bonus_rates.Select((rate, index) => new ReleaseEvent.List.Hunt.CardBoost.LvRate { lv = index + 1, rate = rate })],
        }),
    ];
}
