using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneTouch.Character;
using MIRLAK.SceneTouch.Item;
using MIRLAK.SceneTouch.Loader;
using MIRLAK.SceneTouch.ReAction;
using MIRLAK.SceneTouch.Suggestion;
using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Sound;
using WholeInput;
using static MIRLAK.SceneTouch.Character.TouchCharacter;
using static MIRLAK.SceneTouch.ReAction.ReActionSystem;

namespace MIRLAK.SceneTouch;

/// <summary>The rules of one visit: how many actions are left, what they have earned, and when input counts.</summary>
public sealed partial class TouchSystem : BehaviourSingleton<TouchSystem>
{
    public const int ActionRimit = 3;

    // The taps that turn pages and the character's input, off while a lesson or a dialog over the scene holds them: given back when
    // the lesson or the dialog ends, however it ends, a dialog gone without an answer too.
    private static readonly HeldSwitch InputOff = new("The touch scene's taps, off for a dialog or a lesson", () => isEnableReaction = true);

    private readonly List<StatusOfItemUse> statusOfItemUses = [];
    private readonly List<ReactionResult> actionResults = [];

    [Bound] private TouchCharacter character = null!;
    [Bound] private Camera? camera2d;
    [Bound] private Camera? cameraChara;
    [Bound] private Camera? camera2d_Collider;
    [Bound] private Canvas? canvas2d;
    [Bound] private Canvas? canvas2dChara;

    private bool isUseItem;
    private int rimitActionMax;
    private int rimitActionCount;
    private int totalRelationPoint;
    private (TouchCharacter.ReActionResultParam Reaction, bool WasTreat)? lastReaction;
    private bool isEnableHighTouch;
    private bool isActionPressHeld;
    private bool isSkip;
    private string[] voicePaths = [];
    private List<Action> msgBeginEvents = [];

    /// <summary>While false, the character takes no input.</summary>
    public static bool isEnableReaction { get; set; } = true;

    public static TouchCharacter Character => Instance.character;

    public static Camera? Camera2D => Instance.camera2d;

    public static Camera? CameraChara => Instance.cameraChara;

    public static Camera? Camera2d_Collider => Instance.camera2d_Collider;

    public static Canvas? Canvas2dChara => Instance.canvas2dChara;

    public static int RimitActionMax => Instance.rimitActionMax;

    /// <summary>Reads as the actions that remain, but is written with those that are used.</summary>
    public static int RimitActionCount { get => Instance.rimitActionCount; set => Instance.rimitActionCount = RimitActionMax - value; }

    public static int UsedActionCount => RimitActionMax - RimitActionCount;

    public static int TotalRelationPoint { get => Instance.totalRelationPoint; set => Instance.totalRelationPoint = value; }

    public static bool IsEnableHighTouch => Instance.isEnableHighTouch;

    public static bool IsSkip => Instance.isSkip;

    public static bool IsUseItem { get => Instance.isUseItem; set => Instance.isUseItem = value; }

    public static List<StatusOfItemUse> StatusOfItemUses => Instance.statusOfItemUses;

    /// <summary>The voices of the words in the message box.</summary>
    public static string[] VoicePaths { get => Instance.voicePaths; set => Instance.voicePaths = value; }

    /// <summary>Off while a lesson or a dialog holds the taps; set it from the flow that holds them, which gives them back as it ends.</summary>
    public static bool IsEnableTap { set => InputOff.Set(!value); }

    public static Dictionary<string, TouchManager.InputType> GetInputTypes => TouchManager.InputTypes;

    public static Dictionary<string, TouchManager.CharaPartType> GetCharaPartTypes => TouchManager.CharaPartTypes;

    public static Dictionary<string, ReactionResult> GetReactionResults => ReactionResults;

    public static Dictionary<string, ItemPreference> GetItemPreferenceFromTableString => ItemPreferencesFromTableString;

    public static Dictionary<string, ItemPreference> GetGetItemPreferenceFromItemCode => Character.ItemPreferencesFromItemCode;

    private static TouchUI Screen => TouchUI.Instance!;

