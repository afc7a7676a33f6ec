/*
 * Opens shared dialogs from their template paths. Most methods give Open a setup callback that
 * fills the dialog, and return the dialog, or null when there is none, so callers must allow for
 * null. The ones that return IEnumerator wait for the dialog's own routine instead and hand back
 * no dialog. SortAt and SortAbove, at the end, place a dialog's canvas in the drawing order and
 * also serve the dialogs that show routes.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Modal.BonusCard;
using MIRLAK.Modal.Ranking;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;
using MIRLAK.Sale.Modal;
using MIRLAK.Shop.Vip;
using PickupGacha;
using RoomDate;
using CardFragmentData = MIRLAK.Data.CardDataManager.CardFragmentData;
using Lineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Modal;

// The dialogs that many screens share. A sorting order of 0 keeps the template's.
public sealed partial class ModalManager
{
    /// <summary>
    /// This template and the collection one both carry a ModalDetailItem, so the path alone decides
    /// which layout appears. OpenItemDetailByLineup picks between them by its bCollection flag.
    /// </summary>
    private const string ItemDetailTemplate = "Modal/Modal_Details_Item";
    private const string CollectionDetailTemplate = "Modal/Modal_Details_Item_2";
    private const string CardPartsTemplate = "Modal/Modal_Card_Parts";

    public static ModalItemList? OpenItemList(Action? onClose = null) => Open<ModalItemList>("Modal/Modal_ItemList", dialog =>
    {
        dialog.OnClose = onClose;
        dialog.Init();
    });

    /// <summary>
    /// SortAt returns the dialog it was given, which lets the order be set and Init be called in
    /// one expression.
    /// </summary>
    public static ModalDetailItem? OpenItemDetail(ItemDataManager.ItemData itemData, int sortingOrder = 0, Lineup? lineup = null) =>
        Open<ModalDetailItem>(ItemDetailTemplate, dialog => SortAt(dialog, sortingOrder).Init(itemData, lineup));

    /// <summary>
    /// Goes through Initialize with a bare id, and passes no sorting order.
    /// </summary>
    public static ModalDetailItem? OpenItemDetail(int itemId) => Open<ModalDetailItem>(ItemDetailTemplate, dialog => dialog.Initialize(itemId));

    public static ModalDetailItem? OpenCollectionDetail(MasterCollection.List collection, int sortingOrder = 0) =>
        Open<ModalDetailItem>(CollectionDetailTemplate, dialog => SortAt(dialog, sortingOrder).InitByCollection(collection));

    public static ModalDetailItem? OpenItemDetailByLineup(Lineup lineup, bool bCollection, int sortingOrder = 0, bool bDetailLineup = false) =>
        Open<ModalDetailItem>(bCollection ? CollectionDetailTemplate : ItemDetailTemplate, dialog =>
        {
            // Sorted after the init here, so a sortingOrder other than 0 has the last word over
            // anything InitByLineup does to the canvas.
            dialog.InitByLineup(lineup, bDetailLineup);
            SortAt(dialog, sortingOrder);
        });

    public static ModalDetailItemEmote? OpenItemDetailEmoteByLineup(Lineup lineup) =>
        Open<ModalDetailItemEmote>("Modal/Modal_Details_Item_Emote", dialog => dialog.InitByLineup(lineup));

    public static ModalCardParts? OpenCardPartsDetail(CardFragmentData fragmentData, Action? onClose, bool isMovieStillMark, int sortingOrder = 0) =>
        Open<ModalCardParts>(CardPartsTemplate, dialog => SortAt(dialog, sortingOrder).Init(fragmentData, onClose, isMovieStillMark));

    /// <summary>
    /// Shares its template with OpenCardPartsDetail but uses the Init overload with two callbacks,
    /// one for cancelling and one for compositing.
    /// </summary>
    public static ModalCardParts? OpenCompositeCardPartsDetail(CardFragmentData fragmentData, Action? onCancel, Action? onComposite) =>
        Open<ModalCardParts>(CardPartsTemplate, dialog => dialog.Init(fragmentData, onCancel, onComposite, true));

    /// <summary>
    /// Opens nothing and returns null when the master data is not loaded or no row has this item
    /// id. The caller cannot tell that from a dialog that failed to open.
    /// </summary>
    public static RoomDateItemInfoModal? OpenPresentInfo(int itemId) =>
        ResponseCache.MetaGetData?.master_room_date_item.list.FindRow(row => row.item_id == itemId) is { } item
            ? Open<RoomDateItemInfoModal>("Modal/Modal_ItemInfo", dialog => dialog.Init(item, null, null, true))
            : null;

    public static ModalWebView? OpenWebView(string url, bool bBgClose = false) =>
        Open<ModalWebView>("Modal/Modal_WebView", dialog => dialog.Init(url, bBgClose));

    public static ModalSale? OpenSale() => Open<ModalSale>("Modal/Modal_Sale");

    public static ModalVip? OpenVip() => Open<ModalVip>("Modal/Modal_VIP", dialog => dialog.Init());

    public static ModalBanner? OpenBanner() => Open<ModalBanner>("Modal/Modal_Banner");

    /// <summary>
    /// PlayOpening takes a ModalBase, so it can serve as the setup callback of any dialog derived
    /// from it.
    /// </summary>
    public static ModalHelp? OpenHelp() => Open<ModalHelp>("Modal/Modal_Help", PlayOpening);

    public static ModalGemPoint? OpenViewGemPoints() => Open<ModalGemPoint>("Modal/Modal_GemPoint", PlayOpening);

    /// <summary>
    /// Returned as the base type, so callers handle it as a common dialog and ModalMovieSkip has to
    /// stay derived from ModalCommon.
    /// </summary>
    public static ModalCommon? OpenMovieSkipModal(int timeSec, Action? actionNegative, Action? actionPositive) =>
        Open<ModalMovieSkip>("Modal/Modal_MovieSkip", dialog => dialog.Open(timeSec, actionNegative, actionPositive));

    public static ModalVedudEvor? OpenVedudevorModal() => Open<ModalVedudEvor>("Modal/Modal_Vozudorid");

    public static ModalPickupGacha? OpenModalPickupGacha() => Open<ModalPickupGacha>("Modal/Modal_PickupGacha");

    public static ModalTiming? OpenTapTimingModal(Action? onClose) => Open<ModalTiming>("Modal/Modal_Timing", dialog => dialog.OnClose = onClose);

    public static ModalTimingResult? OpenTapTimingResultModal(string averageSeconds, Action? onClose) =>
        Open<ModalTimingResult>("Modal/Modal_TimingResult", dialog =>
        {
            dialog.Init(averageSeconds);
            dialog.OnClose = onClose;
        });

    public static ModalItemFilter? OpenItemFilterModal(ModalItemFilter.ItemFilterInfo itemFilterInfo, Action? onClose) =>
        Open<ModalItemFilter>("Modal/Modal_ItemFilter", dialog =>
        {
            dialog.Init(itemFilterInfo);
            dialog.OnClose = onClose;
        });

    public static ModalDelete? OpenUserDeleteModal() => Open<ModalDelete>("Modal/Modal_Delete");

    public static ModalTutorialSkip? OpenTutorialSkip(Action? onCancel, Action? onSkip) =>
        Open<ModalTutorialSkip>("Modal/Modal_Tutorial_Skip", dialog => dialog.Open(onCancel, onSkip));

    public static ModalAttention? OpenAttentionModal() => Open<ModalAttention>("Modal/Modal_Attention");

    /// <summary>
    /// Returns nothing, so the caller gets no hold on the dialog and does not learn whether it
    /// opened.
    /// </summary>
    public static void OpenBonusCard(IReadOnlyList<ReleaseEvent.List.Hunt.CardBoost> cardBoosts, int gachaId, DateTime endDate) =>
        Open<ModalBonusCard>("Modal/Modal_BonusCard", dialog => dialog.Open(cardBoosts, gachaId, endDate));

    public static IEnumerator OpenNotification(Info.List info)
    {
        // A caller that yields this routine waits for ViewInfo. Without a dialog the expression is
        // null, and the wait is over by the next frame.
        yield return Open<ModalNotification>("Modal/Modal_Notification")?.ViewInfo(info);
    }

    public static IEnumerator OpenRanking(ReleaseEvent.List releaseEvent, Network.Response.Ranking ranking)
    {
        // The first Open creates the dialog from its template, and the second is the dialog's own
        // method, whose result is waited for.
        yield return Open<ModalRanking>("Modal/Modal_Ranking")?.Open(releaseEvent, ranking);
    }

    public static IEnumerator OpenAnniversary(int eventId, bool bSetNotice)
    {
        yield return Open<ModalAnniversary>("Modal/Modal_Anniversary")?.Open(eventId, bSetNotice);
    }

    /// <summary>
    /// Starts the opening without waiting for it, as a setup callback cannot yield. The routine has
    /// to run to its end, because ModalBase.Open blocks touch at the start and unblocks it only
    /// after the clip.
    /// </summary>
    private static void PlayOpening(ModalBase dialog) => SceneManager.StartRoutineAcrossScenes(dialog.Open());

    /// <summary>
    /// Sets the order on the first canvas found under the dialog and leaves any others as they are.
    /// A dialog without a canvas comes back unchanged. A negative order is applied like a positive
    /// one.
    /// </summary>
    private static T SortAt<T>(T dialog, int sortingOrder) where T : Component
    {
        if (sortingOrder != 0)
        {
            dialog.GetComponentInChildren<Canvas>()?.SortingOrder = sortingOrder;
        }

        return dialog;
    }

    /// <summary>
    /// Takes the order of the screen that opens the dialog and puts the dialog one step above it: 5
    /// becomes 6. Zero and negative orders both turn into 0, which keeps the template's order, so
    /// -3 has no effect here although SortAt would apply it.
    /// </summary>
    private static T SortAbove<T>(T dialog, int sortingOrder) where T : Component => SortAt(dialog, sortingOrder > 0 ? sortingOrder + 1 : 0);
}
