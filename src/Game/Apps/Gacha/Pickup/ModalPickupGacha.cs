using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Modal.Pickup;

namespace PickupGacha;

/// <summary>The popup that shows a draw's featured cards.</summary>
public sealed class ModalPickupGacha : ModalBase
{
    public IEnumerator Open(PopupDataManager.PopupData? popup, List<ICardData> cards, int gachaId, Loader loader, Action? onMoveScene) =>
        NotBuilt.Routine("Gacha app", () => Destroy(SceneObject));
}
