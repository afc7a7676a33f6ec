using System.Text.RegularExpressions;

namespace Hexmoor.Game.Tests;

/// <summary>
/// The words that tell the player how a claim or a count came out say the same outcome in both languages. Screens and journeys know
/// these words by their keys, which match whatever the words say; so each key is paired here with the outcome it tells, and each
/// language must carry that outcome's marks and none of its opposite's: a refusal that says, in one language, that the claim was
/// received fails, and so does an empty box that says presents are waiting.
/// </summary>
public sealed partial class OutcomeWordsTests
{
    public enum Outcome
    {
        // The server turned the claim down: nothing was received, it still waits.
        NotReceived,

        // The server turned a result or a moment down: nothing of it counted.
        NotCounted,

        // Nothing waits to be received.
        NothingWaits,

        // What the claim gave: a toast or a dialog after it.
        Received,

        // A claim shown as done: a button or a mark.
        Taken,

        // Its time to be received has passed.
        TooLate,
    }

    // What each outcome's words must say, and what they must not, in English and in Japanese.
    private static readonly Dictionary<Outcome, (Regex En, Regex NotEn, Regex Ja, Regex NotJa)> Marks = new()
    {
        [Outcome.NotReceived] = (new(@"(?i)\bnot received\b|\bnothing was received\b|\bno \w+ was given\b"), new(@"\bReceived\b|(?i)\b(has|have) been received\b"),
            new("受け取れませんでした|受け取っていません|増えていません"), new("受け取りました|受け取り済み|受け取りが完了|届いています")),
        [Outcome.NotCounted] = (new(@"(?i)\bnot counted\b|\bnothing of it was counted\b"), new(@"\bCounted\b|(?i)\bwas counted\b(?<!nothing of it was counted)"),
            new("記録されませんでした|記録されていません"), new("記録しました|記録されました")),
        [Outcome.NothingWaits] = (new(@"(?i)\b(no|nothing)\b"), new(@"(?i)\b(are|is) waiting\b(?<!\bno \w+ are waiting)"),
            new("ありません"), new("届いています|あります。|受け取りました")),
        [Outcome.Received] = (new(@"(?i)\b(received|collected|claimed|got|bought|yours)\b"), new(@"(?i)\bnot\b|\bnothing\b|\bno\b"),
            new("受け取りました|獲得しました|手に入れました"), new("ません")),
        [Outcome.Taken] = (new(@"(?i)\b(received|reached|taken|claimed|drawn|earned|all out)\b"), new(@"(?i)\bnot\b|^(receive|take)\b"),
            new("済み|獲得"), new("ません|受け取る")),
        [Outcome.TooLate] = (new(@"(?i)\bno longer\b|\bis over\b|\btoo late\b|\bclosed\b"), new(@"(?i)\bcan be received\b"),
            new("受け取れません|終了|期限切れ"), new("受け取りました|受け取れます")),
    };

