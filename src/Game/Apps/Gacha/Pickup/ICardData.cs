using MIRLAK.Network.Response;

namespace MIRLAK.Modal.Pickup;

/// <summary>A featured card as the pickup dialog shows it.</summary>
public abstract class ICardData
{
    public static ICardData? Create(int cardId, TargetAccess? access, int movieStillType) => NotBuilt.Yet<ICardData?>("Gacha app", null);
}
