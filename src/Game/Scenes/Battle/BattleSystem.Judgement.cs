/*
 * Decides by chance how each turn goes for the two sides. JudgeSide calls GradeJudgment and then
 * CriticalJudgment for a side, and both weigh the influences of the passive skills at that moment.
 * BattleProcess runs FeverCheck once; the isFever it sets raises the spotlight's chance and makes
 * a critical certain for characters that could otherwise only draw one, until FeverEndWait clears
 * it. The draws come from BattleRandom, so adding, dropping or reordering one changes those that
 * follow in a seeded battle.
 */
using MIRLAK.SceneBattle.UI;
using static MIRLAK.SceneBattle.Character.CharacterControl;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

// Each turn's grade and dances, the spotlight and the one fever of a battle.
public partial class BattleSystem
{
    private const int Draws = 100;
    private const int NormalSpotChance = 10;
    private const int FeverSpotChance = 30;
    private const int BossFeverChance = 85;
    private const int LowFeverChance = 15;
    private const int FeverChance = 50;
    private const float FeverCeilingShare = 10;

    /// <summary>The weights of none, one, two and all criticals; the scene may set its own.</summary>
    public float[] criticalBase = [160, 150, 15, -14];

    /// <summary>
    /// Added once for each turn so far. These defaults add up to 0, so the weights keep a total of
    /// 311: turn 1 weighs 145, 140, 25 and 1, turn 10 weighs 10, 50, 115 and 136.
    /// </summary>
    public float[] criticalTurnBonus = [-15, -10, 10, 15];

    /// <summary>
    /// Scaled by the lag over the team's status: a side behind by half its status gains 0, 2.5, 10
    /// and 20.
    /// </summary>
    public float[] criticalScoreBonus = [0, 5, 20, 40];

    /// <summary>
    /// A confused character dances badly when a draw of 0-99 is above this: at 50 that is 49
    /// chances in a hundred, and a higher value makes it rarer.
    /// </summary>
    public int confusionRate = 50;

    /// <summary>The side's lead is out and no other character of the side can stand in: the side misses.</summary>
    public static bool IsParalysisMiss(bool isPlayer)
    {
        var passive = PassiveSkillController.instance;
        if (passive.GetSkillInfluence((int)SkillInfluence.paralysis, isPlayer, -1, 0, true) == 0)
        {
            return false;
        }

        var team = CharacterDataStorage.instance(isPlayer).teamData?.sortedChara ?? [];
        // An empty position cannot stand in, so a paralysed lead without companions misses.
        bool StandsIn(int pos) => team.ElementAtOrDefault(pos) is not null
            && passive.GetSkillInfluence((int)SkillInfluence.paralysis, isPlayer, -1, pos, true) == 0;
        return !StandsIn(1) && !StandsIn(2);
    }

    /// <summary>
    /// Lays the grades out on a draw of 0-99: miss, bad and excellent from the bottom, great at the
    /// top, nice in the gap between. Great also gets a third of what the other three leave. With
    /// miss 10, bad 5 and excellent 20, great gets 65 / 3 = 21: 0-9 is a miss, 10-14 bad, 15-34
    /// excellent, 79-99 great and 35-78 nice.
    /// </summary>
    public ScoreGrade GradeJudgment(bool isPlayer)
    {
        if (IsParalysisMiss(isPlayer))
        {
            return ScoreGrade.MISS;
        }

        var passive = PassiveSkillController.instance;
        int Influence(SkillInfluence type) => passive.GetSkillInfluence((int)type, isPlayer, -1, -1, false);
        int m = Influence(SkillInfluence.miss), b = Influence(SkillInfluence.bad), e = Influence(SkillInfluence.excellent);
        var g = Influence(SkillInfluence.great) + ((Draws - m - b - e) / 3);
        var total = g + m + b + e;
        // Shares that fill the whole range are scaled back to it. Miss 50 and great 66 make 116
        // and become 43 and 56; the 1 lost to rounding down falls to nice.
        if (total >= Draws)
        {
            (m, b, e, g) = (m * Draws / total, b * Draws / total, e * Draws / total, g * Draws / total);
            total = m + b + e + g;
        }

        var r = BattleRandom.Range(0, Draws);
        return r < m ? ScoreGrade.MISS
            : r < m + b ? ScoreGrade.BAD
            : r < m + b + e ? ScoreGrade.EXCELLENT
            : r >= m + b + e - total + Draws ? ScoreGrade.GREAT
            : ScoreGrade.NICE;
    }

