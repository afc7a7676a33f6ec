/*
 * Plays the VIP bonus, whose view opens with a curtain. Execute hands over to the base's Present,
 * with SetUp, Reveal and Stamp overridden here. Reveal runs the card's in-clip and the curtain as
 * two routines side by side, and StopRoutines stops the curtain along with those the base looks
 * after.
 */
using MIRLAK.LoginBonus.Animation;
using MIRLAK.LoginBonus.UI;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace MIRLAK.LoginBonus;

/// <summary>Plays the patrons' bonus: the card is revealed as the curtain opens, and its step gets the patrons' stamp.</summary>
public sealed class LoginBonusVipController : LoginBonusControllerBase<LoginBonusVipView>
{
    /// <summary>
    /// Kept so that StopRoutines can end the curtain early; CurtainProcess clears it when done.
    /// </summary>
    private Routine? coVipCurtainProcess;

    public IEnumerator Execute(LoginBonusVipView view, BonusEntry? data, Action? onFinished) => Present(view, data, null, onFinished);

    protected override void StopRoutines()
    {
        base.StopRoutines();
        StopOnHost(ref coVipCurtainProcess);
    }

    protected override void SetUp(LoginBonusVipView view, BonusEntry data)
    {
        CommonSetUp(view);
        LoadTitle(view, view.imageTitle, data);
        if (view.lightObj != null)
        {
            LoadBackground(view, data);
        }

        // The condition is passed as a lambda, so the light object is looked at when LoadPattern
        // asks and not at this moment.
        LoadPattern(view, data, hideWhenNone: true, () => view.lightObj != null);
        BehaviourBase.SetActive(view.lightObj, true);
        MakeEffect(view, data);
        foreach (var reward in SortedRewards(data))
        {
            // Steps received earlier start with the VIP stamp; the due one is left for Stamp.
            var icon = MakeIcon(data, reward, view.parentTrans, true, reward.IsGet() && reward.reward_no != data.get_no, LoginBonusIconAnimationPlayer.SkipLoginBonusVipGetAlreadyIn);
            icon?.SceneObject.SetActive(true);
        }

        SetContinueText(view);
        BehaviourBase.SetActive(view.buttonSkip, false);
    }

    /// <summary>Waits for both the card's in-clip and the curtain.</summary>
    protected override IEnumerator Reveal(LoginBonusVipView view)
    {
        // Both routines start before the first wait, so the reveal lasts as long as the longer
        // one: a clip of 1 second and a curtain of 2 take 2 seconds, not 3.
        coInProcess = LoginBonusCoroutineManager.StartRoutineByInstance(InProcess());
        coVipCurtainProcess = LoginBonusCoroutineManager.StartRoutineByInstance(CurtainProcess(view));
        yield return coInProcess;
        yield return coVipCurtainProcess;
    }

    protected override IEnumerator Stamp(BonusEntry data) =>
        RunAndWait(() => coStampProcess = LoginBonusCoroutineManager.StartRoutineByInstance(StampProcess(data.get_no)));

    private IEnumerator CurtainProcess(LoginBonusVipView view)
    {
        // A view without a curtain ends this at once, so the reveal waits for the card alone.
        if (view != null && view.vipCurtain != null)
        {
            view.vipCurtain.SceneObject.SetActive(true);
            yield return view.vipCurtain.Play();
        }

        coVipCurtainProcess = null;
    }

    private IEnumerator StampProcess(int getNo)
    {
        yield return StampStep(getNo, vip: true);
        coStampProcess = null;
    }
}
