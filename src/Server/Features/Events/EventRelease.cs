using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>An event that is on show during its master row's period.</summary>
[ServerTable("event_release")]
public sealed class EventRelease
{
    public int id;

    /// <summary>The kind of its icon on the home; 0 for none.</summary>
    public int icon_type;

    /// <summary>The name under its icon, where the title is too long for a tile; empty for the title.</summary>
    public string icon_title = "";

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

    /// <summary>1 for an event whose points are the held count of its hunt item, which reach rewards on pages.</summary>
    public int is_hunt;

    /// <summary>The hunt points that one won battle brings, before the bonus cards and the boost.</summary>
    public int points_per_win;

    /// <summary>1 when the last page of rewards leads back to the first.</summary>
    public int is_loop;

    /// <summary>How many days after its end the rewards can still be received and its page opened.</summary>
    public int browse_days;

    /// <summary>1 when the event's map can be entered.</summary>
    public int is_open = 1;

    /// <summary>The chapter of the quest where its map begins, and 1 for a normal map, 2 for a secret one.</summary>
    public int chapter_no;

    public int difficult_type_id;

    /// <summary>The gacha that the event's page leads to; 0 for none.</summary>
    public int gacha_id;

    /// <summary>A time-limited rise of the hunt points, in percent (150 is half as many again); 0 for none.</summary>
    public int boost_rate;

    public string boost_start = "";
    public string boost_end = "";

    /// <summary>The cards that its page features; the routes to them are added when it is listed.</summary>
    public AppealCard appeal_card = new();

    public ReleaseEvent.List.Hunt.CardBoost[] Boosts() =>
    [
        .. bonus_cards.Select(card => new ReleaseEvent.List.Hunt.CardBoost
        {
            id = card,
            lv_rate = [.. bonus_rates.Select((rate, index) => new ReleaseEvent.List.Hunt.CardBoost.LvRate { lv = index + 1, rate = rate })],
        }),
    ];
}
