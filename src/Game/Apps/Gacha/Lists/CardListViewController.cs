/*
 * Lays out a gacha's prizes as one scrolling column: featured cards, then the other cards, then
 * the items. LayoutSetup clears the old list and starts _LayoutSetup, which sorts the prizes and
 * turns them into LazyScrollItem records with a position, a size and enter and exit callbacks.
 * Through those callbacks the Add methods take a view from a pool and the Return methods give it
 * back. The three counters are shared state: GetItemPos stacks the next entry below what they
 * count, so a position must be worked out before its counter goes up.
 */
using MIRLAK.Network.Response;
using MIRLAK.App;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Gacha.Modal;
using MIRLAK.Gacha.UI;
using MIRLAK.Network;
using UI;

namespace MIRLAK.Gacha;

/// <summary>
/// Everything a gacha gives: its featured cards large, with the event that they belong to while it runs, then the other cards and the
/// items compact. Only the entries near the visible band have views.
/// </summary>
public sealed class CardListViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? verticalLayoutGroup;
    [Bound] private SceneObject? warningObj;
    [Bound] private PickupCardInfo? pickupInfoClone;
    [Bound] private NormalCardInfo? normalInfoClone;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;

    private LazyScrollController? lazyScrollController;
    private ObjectPool<PickupCardInfo>? pickupCardPool;
    private ObjectPool<NormalCardInfo>? normalCardPool;
    private int pickupInfoCount;
    private int pickupEvtInfoCount;
    private int normalInfoCount;

    private float TopInset => verticalLayoutGroup?.Padding.Top ?? 0;

    private float Spacing => verticalLayoutGroup?.Spacing ?? 0;

    /// <summary>
    /// The featured template has two sizes, and _LayoutSetup picks one per card by whether its
    /// event counts; this is the one without the event. A missing template gives zero, which adds
    /// no height.
    /// </summary>
    private Vector2 PickupSize => pickupInfoClone?.NonEventItemSize ?? Vector2.Zero;

    private Vector2 PickupEventSize => pickupInfoClone?.ItemSize ?? Vector2.Zero;

    private Vector2 NormalSize => normalInfoClone?.ItemSize ?? Vector2.Zero;

    public void LayoutSetup(
        IEnumerable<ModalCardList.CharaCardData?> pickupCharaData, IEnumerable<ModalCardList.MemoryCardData?> pickupMemoryData,
        IEnumerable<ModalCardList.CharaCardData?> normalCharaData, IEnumerable<ModalCardList.MemoryCardData?> normalMemoryData,
        IEnumerable<ModalCardList.ItemData?> itemData, bool bRevival)
    {
        Clear();
        GachaCoroutineManager.StartRoutineByInstance(_LayoutSetup(pickupCharaData, pickupMemoryData, normalCharaData, normalMemoryData, itemData, bRevival));
    }

    /// <summary>
    /// Empties both pools and zeroes the counters. GetItemPos adds up from the counters, so a new
    /// list built without this would start below the height of the previous one.
    /// </summary>
    public void Clear()
    {
        pickupCardPool?.Clear();
        normalCardPool?.Clear();
        (pickupInfoCount, pickupEvtInfoCount, normalInfoCount) = (0, 0, 0);
    }

    /// <summary>A card's event counts while it runs, and an event known only from the master data until it begins.</summary>
    public static bool IsEventNow(int eventId, DateTime time)
    {
        if (eventId <= 0)
        {
            return false;
        }

        // The first source that knows the event decides: birthday data, then released event data,
        // then the master data. The limits are exclusive: with an End at 15:00, 14:59 gives true
        // and 15:00 gives false. An event that none of them knows gives false.
        if (global::BirthdayCelebrate.DataManager.Get(eventId) is { } birthday)
        {
            return time < birthday.Close;
        }

        if (EventDataManager.GetByEventID(eventId) is { Data: { } released })
        {
            return time < released.End;
        }

        return ResponseCache.GetMasterEvent(eventId) is { } master && time < master.Start;
    }

    /// <summary>
    /// The time and bRevival come from the layout pass, not from the moment the card scrolls into
    /// view, so the entry is given the same facts that chose its size.
    /// </summary>
    public PickupCardInfo? AddPickupCharaCard(CardDataManager.CharaCardData card, Behaviour host, Vector3 position, DateTime time, bool bRevival) =>
        AddPickup(position, entry => entry.Init(card, time, false, host, bRevival));

    public PickupCardInfo? AddPickupMemoryCard(CardDataManager.MemoryCardData card, Behaviour host, Vector3 position, DateTime time, bool bRevival) =>
        AddPickup(position, entry => entry.Init(card, time, false, host, bRevival));

    public NormalCardInfo? AddNormalCharaCard(CardDataManager.CharaCardData card, Vector3 position, DateTime time, bool bRevival) =>
        AddNormal(position, entry => entry.Init(card, time, bRevival));

    public NormalCardInfo? AddNormalMemoryCard(CardDataManager.MemoryCardData card, Vector3 position, DateTime time, bool bRevival) =>
        AddNormal(position, entry => entry.Init(card, time, bRevival));

    public NormalCardInfo? AddNormalItem(ItemDataManager.ItemData item, Vector3 position) => AddNormal(position, entry =>
    {
        if (item.ItemType == (int)ItemType.CardFragment)
        {
            entry.InitByFragment(item, cardPartsSTemplate);
        }
        else
        {
            entry.InitByItem(item, itemSTemplate);
        }
    });

    public void ReturnPickupCard(PickupCardInfo? view) => pickupCardPool?.Return(view);

    public void ReturnNormalCard(NormalCardInfo? view) => normalCardPool?.Return(view);

    public void ResetScrollPosition()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>The caution stays hidden: this list names none.</summary>
    public SceneObject? WarningObj => warningObj;

    /// <summary>Featured entries are placed by their top edge, the others by their centre.</summary>
    public Vector3 GetItemPos(bool bPickupSetupComplete)
    {
        // Works downwards from 0, so Y goes negative. With a top inset of 10, spacing 5, and one
        // plain featured card of 200, one with an event of 300 and one normal entry of 100 already
        // counted, the next normal entry gets -500 for the featured cards, -100 for the normal
        // one, -50 for half its own height and -25 for three gaps and the inset: -675 in all.
        var position = Vector3.Zero;
        var n = 0;
        if (pickupInfoClone != null)
        {
            // X comes from the featured template for normal entries as well, and stays 0 without
            // that template.
            position.X = ((RectTransform)pickupInfoClone.Transform).AnchoredPosition.X;
            position.Y -= (PickupSize.Y * pickupInfoCount) + (PickupEventSize.Y * pickupEvtInfoCount);
            n = pickupInfoCount + pickupEvtInfoCount;
        }

        if (normalInfoClone != null)
        {
            position.Y -= NormalSize.Y * normalInfoCount;
            n += normalInfoCount;
            if (bPickupSetupComplete)
            {
                position.Y -= 0.5f * NormalSize.Y;
            }
        }

        if (verticalLayoutGroup != null)
        {
            position.Y -= (Spacing * n) + TopInset;
        }

        return position;
    }

    /// <summary>Rarity first, UR+ ahead of UR, then the heavier prize, then the lower prize id.</summary>
    public static IEnumerable<ModalCardList.CharaCardData> OrderCharaCards(IEnumerable<ModalCardList.CharaCardData?> cards) =>
        cards.Where(card => card?.Data?.master_charaCard != null && card.Lot != null).Select(card => card!)
            .OrderByDescending(card => card.Data!.master_charaCard!.rarity).ThenByDescending(card => card.Data!.master_charaCard!.IsURPlus)
            .ThenByDescending(card => card.Lot!.weight).ThenBy(card => card.Lot!.lot_id);

    public static IEnumerable<ModalCardList.MemoryCardData> OrderMemoryCards(IEnumerable<ModalCardList.MemoryCardData?> cards) =>
        cards.Where(card => card?.Data?.master_memoryCard != null && card.Lot != null).Select(card => card!)
            .OrderByDescending(card => card.Data!.master_memoryCard!.rarity).ThenByDescending(card => card.Lot!.weight).ThenBy(card => card.Lot!.lot_id);

    /// <summary>Fragments with the rarity of their card, UR+ above UR; every other item after them.</summary>
    public static IEnumerable<ModalCardList.ItemData> OrderItems(IEnumerable<ModalCardList.ItemData?> items) =>
        items.Where(item => item?.Data != null && item.Lot != null).Select(item => item!)
            .OrderByDescending(item => FragmentRarity(item.Lot!.item_id)).ThenByDescending(item => item.Lot!.weight).ThenBy(item => item.Lot!.lot_id);

    protected override void OnCreate()
    {
        base.OnCreate();
        lazyScrollController = new LazyScrollController(scrollRect, TopInset, NormalSize.Y, bReuseItem: true);
        if (pickupInfoClone != null)
        {
            pickupCardPool = new ObjectPool<PickupCardInfo>(pickupInfoClone.SceneObject);
        }

        if (normalInfoClone != null)
        {
            normalCardPool = new ObjectPool<NormalCardInfo>(normalInfoClone.SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        Clear();
        lazyScrollController?.Dispose();
        pickupCardPool?.Dispose();
        normalCardPool?.Dispose();
        (lazyScrollController, pickupCardPool, normalCardPool) = (null, null, null);
        base.OnDestroy();
    }

    /// <summary>
    /// Gives the first sort key of OrderItems: the rarity of the fragment's card, with
    /// RarityPlusValue added for a character card so that UR+ ranks above UR. Anything else gives
    /// 0, as does a fragment whose row or card master data is not found; entries with the same key
    /// are then ordered by weight and lot id.
    /// </summary>
    private static int FragmentRarity(int itemId)
    {
        if (ItemDataManager.Get_NoUser(itemId).ItemType != (int)ItemType.CardFragment
            || ResponseCache.MetaGetData?.master_fragment.list.FindRow(row => row.item_id == itemId) is not { } fragment)
        {
            return 0;
        }

        return fragment.card_type == (int)CardType.Character
            ? CardDataManager.GetCharaCardByCardID_NoUser(fragment.card_id, 1).master_charaCard is { } chara ? chara.rarity + chara.RarityPlusValue : 0
            : CardDataManager.GetMemoryCardByCardID_NoUser(fragment.card_id, 1).master_memoryCard?.rarity ?? 0;
    }

    /// <summary>
    /// Takes a view from the pool, fills it, places it and then makes it active, so that a reused
    /// view is not switched on with its earlier contents. The view goes under the template's
    /// parent, because the positions are worked out from the template's own coordinates. Returns
    /// null when the pool or the template is missing.
    /// </summary>
    private T? Place<T>(ObjectPool<T>? pool, UIBase? template, Vector3 position, Action<T> init) where T : UIBase
    {
        if (pool == null || template == null)
        {
            return null;
        }

        var entry = pool.Get(template.Transform.Parent);
        init(entry);
        var place = (RectTransform)entry.Transform;
        (place.AnchoredPosition, place.LocalScale) = (new(position.X, position.Y), Vector3.One);
        SetActive(entry, true);
        return entry;
    }

    private PickupCardInfo? AddPickup(Vector3 position, Action<PickupCardInfo> init) => Place(pickupCardPool, pickupInfoClone, position, init);

    private NormalCardInfo? AddNormal(Vector3 position, Action<NormalCardInfo> init) => Place(normalCardPool, normalInfoClone, position, init);

    private IEnumerator _LayoutSetup(
        IEnumerable<ModalCardList.CharaCardData?> pickupChara, IEnumerable<ModalCardList.MemoryCardData?> pickupMemory,
        IEnumerable<ModalCardList.CharaCardData?> normalChara, IEnumerable<ModalCardList.MemoryCardData?> normalMemory,
        IEnumerable<ModalCardList.ItemData?> items, bool bRevival)
    {
        yield return new WaitForEndOfFrame();
        // The routine was handed to GachaCoroutineManager and has just waited, so the view may
        // have been destroyed in the meantime.
        if (this == null)
        {
            yield break;
        }

        // Read once: the same moment decides the entry sizes now and is handed to the views when
        // they are made later, during scrolling.
        var time = GameTimer.Now;
        var entries = new List<LazyScrollItem>();
        // The order of these loops is the order on screen, since an entry is stacked below those
        // already counted. Character cards come before memory cards in both halves, whatever their
        // rarity.
        foreach (var card in OrderCharaCards(pickupChara))
        {
            AddPickupEntry(card.Data!.master_charaCard!.event_id, position => AddPickupCharaCard(card.Data!, this, position, time, bRevival));
        }

        foreach (var card in OrderMemoryCards(pickupMemory))
        {
            AddPickupEntry(card.Data!.master_memoryCard!.event_id, position => AddPickupMemoryCard(card.Data!, this, position, time, bRevival));
        }

        foreach (var card in OrderCharaCards(normalChara))
        {
            AddNormalEntry(position => AddNormalCharaCard(card.Data!, position, time, bRevival));
        }

        foreach (var card in OrderMemoryCards(normalMemory))
        {
            AddNormalEntry(position => AddNormalMemoryCard(card.Data!, position, time, bRevival));
        }

        foreach (var item in OrderItems(items))
        {
            AddNormalEntry(position => AddNormalItem(item.Data!, position));
        }

        lazyScrollController?.SetItem(entries);
        if (verticalLayoutGroup != null && scrollRect?.Content is { } content && entries.Count > 0)
        {
            // One gap is counted per entry, so a gap stays free below the last one. One plain
            // featured card of 200, one with an event of 300 and two normal entries of 100, with
            // inset 10 and spacing 5, give 200 + 10 + 300 + 200 + 20 = 730.
            content.Height = (PickupSize.Y * pickupInfoCount) + TopInset + (PickupEventSize.Y * pickupEvtInfoCount) + (NormalSize.Y * normalInfoCount)
                + (Spacing * (pickupInfoCount + pickupEvtInfoCount + normalInfoCount));
        }

        ResetScrollPosition();
        // Called directly so that the entries at the top get their views before the player
        // scrolls.
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);

        void AddPickupEntry(int eventId, Func<Vector3, Component?> enter)
        {
            // In a revival the card's event is ignored, so the card takes the size without the
            // event.
            var isEvent = IsEventNow(eventId, time) && !bRevival;
            entries.Add(new LazyScrollItem
            {
                pos = GetItemPos(false),
                size = isEvent ? PickupEventSize : PickupSize,
                onEnter = enter,
                onExit = view => ReturnPickupCard(view as PickupCardInfo),
            });
            // Raises one of the two counters, after GetItemPos has read them; raised earlier, the
            // entry would be pushed down by its own height.
            _ = isEvent ? pickupEvtInfoCount++ : pickupInfoCount++;
        }

        void AddNormalEntry(Func<Vector3, Component?> enter)
        {
            entries.Add(new LazyScrollItem
            {
                pos = GetItemPos(true),
                size = NormalSize,
                onEnter = enter,
                onExit = view => ReturnNormalCard(view as NormalCardInfo),
            });
            normalInfoCount++;
        }
    }
}
