using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>When a gacha of <c>master_gacha</c> is on offer, and how it is listed. A gacha without a row is not offered.</summary>
[ServerTable("gacha_offer")]
public sealed class GachaOffer
{
    public int gacha_id;
    public int sort_no;
    public string open = "";

    /// <summary>Empty for a gacha that never closes.</summary>
    public string close = "";

    public int is_revival;
    public int badge_type;

    /// <summary>The colour of the dates on its board, as an HTML colour; empty keeps the board's own.</summary>
    public string text_period_color = "";

    /// <summary>A select gacha's: when its ticket stops being sold.</summary>
    public string select_shop_lineup_close = "";

    /// <summary>The banners that its board turns through: pictures and moving stills of its cards.</summary>
    public Gacha.List.TypeGacha.Background[] background = [];

    /// <summary>Listed but hidden: a retired gacha stays in every list with <c>is_display</c> 0, since the client never drops one.</summary>
    public bool retired;

    /// <summary>The cards that its showcase features; the routes to them are added when it is listed.</summary>
    public AppealCard appeal_card = new();

    /// <summary>A birthday audition's draws in each birthday week of the player, the only days on which it is offered; 0 for any other gacha.</summary>
    public int birthday_draws;

    public bool IsOpen(DateTimeOffset now) => !retired && !(now < GameTime.Parse(open)) && !(now >= GameTime.Parse(close));
}
