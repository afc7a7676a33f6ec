/*
 * Lists a gacha's prizes in five groups. The opener calls Init before the dialog starts; Init has
 * Sort split the lots by card kind, rarity or item, then gives the groups to the list view. Begin
 * checks isInitialized and lets the dialog stay only when Init ran to its end. The rates button
 * starts LotProc on the gacha's routine host, which opens a ModalLot above this dialog and waits
 * for it to close.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using UI;

namespace MIRLAK.Gacha.Modal;

/// <summary>Everything a gacha gives, its featured cards first, with a button to its rates.</summary>
public sealed class ModalCardList : ModalBase
{
    /// <summary>
    /// Held as an int to compare with the master's rarity; the &gt;= test needs the values of
    /// Rarity to rise with rarity.
    /// </summary>
    private const int PickupRarity = (int)Rarity.SSR;

    [Bound] private ScrollView? scrollRect;
    [Bound] private Label? titleText;
    [Bound] private SceneObject? warningObj;
    [Bound] private TextButton? lotButton;
    [Bound] private CardListViewController? viewController;
    [Bound] private TextButton? closeButton;
    [Bound] private PointerRelay? eventTriggerBack;

    private GachaViewController? topView;
    private Action? onCloseFinished;
    private bool isInitialized;

    protected override Action? BackAction => OnClick_Close;

    /// <summary>Fills the list; a list that cannot be filled closes at once, and its opener is called back as for a close.</summary>
    public void Init(GachaViewController? _topView, Action? _onCloseFinished)
    {
        (topView, onCloseFinished) = (_topView, _onCloseFinished);
        // The callback is stored before the try, so the close in the catch can still reach the
        // opener.
        try
        {
            SetActive(warningObj, false);
            var master = topView?.GachaData?.MasterData;
            if (topView != null)
            {
                SetText(titleText, string.Format(LocalizeManager.Get("GACHA_MODAL_CARDLIST_TITLE"), master?.gacha_name ?? ""));
            }

            SetActive(lotButton, topView != null && master?.gacha_type != (int)GachaType.Select);
            lotButton?.Init(LocalizeManager.Get("GACHA_MODAL_CARDLIST_LOT_BTN"), OnClick_Lot, true);
            BindClose(closeButton, eventTriggerBack, OnClick_Close);
            if (scrollRect != null)
            {
                scrollRect.VerticalNormalizedPosition = 1;
            }

            var (pickupChara, pickupMemory, normalChara, normalMemory, items) = Sort(master?.lot);
            viewController?.LayoutSetup(pickupChara, pickupMemory, normalChara, normalMemory, items, topView?.GachaData?.Data.IsRevival ?? false);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            OnClick_Close();
            return;
        }

        // Stays false after the catch, so Begin closes the dialog once more; Close ignores that
        // second call.
        isInitialized = true;
    }

    /// <summary>Cards of SSR and above are featured; a prize without a card is an item.</summary>
    public static (List<CharaCardData>, List<MemoryCardData>, List<CharaCardData>, List<MemoryCardData>, List<ItemData>) Sort(
        IEnumerable<MasterGacha.List.Lot?>? lots)
    {
        var (pickupChara, pickupMemory, normalChara, normalMemory, items) =
            (new List<CharaCardData>(), new List<MemoryCardData>(), new List<CharaCardData>(), new List<MemoryCardData>(), new List<ItemData>());
        // A null list yields five empty groups, and each group keeps the order of the lots.
        foreach (var lot in lots ?? [])
        {
            if (lot == null)
            {
                continue;
            }

            // A card lot needs an id above zero, so one of type Memory with card_id 0 and item_id
            // 7 goes on to the item test. A lot with a positive card id whose card is not found is
            // dropped and not tried as an item, because the lookup sits inside the branch.
            if (lot.card_type == (int)CardType.Memory && lot.card_id > 0)
            {
                if (CardDataManager.GetMemoryCardByCardID_NoUser(lot.card_id, 1) is { master_memoryCard: { } master } memory)
                {
                    (master.rarity >= PickupRarity ? pickupMemory : normalMemory).Add(new MemoryCardData { Data = memory, Lot = lot });
                }
            }
            else if (lot.card_type == (int)CardType.Character && lot.card_id > 0)
            {
                if (CardDataManager.GetCharaCardByCardID_NoUser(lot.card_id, 1) is { master_charaCard: { } master } chara)
                {
                    (master.rarity >= PickupRarity ? pickupChara : normalChara).Add(new CharaCardData { Data = chara, Lot = lot });
                }
            }
            else if (lot.item_id > 0 && ItemDataManager.Get_NoUser(lot.item_id) is { MasterData: not null } item)
            {
                items.Add(new ItemData { Data = item, Lot = lot });
            }
        }

        return (pickupChara, pickupMemory, normalChara, normalMemory, items);
    }

    public void OnClick_Lot() => GachaCoroutineManager.StartRoutineByInstance(LotProc());

    public void OnClick_Close()
    {
        var callback = onCloseFinished;
        Close(() => callback?.Invoke());
    }

    public IEnumerator LotProc()
    {
        if (Manager.GetLotModal() is not { } lot)
        {
            yield break;
        }

        // The callback given to Init clears this local when the rates dialog has closed, which
        // ends the wait below.
        ModalLot? open = lot;
        lot.Init(topView?.GachaData, () => open = null);
        if (lot.Canvas != null && canvas != null)
        {
            // One step above this dialog's own order, so the rates are drawn in front of it.
            lot.Canvas.SortingOrder = canvas.SortingOrder + 1;
        }

        yield return new WaitUntil(() => open == null);
        // The routine runs on the gacha's host and can outlive this dialog, hence the null test.
        // The rates button is one-shot, so its listener has to be set again before it can open the
        // rates a second time.
        if (this != null && lotButton != null)
        {
            SetButtonListener(lotButton.Button, OnClick_Lot, true);
        }
    }

    /// <summary>Its opener fills it as it makes it, before it starts; one that was not filled closes instead of showing.</summary>
    protected override IEnumerator Begin()
    {
        if (!isInitialized)
        {
            OnClick_Close();
            yield break;
        }

        yield return base.Begin();
    }

    protected override void OnDestroy()
    {
        (onCloseFinished, topView) = (null, null);
        base.OnDestroy();
    }

    /// <summary>A character card of the gacha with the prize that gives it.</summary>
    public sealed class CharaCardData
    {
        public CardDataManager.CharaCardData? Data { get; set; }

        public MasterGacha.List.Lot? Lot { get; set; }
    }

    /// <summary>
    /// A memory card with the prize that gives it; Sort creates one only when the card's master
    /// data is there.
    /// </summary>
    public sealed class MemoryCardData
    {
        public CardDataManager.MemoryCardData? Data { get; set; }

        public MasterGacha.List.Lot? Lot { get; set; }
    }

    public sealed class ItemData
    {
        public ItemDataManager.ItemData? Data { get; set; }

        public MasterGacha.List.Lot? Lot { get; set; }
    }
}
