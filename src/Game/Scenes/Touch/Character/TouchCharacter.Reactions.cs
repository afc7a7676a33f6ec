/*
 * Turns an action on the character into its answer. ReAction looks the reaction up, plays its
 * motions, voice, effect and sound, notes whether a present follows, and returns the bond points
 * with the lines to speak. The present is gathered in GetReturnPresentActionInfo: the table's id
 * and words go in first, and the server's reward for the last touch, if there is one, is laid over
 * them. SetFirstWordsAndMotions plays the opening of a visit through the same SetMotion.
 */
using MIRLAK.Network;
using MIRLAK.SceneTouch.ReAction;
using MIRLAK.SceneTouch.Suggestion;
using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch.Character;

// How the character answers.
public sealed partial class TouchCharacter
{
    private const string UnknownOpening = "Dummy";

    /// <summary>
    /// The place in this list is the place in a motion array: entry 0 is played as the face, entry
    /// 3 as the arms. Reordering it would send motions to the wrong timelines.
    /// </summary>
    private static readonly TimelineType[] MotionOrder = [TimelineType.FACIAL, TimelineType.ACTION, TimelineType.POSTURE, TimelineType.CHANGED_ARM];

    /// <summary>How an action was received.</summary>
    public enum ReactionResult
    {
        /// <summary>
        /// No reaction: ReAction then plays nothing and returns 0 points and no lines.
        /// </summary>
        NONE = -1,
        VERYGOOD = 0,
        GOOD = 1,
        NORMAL = 2,
        BAD = 3,
        VERYBAD = 4,
        /// <summary>
        /// Marks the end of the results and is not one itself, so ReactionResults leaves it out.
        /// </summary>
        RESULTMAX = 5,
    }

    /// <summary>What each result adds to the bond.</summary>
    public enum RelationValue
    {
        VERY_BAD = -20,
        BAD = -10,
        NORMAL = 10,
        GOOD = 20,
        VERY_GOOD = 40,
    }

    /// <summary>
    /// Finds a result by its exact name, case included: "VERYGOOD" is found, "VeryGood" is not.
    /// NONE can be looked up too.
    /// </summary>
    public static Dictionary<string, ReactionResult> ReactionResults { get; } =
        Enum.GetValues<ReactionResult>().Except([ReactionResult.RESULTMAX]).ToDictionary(result => result.ToString());

    /// <summary>The last reaction brings a present.</summary>
    public bool IsReturnPresent { get; set; }

    public ReturnPresentActionInfo GetReturnPresentActionInfo { get; set; } = new();

    /// <summary>
    /// The two enums differ in values and spelling, so they are matched by case and not cast:
    /// VERYGOOD is 0 as a result but adds 40. NONE and unknown values add 0.
    /// </summary>
    public static int GetUpeerRelationValue(ReactionResult result) => result switch
    {
        ReactionResult.VERYGOOD => (int)RelationValue.VERY_GOOD,
        ReactionResult.GOOD => (int)RelationValue.GOOD,
        ReactionResult.NORMAL => (int)RelationValue.NORMAL,
        ReactionResult.BAD => (int)RelationValue.BAD,
        ReactionResult.VERYBAD => (int)RelationValue.VERY_BAD,
        _ => 0,
    };

    public static SeId DecideSeID(ReactionResult result) => result switch
    {
        ReactionResult.GOOD or ReactionResult.NORMAL => SeId.meeting007,
        ReactionResult.BAD => SeId.meeting008,
        ReactionResult.VERYBAD => SeId.meeting009,
        _ => SeId.meeting006,
    };

    /// <summary>
    /// Drops the empty entries and keeps the order: "Hi", "", "Bye" becomes two lines.
    /// </summary>
    public static string[] SpokenLines(string[] words) => Array.FindAll(words, line => line != "");