    /// <summary>The mood that the visit has reached; one that names no mood is none, which brings no result sound.</summary>
    private static InputTableType NowMood => InputTableTypesFromString.GetValueOrDefault(NowInputTableType, InputTableType.NONE);

    public static IEnumerator CreateDatas()
    {
        yield return AllCSVLoad.Load();
        SuggestionDataManager.Initialize();
    }

    public static IEnumerator InitializeCharacter(int chara_id)
    {
        if (Instance.character == null)
        {
            yield break;
        }

        var record = CharacterManager.GetById(chara_id);
        yield return Character.Initialize(chara_id, new RelationAllInfo(record?.Ll ?? 0, record?.RelativeLp ?? 0, record?.Lp ?? 0));
        ReActionDataManager.Initialize();
        ReActionSystem.Initialize();
        Instance.isEnableHighTouch = ReActionDataManager.isEnableHighTouch();
        Character.SetActiveHighTouchCollider(IsEnableHighTouch);
        Screen.SetNameText(record?.MasterCharacter?.title ?? "");
    }

    public static void Initialize(int chara_id)
    {
        StatusOfItemUses.Clear();
        Screen.Initialize(ActionRimit, chara_id);
        Instance.rimitActionMax = Instance.rimitActionCount = ActionRimit;
    }

    public static void IntroReaction()
    {
        Character.SetFirstWordsAndMotions();
        AcceptInput(true);
    }

    /// <summary>Switches both the taps that turn pages and the character's input, as a dialog over the scene does.</summary>
    public static void AcceptInput(bool accept) => IsEnableTap = isEnableReaction = accept;

    /// <summary>Turns the taps and the character's input off for as long as <paramref name="dialog"/> shows, however it goes.</summary>
    public static void AcceptInputAfter(Behaviour dialog) => Flow.RunAs(dialog, () => AcceptInput(false));

    private static bool isEnableTap => !InputOff.IsHeld;

    public static void StartCharaProcess(string[] words) => Instance.SetMessageText(SpokenLines(words), true);

    public static bool IsRestActionCount() => RimitActionCount > 0;

    /// <summary>
    /// A tap, or Space or Enter, which move the visit's lines on as a tap does. The press that was read as an action, as a rub is
    /// while the finger still moves, is no tap as it lifts: the answer that it brought stays up to be read.
    /// </summary>
    public static bool IsTap()
    {
        var touch = MultiInputSystem.GetTouchInfo();
        if (Instance.isActionPressHeld && !IsHeld(touch))
        {
            Instance.isActionPressHeld = false;
            touch = MultiInputSystem.MultiTouchInfo.NONE;
        }

        return isEnableTap && ((touch == MultiInputSystem.MultiTouchInfo.ENDED && !Instance.isActionPressHeld) || LineKeys.WasPressed());
    }

    public static bool IsNextAction() => IsTap();

    public static void ExecuteIgnore() => TouchManager.OrderActionIgnore();

    public static void ExecuteSkip() => Instance.isSkip = true;

    public static TouchManager.InputAllInfo CheckTouchCharacter()
    {
        if (isEnableReaction)
        {
            TouchManager.UpdateInput();
        }
        else
        {
            TouchManager.InitInputInfo(true);
        }

        if (!GrabItemManager.IsGrabbingItem())
        {
            GrabItemManager.DeleteGrabItem();
        }

        var input = TouchManager.GetInputAllInfo;
        Instance.isActionPressHeld = input.isInput && IsHeld(MultiInputSystem.GetTouchInfo());
        return input;
    }

    private static bool IsHeld(MultiInputSystem.MultiTouchInfo touch) =>
        touch is MultiInputSystem.MultiTouchInfo.BEGAN or MultiInputSystem.MultiTouchInfo.MOVED or MultiInputSystem.MultiTouchInfo.HOLD_DOWN;

    public static void ActionCharacter()
    {
        var input = TouchManager.GetInputAllInfo;
        var reaction = Character.ReAction(input);
        Instance.lastReaction = (reaction, input.inputType == TouchManager.InputType.USE_ITEM);
        TotalRelationPoint += reaction.upeerRelationValue;
        if (reaction.resultType != ReactionResult.NONE)
        {
            Instance.actionResults.Add(reaction.resultType);
            Instance.SetMessageText(reaction.reactionStr, true);
        }

        UpdateCharacterReactionTable_Input();
        Instance.CountDownActionRimitNum(-1);
    }

