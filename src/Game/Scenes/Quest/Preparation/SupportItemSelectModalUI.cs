/*
 * Fills its rows with the given items and passes the player's pick to the caller, then destroys
 * itself. A row whose item has run out opens the purchase modal instead, and the counts are
 * refreshed after buying.
 */
using EngineUtil;
using EngineUtil.Scene;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Offers the glow sticks that raise a team's power.</summary>
public sealed class SupportItemSelectModalUI : UIBase
{
    [Bound] private Canvas canvas = null!;
    [Bound] private CyalumeUI[] rows = [];
    [Bound] private PushButton[] closeButtons = [];

    public void Initialize(int[] itemIdList, int selectedItemId, Action<int, bool> onSelectItem)
    {
        SceneManager.RegisterCanvas(canvas);
        canvas.SetCanvasCamera();
        BackButtonManager.SetBackAction(Close);
        Array.ForEach(closeButtons, button => SetButtonListener(button, Close));
        // Zip stops at the shorter side: two ids fill two rows and leave a third untouched.
        foreach (var (row, itemId) in rows.Zip(itemIdList))
        {
            // Combined delegates run in order, so the choice is reported before the modal closes.
            row.Initialize(itemId, itemId == selectedItemId, onSelectItem + ((_, _) => Close()), OpenPurchase);
        }
    }

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(Close);

    private void Close() => Destroy(SceneObject);

    private void OpenPurchase() => SupportItemUI.OpenPurchase(_ => Array.ForEach(rows, row => row.UpdateHaveNumUI()));
}
