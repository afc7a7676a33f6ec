/*
 * Holds the state of the debug menu, turns its choices into values and takes a press of the start
 * button through to the battle. Each choice exists as an option text on screen, as an index or
 * number in the preferences, and as a game value found by looking the text up in a table. On
 * start, OnStartCoroutine saves the choices, CheckScore loads the chart and sets existScore, and
 * only a found chart lets the start callback run. The scene then reads the rest through scoreCode,
 * partDic and the Get methods.
 */
using System.Globalization;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace RhythmGame.DebugUI;

/// <summary>
/// The set-up screen of a debug battle: the chart, the three runners, the stage's look, the boss and the attributes, and the speeds,
/// life, jump and fever gauge. Choices are kept in the local preferences and handed on through the callbacks and lookups.
/// </summary>
public sealed partial class DebugMenuUI : Behaviour
{
    /// <summary>
    /// Where a panel is parked while the other is shown; it has to lie outside the visible area, as
    /// parked panels stay active.
    /// </summary>
    public static readonly Vector2 DeactivePos = new(4000, 4000);
    public static readonly float SurpriseNotesSpeedDefault = 2.0f;
    public static readonly int ToggleOptionDisableValue = 0;
    public static readonly float NotesSpeedDefault = 1.25f;
    public static readonly float BossNotesSpeedDefault = 0.3f;

    /// <summary>What the menu set for the battle it started; the battle takes it as it loads.</summary>
    public static DebugBattleChoice? Chosen { get; set; }

    /// <summary>
    /// These strings name the stored choices, so changing one makes the menu forget that choice and
    /// fall back to its default.
    /// </summary>
    public static readonly string SavedOptionMusicScoreKey = "SELECT_SCORE";
    public static readonly string SavedOptionBGAlphaKey = "BACKGROUND_ALPHA";
    public static readonly string SavedOptionNotesSpeedKey = "NOTES_SPEED";
    public static readonly string SavedOptionNotesTimingZoneKey = "NOTES_TIMING_ZONE";
    /// <summary>
    /// The scene reads this key as well, to get the team's life for the battle.
    /// </summary>
    public static readonly string SavedOptionPlayerHpKey = "PLAYER_HP_MAX";
    public static readonly string SavedOptionJumpKeepTimeKey = "JUMP_KEEP_TIME";
    public static readonly string SavedOptionInvicibleKey = "PLAYER_INVICIBLE";
    public static readonly string SavedOptionSurpriseNotesSpeedKey = "NOTES_SURPRISE_SPEED";
    public static readonly string SavedOptionSelectStageKey = "SELECT_STAGE";
    public static readonly string SavedOptionFeverGaugeMaxKey = "FEVERGAUGE_MAX";
    public static readonly string SavedOptionBossNotesSpeedKey = "BOSSNOTES_SPEED";
    public static readonly string SavedOptionSin1Key = "DEBUG_RG_SIN1";
    public static readonly string SavedOptionSin2Key = "DEBUG_RG_SIN2";
    public static readonly string SavedOptionStageTypeKey = "DEBUG_RG_STAGE_TYPE";
    public static readonly string SavedOptionBossTypeKey = "DEBUG_RG_BOSS_TYPE";
    public static readonly string SavedOptionBossSinKey = "DEBUG_RG_BOSS_SIN";
    /// <summary>
    /// Only a prefix: the slot index is added, giving DEBUG_RG_CHARA_0 for the first runner.
    /// </summary>
    public static readonly string SavedOptionCharaKey = "DEBUG_RG_CHARA_";
    public static readonly string SavedOptionAutoKey = "DEBUG_RG_AUTOMODE";
    public static readonly string SavedOptionEnableTextsOutlineKey = "ENABLE_OUTLINE";
    public static readonly string SavedOptionDisableParticles = "DISABLE_PARTICLES";
    public static readonly string SavedOptionForceTargetFPS30 = "30FPS";
    public static readonly string SavedOptionForceClearRankKey = "CLEAR_RANK";
    public static readonly string SavedOptionForceTargetNotesTiming = "FORCE_NOTES_TIMING";
    public static readonly string SavedOptionAllFeverKey = "ALL_FEVER";

