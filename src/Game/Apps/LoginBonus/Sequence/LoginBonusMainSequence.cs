/*
 * Turns the bonus list held in the scene's static option into an ordered run of presentations.
 * Execute keeps the entries due today, Plan pairs each with the manager's routine and an optional
 * log call, and Execute plays them one after another before sending the scene home.
 */
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Util.Sequence;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace MIRLAK.SceneLoginBonus.Sequence;

/// <summary>Plays every due bonus, a kind at a time in a fixed order, and then goes back to the home.</summary>
public sealed class LoginBonusMainSequence : SequenceBase<SceneLoginBonus>
{
    public override IEnumerator Execute()
    {
        // A missing list counts as empty. ToList settles what is due once, since Plan is evaluated
        // lazily while the presentations run and time passes.
        var due = (SceneLoginBonus.option.loginBonusData?.list ?? []).Where(entry => entry is not null && entry.IsStart() && entry.IsGetToday()).ToList();
        var manager = scene.Manager;
        if (manager != null)
        {
            foreach (var (entry, play, log) in Plan(due, manager))
            {
                // The log goes out before the presentation; an entry without a current reward
                // still plays, but unlogged.
                if (log is not null && entry.CurrentReward() is { } reward)
                {
                    log(reward.id);
                }

                yield return play(entry);
            }
        }

        // Reached at once when nothing is due or there is no manager, so the scene does not stay
        // open empty.
        scene.BackHome();
    }

    public override void Exit()
    {
    }

    /// <summary>The order in which the kinds play; within a kind by sort number, birthdays as listed.</summary>
    internal static IEnumerable<(BonusEntry Entry, Func<BonusEntry, IEnumerator> Play, Action<int>? Log)> Plan(List<BonusEntry> due, LoginBonus.LoginBonusManager manager)
    {
        (LoginBonusType[] Types, Func<BonusEntry, IEnumerator> Play, Action<int>? Log)[] groups =
        [
            ([LoginBonusType.Beginner, LoginBonusType.Comeback], manager.ExecutePeriodSpecialLoginBonus, null),
            ([LoginBonusType.LimitedContinue, LoginBonusType.LimitedSum], manager.ExecutePeriodSpecialLoginBonus, ScreenLogManager.SendLoginbonusPeriod),
            ([LoginBonusType.DailyLimited], manager.ExecuteDaySpecialLoginBonus, ScreenLogManager.SendLoginbonusDay),
            ([LoginBonusType.Normal], manager.ExecuteNormalLoginBonus, ScreenLogManager.SendLoginbonusNormal),
            ([LoginBonusType.Vip], manager.ExecuteVipLoginBonus, null),
        ];
        // The group outranks the sort number: a Vip entry numbered 1 plays after a Normal one
        // numbered 9. Types sharing a group are mixed by number, and equal numbers keep their list
        // order.
        foreach (var (types, play, log) in groups)
        {
            foreach (var entry in due.Where(entry => types.Contains((LoginBonusType)entry.login_bonus_type)).OrderBy(entry => entry.sort_no))
            {
                yield return (entry, play, log);
            }
        }

        foreach (var entry in due.Where(entry => entry.login_bonus_type == (int)LoginBonusType.BirthDay))
        {
            yield return (entry, manager.ExecuteUserBirthDayLoingBonus, null);
        }
    }
}
