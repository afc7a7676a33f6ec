namespace MIRLAK.Shop;

/// <summary>The shop's VIP tab.</summary>
public sealed class VipViewController : UIBase
{
    public void Init() => NotBuilt.Yet("VIP tab");

    public void UpdateView() => NotBuilt.Yet("VIP tab");
}
