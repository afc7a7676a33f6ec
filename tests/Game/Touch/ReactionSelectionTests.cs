/*
 * Checks how an action on the touch character is matched to a reaction, and what points, words and
 * presents follow from it. The constructor fills the CSV loader with small tables, gives
 * TouchSystem a character, and only then initialises ReActionDataManager and ReActionSystem, so
 * that the tables are there to be read. Tests then ask these systems directly; those about
 * presents from the server first put an answer into the static ResponseCache. Private fields and
 * singletons are reached by reflection.
 */
using System.Reflection;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneTouch;
using MIRLAK.SceneTouch.Character;
using MIRLAK.SceneTouch.Loader;
using MIRLAK.SceneTouch.ReAction;
using MIRLAK.SceneTouch.Suggestion;
using static MIRLAK.SceneTouch.Loader.AllCSVLoad;
using static MIRLAK.SceneTouch.TouchManager;

namespace Hexmoor.Game.Tests.Touch;

public sealed class ReactionSelectionTests : EngineTest
{
    private static readonly string[] WordsHeader = ["セリフID", "セリフテキスト1", "セリフテキスト2", "セリフテキスト1(en)", "セリフテキスト2(en)", "ボイス1", "ボイス2", "モーションセットID"];

    public ReactionSelectionTests()
    {
        // The language decides which text columns are used. Words fills only the (en) ones, and
        // these are the texts the tests expect.
        SaveData.Instance.userData.LanguageId = (MIRLAK.Network.LanguageId)2;
        // An INPUT row holds mood, touched part, kind of input, result and word id, and its names
        // are matched whatever their case, as swipe and VeryBad show. An ITEM row has item type,
        // liking, result and word id. A SPECIAL_ITEM row has item code, result, word id, present
        // id and the word id of the thanks.
        Fill("CSVDatas_FromSuggestion", new Dictionary<InSuggestionCSVType, List<string[]>>
        {
            [InSuggestionCSVType.INPUT] = [["NORMAL", "HEAD", "TAP", "GOOD", "pat"], ["NORMAL", "FACE", "swipe", "VeryBad", ""]],
            [InSuggestionCSVType.HIGH_TOUCH] = [["HIGHTOUCH", "TAP", "VERYGOOD", "five"]],
            [InSuggestionCSVType.ITEM] = [["3", "LOVE", "GOOD", "gift"]],
            [InSuggestionCSVType.SPECIAL_ITEM] = [["cake", "VERYGOOD", "cake", "501", "thanks"], ["tea", "GOOD", "gift", "502", "silent"], ["stone", "GOOD", "", "", ""]],
        });
        // Some rows are odd on purpose: suggestion 8 has five columns where 7 and 9 have twelve,
        // the flags mix their cases, and silent is a known word id whose texts are all empty.
        Fill("CSVDatas_FromChara", new Dictionary<InCharaCSVType, List<string[]>>
        {
            [InCharaCSVType.EVENT_ITEM_REACTION] = [["4", "LOVE", "BAD", "event", "", ""]],
            [InCharaCSVType.SUGGESTION_REQUIRE] =
            [
                ["7", "True", "true", "FALSE", "open", "", "", "", "", "", "", ""],
                ["8", "True", "True", "True", "open"],
                ["9", "False", "True", "True", "open", "", "", "", "", "", "", ""],
            ],
            [InCharaCSVType.WORDS_AND_MOTIONS] =
            [
                WordsHeader,
                Words("pat"), Words("five"), Words("gift"), Words("cake"), Words("thanks"), Words("event"),
                ["silent", "", "", "", "", "", "", "Talk"],
            ],
        });

        // bun is the only item this character has a feeling for, and LOVE is what the rows for
        // item types 3 and 4 ask for.
        var character = new SceneObject("Character").AddComponent<TouchCharacter>();
        typeof(TouchCharacter).GetProperty(nameof(TouchCharacter.ItemPreferencesFromItemCode))!
            .SetValue(character, new Dictionary<string, TouchCharacter.ItemPreference> { ["bun"] = TouchCharacter.ItemPreference.LOVE });
        typeof(TouchSystem).GetField("character", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(Singleton<TouchSystem>(), character);
        // These come last, after the tables and the character are in place; rows put in later
        // would miss the reading done here.
        ReActionDataManager.Initialize();
        ReActionSystem.Initialize();
    }

    /// <summary>
    /// One action for each table. A touch is looked up by part and input, with HIGHTOUCH going to a
    /// table of its own. Items of type 3 and 4 go by the character's liking for the code, so bun
    /// finds the LOVE rows, while itemSpecialType 1 leads to the row of the item's own code.
    /// </summary>
    public static TheoryData<InputAllInfo, TouchCharacter.ReactionResult, string> Actions => new()
    {
        { new() { touchedCharaPartType = CharaPartType.HEAD, inputType = InputType.TAP }, TouchCharacter.ReactionResult.GOOD, "pat" },
        { new() { touchedCharaPartType = CharaPartType.HIGHTOUCH, inputType = InputType.TAP }, TouchCharacter.ReactionResult.VERYGOOD, "five" },
        { new() { inputType = InputType.USE_ITEM, itemType = 3, itemCode = "bun" }, TouchCharacter.ReactionResult.GOOD, "gift" },
        { new() { inputType = InputType.USE_ITEM, itemType = 2, itemSpecialType = 1, itemCode = "cake" }, TouchCharacter.ReactionResult.VERYGOOD, "cake" },
        { new() { inputType = InputType.USE_ITEM, itemType = 4, itemCode = "bun" }, TouchCharacter.ReactionResult.BAD, "event" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_is_answered_from_its_own_table(InputAllInfo action, TouchCharacter.ReactionResult result, string wordId)
    {
        var reaction = ReActionSystem.GetReAction(action);

        Assert.Equal((result, wordId + " 1", wordId + ".vo"), (reaction.reActionResult, reaction.words[0], reaction.voicePaths[0]));
        // The rows name the motion set Unknown, which must come out as four empty motions and not
        // as an error.
        Assert.Equal(["", "", "", ""], reaction.motions);
        Assert.Null(ErrorDialog);
    }

    [Fact]
    public void A_special_item_brings_its_present_and_thanks_and_silent_thanks_leave_only_the_present()
    {
        var cake = ReActionSystem.GetReAction(new() { inputType = InputType.USE_ITEM, itemSpecialType = 1, itemCode = "cake" });
        // The tea row says GOOD with the words of gift, but its thanks have no text. The whole
        // reaction then falls to NONE and only the present 502 is left.
        var tea = ReActionSystem.GetReAction(new() { inputType = InputType.USE_ITEM, itemSpecialType = 1, itemCode = "tea" });

        Assert.Equal(("501", "thanks 1"), (cake.returnPresentID, cake.ReturnPresentWords.words[0]));
        Assert.Equal((TouchCharacter.ReactionResult.NONE, "502"), (tea.reActionResult, tea.returnPresentID));
        // The points follow the result that was really given, not the GOOD written in the row.
        Assert.Equal(0, ReActionSystem.GetRelationPoint(new() { inputType = InputType.USE_ITEM, itemSpecialType = 1, itemCode = "tea" }));
    }

    [Fact]
    public void An_item_the_character_has_no_feeling_for_gives_no_reaction_and_ends_the_visit_with_a_dialog()
    {
        // Asked for as type 3, stone is looked up by liking and not by its code. The character has
        // none for it, so no row can match.
        var reaction = ReActionSystem.GetReAction(new() { inputType = InputType.USE_ITEM, itemType = 3, itemCode = "stone" });

        Assert.Equal(TouchCharacter.ReactionResult.NONE, reaction.reActionResult);
        Assert.NotNull(ErrorDialog);
    }

    [Fact]
    public void A_mood_whose_table_is_empty_gives_no_reaction_and_no_dialog()
    {
        // Both INPUT rows belong to the mood NORMAL, so the table for GOOD is empty. A touch that
        // finds nothing there is simply unanswered, unlike an item without a liking, which raises
        // the dialog.
        ReActionSystem.SetCharacterReactionTable_Input(ReActionSystem.InputTableType.GOOD);

        var reaction = ReActionSystem.GetReAction(new() { touchedCharaPartType = CharaPartType.HEAD, inputType = InputType.TAP });

        Assert.Equal(TouchCharacter.ReactionResult.NONE, reaction.reActionResult);
        Assert.Null(ErrorDialog);
    }

    [Fact]
    public void Each_result_is_worth_its_points_but_nothing_without_the_character()
    {
        TouchCharacter.ReactionResult[] results = [.. Enum.GetValues<TouchCharacter.ReactionResult>()];

        Assert.Equal([40, 20, 10, -10, -20, 0, 0], results.Select(TouchSystem.GetUpeerRelationValue)); // NONE, being -1, is listed last
        // The same results are asked for again with no character, which must give 0 each time and
        // not fail.
        typeof(TouchSystem).GetField("character", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(Singleton<TouchSystem>(), null);
        Assert.All(results, result => Assert.Equal(0, TouchSystem.GetUpeerRelationValue(result)));
    }

    [Theory]
    [InlineData(ReActionSystem.InputTableType.VERYGOOD)]
    [InlineData(ReActionSystem.InputTableType.BAD)]
    [InlineData(ReActionSystem.InputTableType.NONE)]
    public void The_visit_leaves_the_mood_it_reached_for_the_rest_of_the_game(ReActionSystem.InputTableType mood)
    {
        // NONE is among the moods tried, so it must be handed on like the others and not be
        // skipped.
        ReActionSystem.SetCharacterReactionTable_Input(mood);

        TouchSystem.AddBondParams();

        Assert.Equal(mood, MIRLAK.PlayParameter.PlayParameter.SkinshipResult);
    }

    // The item id, the card id and the card's result type of the last present in the server's last answer; what the character gives.
    [Theory]
    [InlineData(0, 0, 0, false, 0, 0)]
    [InlineData(0, 9, 2, true, 0, 9)]
    [InlineData(7, 9, 0, true, 7, 0)]
    [InlineData(7, 9, 1, true, 0, 9)]
    public void The_last_answer_s_present_is_an_item_unless_it_names_a_card_that_came(
        int itemId, int cardId, int cardResultType, bool given, int presentItem, int presentCard)
    {
        // With no ids there is no present. A card with a result type other than 0 is given, even
        // when an item is named too: 7 and 9 with type 1 give card 9 and no item. With type 0 the
        // card does not count and item 7 is given.
        ResponseCache.SuggestionTouch = Answer(new()
        {
            rewaid_item_id = itemId,
            reward_count = 2,
            word_code = "thanks",
            card_result = new() { card_id = cardId, card_type = 1, card_lv = 3, result_type = cardResultType },
        });

        Assert.Equal(given, TouchSystem.IsCreateReturnPresent());
        var present = TouchSystem.GetReturnPresentActionInfo;
        Assert.Equal((presentItem, presentCard), (present.returnPresentID, present.card_id));
        // The word code thanks is looked up in the words table and brings both of its texts;
        // without a present the list is empty, not null.
        Assert.Equal(given ? ["thanks 1", "thanks 2"] : [], present.words_returnPresent);
    }

    [Theory]
    [InlineData(0, "thanks", 501, "thanks 1")]
    [InlineData(5, "silent", 5, "thanks 1")]
    [InlineData(5, "gift", 5, "gift 1")]
    public void A_present_the_server_hands_out_with_an_item_replaces_the_table_s_and_its_words_only_when_they_are_said(
        int rewardId, string wordCode, int presentId, string words)
    {
        // The cake row alone gives present 501 with thanks. A reward id of 0 leaves both as they
        // are; 5 takes the place of 501, and the words change only if the code has a text, so
        // silent keeps thanks and gift replaces it.
        ResponseCache.SuggestionTouch = Answer(new(), new() { reward_item_id = rewardId, reward_count = 3, word_code = wordCode });

        TouchSystem.Character.ReAction(new() { inputType = InputType.USE_ITEM, itemSpecialType = 1, itemCode = "cake" });

        Assert.True(TouchSystem.IsReturnPresent);
        Assert.Equal((presentId, words), (TouchSystem.GetReturnPresentActionInfo.returnPresentID, TouchSystem.GetReturnPresentActionInfo.words_returnPresent[0]));
    }

    [Fact]
    public void Only_a_special_item_without_words_loses_its_result_as_it_is_read()
    {
        // This row has no word id either, yet it keeps VERYBAD, while stone, a special item
        // without words, is turned to NONE on reading.
        var rub = ReActionDataManager.GetCharacterReactionTable_Input(ReActionSystem.InputTableType.NORMAL)[MathUtil.Tuple.Create(CharaPartType.FACE, InputType.SWIPE)];
        var stone = ReActionDataManager.GetCharacterReactionTable_SpecialItem()["stone"];

        Assert.Equal((TouchCharacter.ReactionResult.VERYBAD, ""), (rub.reActionResult, rub.wordID));
        Assert.Equal(TouchCharacter.ReactionResult.NONE, stone.reActionResult);
    }

    [Fact]
    public void A_suggestion_row_too_short_is_passed_over_and_its_hands_count_only_with_high_touch()
    {
        // Row 8 is too short and must be missing from both results. Row 7 reads True, true, FALSE
        // as they stand; row 9 begins with False, so the two True flags after it count as false.
        SuggestionDataManager.Initialize();

        Assert.Equal(
            [(7, new SuggestionDataManager.Entry(true, true, false, "open")), (9, new SuggestionDataManager.Entry(false, false, false, "open"))],
            SuggestionDataManager.SuggestionTable.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal([7, 9], SuggestionDataManager.SuggestionStartRequirements.Select(requirement => requirement.suggestion));
    }

    /// <summary>
    /// A reward left out becomes an empty one with id 0, so the answer has no null in its place.
    /// </summary>
    private static MIRLAK.Network.Api.SuggestionTouch.ResponseData Answer(
        MIRLAK.Network.Response.SuggestionResult.LastPresent last, MIRLAK.Network.Response.SuggestionResult.RewardItem? reward = null) =>
        new() { suggestion_result = new() { last_present = last, reward_item = reward ?? new() } };

    /// <summary>
    /// The dialog kept by ReActionSystem, or null as long as no error has been shown.
    /// </summary>
    private static object? ErrorDialog =>
        typeof(ReActionSystem).GetField("errorModal", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Singleton<ReActionSystem>());

    /// <summary>
    /// Builds a row in the column order of WordsHeader with just the English texts and the first
    /// voice: "pat" gives "pat 1", "pat 2" and "pat.vo". The tests rely on these endings.
    /// </summary>
    private static string[] Words(string id) => [id, "", "", id + " 1", id + " 2", id + ".vo", "", "Unknown"];

    /// <summary>
    /// The property is looked up on the generic base that declares it, because reflection on the
    /// derived type would not find a non-public static member of its base.
    /// </summary>
    private static T Singleton<T>() where T : BehaviourSingleton<T> =>
        (T)typeof(BehaviourSingleton<T>).GetProperty("Instance", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    /// <summary>
    /// Writes into the loader's own dictionary, so slots that are not named keep their rows. T must
    /// be the key type of the named field, or the cast fails.
    /// </summary>
    private static void Fill<T>(string field, Dictionary<T, List<string[]>> tables) where T : Enum
    {
        var slots = (Dictionary<T, List<string[]>>)typeof(AllCSVLoad).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Singleton<AllCSVLoad>())!;
        foreach (var (slot, rows) in tables)
        {
            slots[slot] = rows;
        }
    }
}
