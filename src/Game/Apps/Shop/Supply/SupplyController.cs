/*
 * Drives the sale of one kind of supply for gems, with the item, rate, texts and request given by
 * the subclass. Run opens the count dialog, waits for a count and sends the request, or ends and
 * leaves a lack of gems to ShortageProc. ShortageProc then either starts Run again on the same
 * dialog or closes it through ToShopSceneProc. The dialog and the finish action live in fields
 * because they must outlast a single routine. Ending a supply means invoking option.OnFinish,
 * which restores the header counters and the notice toasts.
 */
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Shop;

/// <summary>Sells stamina or coins for gems through the count dialog, and hands a lack of gems to the gem shop.</summary>
public abstract class SupplyController : BehaviourBase
{
    [Bound] private SceneObject? commonBuyTemplate;

    /// <summary>
    /// Holds the finish action between routines, so that ShortageProc and ToShopSceneProc can pass
    /// on or end a supply that Run has already left.
    /// </summary>
    private readonly Option option = new();
    /// <summary>
    /// Not null while a supply is under way, a gem shortage included; Run uses this to tell a
    /// resumed supply from a new one.
    /// </summary>
    private ModalCommonBuy? commonModalBuy;
    private bool cacheEnableNoticeToast;

    protected abstract ItemType Bought { get; }

    protected abstract ServerSettingType Rate { get; }

    /// <summary>The cap of the counts shown, and the most the dialog lets the player reach.</summary>
    protected abstract int VisibleMax { get; }

    /// <summary>The keys of the dialog's title, message and label, and of the toast after a purchase.</summary>
    protected abstract (string Title, string Message, string Buy, string Got) Texts { get; }

    protected abstract ItemDataManager.ItemData? BoughtItem { get; }

    /// <summary>
    /// The quantity is the number of units paid for, not the amount received. The callback has to
    /// deliver the answer, or the supply ends without a toast.
    /// </summary>
    protected abstract IEnumerator Request(int quantity, ShopSupplyResultCallback callback);

    /// <summary>What the player holds after buying <paramref name="payCount"/> units.</summary>
    protected virtual int AfterCount(int owned, int rate, int payCount) => owned + (payCount * rate);

    /// <summary>
    /// Optional hook, run before the gem shop is offered.
    /// </summary>
    protected virtual void BeforeShortage()
    {
    }

    protected virtual void BeforeRequest()
    {
    }

    /// <summary>
    /// Has to start Run again with the given count; it is left to the subclass because each has its
    /// own Supply signature.
    /// </summary>
    protected abstract IEnumerator Restart(Action? onFinish, int payCount);

