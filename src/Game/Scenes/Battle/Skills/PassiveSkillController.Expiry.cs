/*
 * Removes effects from ValidSkills by the end_type of their record. TimeCheak tests type 0 against
 * the clock, TurnCheak types 1, 2, 3 and 7, SkillEndCheak type 4, ActiveSkillEndCheak type 5 and
 * ScoreChange type 6. The end type decides what startTime is compared with: seconds left, a turn
 * number or a count of score changes. TurnCheak finishes by starting the ailments that were
 * waiting for their turn.
 */
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneBattle;

// How the effects in force end: by seconds, by turns, by score changes, by a trigger that no longer holds or with a chain.
public partial class PassiveSkillController
{
    private const int NeverEnds = -1;

    public void TimeCheak()
    {
        if (getTimeFunc is not null)
        {
            var left = SecondsLeft;
            // The clock runs down, so startTime - left is the time elapsed: an effect begun at 60
            // with effect_time 10 is still there at 50 and goes below it.
            ValidSkills.RemoveAll(data => data.Row is { end_type: 0 } row && row.effect_time != NeverEnds && row.effect_time < data.startTime - left);
        }

        SkillEndCheak();
    }

    public void TurnCheak()
    {
        if (getTurnFunc is null)
        {
            return;
        }

        var turn = Turn;
        bool Lasts(SkillData data) => data.Row!.effect_time != NeverEnds;
        // An effect begun on turn 2 with effect_time 3 goes at the check on turn 5.
        ValidSkills.RemoveAll(data => data.Row is { end_type: 1 } && Lasts(data) && turn - (int)data.startTime >= (int)data.Row.effect_time);
        ValidSkills.RemoveAll(data => data.Row is { end_type: 2 } && Lasts(data) && turn - (int)data.startTime >= (int)data.Row.effect_time);
        // Here startTime is compared with the target side's score-change count, which
        // ScoreChangeNumUp advances.
        ValidSkills.RemoveAll(data => data.Row is { end_type: 3 } && Lasts(data)
            && (data.isTargetPlayer ? scoreChangePlayer : scoreChangeEnemy) - (int)data.startTime >= (int)data.Row.effect_time);
        ValidSkills.RemoveAll(data => data.Row is { end_type: 7 } && !TimingScoreByTurnCheckFunc(data));
        SkillEndCheak();
        // Comes after the removals, so an ailment that has just run out is not announced.
        StateSkillAfterTurn();
    }

    public void SkillEndCheak() => ValidSkills.RemoveAll(data => data.Row is { end_type: 4 } && !PassiveSkillTriggerCheck(data));

    /// <summary>A side's score is about to change: effects held up by a score trigger that no longer holds end.</summary>
    public void ScoreChange(bool isPlayer) => ValidSkills.RemoveAll(data => data.Row is { end_type: 6 } && !TimingCheckFunc(data));

    public void ScoreChangeNumUp(bool isPlayer)
    {
        if (isPlayer)
        {
            scoreChangePlayer++;
        }
        else
        {
            scoreChangeEnemy++;
        }
    }

    public void ActiveSkillEndCheak()
    {
        foreach (var cancel in activeRemoveDatas.Where(data => Type(data) == PassiveSkillType.effectCancel))
        {
            // The cancel removes only effects of its type, on its target and from its own chain,
            // as beforeNum tells.
            ValidSkills.RemoveAll(data => data.Row?.effect_type == cancel.value && SameTarget(data, cancel) && data.beforeNum == cancel.beforeNum);
        }

        activeRemoveDatas.Clear();
        ValidSkills.RemoveAll(data => data.Row is { end_type: 5 });
    }

    /// <summary>Starts the delayed ailments whose turn has come.</summary>
    public void StateSkillAfterTurn()
    {
        var turn = Turn;
        var started = new List<int>();
        for (var i = 0; i < ValidSkills.Count; i++)
        {
            var data = ValidSkills[i];
            if (Type(data) is < PassiveSkillType.frog or > PassiveSkillType.Confusion)
            {
                continue;
            }

            activeRemoveDatas.Add(data);
            if (!data.isStart && data.Row?.end_type == EndsByWaitingTurn && data.startTime <= turn)
            {
                started.Add(i);
                AnnounceAilment(data);
            }
        }

        foreach (var i in started)
        {
            var data = ValidSkills[i];
            // SkillData is a struct, so the changed copy has to be written back to the list.
            data.SetStart();
            ValidSkills[i] = data;
        }
    }
}
