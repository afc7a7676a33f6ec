namespace MIRLAK.Network.Response;

/// <summary>What the team says when a battle starts.</summary>
public sealed class MasterBattleStartMessage : MasterTable<MasterBattleStartMessage.List>
{
    protected override RowKey? Key(List row) => null;

    public sealed class List
    {
        public int priority_no;
        public int start_message_type;
        public Character[]? character;

        public BattleStartMessagePriority GetPriority()
        {
            var needsCostume = character.AnyRow(speaker => speaker.collection_id != 0);
            return (StartMessageType)start_message_type switch
            {
                StartMessageType.Vip => BattleStartMessagePriority.VIP,
                StartMessageType.Unison => needsCostume ? BattleStartMessagePriority.CostumeAndUnison : BattleStartMessagePriority.Unison,
                _ => needsCostume ? BattleStartMessagePriority.CostumeAndSolo : BattleStartMessagePriority.Solo,
            };
        }

        public bool IsContainsCharacter(int charaId) => character.AnyRow(speaker => speaker.id == charaId);

        public bool IsContainsSetNo(int setNo) => character.AnyRow(speaker => speaker.set_no == setNo);

        /// <summary>One speaker and their line.</summary>
        public sealed class Character
        {
            public int id;

            /// <summary>The costume that the speaker must wear; 0 for any.</summary>
            public int collection_id;

            /// <summary>Lines that share a number other than 0 go together.</summary>
            public int set_no;

            public string message = "";
            public string voice_code = "";
        }
    }
}
