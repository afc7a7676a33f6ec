using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>The details of an item or a collection entry.</summary>
public sealed class ModalDetailItem : UIBase
{
    public void Init(ItemDataManager.ItemData itemData, MasterShop.List.Lineup? lineup) => NotBuilt.Yet(nameof(ModalDetailItem));

    public void Initialize(int itemId) => NotBuilt.Yet(nameof(ModalDetailItem));

    public void InitByCollection(MasterCollection.List collection) => NotBuilt.Yet(nameof(ModalDetailItem));

    public void InitByLineup(MasterShop.List.Lineup masterLineup, bool bDetailLineup) => NotBuilt.Yet(nameof(ModalDetailItem));
}
