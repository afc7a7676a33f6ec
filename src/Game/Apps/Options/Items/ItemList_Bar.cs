/*
 * Displays one item and opens its dialog when pressed, as a row that is reused for many items. The
 * list sets m_ItemData and then calls Init; ResetData empties the row before it goes back to the
 * pool. The tree flag given to Init decides whether a press shows how to get the item or its plain
 * details.
 */
using System.Globalization;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Modal;

namespace MIRLAK.Option.System;

/// <summary>One row of the owned items: the item's icon, its name and how many are held.</summary>
public sealed class ItemList_Bar : UIBase
{
    [Bound] private PushButton m_Button = null!;
    [Bound] private Label m_ItemName = null!;
    [Bound] private Label? m_TextHave;
    [Bound] private Label m_TextHaveNum = null!;
    [Bound] private ItemSUI m_ItemS = null!;

    /// <summary>
    /// Zero means not measured yet, so a button that still has no size is measured again at the
    /// next read.
    /// </summary>
    private Vector2 _itemSize;

    public ItemDataManager.ItemData? m_ItemData { get; set; }

    /// <summary>Measured once, from the row's button.</summary>
    public Vector2 ItemSize => _itemSize == Vector2.Zero ? _itemSize = new Vector2(m_Button.RectTransform.Rect.Width, m_Button.RectTransform.Rect.Height) : _itemSize;

    public void Init(bool isTreeItem, Action? onClose)
    {
        // The item must be assigned before Init; without one the row keeps its present state.
        if (m_ItemData is not { } item)
        {
            return;
        }

        SetButtonListener(m_Button, () => StartRoutine(isTreeItem ? ViewItemHowToGetInfo(onClose) : ViewItemInfo()));
        m_ItemS.IsEnableViewItemInfo = false;
        m_ItemS.Init(item, -1, -1, -1, false, false, null, -1, "", bReuse: true);
        SetText(m_ItemName, item.MasterData?.title ?? "");
        SetText(m_TextHaveNum, item.Data.TotalCount.ToString("N0", CultureInfo.CurrentCulture));
        m_Button.Interactable = true;
        SetActive(m_TextHave, true);
        SetActive(m_ItemS, true);
    }

    public void ResetData()
    {
        // Init reverses each of these steps when the row is used again.
        m_ItemData = null;
        m_Button.Interactable = false;
        SetActive(m_ItemS, false);
        SetText(m_ItemName, "");
        SetText(m_TextHaveNum, "");
    }

    private IEnumerator ViewItemInfo()
    {
        var dialog = ModalManager.OpenItemDetail(m_ItemData!, 0, null);
        yield return new WaitWhile(() => dialog != null);
    }

    private IEnumerator ViewItemHowToGetInfo(Action? onClose)
    {
        yield return ModalManager.OpenHowToGetItem(m_ItemData!, () => onClose?.Invoke(), 0);
        // The routine stays alive until no dialog of this kind is open.
        yield return new WaitWhile(() => ModalManager.IsOpen<Option.Modal.ModalHowToGetItem>());
    }
}
