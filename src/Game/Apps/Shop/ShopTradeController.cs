/*
 * Runs item-paid trades as routines that outlive a scene change. Trade and TradeSet store the
 * dialog and the request in static fields and start TradeProc or TradeSetProc, which wait for the
 * player's decision and pass it to Exchange. Exchange either sends the trade or, when the cost is
 * not covered, starts ShortageProc and ends. ShortageProc can come back through Restart, which
 * runs the same request again with the dialog still held. The fields must therefore be set before
 * a routine starts and stay in place until the trade has ended.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Shop;

/// <summary>
/// Buys a lineup with an item the player holds: an optional confirmation, the cost check with the shortage flow, the trade and the
/// reloaded shop list, and a toast of what was received. One single and one set trade run at a time; a new one replaces the running one.
/// </summary>
public static class ShopTradeController
{
    /// <summary>
    /// Null when the trade needs no confirmation. It stays set through a shortage, so that a
    /// restarted trade asks again with the same dialog.
    /// </summary>
    private static ModalBuy? modalBuy;
    private static ModalBuySet? modalBuySet;
    private static Routine? coTradeProc;
    private static Routine? coTradeSetProc;
    /// <summary>
    /// Shared by single and set trades, and overwritten by each call of Trade or TradeSet. The
    /// procs copy it into locals on entry, while ShortageProc and GemCardShortage read it when they
    /// start.
    /// </summary>
    private static Option option = new(null, false, false, null, null);

    /// <summary>A lineup tapped on the special tab or its banners: the set's dialog for a set, the single dialog for anything else.</summary>
    public static void TradeListed(Network.Response.Shop.List.Lineup lineup, MasterShop.List.Lineup master, Action? onFinish)
    {
        // The two kinds need different templates: FromTemplate looks for the matching dialog type
        // and ends the trade if the template lacks it.
        if (lineup.IsSet())
        {
            TradeSet(Manager.GetModalBuySet(null), master, onFinish, true, true);
        }
        else
        {
            Trade(Manager.GetModalBuy(null, false), master, onFinish, true, true);
        }
    }

    /// <summary>The trade's run, done however it ends, replaced by another too; null when none started.</summary>
    public static Routine? Trade(
        SceneObject? template, MasterShop.List.Lineup? master, Action? onFinish, bool isShopVisible, bool isConfirmModalVisible,
        Action<bool>? onPurchaseFinished = null) =>
        FromTemplate<ModalBuy>(template, isConfirmModalVisible, onFinish, dialog =>
            Trade(dialog, master, onFinish, isShopVisible, isConfirmModalVisible, onPurchaseFinished));

    /// <summary>Asks with <paramref name="dialog"/> first when a confirmation is required, then trades.</summary>
    public static Routine? Trade(
        ModalBuy? dialog, MasterShop.List.Lineup? master, Action? onFinish, bool isShopVisible, bool isConfirmModalVisible,
        Action<bool>? onPurchaseFinished = null)
    {
        // The former dialog is destroyed first, because the field is its only reference here and
        // is overwritten next.
        Destroy(modalBuy);
        modalBuy = isConfirmModalVisible ? dialog : null;
        // Hidden until TradeProc has found a lineup to show in it.
        UIBase.SetActive(modalBuy, false);
        // Must be stored before the restart, as the routine reads its request from here.
        option = new(master, isShopVisible, isConfirmModalVisible, onFinish, onPurchaseFinished);
        RestartTrade();
        return coTradeProc;
    }

    /// <inheritdoc cref="Trade(SceneObject?, MasterShop.List.Lineup?, Action?, bool, bool, Action{bool}?)"/>
    public static Routine? TradeSet(
        SceneObject? template, MasterShop.List.Lineup? master, Action? onFinish, bool isShopVisible, bool isConfirmModalVisible,
        Action<bool>? onPurchaseFinished = null) =>
        FromTemplate<ModalBuySet>(template, isConfirmModalVisible, onFinish, dialog =>
            TradeSet(dialog, master, onFinish, isShopVisible, isConfirmModalVisible, onPurchaseFinished));

    /// <summary>Asks with <paramref name="dialog"/> first when a confirmation is required, then trades the set.</summary>
    public static Routine? TradeSet(
        ModalBuySet? dialog, MasterShop.List.Lineup? master, Action? onFinish, bool isShopVisible, bool isConfirmModalVisible,
        Action<bool>? onPurchaseFinished = null)
    {
        // The same order as for a single trade: the old dialog goes, the new one is held and
        // hidden, the request is stored, and only then does the routine start.
        Destroy(modalBuySet);
        modalBuySet = isConfirmModalVisible ? dialog : null;
        UIBase.SetActive(modalBuySet, false);
        option = new(master, isShopVisible, isConfirmModalVisible, onFinish, onPurchaseFinished);
        RestartTradeSet();
        return coTradeSetProc;
    }

    /// <summary>
    /// Stops the routines before the dialogs are destroyed. A waiting TradeProc takes the loss of
    /// its dialog for a refusal and would otherwise go on to call onFinish.
    /// </summary>
    public static void Cleanup()
    {
        SceneManager.StopRoutineByInstance(coTradeProc);
        SceneManager.StopRoutineByInstance(coTradeSetProc);
        (coTradeProc, coTradeSetProc) = (null, null);
        Destroy(modalBuy);
        Destroy(modalBuySet);
        (modalBuy, modalBuySet) = (null, null);
    }

    /// <summary>What a trade of <paramref name="count"/> lacks: all of them together, less what is held.</summary>
    public static int ShortageOf(MasterShop.List.Lineup master, int count) => ItemDataManager.GetShortageCount(master.cost_item_id, master.cost_count * count);

    private static void RestartTrade()
    {
        // Stopping the old run first keeps two routines from waiting on the same dialog and
        // sending the trade twice.
        SceneManager.StopRoutineByInstance(coTradeProc);
        coTradeProc = SceneManager.StartRoutineAcrossScenes(TradeProc());
    }

    private static void RestartTradeSet()
    {
        SceneManager.StopRoutineByInstance(coTradeSetProc);
        coTradeSetProc = SceneManager.StartRoutineAcrossScenes(TradeSetProc());
    }

    private static IEnumerator TradeProc()
    {
        // Copied at the start, so that a later request stored in the field cannot change the
        // callbacks of this run.
        var (master, isConfirm, onFinish, onPurchaseFinished) = (option.masterLineup, option.isConfirmModalVisible, option.onFinish, option.onPurchaseFinished);
        var (count, committed) = (1, false);
        if (master is null)
        {
            Destroy(modalBuy);
            modalBuy = null;
            onFinish?.Invoke();
            yield break;
        }

        if (modalBuy != null)
        {
            var dialog = modalBuy;
            // Sets no flag: once the closed dialog is gone, modalBuy compares equal to null, the
            // wait below ends with committed still false, and onFinish follows. onPurchaseFinished
            // hears of the refusal straight away.
            void OnCancel()
            {
                SceneManager.StartRoutineByInstance(dialog.Finish(true, null));
                onPurchaseFinished?.Invoke(false);
            }

            UIBase.SetActive(dialog, true);
            // Only this dialog lets the player choose a count, limited by what the cached shop
            // entry still allows; the plain one leaves count at 1.
            if (dialog is ModalBuyMulti multi)
            {
                multi.Init(master, chosen => (committed, count) = (true, chosen), OnCancel, master.GetBuyableCount(ResponseCache.ShopGetList?.GetLineup(master.lineup_id, false)));
            }
            else
            {
                dialog.Init(master, _ => committed = true, OnCancel);
            }

            // Ends on a decision or on the loss of the dialog; committed tells the two apart.
            yield return new WaitWhile(() => modalBuy != null && !committed);
        }
        else if (!isConfirm)
        {
            committed = true;
        }
        else
        {
            // A confirmation was asked for but its dialog no longer exists, so the trade ends
            // rather than spending items without consent.
            onFinish?.Invoke();
            yield break;
        }

        if (!committed)
        {
            onFinish?.Invoke();
            yield break;
        }

        yield return Exchange(master, count, isSet: false, onFinish, onPurchaseFinished);
    }

    /// <summary>
    /// Follows TradeProc step by step with the set's dialog, but with no choice of count: a set is
    /// traded once per confirmation.
    /// </summary>
    private static IEnumerator TradeSetProc()
    {
        var (master, isConfirm, onFinish, onPurchaseFinished) = (option.masterLineup, option.isConfirmModalVisible, option.onFinish, option.onPurchaseFinished);
        var committed = false;
        if (master is null)
        {
            Destroy(modalBuySet);
            modalBuySet = null;
            onFinish?.Invoke();
            yield break;
        }

        if (modalBuySet != null)
        {
            var dialog = modalBuySet;
            UIBase.SetActive(dialog, true);
            dialog.Init(master, () => committed = true, () =>
            {
                SceneManager.StartRoutineByInstance(dialog.Finish(true, null));
                onPurchaseFinished?.Invoke(false);
            });
            yield return new WaitWhile(() => modalBuySet != null && !committed);
        }
        else if (!isConfirm)
        {
            // Without a confirmation the request itself counts as the decision.
            committed = true;
        }
        else
        {
            onFinish?.Invoke();
            yield break;
        }

        if (!committed)
        {
            onFinish?.Invoke();
            yield break;
        }

        yield return Exchange(master, 1, isSet: true, onFinish, onPurchaseFinished);
    }

    /// <summary>
    /// Shared last step of both kinds. onPurchaseFinished reports the result as soon as the answer
    /// is in; onFinish comes last, after the reload, the closing of the dialog and the toast. On a
    /// shortage neither is called here, and ShortageProc takes over.
    /// </summary>
    private static IEnumerator Exchange(MasterShop.List.Lineup master, int count, bool isSet, Action? onFinish, Action<bool>? onPurchaseFinished)
    {
        // Holds the header counters still during the request, so that they move only once the
        // result is shown.
        SetHeaderAutoUpdate(false, isSet);
        // The cost is for the whole count: at 30 each, 3 pieces need 90, and a holding of 70 goes
        // to the shortage flow with 20.
        if (!ItemDataManager.IsEnough(master.cost_item_id, master.cost_count * count))
        {
            // The counters go back to following the holding whichever way the shortage ends.
            SetHeaderAutoUpdate(true, isSet);
            SePlayer.PlaySE(SeId.Select);
            // Started as its own routine instead of being yielded: it may call Restart, which
            // stops the trade routine, and would then stop the very run it was part of.
            SceneManager.StartRoutineByInstance(ShortageProc(ShortageOf(master, count), isSet));
            yield break;
        }

        SePlayer.PlaySE(SeId.DecideBuy);
        // Counts are copied before the request, since the holdings change with it. A reward the
        // player has no item data for is left out, and so gets no line in the result text.
        var before = master.reward_item.Rows().Select(reward => ItemDataManager.Get(reward.item_id)).OfType<ItemDataManager.ItemData>()
            .Select(item => (Id: item.ItemId, Count: item.Data.TotalCount)).ToList();
        ShopTrade? trade = null;
        yield return ApiManager.ShopTrade(master.lineup_id, answer => trade = answer, count);
        // False also when the request ended without handing over an answer, as trade is then still
        // null.
        var succeeded = trade?.Status == Status.Success;
        onPurchaseFinished?.Invoke(succeeded);
        // Reloaded after a failure too, so that the shop shows the server's state whichever way
        // the trade went.
        yield return ApiManager.ShopGetList(null, true, true);
        ModalBase? held = isSet ? modalBuySet : modalBuy;
        if (held != null)
        {
            yield return held.Finish(true, null);
        }

        if (succeeded && trade?.response_data is { } data)
        {
            SaleDataManager.NoticeEventLimitedSale(master.lineup_id);
            ToastCommonManager.SetToastCommon(ResultText(master, before, data.item?.list));
        }

        SetHeaderAutoUpdate(true, isSet);
        onFinish?.Invoke();
    }

    /// <summary>
    /// Builds the toast: a heading with the lineup's title, then one line for each changed item
    /// that was also counted before the trade. An item that went from 10 to 60 is given as 10, 60
    /// and its title.
    /// </summary>
    private static string ResultText(MasterShop.List.Lineup master, List<(int Id, int Count)> before, Item.List[]? changed)
    {
        var lines = new List<string> { string.Format(LocalizeManager.Get("SHOP_GET_MESSAGE"), master.lineup_title) };
        foreach (var entry in changed.Rows())
        {
            // The new total is read from ItemDataManager; the changed list only says which items
            // to look at.
            if (before.FindIndex(item => item.Id == entry.id) is var index and >= 0 && ItemDataManager.Get(entry.id) is { } after)
            {
                var isGem = after.ItemType == (int)ItemType.GemCard;
                var key = isGem ? "SHOP_GET_REWARD_NUM_2" : "SHOP_GET_REWARD_NUM";
                // The item's own name comes third, so that a pack of several things says which count is which.
                lines.Add(string.Format(LocalizeManager.Get(key, isGem && after.Data.TotalCount != 1), before[index].Count, after.Data.TotalCount,
                    after.MasterData?.title ?? ""));
            }
        }

        return string.Concat(lines.Select(line => line + "\n"));
    }

    private static IEnumerator ShortageProc(int shortageCount, bool isSet)
    {
        var (onFinish, master) = (option.onFinish, option.masterLineup);
        // Lineups of these two cost types are not paid for with a held item, so there is nothing
        // to top up and the trade just ends.
        if (master is null || master.cost_type is (int)ShopCostType.Product or (int)ShopCostType.Free)
        {
            onFinish?.Invoke();
            yield break;
        }

        if (ItemDataManager.Get(master.cost_item_id) is not { MasterData: { } item })
        {
            onFinish?.Invoke();
            yield break;
        }

        // Only gems can be bought on the spot; for any other item a notice naming it has to do.
        if (item.item_type == (int)ItemType.GemCard)
        {
            yield return GemCardShortage(shortageCount, isSet);
            yield break;
        }

        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("SHOP_SHORTAGE_NOTICE"), item.title));
        // With a confirmation the player returns to the dialog and can choose again. Without one a
        // restart would commit at once, meet the same shortage and loop, so the trade ends
        // instead.
        if (option.isConfirmModalVisible)
        {
            Restart(isSet);
        }
        else
        {
            onFinish?.Invoke();
        }
    }

    private static IEnumerator GemCardShortage(int shortageCount, bool isSet)
    {
        var (isShopVisible, isConfirm, onFinish) = (option.isShopVisible, option.isConfirmModalVisible, option.onFinish);
        var (ok, cancel, shop) = (false, false, false);
        yield return ShopShortageController.ShortageProc(
            shortageCount, (int)ItemType.GemCard, () => ok = true, () => cancel = true, () => shop = true, isShopVisible, null, false);
        // A purchase and a cancel are treated alike: the dialog asks again, and new gems are not
        // spent without another confirmation. Without a dialog the trade ends even if gems were
        // bought.
        if (ok || cancel)
        {
            if (isConfirm)
            {
                Restart(isSet);
            }
            else
            {
                onFinish?.Invoke();
            }
        }
        else if (shop)
        {
            // A handler registered here is preferred, as it can lead to the gems without loading
            // the scene anew.
            if (SceneShop.SceneShop.OnBillingByShopScene is { } toGems)
            {
                toGems();
            }
            else
            {
                SceneShop.SceneShop.PlayShopScene(ShopType.GemCard, false);
            }

            ModalBase? held = isSet ? modalBuySet : modalBuy;
            if (held != null)
            {
                // Closing runs on its own, so onFinish does not wait for it.
                SceneManager.StartRoutineByInstance(held.Finish(true, null));
            }

            onFinish?.Invoke();
        }
    }

    private static void Restart(bool isSet)
    {
        if (isSet)
        {
            RestartTradeSet();
        }
        else
        {
            RestartTrade();
        }
    }

    /// <summary>
    /// Each call with false needs a later one with true and the same isSet, or a counter stays
    /// frozen. ChangeItem is left alone for sets.
    /// </summary>
    private static void SetHeaderAutoUpdate(bool bAutoUpdate, bool isSet)
    {
        Virtual.IsAutoUpdate = bAutoUpdate;
        Billing.IsAutoUpdate = bAutoUpdate;
        AP.IsAutoUpdate = bAutoUpdate;
        if (!isSet)
        {
            ChangeItem.IsAutoUpdate = bAutoUpdate;
        }
    }

    /// <summary>
    /// Makes the confirmation from its template when one is asked for; a template without one ends the trade before it starts. Without a
    /// confirmation the trade goes on with none.
    /// </summary>
    private static Routine? FromTemplate<T>(SceneObject? template, bool isConfirmModalVisible, Action? onFinish, Func<T?, Routine?> trade)
        where T : ModalBase
    {
        // The template is ignored here, and the null dialog is what lets TradeProc commit
        // directly.
        if (!isConfirmModalVisible)
        {
            return trade(null);
        }

        var created = template != null ? BehaviourBase.Instantiate(template, null) : null;
        if (created?.GetComponent<T>() is not { } dialog)
        {
            // Removes an object that was made but lacks the dialog; nothing happens when none was
            // made.
            Destroy(created);
            onFinish?.Invoke();
            return null;
        }

        return trade(dialog);
    }

    /// <summary>
    /// Destroys the whole object the component sits on, not just the component. Null is accepted,
    /// so callers need no check.
    /// </summary>
    private static void Destroy(Component? component)
    {
        if (component != null)
        {
            EngineObject.Destroy(component.SceneObject);
        }
    }

    private static void Destroy(SceneObject? created)
    {
        if (created != null)
        {
            EngineObject.Destroy(created);
        }
    }

    /// <summary>
    /// Immutable, so a request is replaced as a whole and never half updated.
    /// </summary>
    private sealed record Option(
        MasterShop.List.Lineup? masterLineup, bool isShopVisible, bool isConfirmModalVisible, Action? onFinish, Action<bool>? onPurchaseFinished);
}