    protected IEnumerator Run(Action? onFinish, int defaultPayCount, bool eventTop)
    {
        AP.IsAutoUpdate = Billing.IsAutoUpdate = Virtual.IsAutoUpdate = false;
        // A supply taken up again after a lack of gems keeps the permission saved at its start, which it has switched off since.
        if (commonModalBuy == null)
        {
            cacheEnableNoticeToast = NoticeWidManager.EnableNoticeToast;
        }

        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        // Set before the first possible exit, since each one ends through this action. On a
        // restart onFinish is the previous run's action, so the two nest and the caller's own
        // callback still runs.
        option.Set(() =>
        {
            AP.IsAutoUpdate = Billing.IsAutoUpdate = Virtual.IsAutoUpdate = true;
            NoticeWidManager.SetEnableNoticeToastImmediate(cacheEnableNoticeToast, eventTop);
            onFinish?.Invoke();
        });

        if (!ShopDataManager.HasShops)
        {
            yield return ApiManager.ShopGetList(
                api =>
                {
                    if (api.Status == Status.Success && api.Response != null)
                    {
                        ShopDataManager.Set(api.response_data.shop);
                    }
                }, true, true);
        }

        var rate = ServerSettingManager.GetValue(Rate);
        var owned = ItemDataManager.TotalCountByItemType(Bought);
        // With 250 held and a rate of 100, paying 3 shows 550 as the coming count.
        var after = AfterCount(owned, rate, defaultPayCount);
        if (commonModalBuy == null)
        {
            commonModalBuy = commonBuyTemplate != null ? Instantiate<ModalCommonBuy>(commonBuyTemplate) : null;
            if (commonModalBuy == null)
            {
                // Without a dialog nothing can be sold, but the counters and toasts switched off
                // above still have to come back.
                option.OnFinish?.Invoke();
                yield break;
            }

            Fill(commonModalBuy, rate, owned, after, defaultPayCount);
        }

        var (isOk, isCancel, payCount) = (false, false, 0);
        // Runs for a resumed dialog as well, since its callbacks must set the flags of this run;
        // Fill is only for a new one.
        commonModalBuy.Init(rate, owned, VisibleMax, count => (payCount, isOk) = (count, true), () => isCancel = true, () => { }, defaultPayCount);
        yield return new WaitUntil(() => isOk || isCancel, commonModalBuy);
        if (isCancel)
        {
            yield return commonModalBuy.Finish(true, null);
            // Cleared so that the next supply makes a new dialog and saves the toast permission
            // afresh.
            commonModalBuy = null;
            option.OnFinish?.Invoke();
            yield break;
        }

        // One unit costs one gem, so the two counts compare directly: 3 held against a count of 5
        // leaves a shortage of 2.
        var held = ItemDataManager.TotalCountByItemType(ItemType.GemCard);
        if (held < payCount)
        {
            SePlayer.PlaySE(SeId.Select);
            // The dialog stays open and this run ends; the shortage flow starts a new one if the
            // player returns. It runs across scenes because the gem shop may change the scene.
            SceneManager.StartRoutineAcrossScenes(ShortageProc(payCount - held, commonModalBuy != null ? commonModalBuy.PayCount : 1));
            yield break;
        }

        SePlayer.PlaySE(SeId.DecideBuy);
        BeforeRequest();
        ShopSupply? answer = null;
        yield return Request(payCount, api => answer = api);
        if (commonModalBuy != null)
        {
            yield return commonModalBuy.Finish(true, () => commonModalBuy = null);
        }

        // After a failed request the holdings stay as they were and no toast appears, but the
        // finish action below still runs.
        if (answer is { Status: Status.Success, Response: not null })
        {
            ItemDataManager.Set(answer.response_data.item);
            // The toast names the amount received, not the price: a rate of 100 and a count of 5
            // give 500.
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get(Texts.Got), rate * payCount));
        }

        option.OnFinish?.Invoke();
    }

    public IEnumerator ShortageProc(int shortageCount, int payCount)
    {
        BeforeShortage();
        var (isOk, isCancel, isShop) = (false, false, false);
        yield return ShopShortageController.ShortageProc(
            shortageCount, (int)ItemType.GemCard, () => isOk = true, () => isCancel = true, () => isShop = true, true, null, false);
        // Bought or not, the player returns to the count dialog, where the gems held are compared
        // anew after the next choice.
        if (isOk || isCancel)
        {
            SceneManager.StartRoutineAcrossScenes(Restart(option.OnFinish, payCount));
        }
        else if (isShop)
        {
            PlayShopScene();
        }
        else
        {
            // The gem shop could not open at all: settle the count dialog rather than leave it without a way out.
            SceneManager.StartRoutineAcrossScenes(Restart(option.OnFinish, payCount));
        }
    }

    public void PlayShopScene() => SceneManager.StartRoutineAcrossScenes(ToShopSceneProc());

    public IEnumerator ToShopSceneProc()
    {
        // In the shop scene its own handler leads to the gems. From elsewhere, the shortage flow
        // itself opens the shop scene after its onShop callback.
        if (SceneManager.CurrentSceneId == SceneId.SceneShop)
        {
            SceneShop.SceneShop.OnBillingByShopScene?.Invoke();
        }

        // The supply is given up here, so the dialog is closed before the finish action hands
        // control back.
        if (commonModalBuy != null)
        {
            yield return commonModalBuy.Finish(true, null);
            commonModalBuy = null;
        }

        option.OnFinish?.Invoke();
    }

    /// <summary>
    /// Sets the texts and icons that stay the same while the dialog lives, together with the first
    /// before and after counts.
    /// </summary>
    private void Fill(ModalCommonBuy dialog, int rate, int owned, int after, int defaultPayCount)
    {
        var amount = LocalizeManager.Get("COMMON_SHOP_BUY_NUM");
        UIBase.SetText(dialog.titleText, LocalizeManager.Get(Texts.Title));
        UIBase.SetText(dialog.messageText, string.Format(LocalizeManager.Get(Texts.Message), defaultPayCount, rate));
        UIBase.SetText(dialog.buyText, LocalizeManager.Get(Texts.Buy));
        UIBase.SetText(dialog.payText, LocalizeManager.Get("COMMON_SHOP_PAY_TEXT"));
        // Both counts are capped for display only: under a cap of 9999, a holding of 10200 reads
        // 9999.
        UIBase.SetText(dialog.textBuyWealthBefore, string.Format(amount, Math.Min(owned, VisibleMax)));
        dialog.SetAfterText(string.Format(amount, Math.Min(after, VisibleMax)));
        if (dialog.imageIconBuy != null)
        {
            GeneralImageManager.Load(BoughtItem?.MasterData?.ItemHeaderIconPath, dialog.imageIconBuy, GeneralImageManager.LoadType.LoadOrDownload, null);
        }

        // Shows the marker of the item being sold and hides the other; the gem side is always
        // shown, as gems are the price.
        SetActive(dialog.apObj, Bought == ItemType.Ap);
        SetActive(dialog.virtualObj, Bought == ItemType.Virtual);
        SetActive(dialog.billingObj, true);
    }

    /// <summary>The action that ends the current supply.</summary>
    public sealed class Option
    {
        public Action? OnFinish { get; set; }

        public void Set(Action? onFinish) => OnFinish = onFinish;
    }
}
