using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's battle teams; number 0 is the recommended one.</summary>
public sealed class Team : ResponseBase
{
    public int max_no;
    public List[]? list;

    public override void Cache() => TeamDataManager.SetTeam(this);

    public sealed class List
    {
        public int no;
        public string name = "";
        public int hp;
        public CharaIdList[]? chara_id_list;
        public MemoryIdList[]? memory_id_list;

        /// <summary>A slot's character card id; -1 when empty.</summary>
        public sealed class CharaIdList
        {
            public int id;
        }

        /// <summary>A slot's memory card id; -1 when empty.</summary>
        public sealed class MemoryIdList
        {
            public int id;
        }
    }
}
