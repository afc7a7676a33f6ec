/*
 * Checks how a side's turn score is worked out from team status, grade and criticals, and when it
 * counts. A test sets the grade and the dances, then calls UpdateScore, which puts the result in
 * addScore as a waiting score; AddScoreProc then moves it into the total. SetUIUpdate supplies a
 * callback that may take the critical bonus for the hearts instead.
 */
using MIRLAK.Network;
using MIRLAK.SceneBattle;
using static MIRLAK.SceneBattle.BattleSystem;
using static MIRLAK.SceneBattle.Character.CharacterControl;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class ScoreTests : BattleTest
{
    public ScoreTests()
    {
        var stage = Stage(100000, 100000, 100000);
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
        EnemyTeam(stage, (6, 10), (6, 10), (6, 10));
    }

    [Theory]
    [InlineData(ScoreGrade.NICE, 1.0f)]
    [InlineData(ScoreGrade.GREAT, 1.5f)]
    [InlineData(ScoreGrade.EXCELLENT, 2.0f)]
    [InlineData(ScoreGrade.BAD, 0.75f)]
    public void ATurnScoresTheTeamStatusByItsGradeAndWaitsToBeShown(ScoreGrade grade, float factor)
    {
        var score = ScoreController.player;
        var status = CharacterDataStorage.player.GetTeamStatus(null);
        score.SetGrade(grade);
        score.SetCritical(DanceType.Normal, DanceType.Normal, DanceType.Normal);
        // Grade and critical count read as -1 until UpdateScore has run, although both were
        // already set.
        Assert.Equal((-1, -1), (score.GetGrade(), score.GetCriticalNum()));

        score.UpdateScore();

        // The product is cut to a whole number, not rounded.
        Assert.Equal((int)(factor * status), score.addScore);
        // Until AddScoreProc runs, the new score shows up in GetScoreIncludWait but not in
        // GetScore.
        Assert.Equal((0, score.addScore), (score.GetScore(), score.GetScoreIncludWait()));
        score.AddScoreProc(false, 0);
        Assert.Equal((score.addScore, false), (score.GetScore(), score.isWait));
    }

    [Fact]
    public void ThePlayersCriticalBonusGoesToTheHeartsWhenTheyTakeItAndTheEnemyKeepsItsOwn()
    {
        var offered = new List<(int Bonus, int Pattern)>();
        var player = ScoreController.player;
        // Returning true means the hearts take the bonus, so addScore stays at the bare team
        // status and the bonus is not counted twice. Three criticals give pattern 5.
        player.SetUIUpdate(null, null, (bonus, pattern) =>
        {
            offered.Add((bonus, pattern));
            return true;
        });
        var status = CharacterDataStorage.player.GetTeamStatus(null);
        player.SetGrade(ScoreGrade.NICE);
        player.SetCritical(DanceType.Critical, DanceType.Critical, DanceType.Critical);

        player.UpdateScore();

        var (bonus, pattern) = Assert.Single(offered);
        Assert.Equal(5, pattern);
        Assert.True(bonus > 0);
        Assert.Equal(status, player.addScore);

        var enemy = ScoreController.enemy;
        var enemyStatus = CharacterDataStorage.enemy.GetTeamStatus(null);
        // Throws to prove that the enemy's side never offers its bonus; it goes into addScore
        // instead.
        enemy.SetUIUpdate(null, null, (_, _) => throw new InvalidOperationException("the enemy has no hearts"));
        enemy.SetGrade(ScoreGrade.NICE);
        enemy.SetCritical(DanceType.Critical, DanceType.Normal, DanceType.Normal);
        enemy.UpdateScore();
        Assert.True(enemy.addScore > enemyStatus);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherSidesCriticalIsScoredByTheCharacterThatDancedIt(bool isPlayer)
    {
        // Starts from fresh master data, because a card row is changed below.
        ResponseCache.MetaGetData = new();
        var stage = Stage(100000, 100000, 100000);
        PlayerTeam((1000, 10), (3000, 10), (5000, 10));
        EnemyTeam(stage, (1, 10), (1, 10), (1, 10));
        var strongest = ResponseCache.MetaGetData!.master_chara_card.list!.Single(card => card.card_id == EnemyCard + 2);
        (strongest.param_pride, strongest.max_param_pride) = (5000, 5000);
        // Reads the enemy team again, so that the raised card counts in its status.
        CharacterDataStorage.enemy.Init(false);
        var storage = CharacterDataStorage.instance(isPlayer);
        var (left, right) = (storage.GetCharaStatus(1, false), storage.GetCharaStatus(2, false));
        // With equal statuses a bonus taken from the wrong character would go unnoticed.
        Assert.NotEqual(left, right);
        var score = ScoreController.Of(isPlayer);
        // Returning false declines the bonus, so it stays in the score for the player as well.
        score.SetUIUpdate(null, null, (_, _) => false);
        score.SetGrade(ScoreGrade.NICE);

        // The loop hands the dances over as it draws them: positions 1, 0 and 2.
        score.SetCritical(DanceType.Critical, DanceType.Normal, DanceType.Bad);

        // The first dance handed over belongs to position 1 and is therefore stored in danceType2.
        // The bonus must be 0.4 times the status of that character, on top of the team status with
        // NICE's factor of 1.
        Assert.Equal((DanceType.Normal, DanceType.Critical, DanceType.Bad), (score.danceType1, score.danceType2, score.danceType3));
        score.UpdateScore();
        Assert.Equal((int)(storage.GetTeamStatus(null) + (0.4f * left)), score.addScore);
    }

    [Fact]
    public void TheMaximumIsReportedAlreadyWhenThePendingScoreWouldReachIt()
    {
        var player = ScoreController.player;
        // A maximum of 1 is passed by the first turn. The action fires once inside UpdateScore,
        // while GetScore is still 0 because the score is waiting.
        player.SetMaxScore(1);
        var reached = 0;
        player.OnScoreMaxAction = () => reached++;
        player.SetGrade(ScoreGrade.NICE);

        player.UpdateScore();

        Assert.Equal((1, 0), (reached, player.GetScore()));
    }
}
