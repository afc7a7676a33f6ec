/*
 * Leads a player who is short of gems through buying a pack, then reports how it ended through one
 * of three callbacks. ShortageProc first settles what could block a purchase, in order: the
 * account check, the store's readiness and the shop list. It then either hands over to
 * GuerillaProc or lets GetNeededLineup pick a pack to offer in the shortage dialog. When nothing
 * can be sold, OpenImpossibleBuyModal tells the player and ends as a cancel. A missing or unfit
 * dialog template ends the flow with no callback at all, so callers that must always go on have to
 * allow for that.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using MIRLAK.Network;
using MIRLAK.SceneTouch.UI.ItemMenu.Shop;
using MIRLAK.Shop.Modal;
using MIRLAK.Util.Purchasing;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;
using ResponseLineup = MIRLAK.Network.Response.Shop.List.Lineup;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Shop;

/// <summary>Offers the gems that a purchase lacks, and buys them without leaving the screen that asked.</summary>
public static class ShopShortageController
{
    private const string ShortageTemplatePath = "Modal/Modal_Shop_Shortage_Test";
    private const string GuerillaTemplatePath = "Modal/Modal_Shop_GemPoint";

    /// <summary>
    /// Each button only sets a flag; the purchase, the closing of the dialog and the callback all
    /// follow in this one routine. toShopItemType matters only when the player chooses the shop
    /// from another scene, and shortageCount only outside the guerilla sale.
    /// </summary>
    public static IEnumerator ShortageProc(
        int shortageCount, int toShopItemType, Action? onOk, Action? onCancel, Action? onShop, bool isShopVisible, Transform? parent, bool bGuerillaSale)
    {
        var accountShown = false;
        yield return Utility.OpenGoogleAcountCheck(shown => accountShown = shown);
        if (accountShown)
        {
            onCancel?.Invoke();
            yield break;
        }

        if (!PurchaseManager.IsInitialized)
        {
            yield return OpenImpossibleBuyModal(onCancel);
            yield break;
        }

        // The answer is not checked here: outside the guerilla sale, a list that is still missing
        // makes GetNeededLineup return null, and the flow ends in the dialog that says nothing can
        // be bought.
        if (!ShopDataManager.HasShops)
        {
            yield return ApiManager.ShopGetList(null, isDisplayModalIfFailed: true, isSimpleLoading: true);
        }

        if (bGuerillaSale)
        {
            yield return GuerillaProc(onCancel, parent);
            yield break;
        }

        // Null means no shop offers a usable gem pack, which the player is told in the same way as
        // a store that is not ready.
        if (GetNeededLineup(shortageCount) is not { } lineup)
        {
            yield return OpenImpossibleBuyModal(onCancel);
            yield break;
        }

        if (Resources.Load<SceneObject>(ShortageTemplatePath) is not { } template)
        {
            yield break;
        }

        var created = BehaviourBase.Instantiate(template, parent);
        if (created.GetComponent<ModalShortage>() is not { } dialog)
        {
            EngineObject.Destroy(created);
            yield break;
        }

        // Kept hidden until Init has filled it, so that the bare template is not seen.
        UIBase.SetActive(created, false);
        var (isOk, isCancel, isShop) = (false, false, false);
        dialog.Init(lineup, () => isOk = true, () => isCancel = true, () => isShop = true, isShopVisible);
        yield return new WaitUntil(() => isOk || isCancel || isShop, dialog);
        if (isOk)
        {
            var ageCancelled = false;
            // The store checks run only for a lineup that the cached shop list marks as a product;
            // without a cached entry they are skipped and the flow goes straight on to the result
            // dialog.
            if (ResponseCache.ShopGetList?.GetLineup(lineup.lineup_id, false) is { } cached && cached.IsProduct())
            {
                yield return ShopBuyController.StoreChecksProc(
                    cached.product_id, dialog.TemplateModalAgeConfirmation, dialog.TemplateModalAgeError, () => ageCancelled = true);
            }

            // Refusing the age check turns the OK into a cancel, so that onOk is not called for a
            // purchase that did not run.
            if (ageCancelled)
            {
                (isOk, isCancel) = (false, true);
            }
            else if (dialog.TemplateModalShopGet != null && BehaviourBase.Instantiate<ModalGet>(dialog.TemplateModalShopGet, parent) is { } getModal)
            {
                // One above the shortage dialog, which is still open beneath it: order 5 gives 6,
                // and a dialog without a canvas counts as 0 and gives 1.
                getModal.SetCanvasSortingOrder((dialog.Canvas?.SortingOrder ?? 0) + 1);
                // From here isOk means that the purchase succeeded, no longer that the button was
                // pressed; a failure is reported as a cancel.
                yield return ShopBuyController.BuyProc(getModal, lineup, null, success => (isOk, isCancel) = (success, !success));
                if (getModal != null)
                {
                    EngineObject.Destroy(getModal.SceneObject);
                }
            }
            else
            {
                // Without the result dialog no purchase can run: nothing was bought.
                (isOk, isCancel) = (false, true);
            }
        }

        // The dialog is closed and its object destroyed before any callback runs, since callers
        // reopen their own dialogs or change scene from there.
        if (dialog != null)
        {
            yield return dialog.Finish(true, null);
        }

        if (created != null)
        {
            EngineObject.Destroy(created);
        }

        if (isOk)
        {
            onOk?.Invoke();
        }

        if (isCancel)
        {
            onCancel?.Invoke();
        }

        if (isShop)
        {
            onShop?.Invoke();
            // Inside the shop scene the callback alone has to lead the player to the gems.
            if (SceneManager.CurrentSceneId != SceneId.SceneShop)
            {
                SceneShop.SceneShop.PlayShopScene((ItemType)toShopItemType);
            }
        }
    }

    /// <summary>The pack that covers the shortage with the fewest gems, or the largest when none covers it.</summary>
    public static MasterLineup? GetNeededLineup(int shortageCount)
    {
        if (!ShopDataManager.HasShops)
        {
            return null;
        }

        ResponseLineup? best = null;
        foreach (var shop in ShopDataManager.GetByShopType(ShopType.GemCard))
        {
            if (shop.Data?.lineup is not { Length: > 0 } lineups || shop.MasterData?.lineup is not { Length: > 0 })
            {
                continue;
            }

            // Sorted from fewest to most gems, which the pick below relies on: the first match is
            // the smallest that suffices and the last entry is the largest.
            var candidates = lineups
                .Where(lineup => lineup.IsDisplay() && lineup.IsValidProduct() && !lineup.IsRewardsNullOrEmpty() && !lineup.IsSet())
                .OrderBy(lineup => lineup.GetRewardCount(ItemType.GemCard))
                .ToList();
            if (candidates.Count == 0)
            {
                continue;
            }

            // With packs of 50, 100 and 300, a shortage of 120 picks 300 and a shortage of 80
            // picks 100. A shortage of 500 is covered by none and falls back to the last, 300.
            var pick = candidates.FirstOrDefault(lineup => lineup.GetRewardCount(ItemType.GemCard) >= shortageCount) ?? candidates[^1];
            if (best is null || pick.GetRewardCount(ItemType.GemCard) < best.GetRewardCount(ItemType.GemCard))
            {
                best = pick;
            }
        }

        if (best is null || ShopDataManager.GetLineup(best.id) is not { } entry)
        {
            return null;
        }

        // Refreshed before its master data is read and handed to the dialog.
        entry.Refresh();
        return entry.MasterData;
    }

    /// <summary>Says that gems cannot be bought now, above every open dialog.</summary>
    public static IEnumerator OpenImpossibleBuyModal(Action? onCancel)
    {
        var dialog = ModalManager.Open1Button(
            Size.M, "", LocalizeManager.Get("SHOP_CLOSEDBETA_WARNING"), LocalizeManager.Get("SHOP_MODAL_SHORTAGE_OK_BTN"), null, true);
        if (dialog?.Canvas is { } canvas)
        {
            canvas.SortingOrder += 1;
        }

        // If the dialog could not be opened, the wait ends at once and onCancel still runs, so the
        // caller is not left hanging.
        yield return new WaitWhile(() => dialog != null);
        onCancel?.Invoke();
    }

    /// <summary>
    /// The sale menu reports only its closing, as a cancel; this path calls neither onOk nor
    /// onShop.
    /// </summary>
    private static IEnumerator GuerillaProc(Action? onCancel, Transform? parent)
    {
        if (Resources.Load<SceneObject>(GuerillaTemplatePath) is not { } template || BehaviourBase.Instantiate<ShopModalMenu>(template, parent) is not { } menu)
        {
            yield break;
        }

        var closed = false;
        // onCancel runs as soon as the menu asks to close, before Out has played. A close during
        // In is not lost, as the flag is already set when the wait begins.
        menu.Initialize(() => { closed = true; onCancel?.Invoke(); }, false);
        yield return menu.LineItemsGuerillaSale();
        yield return menu.In();
        yield return new WaitUntil(() => closed, menu);
        yield return menu.Out();
        EngineObject.Destroy(menu.SceneObject);
    }
}
