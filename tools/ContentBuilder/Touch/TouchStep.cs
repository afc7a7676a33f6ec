using Hexmoor.ContentBuilder.Sound;

namespace Hexmoor.ContentBuilder.Touch;

/// <summary>
/// Writes the touch scene's tables, which must answer every action in every mood, from a few facts about each character. A <c>.touch</c> file holds
/// the tables <c>[suggestions]</c>, <c>[items]</c> and <c>[tastes]</c>, and one of lines titled with each character's name.
/// </summary>
internal sealed class TouchStep : ContentStep
{
    private const int FirstEventType = 4;
    private const string LikedFestive = "item_like_festive";

    private static readonly string[] Moods = ["BAD", "NORMAL", "GOOD", "VERYGOOD"];
    private static readonly string[] Parts = ["HEAD", "FACE", "BODY", "ARM", "NONE"];
    private static readonly string[] WordsHeader =
        ["セリフID", "セリフテキスト1", "セリフテキスト2", "セリフテキスト1(en)", "セリフテキスト2(en)", "ボイス1", "ボイス2", "モーションセットID"];

    private static readonly (string Preference, string Result, string Word)[] ItemAnswers =
        [("LOVE", "VERYGOOD", "item_love"), ("LIKE", "GOOD", "item_like"), ("NORMAL", "NORMAL", "item_normal"), ("DISLIKE", "BAD", "item_dislike")];

    private static readonly Dictionary<string, string> Poses = new()
    {
        ["open"] = "Talk",
        ["open_high"] = "Greet",
        ["high_five"] = "Pleased",
        ["verygood"] = "Shy",
        ["good"] = "Pleased",
        ["normal"] = "Think",
        ["bad"] = "Complaint",
        ["verybad"] = "Anger",
        ["shake"] = "Surprise",
        ["ignore"] = "Disappoint",
        ["item_love"] = "Child",
        ["item_like"] = "Thanks",
        ["item_dislike"] = "TouchOut",
        ["present"] = "TouchIn",
        ["end_good"] = "Ok",
        ["end_normal"] = "Yes",
        ["end_bad"] = "No",
        ["item_normal"] = "Thanks",
        ["present_last"] = "TouchIn",
        ["item_like_cure"] = "Thanks",
        ["item_like_gift"] = "Thanks",
        ["item_like_festive"] = "Pleased",
        ["open_home"] = "Talk",
    };

    /// <summary>A liked treat is thanked for in words of its kind: food, a cure or a gift; a festive one in words of its own.</summary>
    private static readonly Dictionary<int, string> LikedKinds = new() { [2] = "item_like_cure", [3] = "item_like_gift" };

    public override void Plan(BuildPlan plan) => plan.ForEach(".touch", file =>
    {
        var tables = Table.ReadAll(file).ToDictionary(table => table.Title, table => table.Rows);
        foreach (var suggestion in tables["suggestions"])
        {
            Add(plan, "enumsuggestion", suggestion, suggestion["code"], suggestion["name"]);
        }

        foreach (var taste in tables["tastes"])
        {
            AddLines(plan, taste, tables.GetValueOrDefault(taste["name"]) ?? throw taste.At.Error("The character has no lines."));
            AddItems(plan, taste, tables["items"]);
            foreach (var suggestion in tables["suggestions"])
            {
                AddSuggestion(plan, taste, suggestion, tables["items"]);
            }
        }
    });

    private static void Add(BuildPlan plan, string table, TableRow source, params string[] cells) =>
        plan.Shared<TextTables>().Add(Target.Bundle("csv/touch", $"m_{table}"), cells.Select((_, index) => $"cell{index}"), cells, source.At);

    private static void AddLines(BuildPlan plan, TableRow taste, IReadOnlyList<TableRow> lines)
    {
        var character = taste.Int("no");
        foreach (var (index, (word, pose)) in Poses.Index())
        {
            var line = lines.FirstOrDefault(row => row["id"] == word) ?? throw taste.At.Error($"The character has no line '{word}'.");
            var cue = $"VO{character:000}_touch{index + 1:000}";
            plan.Shared<VoiceLines>().Add(new VoiceLine(cue, character, line["en"], line["ja"], line.At, pose));
            plan.Shared<TextTables>().Add(
                Target.Bundle("csv/touch", $"m_{taste["name"]}_words_and_motions"), WordsHeader, [word, line["ja"], "", line["en"], "", cue, "dummy", pose], line.At);
        }
    }

