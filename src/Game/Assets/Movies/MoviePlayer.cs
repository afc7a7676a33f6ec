using EngineUtil.Scene;

namespace EngineUtil;

/// <summary>Prepares and plays one movie, from the cache or from an address. The view that owns it disposes of it.</summary>
public partial class MoviePlayer : IDisposable
{
    public Action? OnError;
    public Action? OnFinished;
    public Action? OnMetadataReady;
    public Action? OnStalled;
    public Action? OnUnstalled;
    public Action? OnFinisedSeeking;

    private VideoPlayer? mediaPlayer;

    public enum MovieStatus
    {
        None,
        NowPreparing,
        FinishPrepare,
        ErrorVideo,
        Playing,
        TimeOut,
    }

    /// <summary>The movie has played to its end.</summary>
    public bool IsFinish { get; private set; }

    /// <summary>An error during playback does not change it.</summary>
    public MovieStatus Status { get; private set; }

    public string ErrorString { get; private set; } = "";

    /// <summary>The address that a cached movie came from, for crash reports.</summary>
    public string OriginUrl { get; set; } = "";

    /// <summary>Null before <see cref="Init"/>, and once its object is gone.</summary>
    public VideoPlayer? MediaPlayer => mediaPlayer != null ? mediaPlayer : null;

    public bool IsPlaying => MediaPlayer?.IsPlaying ?? false;

    public bool IsStalling => MediaPlayer?.IsStalled ?? false;

    public int Width => MediaPlayer?.Width ?? 0;

    public int Height => MediaPlayer?.Height ?? 0;

    /// <summary>In seconds, as is <see cref="MovieTime"/>.</summary>
    public double CurrentTime => MediaPlayer?.CurrentTime ?? 0;

    public double MovieTime => MediaPlayer?.Duration ?? 0;

    /// <summary>From 0 to 1. Setting it seeks.</summary>
    public float Progress
    {
        get => MovieTime > 0 ? (float)(CurrentTime / MovieTime) : 0f;
        set => MediaPlayer?.Seek(MovieTime * value);
    }

    public void Init(Transform? parent = null) => mediaPlayer = MediaPlayer ?? new SceneObject("MoviePlayer", parent).AddComponent<VideoPlayer>();

    /// <summary>Starts playing into the display, which takes the placeholder's place a frame later, or resumes.</summary>
    /// <param name="image">The placeholder.</param>
    /// <param name="display">Where the movie is shown.</param>
    /// <param name="bSetSize">Gives the display the movie's size in pixels.</param>
    public IEnumerator Play(Graphic? image, VideoView? display, bool bSetSize = false)
    {
        if (MediaPlayer is not { } player)
        {
            Status = MovieStatus.ErrorVideo;
            yield break;
        }

        if (Status == MovieStatus.TimeOut)
        {
            yield break;
        }

        player.Play();
        if (Status == MovieStatus.Playing)
        {
            yield break;
        }

        display?.Player = player;
        yield return null;
        if (player == MediaPlayer)
        {
            Reveal(image, display, bSetSize);
            Status = MovieStatus.Playing;
        }
    }

    public void Pause() => MediaPlayer?.Pause();

    public void Stop() => MediaPlayer?.Stop();

    public virtual void Dispose()
    {
        EngineObject.Destroy(MediaPlayer?.SceneObject);
        mediaPlayer = null;
        Status = MovieStatus.None;
    }

    private void Reveal(Graphic? image, VideoView? display, bool bSetSize)
    {
        if (image != null)
        {
            image.SceneObject.SetActive(false);
        }

        if (display == null)
        {
            return;
        }

        display.SceneObject.SetActive(true);
        if (bSetSize && Width > 0 && Height > 0)
        {
            display.RectTransform.SizeDelta = new Vector2(Width, Height);
        }
    }
}
