/*
 * Ties together what one invitation date uses: its phone and adventure scenarios, room, ticket
 * item and rewards. It is keyed by invite_date_id, so finding a date by collection_id or ticket
 * needs a search.
 */
namespace MIRLAK.Network.Response;

/// <summary>The dates that begin with an invitation in the messenger.</summary>
public sealed class MasterInviteDate : MasterTable<MasterInviteDate.List>
{
    protected override RowKey? Key(List row) => row.invite_date_id;

    public sealed class List
    {
        public int invite_date_id;
        public int collection_id;
        public int phone_scenario_id;
        public int adv_scenario_id;
        public int room_id;
        public int ticket_item_id;
        public Reward[]? reward;

        /// <summary>One reward.</summary>
        public sealed class Reward
        {
            public int collection_id;
        }
    }
}
