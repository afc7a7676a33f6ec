public static partial class Extensions
{
    private const float ImmediateSpeed = 1000;

    /// <summary>Poses the object at that share of each of its clips in turn, and moves the running ones there.</summary>
    public static void Sample(this ClipPlayer animation, float time)
    {
        foreach (var state in animation.States)
        {
            if (state.Enabled)
            {
                state.NormalizedTime = time;
            }

            animation.Sample(state.Name, time);
        }
    }

    /// <summary>Switches the player on for one clip and off again once it has ended; a missing player plays nothing.</summary>
    public static IEnumerator PlayWhileOn(this ClipPlayer? animation, string clip)
    {
        if (animation == null)
        {
            yield break;
        }

        animation.Enabled = true;
        yield return animation.PlayToEnd(clip);
        animation.Enabled = false;
    }

    public static void PlayReversible(this Animator animator, bool normal, bool immediate, string param) =>
        animator.PlayReversible(normal, immediate ? ImmediateSpeed : 1, param);

    /// <summary>Turns the present state round, through the parameter that its speed is tied to.</summary>
    public static void PlayReversible(this Animator animator, bool normal, float speed, string param)
    {
        animator.SetFloat(param, normal ? speed : -speed);
        animator.Play(animator.CurrentStateName, Maths.Clamp01(animator.NormalizedTime));
    }

    /// <summary>Plays the default clip from its start, or backward from where it stands.</summary>
    public static void PlayReversible(this ClipPlayer animation, bool normal, bool immediate = false)
    {
        foreach (var state in animation.States)
        {
            state.Time = normal ? 0 : state.Time == 0 ? state.Length : state.Time;
            state.Speed = (normal ? 1 : -1) * (immediate ? ImmediateSpeed : 1);
        }

        animation.Play();
    }
}
