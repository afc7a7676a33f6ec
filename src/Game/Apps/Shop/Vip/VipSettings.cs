using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop.Vip;

/// <summary>What the patrons' page needs: the monthly subscription's lineup and where the player stands with its free trial.</summary>
public sealed class VipSettings
{
    private ShopDataManager.LineupData? monthlySubscriptionData;
    private SubscriptionFreeStatus status = SubscriptionFreeStatus.After;

    public ShopDataManager.LineupData? MonthlySubscriptionData => monthlySubscriptionData;

    public SubscriptionFreeStatus Status => status;

    public void Init() => Update();

    public void Update()
    {
        UpdateSubscriptionData();
        UpdateFreeStatus();
    }

    /// <summary>Keeps the last lineup while the shops list none.</summary>
    public void UpdateSubscriptionData()
    {
        var lineups = ShopDataManager.GetByShopType(ShopType.Vip)
            .Where(shop => shop.MasterData?.lineup is not null)
            .SelectMany(shop => shop.Data.lineup.Rows())
            .Select(lineup => ShopDataManager.GetLineup(lineup.id))
            .ToList();
        if (lineups.Count == 0)
        {
            return;
        }

        monthlySubscriptionData = lineups.FirstOrDefault(data =>
            data is not null && data.Data.IsValidProduct() && data.MasterData?.subscription_type == (int)SubscriptionType.Month);
    }

    public void UpdateFreeStatus() => status = ShopDataManager.GetSubscriptionFreeStatus();
}
