/*
 * Decides which waiting skills fire at each battle event. Every entry point picks the skills of
 * its trigger_type range from WaitingSkills and passes them with a test to CheakSkillValid, which
 * checks the cooldown, runs the test, updates or removes the waiting record and applies the skill.
 * Effects that took hold are fed back through TimingCheckPassiveSkill, so one firing can set off
 * others by recursion. The event methods store their data in criticalSave, activeSituation or
 * checkDatas before the tests run, since the tests and the target selection read it from there.
 */
using static MIRLAK.Data.CardDataManager;
using static MIRLAK.SceneBattle.BattleSystem;
using static MIRLAK.SceneBattle.Character.CharacterControl;

namespace MIRLAK.SceneBattle;

// When the waiting skills fire: at the start, at each turn and score change, on the clock, on a grade, in a chain and
// when other passive skills take hold.
public partial class PassiveSkillController
{
    private const int ReuseOnce = 1;
    private const int ReuseAfterSeconds = 2;
    private const int ReuseEachChain = 3;
    private const int ReuseAfterTurns = 4;
    private const int EveryNTurns = 6;

    // The sound of a firing, by the type of its first effect.
    private static readonly Dictionary<PassiveSkillType, int> firingSounds = new()
    {
        [PassiveSkillType.appealUp] = TOLBAR.SE.SE.battle019,
        [PassiveSkillType.appealDown] = TOLBAR.SE.SE.battle025,
        [PassiveSkillType.excellent] = TOLBAR.SE.SE.battle023,
        [PassiveSkillType.bad] = TOLBAR.SE.SE.battle030,
        [PassiveSkillType.miss] = TOLBAR.SE.SE.battle031,
        [PassiveSkillType.skillSpeedUp] = TOLBAR.SE.SE.battle021,
        [PassiveSkillType.skillSpeedDown] = TOLBAR.SE.SE.battle027,
        [PassiveSkillType.skillBlock] = TOLBAR.SE.SE.battle028,
        [PassiveSkillType.counterBlock] = TOLBAR.SE.SE.battle028,
        [PassiveSkillType.great] = TOLBAR.SE.SE.battle022,
        [PassiveSkillType.goodPerformance] = TOLBAR.SE.SE.battle020,
        [PassiveSkillType.badPerformance] = TOLBAR.SE.SE.battle026,
        [PassiveSkillType.protection] = TOLBAR.SE.SE.battle024,
        [PassiveSkillType.refresh] = TOLBAR.SE.SE.battle032,
        [PassiveSkillType.effectCancel] = TOLBAR.SE.SE.battle033,
    };

    public void StartTimingCheck()
    {
        var start = Waiting(0, 0);
        if (start.Count == 0)
        {
            return;
        }

        PremiseCheak();
        // The list is gathered again because PremiseCheak stores new copies in WaitingSkills; the
        // records in start are from before that step.
        CheakSkillValid(Waiting(0, 0), _ => true, 0);
    }

    public void TimingCheck() => Fire(1, 11, TimingCheckFunc);

    public void TimingScoreByTurnCheck() => Fire(12, 15, TimingScoreByTurnCheckFunc);

    public void TimingCheckTime()
    {
        // Without a clock SecondsLeft reads 0, which would make a type 21 test pass for any
        // trigger_value of 0 or more.
        if (getTimeFunc is null)
        {
            return;
        }

        var left = SecondsLeft;
        // Type 20 counts elapsed seconds and type 21 seconds left. With a first time of 60 and a
        // trigger_value of 20, type 20 passes from 40 left downward, type 21 from 20 left.
        Fire(20, 21, data => data.Row!.trigger_type == 20 ? BattleTimer.battleFirstTime - left >= data.Row.trigger_value : left <= data.Row.trigger_value);
    }

