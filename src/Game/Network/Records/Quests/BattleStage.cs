namespace MIRLAK.Network.Response;

/// <summary>What a battle offers.</summary>
public sealed class BattleStage : ResponseBase
{
    public Reward reward = new();

    /// <summary>The drops and the rewards for playing well.</summary>
    public sealed class Reward
    {
        public List[]? list;
        public Fullcombo[]? fullcombo;
        public Rank[]? rank;

        public sealed class List
        {
            public int type;
            public int no;
            public int item_id;
        }

        /// <summary>An item given for a full combo.</summary>
        public sealed class Fullcombo
        {
            public int item_id;
            public int count;
        }

        /// <summary>An item given for the result rank.</summary>
        public sealed class Rank
        {
            public int item_id;
            public int count;
        }
    }
}
