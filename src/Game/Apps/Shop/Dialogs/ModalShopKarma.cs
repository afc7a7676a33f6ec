/*
 * Dresses a purchase confirmation with the first reward's item details and the lineup's sale
 * period, then places its canvas among the other layers. Init runs the base dialog's setup first
 * and adds its own parts on top. CanvasUI is a separate call whose routine raises the shared toast
 * order above this dialog. OnDestroy puts the saved toast order back.
 */
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using RoomDate;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>The trade confirmation dressed for a room-date present: the item's picture, name, text, count held and sale period.</summary>
public class ModalShopKarma : ModalBuy
{
    private const int ToastAbove = 1;

    [Bound] public RawImage? itemIcon;
    [Bound] public Label? textItemName;
    [Bound] public Label? textItemInfo;
    [Bound] public Label? textItemHave;
    [Bound] public SceneObject? limitObj;
    [Bound] public Label? limit01Text;
    [Bound] public Label? limit02Text;
    [Bound] public SceneObject? clockLimitObj;

    public int toastOrder;

    private bool hasToastOrder;

    public override void Init(MasterLineup? lineupMaster, Action<int>? onOk, Action? onCancel)
    {
        base.Init(lineupMaster, onOk, onCancel);
        if (lineupMaster?.reward_item is [var reward, ..])
        {
            ItemText.Show(reward.item_id, itemIcon, textItemName, textItemInfo, textItemHave);
        }

        if (limitObj != null)
        {
            var lineup = lineupMaster != null ? ResponseCache.ShopGetList?.GetLineup(lineupMaster.lineup_id, false) : null;
            var now = MIRLAK.App.GameTimer.Now;
            // A lineup that is not in the cached shop list counts as ended, and so does one whose
            // set close time has passed. A close time equal to now is not yet over and goes to the
            // running branch with zero time left.
            if (lineup == null || (ServerDate.IsSet(lineup.close) && lineup.Close < now))
            {
                ItemText.ShowEnded(limitObj, limit01Text, limit02Text, clockLimitObj);
            }
            else if (lineup.close is var close && !ServerDate.IsSet(close))
            {
                limitObj.SetActive(false);
            }
            else
            {
                ItemText.ShowRunning(lineup.Close - now, limitObj, limit01Text, limit02Text, clockLimitObj);
            }
        }

        changeItemObj?.SetActive(true);
    }

    /// <summary>One frame later: the canvas on its layer and order, and the toasts just above it.</summary>
    public void CanvasUI(int layer) => StartRoutine(PlaceCanvas(layer));

    protected override void OnDestroy()
    {
        // The flag is set only when PlaceCanvas has read the old order, so a dialog destroyed
        // before that frame leaves the shared order alone instead of writing the field's default
        // over it.
        if (hasToastOrder)
        {
            ToastCommonManager.CanvasSortingOrder = toastOrder;
        }

        base.OnDestroy();
    }

    private IEnumerator PlaceCanvas(int layer)
    {
        yield return null;
        if (Canvas is not { } own)
        {
            yield break;
        }

        if (layer != 0)
        {
            own.SortingOrder = layer;
        }

        if (EngineUtil.Scene.SceneManager.GetCurrentCamera((int)SceneObject.Layer) is { } camera)
        {
            own.Camera = camera;
        }

        (toastOrder, hasToastOrder) = (ToastCommonManager.CanvasSortingOrder, true);
        // The order is read back from the canvas, so it also works for layer 0, which keeps the
        // canvas's own order; a layer of 20 puts the toasts at 21.
        ToastCommonManager.CanvasSortingOrder = own.SortingOrder + ToastAbove;
    }
}
