/*
 * Loads the home character's lines from CSV assets and serves them grouped by trigger. Either load
 * empties its own dictionary, lets Read fetch the rows and rebuild the list of excluded voices,
 * then groups what OwnedRows lets through. The character and the still table share charaCsvData,
 * exclusionVoiceIds and isLoading, so one load must be over before the other starts. Ownership is
 * judged only during a load, so SetData has to run before it for new voices to count.
 */
using MIRLAK.Common;
using MIRLAK.Loader;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using AssetBundleNames = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.SceneHome.CSV;

/// <summary>The home character's lines by occasion: one table for the character, one for a moving still. Voices not yet owned are left out.</summary>
public sealed class HomeCsvManager : BehaviourSingleton<HomeCsvManager>
{
    /// <summary>
    /// Differs from NoCharacter, so a first load for character 0 still runs and is recorded.
    /// </summary>
    private const int NotLoaded = -1;
    private const int NoCharacter = 0;

    /// <summary>
    /// The position of a key is the number of its ReactionType: TapChara is 3 and finds
    /// "tap_chara". Change the two lists together.
    /// </summary>
    private static readonly string[] reactionKeys =
    [
        "login", "returned", "returned_and_chara", "tap_chara", "placed", "unlock_app",
        "deleted_app", "reinstall_app", "exe_app", "costume_setting", "collection_setting",
    ];

    private static VoiceData voiceData = new([]);
    private static HashSet<string> exclusionVoiceIds = [];

    private bool isLoading;
    private int currectCharaID = NotLoaded;
    private int currectCollectionCharaID = NotLoaded;
    private string? currectCollectionCode;
    private List<string[]> charaCsvData = [];
    private Dictionary<string, List<ConditionData>> conditionsOfKey = [];
    private Dictionary<string, List<MovieStillConditionData>> MovieStillconditionsOfKey = [];

    /// <summary>The occasions on which the character speaks.</summary>
    public enum ReactionType
    {
        Invalid = -1,
        Login = 0,
        Returned = 1,
        ReturnedAndChara = 2,
        TapChara = 3,
        Placed = 4,
        UnlockApp = 5,
        DeleteApp = 6,
        ReinstallApp = 7,
        ExeApp = 8,
        CostumeSetting = 9,
        CollectionSetting = 10,
    }

    public static bool IsLoading => Instance.isLoading;

    /// <summary>
    /// The voice id is the last required cell, at index 3, so rows with fewer than four cells are
    /// dropped before that cell is read.
    /// </summary>
    private IEnumerable<string[]> OwnedRows =>
        charaCsvData.Where(cells => cells.Length >= ConditionData.CellCount && !exclusionVoiceIds.Contains(cells[ConditionData.CellCount - 1]));

    /// <summary>
    /// Invalid (-1) and numbers beyond the table give an empty string, because ElementAtOrDefault
    /// returns null outside the range.
    /// </summary>
    public static string GetReactionKey(ReactionType type) => reactionKeys.ElementAtOrDefault((int)type) ?? "";

    /// <summary>
    /// Null means either that a table is being loaded or that no line has this key; IsLoading tells
    /// the two apart.
    /// </summary>
    public static List<ConditionData>? GetConditionsByKey(string key) => IsLoading ? null : Instance.conditionsOfKey.GetValueOrDefault(key);

    public static List<ConditionData>? GetConditionsByType(ReactionType type) => GetConditionsByKey(GetReactionKey(type));

    public static List<MovieStillConditionData>? GetMovieStillConditionsByKey(string key) =>
        IsLoading ? null : Instance.MovieStillconditionsOfKey.GetValueOrDefault(key);

    /// <summary>
    /// These are the rows of the latest Read, whether for the character or for a still, before
    /// unowned voices are left out.
    /// </summary>
    public static List<string[]> GetCharaCsv() => Instance.charaCsvData;

    public static IEnumerator LoadCharacterCsv(int charaID) => Instance.LoadCharacterTable(charaID);

    public static IEnumerator LoadCharacterMovieStillCsv(int charaID, string collectionCode) => Instance.LoadStillTable(charaID, collectionCode);

    /// <summary>
    /// A null record or an empty list keeps the voices set before. Lines that are already grouped
    /// are not filtered again.
    /// </summary>
    public static void SetData(Collection? record)
    {
        if (record?.list is { Length: > 0 } characters)
        {
            voiceData = new VoiceData([.. characters.SelectMany(character => character.voice_list.Rows())]);
        }
    }

    /// <summary>
    /// GroupBy keeps the order of the source, so the lines under one key stand as they do in the
    /// table.
    /// </summary>
    private static Dictionary<string, List<T>> ByKey<T>(IEnumerable<T> lines) where T : ConditionData =>
        lines.GroupBy(line => line.trigger).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>
    /// Collects the codes of this character's home voices that the player has not got. A voice
    /// whose collection entry is not found yields null and falls out at OfType, so its line is not
    /// excluded.
    /// </summary>
    private static void CreateExclusionVoiceIdList(int charaId) => exclusionVoiceIds =
    [
        .. (ResponseCache.MetaGetData?.master_voice.list).Rows()
            .Where(voice => voice.character_id == charaId && voice.voice_type == (int)VoiceType.Home && !voiceData.isGetVoice(voice.collection_id))
            .Select(voice => ResponseCache.GetMasterCollection(voice.collection_id)?.collection_code)
            .OfType<string>(),
    ];

    private IEnumerator LoadCharacterTable(int charaID)
    {
        if (currectCharaID != charaID)
        {
            conditionsOfKey = [];
            yield return Read(charaID, $"m_{ResponseCache.MetaGetData?.GetCharacterFromId(charaID)?.english_title}_conditions");
            conditionsOfKey = ByKey(OwnedRows.Select(cells => new ConditionData(cells)));
            // Recorded last, so a load for this character that breaks off earlier is run again at
            // the next request.
            currectCharaID = charaID;
        }
    }

    private IEnumerator LoadStillTable(int charaID, string collectionCode)
    {
        // Both the character and the code must match for the table in memory to be reused.
        if (currectCollectionCharaID != charaID || currectCollectionCode != collectionCode)
        {
            MovieStillconditionsOfKey = [];
            yield return Read(charaID, $"st_{collectionCode}");
            // The number is the place among the rows that passed the filter, not the place in the
            // file: if the second of three rows is left out, the third gets 1.
            MovieStillconditionsOfKey = ByKey(OwnedRows.Select((cells, number) => new MovieStillConditionData(cells, number)));
            (currectCollectionCharaID, currectCollectionCode) = (charaID, collectionCode);
        }
    }

    private IEnumerator Read(int charaID, string asset)
    {
        charaCsvData = [];
        // Returns with no rows and before the flag is raised; the caller then groups nothing and
        // records 0 as loaded.
        if (charaID == NoCharacter)
        {
            yield break;
        }

        // The flag goes however the routine ends, so that nothing waits on it for ever.
        isLoading = true;
        try
        {
            // The id is padded to three digits, so character 7 reads from the bundle name made for
            // "ch007".
            yield return CSVLoader.LoadCsvFromAssetBundle(
                AssetBundleNames.GetHomeCsvAssetBundleName($"ch{charaID:000}"), asset, LoadTagGenerator.GenerateTagByHome(currentscene_only: true),
                firstLineSkip: true, changeToUpper: false, changeToLowerInvariant: false, priorityRows: true);
            charaCsvData = [.. CSVLoader.LoadedStrings];
            CreateExclusionVoiceIdList(charaID);
        }
        finally
        {
            isLoading = false;
        }
    }
}
