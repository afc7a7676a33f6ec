namespace MIRLAK.Gacha.Modal;

/// <summary>Everything a gacha gives.</summary>
public sealed class ModalCardList : ModalBase
{
    public void Init(GachaViewController topView, Action? onCloseFinished) => NotBuilt.Yet("Gacha app");
}
