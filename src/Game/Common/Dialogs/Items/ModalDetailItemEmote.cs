using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>A costume on offer, worn by its character.</summary>
public sealed class ModalDetailItemEmote : UIBase
{
    public void InitByLineup(MasterShop.List.Lineup masterLineup) => NotBuilt.Yet(nameof(ModalDetailItemEmote));
}
