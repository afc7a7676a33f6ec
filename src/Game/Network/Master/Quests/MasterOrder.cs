/*
 * Holds the order rows, keyed by order_id, and builds their icon paths from order_code.
 */
namespace MIRLAK.Network.Response;

/// <summary>The errands of the weekly quest.</summary>
public sealed class MasterOrder : MasterTable<MasterOrder.List>
{
    protected override RowKey? Key(List row) => row.order_id;

    public sealed class List
    {
        public int order_id;
        public string order_code = "";
        public string title = "";

        /// <summary>
        /// Built on each read, so it follows order_code: the code 012 gives
        /// WeekQuest/icon_order_012_S.png.
        /// </summary>
        public string IconPathS => $"WeekQuest/icon_order_{order_code}_S.png";

        public string IconPathL_Normal => $"WeekQuest/icon_order_{order_code}_L.png";

        public string IconPathL_Sp => $"WeekQuest/icon_order_sp_{order_code}_L.png";
    }
}
