/*
 * Exercises battle skills: how a chain is scored, how gauges fill, when the enemy AI fires, how a
 * chain ends, and when buff sparks land. Tests that need teams build the stage, then the player
 * and enemy teams, then call Init on the ActiveSkillController instance, and only then move gauges
 * or queue skills. Passive effects reach the code under test through Passive.ValidSkills, and
 * landed sparks are seen in Passive.canViewIconNo. Time moves in two ways: FrameLoop.Step runs
 * routines, while the battle clock is a number the test sets itself.
 */
using MIRLAK.SceneBattle;
using MIRLAK.SceneBattle.UI;
using static MIRLAK.SceneBattle.ActiveSkillController;
using PassiveSkillType = MIRLAK.Data.CardDataManager.PassiveSkillType;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class SkillTests : BattleTest
{
    /// <summary>
    /// Battle clock in seconds, counting down. Tests pass it on as a lambda, so a later assignment
    /// is what the controller or spark reads next. xUnit makes a new instance for each case, so
    /// each starts at 20.
    /// </summary>
    private float secondsLeft = 20;

    /// <summary>
    /// Runs once, before the first test instance exists, so "Test/Sparks" is registered by the time
    /// a test instantiates it. It supplies the position objects that a spark needs as targets; a
    /// bare component has none.
    /// </summary>
    static SkillTests() => Templates.Add("""
        <Library>
          <Template path="Test/Sparks" with="Canvas">
            <Node view="MIRLAK.SceneBattle.UI.BattlePosBuffEffectUI" effectPassiveSkill="Battle/Spark" effectPassiveSkillResist="Battle/Spark_Resist">
              <Node repeat="3" name="PlayerBar{n}" field="passivePlayerPosObj" size="0"/>
              <Node repeat="3" name="EnemyBar{n}" field="passiveEnemyPosObj" at="400,0" size="0"/>
              <Node name="PlayerTeam" field="buffPlayerTeamPosObj" size="0"/>
              <Node name="EnemyTeam" field="buffEnemyTeamPosObj" size="0"/>
              <Node repeat="3" name="PlayerChara{n}" field="buffPlayerPosObj" at="0,300" size="0"/>
              <Node repeat="3" name="EnemyChara{n}" field="buffEnemyPosObj" size="0"/>
            </Node>
          </Template>
        </Library>
        """);

    /// <summary>
    /// Feeds the skills in the order given, so the first tuple starts the chain and a later one
    /// from the other side is its counter. Each goes in at position 0, which leaves side and value
    /// as the only differences.
    /// </summary>
    private static ActiveSkillUseSituation Chain(params (bool IsPlayer, int Value)[] skills)
    {
        var situation = new ActiveSkillUseSituation();
        foreach (var (isPlayer, value) in skills)
        {
            situation.SetData(isPlayer, 0, value);
        }

        return situation;
    }

    /// <summary>
    /// The net is the player's sum minus the enemy's, while the result is the winning side's whole
    /// value, negative for the enemy. So 100 against 60 gives 40 and 100, and 60 against 100 gives
    /// -40 and -100. At 80 against 80 the net is 0 and the result -80, because the side that did
    /// not start takes it.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 40, 100)]
    [InlineData(60, 100, -40, -100)]
    [InlineData(80, 80, 0, -80)]
    public void AChainsNetAndResultGoToTheLargerSideWithATieToTheOther(int starter, int counter, int net, int result)
    {
        var situation = Chain((true, starter), (false, counter));

        Assert.Equal((net, result), (situation.GetScore(true), situation.GetResultScore()));
        Assert.True(situation.isUseCounter);
        Assert.True(situation.IsUseCounter(false, -1));
        Assert.False(situation.IsUseCounter(true, 0));
    }

    [Fact]
    public void ASkillPowerInfluenceRaisesOnlyTheScaledScore()
    {
        // The passive of 50 lifts the player's 100 to 150 in GetScore(true), while GetScore(false)
        // still reports the bare 100.
        Passive.ValidSkills.Add(Effect(PassiveSkillType.skillPowerUp, 50, onPlayer: true));
        var situation = Chain((true, 100));

        Assert.Equal((150, 100), (situation.GetScore(true), situation.GetScore(false)));
    }

    [Fact]
    public void GaugesChargeWithBattleTimeAtTheirSpeedAndTheEmptySlotsAtTheEndReadAsNeverReady()
    {
        var stage = Stage(100, 100, 100);
        // The empty middle entry is closed up: the third character moves to position 1 and the
        // empty slot becomes position 2. The speed passive below therefore targets 1 to reach that
        // character.
        PlayerTeam((1000, 10), (0, 0), (1000, 10));
        EnemyTeam(stage, (6, 10), (6, 10), (6, 10));
        Passive.ValidSkills.Add(Effect(PassiveSkillType.skillSpeedUp, 100, onPlayer: true, target: 1));
        Passive.ValidSkills.Add(Effect(PassiveSkillType.sleep, 1, onPlayer: false, target: 0));
        var active = ActiveSkillController.instance;
        active.Init();
        active.SetTimeFunc(() => secondsLeft);

        // Moving the clock from 20 to 15 charges five seconds in a single frame. Position 0
        // reaches 5 of 10, or 0.5; position 1 charges at double speed and reaches 10 of 10; the
        // sleeping enemy at position 0 gains nothing.
        secondsLeft = 15;
        FrameLoop.Step();

        Assert.Equal(0.5f, active.RemainingRatio(0, true), 3);
        Assert.Equal(1f, active.RemainingRatio(1, true), 3);
        Assert.Equal((0f, 10f), (active.RemainingRatio(2, true), active.RemainingTime(2, true)));
        Assert.Equal(0f, active.RemainingRatio(0, false));
        // Taking 20 from a gauge that holds 5 stops at zero rather than going negative.
        active.AddSkillTime(true, 0, -20);
        Assert.Equal(0f, active.RemainingRatio(0, true));
    }

    [Fact]
    public void AChainIsScoredFromTheStatusesAndATieGoesToThePlayer()
    {
        var stage = Stage(100, 100, 100);
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
        EnemyTeam(stage, (6, 10), (6, 10), (6, 10));
        var active = ActiveSkillController.instance;
        active.Init();
        // Filling the list directly stages the chain without playing it. List order is chain
        // order, so the player's position 0 opens and the enemy's position 1 counters.
        active.executionActiveSkill.AddRange([SkillData.Of(0, true), SkillData.Of(1, false)]);

        var cache = active.PreFirstSkillActivation(true);

        // The expected score comes from the same storages the controller uses, so the check
        // follows the team data and not a fixed figure.
        var status = CharacterDataStorage.player.GetCharaStatus(0, true);
        var enemyStatus = CharacterDataStorage.enemy.GetCharaStatus(1, true);
        Assert.Equal(status - enemyStatus, cache.DivisionNewScore);
        // Chain numbers start at 1 and run on across both sides: the opener holds 1 and the
        // counter 2, although they sit in separate caches.
        Assert.Equal([1, 2], cache.FirstSkillDataCache.Concat(cache.CounterSkillDataCache).Select(entry => entry.Chain));
        Assert.Equal(cache.DivisionNewScore >= 0, cache.Situation.isPlayerWin);
        Assert.Equal(50, cache.DivisionRatio);
    }

    [Fact]
    public void TheWordsOfASkillFollowItsPlaceInTheChain()
    {
        var stage = Stage(100, 100, 100);
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
        EnemyTeam(stage, (6, 10), (6, 10), (6, 10));
        var active = ActiveSkillController.instance;
        active.Init();
        // With no chain running the word type is 0 and the counter flag stays false.
        Assert.Equal(0, active.GetActiveSkillWordType(0, true, out var counter));
        Assert.False(counter);

        (active.isUseSkill, active.isFirstPlayer) = (true, true);
        // The flags set above stand for a running chain that the player opened. With one skill in
        // it, a second from the player gives type 2, while an enemy skill gives type 1 with the
        // counter flag set. Two player skills make the next one type 3.
        active.executionActiveSkill.Add(SkillData.Of(0, true));
        Assert.Equal(2, active.GetActiveSkillWordType(1, true, out _));
        Assert.Equal(1, active.GetActiveSkillWordType(0, false, out counter));
        Assert.True(counter);
        active.executionActiveSkill.Add(SkillData.Of(1, true));
        Assert.Equal(3, active.GetActiveSkillWordType(2, true, out _));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void AGluttonousEnemyFiresAsSoonAsItsGaugeIsFullWhileALustfulOneWaitsItsOwnSeconds(int sin, bool firesAtOnce)
    {
        var stage = Stage(100, 100, 100);
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
        EnemyTeam(stage, (sin, 5), (sin, 30), (sin, 30));
        var active = ActiveSkillController.instance;
        active.Init();
        // Only position 0 can fill: its gauge needs 5 seconds and the others 30.
        active.AddSkillTime(false, 0, 5);
        var enemy = new SceneObject("Enemy").AddComponent<BattleEnemyAI>();
        enemy.Init();
        // Written after Init, so the wait is 2 seconds whatever Init leaves there.
        enemy.cardWaitTime[0] = 2;

        Assert.Equal([0], enemy.CanActiveSkill());
        Assert.Equal(firesAtOnce, enemy.UseSkill(enemy.CanActiveSkill()));
        // Time added past a full gauge counts towards the wait, so 5 + 2 seconds satisfies the 2
        // set above. The sin 6 case answers true a second time because UseSkill did not empty the
        // gauge here.
        active.AddSkillTime(false, 0, 2);
        Assert.True(enemy.UseSkill(enemy.CanActiveSkill()));
    }

    [Fact]
    public void APrideEnemyFiresOncePerTurnStartThatFoundItReadyAndOnlyOnAGreat()
    {
        var stage = Stage(100, 100, 100);
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
        EnemyTeam(stage, (1, 5), (1, 30), (1, 30));
        ActiveSkillController.instance.Init();
        ActiveSkillController.instance.AddSkillTime(false, 0, 5);
        var enemy = new SceneObject("Enemy").AddComponent<BattleEnemyAI>();
        enemy.Init();
        ScoreController.player.SetGrade(BattleSystem.ScoreGrade.GREAT);

        Assert.False(enemy.UseSkill(enemy.CanActiveSkill()), "the turn has not begun since the gauge filled");
        BattleSystem.IsBeginningTurn = true;
        // Called for its side effect, with the result dropped: asking while IsBeginningTurn is
        // true is what notes that the gauge was ready at the turn's start. Without this call the
        // later UseSkill would still refuse.
        enemy.CanActiveSkill();
        BattleSystem.IsBeginningTurn = false;
        Assert.False(enemy.UseSkill(enemy.CanActiveSkill()), "the grade is not known yet");
        // GREAT was set at the beginning, but the AI does not act on it until isNotUpdata is
        // false.
        ScoreController.player.isNotUpdata = false;
        Assert.True(enemy.UseSkill(enemy.CanActiveSkill()));
        // The gauge is still full, yet the readiness noted at the turn's start has been spent, so
        // another turn start is needed.
        Assert.False(enemy.UseSkill(enemy.CanActiveSkill()));
    }

    [Fact]
    public void ABlockedEnemyPositionIsNotReady()
    {
        var stage = Stage(100, 100, 100);
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
        EnemyTeam(stage, (6, 5), (6, 5), (6, 5));
        var active = ActiveSkillController.instance;
        active.Init();
        // All three gauges are filled first, so the two passives alone explain why positions 0 and
        // 2 are missing from the answer.
        for (var pos = 0; pos < 3; pos++)
        {
            active.AddSkillTime(false, pos, 5);
        }

        Passive.ValidSkills.Add(Effect(PassiveSkillType.skillBlock, 1, onPlayer: false, target: 0));
        Passive.ValidSkills.Add(Effect(PassiveSkillType.paralysis, 1, onPlayer: false, target: 2));
        var enemy = new SceneObject("Enemy").AddComponent<BattleEnemyAI>();

        Assert.Equal([1], enemy.CanActiveSkill());
    }

    [Fact]
    public void TheEnemyWaitsWhileThePlayerHoldsHeartsAndARefusedSkillKeepsItWaitingUntilNoGaugeIsFull()
    {
        var stage = Stage(100, 100, 100);
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
        EnemyTeam(stage, (6, 5), (6, 30), (6, 30));
        var active = ActiveSkillController.instance;
        active.Init();
        active.AddSkillTime(false, 0, 5);
        var enemy = new SceneObject("Enemy").AddComponent<BattleEnemyAI>();
        enemy.Init();
        var heart = new SceneObject("Heart").AddComponent<BattleHeartUI>();
        // The heart list is static and outlives this test, so the finally block removes the heart
        // even when the assertion fails.
        BattleHeartRootUI.heartList.Add(heart);
        try
        {
            enemy.Step(0.1f);
            Assert.False(enemy.waitStart, "the hearts hold the enemy back");
        }
        finally
        {
            BattleHeartRootUI.heartList.Remove(heart);
        }

        // Outside a running battle the request is refused, and the enemy keeps waiting on it rather than asking every frame.
        enemy.Step(0.1f);
        Assert.True(enemy.waitStart);
        enemy.Step(1f);
        Assert.True(enemy.waitStart);

        // Init empties the gauges, which takes away the ready position that kept waitStart set.
        active.Init();
        enemy.Step(0.1f);
        Assert.False(enemy.waitStart, "no gauge is full any more");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChainIsOverWhenASkillsRoutineStopsBeforeItsEntryEndsOrTheChainsOwnRoutineStops(bool stopChain)
    {
        var stage = Stage(100, 100, 100);
        PlayerTeam((1000, 10), (1000, 10), (1000, 10));
        EnemyTeam(stage, (6, 10), (6, 10), (6, 10));
        var active = ActiveSkillController.instance;
        active.Init();
        var host = new SceneObject("Skill").AddComponent<Host>();
        // Starts the skill from inside a routine that never ends by itself, so the chain can
        // finish only through one of the two stops below. StartRoutine runs it up to the first
        // yield at once, which is why isUseSkill is already true on return.
        IEnumerator Skill()
        {
            active.UseActiveSkill(0, true);
            while (true)
            {
                yield return null;
            }
        }

        var skill = host.StartRoutine(Skill());
        Assert.True(active.isUseSkill);
        if (stopChain)
        {
            active.StopAllRoutines();
        }
        else
        {
            host.StopRoutine(skill);
        }

        // Allows up to ten seconds of frames for the chain to wind down, so a chain that hangs
        // fails the assertion instead of looping forever.
        for (var frame = 0; frame < 600 && active.isUseSkill; frame++)
        {
            FrameLoop.Step(1f / 60);
        }

        Assert.False(active.isUseSkill);
        Assert.False(active.canSkill);
    }

    [Fact]
    public void ATurnsScorePopUpUnderAHiddenScreenEndsSoThatItsScoreIsAdded()
    {
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var popUp = Templates.Instantiate<BattleScoreUI>("Battle/ScoreNumber", hidden.Transform)!;
        // The routine runs on an active host while the pop-up it drives sits under an inactive
        // parent. A wait on something the hidden pop-up can never play would keep the routine from
        // ending within the ten frames allowed.
        var host = new SceneObject("Screen").AddComponent<Host>();
        var shown = host.StartRoutine(popUp.PlayerScoreIn());
        for (var frame = 0; frame < 10 && shown is { IsDone: false }; frame++)
        {
            FrameLoop.Step(1f / 60);
        }

        Assert.True(shown is null or { IsDone: true });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASparkWithNowhereToFlyLetsItsBarsIconsShow(bool withTarget)
    {
        // Clearing first keeps a 5 left by another test from satisfying the check.
        Passive.canViewIconNo.Clear();
        // A bare component has no position objects, so even the case that names a target has
        // nowhere to send its spark. Both cases must release icon 5, the last argument of SetNo,
        // within one frame.
        var sparks = new SceneObject("Sparks").AddComponent<BattlePosBuffEffectUI>();
        var sent = new BattlePassiveSkillUI.BuffSendData();
        sent.SetNo(3, 1, 5);
        if (withTarget)
        {
            sent.SetPos(false, 0);
        }

        sparks.CreateEffect(sent);
        FrameLoop.Step();

        Assert.Contains(5, Passive.canViewIconNo);
    }

    // The battle's clock stops at its end and while a chain plays; a spark flies by it and lands when it has run out.
    [Theory]
    [InlineData(0.3f, 0.1f, false)]
    [InlineData(0.3f, 0f, true)]
    [InlineData(0.2f, 0f, true)]
    [InlineData(5f, 4.7f, false)]
    [InlineData(5f, 4.5f, true)]
    public void ASparkFliesByTheBattlesClockAndLandsWhenItRunsOut(float setsOutAt, float clockStandsAt, bool lands)
    {
        Passive.canViewIconNo.Clear();
        var sparks = Templates.Instantiate("Test/Sparks").GetComponentInChildren<BattlePosBuffEffectUI>(includeInactive: true)!;
        secondsLeft = setsOutAt;
        sparks.SetTimeFunc(() => secondsLeft);
        var sent = new BattlePassiveSkillUI.BuffSendData();
        sent.SetNo(3, 1, 5);
        sent.SetPos(true, 0);

        sparks.CreateEffect(sent);
        // The clock jumps once and then stands still, so the 120 frames below cannot land the
        // spark by themselves. From 5, a stop at 4.7 leaves it in the air and one at 4.5 lands it.
        // From 0.3 or 0.2 it lands at 0, although less time has passed than the half second of the
        // 4.5 case.
        secondsLeft = clockStandsAt;
        for (var frame = 0; frame < 120; frame++)
        {
            FrameLoop.Step(1f / 60);
        }

        Assert.Equal(lands, Passive.canViewIconNo.Contains(5));
    }

    // Words that cannot be said, as when the controller was hidden as they were queued, keep the chain's window open no longer.
    [Fact]
    public void AChainsWindowClosesWhenTheWordsItWaitsForCouldNotBeginToPlay()
    {
        var active = ActiveSkillController.instance;
        active.Init();
        // Hidden only around SetSkillVoice, so the words fail to start but the controller is
        // active again when WaitSkillTime runs. The wait flag must then be cleared without any
        // voice finishing.
        active.SceneObject.SetActive(false);
        active.SetSkillVoice(0, 0, 0, true);
        active.SceneObject.SetActive(true);

        var host = new SceneObject("Chain").AddComponent<Host>();
        var window = host.StartRoutine(active.WaitSkillTime());
        for (var frame = 0; frame < 300 && window is { IsDone: false }; frame++)
        {
            FrameLoop.Step(1f / 60);
        }

        Assert.False(active.isVoiseWait);
        Assert.True(window is null or { IsDone: true });
    }

    /// <summary>
    /// Has no behaviour of its own; it lends tests an active object on which a routine can be
    /// started and stopped apart from the component under test.
    /// </summary>
    private sealed class Host : Behaviour;
}
