/*
 * Wraps one fragment row and finds, on first use, its master fragment and then the card it makes.
 * The master's card_type lets at most one of the two card lookups run, so name, rarity and
 * parameters try the character card, then the memory card, then an empty value. Found rows are
 * cached until Reset, while a lookup that found nothing runs again on the next read.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

public static partial class CardDataManager
{
    /// <summary>The fragments held of one card, with the master rows of the fragment and of the card that they make.</summary>
    public sealed class CardFragmentData(Fragment.List row)
    {
        private MasterFragment.List? _master_fragment;
        private MasterCharaCard.List? _master_charaCard;
        private MasterMemoryCard.List? _master_memoryCard;

        public Fragment.List fragment { get; } = row;

        public MasterFragment.List? master_fragment => _master_fragment ??= masterFragment?.list.FindRow(master => master.item_id == fragment.item_id);

        public MasterCharaCard.List? master_charaCard =>
            master_fragment is { card_type: (int)CardType.Character } master ? _master_charaCard ??= FindMasterCharaCard(master.card_id) : null;

        public MasterMemoryCard.List? master_memoryCard =>
            master_fragment is { card_type: (int)CardType.Memory } master ? _master_memoryCard ??= FindMasterMemoryCard(master.card_id) : null;

        public string fragment_name => master_charaCard?.card_name ?? master_memoryCard?.card_name ?? "";

        public int rarity => master_charaCard?.rarity ?? master_memoryCard?.rarity ?? 0;

        public int totalParam => BaseParams?.Sum ?? 0;

        internal int ShownRarity => rarity + (master_charaCard?.RarityPlusValue ?? 0);

        /// <summary>
        /// Without a master row the comparison is against null and gives false.
        /// </summary>
        internal bool IsFull => fragment.have_num >= master_fragment?.need_num;

        /// <summary>
        /// Whole cards the held fragments make: 25 held with 10 needed gives 2. Excluding a need of
        /// 0 avoids a division by zero.
        /// </summary>
        internal int ComposableCount => master_fragment is { need_num: not 0 } master ? fragment.have_num / master.need_num : 0;

        private SinValues? BaseParams => master_charaCard?.BaseParams ?? master_memoryCard?.BaseParams;

        public int GoodSin() => BaseParams?.Largest ?? 0;

        public void Reset()
        {
            _master_fragment = null;
            _master_charaCard = null;
            _master_memoryCard = null;
        }
    }
}
