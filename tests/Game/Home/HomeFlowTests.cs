/*
 * Checks the decisions the home makes as it opens: which tutorial guide applies, whether phone
 * lines must be fetched, how birthday celebrations are stored and when they count, and how leaving
 * or loading affects a running pass. Most tests fill a static store, call one method and compare
 * its answer. The last two instead destroy a live home and step a private coroutine by hand.
 */
using MIRLAK.App;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using System.Reflection;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.Sequence;
using MIRLAK.Tutorial;
using Celebrations = BirthdayCelebrate.DataManager;
using PopupDataManager = MIRLAK.Data.PopupDataManager;
using PromotionTalkManager = MIRLAK.Data.PromotionTalkManager;
using UserBirthdayEventDataManager = MIRLAK.Data.UserBirthdayEventDataManager;

namespace Hexmoor.Game.Tests.Home;

public sealed class HomeFlowTests : EngineTest
{
    /// <summary>
    /// The tutorial, celebrations and lines live in static stores that outlast the test object, so
    /// they are emptied here before the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        TutorialManager.Reset();
        Celebrations.Reset();
        MIRLAK.Data.LineDataManager.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(TutorialStep.Home1, TutorialStep.Home1)]
    [InlineData(TutorialStep.Quest1_3, TutorialStep.Home3)]
    [InlineData(TutorialStep.TikTok, TutorialStep.Home6)]
    [InlineData(TutorialStep.Video, TutorialStep.RoomDate)]
    [InlineData(TutorialStep.Quest1_3_Battle, TutorialStep.End)]
    [InlineData(TutorialStep.End, TutorialStep.End)]
    public void Each_step_of_the_opening_has_its_guide(TutorialStep step, TutorialStep guide)
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, bRequest: false);

        Assert.Equal(guide, SceneHome.GetTutorialStateByHome());
    }

    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 1 }, false)]
    [InlineData(new[] { 1, 2 }, true)]
    [InlineData(new[] { 3 }, true)]
    public void The_lines_are_fetched_again_unless_they_hold_every_call(int[] ids, bool isNeeded)
    {
        var calls = ids.Select(id => new CharacterSelectCallCollection.Collection { id = id }).ToList();
        // Before any lines are stored the answer is yes for every case, even for an empty list of
        // calls.
        Assert.True(HomeSystem.IsNeedGetPhone(calls));

        // Call 1 is held and call 2 is known but not yet obtained. So [1] needs no fetch, [1, 2]
        // needs one because of 2, and [3] needs one because it is missing.
        MIRLAK.Data.LineDataManager.Set(new Line { collection = [new() { id = 1, is_get = 1 }, new() { id = 2 }] });

        Assert.Equal(isNeeded, HomeSystem.IsNeedGetPhone(calls));
    }

    [Fact]
    public void A_celebration_is_replaced_in_place_with_its_rewards_sorted_and_outlives_an_answer_without_it()
    {
        CelebrateBirthday.List first = new() { id = 1 }, again = new() { id = 1, reward = [new() { need_point = 30 }, new() { need_point = 10 }] };

        Celebrations.Set(new() { list = [first, new() { id = 2 }] });
        // The second answer leaves out id 2, which must stay, and brings a new object for id 1,
        // which must take the old one's place at the front. Its rewards arrive as 30, 10 and are
        // sorted within that same object.
        Celebrations.Set(new() { list = [again] });

        Assert.Equal([1, 2], Celebrations.AllDatas.Select(entry => entry.id));
        Assert.Same(again, Celebrations.Get(1));
        Assert.Equal([10, 30], again.reward.Select(step => step.need_point));
    }

    [Theory]
    [InlineData(-1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(-2, -1, false)]
    public void An_item_counts_only_while_its_celebration_is_open(int releaseDays, int closeDays, bool isOpen)
    {
        var now = GameTimer.Now;
        // RewardEnd lies nine days ahead in every case, so a celebration that closed yesterday
        // still fails: release and close decide, not the reward period.
        Celebrations.Set(new() { list = [new() { id = 1, Release = now.AddDays(releaseDays), Close = now.AddDays(closeDays), RewardEnd = now.AddDays(9) }] });

        Assert.Equal(isOpen, Celebrations.IsBirthdayItem(Celebrations.Get(1)!.ItemId));
        Assert.False(Celebrations.IsBoost(Celebrations.Get(1)!.ItemId));
    }

    [Fact]
    public void A_home_left_while_its_refresh_waits_for_answers_leaves_the_stores_free()
    {
        var home = new SceneObject("Home").AddComponent<SceneHome>();
        // The flags are raised after the home exists, so it is its destruction that must lower
        // them. Being static, they would otherwise stay raised for the next home.
        PopupDataManager.IsNoCache = UserBirthdayEventDataManager.IsNoCache = PromotionTalkManager.IsNoCache = true;

        EngineObject.DestroyImmediate(home.SceneObject);

        Assert.Equal((false, false, false),
            (PopupDataManager.IsNoCache, UserBirthdayEventDataManager.IsNoCache, PromotionTalkManager.IsNoCache));
    }

    [Fact]
    public void An_app_still_loading_as_the_home_arrives_is_not_taken_for_the_login_bonus_that_ends_the_pass()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        _ = SceneHome.ResponseLoginBonus;
        // The loading flag is up before the sequence starts, which makes the app look busy from
        // its first step.
        AsStep(() => AppSceneManager.IsLoading = true);
        try
        {
            var hasMoved = false;
            var steps = new Stack<IEnumerator>();
            // The method is private and found by name, so renaming it or changing its parameters
            // breaks this test at run time, not when compiling.
            steps.Push((IEnumerator)typeof(MainSequence).GetMethod("PlayLoginBonus", BindingFlags.NonPublic | BindingFlags.Static)!
                .Invoke(null, [(Action)(() => hasMoved = true)])!);

            // Stepped by hand, as the home's step would step it.
            AsStep(() =>
            {
                // A yielded enumerator is pushed and runs to its end before the one below resumes;
                // anything else yielded is passed over at once. No frames go by here, so a wait
                // for something that needs a frame would loop forever.
                while (steps.Count > 0)
                {
                    if (!steps.Peek().MoveNext())
                    {
                        steps.Pop();
                    }
                    else if (steps.Peek().Current is IEnumerator inner)
                    {
                        steps.Push(inner);
                    }
                }
            });

            Assert.False(hasMoved);
        }
        finally
        {
            // Restored in finally so that a failed assertion does not leave later tests with an
            // app that seems to be loading or with input switched off.
            AppSceneManager.IsLoading = false;
            EngineUtil.EventSystemInstance.Enabled = true;
        }
    }
}
