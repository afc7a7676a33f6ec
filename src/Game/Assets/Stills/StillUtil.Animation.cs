/*
 * Starts, queues and empties animations on a rig view, with the lips on one track and the body on
 * another. Calls by kind look up a clip name and a track, then go on to the overloads that take
 * those directly. All of them reach the animator through AnimatorOf, so a null view makes them do
 * nothing.
 */
namespace MIRLAK.Util.Still;

public static partial class StillUtil
{
    private const string ActionWord = "action";

    private static readonly Dictionary<AnimationKind, string> animationNames = new()
    {
        [AnimationKind.Wait] = "wait01",
        [AnimationKind.A] = "action_A",
        [AnimationKind.B] = "action_B",
        [AnimationKind.Lip] = "lip",
    };

    public enum AnimationKind
    {
        Wait,
        A,
        B,
        Lip,
    }

    /// <summary>
    /// The values are the track numbers themselves, Lip 0 and Anim 1, since GetTrack casts them;
    /// reordering the members would swap the tracks.
    /// </summary>
    public enum SkeletonTrack
    {
        Lip,
        Anim,
    }

    public static int GetTrack(AnimationKind kind) => (int)(kind == AnimationKind.Lip ? SkeletonTrack.Lip : SkeletonTrack.Anim);

    public static RigTrackEntry? SetAnimation(RigView? view, AnimationKind kind, bool bLoop) =>
        animationNames.TryGetValue(kind, out var name) ? SetAnimation(view, GetTrack(kind), name, bLoop) : null;

    /// <summary>An action stops the lips, and they are refused for as long as it plays.</summary>
    public static RigTrackEntry? SetAnimation(RigView? view, int track, string name, bool bLoop)
    {
        if (AnimatorOf(view) is not { } animator)
        {
            return null;
        }

        if (track == (int)SkeletonTrack.Lip)
        {
            if (animator.CurrentEntries.Any(entry => entry.Name.StartsWith(ActionWord, StringComparison.OrdinalIgnoreCase)))
            {
                return null;
            }
        }
        else if (name.Contains(ActionWord))
        {
            animator.SetEmpty((int)SkeletonTrack.Lip, 0);
        }

        return animator.Set(track, name, bLoop);
    }

    public static RigTrackEntry? AddAnimation(RigView? view, AnimationKind kind, bool bLoop) =>
        animationNames.TryGetValue(kind, out var name) ? AddAnimation(view, GetTrack(kind), name, bLoop, 0) : null;

    public static RigTrackEntry? AddAnimation(RigView? view, int track, string name, bool bLoop, float delay) =>
        AnimatorOf(view)?.Enqueue(track, name, bLoop, delay);

    public static void SetEmptyAnimation(RigView? view, int track, float duration) => AnimatorOf(view)?.SetEmpty(track, duration);

    /// <summary>Plays the kinds in turn, over and over, until the view goes or one of them cannot be set.</summary>
    public static IEnumerator SetLoopAnimation(RigView? view, AnimationKind[]? animes)
    {
        if (animes is [AnimationKind.Wait])
        {
            // A lone idle is left to the animator to repeat, so no coroutine has to stay alive for
            // it.
            SetAnimation(view, AnimationKind.Wait, bLoop: true);
            yield break;
        }

        // The index wraps, so three kinds run 0, 1, 2, 0. A null or empty array fails the first
        // test, before the indexing and the modulo.
        for (int i = 0; animes is { Length: > 0 } && SetAnimation(view, animes[i], bLoop: false) is { } entry; i = (i + 1) % animes.Length)
        {
            entry.MixDuration = 0;
            // The test on the view ends the wait if it goes in mid-clip; the next SetAnimation
            // then gives null and ends the loop.
            yield return new WaitUntil(() => entry.IsComplete || view == null);
        }
    }

    private static RigAnimator? AnimatorOf(RigView? view) => view != null ? view.Animator : null;
}
