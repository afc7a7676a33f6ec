/*
 * Checks the sums and lookups behind a birthday celebration: the points to send, the badge's
 * count, the countdown's wording and the step an answer newly claims. Party builds the entries,
 * which the tests hand to static methods whose results they compare. The last test goes through
 * DataManager, a static store, so it resets the store before filling it and again at the end.
 */
using BirthdayCelebrate;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using Reward = MIRLAK.Network.Response.CelebrateBirthday.List.Reward;

namespace Hexmoor.Game.Tests.Birthdays;

// A party with no item in the master data holds nothing, so its total is the points brought.
public sealed class CelebrationTests : EngineTest
{
    /// <summary>
    /// The first unclaimed step caps what is sent. With 100 unclaimed, 130 points send 100; with
    /// 100 claimed, 150 points fall short of 200 and all go; with both steps claimed nothing caps
    /// the 130.
    /// </summary>
    [Theory]
    [InlineData(130, new[] { 100, 200 }, new[] { 0, 0 }, 100)]
    [InlineData(130, new[] { 100, 200 }, new[] { 1, 1 }, 130)]
    [InlineData(150, new[] { 100, 200, 300 }, new[] { 1, 0, 0 }, 150)]
    public void ACelebrationAsksForTheTotalUpToTheNextStep(int total, int[] needs, int[] claimed, int sent) =>
        Assert.Equal(sent, BirthdayCelebrateViewController.PointToSend(Party(total, needs, claimed)));

    /// <summary>
    /// A claimed step is passed over: 250 reaches 100 and 200, but 100 is already claimed, so the
    /// badge shows 1.
    /// </summary>
    [Theory]
    [InlineData(250, 1)]
    [InlineData(350, 2)]
    [InlineData(99, 0)]
    public void TheBadgeCountsTheStepsThatTheTotalReachesUpToTheFirstItDoesNot(int total, int badge) =>
        Assert.Equal(badge, CelebrateButton.ReachableSteps(Party(total, [100, 200, 300], [1, 0, 0])));

    [Fact]
    public void TheCountdownTellsWholeDaysFromTwoDaysOnAndHoursBelowThat()
    {
        Assert.Equal(LocalizeManager.FormatPlural("BIRTHDAYCELEBRATE_EVENT_RELEASE_DATE", 2),
            BirthdayCelebrateViewController.PrereleaseTime(TimeSpan.FromDays(2)));
        // Days are cut, not rounded: 3 days and 23 hours still read as 3.
        Assert.Equal(LocalizeManager.FormatPlural("BIRTHDAYCELEBRATE_EVENT_RELEASE_DATE", 3),
            BirthdayCelebrateViewController.PrereleaseTime(new TimeSpan(3, 23, 0, 0)));
        // The hours include the full day, 24 + 23 = 47, and minutes and seconds are padded to two
        // digits.
        Assert.Equal(string.Format(LocalizeManager.Get("BIRTHDAYCELEBRATE_EVENT_RELEASE_TIME"), 47, "59", "05"),
            BirthdayCelebrateViewController.PrereleaseTime(new TimeSpan(1, 23, 59, 5)));
    }

    [Fact]
    public void TheNewlyClaimedStepIsFoundAgainstTheEntryHeldBeforeTheAnswer()
    {
        var before = Party(100, [100, 200, 300], [1, 0, 0]);
        var after = Party(300, [100, 200, 300], [1, 1, 1]);

        // Steps 2 and 3 are both new in this answer, and the earlier one is returned.
        Assert.Equal(2, BirthdayCelebrateViewController.NewlyClaimed(before, after)?.id);
        Assert.Null(BirthdayCelebrateViewController.NewlyClaimed(after, after));
        Assert.Null(BirthdayCelebrateViewController.NewlyClaimed(before, null));
    }

    [Fact]
    public void AResponseReplacesAStoredPartyInItsPlaceWithItsStepsInOrderAndLeavesTheOldObjectAsItWas()
    {
        DataManager.Reset();
        var first = Party(0, [100, 200], [0, 0]);
        first.id = 7;
        var other = Party(0, [50], [0]);
        other.id = 8;
        DataManager.Set(new CelebrateBirthday { list = [first, other] });

        // The steps arrive as 200, 100 so that the check below proves they are sorted by need when
        // stored.
        var newer = Party(100, [200, 100], [0, 1]);
        newer.id = 7;
        DataManager.Set(new CelebrateBirthday { list = [newer] });

        Assert.Equal([7, 8], DataManager.AllDatas.Select(entry => entry.id));
        Assert.Same(newer, DataManager.Get(7));
        Assert.Equal([100, 200], DataManager.Get(7)!.reward!.Select(step => step.need_point));
        Assert.All(first.reward!, step => Assert.False(step.IsGet));

        // A response whose list was not set removes nothing from the store.
        DataManager.Set(new CelebrateBirthday());
        Assert.Equal(2, DataManager.AllDatas.Count);
        DataManager.Reset();
        Assert.Null(DataManager.Get(7));
    }

    /// <summary>
    /// Pairs needs and claimed by index, so claimed must be at least as long as needs; step ids
    /// count from 1.
    /// </summary>
    private static CelebrateBirthday.List Party(int points, int[] needs, int[] claimed) => new()
    {
        id = 1,
        celebrate_point = points,
        reward = [.. needs.Select((need, index) => new Reward { id = index + 1, need_point = need, is_get = claimed[index] })],
    };
}
