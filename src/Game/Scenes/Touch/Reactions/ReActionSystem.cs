using EngineUtil.Scene;
using MIRLAK.Emote;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using static MIRLAK.SceneTouch.Character.TouchCharacter;
using static MIRLAK.SceneTouch.ReAction.ReActionDataManager;
using static MIRLAK.SceneTouch.TouchManager;

namespace MIRLAK.SceneTouch.ReAction;

/// <summary>Chooses how the character answers an action. A missing table gives no reaction; a missing key ends the visit with a dialog.</summary>
public sealed class ReActionSystem : BehaviourSingleton<ReActionSystem>
{
    private const int GoodFrom = 20;
    private const int VeryGoodFrom = 40;

    private static readonly ReturnInfoFromReActionTable NoAnswer = new(ReactionResult.NONE, "");
    private static readonly ReturnInfoFromWordsAndMotionsTable NoWords = new([], [], []);

    private InputTableType mood = InputTableType.NORMAL;
    private ModalCommon? errorModal;

    /// <summary>The character's mood.</summary>
    public enum InputTableType
    {
        NONE = -1,
        BAD = 0,
        NORMAL = 1,
        GOOD = 2,
        VERYGOOD = 3,
    }

    public static Dictionary<string, InputTableType> InputTableTypesFromString { get; } =
        Enum.GetValues<InputTableType>().Except([InputTableType.NONE]).ToDictionary(type => type.ToString());

    public static string NowInputTableType => Instance.mood.ToString();

    public static void Initialize() => UpdateCharacterReactionTable_Input();

    public static InputTableType DecideInputTableType(int totalRelationPoint) => totalRelationPoint switch
    {
        >= VeryGoodFrom => InputTableType.VERYGOOD,
        >= GoodFrom => InputTableType.GOOD,
        >= 0 => InputTableType.NORMAL,
        _ => InputTableType.BAD,
    };

    public static void UpdateCharacterReactionTable_Input() => SetCharacterReactionTable_Input(DecideInputTableType(TouchSystem.TotalRelationPoint));

    public static void SetCharacterReactionTable_Input(InputTableType type) => Instance.mood = type;

    public static ReActionInfo GetReAction(InputAllInfo info)
    {
        var answer = info.itemSpecialType >= 1 ? GetSpecialItemReactionResult(info)
            : info.itemType >= (int)ReactionItemType.EventFood ? GetEventItemReactionResult(info)
            : GetReActionResult(info);
        var none = new ReActionInfo(ReactionResult.NONE, NoWords);
        if (answer.reActionResult == ReactionResult.NONE)
        {
            return none;
        }

        var thanks = answer.returnPresentID == "" ? NoWords : GetWordsAndMotions(answer.wordID_returnPresent);
        if (answer.returnPresentID != "" && !thanks.HasWords)
        {
            return none with { returnPresentID = answer.returnPresentID };
        }

        var words = GetWordsAndMotions(answer.wordID);
        return (words.HasWords ? new ReActionInfo(answer.reActionResult, words) : none) with { returnPresentID = answer.returnPresentID, ReturnPresentWords = thanks };
    }

    public static string GetFacialPath(InputAllInfo info) => GetReAction(info).motions.FirstOrDefault("");

    public static int GetRelationPoint(InputAllInfo info) => GetUpeerRelationValue(GetReAction(info).reActionResult);

    public static ReActionInfo GetReturnPresentAction()
    {
        var present = TouchSystem.GetReturnPresentActionInfo;
        return new(ReactionResult.GOOD, new(present.words_returnPresent, present.voicePaths_returnPresent, present.motions_returnPresent));
    }

    public static ReActionInfo GetEndReAction(string word_ID) => new(ReactionResult.GOOD, GetWordsAndMotions(word_ID));

    public static ReturnInfoFromWordsAndMotionsTable GetWordsAndMotions(string wordID)
    {
        if (Find(GetCharacterWordsAndMotions(), wordID, "_GetWordsAndMotions", "CharacterWordsAndMotionsTable") is not { } entry)
        {
            return NoWords;
        }

        var pose = MotionPathManager.GetMotionPathFromCharaID(SceneTouch.CharaID, entry.MotionSet);
        return new(entry.Lines, entry.Voices, [pose?.fecialPath ?? "", pose?.actionPath ?? "", pose?.posturePath ?? "", pose?.armPattern ?? ""]);
    }

