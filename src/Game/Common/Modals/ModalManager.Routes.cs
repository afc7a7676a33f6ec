/*
 * Opens the dialogs that show where an item, card or reward can be got. The item and KP dialogs go
 * through WithFreshRoutes, which covers the screen with the loading overlay, requests the routes
 * of one scene type if given one, and then runs the opener. The reward and card dialogs are handed
 * their TargetAccess by the caller and request nothing here. Routes live in TargetAccessManager
 * between calls, so a method that only reads them depends on an earlier fetch of the same scene
 * type.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;
using MIRLAK.SceneContacts;
using ItemData = MIRLAK.Data.ItemDataManager.ItemData;

namespace MIRLAK.Modal;

// The dialogs that tell how to get something, and lead there.
public sealed partial class ModalManager
{
    private const string TallRewardTemplate = "Modal/Modal_HowToGet_Reward_Vertical";

    /// <summary>
    /// In portrait the item dialog uses the template that OpenHowToGetRediruv loads in either
    /// orientation, so a change to that template reaches both.
    /// </summary>
    private static string ItemRoutesTemplate => ScreenManager.IsPoartrait ? TallRewardTemplate : "Modal/Modal_HowToGet_Item";

    public static IEnumerator OpenKPCard(Action? onClose = null, int sortingOrder = 0) => WithFreshRoutes(SceneType.Kp, () =>
        Open<ModalKPCard>("Modal/Modal_KP_Card", dialog =>
        {
            SortAbove(dialog, sortingOrder).OnClose = onClose;
            dialog.Init();
        }));

    /// <summary>
    /// Hands the dialog null for its routes, unlike the KP and room date versions, which pass what
    /// TargetAccessManager.Get returns.
    /// </summary>
    public static IEnumerator OpenHowToGetItem(ItemData itemData, Action? onClose = null, int sortingOrder = 0) =>
        WithFreshRoutes(SceneType.HaveItem, () => OpenItemRoutes(itemData, null, onClose, sortingOrder));

    /// <summary>Shows the routes that <see cref="OpenKPCard"/> has fetched.</summary>
    public static IEnumerator OpenHowToGetKPItem(ItemData itemData, Action? onClose = null, int sortingOrder = 0) =>
        WithFreshRoutes(null, () => OpenItemRoutes(itemData, TargetAccessManager.Get(SceneType.Kp), onClose, sortingOrder));

    /// <summary>
    /// The routes are read inside the lambda, so Get runs after the request has finished. Read
    /// outside it, they would be looked up before the reset and the fetch.
    /// </summary>
    public static IEnumerator OpenHowToGetRoomDateItem(
        ItemData itemData, Action? onClose = null, Transform? parent = null, int sortingOrder = 0, Action<ModalHowToGetItem?>? onCreate = null) =>
        WithFreshRoutes(SceneType.RoomDate, () =>
            OpenItemRoutes(itemData, TargetAccessManager.Get(SceneType.RoomDate), onClose, sortingOrder, parent, onCreate));

    /// <summary>
    /// Ends when the dialog's own Open routine does, and then calls onClose. An unknown collection
    /// or a dialog that did not open also leads to onClose, so a caller that waits for it can go
    /// on. For an unknown collection onCreate is not called.
    /// </summary>
    public static IEnumerator OpenHowToGetReward(
        int collectionId, TargetAccess? targetAccess, Transform? parent = null, bool bDestroyBySelect = false, int sortingOrder = 0, int charaId = 0,
        Action? onMoveScene = null, Action? onMoveSceneBefore = null, Action<ModalHowToGetReward?>? onCreate = null, Action? onClose = null)
    {
        if (ResponseCache.MetaGetData?.GetCollection(collectionId) is not { } collection)
        {
            onClose?.Invoke();
            yield break;
        }

        var dialog = Open<ModalHowToGetReward>("Modal/Modal_HowToGet_Reward", parent: parent);
        onCreate?.Invoke(dialog);
        if (dialog != null)
        {
            yield return SortAbove(dialog, sortingOrder).Open(collection, targetAccess, bDestroyBySelect, charaId, onMoveScene, onMoveSceneBefore);
        }

        onClose?.Invoke();
    }

    /// <summary>
    /// An unknown collection, or a dialog that does not open, ends the routine at once with no
    /// callback.
    /// </summary>
    public static IEnumerator OpenHowToGetRediruv(
        int collectionId, TargetAccess? targetAccess, Transform? parent = null, bool bDestroyBySelect = false, int sortingOrder = 0,
        Action? onMoveScene = null)
    {
        if (ResponseCache.MetaGetData?.GetCollection(collectionId) is { } collection
            && Open<ModalHowToGetRediruv>(TallRewardTemplate, parent: parent) is { } dialog)
        {
            // The layer is set even when sortingOrder is 0 and the template's order stays.
            // OpenItemRoutes, which can load the same template, leaves the layer alone.
            SortAbove(dialog, sortingOrder).GetComponentInChildren<Canvas>()?.SortingLayer = "Modal";
            yield return dialog.Open(collection, targetAccess, bDestroyBySelect, onMoveScene);
        }
    }

    public static IEnumerator OpenHowToGetCard(
        int cardId, TargetAccess? targetAccess, Transform? parent = null, int sortingOrder = 0, bool bDestroyBySelect = false,
        Action? onMoveScene = null, Action? onMoveSceneBefore = null)
    {
        var path = ScreenManager.IsPoartrait ? "Modal/Modal_HowToGet_Card_Vertical" : "Modal/Modal_HowToGet_Card";
        if (Open<ModalHowToGetCard>(path, parent: parent) is { } dialog)
        {
            // Both callbacks are set before Open starts the controller. Only OnMoveScene is
            // wrapped, so the dialog is destroyed at that step and not at OnMoveSceneBefore.
            var controller = new HowToGetCardController(SortAbove(dialog, sortingOrder), targetAccess, bDestroyBySelect)
            {
                OnMoveScene = Leaving(dialog, bDestroyBySelect, onMoveScene),
                OnMoveSceneBefore = onMoveSceneBefore,
            };
            yield return controller.Open(cardId);
        }
    }

    public static ConfirmationFragmentModal? OpenHowToGetCardFragment(
        int cardId, TargetAccess? access, Transform? parent = null, int sortingOrder = 0, bool bDestroyBySelect = false,
        Action? onMoveScene = null, Action? onMoveSceneBefore = null)
    {
        var path = ScreenManager.IsPoartrait ? "Modal/Modal_HowToGet_Card_Parts_Vertical" : "Modal/Modal_HowToGet_Card_Parts";
        // The fragment is looked up first, so no dialog is created for a card that has none.
        if ((CardDataManager.GetCardFragmentByCardId(cardId) ?? UnownedFragment(cardId)) is not { } fragment
            || Open<ConfirmationFragmentModal>(path, parent: parent) is not { } dialog)
        {
            return null;
        }

        // The order goes to Init as given, without the step up that SortAbove adds for the other
        // dialogs here.
        dialog.Init(null, sortingOrder, true);
        dialog.Set(fragment, access);
        dialog.OnMoveScene = Leaving(dialog, bDestroyBySelect, onMoveScene);
        dialog.OnMoveSceneBefore = onMoveSceneBefore;
        return dialog;
    }

    /// <summary>
    /// Builds a fragment for a card that CardDataManager has no entry for, from the master row with
    /// that card id. Only the item id is filled in here. The result is null if the master data is
    /// not loaded or has no such row.
    /// </summary>
    private static CardDataManager.CardFragmentData? UnownedFragment(int cardId) =>
        ResponseCache.MetaGetData?.master_fragment.list.FindRow(row => row.card_id == cardId) is { } master
            ? new(new Fragment.List { item_id = master.item_id })
            : null;

    private static void OpenItemRoutes(
        ItemData itemData, TargetAccess? routes, Action? onClose, int sortingOrder, Transform? parent = null, Action<ModalHowToGetItem?>? onCreate = null)
    {
        var dialog = Open<ModalHowToGetItem>(ItemRoutesTemplate, parent: parent);
        // Called before the null check, so the caller also hears, through a null, that no dialog
        // opened. The dialog has no routes or sorting order yet at this point.
        onCreate?.Invoke(dialog);
        if (dialog != null)
        {
            SortAbove(dialog, sortingOrder).OnClose = onClose;
            dialog.Init(itemData, routes);
        }
    }

    /// <summary>Opens a dialog under the loading overlay, after fetching the routes of the scene type, if there is one.</summary>
    private static IEnumerator WithFreshRoutes(SceneType? sceneType, Action open)
    {
        LoadingManager.SetSimpleLoading(true);
        // Null skips the reset along with the request, which leaves the routes of an earlier fetch
        // in place for the opener to read.
        if (sceneType is { } type)
        {
            TargetAccessManager.Reset();
            yield return TargetAccessManager.WaitRequest(type);
        }

        // The dialog is built while the overlay is still up, and after WaitRequest has ended, so
        // the opener can rely on the request being over.
        Log.Guard(open);
        LoadingManager.SetSimpleLoading(false);
    }

    /// <summary>
    /// Only builds the callback. The dialog is tested when the callback runs, since it may have
    /// been destroyed by then, and onMoveScene is called whether or not there was a dialog to
    /// destroy.
    /// </summary>
    private static Action Leaving(Component dialog, bool bDestroyBySelect, Action? onMoveScene) => () =>
    {
        if (bDestroyBySelect && dialog != null)
        {
            Destroy(dialog.SceneObject);
        }

        onMoveScene?.Invoke();
    };
}
