using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.Direction;

/// <summary>How one drawn prize is presented: its glow, the glow it is first spelled with, its sin, and whether it is promoted.</summary>
public sealed class DirectionData
{
    public enum RareEffectType
    {
        Item = 0,
        N = 1,
        R = 2,
        SR = 3,
        SSR = 4,
        UR = 4,
    }

    public DirectionData(GachaResult.Lot lot)
    {
        if (lot.lot_type == (int)GachaLotType.Card && lot.card_result is { } card)
        {
            OwnedCardData? owned = (CardType)card.card_type switch
            {
                CardType.Memory => CardDataManager.GetMemoryCardByCardID(card.card_id),
                CardType.Character => CardDataManager.GetCharaCardByCardID(card.card_id),
                _ => null,
            };
            if (owned is { BaseRarity: > 0 } found)
            {
                RarityEffectType = PrevRarityEffectType = GetRareEffectTypeFromRarity(found.BaseRarity);
                SinsType = (SinsType)found.GoodSin();
                IsPromotion = SetPromotionRarityEffectType(found.BaseRarity);
            }
        }
        else if (lot.lot_type == (int)GachaLotType.Item)
        {
            RarityEffectType = RareEffectType.Item;
            SinsType = SinsType.none;
        }
    }

    /// <summary>The prize's own glow.</summary>
    public RareEffectType RarityEffectType { get; set; }

    /// <summary>The glow shown while the planchette spells; lower than the prize's own only when it is promoted.</summary>
    public RareEffectType PrevRarityEffectType { get; set; }

    public SinsType SinsType { get; set; }

    /// <summary>The prize is spelled with a lower glow and rises to its own at the result.</summary>
    public bool IsPromotion { get; set; }

    public static RareEffectType GetRareEffectTypeFromRarity(int rarity) => rarity switch
    {
        2 => RareEffectType.R,
        3 => RareEffectType.SR,
        4 => RareEffectType.SSR,
        5 => RareEffectType.UR,
        _ => RareEffectType.N,
    };

    /// <summary>For a top card, perhaps spells it with the glow of an R or an SR card; true when it did.</summary>
    public bool SetPromotionRarityEffectType(int rarity)
    {
        if (rarity < 4)
        {
            return false;
        }

        var promotion = PromotionController.GetResultChangePromotion(rarity);
        if (promotion == PromotionController.ResultChangePromotion.R)
        {
            PrevRarityEffectType = RareEffectType.R;
        }
        else if (promotion == PromotionController.ResultChangePromotion.SR)
        {
            PrevRarityEffectType = RareEffectType.SR;
        }

        return promotion > 0;
    }
}
