namespace Hexmoor.Engine;

/// <summary>
/// The object that a wait on a condition is about, such as a dialog whose answer it waits for. Nothing can answer the wait once that
/// object is destroyed, or switched off itself after the wait has seen it on: a view whose answer is awaited is closed by hiding it as
/// often as by destroying it. One that is still off when the wait begins, as a dialog made in one frame and shown in the next by the
/// same flow, is not given up on until it has been seen on; one with no scene object, such as a clip or a texture, only by its
/// destruction. Hidden by a parent it is not lost: a screen is put away so while another app lies over it, and shown again with its
/// views and their waits on return. A wait given no object at all has nothing that could answer it, which is a fault of its caller: it
/// is reported, and the wait lost.
/// </summary>
internal sealed class WaitSubject
{
    private readonly EngineObject? target;
    private bool seenOn;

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

    private bool IsOn => target switch
    {
        SceneObject sceneObject => sceneObject.ActiveSelf,
        Component { SceneObject: { } sceneObject } => sceneObject.ActiveSelf,
        _ => true,
    };
}
