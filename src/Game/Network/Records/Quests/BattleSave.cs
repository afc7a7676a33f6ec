namespace MIRLAK.Network.Response;

/// <summary>The battle of the unfinished part.</summary>
public sealed class BattleSave : ResponseBase
{
    public int id;
    public string code = "";
    public int team_no;
    public UsedItem[]? used_item;
    public int battle_cut;
    public int is_vip_mode;
    public int vip_character_id;

    /// <summary>An item spent, and how many.</summary>
    public sealed class UsedItem
    {
        public int id;
        public int count;
    }
}
