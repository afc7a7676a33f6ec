/*
 * Presents one lineup of a sale as a cell. Init looks the lineup up by its id, keeps it in
 * lineupData for OnClick_Icon to read at a tap, and then sets picture, price, name, contents,
 * discount mark and purchase limit in turn. Pictures arrive through load callbacks, so their
 * images are hidden first and shown once a texture is there. Init decides only whether buttonBuy
 * can be pressed; SaleLayoutSet attaches what it does.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.Sale.UI;

/// <summary>One lineup of a sale of several: its picture, name, contents, price, discount and how often it may still be bought.</summary>
public sealed class ItemSaleSet : UIBase
{
    private static readonly Color SoldOutTint = Color.Parse("#6A6A6A");

    /// <summary>
    /// Cloned only for a collection reward, whose icon is an ItemSUI instead of a loaded texture.
    /// </summary>
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private RawImage? imageIconItem;
    [Bound] private SceneObject? soldOutObj;
    [Bound] private SceneObject? imageIconDefaultObj;
    [Bound] private PushButton? button;
    [Bound] public PushButton? buttonBuy;
    [Bound] private SceneObject? pickupObj;
    [Bound] private Label? textCost;
    [Bound] private RawImage? imageCost;
    [Bound] private Label? textCurrency;
    [Bound] private SceneObject? saleMarkObj;
    [Bound] private Label? textNumSale;
    [Bound] private Label? textNumSaleSub;
    [Bound] private Label? textName;
    [Bound] private Label? textLimitNumTimes;
    [Bound] private Label? textContents;
    [Bound] private ProductCostUI? cost;
    [Bound] private SaleProductCostUI? saleCost;
    [Bound] private BonusMarkUI? bonusMark;

    /// <summary>
    /// Replaced by each Init, with null when the id is unknown; a tap on the icon then opens no
    /// detail.
    /// </summary>
    private ShopDataManager.LineupData? lineupData;

    public ShopDataManager.LineupData? LineupData => lineupData;

    public void Init(int lineupId, bool isPickup)
    {
        SetActive(bonusMark, false);
        lineupData = ShopDataManager.GetLineup(lineupId);
        if (lineupData?.MasterData is not { } master)
        {
            // Without a master row the cell keeps its earlier look, apart from the bonus mark
            // hidden above.
            return;
        }

        var lineup = lineupData.Data;
        SetActive(imageIconItem, false);
        SetActive(imageIconDefaultObj, true);
        if (master.IsCollectionReward())
        {
            // The image object must be active because the cloned icon becomes its child; only its
            // own drawing is switched off, so that the icon shows without a picture of the image
            // itself.
            SetActive(imageIconItem, true);
            if (imageIconItem != null)
            {
                imageIconItem.Enabled = false;
            }

            SetActive(imageIconDefaultObj, false);
            if (itemSTemplate != null && imageIconItem != null && Instantiate<ItemSUI>(itemSTemplate, imageIconItem.Transform) is { } icon)
            {
                icon.Transform.SetSiblingIndex(0);
                // Only the first row is drawn, and First() throws on an empty list, so a
                // collection reward must have at least one row.
                icon.Init(master.reward_collection.Rows().First().collection_id, 0);
                SetActive(icon, true);
            }
        }
        else if (master.GetProductImagePath(false) is { Length: > 0 } path)
        {
            GeneralImageManager.Load(path, texture =>
            {
                if (texture != null)
                {
                    SetTexture(imageIconItem, texture);
                    SetActive(imageIconItem, true);
                    SetActive(imageIconDefaultObj, false);
                }
            });
        }

        bonusMark?.Set(lineupId);
        SetActive(imageCost, false);
        SetActive(textCurrency, false);
        SetActive(cost, false);
        SetActive(saleCost, false);
        if (lineup.IsProduct())
        {
            // PercentOff passes best_value on only for a discount: a lineup with best_value 20
            // gives 20 when its best_type is Off, and 0 for a bonus.
            Shop.Utility.GetCurrencyUnitAndPrice(lineup.product_id, Sale.Utility.PercentOff(lineup), out var unit, out var price, out _);
            SetText(textCurrency, unit);
            cost?.Init(unit, price);
        }
        else
        {
            if (ResponseCache.MetaGetData?.GetItem(master.cost_item_id) is { } costItem)
            {
                GeneralImageManager.Load(costItem.ItemHeaderIconPath, texture =>
                {
                    if (texture != null)
                    {
                        SetTexture(imageCost, texture);
                        SetActive(imageCost, true);
                    }
                });
            }

            // The format groups thousands and still prints a zero: 12000 becomes 12,000 with a
            // comma as separator, and 0 becomes 0.
            SetText(textCost, string.Format("{0:#,0}", master.cost_count));
            cost?.Init(master.cost_item_id, master.cost_count, null, true);
        }

        // Hidden before the branches and shown after them, so the price appears only once either
        // branch has filled it.
        SetActive(cost, true);
        if (textName != null)
        {
            SetText(textName, MessageUtility.GetEllipsis(master.lineup_title, textName, textName.RectTransform.Width, textName.RectTransform.Height, 1, false, ""));
            SetActive(textName, true);
        }

        InitContent(lineup, master);
        // Both discount texts are filled for every kind of lineup; saleMarkObj decides whether the
        // mark is seen.
        SetText(textNumSale, string.Format(LocalizeManager.Get("SALE_MODAL_DISCOUNT_NUM"), lineup.best_value));
        SetText(textNumSaleSub, LocalizeManager.Get("SALE_MODAL_DISCOUNT"));
        SetActive(saleMarkObj, lineup.best_type == (int)ShopBestType.Off);
        SetActive(pickupObj, isPickup);
        // A limit of 0 or less means no limit, so remaining counts only beside a check of
        // limit_count. With a limit of 3 and 1 bought it is 2; with a limit of 0 and 2 bought it
        // is -2, and the lineup can still be bought.
        var remaining = master.limit_count - lineup.buy_count;
        if (master.limit_count > 0 && remaining < 1)
        {
            SetColor(imageIconItem, SoldOutTint);
            SetActive(soldOutObj, true);
            // Sold out outranks pickup, so this has to come after pickupObj was set from isPickup.
            SetActive(pickupObj, false);
            SetActive(textLimitNumTimes, false);
        }
        else if (master.limit_count > 0)
        {
            SetText(textLimitNumTimes, string.Format(LocalizeManager.Get("SALE_MODAL_LIMIT_NUMTIMES"), remaining));
            SetActive(textLimitNumTimes, true);
            SetActive(soldOutObj, false);
        }
        else
        {
            SetActive(textLimitNumTimes, false);
            SetActive(soldOutObj, false);
        }

        // Only buying is blocked when nothing remains; the icon's button keeps its listener, so
        // the details of a sold-out lineup can still be opened.
        SetButtonInteractable(buttonBuy, master.limit_count <= 0 || remaining > 0);
        SetButtonListener(button, OnClick_Icon);
    }

    public void InitContent(Network.Response.Shop.List.Lineup lineup, MasterShop.List.Lineup master)
    {
        if (textContents != null)
        {
            var lines = LineupDescription.Of(master);
            SetText(textContents, lines == "" ? "" : lines + "\n");
        }
    }

    public void OnClick_Icon()
    {
        if (lineupData?.MasterData is { } master)
        {
            Shop.Utility.OpenItemDetailByLineup(master, 0, false);
        }

        // Played even when there is no lineup to open.
        SePlayer.PlaySE(SeId.Select);
    }
}
