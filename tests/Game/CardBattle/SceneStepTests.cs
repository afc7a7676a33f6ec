/*
 * Checks single steps of the battle scene: the choice of dance and win sound, the next scene, the
 * cut-in cache, the result's status list and the end of stopped processes. Most tests call one
 * static method and compare its answer. Loading is a coroutine, which Drain runs to its end
 * without the frame loop. Tests that change shared options or singletons restore them in a finally
 * block.
 */
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;
using MIRLAK.SceneBattle.Character;
using MIRLAK.SceneBattle.Loader;
using MIRLAK.SceneBattle.Sequence;
using MIRLAK.SceneBattle.Result;
using MIRLAK.Util.Sound;
using static CharacterAnimatorState;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class SceneStepTests : BattleTest
{
    [Theory]
    [InlineData(0, State.Player_Dance_Nomal_01, State.Enemy_Dance_Critical_01)]
    [InlineData(1, State.Player_Dance_Nomal_01, State.Enemy_Dance_Critical_01)]
    [InlineData(2, State.Player_Dance_Nomal_02, State.Enemy_Dance_Critical_02)]
    [InlineData(7, State.Player_Dance_Nomal_07, State.Enemy_Dance_Critical_07)]
    [InlineData(8, State.Player_Dance_Nomal_01, State.Enemy_Dance_Critical_01)]
    public void AStageSinOutsideTwoToSevenDancesTheFirstDance(int sin, State normal, State critical) =>
        Assert.Equal((normal, critical),
            (CharacterAnimation2.GetDanceNormalAnimatorState(true, sin), CharacterAnimation2.GetDanceCriticalAnimatorState(false, sin)));

    /// <summary>
    /// A 0 is a place without a glow stick. The number of other entries picks the sound, whatever
    /// their values: { 3, 0, 9 } holds two and gives BattleWinCyalume02.
    /// </summary>
    [Theory]
    [InlineData(new int[0], SeId.BattleWin)]
    [InlineData(new[] { 0, 5, 0 }, SeId.BattleWinCyalume01)]
    [InlineData(new[] { 3, 0, 9 }, SeId.BattleWinCyalume02)]
    [InlineData(new[] { 1, 2, 3 }, SeId.BattleWinCyalume03)]
    public void AWinSoundsByTheGlowSticksTheTeamHolds(int[] sticks, SeId effect) => Assert.Equal(effect, BattleEndSequence.WinEffect(sticks));

    [Fact]
    public void MoreThanThreeGlowSticksOrNoneKnownCelebrateAsTheyShould()
    {
        // Four sticks have no sound and give null, whereas a missing list counts as no sticks and
        // gets the plain win sound.
        Assert.Null(BattleEndSequence.WinEffect([1, 2, 3, 4]));
        Assert.Equal(SeId.BattleWin, BattleEndSequence.WinEffect(null));
    }

    [Fact]
    public void TheWayBackFollowsTheEndOfTheBattle()
    {
        var option = SceneBattle.Option;
        (option.WinSceneId, option.LoseSceneId) = (SceneId.SceneHomeNew, SceneId.SceneGacha);
        try
        {
            // An error end comes before everything else and leads to the quest, even with a win
            // and a contacts scene given.
            Assert.Equal((SceneId.SceneQuest, false), BattleToSceneSequence.NextScene(isErrorEnd: true, isWin: true, SceneId.SceneContacts));
            // After a win the third scene is ignored; after a loss it is taken and the flag turns
            // true, unless it is SceneId.Max, which leaves LoseSceneId in force.
            Assert.Equal((SceneId.SceneHomeNew, false), BattleToSceneSequence.NextScene(false, true, SceneId.SceneContacts));
            Assert.Equal((SceneId.SceneGacha, false), BattleToSceneSequence.NextScene(false, false, SceneId.Max));
            Assert.Equal((SceneId.SceneContacts, true), BattleToSceneSequence.NextScene(false, false, SceneId.SceneContacts));
        }
        finally
        {
            (option.WinSceneId, option.LoseSceneId) = (SceneId.SceneQuest, SceneId.SceneQuest);
        }
    }

    [Fact]
    public void ACutInAskedForAgainLoadsNothingButStillSaysItIsReady()
    {
        var loader = new CutInLoader();
        var ready = 0;
        // The cache key is the name followed by the number, so "A1" with 2 and "A" with 12 both
        // give "A12". The second call must find the first entry and still call back, or a caller
        // waiting for it would hang.
        Drain(loader.LoadCutInCardTextures("A1", 2, () => ready++));
        var first = loader.cutInCardResourceCaches["A12"];
        Drain(loader.LoadCutInCardTextures("A", 12, () => ready++));

        Assert.Same(first, loader.cutInCardResourceCaches["A12"]);
        Assert.Equal(2, ready);
    }

    [Fact]
    public void ABattleTeamsStatusListSkipsItsEmptyPlaces()
    {
        var card = new MIRLAK.Data.CardDataManager.CharaCardData(new CharaCard.List { card_id = 7, level = 3, max_level = 40, exp = 20, next_need_exp = 80 });

        // Null entries are empty places and must be skipped before the selector runs, since it
        // reads charaCard from its argument.
        var statuses = BattleResultSequence.StatusesOf([null, card, null], owned => ((MIRLAK.Data.CardDataManager.CharaCardData)owned).charaCard);

        Assert.Equal(new ResultSystem.CardStatusData(7, 3, 40, 20, 80), Assert.Single(statuses));
    }

    /// <summary>
    /// Runs a coroutine at once, going into nested ones before the next step, as the frame loop
    /// would. Other yielded values are not waited for. The limit of 1000 steps at each level stops
    /// a routine that never ends from hanging the test.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        for (var step = 0; step < 1000 && routine.MoveNext(); step++)
        {
            if (routine.Current is IEnumerator inner)
            {
                Drain(inner);
            }
        }
    }

    [Fact]
    public void AResultWithoutItsScreenOrWhoseRoutineIsStoppedIsOverSoThatTheBattleGoesOn()
    {
        try
        {
            ResultSystem.DoProcess();
            Assert.True(ResultSystem.IsDirectionFinished && ResultSystem.IsFinished, "a result without its screen shows nothing and is over");

            var battle = BattleSystem.instance;
            // The battle's routines are stopped from outside and never reach their own end.
            // IsProcessRunning must turn false all the same, or whoever waits for it would wait
            // forever.
            BattleSystem.BootBattle();
            Assert.True(BattleSystem.IsProcessRunning);
            battle.StopAllRoutines();
            Assert.False(BattleSystem.IsProcessRunning, "the main step goes on with turns that have stopped without an end");
        }
        finally
        {
            // Removes the result singleton so that later tests do not find it already finished.
            ResultSystem.DestroySingleton();
        }
    }
}