    private static void AddItems(BuildPlan plan, TableRow taste, IReadOnlyList<TableRow> items)
    {
        foreach (var item in items)
        {
            var code = item["code"];
            var preference = code == taste["loves"] ? "LOVE" : code == taste["dislikes"] ? "DISLIKE" : item["taste"];
            Add(plan, $"{taste["name"]}_item_preference", item, code, preference);
            foreach (var answer in ItemAnswers.Where(answer => item.Int("type") >= FirstEventType && answer.Preference == preference))
            {
                Add(plan, $"{taste["name"]}_eventitem_reaction", item, item["type"], preference, answer.Result, Thanks(answer, item.Int("type")), item["present"], "present");
            }
        }
    }

    private static void AddSuggestion(BuildPlan plan, TableRow taste, TableRow suggestion, IReadOnlyList<TableRow> items)
    {
        var (high, prefix) = (suggestion["high_touch"], $"{taste["name"]}_{suggestion["name"]}");
        Add(plan, $"{taste["name"]}_suggestion", suggestion, suggestion["code"], high, high, "False", suggestion["opening"], "", "", "", "", "", "", "");
        Add(plan, $"{prefix}_hightouch_reaction", taste, "HIGHTOUCH", "TAP", "GOOD", "high_five");
        foreach (var mood in Moods)
        {
            Add(plan, $"{prefix}_end_reaction", taste, mood, EndWords(mood));
            Add(plan, $"{prefix}_input_reaction", taste, mood, "NONE", "SHAKE", taste["shaken"], "shake");
            Add(plan, $"{prefix}_input_reaction", taste, mood, "NONE", "IGNORE", "BAD", "ignore");
            foreach (var (part, input) in Parts.SelectMany(part => new[] { (part, "TAP"), (part, "SWIPE") }))
            {
                var result = GestureResult(taste, mood, part, input == "SWIPE");
                Add(plan, $"{prefix}_input_reaction", taste, mood, part, input, result, result.ToLowerInvariant());
            }
        }

        foreach (var (type, answer) in Enumerable.Range(1, FirstEventType - 1).SelectMany(type => ItemAnswers.Select(answer => (type, answer))))
        {
            Add(plan, $"{prefix}_item_reaction", taste, $"{type}", answer.Preference, answer.Result, Thanks(answer, type));
        }

        foreach (var item in items.Where(item => item["special"] == "1"))
        {
            Add(plan, $"{prefix}_specialitem_reaction", item, item["code"], "GOOD", "shake", item["present"], "present");
        }
    }

    /// <summary>
    /// The words for a treat of the type. A festive treat that is liked is thanked for as festive, so that it is not answered as the
    /// everyday treat of its kind given just before it.
    /// </summary>
    private static string Thanks((string Preference, string Result, string Word) answer, int type) =>
        answer.Preference != "LIKE" ? answer.Word : type >= FirstEventType ? LikedFestive : LikedKinds.GetValueOrDefault(type, answer.Word);

    /// <summary>The parting words of a visit that ends in the mood, as the server chooses them from its points.</summary>
    private static string EndWords(string mood) => mood switch
    {
        "GOOD" or "VERYGOOD" => "end_good",
        "NORMAL" => "end_normal",
        _ => "end_bad",
    };

    /// <summary>A rub counts for more than a tap, either way. The best mood forgives a sore spot, and the worst is unmoved by anything but the favourite.</summary>
    private static string GestureResult(TableRow taste, string mood, string part, bool isRub) =>
        part == taste["enjoys"] ? (isRub ? "VERYGOOD" : "GOOD")
        : part == taste["minds"] && mood != "VERYGOOD" ? (isRub ? "VERYBAD" : "BAD")
        : isRub && mood != "BAD" && part != taste["minds"] ? "GOOD"
        : "NORMAL";
}
