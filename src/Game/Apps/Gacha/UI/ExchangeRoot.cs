using MIRLAK.Data;

namespace MIRLAK.Gacha.UI;

/// <summary>The stall where an event gacha's draws are exchanged.</summary>
public sealed class ExchangeRoot : UIBase
{
    public void Init(GachaDataManager.GachaData gachaData) => NotBuilt.Yet("Gacha app");
}
