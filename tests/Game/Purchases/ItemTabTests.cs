/*
 * Checks three static helpers of ItemViewController that need no scene or master data: the place
 * of a category in each of two tabs, the text key of its title, and the scroll position that
 * brings an entry into view.
 */
using MIRLAK.Network;
using MIRLAK.Shop;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class ItemTabTests
{
    /// <summary>
    /// The two tabs order the same key independently: Karma comes at 2 among the items but at 27 in
    /// the exchange. Key 0 shares the places of RoomCostumeKey in both.
    /// </summary>
    [Theory]
    [InlineData(ItemViewController.PickupKey, 0, 0)]
    [InlineData((int)ItemType.SkillLvUp, 1, 1)]
    [InlineData((int)ItemType.Karma, 2, 27)]
    [InlineData((int)ItemType.CardFragment, 21, 2)]
    [InlineData(ItemViewController.BattleCostumeKey, 3, 3)]
    [InlineData(ItemViewController.CostumeKey, 4, 4)]
    [InlineData((int)ItemType.CardStory, 5, 19)]
    [InlineData((int)ItemType.Gacha, 6, 5)]
    [InlineData((int)ItemType.Cheering, 7, 6)]
    [InlineData((int)ItemType.Meeting, 8, 7)]
    [InlineData(ItemViewController.RoomCostumeKey, 9, 8)]
    [InlineData(0, 9, 8)]
    [InlineData((int)ItemType.ApRecovery, 14, 13)]
    public void CategoriesAreOrderedByTheirTabsOwnTable(int key, int inItems, int inExchange)
    {
        Assert.Equal(inItems, ItemViewController.OrderOf(key, false));
        Assert.Equal(inExchange, ItemViewController.OrderOf(key, true));
    }

    /// <summary>
    /// Plain keys are padded to two digits, while the special keys map to endings of their own.
    /// </summary>
    [Theory]
    [InlineData(7, "SHOP_ITEM_CATEGORY_07")]
    [InlineData(18, "SHOP_ITEM_CATEGORY_18")]
    [InlineData(ItemViewController.RoomCostumeKey, "SHOP_ITEM_CATEGORY_17")]
    [InlineData(ItemViewController.PickupKey, "SHOP_ITEM_CATEGORY_PICKUP")]
    public void ACategorysTitleComesFromItsKey(int key, string title) => Assert.Equal(title, ItemViewController.TitleKeyOf(key));

    /// <summary>
    /// Position 1 is the top and 0 the bottom. Content of 1000 in a viewport of 400 leaves 600 to
    /// scroll; y -200 with height 40 gives 1 - (200 - 40) / 600 = 0.7333. For y -1000 and y 0 the
    /// formula leaves the range and is clamped to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, -200, 40, 0.7333f)]
    [InlineData(1000, 400, -1000, 40, 0f)]
    [InlineData(1000, 400, 0, 40, 1f)]
    public void ATargetIsScrolledIntoViewFromTheTop(float content, float viewport, float y, float height, float position) =>
        Assert.Equal(position, ItemViewController.PositionFor(content, viewport, y, height), 3);
}
