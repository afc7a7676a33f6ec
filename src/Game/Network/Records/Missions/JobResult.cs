using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>What collecting a job paid.</summary>
public sealed class JobResult : ResponseBase
{
    public List[]? list;
    public Character[]? character;
    public int reward_lp;
    public int scenario_id;
    public UsedItem[]? used_item;

    public override void Cache() => JobDataManager.SetResult = this;

    public sealed class List
    {
        public int item_id;
        public int get_count;
    }

    /// <summary>The bond points that one character gained.</summary>
    public sealed class Character
    {
        public int character_id;
        public int reward_lp;
    }

    /// <summary>An item spent, and how many.</summary>
    public sealed class UsedItem
    {
        public int id;
        public int count;
    }
}
