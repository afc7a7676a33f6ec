/*
 * Joins the box selector to the draw counter. Init wires the selector and shows the first box's
 * counts; each later choice updates the counts and is then passed on through OnSelectBox.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneBoxGacha.Modal.Detail;

namespace MIRLAK.SceneQuest.UI.Event.BoxGacha;

/// <summary>The strip under the box-gacha tab: the box selector, and the drawn and total draws of the chosen box.</summary>
public class BoxGachaBottom : UIBase
{
    [Bound] private Label? textCaption;
    [Bound] private Label? textNum;
    [Bound] private BoxSelect? boxSelect;

    public Action<int>? OnSelectBox { get; set; }

    public void Init(MIRLAK.Network.Response.BoxGacha.List data, int boxId)
    {
        if (boxSelect != null)
        {
            // Set before the selector's Init, so a choice raised there is already handled.
            // OnSelectBox is read at each choice, so the owner may assign it after Init.
            boxSelect.OnSelect = id =>
            {
                SetExecution(data, id);
                OnSelectBox?.Invoke(id);
            };
            boxSelect.Init(data, boxId);
        }

        SetExecution(data, boxId);
    }

    public void SetExecution(MIRLAK.Network.Response.BoxGacha.List? data, int boxId)
    {
        // Without data the text shows 0 of 0.
        var (drawn, total) = (0, 0);
        data?.GetBoxExecutionCount(boxId, out drawn, out total);
        SetText(textNum, string.Format(LocalizeManager.Get("REWARD_CONFIRM_MODAL_BOXGACHA_EXECUTION_NUM"), drawn, total));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textCaption, LocalizeManager.Get("REWARD_CONFIRM_MODAL_BOXGACHA_EXECUTION_TITLE"));
    }
}
