using EngineUtil.Scene;
using MIRLAK.Network;
using Crash = MIRLAK.Util.Ad.Event.Manager;

namespace EngineUtil;

public partial class MoviePlayer
{
    private const float TimeOutSeconds = 60f;
    private const string PrepareStep = "[EngineUtil.MoviePlayer._PrepareCommon]";

    /// <summary>The movie of the last timeout of any player, and how many in a row it has had.</summary>
    private static string keepOriginUrl = "";
    private static int staticErrorCount;

    private int errorCount;
    private string lastEventName = "";
    private bool isReady;

    public static IEnumerator CheckTimeOut(Action<bool> onTimeOut)
    {
        yield return new WaitForRealSeconds(TimeOutSeconds);
        onTimeOut(true);
    }

    /// <summary>When a preparation begun now times out, in time that the time scale does not touch.</summary>
    private static double TimeOutFromNow => Time.UnscaledPrecise + TimeOutSeconds;

    /// <summary>Opens a file or an address without playing it. <see cref="Status"/> then tells how that went.</summary>
    /// <param name="url">A path, or an address without its version.</param>
    /// <param name="cookie">The signed cookie of a protected stream.</param>
    public IEnumerator Prepare(string url, string? cookie = "")
    {
        Init();
        var player = mediaPlayer!;
        url = url.StartsWith("http", StringComparison.Ordinal) ? $"{url}?_v={ServerConfig.Version}" : url;
        (Status, IsFinish, isReady, ErrorString, lastEventName) = (MovieStatus.NowPreparing, false, false, "", "");
        Open(player, url, cookie);

        // The time-out is the preparation's own clock, so that it comes however the scenes change meanwhile.
        var timesOutAt = TimeOutFromNow;
        var isTimedOut = false;
        while (!isReady && !(isTimedOut = Time.UnscaledPrecise >= timesOutAt) && ErrorString == "")
        {
            yield return null;
            if (!ReferenceEquals(player, mediaPlayer))
            {
                yield break;
            }
        }

        Status = ErrorString != "" ? MovieStatus.ErrorVideo : isTimedOut ? MovieStatus.TimeOut : MovieStatus.FinishPrepare;
        if (Status == MovieStatus.TimeOut)
        {
            ReportTimeOut(OriginUrl == "" ? url : OriginUrl);
        }
    }

    private void Open(VideoPlayer player, string url, string? cookie)
    {
        player.RemoveAllListeners();
        player.Reported += OnPlayerEvent;
        if (!string.IsNullOrEmpty(cookie))
        {
            player.Headers.Clear();
            player.Headers["Cookie"] = cookie;
            player.Headers["Authorization"] = "Basic " + BuildSettings.Read("MovieCredential");
        }

        player.Open(url);
    }

    private void OnPlayerEvent(VideoEvent what, VideoError error)
    {
        lastEventName = what.ToString();
        switch (what)
        {
            case VideoEvent.MetadataReady:
                OnMetadataReady?.Invoke();
                break;
            case VideoEvent.ReadyToPlay:
                isReady = true;
                break;
            case VideoEvent.FinishedPlaying:
                OnFinished?.Invoke();
                IsFinish = true;
                break;
            case VideoEvent.Error:
                ErrorString = VideoPlayer.MessageOf(error);
                Crash.CrashlyticsLogException(new Exception($"{PrepareStep} mediaPlayer error={ErrorString}"));
                OnError?.Invoke();
                break;
            case VideoEvent.Stalled:
                OnStalled?.Invoke();
                break;
            case VideoEvent.Unstalled:
                OnUnstalled?.Invoke();
                break;
            case VideoEvent.FinishedSeeking:
                OnFinisedSeeking?.Invoke();
                break;
        }
    }

    private void ReportTimeOut(string movie)
    {
        staticErrorCount = keepOriginUrl == movie ? staticErrorCount + 1 : 1;
        keepOriginUrl = movie;
        errorCount++;
        Crash.CrashlyticsSetCustomKey("MoviePlayer_try1", $"{staticErrorCount}");
        Crash.CrashlyticsSetCustomKey("MoviePlayer_try2", $"{errorCount}");
        Crash.CrashlyticsSetCustomKey("MoviePlayer_progress", lastEventName);
        Crash.CrashlyticsSetCustomKey("MoviePlayer_file", movie);
        Crash.CrashlyticsLogException(new Exception($"{PrepareStep} Loading Timeout"));
    }
}
