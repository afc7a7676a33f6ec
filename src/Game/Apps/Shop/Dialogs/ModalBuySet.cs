using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Asks before a set is traded, one row a reward.</summary>
public sealed class ModalBuySet : ModalBase
{
    public void Init(MasterLineup? lineupMaster, Action? onOk, Action? onCancel) => NotBuilt.Yet("Shop app");

    public override IEnumerator _Finish() => NotBuilt.Routine("Shop app");
}
