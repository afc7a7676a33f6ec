/*
 * Carries the campaigns with their periods, rates and target lists, and hands them to
 * CardCampaignDataManager when cached. IsTarget combines the lists: a card must match an entry in
 * each list that has any.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The running campaigns. A missing or empty target list does not restrict one.</summary>
public sealed partial class Campaign : ResponseBase
{
    public List[]? list;

    public override void Cache() => CardCampaignDataManager.Set(this);

    public sealed partial class List
    {
        public int campaign_id;
        public string campaign_code = "";
        /// <summary>
        /// Read as a CampaignType through the property of that name.
        /// </summary>
        public int campaign_type;

        /// <summary>The cost in percent of the normal cost.</summary>
        public int campaign_rate;

        public string release = "";
        public string end = "";
        public TargetCard[]? target_card;
        public TargetCharacter[]? target_character;
        public TargetRarity[]? target_rarity;
        public TargetCardType[]? target_card_type;
        public TargetCardSin[]? target_card_sin;

        public DateTime Release { get => release.ToDateTime(); set => release = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

        public sealed class TargetCard
        {
            public int id;
        }

        public sealed class TargetCharacter
        {
            public int id;
        }

        public sealed class TargetRarity
        {
            /// <summary>
            /// Added to is_plus before the comparison with the card's shown rarity, so 4 with
            /// is_plus 1 matches a shown rarity of 5.
            /// </summary>
            public int rarity;
            public int is_plus;
        }

        public sealed class TargetCardType
        {
            /// <summary>
            /// Compared only with CardType.Character; any other value matches memory cards.
            /// </summary>
            public int type;
        }

        public sealed class TargetCardSin
        {
            public int sin;
        }
    }
}
