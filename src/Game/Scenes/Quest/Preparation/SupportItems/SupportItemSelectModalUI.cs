/*
 * Offers items in a fixed set of rows and leaves closing to its owner: the onClose action given to
 * Initialize serves the back button, the background, the close buttons and the end of a choice.
 * Rows without an item are hidden. The shop button and a row with none left both open the purchase
 * modal, after which the counts are redrawn and the owner is told.
 */
using EngineUtil;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Offers the glow sticks that raise a team's power.</summary>
public sealed class SupportItemSelectModalUI : UIBase
{
    private const string InClip = "In";

    [Bound] private CyalumeUI[] rows = [];
    [Bound] private PushButton backgroundButton = null!;
    [Bound] private PushButton[] closeButtons = [];
    [Bound] private PushButton shopButton = null!;
    [Bound] private ClipPlayer openAnimation = null!;

    private Action? closeAction;
    private Action<MasterShop.List.Lineup?>? onItemPurchased;

    public bool IsPlayingAnimation => openAnimation != null && openAnimation.IsPlayingClip(InClip);

    /// <summary>
    /// Skips unbound entries, so it is null when the array is empty or holds nothing but nulls.
    /// </summary>
    public CyalumeUI? FirstItemUI => rows.FirstOrDefault(row => row != null);

    public void Initialize(int[] itemIdList, int selectedItemId, Action onClose, Action<int, bool> onSelectItem, Action<MasterShop.List.Lineup?>? onItemPurchased)
    {
        (closeAction, this.onItemPurchased) = (onClose, onItemPurchased);
        BackButtonManager.SetBackAction(onClose);
        SetButtonListener(backgroundButton, onClose);
        Array.ForEach(closeButtons, button => SetButtonListener(button, onClose));
        // Counts ids used, not array positions: with ids 601 and 602 and rows A, null, B, C, A
        // gets 601, B gets 602 and C is hidden.
        var index = 0;
        foreach (var row in rows.Where(row => row != null))
        {
            var isShown = index < itemIdList.Length;
            SetActive(row, isShown);
            if (!isShown)
            {
                continue;
            }

            var id = itemIdList[index++];
            if (Data.ItemDataManager.Get_NoUser(id).MasterData != null)
            {
                row.Initialize(id, id == selectedItemId, (item, selected) =>
                {
                    // The choice is reported before closing, so the owner has it when onClose
                    // runs.
                    onSelectItem(item, selected);
                    onClose();
                }, OpenPurchaseModal);
            }
        }

        SetButtonListener(shopButton, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OpenPurchaseModal();
        });
        openAnimation?.Play(InClip);
    }

    protected override void OnDisable()
    {
        // Null if the modal is disabled before Initialize has run, when no back action was
        // registered.
        if (closeAction != null)
        {
            BackButtonManager.DelItemBackAction(closeAction);
        }
    }

    private void OpenPurchaseModal() => SupportItemUI.OpenPurchaseModal(SupportItemUI.ItemIDAtPowerUpLv1, lineup =>
    {
        // Counts are redrawn before the owner's callback, and unbound rows are skipped.
        Array.ForEach(rows, row => row?.UpdateHaveNumUI());
        onItemPurchased?.Invoke(lineup);
    });
}
