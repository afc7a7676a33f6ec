/*
 * Keys songs by music_id and builds their asset names from music_code.
 */
namespace MIRLAK.Network.Response;

/// <summary>The songs of the rhythm battle.</summary>
public sealed class MasterMusic : MasterTable<MasterMusic.List>
{
    protected override RowKey? Key(List row) => row.music_id;

    public sealed class List
    {
        public int music_id;
        public string music_code = "";
        public string title = "";
        public string introduction = "";
        public int battle_stage_type;

        /// <summary>
        /// Min caps the slice, so a code shorter than two characters does not throw; "0123" gives
        /// "CD_Jacket_01".
        /// </summary>
        public string CDJacketIconPath => "CDJacket/CD_Jacket_" + music_code[..Math.Min(2, music_code.Length)];

        public string shortMusicCode => music_code + "_short";
    }
}
