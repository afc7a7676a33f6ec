/*
 * Shows one selectable item with its icon, name and count, and reports taps through the callbacks
 * given to Initialize. ShowItem is static so that other views can draw the same icon and count
 * without an instance.
 */
using EngineUtil;
using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A glow stick to choose. Choosing the chosen one puts it back.</summary>
public sealed class CyalumeUI : UIBase
{
    [Bound] private PushButton iconButton = null!;
    [Bound] private RawImage iconImage = null!;
    [Bound] private Label nameText = null!;
    [Bound] private Label haveNumText = null!;
    [Bound] private SceneObject nowSelect = null!;

    /// <summary>The one in use is not counted among those left.</summary>
    public static void ShowItem(int itemId, bool isInUse, RawImage icon, Label count)
    {
        // With 3 owned and one in use it shows 2; with none owned the floor keeps it at 0, not -1.
        count.Text = $"{Math.Max(0, ItemDataManager.TotalCountByItemId(itemId) - (isInUse ? 1 : 0)):#,0}";
        if (ItemDataManager.Get_NoUser(itemId).MasterData is { } item)
        {
            GeneralImageManager.Load(item.ItemIconPath, picture => SetTexture(icon, picture));
        }
    }

    public void Initialize(int itemId, bool selected, Action<int, bool> onSelectItem, Action onEmpty)
    {
        ShowItem(itemId, selected, iconImage, haveNumText);
        SetText(nameText, ItemDataManager.Get_NoUser(itemId).MasterData?.title);
        SetActive(nowSelect, selected);
        // A selected item stays tappable even at a count of 0, so it can be put back; onEmpty is
        // for unselected ones with none left.
        SetButtonListener(iconButton, selected || ItemDataManager.TotalCountByItemId(itemId) > 0 ? () => onSelectItem(itemId, !selected) : onEmpty);
    }
}
