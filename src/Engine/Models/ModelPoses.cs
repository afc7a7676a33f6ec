namespace Hexmoor.Engine;

/// <summary>Poses models once a frame after the routines: the animators' clips, then the heads that look at something, then hair.</summary>
internal static class ModelPoses
{
    private static bool joined;

    public static void Join()
    {
        if (!joined)
        {
            joined = true;
            FrameLoop.Add(FramePhase.Animation, PoseAll);
        }
    }

    private static void PoseAll()
    {
        MotionAnimator.PoseAll();
        LookAtIK.FollowAll();
        SpringChain.StepAll(Time.Delta);
    }
}
