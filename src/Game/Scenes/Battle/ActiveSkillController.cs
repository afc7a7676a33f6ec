using MIRLAK.Network.Response;
using MIRLAK.SceneBattle.UI;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

/// <summary>
/// The active skills of both sides: their gauges charge with battle time, and the first skill opens a short window in which
/// the same side chains and the other side counters; the chain is then scored, shown as a row of cut-ins and shared out.
/// </summary>
public sealed partial class ActiveSkillController : BehaviourBase
{
    /// <summary>What an enemy card without a character adds to its attribute to speak and be pictured.</summary>
    public const int EnemyCharaIdBase = 907;

    private const float PlayerWindowStart = 0;
    private const float EnemyWindowStart = -0.7f;
    private const float WindowSeconds = 1.0f;
    private const int EmptyRemainingTime = 10;
    private const int LongestChainSound = 6;
    private const int WordVoiceBase = 5;

    private static ActiveSkillController? __instance;

    public List<SkillData> executionActiveSkill = [];
    public Func<float>? getTimeFunc;
    public Func<BattleCutInSkillUI.CutInData, BattleCutInSkillUI?>? setSkillCutInData;
    public Action<int, int, bool, int, float>? skillCutInScoreAnim;
    public Action<int, int, int>? skillCutInScoreDivisionAnim;
    public Func<bool>? isEndSkillCutInScoreDivisionAnim;
    public Action? skillCutInEnd;
    public float countTime;
    public int endPreAnimNum;
    public int activationCount;
    public int myMaxChainNum;
    public float[] chainBonus = [1.0f, 1.0f, 1.1f, 1.2f, 1.25f, 1.3f, 1.35f];
    public bool isNotBuffIcon;
    public bool gameEndFlg;
    public float[][] saveTime = [new float[3], new float[3]];
    public float lastUpdateTime = BattleSystem.battleTimeCon;
    public float cutinTime = 0.6f;
    public float cutinMovieTime = 3.53f;
    public List<int[]> voiseFileName = [];

    // The routines of the chained skills whose entry animation has not ended yet.
    private readonly List<Routine> entering = [];

    // The routines that play the queued skill words, each until its voice has been said.
    private readonly List<Routine> speaking = [];

    public static ActiveSkillController instance
    {
        get
        {
            if (__instance == null)
            {
                var host = new SceneObject(nameof(ActiveSkillController), SceneObject.Find(nameof(SceneBattle))?.Transform);
                __instance = host.AddComponent<ActiveSkillController>();
            }

            return __instance;
        }
    }

    public bool isFirstPlayer { get; set; }

    public bool canSkill { get; set; }

    /// <summary>A skill-word voice is queued or playing: one whose routine could not start or was stopped holds the chain no longer.</summary>
    public bool isVoiseWait => IsAnySpeaking();

    public bool isUseSkill { get; set; }

    public void Init()
    {
        saveTime = [new float[3], new float[3]];
        lastUpdateTime = BattleTimer.battleFirstTime;
        (executionActiveSkill, voiseFileName) = ([], []);
        entering.Clear();
        speaking.Clear();
        (countTime, endPreAnimNum, activationCount, myMaxChainNum) = (0, 0, 0, 0);
        (isFirstPlayer, canSkill, isUseSkill, isNotBuffIcon, gameEndFlg) = (false, false, false, false, false);
    }

    public void SetTimeFunc(Func<float> func) => getTimeFunc = func;

    public void SetScoreCutInAnimAction(
        Func<BattleCutInSkillUI.CutInData, BattleCutInSkillUI?> setSkillCutInData,
        Action<int, int, bool, int, float> skillCutInScoreAnim,
        Action<int, int, int> skillCutInScoreDivisionAnim,
        Func<bool> isEndSkillCutInScoreDivisionAnim,
        Action skillCutInEnd)
    {
        this.setSkillCutInData = setSkillCutInData;
        this.skillCutInScoreAnim = skillCutInScoreAnim;
        this.skillCutInScoreDivisionAnim = skillCutInScoreDivisionAnim;
        this.isEndSkillCutInScoreDivisionAnim = isEndSkillCutInScoreDivisionAnim;
        this.skillCutInEnd = skillCutInEnd;
    }

    /// <summary>Charged seconds over the charge time; 0 for an empty position or a card without an active skill.</summary>
    public float RemainingRatio(int charaNo, bool isPlayer) =>
        NecessaryTime(charaNo, isPlayer) is { } need and > 0 ? saveTime[Side(isPlayer)][charaNo] / need : 0;

    /// <summary>Seconds still to charge, below 0 once full; 10 for an empty position or a card without an active skill.</summary>
    public float RemainingTime(int charaNo, bool isPlayer) =>
        NecessaryTime(charaNo, isPlayer) is { } need ? need - saveTime[Side(isPlayer)][charaNo] : EmptyRemainingTime;

    public void AddSkillTime(bool isPlayer, int charaNo, float time)
    {
        if (charaNo is >= 0 and < 3)
        {
            ref var saved = ref saveTime[Side(isPlayer)][charaNo];
            saved = MathF.Max(saved + time, 0);
        }
    }

    /// <summary>The running chain already holds a skill of that side and position.</summary>
    public bool IsAlreadyWait(int charaNo, bool isPlayer) =>
        executionActiveSkill.Any(skill => skill.isPlayer == isPlayer && skill.charaNo == charaNo);

