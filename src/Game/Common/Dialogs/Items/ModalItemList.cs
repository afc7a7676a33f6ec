namespace MIRLAK.Modal;

/// <summary>Everything that the player holds.</summary>
public sealed class ModalItemList : ModalBase
{
    public Action? OnClose { get; set; }

    public void Init() => NotBuilt.Yet(nameof(ModalItemList));
}