    public void TimingCheckStatus(ScoreGrade grade, DanceType chara1, DanceType chara2, DanceType chara3, bool isPlayer)
    {
        var datas = Waiting(22, 28);
        if (datas.Count == 0 || getTurnFunc is null)
        {
            return;
        }

        var turn = Turn;
        // Only earlier turns are cleared, so criticals recorded for one side are still there when
        // the other side is reported in the same turn.
        criticalSave.RemoveAll(entry => entry.turn < turn);
        DanceType[] dances = [chara1, chara2, chara3];
        for (var pos = 0; pos < dances.Length; pos++)
        {
            // Paralysis replaces the dance before the critical test, so a paralysed character's
            // critical is not recorded and does not count for any trigger.
            if (GetSkillInfluence((int)SkillInfluence.paralysis, isPlayer, -1, pos, true) != 0)
            {
                dances[pos] = DanceType.Paralysis;
            }

            if (dances[pos] == DanceType.Critical)
            {
                var record = default(criticalSaveData);
                record.Set(turn, isPlayer, pos);
                criticalSave.Add(record);
            }
        }

        // A null side counts both teams.
        int Criticals(bool? side) => criticalSave.Count(entry => entry.turn == turn && (side is null || entry.isPlayer == side));
        bool Test(SkillData data)
        {
            var own = data.isPlayer == isPlayer;
            var v = data.Row!.trigger_value;
            // Type 22 looks up the skill's own position, and an index outside the three dances
            // yields the default value instead of an exception. Type 25 counts both teams and
            // passes only in the enemy's call, so player criticals count if they were recorded
            // earlier in the turn. Types 26 to 28 need the exact grade, not at least that grade.
            return data.Row.trigger_type switch
            {
                22 => own && dances.ElementAtOrDefault(data.charaNo) == DanceType.Critical,
                23 => own && Criticals(data.isPlayer) >= v,
                24 => !own && Criticals(!data.isPlayer) >= v,
                25 => !isPlayer && Criticals(null) >= v,
                26 => own && (int)grade == v,
                27 => !own && (int)grade == v,
                28 => (int)grade == v,
                _ => false,
            };
        }

        CheakSkillValid(datas, Test, 0);
    }

    public void TimingCheckActiveSkill(ActiveSkillController.ActiveSkillUseSituation skillUseSituation)
    {
        // Stored before any early return, because target types 7 and 8 and the tests read the
        // situation from this field.
        activeSituation = skillUseSituation;
        if (getTimeFunc is null || getTurnFunc is null)
        {
            return;
        }

        // Types 41 to 52 are left out here; they depend on who won and are checked in
        // TimingCheckActiveSkillAfterResult.
        var datas = WaitingSkills.Where(data => data.Row?.trigger_type is (>= 16 and <= 19) or (>= 29 and <= 40) or (>= 53 and <= 55)).ToList();
        if (datas.Count > 0)
        {
            CheakSkillValid(datas, TimingCheckActiveSkillFunc, skillUseSituation.activationCount);
        }
    }

    public void TimingCheckActiveSkillAfterResult(ActiveSkillController.ActiveSkillUseSituation skillUseSituation)
    {
        activeSituation = skillUseSituation;
        if (getTimeFunc is null || getTurnFunc is null)
        {
            return;
        }

        var datas = Waiting(41, 52);
        if (datas.Count > 0)
        {
            CheakSkillValid(datas, data => TimingCheckActiveSkillAfterResultFunc(data, activeSituation), skillUseSituation.activationCount);
        }
    }

    /// <summary>Fires the skills that react to effects that have just taken hold.</summary>
    public void TimingCheckPassiveSkill(List<SkillData> check)
    {
        var datas = Waiting(56, 59);
        if (datas.Count == 0)
        {
            return;
        }

        // The test reads this field. A nested call replaces and then empties it, which does no
        // harm to the outer call because CheakSkillValid starts the nested one only after its own
        // loop has ended.
        checkDatas = check;
        CheakSkillValid(datas, PassiveSkillTriggerCheck, 0);
        checkDatas = [];
    }

    /// <summary>Whether an effect just applied matches what the skill waits for.</summary>
    public bool PassiveSkillTriggerCheck(SkillData data)
    {
        // For these triggers trigger_value is an effect type. A missing row gives null, which
        // equals no type, so the switch behind it is not reached. Type 56 also accepts an effect
        // on the whole team as one on the owner.
        var v = data.Row?.trigger_value;
        return checkDatas.Any(applied => (int)Type(applied) == v && data.Row!.trigger_type switch
        {
            56 => applied.isTargetPlayer == data.isPlayer && (applied.targetCharaNo == WholeTeam || applied.targetCharaNo == data.charaNo),
            57 => applied.isTargetPlayer == data.isPlayer,
            58 => applied.isTargetPlayer != data.isPlayer,
            59 => true,
            _ => false,
        });
    }

