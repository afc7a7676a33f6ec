using MIRLAK.Data;
using static MIRLAK.SceneBattle.BattleSystem;
using static MIRLAK.SceneBattle.Character.CharacterControl;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

/// <summary>One side's score: its total, the turn score waiting to be shown, the maximum that ends the battle and the win threshold.</summary>
public sealed class ScoreController : BehaviourBase
{
    public const float criticalBonus = 0.4f;
    private const int NoHearts = -10;
    private const int AllCriticalHearts = 5;
    private const int TwoCriticalHearts = 1;
    private const int ExcellentHearts = 5;
    private const int GreatHeartsBase = 2;

    private static ScoreController? playerInstance;
    private static ScoreController? enemyInstance;

    public int totalScore;
    public int addScore;
    public float maxScore;
    public float firstThreshold;
    public Action? OnScoreMaxAction;
    public bool scoreEnd;
    public bool isPlayer;
    public bool isWait;
    public bool isNotUpdata;
    public bool isUseProtection;
    public DanceType danceType1;
    public DanceType danceType2;
    public DanceType danceType3;
    public Action<bool, int, ScoreGrade>? scoreUIUpdate;
    public Action<bool, int>? scoreGaugeUIUpdate;
    public Func<int, int, bool>? heartFunc;
    public ScoreGrade grade;
    public float GrooveThreshold = 50;

    public static ScoreController player => playerInstance != null ? playerInstance : playerInstance = Create(true);

    public static ScoreController enemy => enemyInstance != null ? enemyInstance : enemyInstance = Create(false);

    public int thisScoreIncludWait => GetScoreIncludWait();

    public bool IsWinThresholdOver => firstThreshold <= totalScore;

    /// <summary>This side is ahead by at least half the win threshold.</summary>
    public bool IsGrooveRatioOver =>
        firstThreshold > 0 && (int)((totalScore - Of(!isPlayer).totalScore) / firstThreshold * 100) >= GrooveThreshold;

    public static ScoreController Of(bool isPlayer) => isPlayer ? player : enemy;

    public void Init(bool isPlayer) => this.isPlayer = isPlayer;

    public void SetMaxScore(float score) => maxScore = score;

    public float GetMaxScore() => maxScore;

    public void SetFirstThreshold(float threshold) => firstThreshold = threshold;

    public void SetUIUpdate(Action<bool, int, ScoreGrade>? scoreUIUpdate, Action<bool, int>? scoreGaugeUIUpdate, Func<int, int, bool>? heartFunc) =>
        (this.scoreUIUpdate, this.scoreGaugeUIUpdate, this.heartFunc) = (scoreUIUpdate, scoreGaugeUIUpdate, heartFunc);

    public void SetGrade(ScoreGrade grade)
    {
        this.grade = grade;
        isNotUpdata = true;
    }

    /// <summary>Takes the dances as the battle loop draws them, left (position 1), centre (0) and right (2), for either side.</summary>
    /// <remarks>
    /// The draw, the dancers on the field and the passive skills all count a dance by its position, the enemy's as well as
    /// the player's; scoring the enemy's left and right the other way round gave a critical the bonus of its neighbour.
    /// </remarks>
    public void SetCritical(DanceType left, DanceType center, DanceType right)
    {
        danceType1 = center;
        danceType2 = left;
        danceType3 = right;
    }

