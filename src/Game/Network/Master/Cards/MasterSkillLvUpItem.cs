namespace MIRLAK.Network.Response;

/// <summary>The items that raise a card's skill level.</summary>
public sealed class MasterSkillLvUpItem : MasterTable<MasterSkillLvUpItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int rarity;
        public int is_anime;
    }
}
