/*
 * Checks that using a touch item while no item menu exists takes nothing from either the free or
 * the paid count of the item held.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.Item;
using MIRLAK.SceneTouch.UI.ItemMenu;

namespace Hexmoor.Game.Tests.Touch;

public sealed class ItemUseTests : EngineTest
{
    [Fact]
    public void AnItemUsedWithNoMenuKeepsItsCount()
    {
        // A menu left in the static instance would make the check below prove nothing.
        Assert.Null(ItemMenu.Instance);
        var held = new Item.List { id = 501, free_count = 2, paid_count = 1 };
        var use = new SceneObject("Item").AddComponent<TouchItem>();
        typeof(TouchItem).GetProperty(nameof(TouchItem.ItemData))!.SetValue(use, new ItemDataManager.ItemData(held));

        ItemMenu.UseItem(use);

        Assert.Equal((2, 1), (held.free_count, held.paid_count));
    }
}
