namespace MIRLAK.Gacha.UI;

/// <summary>The select gacha's ticket counter on the banner view.</summary>
public sealed class SelectGachaRoot : UIBase
{
    public void Init(int ticketItemId) => NotBuilt.Yet("Gacha app");

    public void UpdateTicketNum() => NotBuilt.Yet("Gacha app");
}
