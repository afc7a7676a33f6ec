using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.Direction;

/// <summary>How one drawn prize is presented.</summary>
public sealed class DirectionData(GachaResult.Lot lot)
{
    public enum RarityEffectType
    {
        None = 0,
        N = 1,
        R = 2,
        SR = 3,
        SSR = 4,
        UR = 4,
    }

    public GachaResult.Lot Lot => lot;

    /// <summary>The glow shown before a promotion.</summary>
    public RarityEffectType PrevRarityEffectType => NotBuilt.Yet("Gacha app", RarityEffectType.None);

    /// <summary>The prize's glow rises during the result.</summary>
    public bool IsPromotion => NotBuilt.Yet("Gacha app", false);
}
