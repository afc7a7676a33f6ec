/*
 * Runs the purchase dialog for one story, but does not buy it itself. Init fills the texts and
 * arms the buttons; OnBuy then either opens the shortage flow or confirms. Ok and Cancel both lead
 * to Close, which reports a confirmed story id to the caller once the dialog has closed, and then
 * destroys the dialog.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop;

namespace MIRLAK.SceneMainStory;

/// <summary>Sells one locked story for gems: the price against what the player holds, the shop when that is short, and the confirmation.</summary>
public class ModalStoryBuy : ModalBase
{
    [Bound] private Label? infoText;
    [Bound] private Label? costNumText;
    [Bound] private Label? costNameText;
    [Bound] private Modal.Button? cancelButton;
    [Bound] private Modal.Button? okButton;

    private int scenarioId;
    private Action<int>? onOk;
    private Action? onCancel;
    private bool isOk;

    /// <summary>
    /// Price and holdings are read anew at each use, so a purchase made in the shop counts at the
    /// next tap.
    /// </summary>
    private static int Price => ServerSettingManager.GetValue(ServerSettingType.ScenarioCostHc);

    private static int Holdings => ItemDataManager.TotalCountByItemType(ItemType.GemCard);

    public void Init(string title, int id, Action<int>? onOk, Action? onCancel)
    {
        (scenarioId, this.onOk, this.onCancel, isOk) = (id, onOk, onCancel, false);
        SetText(infoText, string.Format(LocalizeManager.Get("STORY_BUY_MODAL_INFO"), title));
        SetText(costNameText, LocalizeManager.Get("STORY_BUY_MODAL_NEEDPOINT"));
        CostText();
        ArmOk();
        cancelButton?.Init(LocalizeManager.Get("STORY_BUY_MODAL_NO"), Cancel, bOneShot: true);
        buttonBg?.Init("", Cancel, bOneShot: true);
        BackButtonManager.SetBackAction(Cancel);
        StartRoutine(Open());
    }

    /// <summary>Only the price shows, in the warning colour while the player holds less.</summary>
    public void CostText()
    {
        // Holding exactly the price is enough. The plain form groups digits, so 1200 shows as
        // 1,200 in an English culture, and zero still shows as 0.
        var price = Price;
        SetText(costNumText, Holdings < price
            ? string.Format(LocalizeManager.Get("COMMON_SHOP_PAY_WARNING_NUM"), price)
            : string.Format("{0:#,0}", price));
    }

    public void OnBuy()
    {
        if (Holdings < Price)
        {
            // Only the gap is asked for: with a price of 50 and 30 held, the shop is told 20.
            ShortageProc(Price - Holdings);
            return;
        }

        Ok();
    }

    public void Cancel()
    {
        BackButtonManager.DelBackAction(Cancel);
        StartRoutine(Close());
        onCancel?.Invoke();
    }

    public void Ok()
    {
        BackButtonManager.DelBackAction(Cancel);
        // Set before Close starts, because Close reads it to tell a confirmation from a cancel.
        isOk = true;
        StartRoutine(Close());
    }

    /// <summary>The shop's shortage flow; however it ends, the buy button works again, and a purchase shows the plain price.</summary>
    public void ShortageProc(int needNum) => StartRoutine(ShopShortageController.ShortageProc(
        needNum,
        (int)ItemType.GemCard,
        () =>
        {
            CostText();
            ArmOk();
        },
        ArmOk,
        ArmOk,
        true,
        null,
        false));

    public override IEnumerator Close()
    {
        // The caller's action waits for the closing to finish, and the object is destroyed last,
        // since this routine still needs its fields.
        yield return base.Close();
        if (isOk)
        {
            onOk?.Invoke(scenarioId);
        }

        Destroy(SceneObject);
    }

    /// <summary>
    /// The button is one-shot, so it has to be armed again after each shortage flow or it would
    /// stay dead.
    /// </summary>
    private void ArmOk() => okButton?.Init(LocalizeManager.Get("STORY_BUY_MODAL_YES"), OnBuy, bOneShot: true);
}
