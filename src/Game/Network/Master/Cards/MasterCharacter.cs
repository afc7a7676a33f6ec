/*
 * Stores the character profiles under character_id and also finds them by no, a separate number
 * that names their pictures. The two numbers are not interchangeable, so pick the lookup that
 * matches the value in hand.
 */
namespace MIRLAK.Network.Response;

/// <summary>The characters and their profiles.</summary>
public sealed class MasterCharacter : MasterTable<MasterCharacter.List>
{
    /// <summary>
    /// Gives null when no row has the number, so callers must handle a missing character.
    /// </summary>
    public List? GetFromNo(int no) => list.FindRow(row => row.no == no);

    public List? GetFromId(int id) => list.FindRow(row => row.character_id == id);

    protected override RowKey? Key(List row) => row.character_id;

    public sealed class List
    {
        public int character_id;
        public string title = "";
        public string short_title = "";
        public string english_title = "";
        public string japanese_title = "";
        public string race = "";

        /// <summary>What the character likes.</summary>
        public string lake = "";

        public string hate = "";
        public int birth_month;
        public int birth_day;

        /// <summary>1 to 12 for the cast; picture names use it.</summary>
        public int no;

        public int student_no;
        public string catch_phrase = "";
        public string introduction = "";
        public string cv = "";
        public int type;

        /// <summary>
        /// Pads no to three digits to match the picture names: 7 gives "icon_chara_ch007".
        /// </summary>
        public string SnsIconPath => $"CharaIcon/icon_chara_ch{no:000}";

        public string LittleIconPath => $"LittleCharaIcon/icon_chara_little_ch{no:000}";

        public string CharacterNameForUI => title;
    }
}
