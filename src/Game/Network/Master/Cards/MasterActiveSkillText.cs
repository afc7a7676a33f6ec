namespace MIRLAK.Network.Response;

/// <summary>What characters say when they use an active skill.</summary>
public sealed class MasterActiveSkillText : MasterTable<MasterActiveSkillText.List>
{
    protected override RowKey? Key(List row) => new(row.active_skill_text_id, row.text_type);

    public sealed class List
    {
        public int active_skill_text_id;
        public int text_type;
        public string text = "";
    }
}
