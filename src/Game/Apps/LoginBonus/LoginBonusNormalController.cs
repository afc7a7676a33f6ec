/*
 * Plays a bonus laid out as a row of step icons. Execute hands over to the base's Present, and
 * SetUp, Reveal and Stamp supply this kind's part of the sequence. Reveal and stamp share one skip
 * button: each puts its own listener on it, and each skip stops the running routine and brings its
 * animation forward. The routines are kept in inherited fields so that the skips can stop them.
 */
using MIRLAK.LoginBonus.Animation;
using MIRLAK.LoginBonus.UI;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace MIRLAK.LoginBonus;

/// <summary>Plays a normal bonus: a row of steps, whose reveal and stamp the player may skip.</summary>
public sealed class LoginBonusNormalController : LoginBonusControllerBase<LoginBonusNormalView>
{
    public IEnumerator Execute(LoginBonusNormalView view, BonusEntry? data, Action? onFinished) => Present(view, data, null, onFinished);

    public void SkipInProcess()
    {
        // The running reveal is stopped first, so that two routines do not drive the same clips;
        // In is then started anew on the coroutine manager.
        StopOnHost(ref coInProcess);
        if (view != null && view.animInOut is { } clips)
        {
            LoginBonusCoroutineManager.StartRoutineByInstance(Immediately(clips));
        }

        static IEnumerator Immediately(EngineUtil.Animation.AnimationInOut clips)
        {
            yield return clips.In(null, true, 1.0f);
        }
    }

    public void SkipStampProcess(int getNo)
    {
        StopOnHost(ref coStampProcess);
        // A step without an icon or an animation has nothing to bring forward, and the stamp is
        // simply stopped.
        if (loginBonusIcons.TryGetValue(getNo, out var icon) && icon != null && icon.anim != null)
        {
            icon.anim.Skip(LoginBonusIconAnimationPlayer.loginIconGetAlreadyInClipName);
        }
    }

    protected override void SetUp(LoginBonusNormalView view, BonusEntry data)
    {
        CommonSetUp(view);
        LoadTitle(view, view.imageTitle, data);
        LoadBackground(view, data);
        LoadPattern(view, data, hideWhenNone: true);
        MakeEffect(view, data);
        foreach (var reward in SortedRewards(data))
        {
            // Steps received earlier start out stamped, but not the one due now. With get_no 3 and
            // steps 1 to 3 received, the flag is true for 1 and 2 and false for 3, which Stamp
            // then plays.
            MakeIcon(data, reward, view.parentTrans, true, reward.IsGet() && reward.reward_no != data.get_no, LoginBonusIconAnimationPlayer.SkipLoginBonusGetAlreadyIn);
        }

        SetContinueText(view);
        if (view.buttonSkip != null)
        {
            UIBase.SetButtonListener(view.buttonSkip, SkipInProcess, bOneShot: true);
            BehaviourBase.SetActive(view.buttonSkip, false);
        }
    }

    protected override IEnumerator Reveal(LoginBonusNormalView view)
    {
        UIBase.SetButtonListener(view.buttonSkip, SkipInProcess, bOneShot: true);
        BehaviourBase.SetActive(view.buttonSkip, true);
        yield return base.Reveal(view);
    }

    protected override IEnumerator Stamp(BonusEntry data)
    {
        var step = data.get_no;
        if (view != null)
        {
            // The button is hidden while its listener changes from the reveal's skip to the
            // stamp's. Both are one-shot, so the listener has to be set again for each phase.
            BehaviourBase.SetActive(view.buttonSkip, false);
            UIBase.SetButtonListener(view.buttonSkip, () => SkipStampProcess(step), bOneShot: true);
            BehaviourBase.SetActive(view.buttonSkip, true);
        }

        yield return RunAndWait(() => coStampProcess = LoginBonusCoroutineManager.StartRoutineByInstance(StampProcess(step)));
    }

    private IEnumerator StampProcess(int getNo)
    {
        yield return StampStep(getNo, vip: false);
        // Reached only when the stamp has run to its end; it clears the field so that no finished
        // routine is left there to stop.
        coStampProcess = null;
    }
}
