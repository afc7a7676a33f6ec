/*
 * Answers the screens' questions about one event from the server's row in Data, the game clock and
 * the item and card stores. Values are worked out at each read, so a newer row put into Data by
 * the manager's Set shows at once in objects that screens already hold. The master row is the
 * exception: it is kept after the first successful lookup until Refresh drops it. Rates arrive as
 * percentages and leave as factors.
 */
using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using CardEntry = MIRLAK.SceneMission.MissionCardListModal.MissionCardListModalData;

namespace MIRLAK.Data;

public static partial class EventDataManager
{
    /// <summary>One event: its phase, its rates and the player's place in its ranking.</summary>
    public sealed partial class EventData(ReleaseEvent.List data)
    {
        private const int NormalRate = 100;
        private const int None = -1;

        private MasterEvent.List? masterData;

        public ReleaseEvent.List Data { get; set; } = data;

        /// <summary>
        /// A lookup that finds nothing is not remembered, so it is tried again at the next read,
        /// for instance once the master data has arrived.
        /// </summary>
        public MasterEvent.List? MasterData => masterData ??= ResponseCache.MetaGetData?.GetMasterEventFromId(EventId);

        public int EventId => Data.id;

        public string EventTitle => Data.title;

        public string EventCode => MasterData?.code ?? "";

        public int HantItemId => ResponseCache.MetaGetData?.GetMasterEventItem(EventId)?.item_id ?? 0;

        public int NowHantPoint => ItemDataManager.Get(HantItemId)?.Data.TotalCount ?? 0;

        /// <summary>
        /// The start belongs to the event and the end does not: at exactly Data.End the status is
        /// already Close.
        /// </summary>
        public EventStatus EventStatus => GameTimer.Now switch
        {
            var now when now < Data.Start => EventStatus.Prerelease,
            var now when now < Data.End => EventStatus.Release,
            _ => EventStatus.Close,
        };

        public bool IsHunt => Data.is_hunt == 1;

        public bool IsBoxGacha => MasterData?.type == (int)EventType.BoxGacha;

        public bool IsLoop => Data.hunt.is_loop != 0;

        public bool IsExistRanking => Data.ranking.reward.HasRows() || RankingList.HasRows();

        /// <summary>
        /// Setting writes into the server row itself, so the next row put into Data replaces the
        /// value.
        /// </summary>
        public int NowRank { get => Data.ranking.rank; set => Data.ranking.rank = value; }

        public ReleaseEvent.List.Ranking.List[]? RankingList => Data.ranking.list;

        public float HantSpecialRate => BonusRate(Data.hunt.special_rate);

        /// <summary>Whether the boost's period is running is for the caller to test.</summary>
        public float HantLimitedTimeRate => BonusRate(Data.hunt.boost.boost_rate);

        /// <summary>
        /// The bonuses add up and do not multiply: 150 and 120 give (150 + 120 - 100) / 100 = 1.7.
        /// A rate below 100 counts as 100, so no bonus gives 1 here, where the single rates give 0.
        /// </summary>
        public float AllHantRate =>
            (Math.Max(Data.hunt.special_rate, NormalRate) + Math.Max(Data.hunt.boost.boost_rate, NormalRate) - NormalRate) / (float)NormalRate;

        /// <summary>
        /// With rank 12, no hunt items held and a hunt.point of 30, a box gacha counts as joined
        /// and another event does not.
        /// </summary>
        public bool IsJoining => NowRank > 0 && (NowHantPoint > 0 || (IsBoxGacha && Data.hunt.point > 0));

        public CardEntry[] AllHantRewards_CardDatas => CardEntries(Data.hunt.reward_card.Rows().Select(card => (card.card_id, card.card_type)));

        public CardEntry[] AllRankingRewards_CardDatas => CardEntries(Data.ranking.reward_card.Rows().Select(card => (card.card_id, card.card_type)));

        /// <summary>The tier that holds the player's rank, or -1.</summary>
        public int GetNowRankNo() => (IsBoxGacha ? Data.hunt.point : NowHantPoint) < 1
            ? None
            : RankingList.FindRow(tier => tier.rank_top <= NowRank && NowRank <= tier.rank_bottom)?.no ?? None;

        /// <summary>
        /// The position in RankingList, not the tier number; -1 when the list is null or lacks the
        /// number.
        /// </summary>
        public int GetRankingIndex(int no) => Array.FindIndex(RankingList ?? [], tier => tier.no == no);

        public void Refresh() => masterData = null;

        /// <summary>
        /// 150 gives 1.5, but 100 or less gives 0, so 0 means "no bonus" and must not be used as a
        /// multiplier.
        /// </summary>
        private static float BonusRate(int percent) => percent > NormalRate ? percent / (float)NormalRate : 0;

        /// <summary>
        /// Rows without a card id or type are dropped, and the first row of a repeated id wins, so
        /// a card that several rewards give is listed once.
        /// </summary>
        private static CardEntry[] CardEntries(IEnumerable<(int Id, int Type)> cards) =>
            [.. cards.Where(card => card.Id != 0 && card.Type != 0).DistinctBy(card => card.Id).Select(card => CreateCardEntry(card.Id, card.Type))];

        private static CardEntry CreateCardEntry(int cardId, int cardType)
        {
            var entry = new CardEntry
            {
                missionHead = LocalizeManager.Get("GACHA_MODAL_CARDLIST_PICKUP_EVENT"),
                card_type = cardType,
                chara = cardType == (int)CardType.Character ? CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1) : null,
                memory = cardType == (int)CardType.Memory ? CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1) : null,
            };
            // The name comes from the event on the card's own master row, which need not be this
            // event. It stays null when that event is not held.
            if ((entry.chara?.master_charaCard?.event_id ?? entry.memory?.master_memoryCard?.event_id) is { } eventId)
            {
                entry.missionName = GetByEventID(eventId)?.EventTitle;
            }

            return entry;
        }
    }
}
