/*
 * Keeps the suggestions as rows keyed by suggestion_id, and their periods in a second array beside
 * the rows. Both have a timing_id to join them by. Caching passes the whole table to
 * MasterSuggestionDataManager.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The touch scenes that the home and battles can offer.</summary>
public sealed class MasterSuggestion : MasterTable<MasterSuggestion.List>
{
    public Timing[]? timing;

    public override void Cache() => MasterSuggestionDataManager.Set(this);

    /// <summary>
    /// The periods lie outside the rows, so they need their own choice between this table's array
    /// and the held one. The cast requires held to be a MasterSuggestion.
    /// </summary>
    protected override void KeepOtherMembers(MasterTable held) => timing = CarriedOrHeld(timing, ((MasterSuggestion)held).timing);

    protected override RowKey? Key(List row) => row.suggestion_id;

    public sealed class List
    {
        public int suggestion_id;
        public int character_id;
        public int suggestion_code;
        public int scene_type;
        public int timing_id;
        public int situation_type;
    }

    /// <summary>A period in which suggestions are offered.</summary>
    public sealed class Timing
    {
        public int timing_id;
        public string start = "";
        public string end = "";

        public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
    }
}
