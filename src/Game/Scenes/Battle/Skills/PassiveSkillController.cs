/*
 * Holds the state of the passive skill system and drives it while a battle runs. First use of
 * instance creates the controller, and Init starts the Proc routine, which gathers both sides'
 * skills into WaitingSkills, checks their premises and then repeats the time checks until no skill
 * is waiting or in force. Firing moves effects into ValidSkills, while the battle reports turns,
 * scores and dances through the public methods and delegates. The clock and turn delegates need to
 * be set before triggers that depend on them can work. The nested types carry icon data, displaced
 * effects and criticals.
 */
using MIRLAK.Data;
using MIRLAK.SceneBattle.UI;

namespace MIRLAK.SceneBattle;

/// <summary>The passive skills of a battle: those waiting for their trigger and the effects in force.</summary>
public partial class PassiveSkillController : BehaviourBase
{
    /// <summary>The target position that stands for a whole team.</summary>
    public const int WholeTeam = -1;

    private static PassiveSkillController? __instance;

    // The serial number the next skill record takes; one counter while a battle is played.
    private static int skillNo;

    /// <summary>
    /// While true, effects with end_type 2 count from the current turn instead of the next.
    /// </summary>
    public bool isTurnStarting;
    /// <summary>
    /// Each record here has a row, since AddWaiting leaves out those without one; the trigger tests
    /// rely on that when they read Row without a check.
    /// </summary>
    public List<SkillData> WaitingSkills = [];
    public List<SkillData> ValidSkills = [];
    public List<SkillData> checkDatas = [];
    public List<SkillData> activeRemoveDatas = [];
    /// <summary>
    /// Filled by CheckSetData when one effect pushes out another, and read by OverwriteDataRevival.
    /// </summary>
    public List<BackupOverwriteSkill> overwriteDatas = [];
    public Func<float>? getTimeFunc;
    public Func<int>? getTurnFunc;
    public Action<SkillBuffIconData>? buffAct;
    public Action<BattlePassiveSkillUI.BuffSendData, bool>? passvieIconAct;
    public Action<bool, int, int>? stateAction;
    /// <summary>
    /// Effects with end_type 3 are stamped with this count, or the enemy's, and their age is the
    /// difference from it.
    /// </summary>
    public int scoreChangePlayer;
    public int scoreChangeEnemy;
    /// <summary>
    /// The last icon number given out; SetData raises it before use, so the first number is 1.
    /// </summary>
    public int nowBuffIconNo;
    public List<int> canViewIconNo = [];
    public bool isMemoryForced;
    /// <summary>
    /// Criticals of the current turn, used by the critical triggers and by target types 5 and 6;
    /// older turns are cleared in TimingCheckStatus.
    /// </summary>
    public List<criticalSaveData> criticalSave = [];
    public ActiveSkillController.ActiveSkillUseSituation activeSituation = new();

    /// <summary>What a passive skill comes with.</summary>
    public enum TieType
    {
        /// <summary>
        /// The order matters: SkillData stores these as plain integers, which the code compares
        /// with casts of the members.
        /// </summary>
        chara,
        memory,
        activeSkill,
    }

    /// <summary>The summed quantities the battle asks of the effects in force.</summary>
    public enum SkillInfluence
    {
        /// <summary>
        /// The values are written out because callers pass them on as integers.
        /// </summary>
        appeal = 0,
        excellent = 1,
        bad = 2,
        miss = 3,
        critical = 4,
        skillSpeed = 5,
        skillBlock = 6,
        great = 7,
        performance = 8,
        protection = 9,
        counterBlock = 10,
        paralysis = 11,
        eventProbabilityUp = 12,
        criticalBonus = 13,
        skillPower = 14,
        statusBonus = 15,
        autoSkill = 16,
        reflect = 17,
        skillGaugeStop = 18,
        confusion = 19,
    }

    /// <summary>The battle's controller, made on first use under the battle scene.</summary>
    public static PassiveSkillController instance
    {
        get
        {
            if (__instance == null)
            {
                var host = new SceneObject(typeof(PassiveSkillController).FullName!, SceneObject.Find(nameof(SceneBattle))?.Transform);
                __instance = host.AddComponent<PassiveSkillController>();
                // The field is assigned before Init runs, so code reached from Init that asks for
                // instance gets this object and does not create a second one.
                __instance.Init();
            }

            return __instance;
        }
    }

    /// <summary>
    /// Reads 0 until the delegate is set, which looks like a real turn; some trigger checks
    /// therefore test the delegate for null first.
    /// </summary>
    private int Turn => getTurnFunc?.Invoke() ?? 0;

    private float SecondsLeft => getTimeFunc?.Invoke() ?? 0;

    public void Init()
    {
        StartRoutine(Proc());
        isMemoryForced = false;
        // Falls back to the chosen option when the battle has no stage data.
        var stageId = BattleSystem.stageData.stage?.id ?? SceneBattle.Option.stageId;
        // Applies only if clear information exists and is not marked 1; with no information the
        // flag stays false. Roll then lets memory card skills succeed.
        if (stageId == MasterQuestDataManager.GetPartID_Tutorial23_20() && QuestClearDataManager.GetNowModeClearInfo(stageId) is { is_clear: not 1 })
        {
            isMemoryForced = true;
        }
    }

