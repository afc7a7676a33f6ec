namespace SpecialExchange;

/// <summary>The special exchange app.</summary>
public partial class SceneSpecialExchange
{
    public static int InitialShopId { get; set; }

    public static bool FromSpecialIcon { get; set; }
}
