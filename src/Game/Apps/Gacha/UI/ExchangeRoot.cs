/*
 * Fills a panel that leads from a gacha to its exchange shop. Init blanks and hides the panel, and
 * shows it again only if the gacha names a shop with at least one lineup. ShowCard and ShowTicket
 * then load their pictures by callback, so the panel can be visible before they arrive. The shop
 * id kept by Init is what OnExchange hands to the exchange scene.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;
using SpecialExchange;
using UI;

namespace MIRLAK.Gacha.UI;

/// <summary>The stall where a gacha's tickets are exchanged: a card it offers, the tickets held, and the way to the exchange.</summary>
public sealed class ExchangeRoot : UIBase
{
    [Bound] private TextButton? buttonExchange;
    [Bound] private RawImage? imageCardS;
    [Bound] private Label? textExchangeApp;
    [Bound] private RawImage? imageTicketIcon;
    [Bound] private Label? textHave;
    [Bound] private Label? textHaveNum;
    [Bound] private Label? textTicket;

    private int shopId;

    public void Init(GachaDataManager.GachaData? gachaData)
    {
        // Everything is cleared before the check below, so a gacha without a shop keeps neither
        // the texts nor the button action of the one before it.
        SetActive(this, false);
        SetActive(imageCardS, false);
        SetActive(imageTicketIcon, false);
        SetText(textHave, "");
        SetText(textTicket, "");
        SetText(textHaveNum, "");
        SetButtonListener(buttonExchange?.Button, null);
        // The pattern requires a positive shop id and a non-empty lineup array, which is why
        // lineups[0] further down is in range.
        if (gachaData?.MasterData is not { shop_id: > 0 } master || ShopDataManager.Get(master.shop_id) is not { Data.lineup: { Length: > 0 } lineups })
        {
            return;
        }

        shopId = master.shop_id;
        SetText(textHave, LocalizeManager.Get("GACHA_EXCHANGE_HAVETEXT"));
        SetText(textTicket, LocalizeManager.Get("GACHA_EXCHANGE_TICKETTEXT"));
        SetText(textExchangeApp, LocalizeManager.Get("HOME_APP_EXCHANGE"));
        SetButtonListener(buttonExchange?.Button, OnExchange);
        // Sorts in place, without taking a copy first. A null lineup sorts as 0, so it may come
        // first, hence the null check on lineups[0].
        Array.Sort(lineups, (a, b) => (a?.sort_no ?? 0).CompareTo(b?.sort_no ?? 0));
        ShowCard(lineups);
        // The ticket comes from the first lineup alone, whereas the card may come from a later
        // one.
        ShowTicket(lineups[0] is { } first ? ResponseCache.MetaGetData?.GetLineupMaster(first.id) : null);
        SetActive(this, true);
    }

    public void OnExchange()
    {
        SePlayer.PlaySE(SeId.Select);
        // Set before the scene is loaded, so that the scene can open on this shop.
        SceneSpecialExchange.InitialShopId = shopId;
        AppSceneManager.LoadAppScene(SceneId.SceneSpecialExchange);
    }

    /// <summary>
    /// Goes through the lineups in sort order and loads the picture of the first one that yields a
    /// card code, then stops. If none does, the card image stays hidden.
    /// </summary>
    private void ShowCard(Network.Response.Shop.List.Lineup?[] lineups)
    {
        foreach (var lineup in lineups)
        {
            if (lineup == null || ResponseCache.MetaGetData?.GetLineupMaster(lineup.id) is not { card_id: > 0 } master)
            {
                continue;
            }

            var code = (CardType)master.card_type switch
            {
                CardType.Memory => ResponseCache.MetaGetData?.GetMemoryCard(master.card_id)?.card_code,
                CardType.Character => ResponseCache.MetaGetData?.GetCharaCard(master.card_id)?.card_code,
                _ => null,
            };
            if (string.IsNullOrEmpty(code))
            {
                continue;
            }

            var image = imageCardS;
            Common.CardLoader.LoadCardSTextureWithCallback(code, 0, texture =>
            {
                if (image != null && texture != null)
                {
                    image.Texture = texture;
                    SetActive(image, true);
                }
            }, null, GachaLoader.gachaImageTag);
            return;
        }
    }

    private void ShowTicket(MasterShop.List.Lineup? master)
    {
        // Without a master row or a known cost item the icon stays hidden and the count blank, but
        // Init still shows the panel.
        if (master == null || ItemDataManager.Get_NoUser(master.cost_item_id).MasterData is not { } item)
        {
            return;
        }

        var icon = imageTicketIcon;
        GeneralImageManager.Load(item.ItemIconPath, texture =>
        {
            if (icon != null && texture != null)
            {
                icon.Texture = texture;
                SetActive(icon, true);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, GachaLoader.gachaImageTag);
        // The count does not wait for the icon's download.
        SetText(textHaveNum, ItemDataManager.TotalCountByItemId(item.item_id).ToString("#,0"));
    }
}