    /// <summary>Fires those of <paramref name="datas"/> that are not cooling down and pass <paramref name="func"/>.</summary>
    public void CheakSkillValid(List<SkillData> datas, Func<SkillData, bool> func, int nowNum)
    {
        var left = SecondsLeft;
        var turn = Turn;
        var fired = new List<SkillData>();
        var spent = new List<SkillData>();
        foreach (var d in datas)
        {
            var row = d.Row!;
            // A startTime of 0 skips both cooldown checks. In turns, a skill fired in turn 5 with
            // run_time 3 is held back through turn 7 and is ready in turn 8.
            if (d.startTime != 0 && row.reuse_type == ReuseAfterTurns && turn - d.startTime < row.run_time)
            {
                continue;
            }

            // The clock runs down, so the comparison is reversed: fired at 50 with run_time 10,
            // the skill is held back at 45 (50 < 55) and ready at 40 (50 < 50 fails).
            if (d.startTime != 0 && row.reuse_type == ReuseAfterSeconds && d.startTime < left + row.run_time)
            {
                continue;
            }

            if (!func(d))
            {
                continue;
            }

            // The fired copy gets a serial number of its own, while the waiting record keeps its
            // old one through ReplaceWaiting. beforeNum remembers the activation count for the
            // once-per-chain check.
            var copy = d.DataCopy();
            copy.SkillNo = skillNo++;
            copy.beforeNum = nowNum;
            // This trigger stays waiting whatever its reuse_type; the new startTurn restarts the
            // interval that ScoreTest measures.
            if (row.trigger_type == EveryNTurns)
            {
                copy.startTurn = turn;
                ReplaceWaiting(d, copy);
            }
            else if (row.reuse_type <= ReuseOnce)
            {
                // Removal is put off until after the loop. Being spent or put on cooldown happens
                // before the roll, so a firing that fails its roll or finds no target is used up
                // all the same.
                spent.Add(d);
            }
            else
            {
                copy.startTime = row.reuse_type == ReuseAfterTurns ? turn : left;
                // SkillData is a struct, so the list stores its own copy with the cooldown stamp.
                // SetValidSkillData then writes the effect's start to another copy without
                // disturbing it.
                ReplaceWaiting(d, copy);
            }

            if (SetValidSkillData(copy) is { Length: > 0 } applied)
            {
                fired.AddRange(applied);
                // The sound follows the first effect only. Ailments share one sound that takes
                // precedence over the table, and a type found in neither place stays silent.
                if (firingSounds.TryGetValue(Type(applied[0]), out var sound) || IsAilment(Type(applied[0])))
                {
                    BattleSoundSystem.PlaySE(IsAilment(Type(applied[0])) ? TOLBAR.SE.SE.battle029 : sound, false);
                }
            }
        }

        // Spent skills must be gone before the reactions are checked, or a one-time skill of types
        // 56 to 59 could fire again in the nested call.
        WaitingSkills.RemoveAll(waiting => spent.Any(gone => gone.SkillNo == waiting.SkillNo));
        if (fired.Count > 0)
        {
            // Reactions to the new effects are worked through, including their own reactions,
            // before InstantlySkill runs at this level.
            TimingCheckPassiveSkill(fired);
            InstantlySkill();
        }
    }

    private bool TimingCheckFunc(SkillData data) => ScoreTest(data, withWaiting: false);

    private bool TimingScoreByTurnCheckFunc(SkillData data) => ScoreTest(data, withWaiting: true);

    // Trigger types 1-15: scores, ratios and turns of the owner's side against the other's.
    private bool ScoreTest(SkillData data, bool withWaiting)
    {
        var row = data.Row!;
        var v = row.trigger_value;
        var turn = Turn;
        var own = ScoreController.Of(data.isPlayer);
        var other = ScoreController.Of(!data.isPlayer);
        // The two callers differ only in whether scores and ratios come from the IncludWait
        // methods.
        int Score(ScoreController side) => withWaiting ? side.GetScoreIncludWait() : side.GetScore();
        int Ratio(ScoreController side) => withWaiting ? side.GetScoreRatioIncludWait(false) : side.GetScoreRatio(false);
        // Type 7 takes half the battle's seconds as its number of turns: with 60 seconds there are
        // 30, so a trigger_value of 5 fails in turn 25 and passes in turn 26. Types 10, 11, 13 and
        // 15 rule out equal scores, so a trigger_value of 0 does not count a draw as being behind;
        // types 8, 9, 12 and 14 have no such condition.
        return row.trigger_type switch
        {
            1 => Score(own) >= v,
            2 => Score(other) >= v,
            3 => Ratio(own) >= v,
            4 => Ratio(other) >= v,
            5 => turn >= v,
            6 => turn - data.startTurn >= v,
            7 => v > (int)(BattleTimer.battleFirstTime * 0.5f) - turn,
            8 or 12 => Score(own) - Score(other) >= v,
            9 or 14 => Ratio(own) - Ratio(other) >= v,
            10 or 13 => Score(own) != Score(other) && Score(other) - Score(own) >= v,
            11 or 15 => Score(own) != Score(other) && Ratio(other) - Ratio(own) >= v,
            _ => false,
        };
    }