    private static readonly Dictionary<string, Outcome> Told = new()
    {
        ["CLAIM_REFUSED_TITLE"] = Outcome.NotReceived,
        ["CLAIM_REFUSED_TEXT"] = Outcome.NotReceived,
        ["MISSION_LIMIT_REFUSED_TEXT"] = Outcome.NotReceived,
        ["QUEST_RESULT_REFUSED_TITLE"] = Outcome.NotCounted,
        ["QUEST_RESULT_REFUSED_TEXT"] = Outcome.NotCounted,
        ["SKINSHIP_TOUCH_REFUSED"] = Outcome.NotCounted,
        ["POST_NOT_PRESENT"] = Outcome.NothingWaits,
        ["POST_RECEIVE_ITEM_NOT_EXIST"] = Outcome.NothingWaits,
        ["POST_HISTORY_EMPTY"] = Outcome.NothingWaits,
        ["POST_RECEIVE_ITEM"] = Outcome.Received,
        ["POST_RECEIVE_ALL_ITEM"] = Outcome.Received,
        ["POST_RECEIVE_EXCLUDE_AP_ALL_ITEM"] = Outcome.Received,
        ["MISSION_RECEIVE_ITEM"] = Outcome.Received,
        ["MISSION_RECEIVE_EXP"] = Outcome.Received,
        ["MISSION_RECEIVE_ALL_ITEM"] = Outcome.Received,
        ["MISSION_RECEIVE_ALL_ITEM_OPENED"] = Outcome.Received,
        ["REWARD_CONFIRM_MODAL_RECEIPT_ONE_TEXT"] = Outcome.Received,
        ["REWARD_CONFIRM_MODAL_RECEIPT_ALL_TEXT"] = Outcome.Received,
        ["CONTACTS_RECEIVE_ITEM"] = Outcome.Received,
        ["CONTACTS_RECEIVE_ALL_ITEM"] = Outcome.Received,
        ["CONTACTS_TREE_NODE_OPEN_GET"] = Outcome.Received,
        ["LOGINBONUS_GET_REWARD"] = Outcome.Received,
        ["LOGINBONUS_GET_REWARD_CARD"] = Outcome.Received,
        ["LOGINBONUS_GET_REWARD_COLLECTION"] = Outcome.Received,
        ["BIRTHDAYCELEBRATE_REWARD_TOAST_ITEM"] = Outcome.Received,
        ["BIRTHDAYCELEBRATE_REWARD_TOAST_OTHER"] = Outcome.Received,
        ["BIRTHDAYCELEBRATE_COMPLETE"] = Outcome.Received,
        ["SKINSHIP_RECEIVE_RETURN_ITEM"] = Outcome.Received,
        ["COMMON_SHOP_GET_MESSAGE"] = Outcome.Received,
        ["COMMON_VIRTUAL_SHOP_GET_TEXT"] = Outcome.Received,
        ["SHOP_GET_MESSAGE"] = Outcome.Received,
        ["SHOP_MODAL_GET_MESSAGE"] = Outcome.Received,
        ["FRIEND_LIST_GET_AP_COMPLETE"] = Outcome.Received,
        ["FRIEND_LIST_GET_AP_COMPLETE_LEFT"] = Outcome.Received,
        ["LINE_GET_COLLECTION"] = Outcome.Received,
        ["MISSION_GET_END_REWARD_BTN"] = Outcome.Taken,
        ["MISSION_LIMIT_GET_END_REWARD_BTN"] = Outcome.Taken,
        ["MISSION_LIMIT_ALREADY_GET"] = Outcome.Taken,
        ["MISSION_CARD_GET_TITLE"] = Outcome.Taken,
        ["REWARD_CONFIRM_MODAL_RECEIPT_BUTTON_RECEIPTED"] = Outcome.Taken,
        ["REWARD_CONFIRM_MODAL_RANKING_REWARD_GOT"] = Outcome.Taken,
        ["BIRTHDAYCELEBRATE_REWARD_GET"] = Outcome.Taken,
        ["BIRTHDAYCELEBRATE_TOTALSET_COMPLETE"] = Outcome.Taken,
        ["EVENT_TOP_HANT_COMPLETE"] = Outcome.Taken,
        ["QUEST_HANT_COMPLETE"] = Outcome.Taken,
        ["GACHA_MODAL_BONUS_GET"] = Outcome.Taken,
        ["GACHA_MODAL_BONUS_COMPLETE"] = Outcome.Taken,
        ["USER_BIRTHDAY_GACHA_DRAWN"] = Outcome.Taken,
        ["BOXGACHA_DETAIL_GOT"] = Outcome.Taken,
        ["POST_MODAL_EXPRIED_PRESENT_TITLE"] = Outcome.TooLate,
        ["POST_MODAL_EXPRIED_PRESENT_TEXT"] = Outcome.TooLate,
        ["REWARD_CONFIRM_MODAL_EXCESS_PERIOD_REWARD_TEXT"] = Outcome.TooLate,
        ["MISSION_TIMEOVER_MODAL_MESSAGE"] = Outcome.TooLate,
        ["EVENT_TOP_REWARD_TIME_OVER"] = Outcome.TooLate,
    };

    // Words that name what was received, as a list's title, and tell no claim's outcome.
    private static readonly HashSet<string> Headings = ["POST_HISTORY_TITLE"];

    [Fact]
    public void EachOutcomeWordSaysItsOutcomeInBothLanguages()
    {
        var texts = Texts();
        var wrong = new List<string>();
        foreach (var (key, outcome) in Told)
        {
            if (!texts.TryGetValue(key, out var words))
            {
                wrong.Add($"{key}: not in the text tables");
                continue;
            }

            var (en, notEn, ja, notJa) = Marks[outcome];
            wrong.AddRange(Faults(key, outcome, "English", words.En, en, notEn));
            wrong.AddRange(Faults(key, outcome, "Japanese", words.Ja, ja, notJa));
        }

        Assert.True(wrong.Count == 0, "These words do not say the outcome that their key tells:\n" + string.Join("\n", wrong));
    }

