using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common.Header;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Network;
using MIRLAK.Shop.Modal;
using MIRLAK.Util.Purchasing;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;
using ShopDialog = MIRLAK.Shop.Modal.ModalBase;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Shop;

/// <summary>Buys a lineup with money: the age questions, the spending limit, the store's own sheet, the report and the result.</summary>
public sealed class ShopBuyController : Singleton<ShopBuyController>
{
    /// <summary>The bracket that is never asked again at the start of a month.</summary>
    public const int AgeIdNeverAsked = 3;

    private const string MonthFormat = "yyyyMM";

    // --- Checks ---

    public static void ShopMonthFirstCheck(Action? endAct, Action? cancelAct = null) =>
        SceneManager.StartRoutineByInstance(ShopMonthFirstCheckProc(endAct, cancelAct, null));

    public static IEnumerator ShopMonthFirstCheckProc(Action? endAct, Action? cancelAct, ModalAgeConfirmation? template)
    {
        if (!IsYenMode())
        {
            endAct?.Invoke();
            yield break;
        }

        var shop = ResponseCache.ShopGetList?.shop;
        if (shop is null || shop.age_id == AgeIdNeverAsked || IsConfirmedThisMonth(shop.age_update, GameTimer.Now))
        {
            endAct?.Invoke();
            yield break;
        }

        shop.pay_sum = 0;
        var closed = false;
        var dialog = template != null ? BehaviourBase.Instantiate<ModalAgeConfirmation>(template.SceneObject, null) : Manager.GetModalAgeConfirmation(null);
        if (dialog is null)
        {
            cancelAct?.Invoke();
            yield break;
        }

        dialog.Init(() => { closed = true; endAct?.Invoke(); }, () => { closed = true; cancelAct?.Invoke(); });
        yield return new WaitUntil(() => closed, dialog);
    }

    /// <summary>
    /// A store product tapped in one of the shop's lists: the month's first age question, the age check, then the purchase of the set or
    /// of the single product with the shop's own result dialog. A check that is not passed ends it there.
    /// </summary>
    public static void BuyListed(Network.Response.Shop.List.Lineup lineup, MasterLineup master, Action? onFinish) =>
        ShopMonthFirstCheck(() => ShopAgeCheck(lineup.product_id, isAllowed =>
        {
            if (!isAllowed)
            {
                return;
            }

            if (lineup.IsSet())
            {
                BuySet(Manager.GetModalGetSet(null), master, onFinish, null);
            }
            else
            {
                Buy(Manager.GetModalGet(null), master, onFinish, null);
            }
        }));

