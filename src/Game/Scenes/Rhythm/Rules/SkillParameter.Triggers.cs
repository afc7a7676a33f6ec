/*
 * Turns the battle's reports on time, combo, perfects, health and fever into switches of the
 * skill. Each Update method stores what it needs and goes on to SetActiveFlg only if the skill has
 * the matching trigger. Timed skills measure from checkedTime, counting skills from checkedCount,
 * the last multiple that fired.
 */
using MIRLAK.Network.Response;
using static MIRLAK.Data.CardDataManager;

namespace RhythmGame;

public sealed partial class SkillParameter
{
    private float timer;
    private float checkedTime;
    private int comboCount;
    private int perfectCount;
    private int checkedCount;
    private int maxHp;
    private int currentHp;
    private NotesManager.NotesData? currentComboCountNotes;

    /// <summary>How near a timed skill is to firing, from 0 to 1.</summary>
    public float Progress => TriggeredBy(SkillTriggerType.ElapsedTime) switch
    {
        null => 0,
        var skill => IsActive || skill.trigger_value <= 0 ? 1 : Math.Clamp((timer - checkedTime) / skill.trigger_value, 0, 1),
    };

    public void UpdateTime(float elapsed)
    {
        timer += elapsed;
        // One stretch is measured at a time, waiting or active. With a trigger of 10 and an effect
        // of 5 the skill goes on at 10, off at 15 and on again at 25; a late report moves the
        // later switches back by its delay.
        if (TriggeredBy(SkillTriggerType.ElapsedTime) is { } skill && timer >= checkedTime + (IsActive ? skill.effect_time : skill.trigger_value))
        {
            checkedTime = timer;
            SetActiveFlg(!IsActive);
        }
    }

    public void UpdateCombo(int combo, NotesManager.NotesData? notesData)
    {
        var skill = TriggeredBy(SkillTriggerType.AchievedCombos);
        // Stored before anything fires, because a handler of the switch may ask
        // CalcPlusScoreValue, which reads it.
        currentComboCountNotes = notesData;
        if (combo < checkedCount)
        {
            checkedCount = 0;
            changeActiveCount = skill is null ? changeActiveCount : 0;
        }

        comboCount = combo;
        FireAtMultiples(skill, comboCount);
    }

    public void UpdatePerfectCount(int perfect)
    {
        perfectCount = perfect;
        FireAtMultiples(TriggeredBy(SkillTriggerType.AchievedPerfects), perfectCount);
    }

    public void UpdateCurrentHP(int hp)
    {
        currentHp = hp;
        // With a trigger of 30 and a maximum of 1000 the skill goes on at 300 or less. Healing
        // does not switch it off here. The maxHp test keeps 0 of 0 from counting as lost health.
        if (TriggeredBy(SkillTriggerType.LostHealth) is { } skill && maxHp > 0 && currentHp * 100L <= (long)skill.trigger_value * maxHp)
        {
            SetActiveFlg(true);
        }
    }

    /// <param name="hp">The whole maximum, not its change.</param>
    public void UpdateMaxHP(int hp)
    {
        // A raised maximum is also healed: 500 of 1000 becomes 700 of 1200. A lowered one leaves
        // currentHp alone.
        currentHp += Math.Max(0, hp - maxHp);
        maxHp = hp;
    }

    public void UpdateFever(bool isFever)
    {
        if (TriggerType == SkillTriggerType.FeverTime)
        {
            SetActiveFlg(isFever);
        }
    }

    private MasterPassiveSkill.List? TriggeredBy(SkillTriggerType trigger) => TriggerType == trigger ? MasterSkill : null;

    // Active for the one report that reaches a new multiple.
    private void FireAtMultiples(MasterPassiveSkill.List? skill, int count)
    {
        if (skill is not { trigger_value: > 0 })
        {
            return;
        }

        // With a trigger of 10, a count of 10 switches on and 11 switches off again. A jump to 23
        // sets checkedCount to 20, so the next firing is at 30.
        SetActiveFlg(count - checkedCount >= skill.trigger_value);
        if (IsActive)
        {
            checkedCount = count - (count % skill.trigger_value);
        }
    }
}
