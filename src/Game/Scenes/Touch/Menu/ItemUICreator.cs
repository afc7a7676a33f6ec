/*
 * Copies bound template objects into live parts of the item menu. The static methods reach the
 * templates through Instance, so the singleton must exist before the first call. Menu cells and
 * grabbed copies are given their data before they are returned.
 */
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.Item;

namespace MIRLAK.SceneTouch.UI.ItemMenu;

/// <summary>Makes the cells of the item menu, their icons and the piece in the hand.</summary>
public sealed class ItemUICreator : BehaviourSingleton<ItemUICreator>
{
    [Bound] private SceneObject touchItemTemplate = null!;
    [Bound] private SceneObject itemS_Template = null!;
    [Bound] private SceneObject grabItemTemplate = null!;

    public static TouchItem CreateItemUI(Transform parent, MasterReactionItem.List reactionItem, ItemDataManager.ItemData itemData)
    {
        var cell = Instantiate<TouchItem>(Instance.touchItemTemplate, parent)!;
        cell.Init(reactionItem, itemData);
        return cell;
    }

    /// <summary>
    /// Unlike the other two, this one comes back without an Init call, so the caller has to supply
    /// what it draws.
    /// </summary>
    public static ItemSUI CreateItemS_UI(Transform parent) => Instantiate<ItemSUI>(Instance.itemS_Template, parent)!;

    public static GrabItem CreateGrabItemUI(Transform? parent, TouchItem touchItem)
    {
        var copy = Instantiate<GrabItem>(Instance.grabItemTemplate, parent)!;
        copy.Init(touchItem);
        return copy;
    }

    /// <summary>What an item icon is drawn from.</summary>
    public readonly record struct ItemInitInfo(Sprite? sprite, int itemID, string itemName, int itemType, int itemNum);
}
