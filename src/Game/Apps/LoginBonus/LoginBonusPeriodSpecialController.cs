/*
 * Plays a bonus that runs between two dates, with a layout chosen by its number of steps. SetUp
 * picks the title and the item set, writes the period and makes the icons. Stamp then starts one
 * routine that stamps the due step and marks the one after it. There is no skipping here: the
 * button stays hidden and gets no listener.
 */
using MIRLAK.Localize;
using MIRLAK.LoginBonus.Animation;
using MIRLAK.LoginBonus.UI;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace MIRLAK.LoginBonus;

/// <summary>Plays a bonus of a period: up to fifteen steps with its dates; after the stamp the next step is marked.</summary>
public sealed class LoginBonusPeriodSpecialController : LoginBonusCharacterControllerBase<LoginBonusPeriodSpecialView>
{
    /// <summary>
    /// The step count from which the second title and period text are used.
    /// </summary>
    private const int LargeCardFrom = 9;

    protected override void SetUp(LoginBonusPeriodSpecialView view, BonusEntry data)
    {
        var rewards = SortedRewards(data);
        var n = rewards.Length;
        CommonSetUp(view);
        BehaviourBase.SetActive(view.imageTitle1_8, false);
        BehaviourBase.SetActive(view.imageTitle9_15, false);
        // Eight steps take the 1_8 pair and nine take the 9_15 pair. Both titles were hidden just
        // above, so only the chosen one shows.
        var (title, period) = n >= LargeCardFrom ? (view.imageTitle9_15, view.textPeriod9_15) : (view.imageTitle1_8, view.textPeriod1_8);
        BehaviourBase.SetActive(title, true);
        LoadTitle(view, title, data);
        LoadBackground(view, data);
        LoadPattern(view, data, hideWhenNone: false);
        MakeEffect(view, data);
        SetPeriodStyle(period, data.text_period_color);
        // Both ends are needed; if either is missing, the text is emptied and hidden. The dates
        // are turned to local time, so 15:00 UTC reads 00:00 of the next day at UTC+9.
        if (!string.IsNullOrEmpty(data.release) && !string.IsNullOrEmpty(data.close))
        {
            UIBase.SetText(period, string.Format(LocalizeManager.Get("LOGINBONUS_PERIOD"), Local(data.Release), Local(data.Close)));
            BehaviourBase.SetActive(period, true);
        }
        else
        {
            UIBase.SetText(period, "");
            BehaviourBase.SetActive(period, false);
        }

        foreach (var set in view.itemSets)
        {
            BehaviourBase.SetActive(set, false);
        }

        // Sets are indexed by the step count itself, so seven steps use itemSets[7] and fifteen
        // need an array of at least sixteen. A count past the end, or an empty slot, gives no
        // icons.
        var chosen = n < view.itemSets.Length ? view.itemSets[n] : null;
        if (chosen != null)
        {
            BehaviourBase.SetActive(chosen, true);
            // The k-th reward in sorted order goes to the k-th place; rewards beyond the last
            // place get no icon.
            foreach (var (k, reward) in rewards.Index().Where(pair => pair.Index < chosen.itemTransforms.Length))
            {
                // The due step is left unstamped even if it already counts as received, because
                // Stamp plays it.
                MakeIcon(data, reward, chosen.itemTransforms[k], true, reward.IsGet() && reward.reward_no != data.get_no, LoginBonusIconAnimationPlayer.SkipLoginBonusGetAlreadyIn);
            }
        }

        SetContinueText(view);
        BehaviourBase.SetActive(view.buttonSkip, false);
    }

    protected override IEnumerator Stamp(BonusEntry data)
    {
        var n = SortedRewards(data).Length;
        return RunAndWait(() => coStampProcess = LoginBonusCoroutineManager.StartRoutineByInstance(StampProcess(data.get_no, data.get_no + 1, n)));
    }

    // The period is written as its own card asks, year first with dashes, whatever form the rest of the game's dates take.
    private static string Local(DateTime universal) =>
        universal.ToLocalTime().ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator StampProcess(int getNo, int nextNo, int count)
    {
        yield return StampStep(getNo, vip: false);
        // After the last step there is no next icon: with get_no 7 of 7, step 8 is not found and
        // no mark is played.
        if (loginBonusIcons.TryGetValue(nextNo, out var next) && next != null)
        {
            yield return LoginBonusIconAnimationPlayer.PlayLoginBonusIconNext(next.anim, null, false, count);
        }

        coStampProcess = null;
    }
}