    /// <summary>The dances of the characters at positions 1, 0 and 2, in this order.</summary>
    public DanceType[] CriticalJudgment(bool isPlayer, ScoreGrade grade)
    {
        int[] positions = [1, 0, 2];
        var dances = new DanceType[positions.Length];
        var passive = PassiveSkillController.instance;
        for (var slot = 0; slot < positions.Length; slot++)
        {
            if (passive.GetSkillInfluence((int)SkillInfluence.paralysis, isPlayer, -1, positions[slot], true) != 0)
            {
                dances[slot] = DanceType.Paralysis;
            }

            // Checked after paralysis, so a character with both ends up with Bad when the draw
            // goes against it. Only a confused character uses up a draw.
            if (passive.GetSkillInfluence((int)SkillInfluence.confusion, isPlayer, -1, positions[slot], true) != 0
                && BattleRandom.Range(0, Draws) > confusionRate)
            {
                dances[slot] = DanceType.Bad;
            }
        }

        if (grade is ScoreGrade.MISS or ScoreGrade.BAD || HasBadOrMiss(isPlayer))
        {
            return dances;
        }

        var candidates = new List<int>();
        for (var slot = 0; slot < positions.Length; slot++)
        {
            if (dances[slot] is DanceType.Paralysis or DanceType.Bad)
            {
                continue;
            }

            // A lowered performance rules out a critical even in a fever; a raised one or the
            // fever grants it without a draw. Only the characters left over compete for the drawn
            // count.
            var performance = passive.GetSkillInfluence((int)SkillInfluence.performance, isPlayer, -1, positions[slot], false);
            if (performance < 0)
            {
                dances[slot] = DanceType.Normal;
            }
            else if (performance > 0 || isFever)
            {
                dances[slot] = DanceType.Critical;
            }
            else
            {
                candidates.Add(slot);
            }
        }

        if (candidates.Count == 0)
        {
            return dances;
        }

        var p = GetCriticalProbability(isPlayer);
        for (var k = 1; k <= 3; k++)
        {
            ShiftCriticalProbability(p, k, passive.GetSkillInfluence((int)SkillInfluence.critical, isPlayer, k, -1, false));
        }

        // The chances are laid end to end as one, two, all and then none. On turn 1 with level
        // scores and no influence they are about 45, 8, 0.3 and 46.6, so a draw of 50 gives two
        // criticals. "All" means all the candidates, not the characters settled above.
        var x = BattleRandom.Range(0f, 100f);
        int count;
        if (x <= p[1])
        {
            count = 1;
        }
        else if (x <= p[1] + p[2])
        {
            count = 2;
        }
        else if (x <= p[1] + p[2] + p[3])
        {
            candidates.ForEach(slot => dances[slot] = DanceType.Critical);
            return dances;
        }
        else
        {
            return dances;
        }

        // Each candidate gets a random key and the lowest keys win: with keys 70 and 20 and a
        // count of one, the second is chosen. Fewer candidates than the count simply all get it.
        var keys = candidates.ToDictionary(slot => slot, _ => BattleRandom.Range(0f, 100f));
        foreach (var slot in candidates.OrderBy(slot => keys[slot]).Take(count))
        {
            dances[slot] = DanceType.Critical;
        }

        return dances;
    }

    /// <summary>The chances in a hundred of none, one, two and all criticals: later turns and a side behind get more.</summary>
    public float[] GetCriticalProbability(bool isPlayer)
    {
        var v = new float[4];
        for (var k = 0; k < v.Length; k++)
        {
            v[k] = criticalBase[k] + (criticalTurnBonus[k] * turnNum);
        }

        var lag = ScoreController.Of(!isPlayer).GetScore() - ScoreController.Of(isPlayer).GetScore();
        var status = CharacterDataStorage.instance(isPlayer).GetTeamStatus(null);
        // The status is the divisor below, so a team whose status is 0 gets no bonus for being
        // behind.
        if (lag >= 1 && status != 0)
        {
            var share = (float)lag / status;
            for (var k = 0; k < v.Length; k++)
            {
                v[k] += share * criticalScoreBonus[k];
            }
        }

        var sum = v.Sum();
        return [.. v.Select(weight => weight * 100 / sum)];
    }

