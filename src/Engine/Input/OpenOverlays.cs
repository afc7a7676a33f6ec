namespace Hexmoor.Engine;

/// <summary>
/// What opens over a page without being a dialog: a drop-down's list, a pop-up list, a picker, an open panel, a tip. While one is
/// open it takes the back key, the one opened last first, so that a press closes it and goes no further back.
/// </summary>
public static class OpenOverlays
{
    private static readonly List<(object Owner, Action Close)> open = [];

    static OpenOverlays() => FrameLoop.Resetting += open.Clear;

    public static int Count
    {
        get
        {
            PassOverGone();
            return open.Count;
        }
    }

    public static bool IsOpen(object owner) => open.Exists(entry => entry.Owner == owner);

    /// <summary>Puts the owner on top; opened again, it moves there.</summary>
    public static void Opened(object owner, Action close)
    {
        Closed(owner);
        open.Add((owner, close));
    }

    public static void Closed(object owner) => open.RemoveAll(entry => entry.Owner == owner);

    /// <summary>Closes the topmost, and hides this frame's press of the back key from everyone after.</summary>
    internal static void TakeBackKey()
    {
        if (!Input.WasKeyPressed(Input.BackKey) || Count == 0)
        {
            return;
        }

        Input.ConsumeKey(Input.BackKey);
        var (owner, close) = open[^1];
        Closed(owner);
        close();
    }

    // An owner destroyed or hidden while open, as a panel is when its page goes, can no longer be seen to close, and the press
    // belongs to what lies beneath.
    private static void PassOverGone() => open.RemoveAll(entry => entry.Owner is EngineObject { IsDestroyed: true }
        or Component { SceneObject.ActiveInHierarchy: false });
}
