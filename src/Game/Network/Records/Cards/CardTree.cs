/*
 * Describes a card's tree as plain nested data: each node joins its level requirements and costs
 * to what it yields. Nothing here checks or applies them, so that work falls to the caller.
 */
namespace MIRLAK.Network.Response;

/// <summary>The enhancement tree of one card.</summary>
public sealed class CardTree : ResponseBase
{
    public int is_open;
    public int card_id;
    public int pin_position;
    public Tree[]? tree;

    /// <summary>One node.</summary>
    public sealed class Tree
    {
        public int node_id;
        public int node_no;
        public int node_type;
        public int need_level;
        public int need_skill_level;
        public int money;
        /// <summary>
        /// May be null, like the reward and bonus arrays, so price a node from money and this array
        /// separately.
        /// </summary>
        public Cost[]? cost;
        public Reward[]? reward;
        public int collection_id;
        public SinBonus[]? sin_bonus;
        public int unlock_status;
        public int unlock_route_status;

        /// <summary>An item to pay, and how many.</summary>
        public sealed class Cost
        {
            public int item_id;
            public int need_count;
        }

        /// <summary>One reward.</summary>
        public sealed class Reward
        {
            public int item_id;
            public int get_count;
        }

        /// <summary>A rise in one attribute.</summary>
        public sealed class SinBonus
        {
            public int sin;
            public int bonus_count;
        }
    }
}
