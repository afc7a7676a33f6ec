/*
 * Plays whole battles frame by frame without a screen, and checks the rules for turns, clock,
 * attributes, stars, grades and criticals. Start builds both teams, initialises the battle and
 * boots it; Run then steps the frame loop until the time is up or the battle finishes. The tests
 * of single rules skip the loop: they set up a stage and call the battle's methods directly.
 * Battle, score and team state is static, and the base class resets much of it around each test.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class BattleLoopTests : BattleTest
{
    /// <summary>
    /// Stops early once the battle finishes, so a test may ask for more seconds than the battle
    /// has. At 60 frames a second, 3 seconds are about 180 steps.
    /// </summary>
    private static void Run(float seconds, float frame = 1f / 60)
    {
        for (var played = 0f; played < seconds && !BattleSystem.IsBattleFinish; played += frame)
        {
            FrameLoop.Step(frame);
        }
    }

    /// <summary>
    /// The order matters: the teams are set up before Initialize, and the clock does not run until
    /// BootBattle. The caller's Stage call is evaluated first, so the stage is in place before the
    /// teams.
    /// </summary>
    private static void Start(MasterBattleStage.List stage)
    {
        PlayerTeam((1000, 30), (1000, 30), (1000, 30));
        EnemyTeam(stage, (6, 30), (6, 30), (6, 30));
        BattleSystem.Initialize();
        BattleSystem.BootBattle();
    }

    [Fact]
    public void ATwentySecondBattlePlaysTenTurnsAndEndsOnTheTimerEvenAfterAnEarlierRequestsErrorStop()
    {
        // Set before the start, as if left by an earlier request, to show that the new battle is
        // not cut short by it.
        BattleSystem.isErrorEnd = true;
        Start(Stage(100000, 100000, 100000));

        // Five seconds more than the battle lasts; ten turns in twenty seconds make two seconds a
        // turn.
        Run(25);
        FrameLoop.Step();

        Assert.True(BattleSystem.IsBattleFinish && BattleSystem.IsBattleTimeup);
        Assert.Equal(10, BattleSystem.instance.GetTurn());
        Assert.False(BattleSystem.IsInBattle);
    }

    /// <summary>A battle that ends before its time, as on a full gauge, leaves its clock stopped, and a start counts on from there.</summary>
    [Fact]
    public void AClockStoppedByTheBattlesEndSaysItNoLongerMoves()
    {
        Start(Stage(100000, 100000, 100000));
        Run(3);
        var timer = BattleSystem.instance.battleTimer!;
        Assert.True(timer.IsMove());

        // Ends the battle by hand with about 17 seconds left. The next frame is what stops the
        // clock.
        BattleSystem.IsBattleFinish = true;
        FrameLoop.Step();
        var left = timer.GetTime();
        Assert.False(timer.IsMove());

        // The flag has to be cleared again, or Run would return without playing a frame.
        BattleSystem.IsBattleFinish = false;
        timer.StartTimer();
        Assert.True(timer.IsMove());
        Run(0.5f);
        // Half a second is taken off the time at which the clock stopped; the margin of 0.05
        // allows for about three frames.
        Assert.InRange(timer.GetTime(), left - 0.55f, left - 0.45f);
    }

    [Fact]
    public void TheClockStandsAtTheFullLengthUntilTheBattleBootsSoThatTheLoadingAndTheCurtainsTakeNoneOfIt()
    {
        PlayerTeam((1000, 30), (1000, 30), (1000, 30));
        EnemyTeam(Stage(100000, 100000, 100000), (6, 30), (6, 30), (6, 30));
        BattleSystem.Initialize();

        // Ten seconds of frames before the boot must cost no time, play no turn and score nothing.
        Run(10);
        Assert.Equal(BattleSystem.battleTimeCon, BattleSystem.instance.battleTimer!.GetTime());
        Assert.Equal((0, 0, 0), (BattleSystem.instance.GetTurn(), ScoreController.player.totalScore, ScoreController.enemy.totalScore));

        BattleSystem.BootBattle();
        Run(1);
        Assert.Equal(1, BattleSystem.instance.GetTurn());
        // One second after the boot, 19 of the 20 seconds are left.
        Assert.InRange(BattleSystem.instance.battleTimer!.GetTime(), 18.95f, 19.05f);
    }

    [Fact]
    public void EachBattleTakesItsChanceFromTheRunsSeedSoThatASeededRunPlaysTheSameBattleWhateverWasDrawnBefore()
    {
        // Initialize reseeds BattleRandom from the run's seed itself, not from the next draw of
        // Randomness. That is why five extra draws beforehand leave the eight battle numbers
        // unchanged, while seed 12 gives others.
        int[] Play(int seed, int drawsBefore = 0)
        {
            Randomness.Seed(seed);
            for (var i = 0; i < drawsBefore; i++)
            {
                Randomness.Range(0, 100);
            }

            BattleSystem.Initialize();
            return [.. Enumerable.Range(0, 8).Select(_ => BattleRandom.Range(0, 1_000_000))];
        }

        // Puts a stage and teams in place, which the repeated Initialize calls in Play then work
        // with.
        Start(Stage(100000, 100000, 100000));

        Assert.Equal(Play(11), Play(11, drawsBefore: 5));
        Assert.NotEqual(Play(11), Play(12));
    }

    [Fact]
    public void ABossStageLastsFortySecondsAndMovesToItsNextAttributeOnceWithTwentyLeft()
    {
        Start(Stage(100000, 100000, 100000, boss: true, sins: [4, 2, 6]));

        // After 25 of 40 seconds 15 are left, so the change at 20 has happened: the main attribute
        // went from 4 to 2, and 6 became the secondary one.
        Run(25);
        Assert.Equal(2, BattleSystem.stageData.mainSins);
        Assert.Equal([6], BattleSystem.stageData.subSins ?? []);
        // Runs past the end; the loop stops by itself after the remaining 15 seconds. The position
        // still being 1 shows that the stage moved on just once.
        Run(40);

        Assert.Equal(20, BattleSystem.instance.GetTurn());
        Assert.Equal(1, BattleSystem.stageData.nowNo);
        Assert.Equal(2, TeamDataManager.mainSin);
        Assert.Equal([6], TeamDataManager.subSin ?? []);
    }

    /// <summary>
    /// An ordinary stage lists all the attributes after the first as secondary, a boss stage just
    /// the next one, and a boss with a single attribute has null.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 5, 3 }, 1, new[] { 5, 3 })]
    [InlineData(false, new[] { 1, 5 }, 1, new[] { 5 })]
    [InlineData(true, new[] { 4, 2, 6 }, 4, new[] { 2 })]
    [InlineData(true, new[] { 4 }, 4, null)]
    public void AStagesSecondaryAttributesDependOnItsKindAndLength(bool boss, int[] sins, int main, int[]? sub)
    {
        Stage(1, 1, 1, boss, sins);

        Assert.Equal(main, BattleSystem.stageData.mainSins);
        Assert.Equal(sub, BattleSystem.stageData.subSins);
        BattleSystem.stageData.NextStage();
        // NextStage changes a boss stage alone. With one attribute, 1 % 1 = 0 leads back to the
        // same one.
        Assert.Equal(boss ? sins[1 % sins.Length] : main, BattleSystem.stageData.mainSins);
    }

    /// <summary>
    /// The steps add up: 700, then 700 + 300 = 1000, then 1300. A tie at 700 wins, 800 against 801
    /// loses, and retiring loses whatever the score.
    /// </summary>
    [Theory]
    [InlineData(699, 0, false, 0)]
    [InlineData(700, 700, false, 1)]
    [InlineData(1000, 0, false, 2)]
    [InlineData(1300, 900, false, 3)]
    [InlineData(800, 801, false, 0)]
    [InlineData(1300, 0, true, 0)]
    public void TheWinNeedsTheFirstStepAndATieAndTheStarsFollowTheSteps(int player, int enemy, bool retired, int stars)
    {
        Stage(700, 300, 300);
        ScoreController.player.totalScore = player;
        ScoreController.enemy.totalScore = enemy;
        BattleSystem.IsBattleRetire = retired;

        Assert.Equal(stars > 0, BattleSystem.IsWin());
        Assert.Equal(stars, BattleSystem.GetMissionCnt());
    }

    [Fact]
    public void TheMeetingChanceComesFromTheStarsSettingsAndGlowSticksAndStopsAtAHundred()
    {
        Stage(700, 300, 300);
        PlayerTeam((1000, 30), (1000, 30), (1000, 30));
        ScoreController.player.totalScore = 1300;
        // 1300 points are three stars, whose rate is 75 here without any glow sticks.
        Assert.Equal(75, BattleSystem.GetToMeetingPercentage());

        ServerSettingManager.Set(new ServerSetting { list = [new() { id = (int)ServerSettingType.SuggestionRateStar3, value = 95 }] });
        CharacterDataStorage.player.teamData!.setCyalumes = [3, 37, 4];
        // The rate of 95 and the sticks together would pass 100, so the result is capped.
        Assert.Equal(100, BattleSystem.GetToMeetingPercentage());

        // Below the first step of 700 there is no star, and the raised three-star rate does not
        // apply.
        ScoreController.player.totalScore = 100;
        Assert.Equal(10, BattleSystem.GetToMeetingPercentage());
        // The settings are static, so the rate goes back to the 75 that the first check relies on.
        ServerSettingManager.Set(new ServerSetting { list = [new() { id = (int)ServerSettingType.SuggestionRateStar3, value = 75 }] });
    }

    [Fact]
    public void AFullGaugeEndsTheBattleAndAScoreNeverFallsBelowZero()
    {
        Stage(10, 10, 10);
        var ended = 0;
        ScoreController.enemy.OnScoreMaxAction = () => ended++;

        // The loss stops at 0 and leaves no debt: the 30 points that follow count in full, which
        // is enough to fill this small gauge and call the action once.
        ScoreController.enemy.ScoreVariation(-50);
        Assert.Equal(0, ScoreController.enemy.GetScore());
        ScoreController.enemy.ScoreVariation(30);

        Assert.Equal(1, ended);
    }

    [Fact]
    public void TheChanceOfCriticalsGrowsWithTheTurnsAndTheClampCarriesTheDeficitOn()
    {
        Stage(1, 1, 1);
        PlayerTeam((1000, 30), (1000, 30), (1000, 30));
        var system = BattleSystem.instance;

        var first = SetTurn(system, 1);
        Assert.Equal([46.6f, 45.0f, 8.0f, 0.3f], first.Select(p => MathF.Round(p, 1)));
        var eleventh = SetTurn(system, 11);
        // Each shift changes the same array, so what one grade lacks is carried into the next
        // shift. By the eleventh turn the first grade has dropped from 46.6 to 0 and the last has
        // grown from 0.3 to 46.9.
        for (var k = 1; k <= 3; k++)
        {
            BattleSystem.ShiftCriticalProbability(eleventh, k, 0);
        }

        Assert.Equal([0f, 12.9f, 38.6f, 46.9f], eleventh.Select(p => MathF.Round(p, 1)));
    }

    [Fact]
    public void AParalysedLeadWithNobodyToStandInMisses()
    {
        Stage(1, 1, 1);
        PlayerTeam((1000, 30), (0, 0), (1000, 30));
        var passive = PassiveSkillController.instance;
        // With position 0 alone paralysed the team still scores; it misses once position 1 is
        // paralysed too.
        passive.ValidSkills.Add(Effect(MIRLAK.Data.CardDataManager.PassiveSkillType.paralysis, 1, onPlayer: true, target: 0));
        Assert.False(BattleSystem.IsParalysisMiss(true));

        passive.ValidSkills.Add(Effect(MIRLAK.Data.CardDataManager.PassiveSkillType.paralysis, 1, onPlayer: true, target: 1));
        Assert.True(BattleSystem.IsParalysisMiss(true));
        Assert.Equal(BattleSystem.ScoreGrade.MISS, BattleSystem.instance.GradeJudgment(true));
        // The second argument decides whether paralysis counts: the same card has no status with
        // false and keeps it with true.
        Assert.Equal(0, CharacterDataStorage.player.GetCharaStatus(0, false));
        Assert.NotEqual(0, CharacterDataStorage.player.GetCharaStatus(0, true));
    }

    [Fact]
    public void WithoutInfluencesAThirdOfTheGradesAreGreatAndTheRestNice()
    {
        Stage(1, 1, 1);
        PlayerTeam((1000, 30), (1000, 30), (1000, 30));
        var grades = Enumerable.Range(0, 3000).Select(_ => BattleSystem.instance.GradeJudgment(true)).ToList();

        Assert.All(grades, grade => Assert.True(grade is BattleSystem.ScoreGrade.NICE or BattleSystem.ScoreGrade.GREAT));
        // A third of 3000 is 1000. Chance alone moves that by about 26 as a standard deviation, so
        // a margin of 100 leaves ample room.
        Assert.InRange(grades.Count(grade => grade == BattleSystem.ScoreGrade.GREAT), 900, 1100);
    }

    /// <summary>
    /// Writes the private turn number by reflection, so that a late turn can be examined without
    /// playing up to it. The field is looked up by name, and renaming it breaks this helper.
    /// </summary>
    private static float[] SetTurn(BattleSystem system, int turn)
    {
        typeof(BattleSystem).GetField("turnNum", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(system, turn);
        return system.GetCriticalProbability(true);
    }
}
