namespace MIRLAK.Gacha.Direction;

/// <summary>The presentation's surprises, each picked by its weight.</summary>
public static class PromotionController
{
    public enum VillaBoardPromotion
    {
        PlanchetteAndSkull = 0,
        Skull = 1,
        None = 2,
    }

    public static VillaBoardPromotion GetVillaBoardPromotionContainSSR() => NotBuilt.Yet("Gacha app", VillaBoardPromotion.None);

    public static VillaBoardPromotion GetVillaBoardPromotionContainSR() => NotBuilt.Yet("Gacha app", VillaBoardPromotion.None);
}
