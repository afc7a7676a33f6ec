namespace Hexmoor.Engine;

/// <summary>
/// The object that a wait on a condition is about, such as a dialog whose answer it waits for. Nothing can answer the wait once that
/// object is destroyed, or switched off itself after the wait has seen it on: a view whose answer is awaited is closed by hiding it as
/// often as by destroying it. One that is still off when the wait begins, as a dialog made in one frame and shown in the next by the
/// same flow, is not given up on until it has been seen on; one with no scene object, such as a clip or a texture, only by its
/// destruction. Hidden by a parent it is not lost: a screen is put away so while another app lies over it, and shown again with its
/// views and their waits on return. Such a wait is judged instead (see <see cref="Judge"/>). A wait given no object at all has nothing
/// that could answer it, which is a fault of its caller: it is reported, and the wait lost.
/// </summary>
internal sealed class WaitSubject
{
    private readonly EngineObject? target;
    private bool seenOn;
    private double unseenSince = -1;
    private bool reported;

    public WaitSubject(EngineObject? target, string wait)
    {
        this.target = target;
        if (target is null)
        {
            Log.Error($"The wait {wait} in {Flow.Describe(Flow.Current)} names no object that it is about, so nothing can answer it; it is given up.");
        }

        seenOn = IsOn;
    }

    /// <summary>Asked once a frame while the wait waits: whether the object is gone, noting whether it is on meanwhile.</summary>
    public bool IsGone
    {
        get
        {
            if (target is null || target.IsDestroyed)
            {
                return true;
            }

            bool on = IsOn;
            seenOn |= on;
            return seenOn && !on;
        }
    }

    private SceneObject? Shown => target switch
    {
        SceneObject sceneObject => sceneObject,
        Component { SceneObject: { } sceneObject } => sceneObject,
        _ => null,
    };

    private bool IsOn => Shown is not { } sceneObject || sceneObject.ActiveSelf;

    /// <summary>
    /// Asked once a frame while <paramref name="waiter"/> waits. An object that nobody can see, never shown since the wait began or
    /// hidden by a parent, cannot be answered while it stays so; a screen put away under another app waits so, and comes back. But a
    /// flow that holds something meanwhile, such as input off or the loading overlay, stops the player with it, who cannot reach the
    /// object either: unseen for <see cref="HeldSwitch.ReportAfter"/> seconds while its routine holds, the wait is reported as a fault.
    /// It is kept, as the object may yet be shown.
    /// </summary>
    public void Judge(Routine waiter, string wait)
    {
        if (reported || Shown is not { IsDestroyed: false } sceneObject)
        {
            return;
        }

        if (sceneObject.ActiveInHierarchy)
        {
            unseenSince = -1;
            return;
        }

        double now = Time.UnscaledPrecise;
        if (unseenSince < 0)
        {
            unseenSince = now;
        }

        if (now - unseenSince < HeldSwitch.ReportAfter || HeldSwitch.HeldNow.Where(held => ReferenceEquals(held.Owner, waiter)).Select(held => $"{held.Name} (set at {held.Where})").ToList() is not { Count: > 0 } holding)
        {
            return;
        }

        reported = true;
        Transform hider = sceneObject.Transform;
        while (hider.SceneObject.ActiveSelf && hider.Parent is { } parent)
        {
            hider = parent;
        }

        string unseen = seenOn ? $"hidden with '{hider.Path}'" : "never shown";
        Log.Error($"The routine {waiter.Name} of '{waiter.Host.Transform.Path}' has waited {wait} for {now - unseenSince:0.0} s on '{sceneObject.Transform.Path}', "
            + $"which nobody can see ({unseen}), while it holds {string.Join(", ", holding)}: nothing can answer the wait, and what it holds stops the player.");
    }
}
