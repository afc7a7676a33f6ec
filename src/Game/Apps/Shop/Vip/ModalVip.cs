/*
 * Wraps the subscription purchase page in a dialog that can be opened outside the shop. OnCreate
 * readies the canvas and buttons, but the page appears only when the opener calls Init. Closing by
 * button, background or back action just finishes the dialog, while the shop button also moves on
 * to the shop's subscription tab.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network;
using UI;

namespace MIRLAK.Shop.Vip;

/// <summary>The patrons' page in a dialog, which other apps open to tell of the subscription, with the way to the shop's patrons' tab.</summary>
public sealed class ModalVip : Modal.ModalBase
{
    [Bound] private Canvas? canvas;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private TextButton? buttonShop;
    [Bound] private TextButton? buttonOk;
    [Bound] private Transform? parentTrans;
    [Bound] private SceneObject? vipPurchaseTemplate;

    /// <summary>
    /// Null until Init has created a page, and again after the dialog is destroyed.
    /// </summary>
    private VipPurchaseViewController? controller;

    /// <summary>Set by the opener: runs as the player leaves for the shop.</summary>
    public Action? onShopAction;

    /// <summary>
    /// Handed to Finish on both ways out, so it must be set before the player closes the dialog.
    /// </summary>
    public Action? onDestroyedAction;

    public VipPurchaseViewController? Controller => controller;

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Ok;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas, false);
        canvas.SetCanvasCamera();
        buttonShop?.Init(LocalizeManager.Get("SHOP_TOP_TITLE"), OnClick_Shop, true);
        buttonOk?.Init(LocalizeManager.Get("SHOP_VIP_MODAL_CLOSE_BUTTON"), OnClick_Ok, true);
        SetEventTriggerOnClick(eventTrigger, OnClick_Ok);
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        controller = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Without a template, or if the page cannot be made, the dialog stays empty and Controller
    /// stays null.
    /// </summary>
    public void Init()
    {
        if (vipPurchaseTemplate != null && Instantiate<VipPurchaseView>(vipPurchaseTemplate, parentTrans) is { } page)
        {
            controller = new VipPurchaseViewController();
            controller.Init(page, canvas);
        }
    }

    public void OnClick_Shop()
    {
        // The opener's action runs first, before closing starts and the scene change is requested.
        onShopAction?.Invoke();
        SceneManager.StartRoutineByInstance(Finish(true, onDestroyedAction));
        SceneShop.SceneShop.PlayShopScene(ShopType.Vip, false);
    }

    public void OnClick_Ok() => SceneManager.StartRoutineByInstance(Finish(true, onDestroyedAction));

    public override IEnumerator _Finish() => PlayOut(animInOut);
}
