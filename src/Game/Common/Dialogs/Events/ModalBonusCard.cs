using MIRLAK.Network.Response;

namespace MIRLAK.Modal.BonusCard;

/// <summary>An event's bonus cards.</summary>
public sealed class ModalBonusCard : ModalBase
{
    public void Open(IReadOnlyList<ReleaseEvent.List.Hunt.CardBoost> cardBoosts, int gachaId, DateTime endDate) =>
        NotBuilt.Yet(nameof(ModalBonusCard));
}
