/*
 * Plays the battle as routines that wait on the countdown. BootBattle starts BattleProcess, which
 * runs the tutorial's steps, starts the clock and then plays one BattleTurnProcess after another
 * until IsBattleFinish is seen at a turn's end. The waits inside a turn compare the clock with
 * fixed times, so stopping the clock holds the turn where it is. Skills run as routines of their
 * own and use this to hold the turn while they play. A boss's stage change comes between turns and
 * bars skills through isStageChangeNow.
 */
using MIRLAK.Data;
using MIRLAK.SceneBattle.UI;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

// The battle's turns on the countdown, the boss's stage change and the skills the two sides ask for.
public partial class BattleSystem
{
    private const float StageChangeInterval = 20;

    /// <summary>The heads-up display, set in the scene; the one shown is taken otherwise.</summary>
    public BattleUI? battleUI;

    /// <summary>
    /// Can still be null, which is why callers test it; the lookup is repeated until a display is
    /// found.
    /// </summary>
    private BattleUI? Hud => battleUI ??= BattleUI.Instance;

    /// <summary>Asks for the active skill of the player's character at <paramref name="pos"/>.</summary>
    public static void PlaySkill(int pos)
    {
        // IsExistInstance comes before Instance, since reading Instance would make a battle system
        // where there is none.
        if (!IsInBattle || !IsExistInstance || !Instance.CanUseSkill(true, pos))
        {
            return;
        }

        var tutorial = BattleTutorialController.instance;
        if (!tutorial.IsCanSkill(pos))
        {
            return;
        }

        if (ActiveSkillController.instance.RemainingRatio(pos, true) >= 1)
        {
            tutorial.isWaitTap = false;
        }

        Instance.StartRoutine(Instance.PlaySkillProc(pos));
    }

    /// <summary>Asks for the active skill of the enemy's character at <paramref name="pos"/>.</summary>
    public static void EnemySkill(int pos)
    {
        if (IsInBattle && IsExistInstance && Instance.CanUseSkill(false, pos))
        {
            Instance.StartRoutine(Instance.EnemySkillProc(pos));
        }
    }

    public IEnumerator BattleProcess()
    {
        if (isErrorEnd)
        {
            StopOnError();
            yield return null;
        }

        yield return BattleTutorialController.instance.StartStepProc();
        IsInBattle = true;
        var timer = Timer;
        timer.StartTimer();
        // The clock time at which the turn ends, lowered by 2 for each turn. From 20, the first
        // turn ends at 18 and shows the player's score at 18.7 and the enemy's at 18.3. Counting
        // from fixed times keeps a late frame in one turn from delaying the later ones.
        var targetTime = BattleTimer.battleFirstTime;
        var nextStageChangeTime = targetTime - StageChangeInterval;
        var feverChecked = false;
        while (true)
        {
            if (isErrorEnd)
            {
                StopOnError();
                yield return null;
            }

            if (stageData.isBoss && timer.GetTime() <= nextStageChangeTime)
            {
                Hud?.SetPauseButtonEnabled(false);
                Hud?.SetPlayerColliderEnable(false);
                yield return StageChange();
                nextStageChangeTime -= StageChangeInterval;
                Hud?.SetPauseButtonEnabled(true);
                Hud?.SetPlayerColliderEnable(true);
            }

            // Tested only between turns, so the check falls on the first turn to start with 8
            // seconds or less left.
            if (!feverChecked && timer.GetTime() <= FeverCheckSeconds)
            {
                feverChecked = true;
                yield return FeverCheck();
            }

            targetTime -= ReductionTime;
            yield return BattleTurnProcess(targetTime, targetTime + PlayerScoreLead, targetTime + EnemyScoreLead);
            if (IsBattleFinish)
            {
                IsInBattle = false;
                yield break;
            }
        }
    }

    public IEnumerator BattleTurnProcess(float targetTime, float lastScoreTimePlayer, float lastScoreTimeEnemy)
    {
        // Raised before the judging, so the first turn already counts as 1 in the critical
        // weights.
        turnNum++;
        IsBeginningTurn = true;
        DrawSpotlight();
        var passive = PassiveSkillController.instance;
        // The passive skills are brought up to the new turn before either side is judged, because
        // the grades and dances read their influences.
        passive.TurnCheak();
        passive.isTurnStarting = true;
        passive.TimingCheck();
        passive.TimingScoreByTurnCheck();
        passive.isTurnStarting = false;
        JudgeSide(true);
        JudgeSide(false);
        yield return null;
        yield return null;
        IsBeginningTurn = false;
        var timer = Timer;
        while (timer.GetTime() > lastScoreTimePlayer)
        {
            yield return null;
        }

        Hud?.UpdateScore(true);
        while (timer.GetTime() > lastScoreTimeEnemy)
        {
            yield return null;
        }

        Hud?.UpdateScore(false);
        while (timer.GetTime() > targetTime)
        {
            yield return null;
        }

        Hud?.SpotLightOut();
    }

