/*
 * Turns loaded CSV rows into dictionaries that are looked up by gesture, item or word ID.
 * Initialize calls Parse, which replaces the tables with new ones; until then the getters return
 * empty ones. Parse takes what AllCSVLoad holds at that moment, so the data has to be loaded
 * first. A dictionary fetched before a later Initialize keeps the old rows.
 */
using MIRLAK.Data;
using MIRLAK.SceneTouch.Loader;
using MIRLAK.SceneTouch.Suggestion;
using static MIRLAK.SceneTouch.Character.TouchCharacter;
using static MIRLAK.SceneTouch.Loader.AllCSVLoad;
using static MIRLAK.SceneTouch.ReAction.ReActionSystem;
using GestureKey = MathUtil.Tuple<MIRLAK.SceneTouch.TouchManager.CharaPartType, MIRLAK.SceneTouch.TouchManager.InputType>;
using ItemKey = MathUtil.Tuple<int, MIRLAK.SceneTouch.Character.TouchCharacter.ItemPreference>;

namespace MIRLAK.SceneTouch.ReAction;

/// <summary>The visit's tables, parsed.</summary>
public sealed class ReActionDataManager : BehaviourSingleton<ReActionDataManager>
{
    /// <summary>
    /// Moods with the values 0 to 3 get a table, and the value is the index in
    /// CharacterReactionTables_Input.
    /// </summary>
    private const int InputTableMax = 4;
    /// <summary>
    /// Counted from zero, so this is the second language group in the header.
    /// </summary>
    private const int EnglishGroup = 1;

    private List<Dictionary<GestureKey, ReturnInfoFromReActionTable>> CharacterReactionTables_Input = [];
    private Dictionary<GestureKey, ReturnInfoFromReActionTable> CharacterReactionTable_HightTouch = [];
    private Dictionary<ItemKey, ReturnInfoFromReActionTable> CharacterReactionTable_Item = [];
    private Dictionary<ItemKey, ReturnInfoFromReActionTable> CharacterReactionTable_EventItem = [];
    private Dictionary<string, ReturnInfoFromReActionTable> CharacterReactionTable_SpecialItem = [];
    private Dictionary<string, Words> CharacterWordsAndMotionsTable = [];

    /// <summary>
    /// A mood outside the parsed range gives a new empty dictionary, not an exception.
    /// </summary>
    public static Dictionary<GestureKey, ReturnInfoFromReActionTable> GetCharacterReactionTable_Input(InputTableType mood) =>
        Instance.CharacterReactionTables_Input.ElementAtOrDefault((int)mood) ?? [];

    public static Dictionary<GestureKey, ReturnInfoFromReActionTable> GetCharacterReactionTable_HighTouch() => Instance.CharacterReactionTable_HightTouch;

    public static Dictionary<ItemKey, ReturnInfoFromReActionTable> GetCharacterReactionTable_Item() => Instance.CharacterReactionTable_Item;

    public static Dictionary<ItemKey, ReturnInfoFromReActionTable> GetCharacterReactionTable_EventItem() => Instance.CharacterReactionTable_EventItem;

    public static Dictionary<string, ReturnInfoFromReActionTable> GetCharacterReactionTable_SpecialItem() => Instance.CharacterReactionTable_SpecialItem;

    public static Dictionary<string, Words> GetCharacterWordsAndMotions() => Instance.CharacterWordsAndMotionsTable;

    public static bool isEnableHighTouch() => SuggestionDataManager.IsHighTouchCollision();

    public static void Initialize() => Instance.Parse();

