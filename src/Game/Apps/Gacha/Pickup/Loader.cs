using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Modal.Pickup;

namespace PickupGacha;

/// <summary>Loads what the showcase needs of its cards.</summary>
public sealed class Loader
{
    public Loader(List<ICardData> cards, PopupDataManager.PopupData? popup) => NotBuilt.Yet("Gacha app", false);

    public IEnumerator LoadFirst() => NotBuilt.Routine("Gacha app");
}