    public void SetTimeFunc(Func<float> func) => getTimeFunc = func;

    public void SetTurnFunc(Func<int> func) => getTurnFunc = func;

    public void SetIconCreateAct(Action<SkillBuffIconData> buffIconAct, Action<BattlePassiveSkillUI.BuffSendData, bool> passiceIconAction) =>
        (buffAct, passvieIconAct) = (buffIconAct, passiceIconAction);

    public void SetStateAction(Action<bool, int, int> action) => stateAction = action;

    /// <summary>Gathers one side's skills: each character's own, its active skill's and each memory card's.</summary>
    public void SetWaitData(bool isPlayer)
    {
        var team = CharacterDataStorage.instance(isPlayer).teamData;
        if (team is null)
        {
            return;
        }

        var charas = team.sortedChara;
        for (var i = 0; i < charas.Length; i++)
        {
            // Empty positions are skipped without closing the gap, so the index stays the
            // character's position in the team.
            if (charas[i] is not { } card)
            {
                continue;
            }

            AddWaiting(i, isPlayer, TieType.chara);
            // The active skill's passive is added as a second record at the same position, told
            // apart by its tie type.
            if (card.active is not null && card.passive_inActive is not null)
            {
                AddWaiting(i, isPlayer, TieType.activeSkill);
            }
        }

        var memories = team.memory;
        for (var i = 0; i < memories.Length; i++)
        {
            if (memories[i] is not null)
            {
                // For memory cards charaNo is the index in the memory array, not a character's
                // position.
                AddWaiting(i, isPlayer, TieType.memory);
            }
        }
    }

    /// <summary>Raises the waiting skills whose premises the teams and the stage meet.</summary>
    public void PremiseCheak()
    {
        for (var i = 0; i < WaitingSkills.Count; i++)
        {
            // The list holds structs, so its indexer returns a copy; the change has to be made on
            // a local and written back.
            var copy = WaitingSkills[i].DataCopy();
            copy.PremiseCheak();
            WaitingSkills[i] = copy;
        }
    }

    private void AddWaiting(int charaNo, bool isPlayer, TieType type)
    {
        var data = default(SkillData);
        data.SetData(charaNo, isPlayer, (int)type);
        // A missing row means there is no skill for this slot.
        if (data.Row is not null)
        {
            WaitingSkills.Add(data);
        }
    }

    private IEnumerator Proc()
    {
        SetWaitData(true);
        SetWaitData(false);
        // Both sides must be gathered first, because this pass only covers skills already in the
        // list.
        PremiseCheak();
        // The routine ends once both lists are empty, and with it the repeated time checks.
        while (WaitingSkills.Count > 0 || ValidSkills.Count > 0)
        {
            TimeCheak();
            // The clock triggers are limited to the battle itself, while TimeCheak runs on every
            // pass.
            if (BattleSystem.IsInBattle)
            {
                TimingCheckTime();
            }

            yield return null;
        }
    }

    /// <summary>The icon of an effect in force.</summary>
    public class SkillBuffIconData
    {
        private const int LastShownCategory = 4;
        private const int FirstCancelCategory = 3;
        private const int CancelShift = 2;
        private const int HiddenRaisingFrom = 9;
        private const int LastShownLowering = 18;

        public bool isResist;
        public bool isPlayer;
        public int categoryNo;
        public int skillNo;
        public int target;
        public int overlapNum;
        public int startTurn;
        public int iconNo;
        public int effectId;

        /// <summary>Fills the icon; false when it is not to be shown.</summary>
        public bool SetData(int category, int skill, int targetNo, int overlap, bool IsPlayer, int turn, int EffectId)
        {
            (target, overlapNum, startTurn, isPlayer, effectId, isResist) = (targetNo, overlap, turn, IsPlayer, EffectId, false);
            // The fields set above keep their values here, but categoryNo and skillNo are not
            // filled.
            if (category > LastShownCategory)
            {
                return false;
            }

            // Categories 3 and 4 become 1 and 2 with isResist set, so the limits below apply to
            // them as well.
            if (category >= FirstCancelCategory)
            {
                category -= CancelShift;
                isResist = true;
            }

            (categoryNo, skillNo) = (category, skill);
            // Category 4 with skill 18 becomes category 2 and is shown, while 19 is hidden; in
            // category 1 everything from 9 up is hidden.
            return !(category == 1 && skill >= HiddenRaisingFrom) && !(category == 2 && skill > LastShownLowering);
        }
    }

    /// <summary>An effect that another displaced, and the one that displaced it.</summary>
    public class BackupOverwriteSkill
    {
        /// <summary>
        /// Both are copies taken at the moment of displacement; the second serves as the key for
        /// finding the first again.
        /// </summary>
        public SkillData baseSkill;
        public SkillData overwriteSkill;
    }

    /// <summary>One critical dance in one turn.</summary>
    public struct criticalSaveData
    {
        /// <summary>
        /// Compared with the current turn, so a record stops counting as soon as the turn changes,
        /// even before it is removed.
        /// </summary>
        public int turn;
        public bool isPlayer;
        public int charaNo;

        public void Set(int Turn, bool IsPlayer, int CharaNo) => (turn, isPlayer, charaNo) = (Turn, IsPlayer, CharaNo);
    }
}
