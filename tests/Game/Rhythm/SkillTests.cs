/*
 * Feeds skills a series of reports on time, combo or life and checks at which of them they are
 * active. ActiveAt sends each value through the given update call and keeps those after which the
 * skill is on. The timing assists are checked apart, as they rewrite a judged timing instead.
 */
using RhythmGame;
using static MIRLAK.Data.CardDataManager;
using static RhythmGame.NotesManager;

namespace Hexmoor.Game.Tests.Rhythm;

public sealed class SkillTests : BattleRuleTest
{
    [Fact]
    public void ATimedSkillWaitsHoldsAndWaitsAgain()
    {
        var skill = Skill(SkillTriggerType.ElapsedTime, SkillEffectType.Invincible, triggerValue: 10, seconds: 5);
        // Each report is one second, so the values equal the time passed. Ten seconds of waiting
        // and five of holding end at 15, and the next hold runs from 25 to 29. At 35 the third
        // wait is half over, hence the progress of 0.5.
        Assert.Equal([10, 11, 12, 13, 14, 25, 26, 27, 28, 29], ActiveAt(skill, Enumerable.Range(1, 35), _ => skill.UpdateTime(1)));
        Assert.Equal(0.5f, skill.Progress);
    }

    [Fact]
    public void AComboSkillFiresAtEachMultipleAndStartsOverAfterABreak()
    {
        var skill = Skill(SkillTriggerType.AchievedCombos, SkillEffectType.ScorePlus, triggerValue: 20);
        // The combo jumps from 39 to 41, and passing 40 still counts. The next report switches the
        // skill off again, and the 0 is the break.
        Assert.Equal([20, 41, 20], ActiveAt(skill, [19, 20, 21, 39, 41, 42, 0, 19, 20], combo => skill.UpdateCombo(combo, null)));
        // Three activations in all but a count of 1, because the break cleared it.
        Assert.Equal(1, skill.changeActiveCount);
    }

    [Fact]
    public void ALifeSkillMeasuresAgainstTheLatestMaximumAndStaysOn()
    {
        var skill = Skill(SkillTriggerType.LostHealth, SkillEffectType.Invincible, triggerValue: 50);
        skill.UpdateMaxHP(100);
        skill.UpdateMaxHP(120);
        // Half of 120 is 60; measured against the earlier maximum of 100 the skill would still be
        // off at 60.
        Assert.Equal([60, 120], ActiveAt(skill, [100, 61, 60, 120], skill.UpdateCurrentHP));
    }

    [Theory]
    [InlineData(SkillEffectType.AllPerfectJudges, TimingType.Miss, TimingType.Perfect)]
    [InlineData(SkillEffectType.ChangeTimingNiceAndGreatToPerfect, TimingType.Nice, TimingType.Perfect)]
    [InlineData(SkillEffectType.ChangeTimingGreatToPerfect, TimingType.Nice, TimingType.Nice)]
    [InlineData(SkillEffectType.ChangeTimingNiceToGreat, TimingType.Nice, TimingType.Great)]
    [InlineData(SkillEffectType.ChangeTimingMissToNice, TimingType.Miss, TimingType.Nice)]
    [InlineData(SkillEffectType.ChangeTimingMissToNice, TimingType.Bad, TimingType.Bad)]
    public void AnAssistImprovesOnlyItsOwnTimings(SkillEffectType effect, TimingType judged, TimingType expected)
    {
        var timing = judged;
        var changed = Skill(SkillTriggerType.StartGame, effect).CheckTimingAssistSkills(ref timing);
        Assert.Equal((expected, expected != judged), (timing, changed));
    }

    /// <summary>
    /// The spread runs the lazy filter to its end here, so every report has been made, once and in
    /// order, before the caller checks the skill's final state.
    /// </summary>
    private static List<int> ActiveAt(SkillParameter skill, IEnumerable<int> reports, Action<int> report) =>
    [
        .. reports.Where(value =>
        {
            report(value);
            return skill.IsActive;
        }),
    ];
}