    public IEnumerator StageChange()
    {
        var timer = Timer;
        // Waits for the skill to end and then for the clock to run again. The skill's Finished
        // callback starts the clock, and if it came after the StopTimer below, time would run
        // during the stage change.
        if (ActiveSkillController.instance.isUseSkill)
        {
            while (ActiveSkillController.instance.isUseSkill)
            {
                yield return null;
            }

            while (!timer.IsMove())
            {
                yield return null;
            }
        }

        isStageChangeNow = true;
        timer.StopTimer();
        stageData.NextStage();
        BattleSoundSystem.StopBGM(StageChangeMusicFade, false);
        if (CharacterDataStorage.enemy.teamData?.sortedChara.FirstOrDefault() is { } lead)
        {
            BattleSoundSystem.PlayVoice(StageChangeVoice, SpeakerId(lead), -1, true);
        }

        // Must follow NextStage, which publishes the new attributes to TeamDataManager; both teams
        // are then recalculated for the new stage.
        CharacterDataStorage.player.teamData?.ParamCalculation();
        CharacterDataStorage.enemy.teamData?.ParamCalculation();
        Hud?.PlayWait();
        yield return StageChangeProcess(stageData.mainSins);
        BattleSoundSystem.PlayBGM(stageData.mainSins);
        yield return new WaitForSeconds(StageChangeSettle);
        timer.StartTimer();
        isStageChangeNow = false;
    }

    public IEnumerator StageChangeProcess(int nextSins)
    {
        var finished = Hud is null;
        Hud?.BossStageChangeSkillSkillIn(() => finished = true);

        // The boss's clip calls back at its end: a boss with no clip to play, or one cut short, would never call.
        while (!finished && Hud?.IsBossStageChangePlaying() == true)
        {
            yield return null;
        }

        if (Hud is { } hud)
        {
            yield return hud.PlayStageChange(nextSins);
        }
    }

    /// <summary>Nothing starts it: ends the battle on the frame after it is started.</summary>
    public IEnumerator WaitTutoralFinish()
    {
        yield return null;
        OnBattleGaugeMax();
    }

    /// <summary>The character id that speaks for a card: its own, or its attribute + 907 when it has none.</summary>
    internal static int SpeakerId(CardDataManager.CharaCardData card) =>
        card.master_charaCard?.chara_id is { } id and not 0 ? id : card.GoodSin() + ActiveSkillController.EnemyCharaIdBase;

    /// <summary>
    /// Acts only on a running clock, as when a request failed before the clock was started. If
    /// ErrorStop has already stopped it, the dialog's button sets IsBattleFinish instead. Reading
    /// the field rather than Timer avoids adding a clock just to stop it.
    /// </summary>
    private void StopOnError()
    {
        if (battleTimer is { } timer && timer.IsMove())
        {
            timer.StopTimer();
            IsBattleFinish = true;
        }
    }

    /// <summary>
    /// The grade comes first because a miss or a bad rules out criticals. The dances are in the
    /// order of positions 1, 0 and 2, so the lead's is dances[1], and display and score are both
    /// given that order.
    /// </summary>
    private void JudgeSide(bool isPlayer)
    {
        var score = ScoreController.Of(isPlayer);
        var grade = GradeJudgment(isPlayer);
        score.SetGrade(grade);
        Hud?.SendPlayerScoreGrade(isPlayer, grade);
        var dances = CriticalJudgment(isPlayer, grade);
        if (isPlayer)
        {
            Hud?.PlayPlayerDance(dances[0], dances[1], dances[2]);
        }
        else
        {
            Hud?.PlayEnemyDance(dances[0], dances[1], dances[2]);
        }

        score.SetCritical(dances[0], dances[1], dances[2]);
    }

    // The blocks that keep a character from its skill: a skill block, a counter block against the other side's chain,
    // paralysis, and the boss's stage change.
    private bool CanUseSkill(bool isPlayer, int pos)
    {
        var passive = PassiveSkillController.instance;
        var active = ActiveSkillController.instance;
        var otherSideLeads = active.isUseSkill && active.isFirstPlayer != isPlayer;
        return passive.GetSkillInfluence((int)SkillInfluence.skillBlock, isPlayer, -1, pos, false) == 0
            && !(otherSideLeads && passive.GetSkillInfluence((int)SkillInfluence.counterBlock, isPlayer, -1, pos, false) != 0)
            && passive.GetSkillInfluence((int)SkillInfluence.paralysis, isPlayer, -1, pos, true) == 0
            && !isStageChangeNow;
    }

    private IEnumerator PlaySkillProc(int pos) => SkillProc(pos, true);

    private IEnumerator EnemySkillProc(int pos) => SkillProc(pos, false);

    private IEnumerator SkillProc(int pos, bool isPlayer)
    {
        var active = ActiveSkillController.instance;
        // Waits until the display can take a skill, or until one is in use that this one can join.
        while (Hud?.SkillAvailableWithAnim() != true && !active.isUseSkill)
        {
            yield return null;
        }

        // Read before the display is asked, since accepting the skill may change it. Only the
        // skill that opens a chain stops the clock and the other side; one that joins finds both
        // stopped.
        var wasInUse = active.isUseSkill;
        // CanUseSkill was asked before the wait, and a stage change may have begun since.
        if (isStageChangeNow)
        {
            yield break;
        }

        void Finished()
        {
            Timer.StartTimer();
            Hud?.Resume();
        }

        var accepted = isPlayer ? Hud?.PlaySkillIn(pos, Finished) : Hud?.EnemySkillIn(pos, Finished);
        // A refused request, or a missing display, leaves the clock running, as Finished may not
        // come to restart it.
        if (accepted == true && !wasInUse)
        {
            Timer.StopTimer();
            if (isPlayer)
            {
                Hud?.EnemyStop();
            }
            else
            {
                Hud?.PlayerStop();
            }
        }
    }
}
