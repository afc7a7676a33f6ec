using MIRLAK.SceneTouch.Loader;

namespace MIRLAK.SceneTouch.Suggestion;

/// <summary>What the character's table says of their suggestions.</summary>
public sealed class SuggestionDataManager : BehaviourSingleton<SuggestionDataManager>
{
    private Dictionary<int, Entry> suggestionTable = [];
    private Dictionary<int, string> suggestionNameTable = [];

    public static Dictionary<int, Entry> SuggestionTable => Instance.suggestionTable;

    public static Dictionary<int, string> SuggestionNameTable { get => Instance.suggestionNameTable; set => Instance.suggestionNameTable = value; }

    public static List<SuggestionStartRequirement> SuggestionStartRequirements => [.. SuggestionTable.Values.Select(entry => entry.Requirement)];

    public static void Initialize() => Instance.suggestionTable = TouchTable.Read(AllCSVLoad.GetCSVDataFromChara(AllCSVLoad.InCharaCSVType.SUGGESTION_REQUIRE), row =>
    {
        var highTouch = bool.Parse(row[1]);
        var requirement = SuggestionStartRequirement.Parse(row, SceneTouch.CharaID);
        return (requirement.suggestion, new Entry(highTouch, highTouch && bool.Parse(row[2]), highTouch && bool.Parse(row[3]), row[4], requirement));
    });

    public static bool IsHighTouchCollision() => SuggestionTable.GetValueOrDefault(SceneTouch.SuggestionCode) is { UsesHighTouch: true };

    /// <summary>How a suggestion opens.</summary>
    public sealed record Entry(bool UsesHighTouch, bool Right, bool Left, string OpeningWordID, SuggestionStartRequirement Requirement);
}
