/*
 * Blends one current timeline with the frozen remains of earlier ones. Set and Enqueue start
 * entries through Begin, which moves the current one to the leaving list. Advance runs only the
 * current entry's clock and starts queued ones, and AddTo adds the weighted curves to a pose.
 */
namespace Hexmoor.Engine;

/// <summary>Plays one timeline at a time, cross-fading from those before it.</summary>
internal sealed class RigTrack
{
    private readonly Queue<RigTrackEntry> queued = [];
    private readonly List<RigTrackEntry> leaving = [];

    public RigTrackEntry? Current { get; private set; }

    public void Set(RigTrackEntry entry)
    {
        queued.Clear();
        Begin(entry);
    }

    public void Enqueue(RigTrackEntry entry)
    {
        if (Current == null)
        {
            Begin(entry);
        }
        else
        {
            queued.Enqueue(entry);
        }
    }

    public void Advance(float seconds)
    {
        Current?.Advance(seconds);
        // Time keeps counting past the length, even when looping, so a looping entry gives way
        // after its first round plus the delay.
        if (Current is { IsComplete: true } done && queued.TryPeek(out var next) && done.Time >= done.Timeline.Length + next.Delay)
        {
            Begin(queued.Dequeue());
        }
        else if (Current is { Mix: >= 1 })
        {
            leaving.Clear();
        }
    }

    public void AddTo(RigPose pose)
    {
        if (Current == null)
        {
            return;
        }

        foreach (var entry in leaving)
        {
            pose.Add(entry.Timeline.Curves, entry.Progress, entry.LeavingWeight * (1 - Current.Mix), picksOptions: false);
        }

        pose.Add(Current.Timeline.Curves, Current.Progress, Current.Mix);
    }

    // What is on show is frozen with its present shares, so that a change in the middle of a fade makes no jump.
    private void Begin(RigTrackEntry entry)
    {
        if (Current == null)
        {
            // With nothing to fade from, a zero duration makes Mix 1 at once.
            entry.MixDuration = 0;
        }
        else
        {
            // Shares keep their sum: at Mix 0.25, an earlier share of 1 becomes 0.75 and the
            // current one leaves with 0.25.
            leaving.ForEach(earlier => earlier.LeavingWeight *= 1 - Current.Mix);
            Current.LeavingWeight = Current.Mix;
            leaving.Add(Current);
            leaving.RemoveAll(earlier => earlier.LeavingWeight <= 0);
        }

        Current = entry;
    }
}