    private const string TapLeftRight = "左右タップ";
    private const string TapUpDown = "上下タップ";
    /// <summary>
    /// On and Off are both the texts shown and the values that the handlers compare with, so
    /// options have to be built from these constants.
    /// </summary>
    private const string On = "有効";
    private const string Off = "無効";
    private const string DuplicateCharaText = "同じキャラが選択されているので、別のキャラを設定してください";

    /// <summary>
    /// The limits here bound the sliders; a default or fallback for a slider should lie within its
    /// pair, as 1.25 does between 0.8 and 3.
    /// </summary>
    public readonly float MoveNotesTimeMin = 0.8f;
    public readonly float MoveNotesTimeMax = 3;
    public readonly int PlayerHpMin = 1;
    public readonly int PlayerHpMax = 100;
    public readonly float JumpKeepTimeMin = 0.1f;
    public readonly float JumpKeepTimeMax = 1;
    public readonly float SurpriseNotesSpeedMin = 1.1f;
    public readonly float SurpriseNotesSpeedMax = 3;
    public readonly float MoveBossNotesTimeMin = 0.1f;
    public readonly float MoveBossNotesTimeMax = 2;

    /// <summary>Above the game's own fever maximum, so the gauge's slider offers that maximum alone.</summary>
    public readonly int FeverGaugeMin = 10;

    /// <summary>
    /// Maps the option text to the enum's number; the scene casts that number back when it saves
    /// the pattern.
    /// </summary>
    public readonly Dictionary<string, int> tapDic = new()
    {
        [TapLeftRight] = (int)UserData.BattleTapType.LeftRight,
        [TapUpDown] = (int)UserData.BattleTapType.UpDown,
    };

    /// <summary>
    /// The keys are the options of both attribute dropdowns. The preferences keep an option's index
    /// and not the value here, so the first entry is stored as 0 but means 1; reordering entries
    /// would change what a stored choice selects.
    /// </summary>
    public readonly Dictionary<string, int> sinDic = new()
    {
        ["傲慢"] = 1,
        ["強欲"] = 2,
        ["嫉妬"] = 3,
        ["憤怒"] = 4,
        ["色欲"] = 5,
        ["暴食"] = 6,
        ["怠惰"] = 7,
    };

    /// <summary>
    /// Filled by Initialize, as the names come from the master data; it maps a name to a character
    /// number from 1 to 7.
    /// </summary>
    public readonly Dictionary<string, int> sinCharaDic = [];

    public readonly Dictionary<string, int> stageTypeDic = new()
    {
        ["オタク"] = 1,
        ["ゴシック"] = 2,
        ["クール"] = 3,
        ["明るい"] = 4,
        ["パーティ"] = 5,
        ["スペース"] = 6,
        ["スタジアム"] = 7,
    };

    /// <summary>
    /// The values are those of EBossType, which GetBossType returns as plain numbers.
    /// </summary>
    public readonly Dictionary<string, int> bossTypeDic = new() { ["中ボス"] = (int)EBossType.Middle, ["大ボス"] = (int)EBossType.Big };

    /// <summary>
    /// Pairs of option text and character id, shared by the dropdowns of all runner slots; equal
    /// indices in two slots therefore mean the same character.
    /// </summary>
    public readonly List<KeyValuePair<string, int>> characterSelectOptionValues = [];
    public readonly List<KeyValuePair<string, int>> skillSelectOptionValues = [];
    /// <summary>
    /// Looked up by the dropdown's text; Code is what the chart loader needs, while Id and
    /// IsTutorial go to the score callback.
    /// </summary>
    public readonly Dictionary<string, (int Id, string Code, bool IsTutorial)> scoreDic = [];
    public readonly Dictionary<string, int> questDic = [];
    public readonly Dictionary<string, int> chapterDic = [];
    public readonly Dictionary<string, int> modeDic = [];
    /// <summary>
    /// Empty until Initialize has run; the scene uses it to turn the stage dropdown's text into a
    /// part id.
    /// </summary>
    public readonly Dictionary<string, int> partDic = [];

