/*
 * Keys each row by active_skill_id and level together, because the levels of one skill share the
 * id and would collide under it alone.
 */
namespace MIRLAK.Network.Response;

/// <summary>The active skills, one row a level.</summary>
public sealed class MasterActiveSkill : MasterTable<MasterActiveSkill.List>
{
    protected override RowKey? Key(List row) => new(row.active_skill_id, row.level);

    public sealed class List
    {
        public int active_skill_id;
        public int level;
        public float necessary_time;
        public int skill_type;
        public int skill_value;
        public int skill_raito;
        public string skill_name = "";
        public int passive_skill_id;
    }
}
