using EngineUtil.Scene;
using MovieStatus = EngineUtil.MoviePlayer.MovieStatus;

namespace MIRLAK.SceneBattle;

/// <summary>One animated card's movie for its skill cut-in: prepared ahead, then played from its start on a display.</summary>
public sealed class BattleCutinMoviePlayer : UIBase
{
    [Bound] private VideoPlayer? videoPlayer;

    public MovieStatus Status { get; set; }

    public string ErrorString { get; set; } = "";

    /// <summary>Stays set once a preparation has failed or timed out, whatever later ones do.</summary>
    public bool IsError { get; set; }

    /// <summary>Also true without a player, or before it has a movie to play.</summary>
    public bool IsFinished => videoPlayer == null || !videoPlayer.IsReady || videoPlayer.IsFinished;

    /// <param name="url">An absolute path or an address.</param>
    /// <param name="onPrepared">Told once: ready, failed or timed out.</param>
    public IEnumerator Prepare(string url, Action<MovieStatus>? onPrepared)
    {
        (Status, ErrorString) = (MovieStatus.None, "");
        if (videoPlayer is not { } player)
        {
            Status = MovieStatus.ErrorVideo;
            onPrepared?.Invoke(MovieStatus.ErrorVideo);
            yield break;
        }

        Status = MovieStatus.NowPreparing;
        var (completed, timedOut) = (false, false);
        player.RemoveAllListeners();
        player.Reported += (what, error) =>
        {
            if (what == VideoEvent.ReadyToPlay)
            {
                completed = true;
            }
            else if (what == VideoEvent.Error)
            {
                ErrorString = VideoPlayer.MessageOf(error);
                Report("[BattleCutinMoviePlayer.Prepare] videoPlayer.errorReceived. error=" + ErrorString);
            }
        };
        player.Loop = false;
        player.Open(url);
        var timeOut = SceneManager.StartRoutineByInstance(EngineUtil.MoviePlayer.CheckTimeOut(_ => timedOut = true), this);

        // The time-out's own routine keeps the time: one that is stopped, or could not start, can no longer end the wait, which then
        // ends as a time-out does.
        while (!completed && ErrorString == "" && !timedOut && timeOut is { IsDone: false })
        {
            yield return null;
        }

        timedOut |= !completed && ErrorString == "";

        if (timeOut != null)
        {
            SceneManager.StopRoutineByInstance(timeOut);
        }

        if (ErrorString != "")
        {
            (Status, IsError) = (MovieStatus.ErrorVideo, true);
            onPrepared?.Invoke(MovieStatus.ErrorVideo);
        }
        else if (timedOut)
        {
            Report("[BattleCutinMoviePlayer.Prepare] Loading Timeout");
            (Status, IsError) = (MovieStatus.TimeOut, true);
            onPrepared?.Invoke(MovieStatus.TimeOut);
        }
        else
        {
            Status = MovieStatus.FinishPrepare;
            onPrepared?.Invoke(MovieStatus.FinishPrepare);
        }
    }

    /// <summary>Ends in the step it starts. A movie that timed out never plays.</summary>
    public IEnumerator Play(VideoView? image)
    {
        if (videoPlayer == null || image == null)
        {
            Status = MovieStatus.ErrorVideo;
            yield break;
        }

        if (Status == MovieStatus.TimeOut)
        {
            yield break;
        }

        image.Player = videoPlayer;
        if (videoPlayer.IsReady)
        {
            videoPlayer.Seek(0);
        }

        videoPlayer.Play();
    }

    public void Stop()
    {
        if (videoPlayer != null)
        {
            videoPlayer.Stop();
            if (videoPlayer.IsReady)
            {
                videoPlayer.Seek(0);
            }
        }
    }

    /// <summary>For good: a later preparation fails at once.</summary>
    public void Dispose()
    {
        if (videoPlayer != null)
        {
            videoPlayer.Stop();
            videoPlayer = null;
        }

        Status = MovieStatus.None;
    }

    private static void Report(string message) => Util.Ad.Event.Manager.CrashlyticsLogException(new Exception(message));
}
