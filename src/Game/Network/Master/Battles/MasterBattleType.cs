namespace MIRLAK.Network.Response;

/// <summary>The percentages by which a card's rank in an attribute counts in each kind of battle.</summary>
public sealed class MasterBattleType : MasterTable<MasterBattleType.List>
{
    protected override RowKey? Key(List row) => new(row.id, row.sin_rank_id);

    public sealed class List
    {
        public int id;
        public int sin_rank_id;
        public int main_rate;
        public int sub_rate;
        public int other_rate;
    }
}