    [Bound] public RectTransform? mainRoot;
    [Bound] public RectTransform? stageRoot;
    [Bound] public PushButton? buttonStart;
    [Bound] public PushButton? buttonReturn;
    [Bound] public PushButton? buttonStage;
    [Bound] public PushButton? buttonStageReturn;
    [Bound] public PushButton? buttonOpenSubOptionMenu;
    [Bound] public PushButton? buttonCloseSubOptionMenu;
    [Bound] public DebugSliderOptionItem? optionNotesSpeed;
    [Bound] public DebugSliderOptionItem? optionBackGroundAlpha;
    [Bound] public DebugSliderOptionItem? optionPlayerHp;
    [Bound] public DebugSliderOptionItem? optionJumpKeepTime;
    [Bound] public DebugSliderOptionItem? optionSurpriseNotesSpeed;
    [Bound] public DebugSliderOptionItem? optionFeverGaugeMax;
    [Bound] public DebugSliderOptionItem? optionBossNotesSpeed;
    [Bound] public DropDownSet? dropdownOptionMusicScore;
    [Bound] public DropDownSet? dropdownOptionTapWindow;
    [Bound] public DropDownSet? dropdownOptionDebugNotesTiming;
    [Bound] public DropDownSet? dropdownOptionInvicible;
    [Bound] public DropDownSet? dropdownOptionAutoPerformance;
    [Bound] public DropDownSet? dropdownOptionSin1;
    [Bound] public DropDownSet? dropdownOptionSin2;
    [Bound] public DropDownSet? dropdownOptionStageType;
    [Bound] public DropDownSet? dropdownOptionBossType;
    [Bound] public DropDownSet? dropdownOptionBossSin;
    [Bound] public DropDownSet? dropdownOptionQuestSelect;
    [Bound] public DropDownSet? dropdownOptionChapterSelect;
    [Bound] public DropDownSet? dropdownOptionModeSelect;
    [Bound] public DropDownSet? dropdownOptionStageSelect;
    [Bound] public Label? stageText;
    /// <summary>
    /// The array position is the runner's slot and also ends the key under which the choice is
    /// stored, so the order matters.
    /// </summary>
    [Bound] public DropDownSet[] dropDownOptionCharas = [];
    [Bound] public DropDownSet[] dropDownOptionSkills = [];
    [Bound] public SceneObject? rootSubOptionMenu;
    [Bound] public Toggle? toggleOptionEnableTextsOutline;
    [Bound] public Toggle? toggleOptionDisableParticles;
    [Bound] public Toggle? toggleOptionForceFps30;
    [Bound] public Label? textDuplicateCharaSettings;
    [Bound] public Label? textScoreCheck;

    /// <summary>
    /// Follows the chart dropdown through OnChangeScore and is empty when no known chart is chosen.
    /// </summary>
    public string scoreCode = "";
    /// <summary>
    /// The result of the latest CheckScore, valid only once that routine has finished.
    /// </summary>
    public bool existScore;

    private Action<int, bool>? onSelectedMusicScore;
    private Action<int>? onSelectedTapWindow;
    private Action<int>? onSelectedTimingZone;
    private Action<bool>? onChangedAutoPerformance;
    /// <summary>
    /// Kept because CheckScoreText never ends by itself and has to be stopped from outside.
    /// </summary>
    private Routine? checkTextRoutine;

    /// <summary>
    /// The static constructor subscribes once per run and not once per menu; the reset clears the
    /// choice, which no menu instance owns.
    /// </summary>
    static DebugMenuUI() => FrameLoop.Resetting += () => Chosen = null;

    public enum EBossType
    {
        /// <summary>
        /// Also what GetBossType gives when the dropdown is missing or its text is unknown, since a
        /// failed lookup yields 0.
        /// </summary>
        Middle = 0,
        Big = 1,
    }

    /// <summary>The character chosen for a runner slot (0 Left, 1 Center, 2 Right); 0 for a slot or a text that has none.</summary>
    public int GetSelectCharacter(int slot) => Lookup(dropDownOptionCharas, characterSelectOptionValues, slot);

