/*
 * Checks whom a passive skill picks as its targets, and when grade, turn and chain triggers fire.
 * The constructor sets up a boss stage with both teams, empties the controller's lists and fixes
 * the clock at 10 seconds, while the field turn can be moved by a test. Target tests call
 * SetSelectTarget directly; trigger tests fill WaitingSkills, run a timing check and count what
 * reached ValidSkills.
 */
using MIRLAK.SceneBattle;
using static MIRLAK.SceneBattle.BattleSystem;
using static MIRLAK.SceneBattle.Character.CharacterControl;
using PassiveSkillType = MIRLAK.Data.CardDataManager.PassiveSkillType;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class PassiveTargetTests : BattleTest
{
    private int turn = 3;

    public PassiveTargetTests()
    {
        var stage = Stage(100, 100, 100, boss: true);
        // The first numbers differ so that the order from lowest to highest is clear: position 1,
        // then 2, then 0.
        PlayerTeam((3000, 10), (1000, 10), (2000, 10));
        EnemyTeam(stage, (6, 10), (6, 10), (6, 10));
        Passive.ValidSkills.Clear();
        Passive.WaitingSkills.Clear();
        Passive.SetTurnFunc(() => turn);
        Passive.SetTimeFunc(() => 10);
    }

    /// <summary>
    /// Makes an effect and overwrites its selection rules. The probability is written both to the
    /// row and to the entry, so the two cannot disagree.
    /// </summary>
    private PassiveSkillController.SkillData Skill(int selectType, int count, int targetTeam, int probability = 100)
    {
        var data = Effect(PassiveSkillType.great, 10, onPlayer: true, target: 0);
        var row = data.Row!;
        (row.target_select_type, row.target_num, row.target_team, row.probability) = (selectType, count, targetTeam, probability);
        data.probability = probability;
        return data;
    }

    [Fact]
    public void TheLowestStatusesAreTakenFirstAndABossLeadComesFirstOfARandomPick()
    {
        var lowest = Passive.SetSelectTarget(Skill(4, 2, 0))!;
        // Sorted before comparing, since the test fixes which positions are taken but not their
        // order.
        Assert.Equal([1, 2], lowest.Select(entry => entry.targetCharaNo).Order());
        Assert.All(lowest, entry => Assert.True(entry.isTargetPlayer));

        // The pick is random, so one right draw could be luck; twenty in a row hardly can.
        for (var draw = 0; draw < 20; draw++)
        {
            var first = Assert.Single(Passive.SetSelectTarget(Skill(2, 1, 1))!);
            Assert.Equal((false, 0), (first.isTargetPlayer, first.targetCharaNo));
        }
    }

    [Fact]
    public void AChanceOfNoneStillActsAboutOnceInAHundred()
    {
        // A chance of 0 behaves like about 1 %, so 2000 draws give around 20 hits. The wide range
        // keeps chance from failing the test. Null and an empty array both count as not acting.
        var acted = Enumerable.Range(0, 2000).Count(_ => Passive.SetSelectTarget(Skill(0, 1, 0, probability: 0)) is { Length: > 0 });
        Assert.InRange(acted, 5, 50);
    }

    [Fact]
    public void CriticalsAreRecordedOnlyWhileAGradeTriggerWaitsAndTheBothSidesCountIsTestedAtTheEnemysJudgement()
    {
        Passive.TimingCheckStatus(ScoreGrade.GREAT, DanceType.Critical, DanceType.Normal, DanceType.Normal, true);
        Assert.Empty(Passive.criticalSave);

        // Two criticals are needed. The player's is saved first without firing; the enemy's,
        // judged with false, makes two and fires the skill.
        Passive.WaitingSkills.Add(Waiting(PassiveSkillType.great, 10, 25, 2));
        Passive.TimingCheckStatus(ScoreGrade.GREAT, DanceType.Critical, DanceType.Normal, DanceType.Normal, true);
        Assert.Empty(Passive.ValidSkills);
        Passive.TimingCheckStatus(ScoreGrade.NICE, DanceType.Normal, DanceType.Critical, DanceType.Normal, false);

        Assert.Equal(2, Passive.criticalSave.Count);
        Assert.Single(Passive.ValidSkills);
    }

    [Fact]
    public void ASkillThatFiresOnceLeavesTheWaitingListAndAChainTriggerWaitsForTheNextActivation()
    {
        // With reuse 1 the skill is removed when it fires, so the check on turn 4 finds nothing.
        Passive.WaitingSkills.Add(Waiting(PassiveSkillType.great, 10, 5, 1, reuse: 1));
        Passive.TimingCheck();
        turn = 4;
        Passive.TimingCheck();
        Assert.Single(Passive.ValidSkills);
        Assert.Empty(Passive.WaitingSkills);

        Passive.WaitingSkills.Add(Waiting(PassiveSkillType.appealUp, 10, 53, 0, reuse: 3));
        var chain = new ActiveSkillController.ActiveSkillUseSituation { activationCount = 1 };
        chain.SetData(true, 0, 50);
        Passive.TimingCheckActiveSkill(chain);
        // The same activationCount again must not fire the skill a second time; a count of 2 is a
        // new activation.
        Passive.TimingCheckActiveSkill(chain);
        Assert.Single(Passive.ValidSkills, data => data.Row!.effect_type == (int)PassiveSkillType.appealUp);
        chain.activationCount = 2;
        Passive.TimingCheckActiveSkill(chain);
        Assert.Equal(2, Passive.ValidSkills.Count(data => data.Row!.effect_type == (int)PassiveSkillType.appealUp));
    }
}
