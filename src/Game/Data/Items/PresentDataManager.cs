using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The present box.</summary>
public static class PresentDataManager
{
    private static List<PresentData> presentDatas = [];

    public static void Set(Present? present)
    {
        if (present?.list is not null)
        {
            presentDatas = [.. present.list.Rows().Select(row => new PresentData(row))];
        }
    }

    public static PresentData? GetByID(int id) => presentDatas.Find(present => present.ID == id);

    public static List<PresentData> GetsByUnGetPresent() => presentDatas.FindAll(present => present.IsReceive);

    /// <summary>The presents that wait to be received: the one count that the home's presents button and the post's icon show.</summary>
    public static int WaitingCount => presentDatas.Count(present => present.IsReceive);

    public static void ReceivedPresents(PresentData[] presents) => Array.ForEach(presents, present => present.SetReceivedStatus());

    /// <summary>Presents whose receipt gave nothing wait to be received again.</summary>
    public static void WaitAgain(PresentData[] presents) => Array.ForEach(presents, present => present.Data.is_get = 0);

    /// <summary>Whether a waiting present holds the collection, the card that it comes with, or fragments of that card.</summary>
    public static bool IsHavePresent(int collectionId) =>
        ResponseCache.MetaGetData?.GetCollection(collectionId) is { } collection
        && GetsByUnGetPresent().Any(present =>
            present.Data.reward_collection.AnyRow(reward => reward.collection_id == collectionId)
            || (collection.card_id > 0 && LeadsToCard(present.Data, collection.card_id)));

    private static bool LeadsToCard(Present.List present, int cardId) =>
        present.card_id == cardId
        || present.reward_item.AnyRow(reward =>
            ResponseCache.MetaGetData?.GetItem(reward.item_id)?.item_type == (int)ItemType.CardFragment
            && CardDataManager.masterFragment?.list.FindRow(fragment => fragment.item_id == reward.item_id)?.card_id == cardId);

    /// <summary>One present.</summary>
    public sealed class PresentData(Present.List data)
    {
        public Present.List Data { get; } = data;

        public int ID => Data.id;

        public int IsGet => Data.is_get;

        public DateTime SentTime => Data.SentTime;

        public DateTime LimitTime => Data.LimitTime;

        public bool IsInDefinitely => !ServerDate.IsSet(Data.limit_time);

        /// <summary>Whether this client knows the reward well enough to show it.</summary>
        public bool IsFindRewardData => Data switch
        {
            { card_id: not 0, card_type: (int)CardType.Character } => CardDataManager.GetCharaCardByCardID_NoUser(Data.card_id, 1).master_charaCard is not null,
            { card_id: not 0, card_type: (int)CardType.Memory } => CardDataManager.GetMemoryCardByCardID_NoUser(Data.card_id, 1).master_memoryCard is not null,
            { card_id: not 0 } => false,
            { reward_item: [var item, ..] } => ItemDataManager.Get(item.item_id) is not null,
            _ => Data.reward_collection is [{ collection_id: > 0 }, ..],
        };

        public bool IsReceive => IsFindRewardData && IsGet != 1 && (IsInDefinitely || LimitTime > GameTimer.Now);

        public void SetReceivedStatus() => Data.is_get = 1;
    }
}
