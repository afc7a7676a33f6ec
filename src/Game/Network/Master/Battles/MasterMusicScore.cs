/*
 * Holds charts keyed by music_score_id; music_id is outside the key, so several charts can belong
 * to one song.
 */
namespace MIRLAK.Network.Response;

/// <summary>The charts of the songs.</summary>
public sealed class MasterMusicScore : MasterTable<MasterMusicScore.List>
{
    protected override RowKey? Key(List row) => row.music_score_id;

    public sealed class List
    {
        public int music_score_id;
        public int music_id;
        public string music_score_code = "";
        public string title = "";
        public int difficulty_type;
        public int predict_score_rate;
    }
}
