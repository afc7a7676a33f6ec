using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The campaigns that lower what cards cost to raise.</summary>
public static class CardCampaignDataManager
{
    public static void Set(Campaign? campaign) => NotBuilt.Yet("Card campaigns");

    public static int GetCost(List<Campaign.List>? list, int type, int cost) => NotBuilt.Yet("Card campaigns", cost);
}
