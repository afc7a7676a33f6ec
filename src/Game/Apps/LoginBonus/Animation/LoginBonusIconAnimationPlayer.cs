/*
 * Picks a clip by name and runs it on the icon's animation that the caller passes in, keeping no
 * state between calls. The play methods switch the animation on and return its operation, which a
 * caller can yield on to wait for the clip. The skip methods hand their work to the login bonus's
 * coroutine host and return at once, so they can be called from plain set-up code.
 */
using EngineUtil.Animation;

namespace MIRLAK.LoginBonus.Animation;

/// <summary>The clips of a bonus's icon: the stamp, the VIP stamp, and the mark on the next step.</summary>
public class LoginBonusIconAnimationPlayer
{
    public static readonly string loginIconNextClipName = "Login_icon_Next";
    public static readonly string loginIconNext9_15ClipName = "Login_icon_Next_9-15";
    public static readonly string loginIconGetAlreadyInClipName = "Login_icon_sumi";
    public static readonly string loginIconVipGetAlreadyInClipName = "Login_icon_sumi_VIP";

    /// <summary>
    /// Compared with the number of rewards: 8 still plays Login_icon_Next, 9 plays
    /// Login_icon_Next_9-15.
    /// </summary>
    private const int LargeCardFrom = 9;

    /// <summary>A card of nine steps or more marks its next step with a clip of its own.</summary>
    public static AnimationBase.Operation? PlayLoginBonusIconNext(AnimationBase? anim, Action? onFinished, bool isImmediate, int rewardNum) =>
        PlayOn(anim, rewardNum >= LargeCardFrom ? loginIconNext9_15ClipName : loginIconNextClipName, onFinished, isImmediate);

    public static AnimationBase.Operation? PlayLoginBonusGetAlreadyIn(AnimationBase? anim, Action? onFinished, bool isImmediate) =>
        PlayOn(anim, loginIconGetAlreadyInClipName, onFinished, isImmediate);

    public static AnimationBase.Operation? PlayLoginBonusVipGetAlreadyIn(AnimationBase? anim, Action? onFinished, bool isImmediate) =>
        PlayOn(anim, loginIconVipGetAlreadyInClipName, onFinished, isImmediate);

    public static void SkipLoginBonusIconNext(AnimationBase? anim) => SkipOn(anim, loginIconNextClipName);

    public static void SkipLoginBonusGetAlreadyIn(AnimationBase? anim) => SkipOn(anim, loginIconGetAlreadyInClipName);

    public static void SkipLoginBonusVipGetAlreadyIn(AnimationBase? anim) => SkipOn(anim, loginIconVipGetAlreadyInClipName);

    private static AnimationBase.Operation? PlayOn(AnimationBase? anim, string clip, Action? onFinished, bool isImmediate)
    {
        if (anim == null)
        {
            // Nothing plays and onFinished is not called, so a caller must not count on that
            // callback to go on.
            return null;
        }

        anim.Enabled = true;
        return anim.Play(clip, onFinished, isImmediate);
    }

    private static void SkipOn(AnimationBase? anim, string clip)
    {
        if (anim != null)
        {
            // The skip is a routine, and the shared host runs it without the caller waiting.
            LoginBonusCoroutineManager.StartRoutineByInstance(anim.WaitSkip(clip));
        }
    }
}
