/*
 * Presents a lineup with its title, item, price and gem split, and hands the player's choice to
 * one of three callbacks. Init looks the lineup up in the cached shop list, fills the labels,
 * binds the buttons and only then shows the dialog. Each button goes through Close, which runs its
 * callback and then gives Finished, while _Finish plays the closing animation. The back action
 * takes the same path as cancel.
 */
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Network;
using MIRLAK.Shop.UI;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Offers one gem pack: buy it, go to the shop, or give up.</summary>
public sealed class ModalShortage : ModalBase
{
    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? titleText;
    [Bound] private Label? messageText;
    [Bound] private PushButton? shopBtn;
    [Bound] private PushButton? cancelBtn;
    [Bound] private PushButton? okBtn;
    [Bound] private CostInfoUI? costInfoUI;
    [Bound] private Common.Item.ItemSUI? itemUI;
    [Bound] private GemPointInfoUI? gemPointInfo;
    [Bound] private SceneObject? modalShopGetTemplate;
    [Bound] private SceneObject? modalShopGetsetTemplate;
    [Bound] private SceneObject? modalAgeConfirmationTemplate;
    [Bound] private SceneObject? modalAgeErrorTemplate;

    private Action? onOk;
    private Action? onCancel;
    private Action? onShop;

    public Canvas? Canvas => canvas;

    public SceneObject? TemplateModalShopGet => modalShopGetTemplate;

    public SceneObject? TemplateModalShopGetSet => modalShopGetsetTemplate;

    public ModalAgeConfirmation? TemplateModalAgeConfirmation => modalAgeConfirmationTemplate?.GetComponent<ModalAgeConfirmation>();

    public ModalAgeError? TemplateModalAgeError => modalAgeErrorTemplate?.GetComponent<ModalAgeError>();

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Cancel;

    public void Init(MasterLineup? lineupMaster, Action? onOk, Action? onCancel, Action? onShop, bool isShopVisible)
    {
        var lineup = lineupMaster is null ? null : ResponseCache.ShopGetList?.GetLineup(lineupMaster.lineup_id, false);
        if (lineupMaster is not null)
        {
            // Title and item need the lineup from the shop list. When the cache has none they are
            // not written, but the message below still is, since it comes from the master data.
            if (lineup?.reward_item.Rows().FirstOrDefault() is { } first)
            {
                var title = ItemDataManager.Get(first.item_id)?.MasterData?.title ?? "";
                SetText(titleText, string.Format(LocalizeManager.Get("SHOP_MODAL_SHORTAGE_TITLE"), title));
                itemUI?.Init(first.item_id, lineup.GetRewardCount());
            }

            SetText(messageText, string.Format(LocalizeManager.Get("SHOP_MODAL_SHORTAGE_MESSAGE"), lineupMaster.lineup_title, 1));
            // A store product shows the store's price, looked up by product id; otherwise a
            // positive cost item id shows an amount of that item. When neither holds, the cost
            // display is left as it was.
            if (lineup?.IsProduct() == true)
            {
                costInfoUI?.InitByProduct(lineup.product_id);
            }
            else if (lineupMaster.cost_item_id > 0)
            {
                costInfoUI?.Init(lineupMaster.cost_item_id, lineupMaster.cost_count);
            }
        }

        SetActive(shopBtn, isShopVisible);
        if (gemPointInfo != null && lineup is not null)
        {
            gemPointInfo.Set(lineup);
        }

        // The handlers read the callback fields when pressed, not when bound, so the fields may be
        // assigned after these calls.
        Bind(okBtn, "SHOP_MODAL_SHORTAGE_OK_BTN", OnClick_Ok);
        Bind(cancelBtn, "SHOP_MODAL_SHORTAGE_CANCEL_BTN", OnClick_Cancel);
        Bind(shopBtn, "SHOP_MODAL_SHORTAGE_SHOP_BTN", OnClick_Shop);
        (this.onOk, this.onCancel, this.onShop) = (onOk, onCancel, onShop);
        // Shown last, so the player does not see the dialog half filled.
        SetActive(SceneObject, true);
    }

    public void OnClick_Ok() => Close(onOk);

    public void OnClick_Cancel() => Close(onCancel);

    public void OnClick_Shop() => Close(onShop);

    public override IEnumerator _Finish() => PlayOut(animInOut);

    protected override void OnDestroy()
    {
        // Once the fields are cleared the dialog no longer holds on to the caller's closures, and
        // a Close that came later would invoke no callback.
        base.OnDestroy();
        (onOk, onCancel, onShop) = (null, null, null);
    }

    private void Bind(PushButton? button, string key, Action onClick)
    {
        // The caption goes to the first label found among the button's children, so a button with
        // several labels depends on their order.
        SetText(button?.SceneObject.GetComponentInChildren<Label>(), LocalizeManager.Get(key));
        SetButtonListener(button, onClick, bOneShot: true);
    }

    private void Close(Action? callback)
    {
        // The callback runs before Finished is given, so whatever waits on Finished sees the
        // callback's effects already in place. A callback that throws keeps Finished from being
        // given.
        callback?.Invoke();
        Finished.Give();
    }
}
