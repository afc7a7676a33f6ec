/*
 * Shows one featured shop offer with its picture, its New mark and the time left. Init_Bazaar
 * first clears the bar, then asks FeaturedOffer for an offer, chooses a picture by the kind of
 * reward and starts CountDown on the closing date. The tap reads m_LineupId when it happens, so it
 * follows the latest offer. CountDown keeps no state in the page and takes its label as a
 * parameter, which lets other bars use it.
 */
using System.Globalization;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MasterCollection = MIRLAK.Network.Response.MasterCollection;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;
using ServerDate = MIRLAK.Network.Response.ServerDate;
using ShopLineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace MIRLAK.SceneHome.UI;

// The shop bar, and the countdown that it shares with the banners.
public sealed partial class Widget_Canvas
{
    /// <summary>
    /// From 48 hours up the time is given in days; at 47:59:59 Days is 1, so the hours form shows
    /// 47, 59 and 59.
    /// </summary>
    private const int FewestDaysNamed = 2;

    [Bound] private PushButton? m_Bazaar_Bar;
    [Bound] private RawImage? m_BazaarIconItem;
    [Bound] private Label m_TimeLimitText = null!;
    [Bound] private SceneObject? m_BazaarNew;
    [Bound] private SceneObject? m_BazaarParticle;

    /// <summary>
    /// Stays 0 while no offer is settled; it is set only at the end of Init_Bazaar.
    /// </summary>
    private int m_LineupId;
    /// <summary>
    /// Kept so that the next Init_Bazaar can stop the running countdown.
    /// </summary>
    private Routine? closeTimeRoutine;

    /// <summary>Whole days from two days up; under that, hours, minutes and seconds.</summary>
    public static string FormatTimeLeft(TimeSpan left) => left.Days >= FewestDaysNamed
        ? LocalizeManager.FormatPlural("SHOP_PRODUCT_LIMIT_TIME", left.Days)
        : string.Format(
            CultureInfo.InvariantCulture, LocalizeManager.Get("SHOP_PRODUCT_LIMIT_TIME_OVER"), (int)left.TotalHours, left.Minutes, left.Seconds);

    /// <summary>
    /// DateTime's smallest and largest values count as no date, so they start no countdown.
    /// </summary>
    private static bool IsRealDate(string date) =>
        ServerDate.IsSet(date) && date.ToDateTime() is var time && time != DateTime.MinValue && time != DateTime.MaxValue;

    /// <param name="onReached">Runs only if the moment was still ahead at the start.</param>
    private static IEnumerator CountDown(Label text, string date, Action? onReached = null)
    {
        SetActive(text, IsRealDate(date));
        if (!IsRealDate(date))
        {
            yield break;
        }

        var moment = date.ToDateTime();
        // Null until the loop has run once, so it also tells at the end whether the moment was
        // still ahead at the start.
        long? shownSeconds = null;
        // Checked each frame against the game's clock; the null check ends the loop if the label
        // has gone.
        while (text != null && moment - GameTimer.Now is { Ticks: > 0 } left)
        {
            // The loop runs every frame, but 59.9 and 59.2 seconds left both count as 59, so the
            // text is built only once a second.
            if (shownSeconds != (long)left.TotalSeconds)
            {
                shownSeconds = (long)left.TotalSeconds;
                text.Text = FormatTimeLeft(left);
            }

            yield return null;
        }

        // A date already past goes straight here and shows zero, but does not run onReached.
        SetText(text, FormatTimeLeft(TimeSpan.Zero));
        if (text != null && shownSeconds is not null)
        {
            onReached?.Invoke();
        }
    }

    /// <summary>
    /// Sets always use the product image. For others, a gem card as first reward gets a picture
    /// chosen by its count, and a prulal lineup without an image of its own gets the prulal
    /// picture.
    /// </summary>
    private static string? ProductPicture(ShopLineup lineup, MasterLineup master)
    {
        if (!master.IsSet() && master.reward_item is [var first, ..] && first.IsMatchItemType(ItemType.GemCard))
        {
            return master.GetGemCardImagePath(lineup.GetRewardCount(ItemType.GemCard));
        }

        return !master.IsSet() && lineup.IsPrulal() && master.image.Length == 0
            ? master.GetProductPrulalImagePath()
            : master.GetProductImagePath(false);
    }

    private void Init_Bazaar()
    {
        m_LineupId = 0;
        WireBar(m_Bazaar_Bar, () => SceneShop.SceneShop.PlayShopScene(m_LineupId));
        // Everything is hidden up front, so the early returns below leave no picture or time from
        // an earlier offer.
        SetActive(m_BazaarNew, false);
        SetActive(m_BazaarParticle, false);
        SetActive(m_BazaarIconItem, false);
        SetActive(m_TimeLimitText, false);
        // Without this, the old and new countdowns would both write to the same label.
        StopRoutine(closeTimeRoutine);
        if (FeaturedOffer.Choose(widget.shop) is not { } offer)
        {
            return;
        }

        // If the lineup is not found, the offer still gets its tap and countdown, only without
        // picture or New mark.
        if (ShopDataManager.GetLineup(offer.shop_lineup_id) is { MasterData: { } master, Data: var lineup })
        {
            SetActive(m_BazaarNew, lineup.IsNew());
            if (!master.IsCollectionReward())
            {
                LoadShopImage(ProductPicture(lineup, master));
            }
            else if (ResponseCache.MetaGetData?.GetCollection(master.reward_collection![0].collection_id) is { } collection)
            {
                ShowCollection(collection);
            }
            else
            {
                // A collection missing from the master data leaves m_LineupId at 0 and starts no
                // countdown.
                return;
            }
        }

        m_LineupId = offer.shop_lineup_id;
        closeTimeRoutine = StartRoutine(CountDown(m_TimeLimitText, offer.close));
    }

    private void ShowCollection(MasterCollection.List collection)
    {
        // Phone, chat and voice rewards share a fixed icon per type, while costumes load art by
        // their collection id. A type not listed leaves the icon hidden.
        switch (collection.CollectionType)
        {
            case CollectionType.Phone:
                LoadShopImage("IconItem/icon_item_222001");
                break;
            case CollectionType.Chat:
                LoadShopImage("IconItem/icon_item_223001");
                break;
            case CollectionType.Voice:
                LoadShopImage("IconItem/icon_item_221001");
                break;
            case CollectionType.Costume:
                Shop.Utility.LoadCostumeImage(collection.collection_id, m_BazaarIconItem, null);
                break;
            case CollectionType.Image:
                Shop.Utility.loadStill(collection, m_BazaarIconItem, m_BazaarIconItem?.SceneObject, null);
                LoadShopImage("IconItem/icon_item_231001");
                break;
            case CollectionType.RhythmGameCostume:
                Shop.Utility.LoadBattleCostumeImage(collection.collection_id, m_BazaarIconItem, null);
                break;
        }
    }

    private void LoadShopImage(string? path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            // The particles wait for the picture, so they never play around an empty icon.
            LoadPicture(m_BazaarIconItem, path, () => SetActive(m_BazaarParticle, true));
        }
    }
}
