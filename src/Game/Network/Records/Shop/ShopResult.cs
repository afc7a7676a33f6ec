namespace MIRLAK.Network.Response;

/// <summary>The spending milestones that a purchase passed.</summary>
public sealed class ShopResult : ResponseBase
{
    public CustomeRevenueList[]? custome_revenue_list;

    /// <summary>One milestone, a <see cref="CustomeRevenue"/>.</summary>
    public sealed class CustomeRevenueList
    {
        public int custome_revenue;
    }
}
