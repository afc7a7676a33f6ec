/*
 * Runs the window of presents from opening to closing. Init stores the opener's callbacks, builds
 * the sorted list, and makes the banner and bars from it; Close hides the window and returns the
 * camera and multi-touch. While the window is active, WatchOutsideTaps looks for a tap that should
 * close it, held back by a pressed bar, an open dialog or the shop. CreateShopModal opens the
 * shop, a purchase there rebuilds list and bars, and CloseShopModal reports the lineups seen. Item
 * data comes from cached server responses.
 */
using System.Globalization;
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneTouch.UI.ItemMenu.Shop;
using MIRLAK.Shop.Modal;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace RoomDate.Present;

/// <summary>
/// The presents the player holds or can buy, one bar each, a banner for a featured sale and a shop of presents inside the window.
/// A present is given by holding its bar, dragging the item out to the left and letting go; a short tap tells about the item.
/// </summary>
public partial class RoomDatePresentUI : UIBase
{
    private const int TutorialCharacter = 2;
    private const string TutorialItemCode = "501004";
    /// <summary>
    /// With 50 hours left the text shows 2 days; with 47 and a half it shows 47 hours and 30
    /// minutes.
    /// </summary>
    private const int HoursShownAsDays = 48;
    /// <summary>
    /// The karma dialog lies one above the shop's canvas, so two keeps toasts above both: shop 10,
    /// dialog 11, toasts 12.
    /// </summary>
    private const int ToastAboveShop = 2;

    /// <summary>The lineups seen in the shop since the window last told the server.</summary>
    public static List<int> shopViewLineupId = [];

    [Bound] public Camera? camera;
    [Bound] public ClipPlayer? anim;
    [Bound] public SceneObject? pickUp;
    [Bound] public Label? pickUpLimitText;
    [Bound] public RawImage? pickUpItemImage;
    [Bound] public RectTransform? rect;
    [Bound] public RectTransform? btnRect;
    [Bound] public PushButton? shopBtn;
    [Bound] public Label? shopBtnText;
    [Bound] public ScrollView? scroll;
    [Bound] public Transform? barRoot;
    [Bound] public RoomDatePresentBarUI? barPrefab;
    [Bound] public SceneObject? itemInfoModalPrefab;
    [Bound] public SceneObject? shopModal;
    [Bound] public SceneObject? modalKarmaPrefab;

    public int charaID;
    public RoomDateItemData[] itemList = [];
    public Action<int, int>? presentAction;
    public Action<int>? itemSelectAction;
    public List<RoomDateItemInfoModal> itemInfoModal = [];

    /// <summary>Asks the opener to close the window.</summary>
    public Action? endAction;

    /// <summary>
    /// Called with true when the window opens and with false once Close has hidden it.
    /// </summary>
    public Action<bool>? cameraStopAct;
    public Func<bool>? isStopTapCheck;
    /// <summary>
    /// Written by the bars through their grab callback; while true, a tap outside does not close
    /// the window.
    /// </summary>
    public bool isStopTap;
    /// <summary>
    /// True makes the next opening of the shop request its list. It starts true and is set again
    /// after seen lineups were reported.
    /// </summary>
    public bool IsNeedShopRequest = true;
    public ShopModalMenu? shopMenu;
    private bool isShopClosing;
    /// <summary>
    /// The toast canvas order from before the shop opened, which CloseShopModal puts back.
    /// </summary>
    public int toastOrder;

    /// <summary>The bar the tutorial points at.</summary>
    public RoomDatePresentBarUI? tutorialPresentItem;

    public bool isMultiTouch;

    /// <summary>Whether the window is open: the multi-touch setting was saved when it opened and is given back when it closes.</summary>
    private bool isOpen;

    /// <summary>One listed present.</summary>
    public sealed class RoomDateItemData
    {
        public MasterRoomDateItem.List item = null!;
        public bool isPresentEnd;
        /// <summary>
        /// Set whenever an offer contains the item, even one that has closed or is not displayed;
        /// isPickup is true only for an offer on sale.
        /// </summary>
        public Shop.List.Lineup? lineup;
        public bool isPickup;
        public bool isHave;
    }

