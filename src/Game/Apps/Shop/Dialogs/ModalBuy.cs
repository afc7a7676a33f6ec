using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Asks before a lineup is traded for what it costs.</summary>
public class ModalBuy : ModalBase
{
    public virtual void Init(MasterLineup? lineupMaster, Action<int>? onOk, Action? onCancel) => NotBuilt.Yet("Shop app");

    public override IEnumerator _Finish() => NotBuilt.Routine("Shop app");
}
