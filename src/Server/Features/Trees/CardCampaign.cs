using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>
/// A period in which the coins (type 5) or the items (type 6) of the growth trees of a rarity's cards, or of every card, cost a share of
/// what they normally do.
/// </summary>
[ServerTable("card_campaign")]
public sealed class CardCampaign
{
    public const int FullRate = 100;

    public int campaign_id;
    public string campaign_code = "";
    public CampaignType campaign_type;
    public int campaign_rate;
    public string release = "";
    public string end = "";

    /// <summary>The rarity that the card shows (6 for an animated or still-moving top card, 5 for a plain one); 0 for every card.</summary>
    public int rarity;

    /// <summary>Those running for a card, as the client sees them: only once the guided opening has ended.</summary>
    public static IEnumerable<CardCampaign> Running(Player player, int cardId)
    {
        var card = Catalog.Of(player.World).Card(cardId);
        var rarity = card.Type == CardType.Character ? card.Row.rarity + card.Row.RarityPlusValue : card.Row.rarity;
        return Running(player).Where(row => row.rarity == 0 || row.rarity == rarity);
    }

    public static IEnumerable<CardCampaign> Running(Player player) =>
        player.Get<TutorialProgress>().OpeningStep < TutorialProgress.End
            ? []
            : player.World.Table<CardCampaign>().Where(row => !(GameTime.Parse(row.release) > player.Now) && !(GameTime.Parse(row.end) <= player.Now));

    [Fills]
    public static void Fill(Campaign campaign, Player player) => campaign.list =
    [
        .. player.World.Table<CardCampaign>().Where(row => !(GameTime.Parse(row.end) <= player.Now)).Select(row => new Campaign.List
        {
            campaign_id = row.campaign_id,
            campaign_code = row.campaign_code,
            campaign_type = (int)row.campaign_type,
            campaign_rate = row.campaign_rate,
            release = GameTime.Parse(row.release) is { } release ? release.ToWire() : "",
            end = GameTime.Parse(row.end) is { } end ? end.ToWire() : "",
            target_rarity = row.rarity > 0 ? [new Campaign.List.TargetRarity { rarity = row.rarity }] : [],
        }),
    ];
}
