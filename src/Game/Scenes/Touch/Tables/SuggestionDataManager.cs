using MIRLAK.SceneTouch.Loader;

namespace MIRLAK.SceneTouch.Suggestion;

/// <summary>What the character's table says of their suggestions, and when each may be offered.</summary>
public sealed class SuggestionDataManager : BehaviourSingleton<SuggestionDataManager>
{
    private readonly List<SuggestionStartRequirement> suggestionStartRequirements = [];

    private Dictionary<int, Entry> suggestionTable = [];
    private Dictionary<int, string> suggestionNameTable = [];

    public static Dictionary<int, Entry> SuggestionTable => Instance.suggestionTable;

    public static Dictionary<int, string> SuggestionNameTable { get => Instance.suggestionNameTable; set => Instance.suggestionNameTable = value; }

    /// <summary>One for each row of the table, in its order.</summary>
    public static List<SuggestionStartRequirement> SuggestionStartRequirements => Instance.suggestionStartRequirements;

    public static void Initialize()
    {
        var manager = Instance;
        manager.suggestionStartRequirements.Clear();
        manager.suggestionTable = TouchTable.Read(AllCSVLoad.GetCSVDataFromChara(AllCSVLoad.InCharaCSVType.SUGGESTION_REQUIRE), row =>
        {
            var (code, highTouch) = (TouchTable.Code(row[0]), bool.Parse(row[1]));
            manager.SetSuggestionStartRequirementInfo(code, row[5..12]);
            return (code, new Entry(highTouch, highTouch && bool.Parse(row[2]), highTouch && bool.Parse(row[3]), row[4]));
        });
    }

    public static bool IsHighTouchCollision() => SuggestionTable.GetValueOrDefault(SceneTouch.SuggestionCode) is { UsesHighTouch: true };

    /// <param name="cells">From the transition source to the battle requirement, as the table writes them.</param>
    public void SetSuggestionStartRequirementInfo(int suggestionCode, string[] cells) =>
        suggestionStartRequirements.Add(SuggestionStartRequirement.Parse(suggestionCode, cells, SceneTouch.CharaID));

    /// <summary>How a suggestion opens.</summary>
    public sealed record Entry(bool UsesHighTouch, bool Right, bool Left, string OpeningWordID);
}