    /// <summary>
    /// Which tutorial's step is asked depends on the prologue the player is in.
    /// </summary>
    private static bool IsTutorialStep =>
        TutorialManager.prologueType != TutorialType.TolbarPrologue2
            ? TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.RoomDate)
            : TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.RoomDate);

    protected override void OnEnable()
    {
        base.OnEnable();
        // The watch ends when it closes the window or finds it hidden, so each enabling starts a
        // new one.
        StartRoutine(WatchOutsideTaps());
    }

    /// <summary>Opens the window for one character; opened again for another character, it keeps the setting it saved at first.</summary>
    public void Init(int charaId, Action<int, int> presentAct, Action<int> itemSelectAct, Func<bool> isStopTapCheck, Action<bool> cameraStopAct)
    {
        charaID = charaId;
        this.isStopTapCheck = isStopTapCheck;
        this.cameraStopAct = cameraStopAct;
        shopViewLineupId.Clear();
        // The window asks to be closed before the opener's action runs, for a given present as for
        // a selected item.
        presentAction = (item, chara) =>
        {
            endAction?.Invoke();
            presentAct(item, chara);
        };
        itemSelectAction = selected =>
        {
            endAction?.Invoke();
            itemSelectAct(selected);
        };

        // Has to come before ShowPickUp and CreateBar, which both read itemList.
        itemList = ListSort(charaId);
        if (shopBtn != null)
        {
            // Init can run again on the same window, so old listeners are removed before one is
            // added.
            shopBtn.Clicked.RemoveAllListeners();
            shopBtn.Interactable = !IsTutorialStep;
            if (!IsTutorialStep)
            {
                SetButtonListener(shopBtn, () =>
                {
                    SePlayer.PlaySE(SeId.DecideSmall);
                    StartRoutine(CreateShopModal());
                });
            }
        }

        SetText(shopBtnText, LocalizeManager.Get("ROOMDATE_PRESENT_SHOP_BTN"));
        ShowPickUp();

        if (barPrefab != null)
        {
            barPrefab.SceneObject.SetActive(false);
        }

        CreateBar();
        anim?.Play("PresentWid_In");
        // A second Init without a Close would otherwise save the false written just below, and the
        // player's setting would be lost.
        if (!isOpen)
        {
            isOpen = true;
            isMultiTouch = Input.MultiTouchEnabled;
        }

        // The bars follow touch 0 only, so a second finger is kept out while the window is open.
        Input.MultiTouchEnabled = false;
        cameraStopAct(true);

        // After the second prologue the help also waits until the RoomDate2 tutorial has reached
        // its end.
        if (TutorialManager.IsTutorial(TutorialType.RoomDate, TutorialStep.Start)
            && (TutorialManager.prologueType != TutorialType.TolbarPrologue2 || TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.End)))
        {
            RoomDateCoroutineManager.Instance?.StartRoutine(Introduce());
        }
    }

    /// <summary>The window's own help, the first time it opens after the guided opening.</summary>
    private static IEnumerator Introduce()
    {
        NoticeWidManager.EnableNoticeToast = false;
        yield return null;
        yield return TutorialManager.OpenModal(TutorialType.RoomDate, TutorialStep.Start);
        // The step moves on only after the help has been closed, and notices stay off until then.
        TutorialManager.SetTutorialStep(TutorialType.RoomDate, TutorialStep.End, true);
        NoticeWidManager.EnableNoticeToast = true;
    }

    /// <summary>The presents to show: those held, and those on sale now; open ones first, then featured, then held.</summary>
    public static RoomDateItemData[] ListSort(int charaId)
    {
        var master = ResponseCache.MetaGetData;
        var shops = ResponseCache.ShopGetList?.shop.list;
        var listed = new List<RoomDateItemData>();
        foreach (var item in master?.master_room_date_item.list.Rows() ?? [])
        {
            var isHave = ItemDataManager.TotalCountByItemId(item.item_id) > 0;
            // The first offer with this item among its rewards is taken; its id then finds the
            // master row that holds the featured mark.
            var lineup = shops.Rows().SelectMany(shop => shop.lineup.Rows()).FirstOrDefault(offer => offer.reward_item.AnyRow(reward => reward.item_id == item.item_id));
            var masterLineup = lineup is null ? null : master!.master_shop.list.Rows().SelectMany(shop => shop.lineup.Rows()).FirstOrDefault(row => row.lineup_id == lineup.id);
            // On sale means known to both the server's list and the master data, displayed, and
            // not past its closing time.
            var onSale = lineup is not null && masterLineup is not null && lineup.is_display == 1 && !ServerDate.IsReached(lineup.close, GameTimer.Now);
            if (!isHave && !onSale)
            {
                continue;
            }

            listed.Add(new RoomDateItemData
            {
                item = item,
                isPresentEnd = IsPresentEnd(item, charaId),
                lineup = lineup,
                isHave = isHave,
                isPickup = onSale && masterLineup!.is_pickup == 1,
            });
        }

        // False sorts before true, so a featured present not held comes before a held one that is
        // not featured, and finished ones go last. Equal entries keep the master order.
        return [.. listed.OrderBy(data => data.isPresentEnd).ThenBy(data => !data.isPickup).ThenBy(data => !data.isHave)];
    }

    /// <summary>True when the character has already met every date that this item can open with them.</summary>
    public static bool IsPresentEnd(MasterRoomDateItem.List item, int charaId)
    {
        // An item that this character does not take, or missing memories, counts as not finished.
        if (item.character.FindRow(entry => entry.character_id == charaId) is not { } entry
            || ResponseCache.CharacterGetRoomDate?.room_date.memory_box is not { } memories)
        {
            return false;
        }

        // An entry without dates counts as finished, since All is true for an empty list.
        return entry.room_date.Rows().All(date => memories.AnyRow(memory => memory.room_date_id == date.room_date_id));
    }

    private void ShowPickUp()
    {
        // Looking at the first entry is enough, because ListSort puts an open featured present
        // ahead of the other open ones.
        var first = itemList.FirstOrDefault();
        var shown = first is { isPickup: true, lineup: not null };
        SetActive(pickUp, shown);
        if (!shown)
        {
            return;
        }

        // An offer without a closing time gets an empty text.
        SetText(pickUpLimitText, ServerDate.IsSet(first!.lineup!.close) ? LimitText(first.lineup.Close - GameTimer.Now) : "");
        if (pickUpItemImage != null)
        {
            pickUpItemImage.SceneObject.SetActive(false);
            var path = ResponseCache.MetaGetData?.master_item.list.FindRow(row => row.item_id == first.item.item_id)?.ItemIconPath;
            GeneralImageManager.Load(path, picture =>
            {
                if (picture != null && pickUpItemImage != null)
                {
                    pickUpItemImage.Texture = picture;
                    pickUpItemImage.SceneObject.SetActive(true);
                }
            });
        }
    }

    /// <summary>Whole days from 48 hours on, else hours and minutes.</summary>
    public static string LimitText(TimeSpan left) => left.TotalHours >= HoursShownAsDays
        ? string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get("ROOMDATE_PRESENT_LIMIT_DAY"), (int)left.TotalDays)
        : string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get("ROOMDATE_PRESENT_LIMIT_TIME"), (int)Math.Max(0, left.TotalHours), Math.Max(0, left.Minutes));

    /// <summary>Makes the bars anew; in the guided opening the list stands still and the tea caddy is the bar to point at.</summary>
    public void CreateBar()
    {
        // Cleared first, as the bar it refers to is about to be destroyed.
        tutorialPresentItem = null;
        if (barRoot == null || barPrefab == null)
        {
            return;
        }

        // The children are copied to a list so that removing them cannot disturb the loop. The
        // template may be among them and has to survive, as the new bars are made from it.
        foreach (var child in barRoot.Children.ToList())
        {
            if (child.SceneObject != barPrefab.SceneObject)
            {
                Destroy(child.SceneObject);
            }
        }

        var isTutorial = IsTutorialStep;
        if (scroll != null)
        {
            scroll.Enabled = !isTutorial;
        }

        foreach (var data in itemList)
        {
            var bar = Instantiate(barPrefab, barRoot);
            bar.SceneObject.SetActive(true);
            // The grab callback is how a held bar sets isStopTap, and a short tap comes back
            // through OpenItemInfoModal.
            bar.Init(data.item, charaID, data.isPickup, data.isPresentEnd, camera ?? Transform.ViewCamera(), presentAction, OpenItemInfoModal, rect, scroll, grabbing => isStopTap = grabbing, isTutorial);
            var code = ResponseCache.MetaGetData?.master_item.list.FindRow(row => row.item_id == data.item.item_id)?.item_code;
            // The first held, unfinished present for the tutorial character is taken, and a later
            // one replaces it only if it has the tutorial's item code. If that item is missing,
            // the first match stays.
            if (isTutorial && !data.isPresentEnd && data.isHave && data.item.character.AnyRow(entry => entry.character_id == TutorialCharacter)
                && (tutorialPresentItem == null || code == TutorialItemCode))
            {
                tutorialPresentItem = bar;
            }
        }
    }

    /// <summary>Plays the window out, hides it and gives back what opening it took.</summary>
    public IEnumerator Close(Action? closeAct)
    {
        anim?.Play("PresentWid_Out");
        // One frame passes so that the clip just started is the one being waited for.
        yield return null;
        while (anim != null && anim.IsPlaying)
        {
            yield return null;
        }

        // Nothing after this waits another frame, so the callback and the restoring run in the
        // same step as the hiding.
        SceneObject.SetActive(false);
        closeAct?.Invoke();
        // The setting is given back once per opening; a second Close does not write it again.
        if (isOpen)
        {
            isOpen = false;
            Input.MultiTouchEnabled = isMultiTouch;
        }

        cameraStopAct?.Invoke(false);
    }

    public void OpenItemInfoModal(MasterRoomDateItem.List roomItem)
    {
        if (CreateInfoModal() is { } modal)
        {
            modal.Init(roomItem, itemSelectAction, () => StartRoutine(CreateShopModal()), false);
        }
    }

    /// <summary>The same, from the shop, over its canvas.</summary>
    public void OpenItemInfoModal(int itemId, int sortingOrder)
    {
        // The item is looked up first, so an unknown id does not leave an uninitialised dialog
        // behind.
        if (ResponseCache.MetaGetData?.GetMasterRoomDateItem(itemId) is not { } roomItem || CreateInfoModal() is not { } modal)
        {
            return;
        }

        modal.Init(roomItem, itemSelectAction, () => StartRoutine(CreateShopModal()), true);
        // Raises the dialog to the order handed in by the shop, which would otherwise cover it.
        if (modal.SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = sortingOrder;
        }
    }

    private RoomDateItemInfoModal? CreateInfoModal()
    {
        if (itemInfoModalPrefab == null)
        {
            return null;
        }

        var modal = Instantiate(itemInfoModalPrefab, Transform.Root).GetComponent<RoomDateItemInfoModal>();
        if (modal != null)
        {
            // Being listed here is what keeps an outside tap from closing the window while the
            // dialog exists.
            itemInfoModal.Add(modal);
        }

        return modal;
    }

    /// <summary>
    /// Emptying the list also lets outside taps close the window again.
    /// </summary>
    public void DestroyItemModal()
    {
        foreach (var modal in itemInfoModal.Where(modal => modal != null))
        {
            Destroy(modal.SceneObject);
        }

        itemInfoModal.RemoveAll(modal => modal == null || modal.SceneObject == null);
        itemInfoModal.Clear();
    }

    /// <summary>Closes the window on a tap outside it, unless a bar is held, the opener says not to, or a dialog or the shop is open.</summary>
    private IEnumerator WatchOutsideTaps()
    {
        // The press that opened the window may still be down and lie outside it, so the watch
        // begins only after it has ended.
        while (Input.FirstPress() != null)
        {
            yield return null;
        }

        while (SceneObject.ActiveInHierarchy)
        {
            if (Input.FirstPress() is { } press)
            {
                var point = press.Position;
                var view = camera ?? Transform.ViewCamera();
                // Dialogs that were destroyed elsewhere leave dead entries, which would keep the
                // count above 0 and the window open.
                itemInfoModal.RemoveAll(modal => modal == null);
                // A tap on btnRect counts as inside too; without rect no tap closes the window.
                if (isStopTapCheck?.Invoke() != true && !isStopTap && itemInfoModal.Count == 0 && shopMenu == null
                    && rect != null && !rect.ContainsScreenPoint(point, view) && (btnRect == null || !btnRect.ContainsScreenPoint(point, view)))
                {
                    endAction?.Invoke();
                    yield break;
                }
            }

            yield return null;
        }
    }

    /// <summary>Opens the shop of presents inside the window, asking for the shop list the first time and after viewed items were told.</summary>
    public IEnumerator CreateShopModal()
    {
        if (shopModal == null)
        {
            yield break;
        }

        // A shop still open is sent away first. Closing takes several frames, but only one is
        // waited for, so the old menu may still be leaving when the new one is made.
        if (shopMenu != null)
        {
            CloseShopModal();
            yield return null;
        }

        // The loading display covers the request, the filling and the entrance; the early way out
        // below has to switch it off as well.
        LoadingManager.SetSimpleLoading(true);
        if (IsNeedShopRequest)
        {
            IsNeedShopRequest = false;
            yield return new ShopGetList { IsDisplayModalIfFailed = true }.Send(QueueType.SyncQueue);
        }
        else
        {
            // A trade reloads the list after it; the shop lists from the list that it brings.
            yield return new WaitWhile(NetworkManager.ExistQueue<ShopGetList>);
        }

        shopMenu = Instantiate(shopModal, Transform.Root).GetComponent<ShopModalMenu>();
        if (shopMenu == null)
        {
            LoadingManager.SetSimpleLoading(false);
            SePlayer.PlaySE(SeId.ShowPopup);
            yield break;
        }

        shopMenu.Initialize(CloseShopModal, true);
        shopMenu.DestroyItem();
        // Filling and entrance run side by side, and the loop below waits for both. A purchase
        // comes back through Rebuild.
        var filling = StartRoutine(shopMenu.LineItemsRoomDate(PresentLineups(), Rebuild, CreateModalShopKarma, OpenItemInfoModal, null));
        var coming = StartRoutine(shopMenu.In());
        // Saved before it is raised, since closing the shop restores this value.
        toastOrder = ToastCommonManager.CanvasSortingOrder;
        ToastCommonManager.CanvasSortingOrder = shopMenu.Canvas.SortingOrder + ToastAboveShop;
        while (filling is { IsDone: false } || coming is { IsDone: false })
        {
            yield return null;
        }

        LoadingManager.SetSimpleLoading(false);
        SePlayer.PlaySE(SeId.ShowPopup);
    }

    /// <summary>The trade lineups of presents; wardrobe pieces wait until the wardrobe opens.</summary>
    private static List<MasterShop.List.Lineup> PresentLineups()
    {
        // Wardrobe pieces are hidden only if the server sends a release time and that time is
        // still to come.
        var hideCostumes = ServerSettingManager.GetDateTime(ServerSettingType.RoomDateCostumeRelease, out var release) && GameTimer.Now < release;
        return
        [
            .. ResponseCache.MetaGetData?.master_shop.list.Rows().SelectMany(shop => shop.lineup.Rows())
                .Where(lineup => lineup.reward_item.AnyRow(reward => ResponseCache.MetaGetData.master_item.list.FindRow(item => item.item_id == reward.item_id)?.item_type == (int)ItemType.RoomDate))
                .Where(lineup => !hideCostumes || !lineup.Is3DCostume()) ?? [],
        ];
    }

    /// <summary>A purchase: the list and its bars are made anew.</summary>
    private void Rebuild()
    {
        // The list comes first, since the banner and the bars are made from it.
        itemList = ListSort(charaID);
        ShowPickUp();
        CreateBar();
    }

    public void CloseShopModal()
    {
        ToastCommonManager.CanvasSortingOrder = toastOrder;

        // The shop counts as open until it has gone: the tap that closes it lies outside the window, and must not close that too.
        if (shopMenu != null && !isShopClosing)
        {
            // A second call while the shop is leaving would otherwise start its exit again.
            isShopClosing = true;
            StartRoutine(CloseShop(shopMenu));
        }

        // The seen ids are copied into the request before the list is emptied. Having reported
        // them, the next opening asks for the shop list again.
        if (shopViewLineupId.Count > 0)
        {
            var seen = new ShopSelect { post_data = { lineup = [.. shopViewLineupId.Select(id => new ShopSelect.Lineup { lineup_id = id })] } };
            StartRoutine(seen.Send(QueueType.SyncQueue));
            shopViewLineupId.Clear();
            IsNeedShopRequest = true;
        }

        foreach (var modal in itemInfoModal.Where(modal => modal != null))
        {
            modal.Reload();
        }
    }

    private IEnumerator CloseShop(ShopModalMenu menu)
    {
        // Input events stay off while the shop plays out and come back on the last line, so any
        // new way out of this routine has to restore them.
        EventSystemInstance.Enabled = false;
        yield return menu.Out();
        Destroy(menu.SceneObject);
        // CreateShopModal may have put a new menu here during the exit; that one must stay.
        if (shopMenu == menu)
        {
            shopMenu = null;
        }

        isShopClosing = false;
        EventSystemInstance.Enabled = true;
    }

    /// <summary>
    /// Handed to the shop as its maker of purchase dialogs. The dialog goes one above the shop's
    /// canvas, or to order 1 without a shop; without a prefab the result is null.
    /// </summary>
    public ModalBuy? CreateModalShopKarma()
    {
        if (modalKarmaPrefab == null)
        {
            return null;
        }

        var dialog = Instantiate(modalKarmaPrefab, Transform.Root);
        var order = shopMenu != null ? shopMenu.Canvas.SortingOrder + 1 : 1;
        if (dialog.GetComponent<ModalShopKarma>() is { } karma)
        {
            karma.CanvasUI(order);
            return karma;
        }

        // A dialog of another kind has its canvas order set directly, one frame after it is made.
        StartRoutine(OrderNextFrame(dialog, order));
        return dialog.GetComponent<ModalBuy>();
    }

    private static IEnumerator OrderNextFrame(SceneObject dialog, int order)
    {
        yield return null;
        // The dialog may have been closed within that frame.
        if (dialog != null && dialog.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = order;
        }
    }
}
