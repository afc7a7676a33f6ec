namespace MIRLAK.Shop.Vip;

/// <summary>The subscription.</summary>
public sealed class ModalVip : UIBase
{
    public void Init() => NotBuilt.Yet(nameof(ModalVip));
}
