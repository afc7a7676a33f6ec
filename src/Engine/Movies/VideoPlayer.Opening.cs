namespace Hexmoor.Engine;

public sealed partial class VideoPlayer
{
    private WebRequest? download;
    private WebRequest? subtitleDownload;
    private Task<IMovie>? opening;
    private string? temporaryFile;
    private Subtitles subtitles = Subtitles.None;
    private TextTrack? activeTextTrack;

    /// <summary>Whoever starts the game sets it. Without one, every movie reports an error.</summary>
    public static IMovieDecoder? Decoder { get; set; }

    /// <summary>Sent with every request for a movie or its subtitles.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>
    /// The subtitle of this moment, or an empty text: from the active text track of a movie that carries tracks, else from the
    /// subtitles loaded beside it.
    /// </summary>
    public string Subtitle => TextTracks.Count > 0 ? ActiveTextTrack?.Lines.At(CurrentTime) ?? "" : subtitles.At(CurrentTime);

    /// <summary>The text tracks of the ready movie; none before it is ready.</summary>
    public IReadOnlyList<TextTrack> TextTracks => movie?.TextTracks ?? [];

    /// <summary>
    /// The track shown, one of <see cref="TextTracks"/> or none. A movie opens with the track of the device's language active, as a
    /// phone's player does, or with its first track where it carries none in that language.
    /// </summary>
    public TextTrack? ActiveTextTrack
    {
        get => activeTextTrack;
        set => activeTextTrack = value != null && TextTracks.Contains(value) ? value : null;
    }

    /// <summary>Opens a file or an http(s) address, which is fetched whole first. Reports readiness or an error; does not play.</summary>
    public void Open(string pathOrUrl)
    {
        Close();
        if (IsAddress(pathOrUrl))
        {
            temporaryFile = Path.Combine(Application.CachePath, $"stream-{Guid.NewGuid():N}.mp4");
            download = Send(WebRequest.Download(pathOrUrl, temporaryFile));
        }
        else
        {
            OpenFile(pathOrUrl);
        }
    }

    /// <summary>Loads timed text from a file or an address. A movie whose subtitles are missing plays without them.</summary>
    public void LoadSubtitles(string pathOrUrl)
    {
        subtitleDownload?.Abort();
        subtitles = !IsAddress(pathOrUrl) && File.Exists(pathOrUrl) ? Subtitles.Parse(File.ReadAllText(pathOrUrl)) : Subtitles.None;
        if (IsAddress(pathOrUrl))
        {
            WebRequest request = subtitleDownload = Send(WebRequest.Get(pathOrUrl));
            request.WhenDone(() => subtitles = Subtitles.Parse(request.Text));
        }
    }

    /// <summary>Lets go of the movie. Subtitles and headers stay for the next one.</summary>
    public void Close()
    {
        Pause();
        download?.Abort();
        movie?.Dispose();
        Destroy(picture);
        string? file = temporaryFile;
        if (opening == null)
        {
            DeleteQuietly(file);
        }

        opening?.ContinueWith(
            opened =>
            {
                (opened.IsCompletedSuccessfully ? opened.Result : null)?.Dispose();
                DeleteQuietly(file);
            },
            TaskScheduler.Default);
        (download, movie, picture, opening, temporaryFile, activeTextTrack) = (null, null, null, null, null, null);
        (CurrentTime, IsFinished, IsStalled) = (0, false, false);
        pending.Clear();
    }

    private static bool IsAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";

    private static void DeleteQuietly(string? file)
    {
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
        catch (IOException error)
        {
            Log.Warning(error.Message);
        }
    }

    private WebRequest Send(WebRequest request)
    {
        foreach ((string name, string value) in Headers)
        {
            request.Headers[name] = value;
        }

        return request.Send();
    }

    private void OpenFile(string shared)
    {
        string path = Application.InUserLanguage(shared);
        opening = Clock.RunHeld(() => File.Exists(path)
            ? (Decoder ?? throw new MovieException(VideoError.NoDecoder)).Open(path, withSound: !Clock.IsDriven)
            : throw new MovieException(VideoError.LoadFailed));
    }

    private void FollowOpening()
    {
        if (download is { IsDone: true })
        {
            // A failed download leaves no file, which is reported like any missing one.
            download = null;
            OpenFile(temporaryFile!);
        }
        else if (opening is { IsCompletedSuccessfully: true })
        {
            (movie, opening) = (opening.Result, null);
            activeTextTrack = movie.TextTracks.FirstOrDefault(track => track.Language == Application.SystemLanguage) ?? movie.TextTracks.FirstOrDefault();
            Report(VideoEvent.MetadataReady);
            Report(VideoEvent.ReadyToPlay);
            StartPlaying();
        }
        else if (opening is { IsCompleted: true })
        {
            Report(VideoEvent.Error, (opening.Exception?.InnerException as MovieException)?.Error ?? VideoError.DecodeFailed);
            opening = null;
        }
    }
}
