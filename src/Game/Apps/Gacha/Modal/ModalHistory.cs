namespace MIRLAK.Gacha.Modal;

/// <summary>The player's past draws.</summary>
public sealed class ModalHistory : ModalBase
{
    public void Init(Action? onCloseFinish) => NotBuilt.Yet("Gacha app");
}