    /// <summary>Slots count from 1 here. The skill table is empty, so this is always 0.</summary>
    public int GetSelectSkill(int slot) => Lookup(dropDownOptionSkills, skillSelectOptionValues, slot - 1);

    /// <summary>
    /// Has two entries in dropdown order, with 0 for one without a known choice; the same attribute
    /// may appear twice.
    /// </summary>
    public List<int> GetSinList() => [ValueOf(sinDic, dropdownOptionSin1), ValueOf(sinDic, dropdownOptionSin2)];

    /// <summary>
    /// Gives 1 to 7, or 0 when no stage type matches.
    /// </summary>
    public int GetStageType() => ValueOf(stageTypeDic, dropdownOptionStageType);

    public int GetBossType() => ValueOf(bossTypeDic, dropdownOptionBossType);

    /// <summary>
    /// Only the big type uses the character names; the middle type and an unknown text get the
    /// attribute table.
    /// </summary>
    public Dictionary<string, int> GetBossSinDic(string bossTypeText) =>
        bossTypeDic.TryGetValue(bossTypeText, out var type) && type == (int)EBossType.Big ? sinCharaDic : sinDic;

    /// <summary>
    /// The boss type picks the table first, so the same dropdown text can give a different result
    /// after the type changes.
    /// </summary>
    public int GetBossSin() => ValueOf(GetBossSinDic(dropdownOptionBossType?.GetCurrentText() ?? ""), dropdownOptionBossSin);

    public void OnStart(Action? onClickedStartButton) => StartRoutine(OnStartCoroutine(onClickedStartButton));

    /// <summary>Repeated runners show a warning and keep the battle from starting.</summary>
    public void OnChangeChara(int idx, string text)
    {
        // Indices can stand for characters here because each slot offers the same list. With
        // indices 0, 1 and 1 there are three choices but two distinct ones, so the runners repeat.
        var chosen = dropDownOptionCharas.Select(drop => drop.DropDownValue).ToList();
        var repeated = chosen.Count != chosen.Distinct().Count();
        textDuplicateCharaSettings?.SceneObject.SetActive(repeated);
        // Set on each change in both directions, so the button comes back as soon as the runners
        // differ.
        buttonStart?.Interactable = !repeated;
    }

    /// <summary>
    /// Dropdowns are stored by index and sliders by value, matching how Initialize restores them; a
    /// widget that is not bound is stored as 0. The tap pattern is absent because its callback puts
    /// it in the save data.
    /// </summary>
    public void SaveOptionValues()
    {
        SetInt(SavedOptionMusicScoreKey, dropdownOptionMusicScore);
        Preferences.SetInt(SavedOptionBGAlphaKey, (int)(optionBackGroundAlpha?.CurrentValue ?? 0));
        SetFloat(SavedOptionNotesSpeedKey, optionNotesSpeed);
        SetInt(SavedOptionNotesTimingZoneKey, dropdownOptionDebugNotesTiming);
        // Has to be written before the start callback runs, as the scene takes the life from here
        // and not from the slider.
        Preferences.SetInt(SavedOptionPlayerHpKey, (int)(optionPlayerHp?.CurrentValue ?? 0));
        SetFloat(SavedOptionJumpKeepTimeKey, optionJumpKeepTime);
        SetInt(SavedOptionInvicibleKey, dropdownOptionInvicible);
        SetFloat(SavedOptionSurpriseNotesSpeedKey, optionSurpriseNotesSpeed);
        SetInt(SavedOptionSelectStageKey, dropdownOptionStageSelect);
        Preferences.SetInt(SavedOptionEnableTextsOutlineKey, ToggleValue(toggleOptionEnableTextsOutline));
        Preferences.SetInt(SavedOptionDisableParticles, ToggleValue(toggleOptionDisableParticles));
        Preferences.SetInt(SavedOptionFeverGaugeMaxKey, (int)(optionFeverGaugeMax?.CurrentValue ?? 0));
        Preferences.SetInt(SavedOptionForceTargetFPS30, ToggleValue(toggleOptionForceFps30));
        SetFloat(SavedOptionBossNotesSpeedKey, optionBossNotesSpeed);
        SetInt(SavedOptionSin1Key, dropdownOptionSin1);
        SetInt(SavedOptionSin2Key, dropdownOptionSin2);
        SetInt(SavedOptionStageTypeKey, dropdownOptionStageType);
        SetInt(SavedOptionBossTypeKey, dropdownOptionBossType);
        SetInt(SavedOptionBossSinKey, dropdownOptionBossSin);
        SetInt(SavedOptionAutoKey, dropdownOptionAutoPerformance);
        // Uses the same prefix and zero-based index as Initialize, or the runners would not be
        // found again.
        for (var i = 0; i < dropDownOptionCharas.Length; i++)
        {
            SetInt(SavedOptionCharaKey + i.ToString(CultureInfo.InvariantCulture), dropDownOptionCharas[i]);
        }

        Preferences.Save();

        static void SetInt(string key, DropDownSet? drop) => Preferences.SetInt(key, drop?.DropDownValue ?? 0);
        // CurrentValue is already rounded to two decimals for sliders set up that way, so 1.2549
        // is stored as 1.25.
        static void SetFloat(string key, DebugSliderOptionItem? slider) => Preferences.SetFloat(key, slider?.CurrentValue ?? 0);
        static int ToggleValue(Toggle? toggle) => toggle is { IsOn: true } ? 1 : ToggleOptionDisableValue;
    }

