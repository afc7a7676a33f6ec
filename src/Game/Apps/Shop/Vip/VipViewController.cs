/*
 * Puts the patrons' page in the shop's tab when the cached shop list offers it. Init creates the
 * view and its controller; UpdateView starts Refresh, which may request the list anew before the
 * controller redraws. The controller stays null if no page was made, and a refresh then redraws
 * nothing.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Shop.Vip;

namespace MIRLAK.Shop;

/// <summary>The shop's tab of the patrons' page.</summary>
public sealed class VipViewController : UIBase
{
    [Bound] private Transform? parentTrans;
    [Bound] private SceneObject? vipPurchaseTemplate;
    [Bound] private Label? dummy;

    private VipPurchaseViewController? controller;

    public VipPurchaseViewController? Controller => controller;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(dummy, false);
    }

    public void Init()
    {
        if (ResponseCache.ShopGetList?.IsVip() != true || vipPurchaseTemplate == null)
        {
            return;
        }

        if (Instantiate<VipPurchaseView>(vipPurchaseTemplate, parentTrans) is { } page)
        {
            controller = new VipPurchaseViewController();
            // With no canvas given, the plan dialog keeps its own sorting order.
            controller.Init(page, null);
        }
    }

    public void UpdateView()
    {
        if (ResponseCache.ShopGetList?.IsVip() == true)
        {
            RoutineManager.StartRoutineByInstance(Refresh());
        }
    }

    private IEnumerator Refresh()
    {
        if (ResponseCache.ShopGetList?.IsVip() != true)
        {
            yield break;
        }

        // A player still counted as a patron after the expiry has passed needs a new shop list,
        // and the redraw waits for that request.
        if (UserManager.IsVipUser() && UserManager.TryGetVipExpiresDateTime(out var expiry) && expiry < GameTimer.Now)
        {
            yield return ApiManager.ShopGetList(null, true, true);
        }

        controller?.UpdateView();
    }
}
