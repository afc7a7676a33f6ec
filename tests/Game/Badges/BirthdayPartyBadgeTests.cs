/*
 * Checks a birthday party's badge count against its dates, the points spent and the cakes held.
 * The constructor fills the static master data and the event icon, each case sets its own holdings
 * and party, and Dispose clears these stores so that nothing reaches the next test.
 */
using BirthdayCelebrate;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.MenuIcon;
using Reward = MIRLAK.Network.Response.CelebrateBirthday.List.Reward;

namespace Hexmoor.Game.Tests.Badges;

// A party's count, on its celebrate button, its icon and its button on the quest map: the steps that a celebration made now would
// claim. Before the party starts, once its rewards end, or with no item held, nothing can claim them, so nothing is counted.
public sealed class BirthdayPartyBadgeTests : EngineTest
{
    private const int Party = 7;
    private const int Cake = 3101;

    public BirthdayPartyBadgeTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Cake, item_code = "cake" }];
        ResponseCache.MetaGetData.master_celebrate_birthday_item.list = [new() { event_id = Party, item_id = Cake }];
        EventIconManager.Set(new EventIcon { list = [new() { id = Party, type = (int)EventIconType.CelebrateBirthday, target_id = Party }] });
    }

    public override void Dispose()
    {
        EventIconManager.Set(null);
        DataManager.Reset();
        ItemDataManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// In order: not yet started; open; closed with rewards still running; rewards ended; open with
    /// no cake held. In the second and third, 100 spent and 150 held reach 250, which covers the
    /// steps at 200 and 250, while the step at 100 is already claimed, leaving 2. In the last, 200
    /// spent reaches the second step, yet without a cake the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 5, 100, 150, 0)]
    [InlineData(-2, 1, 5, 100, 150, 2)]
    [InlineData(-4, -2, 1, 100, 150, 2)]
    [InlineData(-4, -3, -1, 100, 150, 0)]
    [InlineData(-2, 1, 5, 200, 0, 0)]
    public void TheCountIsTheStepsThatACelebrationNowWouldClaim(int releaseDays, int closeDays, int rewardEndDays, int spent, int held, int counted)
    {
        var now = GameTimer.Now;
        ItemDataManager.Set(new() { list = [new() { id = Cake, free_count = held }] });
        DataManager.Set(new CelebrateBirthday
        {
            list =
            [
                new()
                {
                    id = Party,
                    celebrate_point = spent,
                    Release = now.AddDays(releaseDays),
                    Close = now.AddDays(closeDays),
                    RewardEnd = now.AddDays(rewardEndDays),
                    reward = [new Reward { id = 1, need_point = 100, is_get = 1 }, new Reward { id = 2, need_point = 200 }, new Reward { id = 3, need_point = 250 }],
                },
            ],
        });

        var party = DataManager.Get(Party)!;
        // The button is asked with the party and the menu icon with its id, so both routes must
        // agree on one number.
        Assert.Equal((counted, counted), (CelebrateButton.ClaimableSteps(party), EventMenuUI.GetBadgeCount(Party)));
        Assert.Equal(counted > 0, CelebrateButton.IsUsable(party, now));
    }
}
