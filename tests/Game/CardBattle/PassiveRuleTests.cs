/*
 * Checks how passive skills are accepted, summed, triggered and ended by the battle's
 * PassiveSkillController. Tests put effects straight into ValidSkills, or through Apply when the
 * rules for accepting them matter, and put triggers into WaitingSkills. They then run one of the
 * controller's passes and read the result from the lists or through Influence. The controller asks
 * for the turn and the seconds left through two functions set in the constructor, so a test moves
 * time by assigning the fields turn and secondsLeft before it calls a pass.
 */
using MIRLAK.SceneBattle;
using static MIRLAK.Data.CardDataManager;
using PassiveSkillType = MIRLAK.Data.CardDataManager.PassiveSkillType;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class PassiveRuleTests : BattleTest
{
    /// <summary>
    /// Read through the lambda given to SetTurnFunc, so an assignment in a test is seen at the
    /// controller's next question.
    /// </summary>
    private int turn = 1;
    /// <summary>
    /// Counts down like the battle clock: a smaller number is a later moment.
    /// </summary>
    private float secondsLeft = 20;

    public PassiveRuleTests()
    {
        // The tests count the entries of both lists, so they must start empty.
        Passive.ValidSkills.Clear();
        Passive.WaitingSkills.Clear();
        Passive.SetTurnFunc(() => turn);
        Passive.SetTimeFunc(() => secondsLeft);
    }

    /// <summary>
    /// Asks for the summed influence of one kind on one side. The value -1 stands for no particular
    /// position or skill target. GetSkillInfluence takes skillTarget before charaNo, the other way
    /// round from this helper, so name the arguments when calling it.
    /// </summary>
    private int Influence(SkillInfluence influence, bool isPlayer = true, int charaNo = -1, int skillTarget = -1, bool deleteWait = false) =>
        Passive.GetSkillInfluence((int)influence, isPlayer, skillTarget, charaNo, deleteWait);

    /// <summary>
    /// Offers an effect in the two steps the controller needs: the first finds the strongest,
    /// blocking and displaced entries among the valid ones, the second decides with them. True
    /// means the effect was accepted, and it then counts in Influence. The out values must go from
    /// one call to the other unchanged.
    /// </summary>
    private bool Apply(SkillData entry)
    {
        Passive.GetDataWhenValidBySkillType(entry, out var strongest, out var blocking, out var displaced);
        return Passive.CheckSetData(entry, blocking, displaced, strongest, out _);
    }

    [Fact]
    public void InfluencesSumBySideAndPositionWithBadAndMissAnsweredPositive()
    {
        Passive.ValidSkills.AddRange([
            Effect(PassiveSkillType.appealUp, 20, onPlayer: true),
            Effect(PassiveSkillType.appealDown, 5, onPlayer: true, target: 1),
            Effect(PassiveSkillType.bad, 10, onPlayer: true),
            Effect(PassiveSkillType.skillBlock, 10, onPlayer: false, target: 2),
        ]);

        // Position 1 gets the team's 20 less its own 5, which is 15. Position 0, and a question
        // without a position, get the team effect alone, 20.
        Assert.Equal((15, 20, 20), (Influence(SkillInfluence.appeal, charaNo: 1), Influence(SkillInfluence.appeal, charaNo: 0), Influence(SkillInfluence.appeal)));
        // Bad is a hindrance but is answered as +10, while skillBlock below is answered as -10.
        // Callers have to know which sign to expect.
        Assert.Equal(10, Influence(SkillInfluence.bad));
        Assert.Equal(-10, Influence(SkillInfluence.skillBlock, isPlayer: false, charaNo: 2));
        Assert.Equal(0, Influence(SkillInfluence.skillBlock, isPlayer: false, charaNo: 1));
        // A skill target that the appeal entries were not made for gets nothing from them.
        Assert.Equal(0, Influence(SkillInfluence.appeal, skillTarget: 3));
        Assert.Equal(0, Influence(SkillInfluence.reflect));
        Assert.Equal(0, Passive.GetSkillInfluence(25, true, -1, -1, false));
    }

    [Fact]
    public void ARefreshCancelsItsSidesInfluencesButNotTheBonusesNorTheOtherSide()
    {
        // The refresh is added last and put in directly, so the zero for great below comes from
        // the summing itself and not from a check on entry.
        Passive.ValidSkills.AddRange([
            Effect(PassiveSkillType.great, 30, onPlayer: true),
            Effect(PassiveSkillType.eventProbabilityUp, 7, onPlayer: true),
            Effect(PassiveSkillType.great, 30, onPlayer: false),
            Effect(PassiveSkillType.refresh, 0, onPlayer: true),
        ]);

        Assert.Equal(0, Influence(SkillInfluence.great));
        Assert.Equal(7, Influence(SkillInfluence.eventProbabilityUp));
        Assert.Equal(30, Influence(SkillInfluence.great, isPlayer: false));
    }

    [Fact]
    public void AStatusBonusWorksOnTheGradeItNamesAndAWaitingEffectCountsFromItsTurn()
    {
        // For statusBonus the triggerValue names the grade, so asking with skillTarget 4 gives 30
        // - 10 = 20 and with 3 gives 0. The third effect has startTime 6 and is still waiting on
        // turn 5.
        Passive.ValidSkills.AddRange([
            Effect(PassiveSkillType.statusBonusUp, 30, onPlayer: true, triggerValue: 4),
            Effect(PassiveSkillType.statusBonusDown, 10, onPlayer: true, triggerValue: 4),
            Effect(PassiveSkillType.great, 10, onPlayer: true, endType: 2, startTime: 6),
        ]);

        Assert.Equal((20, 0), (Influence(SkillInfluence.statusBonus, skillTarget: 4), Influence(SkillInfluence.statusBonus, skillTarget: 3)));
        turn = 5;
        // With deleteWait a waiting effect is left out; without it the effect already counts
        // before its turn.
        Assert.Equal((0, 10), (Influence(SkillInfluence.great, deleteWait: true), Influence(SkillInfluence.great)));
        turn = 6;
        Assert.Equal(10, Influence(SkillInfluence.great, deleteWait: true));
    }

    [Fact]
    public void EqualTypesKeepTheStrongerWhileAppealsPileUp()
    {
        Assert.True(Apply(Effect(PassiveSkillType.appealUp, 10, onPlayer: true, target: 0)));
        Assert.True(Apply(Effect(PassiveSkillType.appealUp, 10, onPlayer: true, target: 0)));
        // Equal appeals on the same position both stay: 10 + 10 = 20.
        Assert.Equal(20, Influence(SkillInfluence.appeal, charaNo: 0));

        // Other types keep one entry per target. After 15 the weaker 10 is refused and the
        // stronger 20 replaces it, so the sum is 20 and not 35.
        Assert.True(Apply(Effect(PassiveSkillType.great, 15, onPlayer: true, target: 0)));
        Assert.False(Apply(Effect(PassiveSkillType.great, 10, onPlayer: true, target: 0)));
        Assert.True(Apply(Effect(PassiveSkillType.great, 20, onPlayer: true, target: 0)));
        Assert.Equal(20, Influence(SkillInfluence.great, charaNo: 0));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void EqualValuesGoToTheEffectWithMoreTimeLeftCountingTurnsAsTwoSeconds(float newTime, bool oldWins)
    {
        turn = 5;
        // Started on turn 4 for 3 turns, the old effect has 4 + 3 - 5 = 2 turns left on turn 5. A
        // new one of 2 turns ties and the old stays; one of 3 turns wins.
        var old = Effect(PassiveSkillType.great, 10, onPlayer: true, endType: 1, effectTime: 3, startTime: 4);
        Assert.Equal(oldWins, Passive.IsOldStrength(old, Effect(PassiveSkillType.great, 10, onPlayer: true, endType: 1, effectTime: newTime)));
    }

    [Fact]
    public void BlocksRefusalsAndDisplacementsFollowTheTypesRules()
    {
        // Paralysis on a position keeps a skillBlock off the same position, although the types
        // differ.
        Assert.True(Apply(Effect(PassiveSkillType.paralysis, 1, onPlayer: true, target: 1)));
        Assert.False(Apply(Effect(PassiveSkillType.skillBlock, 1, onPlayer: true, target: 1)));

        // An accepted refresh also turns away later effects on its own position.
        Assert.True(Apply(Effect(PassiveSkillType.refresh, 0, onPlayer: true, target: 2)));
        Assert.False(Apply(Effect(PassiveSkillType.great, 10, onPlayer: true, target: 2)));
        Assert.True(Apply(Effect(PassiveSkillType.great, 10, onPlayer: true)), "a whole-team effect is another target");

        // Both calls succeed, but excellent pushes miss out of the valid effects. The displaced
        // miss is kept in overwriteDatas, from where a cancel can bring it back.
        Assert.True(Apply(Effect(PassiveSkillType.miss, 10, onPlayer: false, target: 0)));
        Assert.True(Apply(Effect(PassiveSkillType.excellent, 10, onPlayer: false, target: 0)));
        Assert.Equal(0, Influence(SkillInfluence.miss, isPlayer: false, charaNo: 0));
        Assert.Single(Passive.overwriteDatas);
    }

    [Fact]
    public void ACancelInTheSameFiringBringsTheDisplacedEffectBackAndIsGoneAfterThePass()
    {
        Apply(Effect(PassiveSkillType.miss, 10, onPlayer: false, target: 0));
        Apply(Effect(PassiveSkillType.excellent, 10, onPlayer: false, target: 0));
        // The value of an effectCancel is the number of the effect type it removes. InstantlySkill
        // takes excellent away, puts miss back and drops the cancel itself, so one entry is left
        // and overwriteDatas is empty.
        Passive.ValidSkills.Add(Effect(PassiveSkillType.effectCancel, (int)PassiveSkillType.excellent, onPlayer: false, target: 0));

        Passive.InstantlySkill();

        Assert.Equal([PassiveSkillType.miss], Passive.ValidSkills.Select(data => (PassiveSkillType)data.Row!.effect_type));
        Assert.Empty(Passive.overwriteDatas);
    }

    [Fact]
    public void AReflectionPutsTheEffectOnItsCasterMarkedAsReflected()
    {
        // The value of a reflect is the effect type it turns back. The appealDown comes from the
        // enemy's position 2, so it must end up there and no longer lower the player's position 1.
        Passive.ValidSkills.Add(Effect(PassiveSkillType.reflect, (int)PassiveSkillType.appealDown, onPlayer: true, target: 1));
        Passive.ValidSkills.Add(Effect(PassiveSkillType.appealDown, 10, onPlayer: true, target: 1, ownerIsPlayer: false, ownerPos: 2));

        Passive.InstantlySkill();

        var reflected = Assert.Single(Passive.ValidSkills, data => data.Row!.effect_type == (int)PassiveSkillType.appealDown);
        Assert.Equal((false, 2, true), (reflected.isTargetPlayer, reflected.targetCharaNo, reflected.isReflect));
        Assert.Equal(0, Influence(SkillInfluence.appeal, charaNo: 1));
    }

    [Fact]
    public void AnExtensionLengthensOnlyTheEffectsOnItsTargetAndLeavesTheMasterRowAlone()
    {
        var team = Effect(PassiveSkillType.great, 10, onPlayer: true, effectTime: 5);
        var single = Effect(PassiveSkillType.great, 10, onPlayer: true, target: 0, effectTime: 5);
        // The extension has no position, so it reaches the team effect, 5 + 3 = 8, but not the one
        // on position 0. It is used up in the pass, which leaves two entries.
        Passive.ValidSkills.AddRange([team, single, Effect(PassiveSkillType.effectExtendedTime, (int)PassiveSkillType.great, onPlayer: true, effectTime: 3)]);

        Passive.InstantlySkill();

        Assert.Equal([8f, 5f], Passive.ValidSkills.Select(data => data.Row!.effect_time));
        // The lengthened time has to sit on another row object. Writing it into the shared row
        // would lengthen later uses of the same skill as well.
        Assert.Equal(5, team.Row!.effect_time);
    }

    [Fact]
    public void EffectsEndByTheirClockTurnsOrTheEndOfTheChain()
    {
        // The cases end as follows: 5 seconds from 18 last until the clock falls below 13; 2 turns
        // from turn 4 end on turn 6; 2 turns from turn 5 end on turn 7; endType 5 ends with the
        // chain; an effectTime of -1 outlasts all three checks.
        Passive.ValidSkills.AddRange([
            Effect(PassiveSkillType.great, 1, onPlayer: true, endType: 0, effectTime: 5, startTime: 18),
            Effect(PassiveSkillType.excellent, 1, onPlayer: true, endType: 1, effectTime: 2, startTime: 4),
            Effect(PassiveSkillType.bad, 1, onPlayer: false, endType: 2, effectTime: 2, startTime: 5),
            Effect(PassiveSkillType.miss, 1, onPlayer: false, endType: 5),
            Effect(PassiveSkillType.appealUp, 1, onPlayer: false, endType: 1, effectTime: -1),
        ]);
        // Reads the list anew at each call, because the checks between the assertions change it.
        PassiveSkillType[] Left() => [.. Passive.ValidSkills.Select(data => (PassiveSkillType)data.Row!.effect_type)];

        // Exactly 13 is still inside the effect's time; 12.9 is the first value here that is past
        // it.
        secondsLeft = 13;
        Passive.TimeCheak();
        Assert.Contains(PassiveSkillType.great, Left());
        secondsLeft = 12.9f;
        Passive.TimeCheak();
        Assert.DoesNotContain(PassiveSkillType.great, Left());

        (turn, secondsLeft) = (6, 10);
        Passive.TurnCheak();
        Assert.DoesNotContain(PassiveSkillType.excellent, Left());
        Assert.Contains(PassiveSkillType.bad, Left());
        turn = 7;
        Passive.TurnCheak();
        Assert.DoesNotContain(PassiveSkillType.bad, Left());

        Passive.ActiveSkillEndCheak();
        Assert.Equal([PassiveSkillType.appealUp], Left());
    }

    [Theory]
    [InlineData(7, 8, true)]
    [InlineData(7, 7, false)]
    [InlineData(5, 2, true)]
    public void TurnTriggersFireOnTheirTurns(int trigger, int atTurn, bool fires)
    {
        BattleTimer.battleFirstTime = 20;
        // Trigger 7 is given 3 and must stay quiet on turn 7 and fire on turn 8; trigger 5 is
        // given 2 and fires on turn 2.
        Passive.WaitingSkills.Add(Waiting(PassiveSkillType.great, 10, trigger, trigger == 7 ? 3 : 2));
        turn = atTurn;

        Passive.TimingCheck();

        Assert.Equal(fires, Passive.ValidSkills.Count == 1);
    }

    [Fact]
    public void ScoreTriggersCompareTheSidesAndAFallingBehindTriggerNeedsADifference()
    {
        // Neither side has scored, so the difference is 0. That is enough for trigger 8 but not
        // for trigger 10.
        Stage(100, 100, 100);
        Passive.WaitingSkills.Add(Waiting(PassiveSkillType.great, 10, 8, 0));
        Passive.WaitingSkills.Add(Waiting(PassiveSkillType.excellent, 10, 10, 0));

        Passive.TimingCheck();

        Assert.Equal([PassiveSkillType.great], Passive.ValidSkills.Select(data => (PassiveSkillType)data.Row!.effect_type));
    }

    [Fact]
    public void ClockTriggersFireOnTheFirstFrameThatMeetsThemAndReuseWaitsItsSeconds()
    {
        BattleTimer.battleFirstTime = 20;
        // Trigger 21 waits until 5 seconds are left. Trigger 20 counts from the start, so 2
        // seconds into a battle of 20 is a clock of 18; with reuse 2 and runTime 4 it may fire
        // again at 18 - 4 = 14, and 14.5 is too early.
        Passive.WaitingSkills.Add(Waiting(PassiveSkillType.great, 10, 21, 5));
        Passive.WaitingSkills.Add(Waiting(PassiveSkillType.appealUp, 10, 20, 2, reuse: 2, runTime: 4));

        secondsLeft = 18;
        Passive.TimingCheckTime();
        Assert.Single(Passive.ValidSkills);
        secondsLeft = 14.5f;
        Passive.TimingCheckTime();
        Assert.Single(Passive.ValidSkills, data => data.Row!.effect_type == (int)PassiveSkillType.appealUp);
        secondsLeft = 14;
        Passive.TimingCheckTime();
        Assert.Equal(2, Passive.ValidSkills.Count(data => data.Row!.effect_type == (int)PassiveSkillType.appealUp));
        secondsLeft = 5;
        Passive.TimingCheckTime();
        Assert.Contains(Passive.ValidSkills, data => data.Row!.effect_type == (int)PassiveSkillType.great);
        // The great skill has left the waiting list after firing, while the reusable one stays.
        Assert.Single(Passive.WaitingSkills);
    }

    [Fact]
    public void IconsOfCancelsShowAsTheirBuffWithTheResistMarkAndHiddenNumbersAreNotShown()
    {
        var icon = new SkillBuffIconData();
        // SetData answers whether there is an icon to show. Category 3 is stored as category 1
        // with isResist set, so the picture is that of the buff.
        Assert.True(icon.SetData(3, 4, 0, 0, true, 0, 2));
        Assert.Equal((1, true), (icon.categoryNo, icon.isResist));
        Assert.False(icon.SetData(5, 1, 0, 0, true, 0, 2));
        Assert.False(icon.SetData(1, 9, 0, 0, true, 0, 2));
        Assert.True(icon.SetData(2, 18, 0, 0, true, 0, 2));
    }
}