    public ReActionResultParam ReAction(TouchManager.InputAllInfo info)
    {
        var reaction = ReActionSystem.GetReAction(info);
        // A treat that the server did not take brings no present, whatever the table says it would.
        IsReturnPresent = int.TryParse(reaction.returnPresentID, out var presentId) && !APIManager.IsLastTouchTurnedDown;
        // An id that is not a number means no present. A touch the server has not answered yet
        // does not count as turned down. Without a present the info keeps its earlier contents, so
        // IsReturnPresent has to be asked before using it.
        if (IsReturnPresent)
        {
            GetReturnPresentActionInfo = WithServersReward(GetReturnPresentActionInfo.Saying(reaction.ReturnPresentWords) with { returnPresentID = presentId });
        }

        var result = reaction.reActionResult;
        if (result != ReactionResult.NONE)
        {
            SetMotion(reaction.motions);
            TouchSystem.VoicePaths = reaction.voicePaths;
            TouchUI.Instance?.SetActiveReActionEffect(result);
            TouchSoundSystem.PlaySE(DecideSeID(result));
        }

        return new ReActionResultParam(GetUpeerRelationValue(result), result == ReactionResult.NONE ? [] : SpokenLines(reaction.words), result);
    }

    /// <summary>The thanks that go with the present in hand.</summary>
    public ReActionSystem.ReActionInfo ReturnPresentReaction() => ReActionSystem.GetReturnPresentAction();

    public void SetFirstWordsAndMotions()
    {
        // A suggestion missing from the table, or one without an opening, falls back to the words
        // under UnknownOpening.
        var wordId = SuggestionDataManager.SuggestionTable.GetValueOrDefault(SceneTouch.SuggestionCode)?.OpeningWordID ?? UnknownOpening;
        var opening = ReActionSystem.GetWordsAndMotions(wordId);
        TouchSystem.StartCharaProcess(opening.words);
        TouchSystem.VoicePaths = opening.voice;
        // MotionOrder has no WAIT timeline, so SetMotion would not start the idle motion; it is
        // started here.
        PlayTimeLineByOrderType(emoteCharacter, TimelineType.WAIT, DefaultWaitMotion);
        SetMotion(opening.motions);
    }

    /// <summary>Face, gesture, posture and arms. Anything but these four is passed over.</summary>
    public void SetMotion(string[] motion)
    {
        for (var index = 0; index < MotionOrder.Length && motion.Length == MotionOrder.Length; index++)
        {
            PlayTimeLineByOrderType(emoteCharacter, MotionOrder[index], motion[index]);
        }
    }

    /// <summary>
    /// Only the arms go back to their default; face, gesture and posture stay as the last reaction
    /// left them.
    /// </summary>
    public void ResetReaction() => PlayTimeLineByOrderType(emoteCharacter, TimelineType.CHANGED_ARM, DefaultChangeArmPattern.ToString());

    public void SetWordNum(int count) => lipSyncControl?.SetWordNum(count);

    private static ReturnPresentActionInfo WithServersReward(ReturnPresentActionInfo present)
    {
        // TouchSuggestionInput empties this cache before each touch, so a missing answer, a
        // missing reward or an id of 0 all leave the table's present unchanged.
        if (ResponseCache.SuggestionTouch?.suggestion_result?.reward_item is not { reward_item_id: > 0 } reward)
        {
            return present;
        }

        var words = ReActionSystem.GetWordsAndMotions(reward.word_code);
        // The server's id and count replace the table's, but its words do so only if the word code
        // yields some. If the table says item 12 and the reward is 2 of item 30, the result is
        // item 30, count 2.
        return (words.HasWords ? present.Saying(words) : present) with { returnPresentID = reward.reward_item_id, itemCount = reward.reward_count };
    }

    /// <summary>What a reaction is worth, and its lines.</summary>
    public readonly record struct ReActionResultParam(int upeerRelationValue, string[] reactionStr, ReactionResult resultType);

    /// <summary>The item or card that the character is about to give, and what is said with it.</summary>
    public sealed record ReturnPresentActionInfo
    {
        public int returnPresentID { get; init; }

        public int itemCount { get; init; }

        public int card_id { get; init; }

        public int card_type { get; init; }

        public int card_lv { get; init; }

        public string[] words_returnPresent { get; init; } = [];

        public string[] motions_returnPresent { get; init; } = [];

        public string[] voicePaths_returnPresent { get; init; } = [];

        /// <summary>
        /// Returns a copy with new words, motions and voices and the same ids and count; the
        /// present it is called on does not change, so the result must be kept.
        /// </summary>
        public ReturnPresentActionInfo Saying(ReActionSystem.ReturnInfoFromWordsAndMotionsTable line) =>
            this with { words_returnPresent = line.words, motions_returnPresent = line.motions, voicePaths_returnPresent = line.voice };
    }
}
