/*
 * Builds the scrolling table of a gacha's draw rates. Init makes the pools and the scroll
 * controller, sets the caution text and starts LayoutSetup, which sorts the prizes through
 * GetLotInfo and gives the controller an entry for each row and heading; LazyInit stores the
 * arguments so that OnEnable can call Init later. The controller's callbacks use AddItem and
 * AddItemSubtitle to fill pooled views and the Return methods to give them back. Positions come
 * from GetItemPos, fed by running counts of prizes and headings in LayoutSetup.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using UI;
using ModeLot = MIRLAK.Network.Response.Gacha.List.TypeGacha.ModeLot;
using ServerLot = MIRLAK.Network.Response.Gacha.List.TypeGacha.ModeLot.Lot;

namespace MIRLAK.Gacha;

/// <summary>
/// A gacha's rates, grouped by rarity with the items last: the plain modes merged into one list, or each ticket mode under its own
/// heading. Only the rows near the visible band have views.
/// </summary>
public sealed class LotViewController : UIBase
{
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? verticalLayoutGroup;
    [Bound] private Label? warningText;
    [Bound] private LotInfo? lotInfoClone;
    [Bound] private LotSubTitle? lotSubTitleClone;

    private LazyScrollController? lazyScrollController;
    private ObjectPool<LotInfo>? lotInfoPool;
    private ObjectPool<LotSubTitle>? lotSubtitlePool;
    private MasterGacha.List? _masterGacha;
    private List<ModeLot>? _modeLots;
    private string _textWarning = "";
    private bool bLazyInit;

    private float TopInset => verticalLayoutGroup?.Padding.Top ?? 0;

    private float Spacing => verticalLayoutGroup?.Spacing ?? 0;

    private float RowHeight => lotInfoClone?.ItemSize.Y ?? 0;

    private float SubtitleHeight => lotSubTitleClone?.ItemSize.Y ?? 0;

    private float WarningHeight => warningText?.PreferredHeight ?? 0;

    public void Init(MasterGacha.List masterGacha, List<ModeLot> modeLots, string textWarning, bool bTicket)
    {
        // Made at the first call and kept, since Init can run again for another gacha.
        lazyScrollController ??= new LazyScrollController(scrollRect, TopInset, RowHeight, bReuseItem: true);
        if (lotInfoClone != null)
        {
            lotInfoPool ??= new ObjectPool<LotInfo>(lotInfoClone.SceneObject);
        }

        if (lotSubTitleClone != null)
        {
            lotSubtitlePool ??= new ObjectPool<LotSubTitle>(lotSubTitleClone.SceneObject);
        }

        Clear();
        // Must be set before the routine runs: the text's preferred height goes into the position
        // of the rows and into the content height.
        SetText(warningText, textWarning);
        if (masterGacha.lot is { Length: > 0 })
        {
            GachaCoroutineManager.StartRoutineByInstance(LayoutSetup(masterGacha, modeLots, bTicket));
        }
    }

    /// <summary>Set up as a ticket view the next time the view is shown.</summary>
    public void LazyInit(MasterGacha.List masterGacha, List<ModeLot> modeLots, string textWarning)
    {
        (_masterGacha, _modeLots, _textWarning) = (masterGacha, modeLots, textWarning);
        // Nothing is built until OnEnable next runs, so a view that is already enabled keeps its
        // present list until it has been switched off and on.
        bLazyInit = true;
    }

    public void Clear() => lotInfoPool?.Clear();

    public LotInfo? AddItem(ServerLot lot, MasterGacha.List.Lot masterLot, Vector3 position)
    {
        if (lotInfoPool == null || lotInfoClone == null)
        {
            return null;
        }

        var row = lotInfoPool.Get(lotInfoClone.Transform.Parent);
        row.Init(lot, masterLot);
        Place(row, position);
        return row;
    }

    public LotSubTitle? AddItemSubtitle(MasterGacha.List.Mode mode, Vector3 position)
    {
        if (lotSubtitlePool == null || lotSubTitleClone == null)
        {
            return null;
        }

        var row = lotSubtitlePool.Get(lotSubTitleClone.Transform.Parent);
        row.Init(mode);
        Place(row, position);
        return row;
    }

    public void ReturnItem(LotInfo? view) => lotInfoPool?.Return(view);

    public void ReturnItemSubtitle(LotSubTitle? view) => lotSubtitlePool?.Return(view);

    public void ResetScrollPosition()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>Entries are placed by their centre, below the caution text; in the ticket view every entry counts the headings above it.</summary>
    public Vector3 GetItemPos(int indexLotInfo, int indexSubtitle, bool bSubtitle)
    {
        // Takes X from the matching template and works downwards. With rows of 100, headings of
        // 60, spacing 5, top inset 10 and a caution text at -20 with height 40, the second plain
        // row (1, -1) gets -150 for the rows, -20 and -45 for the text and its gap, and -15 for
        // one gap and the inset: -230.
        var template = bSubtitle ? (UIBase?)lotSubTitleClone : lotInfoClone;
        var position = new Vector3(template != null ? ((RectTransform)template.Transform).AnchoredPosition.X : 0, 0, 0);
        if (lotInfoClone != null)
        {
            position.Y -= (RowHeight * indexLotInfo) + (0.5f * RowHeight);
        }

        // In the ticket view both half heights are taken off, for headings and prizes alike. With
        // the same sizes the first heading (0, 0) lies at -155 and the first prize below it (0, 1)
        // at -220, lower by one heading and one gap. An index of -1 leaves this part out.
        if (indexSubtitle >= 0 && lotSubTitleClone != null)
        {
            position.Y -= (SubtitleHeight * indexSubtitle) + (0.5f * SubtitleHeight);
        }

        if (verticalLayoutGroup != null)
        {
            position.Y += warningText != null ? ((RectTransform)warningText.Transform).AnchoredPosition.Y : 0;
            position.Y -= WarningHeight + Spacing;
            position.Y -= (Spacing * (indexLotInfo + Math.Max(indexSubtitle, 0))) + TopInset;
        }

        return position;
    }

    /// <summary>Sorts the prizes into rarity groups, UR+ apart from UR, and the items, each in the order they are shown.</summary>
    public static void GetLotInfo(
        MasterGacha.List masterGacha, IEnumerable<ServerLot> lots, out SortedDictionary<int, List<MasterGacha.List.Lot>> masterLotsPairByRarity,
        out List<MasterGacha.List.Lot> masterLotsItem)
    {
        // The comparer is turned round so that the highest rarity comes first when the groups are
        // listed.
        var groups = new SortedDictionary<int, List<MasterGacha.List.Lot>>(Comparer<int>.Create((a, b) => b.CompareTo(a)));
        var items = new List<MasterGacha.List.Lot>();
        foreach (var lot in lots)
        {
            // A prize that the gacha's master data does not know is left out of the rates.
            if (masterGacha.GetLot(lot.id) is not { } masterLot)
            {
                continue;
            }

            if (masterLot.lot_type == (int)GachaLotType.Item)
            {
                items.Add(masterLot);
                continue;
            }

            // A card whose type or master data gives no rarity has no group to go into, so it is
            // left out too.
            if (masterLot.lot_type != (int)GachaLotType.Card || masterLot.card_id < 1 || CardRarity(masterLot.card_type, masterLot.card_id) is not { } key)
            {
                continue;
            }

            if (!groups.TryGetValue(key, out var group))
            {
                groups[key] = group = [];
            }

            group.Add(masterLot);
        }

        // ToDictionary keeps no order, so the comparer is passed on to keep the new dictionary
        // running from the highest rarity to the lowest.
        masterLotsPairByRarity = new(groups.ToDictionary(pair => pair.Key, pair => ByWeight(pair.Value).ToList()), groups.Comparer);
        // Fragments follow the rarity of their card, and items without one come after them with 0;
        // ties go to the heavier prize, then to the lower id.
        masterLotsItem = [.. items.OrderByDescending(ItemRarity).ThenByDescending(lot => lot.weight).ThenBy(lot => lot.lot_id)];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(lotInfoClone, false);
        SetActive(lotSubTitleClone, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (bLazyInit && _masterGacha != null && _modeLots != null)
        {
            // Cleared before Init, so that showing the view again does not build the same list a
            // second time.
            bLazyInit = false;
            Init(_masterGacha, _modeLots, _textWarning, true);
        }
    }

    protected override void OnDestroy()
    {
        lazyScrollController?.Dispose();
        lazyScrollController = null;
        lotInfoPool?.Dispose();
        lotSubtitlePool?.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Prizes with ids 1, 2 and 3 and weights 5, 10 and 10 come out as 2, 3, 1.
    /// </summary>
    private static IEnumerable<MasterGacha.List.Lot> ByWeight(IEnumerable<MasterGacha.List.Lot> lots) =>
        lots.OrderByDescending(lot => lot.weight).ThenBy(lot => lot.lot_id);

    /// <summary>A character card that counts as UR+ forms its own group, above UR.</summary>
    private static int? CardRarity(int cardType, int cardId) => cardType switch
    {
        (int)CardType.Memory => CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1).master_memoryCard?.rarity,
        (int)CardType.Character => CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1).master_charaCard is { } master
            ? master.rarity + master.RarityPlusValue
            : null,
        _ => null,
    };

    /// <summary>An item counts with the rarity of the card it is a fragment of; any other item with 0.</summary>
    private static int ItemRarity(MasterGacha.List.Lot lot) =>
        ResponseCache.MetaGetData?.master_fragment.list.FindRow(row => row.item_id == lot.item_id) is { } fragment
            ? CardRarity(fragment.card_type, fragment.card_id) ?? 0
            : 0;

    private static void Place(UIBase row, Vector3 position)
    {
        var place = (RectTransform)row.Transform;
        (place.AnchoredPosition, place.LocalScale) = (new(position.X, position.Y), Vector3.One);
        SetActive(row, true);
    }

    private IEnumerator LayoutSetup(MasterGacha.List masterGacha, List<ModeLot> modeLots, bool bTicket)
    {
        yield return new WaitForEndOfFrame();
        if (this == null)
        {
            yield break;
        }

        var size = lotInfoClone?.ItemSize ?? Vector2.Zero;
        var items = new List<LazyScrollItem>();
        // Prizes and headings placed so far. The -1 tells GetItemPos that there are no headings;
        // the ticket branch sets it to 0.
        var (nL, nS) = (0, -1);
        if (!bTicket)
        {
            var merged = new List<ServerLot>();
            foreach (var lot in modeLots.Where(mode => mode.lot is { Length: > 0 }).SelectMany(mode => mode.lot!))
            {
                // Several plain modes can hold the same prize; the first one met is kept, and its
                // rate is the one shown.
                if (lot != null && !merged.Exists(known => known.id == lot.id))
                {
                    merged.Add(lot);
                }
            }

            AddGroups(masterGacha, merged);
        }
        else
        {
            nS = 0;
            // The highest filter type comes first, and modes with equal types keep the order they
            // were given in. A mode without master data sorts as 0 and is then skipped.
            foreach (var modeLot in modeLots.OrderByDescending(mode => masterGacha.GetMode(mode.mode_id)?.gacha_mode_filter_type ?? 0))
            {
                if (masterGacha.GetMode(modeLot.mode_id) is not { } master)
                {
                    continue;
                }

                // Worked out before nS goes up, so the heading does not count itself, while the
                // prizes added after it do.
                var at = GetItemPos(nL, nS, true);
                items.Add(new LazyScrollItem
                {
                    pos = at,
                    size = size,
                    onEnter = position => AddItemSubtitle(master, position),
                    onExit = view => ReturnItemSubtitle(view as LotSubTitle),
                });
                nS++;
                AddGroups(masterGacha, [.. modeLot.lot?.OfType<ServerLot>() ?? []]);
            }
        }

        lazyScrollController?.SetItem(items);
        if (verticalLayoutGroup != null && scrollRect?.Content is { } content && items.Count > 0)
        {
            var n = items.Count;
            // With the sizes used in GetItemPos, two plain rows give 40 + 5 + 10 + 200 + 10 = 265.
            // One heading with two prizes gives 40 + 5 + 10 + 200 + 60 + 25 = 340, where n is 3
            // because it counts headings as well, and two more gaps are added.
            content.Height = bTicket
                ? WarningHeight + Spacing + TopInset + (nL * RowHeight) + (nS * SubtitleHeight) + ((n + 2) * Spacing)
                : WarningHeight + Spacing + TopInset + (n * RowHeight) + (n * Spacing);
        }

        ResetScrollPosition();
        lazyScrollController?.OnScrollValueChanged(Vector2.Zero);

        void AddGroups(MasterGacha.List gacha, List<ServerLot> lots)
        {
            GetLotInfo(gacha, lots, out var groups, out var itemLots);
            foreach (var masterLot in groups.Values.SelectMany(group => group).Concat(itemLots))
            {
                // GetLotInfo returns master lots, but the row also needs the server's lot, which
                // holds the rate, so the two are paired again by id.
                if (lots.Find(lot => lot.id == masterLot.lot_id) is not { } lot)
                {
                    continue;
                }

                // Stored as a value before nL goes up; the callbacks run much later, when both
                // counts have reached their final values.
                var at = GetItemPos(nL, nS, false);
                items.Add(new LazyScrollItem
                {
                    pos = at,
                    size = size,
                    onEnter = position => AddItem(lot, masterLot, position),
                    onExit = view => ReturnItem(view as LotInfo),
                });
                nL++;
            }
        }
    }
}
