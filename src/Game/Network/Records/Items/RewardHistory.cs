/*
 * Lists past rewards, each with its date, title, items, card and collectables. It holds data only,
 * with no Cache override.
 */
namespace MIRLAK.Network.Response;

/// <summary>The rewards received lately.</summary>
public sealed class RewardHistory : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public string datetime = "";
        public string title = "";
        /// <summary>
        /// Means the nested Item below, with an id and a count, and not the Item response of the
        /// same namespace.
        /// </summary>
        public Item[]? item;
        public int card_id;
        public int card_type;
        public int card_lv;
        public int result_type;
        public Collection[]? collection;

        public DateTime Datetime { get => datetime.ToDateTime(); set => datetime = ServerDate.Format(value); }

        /// <summary>An item received, and how many.</summary>
        public sealed class Item
        {
            public int item_id;
            public int count;
        }

        /// <summary>A collectable received.</summary>
        public sealed class Collection
        {
            public int collection_id;
        }
    }
}
