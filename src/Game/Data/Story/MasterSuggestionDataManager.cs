/*
 * Collects suggestion rows from the master data and finds them by id, code, scene or situation.
 * Set keeps the newest master as a whole but adds entries only for ids it has not seen, so older
 * entries keep their first row while their timing is read from the newest master.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The master rows of the touch scene's suggestions. A reload adds new ids and leaves known ones as they are.</summary>
public static class MasterSuggestionDataManager
{
    private static readonly List<MasterSuggestionData> datas = [];
    private static MasterSuggestion? mstSuggestion;

    public static void Set(MasterSuggestion? master)
    {
        // Both lists must be present; otherwise the earlier master and its entries stay in use.
        if (master?.list is null || master.timing is null)
        {
            return;
        }

        mstSuggestion = master;
        foreach (var row in master.list.Rows())
        {
            // Also drops a repeated id within one load, so the first row wins.
            if (GetDataFromSuggestionID(row.suggestion_id) is null)
            {
                datas.Add(new MasterSuggestionData(row));
            }
        }
    }

    public static MasterSuggestionData? GetDataFromSuggestionID(int id) => datas.Find(data => data.SuggestionID == id);

    /// <summary>
    /// Tutorial rows are passed over, so a code that one of them shares finds the other row.
    /// </summary>
    public static MasterSuggestionData? GetDataFromSuggestionCode(int code) =>
        datas.Find(data => data.SuggestionCode == code && data.SceneType != (int)SuggestionSceneType.Tutorial);

    public static List<MasterSuggestionData> GetDataFromSceneType(SuggestionSceneType type) => datas.FindAll(data => data.SceneType == (int)type);

    public static List<MasterSuggestionData> GetDataFromSituationType(int type) => datas.FindAll(data => data.SituationType == type);

    /// <summary>One suggestion and the period in which it is offered.</summary>
    public sealed class MasterSuggestionData(MasterSuggestion.List row)
    {
        public MasterSuggestion.List SuggestionData { get; } = row;

        public int SuggestionID => SuggestionData.suggestion_id;

        public int SuggestionCode => SuggestionData.suggestion_code;

        public int SceneType => SuggestionData.scene_type;

        public int TimingID => SuggestionData.timing_id;

        public int SituationType => SuggestionData.situation_type;

        public int CharacterID => SuggestionData.character_id;

        /// <summary>
        /// Searched on each read, so a reload takes effect at once; null when the newest master
        /// lacks this timing id.
        /// </summary>
        public MasterSuggestion.Timing? Timing => mstSuggestion?.timing.FindRow(timing => timing.timing_id == TimingID);
    }
}