    /// <summary>
    /// Called by a skill's own routine, which ends its entry with <see cref="EndPreAnim"/>. The chain's routine raises
    /// <see cref="isUseSkill"/> as it starts and lowers it however it ends.
    /// </summary>
    public void UseActiveSkill(int charaNo, bool isPlayer)
    {
        var running = isUseSkill;
        isNotBuffIcon = true;
        var data = SkillData.Of(charaNo, isPlayer);
        countTime = isPlayer ? PlayerWindowStart : EnemyWindowStart;
        if (running)
        {
            if (!canSkill)
            {
                return;
            }

            executionActiveSkill.Add(data);
            Entering();
            saveTime[Side(isPlayer)][charaNo] = 0;
            if (executionActiveSkill.Count is >= 2 and <= LongestChainSound)
            {
                BattleSoundSystem.PlaySE(TOLBAR.SE.SE.battle010_01 + executionActiveSkill.Count - 1, false);
            }

            return;
        }

        endPreAnimNum = 0;
        activationCount++;
        executionActiveSkill.Add(data);
        entering.Clear();
        Entering();
        StartRoutine(UseActiveSkillProc());
        saveTime[Side(isPlayer)][charaNo] = 0;
        isFirstPlayer = isPlayer;
        BattleSoundSystem.PlaySE(TOLBAR.SE.SE.battle010_01, false);
    }

    /// <summary>A skill's entry animation has ended.</summary>
    public void EndPreAnim()
    {
        endPreAnimNum++;
        if (Flow.Current is Routine skill)
        {
            entering.Remove(skill);
        }
    }

    /// <summary>Which words a skill shouts: 0 the first of a chain, 1 the first counter, 2 the side's second, 3 any later.</summary>
    public int GetActiveSkillWordType(int charaNo, bool isPlayer, out bool isCounter)
    {
        isCounter = isUseSkill && isPlayer != isFirstPlayer;
        if (!isUseSkill)
        {
            return 0;
        }

        var own = executionActiveSkill.Count(skill => skill.isPlayer == isPlayer);
        return own switch
        {
            0 => isPlayer != isFirstPlayer ? 1 : 0,
            1 => 2,
            _ => 3,
        };
    }

    public void SetSkillVoice(int charaNo, int wordType, int voiceNo, bool isPlayer)
    {
        voiseFileName.Add([wordType + WordVoiceBase, SpeakerOf(charaNo, isPlayer), voiceNo + 1]);
        speaking.RemoveAll(voice => voice.IsDone);
        if (StartRoutine(PlayVoice()) is { } voice)
        {
            speaking.Add(voice);
        }
    }

    protected override void OnFrame()
    {
        if (getTimeFunc is null)
        {
            return;
        }

        var now = getTimeFunc();
        if (now == lastUpdateTime)
        {
            return;
        }

        var passive = PassiveSkillController.instance;
        var elapsed = lastUpdateTime - now;
        for (var side = 0; side < saveTime.Length; side++)
        {
            var isPlayer = side == 0;
            for (var pos = 0; pos < saveTime[side].Length; pos++)
            {
                if (passive.GetSkillInfluence((int)SkillInfluence.skillGaugeStop, isPlayer, -1, pos, false) != 0)
                {
                    continue;
                }

                var speed = passive.GetSkillInfluence((int)SkillInfluence.skillSpeed, isPlayer, -1, pos, false);
                saveTime[side][pos] += (speed + 100) / 100f * elapsed;
            }
        }

        lastUpdateTime = now;
    }

    private static int Side(bool isPlayer) => isPlayer ? 0 : 1;

    private void Entering()
    {
        if (Flow.Current is Routine skill)
        {
            entering.Add(skill);
        }
    }

    // A skill whose routine was stopped or threw before its entry ended will never end it.
    private bool IsAnyEntering()
    {
        foreach (var skill in entering)
        {
            if (!skill.IsDone)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsAnySpeaking()
    {
        foreach (var voice in speaking)
        {
            if (!voice.IsDone)
            {
                return true;
            }
        }

        return false;
    }

    private static float? NecessaryTime(int charaNo, bool isPlayer) =>
        CharacterDataStorage.instance(isPlayer).teamData?.sortedChara.ElementAtOrDefault(charaNo)?.active?.necessary_time;

    private static int SpeakerOf(int charaNo, bool isPlayer) =>
        CharacterDataStorage.instance(isPlayer).teamData?.sortedChara.ElementAtOrDefault(charaNo) is { } card ? BattleSystem.SpeakerId(card) : 0;

    // The chain's window waits for the words while this runs: a voice cut short with its source holds it no more.
    private IEnumerator PlayVoice()
    {
        if (voiseFileName.Count > 0)
        {
            var (file, chara, variant) = (voiseFileName[0][0], voiseFileName[0][1], voiseFileName[0][2]);
            voiseFileName.RemoveAt(0);
            BattleSoundSystem.PlayVoice(file, chara, variant, true);
        }

        yield return new WaitWhile(BattleSoundSystem.isPlayVoice, about: Sound.Manager.CurrentVoiceSource);
        BattleSoundSystem.StopVoice();
    }

    /// <summary>One skill of a chain: the card's active skill, its position and side.</summary>
    public struct SkillData
    {
        public MasterActiveSkill.List? skill;
        public int charaNo;
        public int charaID;
        public bool isPlayer;

        public static SkillData Of(int charaNo, bool isPlayer)
        {
            var card = CharacterDataStorage.instance(isPlayer).teamData?.sortedChara.ElementAtOrDefault(charaNo);
            return new SkillData { skill = card?.active, charaNo = charaNo, charaID = card is null ? 0 : BattleSystem.SpeakerId(card), isPlayer = isPlayer };
        }
    }
}
