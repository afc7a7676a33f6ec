/*
 * Draws the free trial's offer from the lineup and flags its caller hands over. InitByFreeTrial
 * writes the texts, picks at most one of the two date lines, and sets the button and the on and
 * off marks; it can be run again to redraw the panel. The button reaches the caller's handler
 * through OnClick and the stored field.
 */
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Shop.Vip;

/// <summary>The free trial's offer on the patrons' page.</summary>
public sealed class VipFreeTrialUI : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private Label? textTitle;
    [Bound] private Label? textCancel;
    [Bound] private Label? textEndInfo;
    [Bound] private SceneObject? offObj;
    [Bound] private Label? textOff;
    [Bound] private SceneObject? animObj;
    [Bound] private SceneObject? onObj;
    [Bound] private Label? textOn;
    [Bound] private Label? textUpdate;
    [Bound] private Label? textEnd;
    [Bound] private Label? textFirstTime1;
    [Bound] private SceneObject? disabledFilterObj;
    [Bound] private Label? textTrial01;
    [Bound] private Label? textTrial02;
    [Bound] private Label? textFirstTime2;

    private Action? onClick;

    public SceneObject? AnimObj => animObj;

    public void InitByFreeTrial(ShopDataManager.LineupData? lineupData, bool bInFreeTrial, bool bInUseMonthly, bool bIsPurchase, Action? onClick)
    {
        SetText(textTitle, LocalizeManager.Get("SHOP_VIP_FREETRIAL_TITLE"));
        SetText(textCancel, LocalizeManager.Get("SHOP_VIP_ENABLE_CANCEL_ANDROID"));
        // Both date lines are hidden first, so a redraw cannot leave one over from an earlier
        // state.
        SetActive(textEnd, false);
        SetActive(textUpdate, false);
        // The date itself is dropped here because TryFormatExpiry reads it again; this test is why
        // its result can be ignored below.
        if (UserManager.IsVipUser() && bInUseMonthly && UserManager.TryGetVipExpiresDateTime(out _))
        {
            if (UserManager.IsSubscriptionStateCancel())
            {
                VipPrice.TryFormatExpiry("SHOP_VIP_FREETRIAL_END", out var end);
                SetText(textEnd, end);
                SetActive(textEnd, true);
            }
            else
            {
                // The monthly caption comes after year, month and day, so the text refers to it as
                // {3}.
                VipPrice.TryFormatExpiry("SHOP_VIP_FREETRIAL_UPDATE", out var update, LocalizeManager.Get("SHOP_VIP_FREETRIAL_UPDATE_MONTHLY"));
                SetText(textUpdate, update);
                SetActive(textUpdate, true);
            }
        }
        else
        {
            SetText(textEnd, "");
            SetText(textUpdate, "");
        }

        // Without a lineup or store product both parts are empty, and the texts below are written
        // with an empty price.
        var (sign, amount) = VipPrice.Of(lineupData);
        var price = sign + amount;
        SetText(textEndInfo, string.Format(LocalizeManager.Get("SHOP_VIP_FREETRIAL_END_INFO"), price));
        SetText(textTrial01, string.Format(LocalizeManager.Get("SHOP_VIP_FREETRIAL_BILLED_MONTHLY"), price));
        SetText(textTrial02, LocalizeManager.Get("SHOP_VIP_FREETRIAL_CANCELANYTIME_MONTHLY"));
        SetButtonListener(button, bIsPurchase ? OnClick : null, true);
        SetActive(disabledFilterObj, !bIsPurchase);
        SetText(textFirstTime1, LocalizeManager.Get("SHOP_VIP_FREETRIAL_BATCH"));
        SetText(textFirstTime2, LocalizeManager.Get("SHOP_VIP_FREETRIAL_BATCH"));
        SetText(textOff, LocalizeManager.Get("SHOP_VIP_FREETRIAL_NON_USE"));
        SetText(textOn, LocalizeManager.Get("SHOP_VIP_FREETRIAL_IN_USE"));
        SetActive(offObj, !bInFreeTrial);
        SetActive(onObj, bInFreeTrial);
        this.onClick = onClick;
    }

    public void OnClick() => onClick?.Invoke();
}
