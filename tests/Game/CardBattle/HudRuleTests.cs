/*
 * Checks the arithmetic behind the battle screen by calling static methods of the UI classes with
 * plain numbers, so no stage, template or frame loop is set up. The theories feed in one case at a
 * time and compare the text, mark, picture or share that comes back. The tests share no state and
 * can run in any order.
 */
using MIRLAK.SceneBattle;
using MIRLAK.SceneBattle.UI;

namespace Hexmoor.Game.Tests.CardBattle;

/// <summary>The battle screen's own arithmetic: how scores are shown, shared out and scattered, and where the gauges stand.</summary>
public sealed class HudRuleTests
{
    /// <summary>
    /// Halves go to the even whole number, so 2.5 shows as 2 but 3.5 as 4. Rounding away from zero
    /// would break the -12.5 and 2.5 cases.
    /// </summary>
    [Theory]
    [InlineData(-12.5f, "-12")]
    [InlineData(7.5f, "8")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(1240.2f, "1240")]
    public void TurnScoresRoundHalvesToTheEvenNeighbour(float value, string shown) => Assert.Equal(shown, BattleScoreUI.ScoreText(value));

    /// <summary>
    /// A negative value caps the mark at BAD, but MISS must stay MISS and not be raised to it.
    /// </summary>
    [Theory]
    [InlineData(-5f, BattleSystem.ScoreGrade.GREAT, BattleSystem.ScoreGrade.BAD)]
    [InlineData(-5f, BattleSystem.ScoreGrade.EXCELLENT, BattleSystem.ScoreGrade.BAD)]
    [InlineData(-5f, BattleSystem.ScoreGrade.MISS, BattleSystem.ScoreGrade.MISS)]
    [InlineData(5f, BattleSystem.ScoreGrade.GREAT, BattleSystem.ScoreGrade.GREAT)]
    public void ALostTurnShowsNoBetterMarkThanBad(float value, BattleSystem.ScoreGrade grade, BattleSystem.ScoreGrade shown) =>
        Assert.Equal(shown, BattleUI.ShownGrade(value, grade));

    [Fact]
    public void AChainsNetScoreIsSharedByTheWinnersRatioAndTheLosersProtection()
    {
        // The player started and is ahead by 1,000 at 70 %: +700 and -300; the enemy's protection of 20 % leaves it -240.
        Assert.Equal((700, -300), BattleScoreSkillUI.Share(70, 1000, playerWins: true));
        // Protection takes its percentage off the loss: 80 % of -300 is -240.
        Assert.Equal(-240, BattleScoreSkillUI.Protect(-300, 20));

        // The enemy ahead by 1,000 at 70 %: the enemy +700, the player -300.
        Assert.Equal((-300, 700), BattleScoreSkillUI.Share(70, 1000, playerWins: false));
        Assert.Equal((0, 0), BattleScoreSkillUI.Share(70, 0, playerWins: true));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    public void TheHeartsPatternFollowsTheSkillsThePlayerUsed(int skills, int pattern) => Assert.Equal(pattern, BattleScoreSkillUI.HeartPattern(skills));

    /// <summary>
    /// With no special heart 100 / 3 gives 33, and the last takes 34. A special heart counts
    /// double, so 100 is cut into four parts of 25 and it gets 50. Zero points must give an empty
    /// array, whatever the score.
    /// </summary>
    [Theory]
    [InlineData(100, 3, -1, new[] { 33, 33, 34 })]
    [InlineData(100, 3, 0, new[] { 50, 25, 25 })]
    [InlineData(100, 3, 2, new[] { 25, 25, 50 })]
    [InlineData(7, 0, -1, new int[0])]
    public void AWavesHeartsShareTheScoreTheLastTakingWhatIsLeft(int score, int points, int special, int[] shares) =>
        Assert.Equal(shares, BattleHeartRootUI.Shares(score, points, special));

    [Theory]
    [InlineData(500, 41.6665f, 30)]
    [InlineData(1250, 87.5f, 45)]
    [InlineData(1750, 95.8335f, 60)]
    public void TheGaugeMovesWithinTheBandOfTheTotal(float total, float next, int frames)
    {
        // The bands are 1000, 500 and 500 wide and end near 83.33, 91.67 and 100 on the gauge. A
        // total of 1250 is halfway through the second band, hence 87.5.
        var (target, steps) = BattleGaugeUI.Target(total, 1000, 500, 500);
        Assert.Equal(next, target, 0.01f);
        Assert.Equal(frames, steps);
    }

    [Fact]
    public void TheClocksGaugeCurvesFromItsStartToNearlyFull()
    {
        Assert.Equal(0.0567f, BattleTimerUI.GaugeValue(0), 0.0001f);
        Assert.Equal(0.4967f, BattleTimerUI.GaugeValue(0.5f), 0.0005f);
        Assert.Equal(0.9386f, BattleTimerUI.GaugeValue(1), 0.0005f);
    }

    /// <summary>
    /// 1.125 needs a third decimal and so falls back to one.
    /// </summary>
    [Theory]
    [InlineData(1.25f, "1.25")]
    [InlineData(1.5f, "1.5")]
    [InlineData(2f, "2.0")]
    [InlineData(1.125f, "1.1")]
    public void AChainsBonusKeepsTwoDecimalsOnlyWhenItHasThem(float bonus, string shown) => Assert.Equal(shown, BattleScoreChainUIAnimation.BonusText(bonus));

    [Theory]
    [InlineData(2, 12, 2, 11)]
    [InlineData(2, 10, 2, 9)]
    [InlineData(2, 9, 2, 9)]
    [InlineData(1, 8, 1, 7)]
    [InlineData(3, 4, 3, 4)]
    public void SomeBuffsShareTheirNeighboursPicture(int category, int skill, int pictureCategory, int pictureSkill) =>
        Assert.Equal((pictureCategory, pictureSkill), BattleBuffIconUI.PicturePair(category, skill));

    /// <summary>
    /// Category 7 shows that the skill number can decide too: 3 helps, 4 hinders. Null means
    /// neither mark.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(7, 3, true)]
    [InlineData(7, 4, false)]
    [InlineData(2, 5, false)]
    [InlineData(19, 1, null)]
    public void ABarMarksAHelpOrAHindranceByItsCategory(int category, int skill, bool? helps) =>
        Assert.Equal(helps, BattlePassiveSkillIconUI.IsBuff(category, skill));
}
