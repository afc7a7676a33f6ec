using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Asks before a lineup is traded, and how many times.</summary>
public sealed class ModalBuyMulti : ModalBuy
{
    public void Init(MasterLineup? lineupMaster, Action<int>? onOk, Action? onCancel, int maxCount) => NotBuilt.Yet("Shop app");
}