    // A new word that tells how a claim came out is paired here, so that neither language can say its opposite unseen.
    [Fact]
    public void EveryWordThatTellsAClaimsOutcomeIsPaired()
    {
        var unpaired = Texts().Where(text => !Told.ContainsKey(text.Key) && !Headings.Contains(text.Key) && !text.Key.StartsWith("TUTORIAL_", StringComparison.Ordinal)
            && (TellsInJapanese().IsMatch(text.Value.Ja) || TellsInEnglish().IsMatch(text.Value.En))).Select(text => text.Key).Order().ToList();
        Assert.True(unpaired.Count == 0, "These words tell how a claim came out; pair each with its outcome:\n" + string.Join("\n", unpaired));
    }

    // The fixture's own words, and their planted opposites: each mark must catch the one that turns an outcome round.
    [Theory]
    [InlineData(Outcome.NotReceived, "Not received", "受け取れませんでした", true)]
    [InlineData(Outcome.NotReceived, "Not received", "受け取りました", false)]
    [InlineData(Outcome.NotReceived, "Not received", "受け取りが完了しました。報酬はアイテムに届いています。", false)]
    [InlineData(Outcome.NotReceived, "Received", "受け取れませんでした", false)]
    [InlineData(Outcome.NothingWaits, "No presents are waiting.", "受け取れるプレゼントはありません。", true)]
    [InlineData(Outcome.NothingWaits, "No presents are waiting.", "プレゼントが届いています。", false)]
    [InlineData(Outcome.NothingWaits, "Presents are waiting.", "受け取れるプレゼントはありません。", false)]
    [InlineData(Outcome.Received, "Received: {0}", "{0}を受け取りました", true)]
    [InlineData(Outcome.Received, "Not received: {0}", "{0}を受け取りました", false)]
    [InlineData(Outcome.Received, "Received: {0}", "{0}を受け取れませんでした", false)]
    [InlineData(Outcome.NotCounted, "Not counted", "記録されました", false)]
    [InlineData(Outcome.Taken, "Receive", "受け取り済み", false)]
    [InlineData(Outcome.Taken, "Received", "受け取る", false)]
    public void AnOutcomeTurnedToItsOppositeInEitherLanguage_Fails(Outcome outcome, string english, string japanese, bool says)
    {
        var (en, notEn, ja, notJa) = Marks[outcome];
        var faults = Faults("KEY", outcome, "English", english, en, notEn).Concat(Faults("KEY", outcome, "Japanese", japanese, ja, notJa));
        Assert.Equal(says, !faults.Any());
    }

    private static IEnumerable<string> Faults(string key, Outcome outcome, string language, string words, Regex must, Regex mustNot)
    {
        if (words == "")
        {
            yield return $"{key} ({language}): no words";
        }
        else if (!must.IsMatch(words))
        {
            yield return $"{key} ({language}) does not say {outcome}: \"{words}\"";
        }
        else if (mustNot.IsMatch(words))
        {
            yield return $"{key} ({language}) says the opposite of {outcome}: \"{words}\"";
        }
    }

    /// <summary>Every text of the content's tables by its key, English and Japanese (empty where a table gives none).</summary>
    private static Dictionary<string, (string En, string Ja)> Texts()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Hexmoor.slnx")))
        {
            root = root.Parent!;
        }

        var texts = new Dictionary<string, (string En, string Ja)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root.FullName, "content"), "*.texts", SearchOption.AllDirectories))
        {
            foreach (var cells in File.ReadLines(file).Select(row => row.Split('|').Select(cell => cell.Trim().Replace("\\n", "\n")).ToArray()).Where(cells => cells.Length >= 2 && cells[0] != ""))
            {
                texts[cells[0]] = (cells[1], cells.Length > 2 ? cells[2] : "");
            }
        }

        return texts;
    }

    [GeneratedRegex("受け取りました|受け取れませんでした|受け取っていません|記録されませんでした|記録されていません|受け取り済み|獲得しました|手に入れました|獲得済み|受け取れる.*ありません|受け取り期限切れ|受け取り終了")]
    private static partial Regex TellsInJapanese();

    [GeneratedRegex(@"(?i)\bnot received\b|\bnot counted\b|\bdid not take\b|\b(has|have) been received\b|^received\b")]
    private static partial Regex TellsInEnglish();
}
