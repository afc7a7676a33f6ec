namespace MIRLAK.Tutorial;

/// <summary>Tells something that was placed once when to place itself again, because the window has changed its shape.</summary>
internal sealed class ResizeWatch
{
    /// <summary>Canvases, then layouts, then whatever follows them each take a frame.</summary>
    private const int FramesToSettle = 3;

    private (int, int) size = (Screen.Width, Screen.Height);
    private int settledInFrame = -1;

    /// <summary>To be asked in every frame.</summary>
    public bool IsSettling()
    {
        if (size != (Screen.Width, Screen.Height))
        {
            (size, settledInFrame) = ((Screen.Width, Screen.Height), Time.FrameCount + FramesToSettle);
        }

        return Time.FrameCount <= settledInFrame;
    }
}
