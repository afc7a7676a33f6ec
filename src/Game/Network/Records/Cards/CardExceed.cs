/*
 * Describes the limit-break steps of a card and checks whether the player can pay for one. A
 * caller takes the current step, then asks it about items and money separately, as neither check
 * includes the other.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The limit-break steps of one card.</summary>
public sealed class CardExceed : ResponseBase
{
    public int is_open;
    public int card_id;

    /// <summary>The id of the current step.</summary>
    public int pin_position;

    public Exceed[]? exceed;

    /// <summary>
    /// Null when no step has the id in pin_position.
    /// </summary>
    public Exceed? GetCurrentExceed() => exceed.FindRow(step => step.exceed_id == pin_position);

    /// <summary>One step and its price.</summary>
    public sealed class Exceed
    {
        public int exceed_id;
        public int max_level;
        public int need_level;
        public int need_skill_level;
        public int money;
        public Cost[]? cost;
        public int unlock_status;

        /// <summary>
        /// Each price passes through the campaigns before it is compared with the player's stock. A
        /// step without item costs counts as affordable.
        /// </summary>
        public bool IsEnoughItem(List<Campaign.List>? campaignList) => cost.Rows().All(price =>
            ItemDataManager.TotalCountByItemId(price.item_id)
            >= CardCampaignDataManager.GetCost(campaignList, (int)CampaignType.CardTreeItem, price.need_count));

        /// <summary>
        /// Compares with money as stored, and having exactly that amount is enough.
        /// </summary>
        public bool IsEnoughMoney() => ItemDataManager.TotalCountByItemType(ItemType.Virtual) >= money;

        public bool UnlockStatusIs(int status) => status == unlock_status;

        /// <summary>An item to pay, and how many.</summary>
        public sealed class Cost
        {
            public int cost_no;
            public int item_id;
            public int need_count;
        }
    }
}
