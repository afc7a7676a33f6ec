/*
 * Fills three dictionaries with rows of tab-separated cells taken from one asset bundle: tables
 * shared by all characters, tables of the current character and tables of the current suggestion.
 * Load returns the coroutine that does the work, and the static getters read what it has stored.
 * The shared table comes first, because it gives the suggestion's name, which goes into the file
 * names of the last group.
 */
using MIRLAK.Network;
using MIRLAK.SceneTouch.Suggestion;

namespace MIRLAK.SceneTouch.Loader;

/// <summary>Loads the tab-separated tables of the visit's character and suggestion. A table that cannot be had is simply absent.</summary>
public sealed class AllCSVLoad : BehaviourSingleton<AllCSVLoad>
{
    private const string BundleName = "csv/touch";

    /// <summary>In the order of <see cref="InCharaCSVType"/>.</summary>
    private static readonly string[] CharaTables = ["m_{0}_eventitem_reaction", "m_{0}_item_preference", "m_{0}_suggestion", "m_{0}_words_and_motions"];

    /// <summary>In the order of <see cref="InSuggestionCSVType"/>.</summary>
    private static readonly string[] SuggestionTables =
    [
        "m_{0}_{1}_input_reaction", "m_{0}_{1}_item_reaction", "m_{0}_{1}_hightouch_reaction", "m_{0}_{1}_specialitem_reaction",
        "m_{0}_{1}_end_reaction",
    ];

    private readonly Dictionary<AllCSVType, List<string[]>> CSVDatas_FromAll = [];
    private readonly Dictionary<InCharaCSVType, List<string[]>> CSVDatas_FromChara = [];
    private readonly Dictionary<InSuggestionCSVType, List<string[]>> CSVDatas_FromSuggestion = [];

    private string nowCharaName = "";
    private string nowSuggestionName = "";

    /// <summary>The tables that all characters share.</summary>
    public enum AllCSVType
    {
        ENUM_SUGGESTION = 0,
    }

    /// <summary>The tables of a character.</summary>
    public enum InCharaCSVType
    {
        EVENT_ITEM_REACTION = 0,
        ITEM_PREFERENCE = 1,
        SUGGESTION_REQUIRE = 2,
        WORDS_AND_MOTIONS = 3,
    }

    /// <summary>The tables of one suggestion. The closing words are kept by mood, but the server names the ones that are said.</summary>
    public enum InSuggestionCSVType
    {
        INPUT = 0,
        ITEM = 1,
        HIGH_TOUCH = 2,
        SPECIAL_ITEM = 3,
        END_REACTION = 4,
    }

    /// <summary>
    /// Null when the slot was never filled; TouchTable.Read takes that as a table with no rows.
    /// </summary>
    public static List<string[]>? GetCSVDataFromAll(AllCSVType type) => Instance.CSVDatas_FromAll.GetValueOrDefault(type);

    public static List<string[]>? GetCSVDataFromChara(InCharaCSVType type) => Instance.CSVDatas_FromChara.GetValueOrDefault(type);

    public static List<string[]>? GetCSVDataFromSuggestion(InSuggestionCSVType type) => Instance.CSVDatas_FromSuggestion.GetValueOrDefault(type);

    /// <summary>
    /// Nothing is loaded until the returned enumerator is run.
    /// </summary>
    public static IEnumerator Load() => Instance.LoadTables();

    /// <summary>
    /// Text of "a\tb", then "1\t2", gives the single row ["1", "2"] when the first line is skipped.
    /// A blank line still yields a row, of one empty cell.
    /// </summary>
    public static List<string[]> CacheLoadedString(string text, bool firstLineSkip)
    {
        using var reader = new StringReader(text);
        List<string[]> rows = [];
        while (GetTabSplitString(reader) is { } cells)
        {
            rows.Add(cells);
        }

        return [.. rows.Skip(firstLineSkip ? 1 : 0)];
    }

    private static string[]? GetTabSplitString(TextReader reader) => reader.ReadLine()?.Split('\t');

    /// <summary>
    /// A row with fewer than two cells throws inside the parser, and TouchTable.Read logs it and
    /// moves on. A code that is not a number becomes 0.
    /// </summary>
    private static void CacheAllSuggestionName() =>
        SuggestionDataManager.SuggestionNameTable = TouchTable.Read(GetCSVDataFromAll(AllCSVType.ENUM_SUGGESTION), row => (TouchTable.Code(row[0]), row[1]));

    private IEnumerator LoadTables()
    {
        nowCharaName = ResponseCache.MetaGetData?.GetCharacterFromId(SceneTouch.CharaNO)?.english_title.ToLowerInvariant() ?? "";
        yield return LoadInto(CSVDatas_FromAll, AllCSVType.ENUM_SUGGESTION, "m_enumsuggestion");
        CacheAllSuggestionName();
        // Needs the name table cached just above; a code without a row there gives an empty name.
        nowSuggestionName = SuggestionDataManager.SuggestionNameTable.GetValueOrDefault(SceneTouch.SuggestionCode, "");
        foreach (var (slot, name) in CharaTables.Index())
        {
            // The position in CharaTables is cast to the enum, so both must change together.
            // Position 3, WORDS_AND_MOTIONS, keeps its first line as data.
            yield return LoadInto(CSVDatas_FromChara, (InCharaCSVType)slot, name, firstLineSkip: (InCharaCSVType)slot != InCharaCSVType.WORDS_AND_MOTIONS);
        }

        foreach (var (slot, name) in SuggestionTables.Index())
        {
            yield return LoadInto(CSVDatas_FromSuggestion, (InSuggestionCSVType)slot, name);
        }
    }

    private IEnumerator LoadInto<T>(Dictionary<T, List<string[]>> slots, T slot, string nameFormat, bool firstLineSkip = true) where T : Enum
    {
        // Format ignores arguments a name does not use, so one call serves all three groups. With
        // "abc" and "xyz", "m_{0}_{1}_input_reaction" becomes "m_abc_xyz_input_reaction".
        var load = AssetBundles.Manager.LoadAsset(BundleName, string.Format(nameFormat, nowCharaName, nowSuggestionName));
        yield return load;
        if (load.GetAsset<TextAsset>() is { } table)
        {
            slots[slot] = CacheLoadedString(table.Text, firstLineSkip);
        }
    }
}
