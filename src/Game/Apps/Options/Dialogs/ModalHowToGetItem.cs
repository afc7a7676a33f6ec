using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network.Response;

namespace MIRLAK.Option.Modal;

/// <summary>The ways to get an item.</summary>
public sealed class ModalHowToGetItem : ModalBase
{
    public Action? OnClose { get; set; }

    public void Init(ItemDataManager.ItemData itemData, TargetAccess? targetAccess) => NotBuilt.Yet(nameof(ModalHowToGetItem));
}
