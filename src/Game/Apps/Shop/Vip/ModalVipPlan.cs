/*
 * Offers the monthly plan and runs its purchase. Init hands the plan view its lineup and a click
 * action; a click starts SubscriptionPurchase, which waits for ShopSubscriptionBuyController,
 * tells the opener through onUpdate and closes the dialog. The header's billing currency is shown
 * from Start until closing begins.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using UI;

namespace MIRLAK.Shop.Vip;

/// <summary>The choice of plan, which buys the subscription.</summary>
public sealed class ModalVipPlan : Modal.ModalBase
{
    [Bound] private Canvas? canvas;
    [Bound] private HeaderCommon? header;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private TextButton? buttonClose;
    [Bound] private Label? textMessage;
    [Bound] private Label? textMessageWarning;
    [Bound] private VipPlanUI? weekPlanUI;
    [Bound] private VipPlanUI? monthPlanUI;

    private Action? onUpdate;

    public Canvas? Canvas => canvas;

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Cancel;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas, false);
        canvas.SetCanvasCamera();
        SetText(textMessage, LocalizeManager.Get("SHOP_VIP_MODAL_PLAN_MESSAGE"));
        SetText(textMessageWarning, LocalizeManager.Get("SHOP_VIP_MODAL_PLAN_WARNING"));
        buttonClose?.Init(LocalizeManager.Get("SHOP_VIP_MODAL_PLAN_CLOSE_BUTTON"), OnClick_Cancel, true);
        // Only the monthly plan is filled in by Init, so the weekly one is hidden.
        SetActive(weekPlanUI, false);
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        onUpdate = null;
        base.OnDestroy();
    }

    protected override IEnumerator Start()
    {
        header?.SetCurrencyVisible(CurrencyType.Billing, true);
        yield return base.Start();
    }

    public void Init(ShopDataManager.LineupData? monthly, Action? onUpdate)
    {
        this.onUpdate = onUpdate;
        if (monthPlanUI != null)
        {
            // Without a monthly lineup the id becomes -1, which SubscriptionPurchase turns away,
            // so a click then buys nothing and leaves the dialog open.
            var lineupId = monthly?.LineupId ?? -1;
            monthPlanUI.InitByMonthly(monthly, monthly?.Data.is_ongoing == 1, () => OnClick_Plan(lineupId));
        }
    }

    public void OnClick_Plan(int lineupId) => SceneManager.StartRoutineByInstance(SubscriptionPurchase(lineupId));

    public IEnumerator SubscriptionPurchase(int lineupId)
    {
        if (lineupId <= 0)
        {
            yield break;
        }

        yield return ShopSubscriptionBuyController.Buy(lineupId, null);
        // Reached however the purchase ended, because Buy's routine does not report its result;
        // the opener must look up the new state itself.
        onUpdate?.Invoke();
        SceneManager.StartRoutineByInstance(Finish(true, null));
    }

    public void OnClick_Cancel() => SceneManager.StartRoutineByInstance(Finish(true, null));

    public override IEnumerator _Finish()
    {
        // Runs as soon as closing is requested, before the closing animation plays.
        header?.SetCurrencyVisible(CurrencyType.Billing, false);
        return PlayOut(animInOut);
    }
}