    /// <summary>Works out the turn's score from the grade and the dances, and offers the player's bonus as hearts.</summary>
    public void UpdateScore()
    {
        if (scoreEnd)
        {
            return;
        }

        if (IsParalysisMiss(isPlayer))
        {
            grade = ScoreGrade.MISS;
        }

        var passive = PassiveSkillController.instance;
        DanceType[] dances = [danceType1, danceType2, danceType3];
        var rateChange = new int[dances.Length];
        for (var pos = 0; pos < dances.Length; pos++)
        {
            rateChange[pos] = dances[pos] == DanceType.Bad ? passive.GetSkillInfluence((int)SkillInfluence.confusion, isPlayer, -1, pos, false) : 0;
        }

        var storage = CharacterDataStorage.instance(isPlayer);
        var status = storage.GetTeamStatus(rateChange);
        passive.TimingCheckStatus(grade, danceType1, danceType2, danceType3, isPlayer);
        var statusBonus = passive.GetSkillInfluence((int)SkillInfluence.statusBonus, isPlayer, (int)grade, -1, false);
        float score;
        if (GradeSound(grade) is var (factor, voice, effect))
        {
            score = ((statusBonus / 100f) + factor) * status;
            BattleSoundSystem.PlayVoice(voice, storage.GetRandCharaId(), -1, true);
            BattleSoundSystem.PlaySE(effect, false);
        }
        else
        {
            score = status;
        }

        var criticals = 0;
        var team = storage.teamData?.sortedChara ?? [];
        for (var pos = 0; pos < dances.Length; pos++)
        {
            if (dances[pos] != DanceType.Critical)
            {
                continue;
            }

            var bonus = passive.GetSkillInfluence((int)SkillInfluence.criticalBonus, isPlayer, -1, pos, false);
            score += ((bonus / 100f) + criticalBonus) * storage.GetCharaStatus(pos, false);
            if (team.ElementAtOrDefault(pos) is not null)
            {
                criticals++;
            }
        }

        var hearts = HeartPattern(grade, criticals);
        if (isPlayer)
        {
            var extra = (int)score - status;
            if (heartFunc?.Invoke(extra, hearts) == true && hearts > 0)
            {
                score -= extra;
            }
        }

        addScore = (int)score;
        isWait = true;
        isNotUpdata = false;
        if (maxScore <= totalScore + addScore)
        {
            OnScoreMaxAction?.Invoke();
        }

        scoreUIUpdate?.Invoke(isPlayer, addScore, grade);
    }

    /// <summary>Adds to the total: the pending turn score when <paramref name="isSet"/> is false, else <paramref name="score"/>.</summary>
    public void AddScoreProc(bool isSet, int score)
    {
        var passive = PassiveSkillController.instance;
        passive.ScoreChange(isPlayer);
        if (!isSet)
        {
            score = addScore;
            isWait = false;
        }

        totalScore = Math.Max(totalScore + score, 0);
        scoreGaugeUIUpdate?.Invoke(isPlayer, totalScore);
        if (maxScore <= totalScore)
        {
            OnScoreMaxAction?.Invoke();
        }

        passive.TimingCheck();
    }

    public void ScoreVariation(int score) => AddScoreProc(true, score);

    public bool IsMaxAddScore(int score) => maxScore <= score + totalScore;

    public void ScoreEnd() => scoreEnd = true;

    public void SetScoreForCut() => totalScore = (int)maxScore;

    public int GetScore() => totalScore;

    public int GetScoreIncludWait() => totalScore + (isWait ? addScore : 0);

    public int GetScoreRatio(bool isMax) => Ratio(totalScore, isMax);

    public int GetScoreRatioIncludWait(bool isMax) => Ratio(GetScoreIncludWait(), isMax);

    /// <summary>-1 until this turn's score is worked out.</summary>
    public int GetGrade() => isNotUpdata ? -1 : (int)grade;

    /// <summary>-1 until this turn's score is worked out.</summary>
    public int GetCriticalNum() =>
        isNotUpdata ? -1 : new[] { danceType1, danceType2, danceType3 }.Count(dance => dance == DanceType.Critical);

    // The base factor of a grade, its voice file and its sound; none for a value that is no grade.
    private static (float Factor, int Voice, int Effect)? GradeSound(ScoreGrade grade) => grade switch
    {
        ScoreGrade.MISS => (0, 1, TOLBAR.SE.SE.battle005),
        ScoreGrade.BAD => (0.75f, 1, TOLBAR.SE.SE.battle005),
        ScoreGrade.NICE => (1.0f, 2, TOLBAR.SE.SE.battle006),
        ScoreGrade.GREAT => (1.5f, 3, TOLBAR.SE.SE.battle007),
        ScoreGrade.EXCELLENT => (2.0f, 4, TOLBAR.SE.SE.battle008),
        _ => null,
    };

    private static int HeartPattern(ScoreGrade grade, int criticals) => grade switch
    {
        ScoreGrade.NICE => criticals == 3 ? AllCriticalHearts : criticals == 2 ? TwoCriticalHearts : NoHearts,
        ScoreGrade.GREAT => criticals + GreatHeartsBase,
        ScoreGrade.EXCELLENT => ExcellentHearts,
        _ => NoHearts,
    };

    private static ScoreController Create(bool isPlayer)
    {
        var host = new SceneObject(nameof(ScoreController), SceneObject.Find(nameof(SceneBattle))?.Transform);
        var controller = host.AddComponent<ScoreController>();
        controller.Init(isPlayer);
        return controller;
    }

    private int Ratio(int score, bool isMax)
    {
        var against = isMax ? maxScore : firstThreshold;
        return against > 0 ? (int)(score / against * 100) : 0;
    }
}