    /// <summary>The notice that a lineup's sale has ended; its button reloads the list, and so does the background when asked.</summary>
    public static void OpenLimitOver(Action onOk, Action? onBackground, bool isAutoFinish)
    {
        var dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("SHOP_MODAL_LIMITOVER_MESSAGE"), LocalizeManager.Get("SHOP_MODAL_LIMITOVER_BUTTON_OK"), onOk, bOneShot: true);
        dialog?.SetBgButtonListener(onBackground, bOneShot: true);
        if (isAutoFinish)
        {
            dialog?.IsAutoFinish = true;
        }
    }

    /// <summary>Both age checks of a store purchase in turn, with these dialogs or the shop's own; <paramref name="onRefused"/> when either stops it.</summary>
    public static IEnumerator StoreChecksProc(string? productId, ModalAgeConfirmation? confirmationTemplate, ModalAgeError? errorTemplate, Action onRefused)
    {
        var cancelled = false;
        yield return ShopMonthFirstCheckProc(null, () => cancelled = true, confirmationTemplate);
        if (!cancelled)
        {
            yield return ShopAgeCheckProc(productId, isOk => cancelled |= !isOk, errorTemplate);
        }

        if (cancelled)
        {
            onRefused();
        }
    }

    public static void ShopAgeCheck(string? product_id, Action<bool>? endAct, ModalAgeError? template = null) =>
        SceneManager.StartRoutineByInstance(ShopAgeCheckProc(product_id, endAct, template));

    public static IEnumerator ShopAgeCheckProc(string? product_id, Action<bool>? endAct, ModalAgeError? template)
    {
        if (!IsYenMode())
        {
            endAct?.Invoke(true);
            yield break;
        }

        var shop = ResponseCache.ShopGetList?.shop;
        var age = shop is null ? null : ResponseCache.MetaGetData?.master_age.list.FindRow(row => row.age_id == shop.age_id);
        if (shop is null || age is null)
        {
            endAct?.Invoke(false);
            yield break;
        }

        var yen = (int)decimal.Truncate(PurchaseManager.GetProduct(product_id)?.Price ?? 0);
        if (!IsWithinLimit(age.limited_pay, yen, shop.pay_sum))
        {
            OpenAgeError(template);
            endAct?.Invoke(false);
            yield break;
        }

        var over = false;
        yield return ApiManager.ShopCheck(yen, () =>
        {
            over = true;
            OpenAgeError(template);
            endAct?.Invoke(false);
        });
        if (!over)
        {
            endAct?.Invoke(true);
        }
    }

    /// <summary>Whether the bracket's monthly limit (0: none) leaves room for this price on top of the month's spending.</summary>
    public static bool IsWithinLimit(int limitedPay, int yen, int paySum) => limitedPay == 0 || limitedPay >= yen + paySum;

    /// <summary>Whether the age was confirmed in the month of <paramref name="now"/>.</summary>
    public static bool IsConfirmedThisMonth(string ageUpdate, DateTime now) =>
        ageUpdate != "" && ageUpdate.ToDateTime().ToString(MonthFormat) == now.ToString(MonthFormat);

    private static bool IsYenMode() =>
        ResponseCache.UserLogin?.user_config is not { } config || config.Get(ConfigTypeId.JpyModeSwitch) != 0;

    private static void OpenAgeError(ModalAgeError? template) =>
        (template != null ? BehaviourBase.Instantiate<ModalAgeError>(template.SceneObject, null) : Manager.GetModalAgeError(null))?.Init(null, false);

    // --- Purchases ---

    /// <summary>The purchase's run, done however it ends; null when none started.</summary>
    public static Routine? Buy(ModalGet? getModal, MasterLineup? masterLineup, Action? onFinish, Action<bool>? onPurchaseFinished) =>
        Start(getModal, masterLineup, onFinish, () => BuyProc(getModal, masterLineup, onFinish, onPurchaseFinished));

    public static Routine? Buy(SceneObject? template, MasterLineup? masterLineup, Action? onFinish, Transform? parent, Action<bool>? onPurchaseFinished) =>
        FromTemplate<ModalGet>(template, parent, onFinish, dialog => Buy(dialog, masterLineup, onFinish, onPurchaseFinished));

    public static Routine? BuySet(ModalGetSet? getSetModal, MasterLineup? masterLineup, Action? onFinish, Action<bool>? onPurchaseFinished) =>
        Start(getSetModal, masterLineup, onFinish, () => BuySetProc(getSetModal, masterLineup, onFinish, onPurchaseFinished));

    public static Routine? BuySet(SceneObject? template, MasterLineup? masterLineup, Action? onFinish, Transform? parent, Action<bool>? onPurchaseFinished) =>
        FromTemplate<ModalGetSet>(template, parent, onFinish, dialog => BuySet(dialog, masterLineup, onFinish, onPurchaseFinished));

    public static IEnumerator BuyProc(ModalGet? getModal, MasterLineup? lineupMaster, Action? onFinish, Action<bool>? onPurchaseFinished) =>
        PurchaseProc(getModal, lineupMaster, (dialog, master, onOk) => dialog.Init(master, onOk), onFinish, onPurchaseFinished);

    public static IEnumerator BuySetProc(ModalGetSet? getSetModal, MasterLineup? lineupMaster, Action? onFinish, Action<bool>? onPurchaseFinished) =>
        PurchaseProc(getSetModal, lineupMaster, (dialog, master, onOk) => dialog.Init(master, onOk), onFinish, onPurchaseFinished);

    /// <summary>Only a report that the server granted counts as bought: a refusal still carries an answer.</summary>
    public static bool IsBought(ShopBuy.ResponseData? response) => response?.api_status.Is(AppStatus.Success) == true;

    /// <summary>Runs a purchase with its result dialog; without a master row the dialog goes and the purchase ends at once.</summary>
    private static Routine? Start(ShopDialog? dialog, MasterLineup? masterLineup, Action? onFinish, Func<IEnumerator> purchase)
    {
        if (masterLineup is null)
        {
            DestroyObject(dialog);
            onFinish?.Invoke();
            return null;
        }

        return SceneManager.StartRoutineByInstance(purchase());
    }

    /// <summary>Makes the result dialog from its template; a template without one ends the purchase before it starts.</summary>
    private static Routine? FromTemplate<T>(SceneObject? template, Transform? parent, Action? onFinish, Func<T, Routine?> buy)
        where T : ShopDialog
    {
        var created = template != null ? BehaviourBase.Instantiate(template, parent) : null;
        if (created?.GetComponent<T>() is not { } dialog)
        {
            DestroyObject(created);
            onFinish?.Invoke();
            return null;
        }

        return buy(dialog);
    }

    /// <summary>
    /// The store's purchase and its report, with the result dialog hidden until something is bought; the dialog is closed, or dropped
    /// when it never showed, before <paramref name="onFinish"/>.
    /// </summary>
    private static IEnumerator PurchaseProc<T>(
        T? dialog, MasterLineup? lineupMaster, Action<T, MasterLineup, Action> fill, Action? onFinish, Action<bool>? onPurchaseFinished)
        where T : ShopDialog
    {
        if (dialog == null)
        {
            onFinish?.Invoke();
            yield break;
        }

        if (lineupMaster is null)
        {
            DestroyObject(dialog);
            onFinish?.Invoke();
            yield break;
        }

        Instance.SetHeaderAutoUpdate(false);
        UIBase.SetActive(dialog.SceneObject, false);
        ShopBuy.ResponseData? response = null;
        yield return Instance.Purchasing(lineupMaster.lineup_id, answer => response = answer);
        var bought = IsBought(response);
        onPurchaseFinished?.Invoke(bought);
        if (bought)
        {
            var confirmed = false;
            yield return ShowResult(lineupMaster, () =>
            {
                UIBase.SetActive(dialog.SceneObject, true);
                fill(dialog, lineupMaster, () => confirmed = true);
            });
            yield return new WaitUntil(() => confirmed || dialog == null);
        }

        NotifyShopScene();
        if (dialog != null)
        {
            if (dialog.SceneObject.ActiveSelf)
            {
                yield return dialog.Finish(true, null);
            }
            else
            {
                DestroyObject(dialog);
            }
        }

        Instance.SetHeaderAutoUpdate(true);
        onFinish?.Invoke();
    }

    /// <summary>Shows what was bought while the store readies itself again with the new shop list.</summary>
    private static IEnumerator ShowResult(MasterLineup lineupMaster, Action show)
    {
        SaleDataManager.NoticeEventLimitedSale(lineupMaster.lineup_id);
        show();
        PurchaseInitializer.InitPurhcase(null, true, false);
        yield return new WaitWhile(() => PurchaseInitializer.IsInitializing);
    }

    private static void NotifyShopScene()
    {
        if (SceneManager.CurrentSceneId == SceneId.SceneShop)
        {
            SceneShop.SceneShop.OnUpdateImportantVisibleByShopScene?.Invoke();
        }
    }

    /// <summary>Hands every purchase that the store still holds to the server; with <paramref name="bShowGetModal"/>, shows what each one brought.</summary>
    public static IEnumerator CloseTransactions(bool bShowGetModal, Action<bool>? onClosedTransaction, bool isSimpleLoading)
    {
        if (!PurchaseManager.IsInitialized)
        {
            yield break;
        }

        var closed = false;
        var pending = PurchaseManager.PendingProducts?.Count ?? 0;
        for (var pass = 0; pass < pending; pass++)
        {
            var (finished, lineupId) = (false, 0);
            ShopBuy.ResponseData? response = null;
            if (!PurchaseManager.CloseTransaction((id, answer) => (finished, lineupId, response) = (true, id, answer)))
            {
                continue;
            }

            closed = true;
            yield return WhileLoading(isSimpleLoading, () => finished);
            if (response is null)
            {
                continue;
            }

            if (!IsBought(response))
            {
                ReportStatus(response.api_status.api_status, lineupId);
            }
            else if (bShowGetModal)
            {
                yield return ShowDelivered(lineupId);
            }
        }

        var subscriptions = PurchaseManager.PendingSubscriptionProducts?.Count ?? 0;
        for (var pass = 0; pass < subscriptions; pass++)
        {
            var finished = false;
            if (PurchaseManager.CloseTransactionSubscription((_, _) => finished = true))
            {
                closed = true;
                yield return WhileLoading(isSimpleLoading, () => finished);
            }
        }

        onClosedTransaction?.Invoke(closed);
    }

    /// <summary>The crash report of a delivery that the server did not grant; the player sees nothing.</summary>
    public static string StatusReport(int status, int lineupId) => status switch
    {
        -9 => $"[ShopBuyController::CloseTransactions] トランザクション再送時のエラーです. api_status={status} lineupId={lineupId}",
        -6 => $"[ShopBuyController::CloseTransactions] 反映済みのトランザクションを消費しました. api_status={status} lineupId={lineupId}",
        _ => $"[ShopBuyController::CloseTransactions] shop/buy 不明なステータス status={status} lineupId={lineupId}",
    };

    private static void ReportStatus(int status, int lineupId) =>
        Util.Ad.Event.Manager.CrashlyticsLogException(new InvalidOperationException(StatusReport(status, lineupId)));

    private static IEnumerator WhileLoading(bool isSimpleLoading, Func<bool> finished)
    {
        if (isSimpleLoading)
        {
            LoadingManager.SetSimpleLoading(true, false, true, false);
        }

        yield return new WaitUntil(finished);
        if (isSimpleLoading)
        {
            LoadingManager.SetSimpleLoading(false, false, true, false);
        }
    }

    private static IEnumerator ShowDelivered(int lineupId)
    {
        if (ResponseCache.MetaGetData?.GetLineupMaster(lineupId) is not { } lineupMaster)
        {
            yield break;
        }

        var (wasLoading, wasInput) = (LoadingManager.IsViewSimpleLoading, EventSystemInstance.Enabled);
        LoadingManager.SetSimpleLoading(false, false, true, false);
        EventSystemInstance.Enabled = true;
        var confirmed = false;
        Modal.ModalBase? dialog = ResponseCache.ShopGetList?.GetLineup(lineupId, false)?.IsSet() == true
            ? Manager.GetModalGetSet(null) is { } set ? Init(set, s => s.Init(lineupMaster, () => confirmed = true)) : null
            : Manager.GetModalGet(null) is { } get ? Init(get, g => g.Init(lineupMaster, () => confirmed = true)) : null;
        if (dialog != null)
        {
            UIBase.SetActive(dialog.SceneObject, true);
            yield return new WaitUntil(() => confirmed || dialog == null);
            if (dialog != null)
            {
                yield return dialog.Finish(true, null);
            }
        }

        LoadingManager.SetSimpleLoading(wasLoading, false, true, false);
        EventSystemInstance.Enabled = wasInput;

        static T Init<T>(T dialog, Action<T> init)
        {
            init(dialog);
            return dialog;
        }
    }

    // --- Instance ---

    /// <summary>One store purchase; <paramref name="onFinished"/> gets the server's answer to its report, or null when nothing was bought.</summary>
    public IEnumerator Purchasing(int lineupId, Action<ShopBuy.ResponseData?>? onFinished)
    {
        yield return CloseTransactions(false, null, true);
        LoadingManager.SetSimpleLoading(true, false, true, false);
        ShopBuy.ResponseData? response = null;
        if (PurchaseManager.IsPending(lineupId))
        {
            var dialog = ModalManager.Open1Button(
                Size.S, "", LocalizeManager.Get("SHOP_PENDING_TEXT"), LocalizeManager.Get("SHOP_PENDING_BUTTON"), null, true);
            yield return new WaitWhile(() => dialog != null);
        }
        else
        {
            var finished = false;
            if (PurchaseManager.StartPurchase(lineupId, (_, answer) => (response, finished) = (answer, true)))
            {
                yield return new WaitUntil(() => finished);
            }
        }

        LoadingManager.SetSimpleLoading(false, false, true, false);
        onFinished?.Invoke(response);
    }

    /// <summary>Freezes the header's counters (false) or lets them count to what is held (true).</summary>
    public void SetHeaderAutoUpdate(bool bAutoUpdate)
    {
        Virtual.IsAutoUpdate = bAutoUpdate;
        Billing.IsAutoUpdate = bAutoUpdate;
        AP.IsAutoUpdate = bAutoUpdate;
        ChangeItem.IsAutoUpdate = bAutoUpdate;
    }

    private static void DestroyObject(Component? component)
    {
        if (component != null)
        {
            EngineObject.Destroy(component.SceneObject);
        }
    }

    private static void DestroyObject(SceneObject? created)
    {
        if (created != null)
        {
            EngineObject.Destroy(created);
        }
    }
}