    public IEnumerator FeverCheck()
    {
        if (BattleHeartRootUI.heartNum > 0 || HasBadOrMiss(true) || AnyPlayerHeldBack())
        {
            yield break;
        }

        int chance;
        if (stageData.isBoss)
        {
            chance = BossFeverChance;
        }
        else
        {
            var player = CharacterDataStorage.player;
            var enemy = CharacterDataStorage.enemy;
            var p = Enumerable.Range(0, 3).Sum(pos => player.GetCharaStatus(pos, true));
            var e = Enumerable.Range(0, 3).Sum(pos => enemy.GetCharaStatus(pos, true));
            var ceiling = stageData.scoreFullMax / FeverCeilingShare;
            // A player weaker than the enemy, or one whose summed status reaches a tenth of the
            // full score, gets the low chance. For a full score of 50000, a status of 5000 is
            // already too high.
            chance = p < e || ceiling <= p ? LowFeverChance : FeverChance;
        }

        isFever = BattleRandom.DetectFromPercent(chance);
        if (isFever)
        {
            yield return FeverProc();
        }
    }

    public IEnumerator FeverProc()
    {
        var timer = Timer;
        timer.StopTimer();
        BattleSoundSystem.StopBGM(0, false);
        if (Hud is { } hud)
        {
            yield return hud.FeverStart();
        }

        timer.StartTimer();
        // Runs beside the turns instead of being waited for, so the battle goes on while the fever
        // lasts. The clock starts first because the fever ends with the time left on it.
        StartRoutine(FeverEndWait());
        BattleSoundSystem.PlayBGM(stageData.mainSins);
    }

    public IEnumerator FeverEndWait()
    {
        while (!IsBattleFinish && Timer.GetTime() > 0)
        {
            yield return null;
        }

        Hud?.FeverEnd();
        isFever = false;
    }

    // A critical influence joins the chance of its count, capped at 100; the others give up a third of it each, and what
    // would turn one below 0 is carried on to the next.
    public static void ShiftCriticalProbability(float[] p, int k, float c)
    {
        if (p[k] + c > 100)
        {
            // The others pay only for what is really gained: from 80, an influence of 30 counts as
            // 20.
            c = 100 - p[k];
        }

        p[k] += c;
        var d = 0f;
        for (var j = 0; j < p.Length; j++)
        {
            if (j == k)
            {
                continue;
            }

            p[j] -= c / 3;
            if (p[j] < 0)
            {
                d += p[j];
                p[j] = 0;
            }
        }

        for (var j = 0; j < p.Length; j++)
        {
            if (j == k)
            {
                continue;
            }

            p[j] += d;
            if (p[j] < 0)
            {
                d = p[j];
                p[j] = 0;
            }
        }
    }

    private static bool HasBadOrMiss(bool isPlayer)
    {
        var passive = PassiveSkillController.instance;
        return passive.GetSkillInfluence((int)SkillInfluence.bad, isPlayer, -1, -1, false) != 0
            || passive.GetSkillInfluence((int)SkillInfluence.miss, isPlayer, -1, -1, false) != 0;
    }

    private static bool AnyPlayerHeldBack()
    {
        var passive = PassiveSkillController.instance;
        return Enumerable.Range(0, 3).Any(pos =>
            passive.GetSkillInfluence((int)SkillInfluence.paralysis, true, -1, pos, true) != 0
            || passive.GetSkillInfluence((int)SkillInfluence.performance, true, -1, pos, false) < 0);
    }

    private void DrawSpotlight() =>
        spotType = BattleRandom.Range(0, Draws) < (isFever ? FeverSpotChance : NormalSpotChance) ? BattleRandom.Range(1, 4) : 0;
}