    /// <summary>One action is looked up several times, but one dialog is enough.</summary>
    public static void CreateErrorModal(string debugStr)
    {
        Log.Warning(debugStr);
        if (Instance.errorModal == null)
        {
            Instance.errorModal = ModalManager.Open1ButtonM(
                "", LocalizeManager.Get("SKINSHIP_ERROR_MODAL_TEXT"), LocalizeManager.Get("SKINSHIP_ERROR_MODAL_OK_BUTTON"),
                () => SceneManager.LoadAsync(SceneId.SceneRoot), bOneShot: true);
        }
    }

    private static ReturnInfoFromReActionTable GetReActionResult(InputAllInfo info)
    {
        const string caller = nameof(GetReActionResult);
        var gesture = MathUtil.Tuple.Create(info.touchedCharaPartType, info.inputType);
        return info switch
        {
            { touchedCharaPartType: CharaPartType.HIGHTOUCH } => Find(GetCharacterReactionTable_HighTouch(), gesture, caller, "CharacterReactionTable_HightTouch"),
            { inputType: InputType.USE_ITEM } => FindItem(GetCharacterReactionTable_Item(), info, caller, "CharacterReactionTable_Item"),
            _ => Find(GetCharacterReactionTable_Input(Instance.mood), gesture, caller, "CharacterReactionTable_Input"),
        } ?? NoAnswer;
    }

    private static ReturnInfoFromReActionTable GetSpecialItemReactionResult(InputAllInfo info) =>
        Find(GetCharacterReactionTable_SpecialItem(), info.itemCode, nameof(GetSpecialItemReactionResult), "CharacterReactionTable_SpecialItem") ?? NoAnswer;

    private static ReturnInfoFromReActionTable GetEventItemReactionResult(InputAllInfo info) =>
        FindItem(GetCharacterReactionTable_EventItem(), info, nameof(GetEventItemReactionResult), "CharacterReactionTable_EventItem") ?? NoAnswer;

    private static ReturnInfoFromReActionTable? FindItem(
        Dictionary<MathUtil.Tuple<int, ItemPreference>, ReturnInfoFromReActionTable> table, InputAllInfo info, string caller, string tableName)
    {
        if (TouchSystem.GetGetItemPreferenceFromItemCode.TryGetValue(info.itemCode, out var preference) || table.Count == 0)
        {
            return Find(table, MathUtil.Tuple.Create(info.itemType, preference), caller, tableName);
        }

        ReportMissing(info.itemCode, caller, "itemPreferenceFromItemCode");
        return null;
    }

    private static TValue? Find<TKey, TValue>(Dictionary<TKey, TValue> table, TKey key, string caller, string tableName)
        where TKey : notnull
        where TValue : class
    {
        if (!table.TryGetValue(key, out var value) && table.Count > 0)
        {
            ReportMissing(key, caller, tableName);
        }

        return value;
    }

    private static void ReportMissing(object key, string caller, string tableName) =>
        CreateErrorModal($"[ReActionSystem.{caller}]指定したキー[{key}]は[{tableName}]の定義内に存在しません");

    /// <summary>A row of a reaction table. Only special and event items bring presents.</summary>
    public sealed record ReturnInfoFromReActionTable(ReactionResult reActionResult, string wordID, string returnPresentID = "", string wordID_returnPresent = "");

    /// <summary>What a word id stands for.</summary>
    public sealed record ReturnInfoFromWordsAndMotionsTable(string[] words, string[] voice, string[] motions)
    {
        public bool HasWords => words is [not "", ..];
    }

    /// <summary>A whole reaction.</summary>
    public sealed record ReActionInfo(ReactionResult reActionResult, ReturnInfoFromWordsAndMotionsTable Line)
    {
        public string[] words => Line.words;

        public string[] motions => Line.motions;

        public string[] voicePaths => Line.voice;

        public string returnPresentID { get; init; } = "";

        public ReturnInfoFromWordsAndMotionsTable ReturnPresentWords { get; init; } = NoWords;
    }
}
