/*
 * Works out the action of the current frame and keeps it in inputAllInfo, where GetInputAllInfo
 * reads it. UpdateInput empties that record, then Classify tries the sources in a fixed order: an
 * ordered ignore, a given item, the pointer, a shake. Each kind is written by Record, which also
 * ends the stroke and plays the sound. OnFrame feeds the gyroscope separately, so shake data is
 * gathered whether or not UpdateInput runs.
 */
using MIRLAK.SceneTouch.Character;
using MIRLAK.SceneTouch.Character.Collider;
using MIRLAK.SceneTouch.Item;
using MIRLAK.Util.Sound;
using WholeInput;

namespace MIRLAK.SceneTouch;

/// <summary>Turns the pointer, a shake, a dropped item or the ignore button into at most one action a frame.</summary>
public sealed partial class TouchManager : BehaviourSingleton<TouchManager>
{
    private readonly GyroScopeSystem gyroScopeSystem = new();

    private InputAllInfo inputAllInfo = new();
    private bool orderActionIgnore;
    /// <summary>
    /// Raised by ItemEffectCreator when an effect has played its own sound, and used up by
    /// RecordItem for one item.
    /// </summary>
    private bool isPlaySpecialItemSE;
    private ColliderControl? charaColliderInfo;
    private Stroke.SwipeInfo swipeInfo = new();

    /// <summary>The kinds of action.</summary>
    public enum InputType
    {
        NONE = -1,
        TAP = 0,
        SWIPE = 1,
        SHAKE = 2,
        USE_ITEM = 3,
        IGNORE = 4,
    }

    /// <summary>Where an action lands.</summary>
    public enum CharaPartType
    {
        NONE = -1,
        HIGHTOUCH = 0,
        HEAD = 1,
        FACE = 2,
        BODY = 3,
        ARM = 4,
    }

    public static bool EnableCharaTap { get; set; } = true;

    public static bool EnableCharaSwipe { get; set; } = true;

    public static bool EnableCharaShake { get; set; } = true;

    /// <summary>The keywords of the input tables. Items have tables of their own.</summary>
    public static Dictionary<string, InputType> InputTypes { get; } =
        new[] { InputType.TAP, InputType.SWIPE, InputType.SHAKE, InputType.IGNORE }.ToDictionary(type => type.ToString());

    /// <summary>
    /// The keys are the exact enum names, and NONE is among them, unlike in InputTypes.
    /// </summary>
    public static Dictionary<string, CharaPartType> CharaPartTypes { get; } = Enum.GetValues<CharaPartType>().ToDictionary(part => part.ToString());

    public static InputAllInfo GetInputAllInfo => Instance.inputAllInfo;

    public static ColliderControl? CharaColliderInfo { get => Instance.charaColliderInfo; set => Instance.charaColliderInfo = value; }

    /// <summary>The item that is being given makes a sound of its own.</summary>
    public static bool IsPlaySpecialItemSE { get => Instance.isPlaySpecialItemSE; set => Instance.isPlaySpecialItemSE = value; }

    /// <summary>
    /// Covers the three gestures only; a given item and an ordered ignore still come through.
    /// </summary>
    public static void EnableGestures(bool enable) => EnableCharaTap = EnableCharaSwipe = EnableCharaShake = enable;

    /// <summary>Sets how far a rub must go and how near its start it must come back; left out, the defaults hold.</summary>
    public static void InitializeSwipeInfo(float awaySwipedRange = 90, float swipeBackRatio = 0.65f) =>
        Instance.swipeInfo = new Stroke.SwipeInfo(awaySwipedRange, swipeBackRatio);

    /// <summary>
    /// Only raises a flag. The next UpdateInput uses it up, ahead of every other source.
    /// </summary>
    public static void OrderActionIgnore() => Instance.orderActionIgnore = true;

    public static void InitShake() => Instance.gyroScopeSystem.InitShakeParameter();

    /// <summary>
    /// With resetTouch the press in progress and the shake start over. UpdateInput passes false,
    /// because a stroke has to live on from frame to frame.
    /// </summary>
    public static void InitInputInfo(bool resetTouch)
    {
        Instance.inputAllInfo = new InputAllInfo();
        if (resetTouch)
        {
            Instance.stroke = null;
            InitShake();
        }
    }

    public static void UpdateInput()
    {
        InitInputInfo(false);
        Instance.Classify();
    }

    public void Shake() => Record(InputType.SHAKE, CharaPartType.NONE, SeId.meeting003);

    protected override void OnFrame() => gyroScopeSystem.UpdateAcc();

    private void Classify()
    {
        if (orderActionIgnore)
        {
            orderActionIgnore = false;
            Record(InputType.IGNORE, CharaPartType.NONE, SeId.Select);
        }
        else if (GrabItemManager.IsUseGrabItem())
        {
            // A given item stays with GrabItemManager until DeleteGrabItem, and while it is there
            // this branch is taken again on each update without an ordered ignore.
            RecordItem(GrabItemManager.GrabItem!);
        }
        else if (!GrabItemManager.IsExistGrabItem() && !ReadPointer() && !TouchSystem.IsEnableHighTouch && EnableCharaShake && gyroScopeSystem.IsShake())
        {
            // Reached only with no item in hand, no rub in this frame and high touch off.
            // ReadPointer stands before the other tests in the condition, so the stroke is
            // followed even when a shake cannot count.
            Shake();
        }
    }

    private void RecordItem(GrabItem item)
    {
        Record(InputType.USE_ITEM, CharaPartType.NONE, isPlaySpecialItemSE ? SeId.Invalid : SeId.meeting005);
        // Record has just replaced the whole record, so the item's details have to be added after
        // it.
        inputAllInfo = inputAllInfo with { itemType = item.ItemType, itemSpecialType = item.ItemSpecialType, itemID = item.ItemID, itemCode = item.ItemCode };
        isPlaySpecialItemSE = false;
        TouchSystem.IsUseItem = true;
        // An item code that the table lacks counts as NORMAL.
        var preference = TouchSystem.GetGetItemPreferenceFromItemCode.GetValueOrDefault(item.ItemCode, TouchCharacter.ItemPreference.NORMAL);
        TouchSystem.StatusOfItemUses.Add(new TouchSystem.StatusOfItemUse(item.ItemType, preference));
    }

    private void Record(InputType type, CharaPartType part, SeId sound)
    {
        inputAllInfo = new InputAllInfo { isInput = true, inputType = type, touchedCharaPartType = part };
        // Ends the press whatever the source of the action, so that its release cannot give a tap
        // as well.
        stroke = null;
        TouchSoundSystem.PlaySE(sound);
    }

    /// <summary>The action of one frame.</summary>
    public readonly record struct InputAllInfo()
    {
        public bool isInput { get; init; }

        /// <summary>
        /// The initialisers run with new InputAllInfo() but not with default, which would leave 0
        /// in both enums and so read as TAP on HIGHTOUCH.
        /// </summary>
        public InputType inputType { get; init; } = InputType.NONE;

        public CharaPartType touchedCharaPartType { get; init; } = CharaPartType.NONE;

        public int itemType { get; init; } = -1;

        public int itemSpecialType { get; init; } = -1;

        public int itemID { get; init; }

        public string itemCode { get; init; } = "";
    }
}
