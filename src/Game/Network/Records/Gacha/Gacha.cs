/*
 * Carries the gachas in groups, each with its draw modes, prize rates and banner art, next to a
 * flat list of past draws. Dates stay as text, and their DateTime properties parse and format that
 * same text. Draw limits and costs aren't held here: they are looked up in the master data by mode
 * or gacha id.
 */
namespace MIRLAK.Network.Response;

/// <summary>Every gacha on offer with the state of its draw modes, and the player's past draws.</summary>
public sealed partial class Gacha : ResponseBase
{
    public List[]? list;
    public History[]? history;

    public sealed partial class List
    {
        public int type;
        public TypeGacha[]? type_gacha;

        /// <summary>One gacha on offer.</summary>
        public sealed partial class TypeGacha
        {
            public int id;
            public int sort_no;
            /// <summary>
            /// Only 1 means shown. IsDisplay may set it to 0 when the select shop line-up has
            /// closed and no ticket is held.
            /// </summary>
            public int is_display;
            public int badge_type;
            public int is_revival;
            public int is_new;
            public string end = "";
            public string text_period_color = "";
            public AppealCard? appeal_card;
            /// <summary>
            /// Once this is reached, IsDisplay starts to check for tickets. It is separate from
            /// end, which IsEnd uses for the gacha itself.
            /// </summary>
            public string select_shop_lineup_close = "";
            public Mode[]? mode;
            public Lot[]? lot;
            public RarityLot[]? rarity_lot;
            public Background[]? background;
            public ModeLot[]? mode_lot;

            public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
            public DateTime SelectShopLineupClose
            {
                get => select_shop_lineup_close.ToDateTime();
                set => select_shop_lineup_close = ServerDate.Format(value);
            }

            /// <summary>The player's state of one way to draw.</summary>
            public sealed partial class Mode
            {
                /// <summary>
                /// Also the key for GetGachaMode, whose master row holds the draw limit.
                /// </summary>
                public int id;

                /// <summary>Draws made, counted in single draws.</summary>
                public int count;

                /// <summary>
                /// IsValid needs exactly 1, while IsSaleBadgeInTab and the Count case of
                /// OffersFreeDraw accept any nonzero value.
                /// </summary>
                public int is_valid;
                /// <summary>
                /// Read through GachaFreeType, a plain cast, so an unlisted number raises no error
                /// and matches none of the named kinds.
                /// </summary>
                public int free_type;

                /// <summary>When the free or discounted offer comes back.</summary>
                public string end = "";

                /// <summary>
                /// Release and close bound the period in which the mode is open, apart from end,
                /// which belongs to the offer's return.
                /// </summary>
                public string release = "";
                public string close = "";
                public int is_view;

                public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
                public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
                public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
            }

            /// <summary>The rate of one prize.</summary>
            public sealed class Lot
            {
                public int id;
                public float rate;
            }

            /// <summary>The rate of one rarity.</summary>
            public sealed class RarityLot
            {
                public int rarity;
                public float rate;
            }

            /// <summary>One backdrop of the banner.</summary>
            public sealed class Background
            {
                public int type;
                public string image = "";
                public int card_id;
                public int movie_still_type;
            }

            /// <summary>The rates of one mode.</summary>
            public sealed class ModeLot
            {
                public int mode_id;
                /// <summary>
                /// The type here is the nested ModeLot.Lot, which hides the TypeGacha.Lot of the
                /// same shape.
                /// </summary>
                public Lot[]? lot;

                public sealed class Lot
                {
                    public int id;
                    public float rate;
                }
            }
        }
    }

    /// <summary>One past draw.</summary>
    public sealed class History
    {
        public string date = "";
        public int sort_no;
        public int gacha_id;
        public int mode_id;
        public int lot_id;
        public int result_type;

        public DateTime Date { get => date.ToDateTime(); set => date = ServerDate.Format(value); }
    }
}