    /// <summary>
    /// The last moment, which the server did not take, is not spent: its mark comes back, with its points, its result, the present it
    /// would have brought and the treat it gave, and the player is told that it was not counted.
    /// </summary>
    public static void GiveBackMoment()
    {
        if (Instance.lastReaction is not { } last)
        {
            return;
        }

        var (reaction, wasTreat) = last;
        Instance.lastReaction = null;
        TotalRelationPoint -= reaction.upeerRelationValue;
        if (reaction.resultType != ReactionResult.NONE && Instance.actionResults.Count > 0)
        {
            Instance.actionResults.RemoveAt(Instance.actionResults.Count - 1);
        }

        Character.IsReturnPresent = false;
        Instance.rimitActionCount = Math.Min(Instance.rimitActionCount + 1, Instance.rimitActionMax);
        Screen.GiveBackRimitCountMark();
        if (wasTreat)
        {
            UI.ItemMenu.ItemMenu.GiveBackLastUse();
        }

        UpdateCharacterReactionTable_Input();
        SePlayer.PlaySE(SeId.Alert);
        ToastCommonManager.SetToastCommon(LocalizeManager.Get("SKINSHIP_TOUCH_REFUSED"));
    }

    /// <summary>The high touch is only ever the first action.</summary>
    public static void HighTouchColliderControl()
    {
        if (IsEnableHighTouch)
        {
            Character.SetActiveHighTouchCollider(false);
            Instance.isEnableHighTouch = false;
        }
    }

    public static List<Action> GetMsgBeginEvents() =>
        Instance.msgBeginEvents = [.. VoicePaths.Select(Action (path) => () => TouchSoundSystem.PlayVoice(path, false))];

    /// <summary>Nothing is earned from a scene without its character.</summary>
    public static int GetUpeerRelationValue(ReactionResult result) => Instance.character != null ? TouchCharacter.GetUpeerRelationValue(result) : 0;

    public static void CheckMinusTotalRelationPoint() => TotalRelationPoint = Math.Max(TotalRelationPoint, 0);

    public static void AddBondParams() => PlayParameter.PlayParameter.SkinshipResult = NowMood;

    public static void SetEndReactionWordAndMotion()
    {
        if (ResponseCache.SuggestionTouch?.suggestion_result?.finish_result is not { } finish)
        {
            return;
        }

        Perform(GetEndReAction(finish.word_code));
        TouchSoundSystem.PlaySE(NowMood switch
        {
            InputTableType.GOOD or InputTableType.VERYGOOD => SeId.meeting013,
            InputTableType.NORMAL => SeId.meeting014,
            InputTableType.BAD => SeId.meeting015,
            _ => SeId.Invalid,
        });
    }

    public static void SetParentOn2DCanvas(Transform child)
    {
        if (Instance.canvas2d != null)
        {
            child.SetParent(Instance.canvas2d.Transform, true);
        }
    }

    public static void EmoteCharaUnload() => Character.UnLoad();

    public static void UpdateRelationLevel_Chara(int level) => Character.UpdateRelationLevel(level);

    public static void SetRelationGaugeValue(float value) => Character.SetRelationGaugeValue(value);

    public void SetMessageText(string[] msg, bool isWord)
    {
        if (isWord)
        {
            character.SetWordNum(msg.Length);
        }

        Screen.SetMessageText(msg);
    }

    public void CountDownActionRimitNum(int subValue)
    {
        if (rimitActionCount > 0)
        {
            rimitActionCount += subValue;
            Screen.UpdateRimitCountMarks();
        }
    }

    private static void Perform(ReActionInfo reaction)
    {
        Character.SetMotion(reaction.motions);
        StartCharaProcess(reaction.words);
        VoicePaths = reaction.voicePaths;
    }

    /// <summary>An item that was given during the visit.</summary>
    public readonly record struct StatusOfItemUse(int itemType, ItemPreference itemPreference);
}
