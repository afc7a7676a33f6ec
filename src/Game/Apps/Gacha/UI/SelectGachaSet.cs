/*
 * Ties a select gacha to the card it is aimed at and to the shop that sells its ticket. Init
 * stores the gacha entry, then SetCard draws the chosen lot and UpdateView sets the sold-out
 * state. OnFrame runs the sale countdown and refreshes the view when it reaches zero. The select
 * button opens a dialog that writes SelectLotId on the entry, after which SetCard draws again; the
 * banner button leads to the shop scene.
 */
using MIRLAK.Network.Response;
using MIRLAK.App;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Gacha.UI;

/// <summary>
/// A select gacha's panel: the card chosen, or a prompt to choose one, the ticket's shop banner with the time left to buy tickets, and
/// a sold-out mark. The choice lives on the gacha's entry in the store, so the panel built again shows it.
/// </summary>
public sealed class SelectGachaSet : UIBase
{
    private const float ShopDelay = 0.2f;

    [Bound] private TextButton? buttonSelect;
    [Bound] private SceneObject? goSelectCard;
    [Bound] private CardSUI? cardS;
    [Bound] private SceneObject? goChangeSelect;
    [Bound] private Label? textSelectGachaInfo;
    [Bound] private Label? textBazaar;
    [Bound] private PushButton? buttonBanner;
    [Bound] private RawImage? imageBanner;
    [Bound] private SceneObject? goSoldOut;
    [Bound] private Label? textSoldOut;
    [Bound] private Label? textBuyTime;
    [Bound] private Label? textBuyInfo;

    private GachaDataManager.GachaData? gachaData;
    /// <summary>
    /// Set once the countdown has run out, which stops OnFrame from doing further work until the
    /// next Init.
    /// </summary>
    private bool bOver;

    public void Init(GachaDataManager.GachaData? data)
    {
        SetText(textBuyTime, "");
        SetActive(imageBanner, false);
        gachaData = data;
        bOver = false;
        if (data?.MasterData is { } master)
        {
            // The load answers later through a callback, so the image is held in a local and
            // checked again there.
            var banner = imageBanner;
            GeneralImageManager.Load(master.GachaShopBannerImagePath, texture =>
            {
                if (texture != null && banner != null)
                {
                    banner.Texture = texture;
                    SetActive(banner, true);
                }
            }, GeneralImageManager.LoadType.LoadOrDownload, GachaLoader.gachaImageTag);
        }

        SetCard();
        UpdateView();
        SetButtonListener(buttonSelect?.Button, () => StartRoutine(OnSelectCard()));
        SetButtonListener(buttonBanner, () => StartRoutine(OnSelectBanner()));
    }

    /// <summary>Sold out when the sale has ended or no lineup that sells the ticket can still be bought.</summary>
    public void UpdateView()
    {
        if (gachaData?.Data is not { } row)
        {
            return;
        }

        if (Ticket() is not { } ticket)
        {
            // With no ticket row there is no lineup to look up: the banner is disabled and the
            // sold-out mark keeps its state.
            SetButtonInteractable(buttonBanner, false);
            return;
        }

        var over = GameTimer.Now >= row.SelectShopLineupClose;
        var buyable = ShopDataManager.GetLineupsByRewardItemId(ticket.item_id).Exists(lineup => !lineup.Data.IsLimitedBuyCount());
        SetActive(goSoldOut, over || !buyable);
        // The button depends on the sale time alone, so a ticket sold out before the close still
        // leads to the shop.
        SetButtonInteractable(buttonBanner, !over);
    }

    public void SetCard()
    {
        SetActive(goSelectCard, false);
        // Lot id 0 stands for no choice: the change mark is hidden and, with no lot found, the
        // card stays hidden as well.
        var lotId = gachaData?.SelectLotId ?? 0;
        SetActive(goChangeSelect, lotId != 0);
        if (gachaData?.MasterData?.GetLot(lotId) is not { } lot || ResponseCache.MetaGetData is not { } master)
        {
            return;
        }

        // The master tables tell which kind of card the id is, and so which lookup and which card
        // data to use.
        if (master.GetCharaCard(lot.card_id) != null)
        {
            SetActive(goSelectCard, true);
            cardS?.Init(CardDataManager.GetCharaCardByCardID_NoUser(lot.card_id, 1).charaCard, IsNoUser: true, loadingCardId: lot.card_id);
        }
        else if (master.GetMemoryCard(lot.card_id) != null)
        {
            SetActive(goSelectCard, true);
            cardS?.Init(CardDataManager.GetMemoryCardByCardID_NoUser(lot.card_id, 1).memoryCard, IsNoUser: true, loadingCardId: lot.card_id);
        }
    }

