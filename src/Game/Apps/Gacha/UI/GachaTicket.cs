using MIRLAK.Network;
namespace MIRLAK.Gacha.UI;

/// <summary>How many tickets of one kind the player holds.</summary>
public sealed class GachaTicket : UIBase
{
    public void Init(GachaItemType type, int gachaId) => NotBuilt.Yet("Gacha app");
}
