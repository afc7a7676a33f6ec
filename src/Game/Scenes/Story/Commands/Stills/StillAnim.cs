/*
 * Plays an animation on the moving still, and is the base of StillOn and StillAnimEndLoop.
 * Subclasses set the animation name in SetCommand, and Play turns it into a track. An empty name
 * means the idle loop, which is how StillAnimEndLoop ends a looping animation.
 */
using MIRLAK.Util.Still;

namespace MIRLAK.Adv.Commands;

/// <summary>Plays an animation of the still.</summary>
public class StillAnim : Base
{
    protected string animation = "";
    protected bool bLoop;

    public override void SetCommand(Command cmd)
    {
        animation = ArgNextId(cmd);
        bLoop = ArgNextBool(cmd);
    }

    public override IEnumerator Exec()
    {
        Play();
        yield break;
    }

    /// <summary>An animation that does not loop hands over to the idle loop.</summary>
    protected void Play()
    {
        var still = Setting.moveStill?.StillChara;
        if (animation == "")
        {
            Idle(still);
            return;
        }

        var playing = StillUtil.SetAnimation(still, (int)StillUtil.SkeletonTrack.Anim, animation, bLoop);
        // No track came back for this name, so the idle loop is queued instead.
        if (playing is null)
        {
            StillUtil.AddAnimation(still, StillUtil.AnimationKind.Wait, true);
        }
        else if (!bLoop)
        {
            // The zero mix time makes the idle loop take over at once, without blending from the
            // finished animation.
            playing.Completed += _ => Idle(still)?.MixDuration = 0;
        }
    }

    private static RigTrackEntry? Idle(RigView? still) => StillUtil.SetAnimation(still, StillUtil.AnimationKind.Wait, true);
}