    /// <summary>Lets the player choose the card to aim at, and keeps the choice on the gacha.</summary>
    public IEnumerator OpenModalSelect()
    {
        if (gachaData == null || Modal.Manager.GetSelectGacha() is not { } dialog)
        {
            yield break;
        }

        // Held in a local because Init may replace gachaData while the dialog is open; the choice
        // must go to the gacha the dialog was opened for.
        var data = gachaData;
        yield return dialog.Open(data, id => data.SelectLotId = id);
        if (dialog != null)
        {
            Destroy(dialog.SceneObject);
        }

        // The panel may have been destroyed while the dialog was open, so it is checked before it
        // is drawn again.
        if (this != null)
        {
            SetCard();
        }
    }

    public IEnumerator OnSelectCard()
    {
        SePlayer.PlaySE(SeId.Select);
        yield return OpenModalSelect();
    }

    public IEnumerator OnSelectBanner()
    {
        SePlayer.PlaySE(SeId.Select);
        // The tap blocker covers the short wait below, so no second tap lands before the scene
        // changes.
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        yield return new WaitForSeconds(ShopDelay);
        var lineups = Ticket() is { } ticket ? ShopDataManager.GetLineupsByRewardItemId(ticket.item_id) : [];
        // Opens at the first lineup that gives the ticket, or passes 0 when there is none.
        SceneShop.SceneShop.PlayShopScene(lineups.Count > 0 ? lineups[0].LineupId : 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textBazaar, LocalizeManager.Get("HOME_APP_SHOP"));
        SetText(textSelectGachaInfo, LocalizeManager.Get("GACHA_SELECTGACHA_PLEASESELECT"));
        SetText(textSoldOut, LocalizeManager.Get("GACHA_SELECTGACHA_SOLDOUT"));
        SetText(textBuyInfo, LocalizeManager.Get("GACHA_SELECTGACHA_SALEINFO"));
    }

    // Counts down to the end of the ticket's sale, and switches the panel once when it comes.
    protected override void OnFrame()
    {
        if (gachaData?.Data is not { } row || bOver)
        {
            return;
        }

        var left = row.SelectShopLineupClose - GameTimer.Now;
        if (left <= TimeSpan.Zero)
        {
            SetText(textBuyTime, LocalizeManager.Get("GACHA_SELECTGACHA_TICKETSALELIMIT_OVER"));
            // Applies the sold-out mark and disables the banner at the moment of closing, as Init
            // judged them by an earlier time.
            UpdateView();
            bOver = true;
            return;
        }

        // With 49 hours left TotalDays is about 2.04, so the text says 2 days; with 47:59:10 left
        // it is below 2, and the text gets 47, 59 and 10. TotalHours is used because Hours would
        // drop the full day and give 23.
        SetText(textBuyTime, left.TotalDays >= 2
            ? string.Format(LocalizeManager.Get("GACHA_SELECTGACHA_TICKETSALELIMIT_DAYS"), (int)left.TotalDays)
            : string.Format(LocalizeManager.Get("GACHA_SELECTGACHA_TICKETSALELIMIT_TIMES"), (int)left.TotalHours, left.Minutes, left.Seconds));
    }

    /// <summary>
    /// Reads gachaData at each call, so it follows the latest Init; null when the master data is
    /// not loaded or no row matches.
    /// </summary>
    private Network.Response.MasterGachaItem.List? Ticket() => ResponseCache.MetaGetData?.master_gacha_item.list
        .FindRow(row => row.type == (int)GachaItemType.Select && row.gacha_id == gachaData?.GachaId);
}