    private bool TimingCheckActiveSkillFunc(SkillData data)
    {
        var row = data.Row!;
        var situation = activeSituation;
        // Stops a reusable skill from firing twice at the same activation count: fired at 3, it is
        // refused at 3 and allowed at 4. A run_time of 0 gives no cooldown, so those skills need
        // this check too.
        if ((row.reuse_type == ReuseEachChain || (row.reuse_type is ReuseAfterSeconds or ReuseAfterTurns && row.run_time == 0))
            && data.beforeNum != 0 && data.beforeNum == situation.activationCount)
        {
            return false;
        }

        var v = row.trigger_value;
        var me = data.isPlayer;
        var used = situation.IsUseSkill(me, data.charaNo);
        var own = ScoreController.Of(me);
        var other = ScoreController.Of(!me);
        // Types 16 to 19 and 29 to 32 ask about the skill's own character; most later ones pass -1
        // in place of a position. Types 34 and 38 also require a chain, because isPlayerFirst
        // alone would name a side even when no skill was used.
        return row.trigger_type switch
        {
            16 => used && own.GetScore() - other.GetScore() >= v,
            17 => used && own.GetScore() != other.GetScore() && other.GetScore() - own.GetScore() >= v,
            18 => used && own.GetScoreRatio(false) - other.GetScoreRatio(false) >= v,
            19 => used && own.GetScore() != other.GetScore() && other.GetScoreRatio(false) - own.GetScoreRatio(false) >= v,
            29 => used,
            30 => used && situation.isPlayerFirst == me,
            31 => used && situation.chain >= v,
            32 => situation.IsUseCounter(me, data.charaNo),
            33 => situation.IsUseSkill(me, -1),
            34 => situation.chain > 0 && situation.isPlayerFirst == me,
            35 => situation.IsUseSkill(me, -1) && situation.chain >= v,
            36 => situation.IsUseCounter(me, -1),
            37 => situation.IsUseSkill(!me, -1),
            38 => situation.chain > 0 && situation.isPlayerFirst != me,
            39 => situation.IsUseSkill(!me, -1) && situation.chain >= v,
            40 => situation.IsUseCounter(!me, -1),
            53 => true,
            54 => situation.chain >= v,
            55 => situation.isUseCounter,
            _ => false,
        };
    }

    private static bool TimingCheckActiveSkillAfterResultFunc(SkillData data, ActiveSkillController.ActiveSkillUseSituation situation)
    {
        var row = data.Row!;
        var v = row.trigger_value;
        var me = data.isPlayer;
        // True when the winning side is the skill's own, so the same tests serve player and enemy.
        var ownWon = situation.isPlayerWin == me;
        var used = situation.IsUseSkill(me, data.charaNo);
        // Types 41 to 48 need a win by the skill's own side. Types 49 to 52 look at the other
        // side's skills and need ownWon to be false.
        return row.trigger_type switch
        {
            41 => used && ownWon,
            42 => used && situation.isPlayerFirst == me && ownWon,
            43 => used && situation.chain >= v && ownWon,
            44 => situation.IsUseCounter(me, data.charaNo) && ownWon,
            45 => situation.IsUseSkill(me, -1) && ownWon,
            46 => situation.IsUseSkill(me, -1) && situation.isPlayerFirst == me && ownWon,
            47 => situation.IsUseSkill(me, -1) && situation.chain >= v && ownWon,
            48 => situation.IsUseCounter(me, -1) && ownWon,
            49 => situation.IsUseSkill(!me, -1) && !ownWon,
            50 => situation.chain > 0 && situation.isPlayerFirst != me && !ownWon,
            51 => situation.IsUseSkill(!me, -1) && situation.chain >= v && !ownWon,
            52 => situation.IsUseCounter(!me, -1) && !ownWon,
            _ => false,
        };
    }

    /// <summary>
    /// Skips skills without a row and returns a new list, so WaitingSkills may be changed while the
    /// result is being walked through.
    /// </summary>
    private List<SkillData> Waiting(int fromType, int toType) =>
        [.. WaitingSkills.Where(data => data.Row?.trigger_type is { } type && type >= fromType && type <= toType)];

    private void Fire(int fromType, int toType, Func<SkillData, bool> test)
    {
        var datas = Waiting(fromType, toType);
        if (datas.Count > 0)
        {
            CheakSkillValid(datas, test, 0);
        }
    }

    private void ReplaceWaiting(SkillData old, SkillData copy)
    {
        // The record is found by SkillNo, not by position, because earlier firings may have
        // changed the list. If it is no longer there, nothing is stored.
        var index = WaitingSkills.FindIndex(waiting => waiting.SkillNo == old.SkillNo);
        if (index >= 0)
        {
            // Keeping the old number lets later lookups and the removal of spent skills still find
            // this record.
            copy.SkillNo = old.SkillNo;
            WaitingSkills[index] = copy;
        }
    }
}
