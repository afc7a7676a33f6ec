using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Plays a movie with its sound; a <see cref="VideoView"/> shows it. Events arrive in the frame step, never inside a call.</summary>
public sealed partial class VideoPlayer : Behaviour
{
    /// <summary>The picture counts as stalled when it is this many seconds behind.</summary>
    private const double StallLag = 0.5;

    /// <summary>A looping movie starts decoding its beginning again this many seconds before its end.</summary>
    private const double LoopAheadSeconds = 1;

    private readonly Queue<(VideoEvent Event, VideoError Error)> pending = new();
    private readonly CuePlayer speaker = new();
    private IMovie? movie;
    private MoviePicture? picture;
    private bool wantsToPlay;
    private bool wasWatched;

    public event Action<VideoEvent, VideoError>? Reported;

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsMuted { get; set; }

    public bool IsReady => movie != null;

    public bool IsPlaying => wantsToPlay && IsReady;

    public bool IsFinished { get; private set; }

    public bool IsStalled { get; private set; }

    /// <summary>In pixels; 0 until the movie is ready, as are the height and the duration.</summary>
    public int Width => movie?.Width ?? 0;

    public int Height => movie?.Height ?? 0;

    /// <summary>In seconds. A ready movie is buffered and seekable from 0 to here.</summary>
    public double Duration => movie?.Duration ?? 0;

    public double CurrentTime { get; private set; }

    public static string MessageOf(VideoError error) => error switch
    {
        VideoError.None => "",
        VideoError.LoadFailed => "The movie could not be found or fetched.",
        VideoError.NoDecoder => "Movies need the ffmpeg program, which is not installed.",
        _ => "The movie could not be decoded.",
    };

    public void RemoveAllListeners() => Reported = null;

    /// <summary>Starts or resumes, as soon as the movie is ready. A finished movie starts over.</summary>
    public void Play()
    {
        if (wantsToPlay)
        {
            return;
        }

        CurrentTime = IsFinished ? 0 : CurrentTime;
        IsFinished = false;
        wantsToPlay = true;
        StartPlaying();
    }

    public void Pause()
    {
        wantsToPlay = false;
        speaker.Stop();
    }

    /// <summary>Halts where it is; the picture stays.</summary>
    public void Stop() => Pause();

    public void Seek(double seconds)
    {
        CurrentTime = double.IsNaN(seconds) ? 0 : Math.Clamp(seconds, 0, Duration);
        IsFinished = false;
        movie?.Prepare(CurrentTime);
        RestartSound();
        Report(VideoEvent.FinishedSeeking);
    }

    /// <summary>
    /// The picture of this moment. Only this call takes pictures from the decoder, so a movie that nobody draws decodes no further than a
    /// few pictures ahead. A new picture is copied to the graphics card once, and drawn from there until the next one is due.
    /// </summary>
    public Texture? ReadPicture()
    {
        wasWatched = true;
        if (movie?.ReadPicture(CurrentTime, wait: Clock.IsDriven) is { } decoded)
        {
            var image = GraphicsDevice.Upload(decoded);
            picture ??= new MoviePicture(image.Width, image.Height);
            picture.Show(image);
        }

        return picture;
    }

    protected override void OnFrame()
    {
        FollowOpening();
        speaker.Volume = IsMuted ? 0 : Volume;
        if (IsPlaying && !Application.IsPaused)
        {
            Advance();
        }

        bool isBehind = IsPlaying && wasWatched && movie!.Lag > StallLag;
        wasWatched = false;
        if (isBehind != IsStalled)
        {
            IsStalled = isBehind;
            Report(isBehind ? VideoEvent.Stalled : VideoEvent.Unstalled);
        }

        for (int left = pending.Count; left > 0 && pending.TryDequeue(out var report); left--)
        {
            Reported?.Invoke(report.Event, report.Error);
        }
    }

    protected override void OnEnable() => RestartSound();

    protected override void OnDisable() => speaker.Stop();

    protected override void OnDestroy() => Close();

    private void Advance()
    {
        // The sound leads while there is any, so that the two stay together.
        Playback sound = speaker.Latest;
        CurrentTime = sound.Status == PlaybackStatus.Removed ? CurrentTime + Time.UnscaledDelta : sound.Position;
        if (CurrentTime < Duration)
        {
            if (Loop && Duration - CurrentTime < LoopAheadSeconds)
            {
                movie!.Prepare(0);
            }

            return;
        }

        if (Loop)
        {
            CurrentTime = 0;
            RestartSound();
            return;
        }

        CurrentTime = Duration;
        IsFinished = true;
        Pause();

        // Played again, it starts over.
        movie!.Prepare(0);
        Report(VideoEvent.FinishedPlaying);
    }

    private void StartPlaying()
    {
        if (IsPlaying)
        {
            RestartSound();
            Report(VideoEvent.Started);
        }
    }

    private void RestartSound()
    {
        speaker.Stop();
        if (IsPlaying && movie?.Sound is { } sound)
        {
            speaker.Volume = IsMuted ? 0 : Volume;
            speaker.StartTime = (long)(CurrentTime * 1000);
            speaker.Play(sound);
        }
    }

    private void Report(VideoEvent what, VideoError error = VideoError.None) => pending.Enqueue((what, error));

    /// <summary>
    /// A movie's pictures. One that is replaced on the graphics card is kept for a few more pictures before its texture is let go: where
    /// the window has no way of its own to upload, the card may still be drawing an earlier frame from it, and a texture taken again at
    /// once for the next picture would make that upload wait until the drawing is done.
    /// </summary>
    private sealed class MoviePicture(int width, int height) : Texture(width, height)
    {
        private const int KeptOnCard = 2;

        private readonly Queue<SKImage> replaced = new();
        private SKImage? showing;

        public override SKImage? Image => showing;

        protected override SKMipmapMode Mipmaps => SKMipmapMode.None;

        /// <summary>Takes ownership of the picture.</summary>
        public void Show(SKImage next)
        {
            if (showing is { IsTextureBacked: true })
            {
                replaced.Enqueue(showing);
            }
            else
            {
                showing?.Dispose();
            }

            showing = next;
            while (replaced.Count > KeptOnCard)
            {
                replaced.Dequeue().Dispose();
            }
        }

        protected override void Release()
        {
            showing?.Dispose();
            showing = null;
            while (replaced.TryDequeue(out var old))
            {
                old.Dispose();
            }

            base.Release();
        }
    }
}