    /// <summary>Loads the chart to see whether it is there, and says so.</summary>
    public IEnumerator CheckScore(string code)
    {
        textScoreCheck?.SceneObject.SetActive(true);
        // Runs alongside the load, so the dots keep moving while this routine waits.
        checkTextRoutine = StartRoutine(CheckScoreText());
        // Stays null if the loader hands over nothing, which is what counts as a missing chart.
        MusicScoreSO? chart = null;
        yield return MusicScoreLoader.Load(code, loaded => chart = loaded);
        // Stopped before the result is written, or the next tick of the dots would overwrite it.
        StopRoutine(checkTextRoutine);
        existScore = chart is not null;
        textScoreCheck?.Text = (existScore ? "譜面がありました:" : "譜面がありません:") + code;
    }

    public IEnumerator CheckScoreText()
    {
        // Has no end condition; dots runs 0, 1, 2, 3 and back to 0, with one step each half
        // second.
        for (var dots = 0; ; dots = (dots + 1) % 4)
        {
            textScoreCheck?.Text = "譜面確認中です" + new string('.', dots);
            yield return new WaitForSeconds(0.5f);
        }
    }

    private static int Lookup(DropDownSet[] drops, List<KeyValuePair<string, int>> values, int index)
    {
        // Covers a slot that is not bound, and slot 0 of GetSelectSkill, which arrives here as -1.
        if (index < 0 || index >= drops.Length)
        {
            return 0;
        }

        var text = drops[index].GetCurrentText();
        // Without a match FirstOrDefault gives an empty pair, whose value is 0.
        return values.FirstOrDefault(pair => string.Equals(pair.Key, text, StringComparison.Ordinal)).Value;
    }

    /// <summary>
    /// A missing dropdown becomes the empty text, which is no key in these tables, so the result is
    /// 0.
    /// </summary>
    private static int ValueOf(Dictionary<string, int> table, DropDownSet? drop) => table.GetValueOrDefault(drop?.GetCurrentText() ?? "");

    private IEnumerator OnStartCoroutine(Action? onClickedStartButton)
    {
        // Raised before anything else, so that taps are blocked while the chart loads and the
        // choices just saved stay the ones in use.
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        SaveOptionValues();
        // Waits for the whole check; existScore is not meaningful before this returns.
        yield return CheckScore(scoreCode);
        if (existScore)
        {
            // The battle starts behind the overlay, which the menu keeps for it until the battle takes it down or the menu goes.
            HeldSwitch.HandOver(this, onClickedStartButton);
        }
        else
        {
            // A missing chart leaves the menu usable, so that another can be picked.
            LoadingManager.SetSimpleLoading(false);
        }
    }
}

/// <summary>The menu's settings that the battle itself applies: the notes' move time, the timing lines and automatic play.</summary>
public sealed record DebugBattleChoice(float NotesSpeed, bool ShowTiming, bool AutoPerformance);