    /// <summary>The first row names the columns. Each language has a pair of text columns; one that has none reads English.</summary>
    public static Dictionary<string, Words> ParseWords(List<string[]>? rows, int languageId)
    {
        if (rows is not [var header, ..])
        {
            return [];
        }

        // Each hit marks the first of two adjacent text columns. With hits at 4 and 6, language 2
        // reads columns 6 and 7; language 3 exceeds the two groups and takes index 1, which is 6
        // and 7 again.
        var groups = header.Index().Where(cell => cell.Item.Contains("セリフテキスト1")).Select(cell => cell.Index).ToList();
        var text = groups.ElementAtOrDefault(languageId <= groups.Count ? languageId - 1 : EnglishGroup);
        return TouchTable.Read(rows.Skip(1), row =>
        {
            return (Cell("セリフID"), new Words([row[text], row[text + 1]], [Cell("ボイス1"), Cell("ボイス2")], Cell("モーションセットID")));

            // Columns are found by name, so their order may change, but a name missing from the
            // header gives index -1 and the read throws.
            string Cell(string column) => row[Array.IndexOf(header, column)];
        });
    }

    private static GestureKey Gesture(string part, string input) => new(TouchSystem.GetCharaPartTypes.Keyword(part), TouchSystem.GetInputTypes.Keyword(input));

    /// <summary>
    /// The item and event item tables share this key: ID in the first column, preference in the
    /// second. An ID that is not a number throws.
    /// </summary>
    private static ItemKey Item(string[] row) => new(int.Parse(row[0]), TouchSystem.GetItemPreferenceFromTableString.Keyword(row[1]));

    /// <summary>
    /// The present arguments stay empty for tables that have no such columns.
    /// </summary>
    private static ReturnInfoFromReActionTable Answer(string result, string wordId, string presentId = "", string presentWordId = "") =>
        new(TouchSystem.GetReactionResults.Keyword(result), wordId, presentId, presentWordId);

    /// <summary>A special item without words is answered with nothing, whatever result its row names.</summary>
    private static ReturnInfoFromReActionTable SpecialAnswer(string[] row) =>
        Answer(row[2] == "" ? "NONE" : row[1], row[2], row[3], row[4]);

    private void Parse()
    {
        // Mood names are upper-cased before the lookup, so their letter case does not matter.
        // Unknown ones are grouped under NONE.
        var inputs = (GetCSVDataFromSuggestion(InSuggestionCSVType.INPUT) ?? [])
            .ToLookup(row => InputTableTypesFromString.GetValueOrDefault(row[0].ToUpperInvariant(), InputTableType.NONE));
        // The lookup returns an empty sequence for a mood without rows, so the list still gets
        // four entries and its indexes stay equal to the mood values.
        CharacterReactionTables_Input =
        [
            .. Enumerable.Range(0, InputTableMax).Select(mood => TouchTable.Read(inputs[(InputTableType)mood], row => (Gesture(row[1], row[2]), Answer(row[3], row[4])))),
        ];
        CharacterReactionTable_HightTouch =
            TouchTable.Read(GetCSVDataFromSuggestion(InSuggestionCSVType.HIGH_TOUCH), row => (Gesture(row[0], row[1]), Answer(row[2], row[3])));
        CharacterReactionTable_Item = TouchTable.Read(GetCSVDataFromSuggestion(InSuggestionCSVType.ITEM), row => (Item(row), Answer(row[2], row[3])));
        // The key takes one column here, so the result stands in column 1, not in column 2 as in
        // the item tables.
        CharacterReactionTable_SpecialItem =
            TouchTable.Read(GetCSVDataFromSuggestion(InSuggestionCSVType.SPECIAL_ITEM), row => (row[0], SpecialAnswer(row)));
        CharacterReactionTable_EventItem =
            TouchTable.Read(GetCSVDataFromChara(InCharaCSVType.EVENT_ITEM_REACTION), row => (Item(row), Answer(row[2], row[3], row[4], row[5])));
        // The language is taken from the save at this point, so a change of language reaches the
        // words only after another Initialize.
        CharacterWordsAndMotionsTable = ParseWords(GetCSVDataFromChara(InCharaCSVType.WORDS_AND_MOTIONS), (int)SaveData.Instance.userData.LanguageId);
    }

    /// <summary>Two lines, their voices and the pose that goes with them.</summary>
    public sealed record Words(string[] Lines, string[] Voices, string MotionSet);
}
