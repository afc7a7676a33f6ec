/*
 * Fills the monthly course panel from a lineup and two flags given by the caller. InitByMonthly
 * resets the date and price parts, then shows only those that apply, so it can be called again
 * whenever the subscription changes. Clicks pass through the stored action, and the price row is
 * laid out again one frame after its texts change.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Shop.Vip;

/// <summary>The monthly course on the patrons' page: its price, and until when the player holds it.</summary>
public sealed class VipCourseUI : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private Label? textTitle;
    [Bound] private Label? textCancel;
    [Bound] private Label? textCourse;
    [Bound] private Label? textCurrencyUnit;
    [Bound] private Label? textPriceNum;
    [Bound] private Label? textPrice;
    [Bound] private SceneObject? updateObj;
    [Bound] private Label? textUpdate;
    [Bound] private Label? textUpdateDate;
    [Bound] private SceneObject? endObj;
    [Bound] private Label? textEnd;
    [Bound] private Label? textEndDate;
    [Bound] private Label? textWeek;
    [Bound] private SceneObject? animObj;
    [Bound] private SceneObject? onObj;
    [Bound] private SceneObject? offObj;
    [Bound] private Label? textOnBatch;
    [Bound] private SceneObject? disableFilterObj;
    [Bound] private Behaviour? priceHorizontalLayoutGroup;

    private Action? onClick;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(textWeek, false);
    }

    /// <summary>
    /// Replaces the click action alone and leaves the display as it is.
    /// </summary>
    public void Init(Action? onClick) => this.onClick = onClick;

    public void InitByMonthly(ShopDataManager.LineupData? lineupData, bool bInUse, bool bIsPurchase, Action? onClick)
    {
        this.onClick = onClick;
        SetText(textTitle, LocalizeManager.Get("SHOP_VIP_MONTHLYCOURSE_TITLE"));
        SetText(textCancel, LocalizeManager.Get("SHOP_VIP_MONTHLYCOUSE_CANCEL"));
        SetText(textCourse, LocalizeManager.Get("SHOP_VIP_COURSE"));
        SetActive(textCourse, VipPrice.IsJapanese);
        // Both date groups are hidden first; otherwise a panel refreshed after a cancellation
        // could show the renewal and the end date together.
        SetActive(updateObj, false);
        SetActive(textUpdate, false);
        SetActive(textUpdateDate, false);
        SetActive(endObj, false);
        SetActive(textEnd, false);
        SetActive(textEndDate, false);
        // A date needs a lineup, a subscribed player, an ongoing course and an expiry that can be
        // formatted; if one is lacking, both groups stay hidden.
        if (lineupData is not null && UserManager.IsVipUser() && lineupData.Data.is_ongoing == 1
            && VipPrice.TryFormatExpiry("SHOP_VIP_MONTHLYCOURSE_DATE", out var date))
        {
            // The same date is used either way: a cancelled subscription shows it as the end, a
            // running one as the renewal.
            var cancelled = UserManager.IsSubscriptionStateCancel();
            SetText(cancelled ? textEnd : textUpdate, LocalizeManager.Get(cancelled ? "SHOP_VIP_MONTHLYCOURSE_END" : "SHOP_VIP_MONTHLYCOURSE_UPDATE"));
            SetText(cancelled ? textEndDate : textUpdateDate, date);
            SetActive(cancelled ? endObj : updateObj, true);
            SetActive(cancelled ? textEnd : textUpdate, true);
            SetActive(cancelled ? textEndDate : textUpdateDate, true);
        }

        SetText(textCurrencyUnit, "");
        SetText(textPriceNum, "");
        SetText(textPrice, "");
        var (sign, amount) = VipPrice.Of(lineupData);
        // With neither sign nor amount, the three price texts stay blank, so no billing period
        // stands without a price.
        if (sign != "" || amount != "")
        {
            SetText(textCurrencyUnit, sign);
            SetText(textPriceNum, amount);
            SetText(textPrice, LocalizeManager.Get("SHOP_VIP_FREETRIAL_BILLED_MONTHLY2"));
            SceneManager.StartRoutineByInstance(Relayout());
        }

        SetText(textOnBatch, LocalizeManager.Get("SHOP_VIP_MONTHLYCOURSE_BATCH"));
        // A course that cannot be bought gets no listener and is covered by the filter.
        SetButtonListener(button, bIsPurchase ? OnClick : null, true);
        SetActive(disableFilterObj, !bIsPurchase);
        SetActive(onObj, bInUse);
        SetActive(offObj, !bInUse);
        // The animation plays only for a course that can be bought and is not in use; being in use
        // switches on onObj instead of offObj, whether or not it can be bought.
        SetActive(animObj, bIsPurchase && !bInUse);
    }

    public void OnClick() => onClick?.Invoke();

    /// <summary>
    /// Waits a frame, then toggles the layout group so that it fits the new text widths.
    /// </summary>
    private IEnumerator Relayout()
    {
        yield return null;
        if (priceHorizontalLayoutGroup != null)
        {
            priceHorizontalLayoutGroup.Enabled = false;
            priceHorizontalLayoutGroup.Enabled = true;
        }
    }
}
