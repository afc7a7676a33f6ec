/*
 * Describes each collectable by type, period, characters and linked card. Card lookups branch on
 * CardType, because card_id is looked up in a different table for character and memory cards.
 * GetCardId asks the master data while IsHaveCard asks CardDataManager, so a card can have an id
 * here and still not be held.
 */
using System.Globalization;
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>Everything that a player can collect, in one id space.</summary>
public sealed class MasterCollection : MasterTable<MasterCollection.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int collection_type;
        public string collection_code = "";
        public string title = "";
        public int card_id;
        public int card_type;
        public string release_datetime = "";
        public string close_datetime = "";
        /// <summary>
        /// Null or empty makes GetCharaId return 0. With characters 3 and 5, a Chat gives 0 and any
        /// other type gives 3.
        /// </summary>
        public Characters[]? characters;

        public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }
        public DateTime CloseDatetime { get => close_datetime.ToDateTime(); set => close_datetime = ServerDate.Format(value); }

        private const int CostumeNumberDigits = 4;

        public CollectionType CollectionType => (CollectionType)collection_type;

        /// <summary>
        /// The cast does not check the number, so a value outside the enum reaches the default
        /// branches, which give 0 or false.
        /// </summary>
        public CardType CardType => (CardType)card_type;

        /// <summary>
        /// Falls back to an empty string when the master data is not loaded or gives no code.
        /// </summary>
        public string GetCardCode() => ResponseCache.MetaGetData?.GetCardCode(card_id) ?? "";

        /// <summary>The id of the collectable's card when that card exists, or else 0.</summary>
        public int GetCardId() => CardType switch
        {
            CardType.Character => ResponseCache.MetaGetData?.GetCharaCard(card_id)?.card_id ?? 0,
            CardType.Memory => ResponseCache.MetaGetData?.GetMemoryCard(card_id)?.card_id ?? 0,
            _ => 0,
        };

        public bool IsHaveCard() => CardType switch
        {
            CardType.Character => CardDataManager.GetCharaCardByCardID(card_id) is not null,
            CardType.Memory => CardDataManager.GetMemoryCardByCardID(card_id) is not null,
            _ => false,
        };

        /// <summary>The first character; a group chat belongs to nobody.</summary>
        public int GetCharaId() =>
            CollectionType == CollectionType.Chat && characters?.Length > 1 ? 0 : characters?.FirstOrDefault()?.chara_id ?? 0;

        public bool IsValid(DateTime date) => ServerDate.IsInPeriod(release_datetime, close_datetime, date);

        /// <summary>
        /// Reads the last four characters as a number: "cos_0012" gives 12. A code that is null,
        /// too short or not numeric there gives 0, so 0 cannot be told from a real "0000".
        /// </summary>
        public int GetBattleCostumeCode() =>
            collection_code?.Length >= CostumeNumberDigits
            && int.TryParse(collection_code[^CostumeNumberDigits..], CultureInfo.InvariantCulture, out var number) ? number : 0;

        /// <summary>A character that the collectable belongs to.</summary>
        public sealed class Characters
        {
            public int chara_id;
        }
    }
}
