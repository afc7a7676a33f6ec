using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Shop.Vip;

/// <summary>A plan of the plan dialog: its price, a week's share of it, and until when it runs.</summary>
public sealed class VipPlanUI : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private Label? textTitle;
    [Bound] private Label? textCourse;
    [Bound] private Label? textPrice;
    [Bound] private Label? textUpdate;
    [Bound] private Label? textWeek;
    [Bound] private SceneObject? animObj;
    [Bound] private SceneObject? onObj;
    [Bound] private Label? textBatch;

    private Action? onClick;

    public Label? TextBatch => textBatch;

    public void Init(Action? onClick) => this.onClick = onClick;

    public void InitByMonthly(ShopDataManager.LineupData? lineupData, bool bInUse, Action? onClick) =>
        Fill(lineupData, bInUse, onClick, "SHOP_VIP_MONTHLYCOURSE_TITLE", "SHOP_VIP_MONTHLYCOURSE_UPDATE", withWeek: true);

    public void InitByWeekly(ShopDataManager.LineupData? lineupData, bool bInUse, Action? onClick) =>
        Fill(lineupData, bInUse, onClick, "SHOP_VIP_WEEKLYCOURSE_TITLE", "SHOP_VIP_WEEKLYCOURSE_UPDATE", withWeek: false);

    public void OnClick()
    {
        onClick?.Invoke();
        SetButtonListener(button, OnClick, true);
    }

    /// <summary>
    /// The renewal line of a plan. Its text is the course's caption, which leaves the date to a label of its own; a plan has no such
    /// label, so the date follows the caption, written as the course writes it.
    /// </summary>
    private static string WithDate(string key, string formatted) =>
        LocalizeManager.Get(key).Contains("{0}") || !VipPrice.TryFormatExpiry("SHOP_VIP_MONTHLYCOURSE_DATE", out var date)
            ? formatted
            : $"{formatted} {date}";

    private void Fill(ShopDataManager.LineupData? lineupData, bool bInUse, Action? onClick, string titleKey, string updateKey, bool withWeek)
    {
        this.onClick = onClick;
        SetText(textTitle, LocalizeManager.Get(titleKey));
        SetText(textCourse, LocalizeManager.Get("SHOP_VIP_COURSE"));
        SetActive(textCourse, VipPrice.IsJapanese);
        SetActive(textUpdate, false);
        if (lineupData is not null && UserManager.IsVipUser() && lineupData.Data.is_ongoing == 1
            && UserManager.TryGetVipExpiresDateTime(out var expiry) && expiry > GameTimer.Now
            && VipPrice.TryFormatExpiry(updateKey, out var update))
        {
            SetText(textUpdate, WithDate(updateKey, update));
            SetActive(textUpdate, true);
        }

        var (sign, amount) = VipPrice.Of(lineupData);
        SetText(textPrice, sign + amount);
        if (withWeek)
        {
            var week = VipPrice.WeekAmount(lineupData);
            SetText(textWeek, string.Format(LocalizeManager.Get("SHOP_VIP_MONTHLYCOURSE_WEEKPRICE"), week == "" ? "" : sign + week));
        }

        SetButtonListener(button, bInUse ? null : OnClick, true);
        SetActive(onObj, bInUse);
        SetActive(animObj, !bInUse);
    }
}
