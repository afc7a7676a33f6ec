namespace Hexmoor.Server;

/// <summary>
/// One node of a tree, for every card whose tree has that code. A node's id is the card's id times a hundred plus its number, so no two
/// cards share one; its number is its row in the tree's layout table, which also says which nodes come before it.
/// </summary>
[ServerTable("tree_node")]
public sealed class TreeNodeRow
{
    public string tree_code = "";
    public int node_no;
    public int node_type;
    public int need_level;
    public int need_skill_level;
    public int money;
    public int cost_item;
    public int cost_count;
    public int reward_item;
    public int reward_count;
    public int collection_id;
    public int sin;
    public int bonus_count;

    /// <summary>The nodes that must be released first, parted by spaces.</summary>
    public string pre = "";

    public IEnumerable<int> Predecessors => pre.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);
}
