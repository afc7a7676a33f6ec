namespace MIRLAK.Network.Response;

/// <summary>The chat rooms and their members.</summary>
public sealed class MasterSnsRoom : MasterTable<MasterSnsRoom.List>
{
    protected override RowKey? Key(List row) => row.room_id;

    public sealed class List
    {
        public int room_id;
        public string title = "";
        public Character[]? character;

        /// <summary>A character, not the player, has the right-hand side: the player only watches.</summary>
        public bool IsNozoki => character.AnyRow(member => member.character_id != 0 && member.is_right != 0);

        public bool IsGroup => character?.Length > 1;

        /// <summary>A member of the room; character 0 is the player.</summary>
        public sealed class Character
        {
            public int character_id;
            public int sort_no;
            public int is_right;
        }
    }
}
