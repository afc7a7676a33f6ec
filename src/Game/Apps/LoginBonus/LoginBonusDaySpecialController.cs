using MIRLAK.Util.Sound;
using MIRLAK.LoginBonus.Animation;
using MIRLAK.LoginBonus.UI;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace MIRLAK.LoginBonus;

/// <summary>Plays a special day: every reward is given, and stamped, at once.</summary>
public sealed class LoginBonusDaySpecialController : LoginBonusCharacterControllerBase<LoginBonusDaySpecialView>
{
    /// <summary>The layout for a number of rewards; eight or more have none.</summary>
    public static LoginBonusItemSet? SetFor(LoginBonusDaySpecialView view, int count) => count switch
    {
        <= 1 => view.item01Set,
        <= 3 => view.item03Set,
        <= 5 => view.item05Set,
        <= 7 => view.item07Set,
        _ => null,
    };

    protected override void SetUp(LoginBonusDaySpecialView view, BonusEntry data)
    {
        CommonSetUp(view);
        LoadTitle(view, view.imageTitle, data);
        LoadBackground(view, data);
        LoadPattern(view, data, hideWhenNone: true);
        MakeEffect(view, data);
        var rewards = SortedRewards(data);
        foreach (var set in new[] { view.item01Set, view.item03Set, view.item05Set, view.item07Set })
        {
            BehaviourBase.SetActive(set, false);
        }

        if (SetFor(view, rewards.Length) is { } chosen && chosen != null)
        {
            BehaviourBase.SetActive(chosen, true);
            foreach (var (k, reward) in rewards.Index().Where(pair => pair.Index < chosen.itemTransforms.Length))
            {
                MakeIcon(data, reward, chosen.itemTransforms[k], false, reward.IsGet(), LoginBonusIconAnimationPlayer.SkipLoginBonusGetAlreadyIn);
            }
        }

        SetContinueText(view);
        BehaviourBase.SetActive(view.buttonSkip, false);
    }

    protected override IEnumerator Stamp(BonusEntry data) =>
        RunAndWait(() => coStampProcess = LoginBonusCoroutineManager.StartRoutineByInstance(StampProcess()));

    /// <summary>
    /// Starts every icon's stamp, the same clip in the same frame, and waits for the first to end; the others finish on their own. A
    /// stamp that is hidden, gone or replaced by a later play has ended too. With no icons, because no layout fits, it ends at once.
    /// </summary>
    private IEnumerator StampProcess()
    {
        EngineUtil.Animation.AnimationBase.Operation? first = null;
        foreach (var icon in loginBonusIcons.Values.Where(icon => icon != null && icon.anim != null))
        {
            SePlayer.PlaySE(SeId.LoginBonusStamp);
            var stamp = LoginBonusIconAnimationPlayer.PlayLoginBonusGetAlreadyIn(icon.anim, null, false);
            first ??= stamp;
        }

        if (first is not null)
        {
            yield return first.EndedOrReplaced;
        }

        coStampProcess = null;
    }
}
