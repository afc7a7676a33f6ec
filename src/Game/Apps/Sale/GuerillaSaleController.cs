/*
 * Runs a queue of offers on one sale modal. The static Execute loads the shop list if needed,
 * silences notices and plays the offers in turn through the instance Execute, which sets up the
 * modal and waits until it is no longer on show. From there the player's choice decides: the buy
 * button starts BuyProcess, whose success arrives in OnPurchase_Success, while the close button
 * and the back action start CancelProcess. The current offer is kept in guerillaSaleData, which
 * the buy button reads when pressed.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Sale.Modal;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Sale;

/// <summary>
/// Shows the one-time offers that a moment of play has earned, one after another: a warning, the first lineup's rewards and price, a buy
/// button and a give-up button that asks first. Closing an offer gives it up; a purchase that failed keeps it on show.
/// </summary>
public sealed class GuerillaSaleController : SaleControllerBase<GuerillaSaleController>
{
    private GuerillaSaleDataManager.GuerillaSaleData? guerillaSaleData;
    /// <summary>
    /// This and the next field hold the settings found at the start of a queue, to be put back
    /// after its last offer.
    /// </summary>
    private bool isLauncherEnabled;
    private bool isNoticeWidToastEnabled;

    public static IEnumerator Execute(GuerillaSale.List[]? listGuerillaSales, Action? onEnd = null)
    {
        // A null or empty list ends here, before any setting is changed, and onEnd is not called.
        if (listGuerillaSales is not [_, ..])
        {
            yield break;
        }

        // An offer is drawn from the cached shop list, which nothing may have asked for since the game started: without it the
        // offer would show empty and could not be bought.
        if (ResponseCache.ShopGetList is null)
        {
            yield return ApiManager.ShopGetList(null, true, true);
        }

        var instance = Instance;
        (instance.isLauncherEnabled, instance.isNoticeWidToastEnabled) = (Launcher.Launcher.Enable, NoticeWidManager.EnableNoticeToast);
        // Turned off after the old value has been saved; the other way round, the restore below
        // would leave notices off.
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        foreach (var sale in listGuerillaSales)
        {
            // Waits for the offer to be settled before the next one is set up, as they share the
            // modal and the state of this instance.
            yield return instance.Execute(new GuerillaSaleDataManager.GuerillaSaleData { Data = sale });
        }

        Launcher.Launcher.Enable = instance.isLauncherEnabled;
        instance.isLauncherEnabled = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(instance.isNoticeWidToastEnabled);
        instance.isNoticeWidToastEnabled = false;
        onEnd?.Invoke();
    }

    public IEnumerator Execute(GuerillaSaleDataManager.GuerillaSaleData guerillaData)
    {
        (isExecuting, isFailed, isPurchased) = (true, false, false);
        EventSystemInstance.Enabled = true;
        // A modal left from an earlier offer is used again. If none can be opened, the offer is
        // skipped and the queue goes on.
        if (modalSale == null)
        {
            modalSale = ModalManager.OpenSale();
            if (modalSale == null)
            {
                isExecuting = false;
                yield break;
            }
        }

        Setup(modalSale, guerillaData);
        yield return new WaitWhile(() => IsOnShow);
    }

    public void Setup(ModalSale modal, GuerillaSaleDataManager.GuerillaSaleData guerillaData)
    {
        // Replaced before the buttons are armed, so that a purchase concerns the offer now on
        // show.
        guerillaSaleData = guerillaData;
        // The modal may be reused, so parts that this kind of offer does not use are hidden
        // explicitly at every setup.
        UIBase.SetActive(modal.timeLimitObj, false);
        UIBase.SetActive(modal.objLimitNumTimes, false);
        UIBase.SetActive(modal.buttonShop, false);
        UIBase.SetActive(modal.buttonWeb, false);
        UIBase.SetActive(modal.hideFilter, false);
        if (guerillaData.MasterData is { } master)
        {
            modal.LoadGuerillaBannerTexture(master.sale_type);
        }

        UIBase.SetText(modal.textMessage, LocalizeManager.Get("SALE_MODAL_GUERILLA_WARNING"));
        UIBase.SetActive(modal.textMessage, true);
        // Only the first lineup is shown, and BuyProcess buys that same one; the two have to
        // agree. Without a lineup this part is passed over.
        if (guerillaData.MasterData is { lineup: [var first, ..] } sale)
        {
            SaleLineup.Show(modal, first.lineup_id, sale.sale_type, withLimit: false);
            UIBase.SetActive(modal.singleLayoutObj, true);
        }

        ArmBuy(modal);
        UIBase.SetActive(modal.buttonOK, true);
        modal.buttonClose?.Init(LocalizeManager.Get("SALE_MODAL_GUERILLA_CANCEL_BTN"), () =>
        {
            // Taken out before the question opens, so that the back button cannot start a second
            // CancelProcess beneath it; the action returns if the offer is kept.
            BackButtonManager.DelBackAction(closeAction);
            SceneManager.StartRoutineByInstance(CancelProcess());
            SePlayer.PlaySE(SeId.Select);
        });
        UIBase.SetActive(modal.buttonClose, true);
        modal.CloseAction = closeAction;
        BackButtonManager.SetBackAction(closeAction);
        // With the background trigger off, leaving the offer goes through the close button or the
        // back action, both of which ask first.
        if (modal.eventTriggerBack != null)
        {
            modal.eventTriggerBack.Enabled = false;
        }
    }

    public IEnumerator CancelProcess()
    {
        // Null means not answered yet, false keeps the offer, true gives it up.
        bool? giveUp = null;
        var dialog = ModalManager.Open2Button(
            Size.S, "", LocalizeManager.Get("SALE_MODAL_GUERILLA_CONFIRM_MESSAGE"),
            LocalizeManager.Get("SALE_MODAL_GUERILLA_CONFIRM_BUTTON_CANCEL"), () => giveUp = false,
            LocalizeManager.Get("SALE_MODAL_GUERILLA_CONFIRM_BUTTON_OK"), () => giveUp = true, true, true);

        // The offer goes for good: a key pressed on from closing it keeps it, and only a click lets it go.
        dialog?.KeysAnswerNegative();
        // If the question cannot be shown, the offer is given up without it; otherwise the wait
        // below would have nobody to answer it.
        if (dialog is null)
        {
            giveUp = true;
        }

        // A question that goes unanswered, with all dialogs, leaves the offer as it was.
        yield return new WaitUntil(() => giveUp is not null || dialog == null);
        // Still null if the dialog went away unanswered, which leads to the same branch as a
        // refusal. The offer is then still on show and needs its back action again.
        if (giveUp == true)
        {
            yield return Finish();
        }
        else
        {
            BackButtonManager.SetBackAction(closeAction);
        }
    }

    public void closeAction()
    {
        SceneManager.StartRoutineByInstance(CancelProcess());
        SePlayer.PlaySE(SeId.Select);
    }

    public IEnumerator BuyProcess(GuerillaSaleDataManager.GuerillaSaleData? guerillaData)
    {
        // Cleared at every attempt, since a failed purchase leaves the offer open for another try.
        isFailed = false;
        if (guerillaData?.MasterData is not { lineup: [var first, ..] } master)
        {
            yield return Finish();
            yield break;
        }

        var id = first.lineup_id;
        // The purchase needs both the shop's current entry and the master data for the lineup. If
        // either is missing, the offer is finished, so that the queue does not wait on something
        // that cannot be bought.
        var lineup = ResponseCache.ShopGetList?.GetLineup(id, false);
        var masterLineup = ResponseCache.MetaGetData?.GetLineupMaster(id);
        if (lineup is null || masterLineup is null)
        {
            yield return Finish();
            yield break;
        }

        yield return BuyLineup(master, id, lineup, masterLineup, isGuerilla: true);
    }

    public override void ResetButtonEvents()
    {
        // Arms the buy button anew for the offer still on show; with no modal there is nothing to
        // arm.
        if (modalSale != null)
        {
            ArmBuy(modalSale);
        }
    }

    public override void OnPurchase_Success(int lineupId)
    {
        isPurchased = true;
        // The event is reported only if the lineup is still in the cached shop list, but the modal
        // closes in either case.
        if (ResponseCache.ShopGetList?.GetLineup(lineupId, false) is { } lineup)
        {
            Util.Ad.Event.Manager.Event_GuerrillaSale(lineup.event_id);
        }

        SceneManager.StartRoutineByInstance(ModalOut());
    }

    /// <summary>
    /// The offer is read from the field at the press and not when the button is armed, so Setup and
    /// ResetButtonEvents can share this without passing it along.
    /// </summary>
    private void ArmBuy(ModalSale modal) => modal.buttonOK?.Init(
        LocalizeManager.Get("SALE_MODAL_GUERILLA_OK_BTN"), () => StartBuying(BuyProcess(guerillaSaleData)), true);
}
