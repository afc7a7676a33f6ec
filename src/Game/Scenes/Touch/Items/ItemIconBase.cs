/*
 * Gives item views a common store for an item's data and, on a button, the means to show it.
 * Initialize fills the type, name and id and passes picture and count on to the bound parts. Press
 * handlers are kept in fields and registered through ListenOnly as one combined delegate. The
 * bound parts may be missing, in which case the setters have nothing to show.
 */
using MIRLAK.SceneTouch.UI.ItemMenu;

namespace MIRLAK.SceneTouch.Item;

/// <summary>What any item view knows of its item.</summary>
public class BaseItem : UIBase
{
    private int itemType;
    private string itemName = "";
    private int itemID;
    private int itemNum;

    public int ItemType { get => itemType; set => itemType = value; }

    public string ItemName { get => itemName; set => itemName = value; }

    public int ItemID { get => itemID; set => itemID = value; }

    public int ItemNum { get => itemNum; set => itemNum = value; }
}

/// <summary>An item's picture and count on a button that can be pressed and held.</summary>
public class ItemIconBase : BaseItem
{
    [Bound] private ButtonExtention? button;
    [Bound] private RectTransform? iconRectTransform;
    [Bound] private Image? iconImage;
    [Bound] private Label? numberText;

    private Action? pressAction;
    private Action? longPressAction;

    public ButtonExtention? Button => button;

    public RectTransform? IconRectTransform => iconRectTransform;

    public Sprite? IconSprite { set => iconImage?.Sprite = value; }

    public bool NumberTextEnable { set => numberText?.Enabled = value; }

    public bool IsDrawNumber { set => NumberTextEnable = value; }

    /// <summary>
    /// Groups thousands, and the closing 0 in the format keeps zero visible: 1234 gives 1,234 where
    /// the culture groups with commas, and 0 gives 0.
    /// </summary>
    public int ItemNumText { set => SetText(numberText, $"{value:#,0}"); }

    public Action? PressAction { set => ListenOnly(button?.Clicked, pressAction = value); }

    /// <summary>
    /// ListenOnly clears the signal, so the joined delegate is registered, not the new handler
    /// alone, which would drop the earlier ones.
    /// </summary>
    public Action? AddPressAction { set => ListenOnly(button?.Clicked, pressAction += value); }

    public Action? LongPressAction { set => ListenOnly(button?.onLongPress, longPressAction = value); }

    public Action? AddLongPressAction { set => ListenOnly(button?.onLongPress, longPressAction += value); }

    /// <summary>The count is shown, but kept by whoever owns the item.</summary>
    public virtual void Initialize(ItemUICreator.ItemInitInfo info)
    {
        IconSprite = info.sprite;
        ItemNumText = info.itemNum;
        (ItemType, ItemName, ItemID) = (info.itemType, info.itemName, info.itemID);
    }

    private static void ListenOnly(Signal? signal, Action? action)
    {
        // Listeners put on the signal elsewhere go too.
        signal?.RemoveAllListeners();
        signal?.AddListener(action);
    }
}
