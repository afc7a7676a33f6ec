namespace Hexmoor.Engine;

/// <summary>
/// What opens over a page without being a dialog: a drop-down's list, a pop-up list, a picker, an open panel, a tip. While one is
/// open it takes the back key, the one opened last first, so that a press closes it and goes no further back.
/// </summary>
/// <remarks>
/// Where the game keeps a stack of back actions, it answers the key for both (<see cref="AnsweredElsewhere"/>): whichever of the open
/// ones and the actions came last takes the press, by the moments that <see cref="NextMoment"/> hands out to both.
/// </remarks>
public static class OpenOverlays
{
    private static readonly List<(object Owner, Action Close, long At)> open = [];

    static OpenOverlays() => FrameLoop.Resetting += open.Clear;

    /// <summary>The moment now: each opening here, and each back action that the game pushes, takes the next one.</summary>
    public static long Moments { get; private set; }

    /// <summary>While it says so, the key is dispatched by the game, which asks <see cref="CloseTop"/> when the press is the top one's.</summary>
    public static Func<bool>? AnsweredElsewhere { get; set; }

    public static int Count
    {
        get
        {
            PassOverGone();
            return open.Count;
        }
    }

    /// <summary>When the topmost opened, or 0 while none is open.</summary>
    public static long TopOpenedAt => Count > 0 ? open[^1].At : 0;

    public static bool IsOpen(object owner) => open.Exists(entry => entry.Owner == owner);

    public static long NextMoment() => ++Moments;

    /// <summary>Puts the owner on top; opened again, it moves there.</summary>
    public static void Opened(object owner, Action close)
    {
        Closed(owner);
        open.Add((owner, close, NextMoment()));
    }

    public static void Closed(object owner) => open.RemoveAll(entry => entry.Owner == owner);

    /// <summary>Closes the topmost, and hides this frame's press of the back key from everyone after.</summary>
    public static bool CloseTop()
    {
        if (Count == 0)
        {
            return false;
        }

        Input.ConsumeKey(Input.BackKey);
        var (owner, close, _) = open[^1];
        Closed(owner);
        close();
        return true;
    }

    internal static void TakeBackKey()
    {
        if (Input.WasKeyPressed(Input.BackKey) && AnsweredElsewhere?.Invoke() != true)
        {
            CloseTop();
        }
    }

    // An owner destroyed or hidden while open, as a panel is when its page goes, can no longer be seen to close, and the press
    // belongs to what lies beneath.
    private static void PassOverGone() => open.RemoveAll(entry => entry.Owner is EngineObject { IsDestroyed: true }
        or Component { SceneObject.ActiveInHierarchy: false });
}
