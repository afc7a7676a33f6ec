using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The items that open a part. It cannot be confirmed while any is short.</summary>
public sealed class PartUnlockModalUI : UIBase
{
    [Bound] private ItemSUI unlockItemIcon = null!;
    [Bound] private PushButton OKButton = null!;

    public void Initialize(MasterQuest.List.Chapter.Mode.Part.UnlockItem[] unlockItem)
    {
        foreach (var need in unlockItem)
        {
            var icon = Instantiate<ItemSUI>(unlockItemIcon.SceneObject, unlockItemIcon.Transform.Parent)!;
            var held = Math.Max(ItemDataManager.TotalCountByItemId(need.item_id), 0);
            SetActive(icon, true);
            icon.Init(ItemDataManager.Get_NoUser(need.item_id), -1, held, need.count, shortageIsRed: true);
            OKButton.Interactable &= held >= need.count;
        }
    }
}
