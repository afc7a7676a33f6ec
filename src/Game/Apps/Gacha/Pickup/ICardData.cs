using MIRLAK.Network.Response;

namespace MIRLAK.Modal.Pickup;

/// <summary>A featured card as the pickup dialog shows it.</summary>
public abstract class ICardData
{
    /// <summary>The card's skill level as the player holds it.</summary>
    public virtual int SkillLevel => NotBuilt.Yet("Gacha app", 0);

    public static ICardData? Create(int cardId, TargetAccess? access, int movieStillType) => NotBuilt.Yet<ICardData?>("Gacha app", null);
}
