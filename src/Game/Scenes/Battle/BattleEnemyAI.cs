/*
 * Decides frame by frame whether an enemy card uses its active skill. Proc calls Step until the
 * battle is finished; Step takes the ready positions from CanActiveSkill and, for the normal type,
 * lets UseSkill pick the first whose rule holds, while the counter type answers chains the player
 * started. waitStart and waitTime space the requests out, and gauges and chain state come from
 * ActiveSkillController.instance. Init belongs before Proc, as it rolls the random waits and sets
 * the per-card flags.
 */
using MIRLAK.Data;
using MIRLAK.SceneBattle.UI;
using static MIRLAK.SceneBattle.BattleSystem;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

/// <summary>Decides when the enemy's characters use their active skills, by the attribute of each card.</summary>
public sealed class BattleEnemyAI : BehaviourBase
{
    public const float waitingTimeCons = 0.5f;

    private const float MaxCardWait = 5;
    private const int SimpleMode = 1;
    private const int FullMode = 2;
    private const string FirstQuestCode = "001";
    private const int SimpleChaptersBelow = 4;

    public int enemyAutoSkillType = (int)AIType.normal;
    public float waitTime;
    public bool waitStart;
    public float chainWaitBase = 2.0f;
    public float counterWaitBase = 2.0f;
    public float randomWaitMaxTime = 1.0f;
    public float chainWait;
    public float counterWait;
    public float[] cardWaitTime = new float[3];
    /// <summary>
    /// True means the position's once-a-turn skill is spent or not yet released; CanActiveSkill
    /// lowers the flag and OncePerTurn raises it.
    /// </summary>
    public bool[] cardWaitflg = [true, true, true];
    public int aiSelectModeNum;

    public enum AIType
    {
        /// <summary>
        /// Step asks for no skill under this type.
        /// </summary>
        none = 0,
        normal = 1,
        counter = 2,
    }

    /// <summary>1 for the first chapters of the main quest, where the enemy plays more simply; 2 elsewhere.</summary>
    public int getAiSelectMode
    {
        get
        {
            // 0 means not worked out yet, and it stays 0 while no stage is set, which UseSkill
            // treats like 2. Quest code 001 with chapter 3 gives 1, with chapter 4 gives 2; the
            // answer is then kept.
            if (aiSelectModeNum == 0 && stageData.stage is { } stage)
            {
                var address = MapAddress.OfPart(stage.id);
                aiSelectModeNum = address.QuestCode == FirstQuestCode && address.ChapterNo < SimpleChaptersBelow ? SimpleMode : FullMode;
            }

            return aiSelectModeNum;
        }
    }

    private static ActiveSkillController Active => ActiveSkillController.instance;

    private static bool PlayerLeadsChain => Active.isUseSkill && Active.isFirstPlayer;

    public void Init()
    {
        chainWait = chainWaitBase + BattleRandom.Range(0f, randomWaitMaxTime);
        counterWait = counterWaitBase + BattleRandom.Range(0f, randomWaitMaxTime);
        for (var pos = 0; pos < cardWaitTime.Length; pos++)
        {
            cardWaitTime[pos] = BattleRandom.Range(0f, MaxCardWait);
            cardWaitflg[pos] = true;
        }
    }

    public IEnumerator Proc()
    {
        while (!IsBattleFinish)
        {
            Step(Time.Delta);
            yield return null;
        }
    }

    /// <summary>One frame of the behaviour.</summary>
    public void Step(float deltaTime)
    {
        // heartNum only holds back the opening of a chain; in a running one the enemy may still
        // add skills or counter.
        if (!Active.isUseSkill && BattleHeartRootUI.heartNum > 0)
        {
            return;
        }

        var ready = CanActiveSkill();
        if (ready.Length == 0)
        {
            waitStart = false;
        }
        else if (!waitStart)
        {
            // The normal type has already asked for a skill when this is true; the counter type
            // only starts its wait here.
            if (enemyAutoSkillType == (int)AIType.normal ? UseSkill(ready) : enemyAutoSkillType == (int)AIType.counter && PlayerLeadsChain)
            {
                (waitStart, waitTime) = (true, 0);
            }
        }
        else if (Active.isUseSkill && Active.canSkill)
        {
            waitTime += deltaTime;
            // Past 0.5 s the normal type may try its rules again from the next frame. The counter
            // type uses a random ready card at once and restarts the wait, so another can follow
            // while the window is open.
            if (waitTime > waitingTimeCons)
            {
                if (enemyAutoSkillType == (int)AIType.normal)
                {
                    waitStart = false;
                }
                else if (enemyAutoSkillType == (int)AIType.counter)
                {
                    EnemySkill(ready[BattleRandom.Range(0, ready.Length)]);
                    waitTime = 0;
                }
            }
        }
        else if (Active.isUseSkill)
        {
            // The window has closed. Between a request and the chain's start neither this nor the
            // branch above runs, so waitStart stays up and the skill is not asked for twice.
            waitStart = false;
        }
    }

