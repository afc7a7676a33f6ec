/*
 * Clones a hidden template under a parent, shows it and fills it with an item and its count. Both
 * methods do nothing when the template is null or the clone lacks the expected component, so a
 * caller gets no picture and no error.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;

namespace SpecialExchange;

/// <summary>The pictures of what a lineup gives, shared by its row and its confirmation: a count shows only from two on.</summary>
internal static class ExchangeIcons
{
    private const int CountShownFrom = 2;

    public static void Fragment(SceneObject? template, Transform? parent, ItemDataManager.ItemData item, int count, Action? onOpen, Action? onClose)
    {
        if (template != null && BehaviourBase.Instantiate<CardPartsSUI>(template, parent) is { } fragment)
        {
            fragment.SceneObject.SetActive(true);
            // The two widgets take different values for no count: a count of 1 becomes -1 here but
            // 0 in Item, while 3 is passed on unchanged in both.
            fragment.Init(item.ItemId, getCount: count >= CountShownFrom ? count : -1);
            fragment.OnOpenViewCardPartsDetailAction = () => onOpen?.Invoke();
            fragment.OnCloseViewCardPartsDetailAction = () => onClose?.Invoke();
        }
    }

    public static void Item(SceneObject? template, Transform? parent, ItemDataManager.ItemData item, int count, Action? onOpen, Action? onClose)
    {
        if (template != null && BehaviourBase.Instantiate<ItemSUI>(template, parent) is { } icon)
        {
            icon.SceneObject.SetActive(true);
            icon.Init(item, count >= CountShownFrom ? count : 0);
            icon.OnOpenViewItemInfoAction = () => onOpen?.Invoke();
            icon.OnCloseViewItemInfoAction = () => onClose?.Invoke();
        }
    }
}
