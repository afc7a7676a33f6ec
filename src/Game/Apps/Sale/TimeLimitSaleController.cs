/*
 * Runs a time-limited sale from opening to leaving. The static Execute saves the launcher and
 * notice settings around the instance's Execute, which opens the dialog, lets Setup fill it and
 * waits while the offer is on show. The buttons start BuyProcess, ShopProcess or CloseProcess as
 * routines of their own, and the wait ends once these have taken the dialog away and no purchase
 * is running. The base class holds the dialog, the state flags and the purchase itself. The
 * countdown runs on the dialog and only writes its label; whether the sale is still open is
 * checked again when buying.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Sale.Modal;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Sale;

/// <summary>
/// Shows one time-limited sale in the sale dialog, counts down to its close, and lets the player buy a lineup, go to the shop or close.
/// A purchase that was cancelled, failed or refused keeps the offer on show.
/// </summary>
public sealed class TimeLimitSaleController : SaleControllerBase<TimeLimitSaleController>
{
    /// <summary>
    /// The handlers of ArmBuy and ArmShop read this when pressed, not when armed, so they act on
    /// the sale that was set last.
    /// </summary>
    private SaleDataManager.SaleData? saleData;
    private bool isLauncherEnabled;
    private bool isNoticeWidButtonEnabled;
    private bool isNoticeWidToastEnabled;
    private Action? onShop;

    public static IEnumerator Execute(Network.Response.Sale.List listSale, bool isCallViewSaleApi, Action? onShop, bool bSetNotice, bool bViewHideBar, int popupId)
    {
        var instance = Instance;
        if (bSetNotice)
        {
            (instance.isLauncherEnabled, instance.isNoticeWidButtonEnabled, instance.isNoticeWidToastEnabled) =
                (Launcher.Launcher.Enable, NoticeWidManager.Enable, NoticeWidManager.EnableNoticeToast);
            // The three settings are saved before this, since the toast is switched off here and
            // its old value would be lost.
            NoticeWidManager.SetEnableNoticeToastImmediate(false);
        }

        var movedToShop = false;
        var sale = new SaleDataManager.SaleData { Data = listSale };
        yield return instance.Execute(sale, isCallViewSaleApi, () =>
        {
            onShop?.Invoke();
            movedToShop = true;
        }, bViewHideBar, popupId);
        // After a move to the shop the saved settings are not put back here; after any other
        // ending all three are.
        if (bSetNotice && !movedToShop)
        {
            Launcher.Launcher.Enable = instance.isLauncherEnabled;
            NoticeWidManager.SetEnableNoticeToastImmediate(instance.isNoticeWidToastEnabled);
            NoticeWidManager.Enable = instance.isNoticeWidButtonEnabled;
        }

        (instance.isLauncherEnabled, instance.isNoticeWidButtonEnabled, instance.isNoticeWidToastEnabled) = (false, false, false);
    }

    public IEnumerator Execute(SaleDataManager.SaleData saleData, bool isCallViewSaleApi, Action? onShop, bool bViewHideBar, int popupId)
    {
        (this.saleData, this.onShop) = (saleData, onShop);
        (isExecuting, isFailed, isPurchased) = (true, false, false);
        EventSystemInstance.Enabled = true;
        // A dialog that is still standing is filled again instead of opening a second one.
        if (modalSale == null)
        {
            modalSale = ModalManager.OpenSale();
            if (modalSale == null)
            {
                // The flag was raised above, and without a dialog no closing would come to lower
                // it.
                isExecuting = false;
                yield break;
            }
        }

        if (isCallViewSaleApi && saleData.Data is { } data)
        {
            new InfoViewSale { post_data = { sale_id = data.sale_id } }.Send(QueueType.LessOnlyAsync);
            SaleDataManager.ViewPopup(data.sale_id);
        }

        Setup(modalSale, saleData, bViewHideBar, popupId);
        yield return new WaitWhile(() => IsOnShow);
        // On the home screen the menus are built again if the sale ran out meanwhile. A sale
        // without data counts as run out, because null is also different from false.
        if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew && saleData.Data?.IsCloseTimeOver() != false)
        {
            yield return AppMenuManager.CreateAppMenus();
        }
    }

    public void Setup(ModalSale modal, SaleDataManager.SaleData saleData, bool bViewHideBar, int popupId)
    {
        this.saleData = saleData;
        var data = saleData.Data;
        if (!string.IsNullOrEmpty(data?.background_image))
        {
            modal.LoadSaleBannerTexture(data.SaleModalImagePath);
        }

        // Everything optional is hidden first, so that a reused dialog shows nothing of the sale
        // before; the branches below switch on what this one needs.
        UIBase.SetActive(modal.textMessage, false);
        UIBase.SetActive(modal.buttonOK, false);
        UIBase.SetActive(modal.buttonShop, false);
        UIBase.SetActive(modal.buttonWeb, false);
        UIBase.SetActive(modal.singleLayoutObj, false);
        UIBase.SetActive(modal.saleLayoutSet, false);
        modal.PopupId = popupId;
        UIBase.SetActive(modal.hideFilter, bViewHideBar);
        // Without a lineup neither layout is shown, and the player is left with the banner, the
        // close button and perhaps a countdown.
        if (saleData.MasterData is { lineup: [_, ..] lineups } master)
        {
            if (lineups.Length > 1)
            {
                // Each lineup of a set has its own way to buy and passes its id on, so the
                // dialog's OK button stays hidden here.
                modal.saleLayoutSet?.Init(lineups, master.lineup_id, id => StartBuying(BuyProcess(saleData, id)));
                UIBase.SetActive(modal.saleLayoutSet, true);
                ArmShop(modal);
                UIBase.SetActive(modal.buttonShop, true);
            }
            else
            {
                var buyable = SaleLineup.Show(modal, lineups[0].lineup_id, (int)SaleType.Normal, withLimit: true);
                UIBase.SetActive(modal.singleLayoutObj, true);
                // Buying needs both a purchase limit that isn't used up and a sale that can be
                // bought; the rewards are shown either way.
                if (buyable && master.IsBuy())
                {
                    ArmBuy(modal);
                    UIBase.SetActive(modal.buttonOK, true);
                }

                if (master.lineup_id > 0)
                {
                    ArmShop(modal);
                    UIBase.SetActive(modal.buttonShop, true);
                }
            }
        }

        modal.buttonClose?.Init(LocalizeManager.Get("SALE_MODAL_PERIOD_BUTTON_CLOSE"), StartClose, true);
        UIBase.SetActive(modal.buttonClose, true);
        UIBase.SetEventTriggerOnClick(modal.eventTriggerBack, StartClose);
        // The dialog gets the same closing as the back key, so that OnDisable and StartClose can
        // find that back action and remove it.
        modal.CloseAction = closeAction;
        BackButtonManager.SetBackAction(closeAction);
        if (!string.IsNullOrEmpty(data?.close))
        {
            UIBase.SetActive(modal.timeLimitObj, true);
            // Started on the dialog, so the countdown ends with it.
            modal.StartOnDialog(UpdateSaleCloseTime(data.Close, data.close));
        }
        else
        {
            UIBase.SetActive(modal.timeLimitObj, false);
        }
    }

    /// <summary>Whole days above a day and a half, else hours, minutes and seconds; rewritten only when the whole seconds change.</summary>
    public IEnumerator UpdateSaleCloseTime(DateTime close, string closeString)
    {
        // Without a usable closing time the label is hidden, not set to zero.
        if (string.IsNullOrEmpty(closeString) || close <= DateTime.MinValue || close >= DateTime.MaxValue)
        {
            UIBase.SetActive(modalSale?.textTimeLimit, false);
            yield break;
        }

        if (GameTimer.Now >= close)
        {
            OnClosedTime();
            yield break;
        }

        var written = 0;
        while (GameTimer.Now < close)
        {
            if (modalSale == null)
            {
                yield return null;
                continue;
            }

            var left = close - GameTimer.Now;
            // The loop runs every frame, but 90.7 and 90.2 seconds left both give 90, so the text
            // 0, 1, 30 is written only once.
            if ((int)left.TotalSeconds != written)
            {
                UIBase.SetText(modalSale.textTimeLimit, CountdownText(left));
                written = (int)left.TotalSeconds;
            }

            yield return null;
        }

        OnClosedTime();
    }

    /// <summary>
    /// Days are used from two full days on: 49 hours give 2 days, while 47 hours and 59 minutes are
    /// written as 47 hours. The hours come from the total, as they can go beyond 23.
    /// </summary>
    public static string CountdownText(TimeSpan left) => (int)left.TotalDays >= 2
        ? LocalizeManager.FormatPlural("SALE_MODAL_PERIOD_LIMITTIME", (int)left.TotalDays)
        : string.Format(LocalizeManager.Get("SALE_MODAL_PERIOD_LIMITTIME_OVER"), (int)left.TotalHours, left.Minutes, left.Seconds);

    public void OnClosedTime() => UIBase.SetText(modalSale?.textTimeLimit, string.Format(LocalizeManager.Get("SALE_MODAL_PERIOD_LIMITTIME_OVER"), 0, 0, 0));

    public IEnumerator BuyProcess(SaleDataManager.SaleData? saleData, int lineupId)
    {
        isFailed = false;
        if (saleData?.Data is not { } data || saleData.MasterData is not { lineup: [_, ..] lineups } master)
        {
            yield return Finish();
            yield break;
        }

        // The offer may run out while its dialog is open. The player is then told so, and the
        // offer closes once that message is gone.
        if (!string.IsNullOrEmpty(data.close) && GameTimer.Now >= data.Close)
        {
            var closed = ModalManager.Open1Button(Size.S, "", LocalizeManager.Get("SALE_MODAL_DISABLE_MESSAGE"), LocalizeManager.Get("SALE_MODAL_DISABLE_BUTTON_OK"), null, true);
            closed?.SetBgButtonListener(() => closed.StartRoutine(closed.Finish()), true);
            yield return new WaitWhile(() => closed != null);
            yield return Finish();
            yield break;
        }

        // The single layout's OK button passes 0, which stands for the sale's first lineup; a set
        // passes the id that was chosen.
        var id = lineupId > 0 ? lineupId : lineups[0].lineup_id;
        var masterLineup = ResponseCache.MetaGetData?.GetLineupMaster(id);
        var lineup = ResponseCache.ShopGetList?.GetLineup(id, false);
        // Buying needs the lineup from both the shop list and the master data; if either is
        // missing, the offer closes.
        if (masterLineup is null || lineup is null)
        {
            yield return Finish();
            yield break;
        }

        yield return BuyLineup(master, id, lineup, masterLineup, isGuerilla: false);
    }

    public IEnumerator ShopProcess(SaleDataManager.SaleData? saleData)
    {
        if (saleData?.MasterData is { } master)
        {
            SceneShop.SceneShop.PlayShopScene(master.lineup_id);
        }
        else
        {
            SceneShop.SceneShop.PlayShopScene(ShopType.Special, false);
        }

        // The closing runs as a routine of its own, so onShop is called without waiting for the
        // dialog's closing animation.
        SceneManager.StartRoutineByInstance(Finish());
        onShop?.Invoke();
        yield break;
    }

    public IEnumerator CloseProcess() => Finish();

    public void closeAction() => SceneManager.StartRoutineByInstance(CloseProcess());

    public override void ResetButtonEvents()
    {
        // A purchase can end after the dialog has gone, and then there is nothing to arm.
        // Otherwise only the handlers are set again; which buttons are visible stays as Setup left
        // it.
        if (modalSale != null)
        {
            ArmBuy(modalSale);
            ArmShop(modalSale);
        }
    }

    private void StartClose()
    {
        // The back action goes before the closing starts, so that the back key can't start a
        // second one during the animation.
        if (modalSale != null && modalSale.CloseAction is not null)
        {
            BackButtonManager.DelBackAction(modalSale.CloseAction);
        }

        closeAction();
    }

    private void ArmBuy(ModalSale modal) => modal.buttonOK?.Init(
        LocalizeManager.Get("SALE_MODAL_PERIOD_BUTTON_BUY"), () => StartBuying(BuyProcess(saleData, 0)), true);

    private void ArmShop(ModalSale modal) => modal.buttonShop?.Init(
        LocalizeManager.Get("SALE_MODAL_PERIOD_BUTTON_BAZAAR"), () => SceneManager.StartRoutineByInstance(ShopProcess(saleData)), true);
}
