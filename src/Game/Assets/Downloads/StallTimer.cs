using MIRLAK.Network;

namespace AssetBundles;

/// <summary>Gives a download up only when it stands still, however slow it is.</summary>
internal sealed class StallTimer
{
    private float time;
    private long prevProgress;

    /// <summary>Call once a frame.</summary>
    public bool HasRunOut(WebRequest request)
    {
        var progress = request.DownloadedBytes;
        time = progress == prevProgress ? time + Time.UnscaledDelta : 0;
        prevProgress = progress;
        return time > NetworkManager.TimeoutSec;
    }
}
