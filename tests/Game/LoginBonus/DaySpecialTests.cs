using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.LoginBonus;
using MIRLAK.LoginBonus.UI;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace Hexmoor.Game.Tests.LoginBonus;

// A special day lays out at most seven rewards. With more, no icon is made and no stamp plays, and waiting for the first stamp to
// end kept the scene on that card for ever.
public sealed class DaySpecialTests : FrameworkTest
{
    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    public void A_special_day_with_more_rewards_than_a_layout_holds_ends_its_stamp_at_once(int rewards)
    {
        var view = Show<LoginBonusDaySpecialView>("""<Node view="LoginBonus.UI.LoginBonusDaySpecialView"/>""");
        var day = new BonusEntry
        {
            login_bonus_id = 301,
            login_bonus_type = 4,
            get_no = 1,
            reward = [.. Enumerable.Range(1, rewards).Select(n => new BonusEntry.Reward { reward_no = n, reward_item = [new() { item_id = 3, count = n }] })],
        };
        var controller = new LoginBonusDaySpecialController();
        Call(controller, "SetUp", view, day);
        Assert.Null(LoginBonusDaySpecialController.SetFor(view, rewards));

        var stamp = LoginBonusCoroutineManager.StartRoutineByInstance((IEnumerator)Call(controller, "Stamp", day)!);
        Step(3);

        Assert.True(stamp is null or { IsDone: true });
    }

    private static object? Call(object target, string method, params object[] arguments) =>
        target.GetType().GetMethod(method, BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(target, arguments);
}
