/*
 * Builds login bonus entries by hand and checks two rules: the order in which due bonuses play,
 * and which of them count as due at all. The first test hands its list to the sequence's
 * non-public Plan method through reflection and reduces the steps to id, play method name and log
 * method name, so nothing is actually played. The second calls the predicates on the response
 * objects directly.
 */
using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.LoginBonus;
using MIRLAK.Network;
using MIRLAK.SceneLoginBonus.Sequence;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace Hexmoor.Game.Tests.LoginBonus;

/// <summary>In which order the due bonuses of one visit play, through which presentation, and which of them send a screen log.</summary>
public sealed class PlayOrderTests : FrameworkTest
{
    /// <summary>
    /// Kind comes first, sort number second: Normal entry 4 (sort 1) still follows DailyLimited
    /// entry 5 (sort 9). Entries 4 and 11 tie on sort 1 and keep their listed order, so the sort
    /// must be stable. Birthdays 1 and 10 stay as listed although their sort numbers are 9 and 0.
    /// EventQuest entry 7 has the lowest sort number but yields no step.
    /// </summary>
    [Fact]
    public void Kinds_play_in_their_fixed_order_each_by_sort_number_and_birthdays_as_listed()
    {
        var manager = Show<LoginBonusManager>("""<Node view="LoginBonus.LoginBonusManager"/>""");
        List<BonusEntry> due =
        [
            Entry(1, LoginBonusType.BirthDay, sortNo: 9),
            Entry(2, LoginBonusType.Normal, sortNo: 2),
            Entry(3, LoginBonusType.Vip, sortNo: 1),
            Entry(4, LoginBonusType.Normal, sortNo: 1),
            Entry(5, LoginBonusType.DailyLimited, sortNo: 9),
            Entry(6, LoginBonusType.LimitedSum, sortNo: 5),
            Entry(7, LoginBonusType.EventQuest, sortNo: 0),
            Entry(8, LoginBonusType.Beginner, sortNo: 7),
            Entry(9, LoginBonusType.Comeback, sortNo: 3),
            Entry(10, LoginBonusType.BirthDay, sortNo: 0),
            Entry(11, LoginBonusType.Normal, sortNo: 1),
            Entry(12, LoginBonusType.LimitedContinue, sortNo: 5),
        ];

        // The list is deliberately shuffled, so passing it through unsorted would fail the
        // comparison below.
        var plan = Plan(due, manager);

        Assert.Equal(
            [
                (9, "ExecutePeriodSpecialLoginBonus", null),
                (8, "ExecutePeriodSpecialLoginBonus", null),
                (6, "ExecutePeriodSpecialLoginBonus", "SendLoginbonusPeriod"),
                (12, "ExecutePeriodSpecialLoginBonus", "SendLoginbonusPeriod"),
                (5, "ExecuteDaySpecialLoginBonus", "SendLoginbonusDay"),
                (4, "ExecuteNormalLoginBonus", "SendLoginbonusNormal"),
                (11, "ExecuteNormalLoginBonus", "SendLoginbonusNormal"),
                (2, "ExecuteNormalLoginBonus", "SendLoginbonusNormal"),
                (3, "ExecuteVipLoginBonus", null),
                (1, "ExecuteUserBirthDayLoingBonus", null),
                (10, "ExecuteUserBirthDayLoingBonus", null),
            ],
            plan);
    }

    [Fact]
    public void Only_a_started_step_not_yet_received_is_due()
    {
        // The first entry has get_no 0, a step not yet started, though its reward 0 is not
        // received. The second stands at step 2, whose reward is already received; its unreceived
        // reward 1 does not make it due.
        var bonus = new MIRLAK.Network.Response.LoginBonus
        {
            list =
            [
                new BonusEntry { get_no = 0, reward = [new() { reward_no = 0 }, new() { reward_no = 1 }] },
                new BonusEntry { get_no = 2, reward = [new() { reward_no = 1 }, new() { reward_no = 2, is_get = 1 }] },
            ],
        };

        Assert.All(bonus.list, entry => Assert.False(entry.IsStart() && entry.IsGetToday()));
        Assert.False(new MIRLAK.Network.Response.LoginBonus { list = [bonus.list[1]] }.IsExist());

        // Clearing is_get on the reward whose reward_no equals get_no is the one change that makes
        // the entry due.
        bonus.list[1].reward![1].is_get = 0;
        Assert.True(bonus.list[1].IsStart() && bonus.list[1].IsGetToday());
    }

    /// <summary>
    /// Step 1 is current and its reward is not marked received, which makes the entry due by the
    /// rule tested above.
    /// </summary>
    private static BonusEntry Entry(int id, LoginBonusType type, int sortNo) =>
        new() { login_bonus_id = id, login_bonus_type = (int)type, sort_no = sortNo, get_no = 1, reward = [new() { id = 100 + id, reward_no = 1 }] };

    private static List<(int, string, string?)> Plan(List<BonusEntry> due, LoginBonusManager manager)
    {
        // The method is looked up by name, so renaming Plan compiles but fails here at run time.
        // The tuple in the cast must match the element types Plan yields.
        var plan = typeof(LoginBonusMainSequence).GetMethod("Plan", BindingFlags.NonPublic | BindingFlags.Static)!;
        var steps = (IEnumerable<(BonusEntry Entry, Func<BonusEntry, IEnumerator> Play, Action<int>? Log)>)plan.Invoke(null, [due, manager])!;
        // Method names are compared as strings, so replacing a method group in Plan with a lambda
        // would change the result. A step without a log gives null.
        return [.. steps.Select(step => (step.Entry.login_bonus_id, step.Play.Method.Name, step.Log?.Method.Name))];
    }
}