    /// <summary>The positions whose gauges are full and that no block holds back.</summary>
    public int[] CanActiveSkill()
    {
        var ready = new List<int>();
        for (var pos = 0; pos < 3; pos++)
        {
            // An empty position or a card without an active skill has ratio 0 and is left out.
            if (Active.RemainingRatio(pos, false) >= 1 && SkillBlockCheak(pos))
            {
                ready.Add(pos);
                if (cardWaitflg[pos] && IsBeginningTurn)
                {
                    // Falls only if the card is ready while IsBeginningTurn holds; a gauge that
                    // fills later must wait for the next such moment.
                    cardWaitflg[pos] = false;
                }
            }
        }

        return [.. ready];
    }

    /// <summary>
    /// True means the card may act. counterBlock matters only against a chain the player started;
    /// the other two influences hold at any time.
    /// </summary>
    public bool SkillBlockCheak(int charaNo)
    {
        var passive = PassiveSkillController.instance;
        return passive.GetSkillInfluence((int)SkillInfluence.skillBlock, false, -1, charaNo, false) == 0
            && !(PlayerLeadsChain && passive.GetSkillInfluence((int)SkillInfluence.counterBlock, false, -1, charaNo, false) != 0)
            && passive.GetSkillInfluence((int)SkillInfluence.paralysis, false, -1, charaNo, true) == 0;
    }

    /// <summary>Tries the ready positions in order by the rule of each card's attribute; true when one asked for its skill.</summary>
    public bool UseSkill(int[] ready)
    {
        var simple = getAiSelectMode == SimpleMode;
        // Stops at the first rule that holds: a rule that passes may use up its card's flag or
        // roll a new wait, which must happen only for the card that fires.
        foreach (var pos in ready)
        {
            var sin = (sinsType)(CharacterDataStorage.enemy.teamData?.sortedChara.ElementAtOrDefault(pos)?.GoodSin() ?? 0);
            var fire = sin switch
            {
                sinsType.pride => OncePerTurn(pos, EitherGrade(ScoreGrade.GREAT)),
                sinsType.greed => simple ? OncePerTurn(pos, EitherCritical()) : Active.isUseSkill,
                sinsType.envy => simple ? Fallback(pos) : PlayerLeadsChain,
                sinsType.wrath => OncePerTurn(pos, EitherCritical()),
                sinsType.lust => Fallback(pos),
                sinsType.glutony => true,
                sinsType.sloth => simple ? Fallback(pos) : Enumerable.Range(0, 3).Any(other => Active.IsAlreadyWait(other, false)) || ready.Length >= 2,
                _ => true,
            };
            if (fire)
            {
                EnemySkill(pos);
                return true;
            }
        }

        return false;
    }

    /// <summary>Nothing calls it: a player-started chain runs, or an enemy gauge is about to fill.</summary>
    public bool CheckWaitNoCounter() =>
        PlayerLeadsChain || Enumerable.Range(0, 3).Any(pos => Active.RemainingTime(pos, false) is > 0 and var left && left < chainWait);

    private static bool EitherGrade(ScoreGrade grade) =>
        ScoreController.player.GetGrade() == (int)grade || ScoreController.enemy.GetGrade() == (int)grade;

    private static bool EitherCritical() => ScoreController.player.GetCriticalNum() >= 1 || ScoreController.enemy.GetCriticalNum() >= 1;

    private bool OncePerTurn(int pos, bool condition)
    {
        if (cardWaitflg[pos] || !condition)
        {
            return false;
        }

        cardWaitflg[pos] = true;
        return true;
    }

    // A full gauge waits its position's own few seconds of charge before it fires.
    private bool Fallback(int pos)
    {
        // RemainingTime falls below 0 past full: with a wait of 3, -2 holds the card back and -3
        // lets it fire. Charge grows with skillSpeed, so an influence of 100 halves this wait in
        // battle time.
        if (Active.RemainingTime(pos, false) > -cardWaitTime[pos])
        {
            return false;
        }

        cardWaitTime[pos] = BattleRandom.Range(0f, MaxCardWait);
        return true;
    }
}
