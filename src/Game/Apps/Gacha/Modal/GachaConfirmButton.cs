using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.Modal;

/// <summary>One way to pay in the confirmation dialog.</summary>
public sealed class GachaConfirmButton : UIBase
{
    public void Init(
        MasterItem.List masterItem, int needCount, int originalCount, int gachaFreeType, int maxCount, int nowCount, MasterGacha.List.Mode master,
        Action? onSelect) => NotBuilt.Yet("Gacha app");
}
