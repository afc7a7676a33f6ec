/*
 * Keeps the cost campaigns in one static list, which Set merges into by campaign_id and Reset
 * empties. The queries read it through Open, which checks birthday and period against the clock at
 * the time of the call. GetCost works on the list its caller passes and does not check the period
 * itself; campaign_rate is the percentage still to pay, rounded up, so a cost of 15 at rate 50
 * becomes 8.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The campaigns that lower the cost of levelling a card or opening its tree. Those of the player's birthday are passed over.</summary>
public static class CardCampaignDataManager
{
    private const int AnyType = 0;

    private static readonly List<Campaign.List> cardCampaignData = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so a campaign drops out when its period ends without
    /// another Set.
    /// </summary>
    private static IEnumerable<Campaign.List> Open => cardCampaignData.Where(row => !row.IsBirthDay() && row.IsInPeriod(GameTimer.Now));

    public static void Set(Campaign? campaign) => cardCampaignData.UpsertAll(
        campaign?.list.FindRows(row => (CampaignType)row.campaign_type is CampaignType.CardTreeGold or CampaignType.CardTreeItem),
        row => row.campaign_id);

    public static void Reset() => cardCampaignData.Clear();

    public static bool IsOpenNow(int campaignType = AnyType) => GetOpenData(campaignType).Count > 0;

    public static List<Campaign.List> GetOpenData(int campaignType = AnyType) =>
        [.. Open.Where(row => campaignType == AnyType || row.campaign_type == campaignType)];

    public static bool IsTarget(int cardId) => Open.Any(row => row.IsTarget(cardId));

    public static List<Campaign.List> GetDatas(int cardId) => [.. Open.Where(row => row.IsTarget(cardId))];

    /// <summary>Only the first campaign of that type counts.</summary>
    public static int GetCost(List<Campaign.List>? list, int type, int cost) =>
        list?.Find(row => !row.IsBirthDay() && row.campaign_type == type) is { } campaign
            ? (int)MathF.Ceiling(cost * campaign.campaign_rate / 100f)
            : cost;

    /// <summary>
    /// Compares dates without times, so a release at 15:00 already counts earlier that day. No
    /// readable setting means false.
    /// </summary>
    public static bool IsLvUpRelease() =>
        ServerSettingManager.GetDateTime(ServerSettingType.LvUpCampaignRelease, out var release)
        && GameTimer.Now.ToLocalTime().Date >= release.ToJst().Date;
}
