/*
 * Plays a short film made with ffmpeg through the player and checks the pictures, subtitles and
 * events that come out. The constructor joins a player to a view and logs its events as text; a
 * test then prepares a file, opens it, steps frames and compares the log and a sampled colour.
 * Colour stands for time: red is the film's first two seconds, blue its last two. The tests that
 * need the film return early, and so pass, where ffmpeg cannot be started.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Hexmoor.Engine.Desktop;
using SkiaSharp;

namespace Hexmoor.Engine.Tests.Sound;

public sealed partial class VideoPlayerTests : Drawing.Stage
{
    private readonly VideoPlayer player;
    /// <summary>
    /// Holds, in order of arrival, the name of each event, or the name of its error in place of it
    /// when there is one.
    /// </summary>
    private readonly List<string> reports = [];

    public VideoPlayerTests()
    {
        // The decoder is static and one test swaps it for other programs, so it is set anew before
        // each test.
        VideoPlayer.Decoder = new FfmpegDecoder();
        player = Add<VideoPlayer>();
        VideoView view = Add<VideoView>(parent: Add<Canvas>().Transform);
        (view.Player, view.RectTransform.Width, view.RectTransform.Height) = (player, 400, 300);
        player.Reported += (what, error) => reports.Add(error == VideoError.None ? $"{what}" : $"{error}");
    }

    /// <summary>
    /// The space in the name means that the path must reach ffmpeg as a single argument.
    /// </summary>
    private string MoviePath => Path.Combine(Folder, "a movie.mp4");

    [Fact]
    public void PlaysSeeksAndFinishesShowingTheRightPictures()
    {
        if (!TryFilmRedThenBlue())
        {
            return;
        }

        string subtitles = Path.Combine(Folder, "a.srt");
        // The gap between 1.0 and 3.0 seconds lets a seek to 1.5 prove that a subtitle is cleared;
        // the CRLF inside the first entry must come out as a plain line feed.
        File.WriteAllText(subtitles, "1\r\n00:00:00,200 --> 00:00:01,000\r\nRed\r\nfirst\r\n\r\n2\r\n00:00:03,000 --> 00:00:04,000\r\nBlue\r\n");
        player.LoadSubtitles(subtitles);
        player.Open(MoviePath);
        Step(5);
        // Opening alone gives the size but moves no time: the clock still reads 0 after five
        // frames.
        Assert.Equal((64, 48, 0.0), (player.Width, player.Height, player.CurrentTime));

        player.Play();
        Step(5);
        Assert.Equal(("red", "Red\nfirst"), (Showing(), player.Subtitle));
        player.Seek(3.2);
        // No frame is stepped between a seek and its check, so picture and subtitle must both be
        // right when Seek returns.
        Assert.Equal(("blue", "Blue"), (Showing(), player.Subtitle));
        player.Seek(1.5);
        Assert.Equal(("red", ""), (Showing(), player.Subtitle));

        // Enough frames to play from 1.5 past the end at 4 seconds; the last blue picture stays
        // up.
        Step(30);
        Assert.Equal(("blue", true, false), (Showing(), player.IsFinished, player.IsPlaying));
        Assert.Equal("MetadataReady ReadyToPlay Started FinishedSeeking FinishedSeeking FinishedPlaying", string.Join(' ', reports));
        // Playing a finished movie starts it over, hence red again.
        player.Play();
        Step(1);
        Assert.Equal(("red", true), (Showing(), player.IsPlaying));

        using IMovie movie = new FfmpegDecoder().Open(MoviePath, withSound: true);
        // The film's tone lasts 4 seconds; the range allows for a little more or less after
        // encoding.
        Assert.InRange(movie.Sound!.Seconds, 3.9, 4.1);
        Assert.True(movie.Sound.LevelAt(2) > 0.03f);
    }

    [Fact]
    public void AMovieCarriesItsTextTracksInOrderAndShowsTheActiveOne()
    {
        if (!TryFilmRedThenBlue())
        {
            return;
        }

        string tracked = Path.Combine(Folder, "tracked.mp4");
        MuxTextTracks(tracked);

        // No such file is written, and the movie's own track must still show its text.
        player.LoadSubtitles(Path.Combine(Folder, "none.srt"));
        player.Open(tracked);
        Step(5);
        player.Seek(1);
        // The file is tagged with the three-letter codes eng and jpn, which the player gives as
        // two-letter ones.
        Assert.Equal(["en", "ja"], player.TextTracks.Select(track => track.Language));
        Assert.Equal("Curtain up", player.Subtitle);

        player.ActiveTextTrack = player.TextTracks[1];
        Assert.Equal("開幕", player.Subtitle);
        player.ActiveTextTrack = null;
        Assert.Equal("", player.Subtitle);

        // On a Japanese device the movie opens with its Japanese track; in a language it lacks, with its first.
        CultureInfo device = Application.Culture;
        // The culture is shared by the whole application, so it is put back even when a check
        // fails.
        try
        {
            foreach ((string culture, string shown) in new[] { ("ja-JP", "開幕"), ("fr-FR", "Curtain up") })
            {
                Application.Culture = new CultureInfo(culture);
                player.Open(tracked);
                Step(5);
                player.Seek(1);
                Assert.Equal(shown, player.Subtitle);
            }
        }
        finally
        {
            Application.Culture = device;
        }

        // A movie without tracks shows the subtitles loaded beside it.
        player.Open(MoviePath);
        Step(5);
        Assert.Empty(player.TextTracks);
    }

    [Fact]
    public void PicturesKeepTheirPixelsWhileTheMovieReadsOnAndAStreamStartedAheadIsTakenWhenReady()
    {
        if (!TryFilmRedThenBlue())
        {
            return;
        }

        using IMovie movie = new FfmpegDecoder().Open(MoviePath, withSound: false);
        using SKImage red = movie.ReadPicture(0.5, wait: true)!;
        // Reads on past the change to blue at 2 seconds while the red picture is still held, which
        // would show if its pixels were reused.
        for (double seconds = 0.6; seconds < 3.5; seconds += 0.1)
        {
            movie.ReadPicture(seconds, wait: true)?.Dispose();
        }

        Assert.Equal("red", ColourOf(red));

        // Far back, without waiting: the last picture stands until the stream started for that time has its pictures.
        movie.Prepare(0.2);
        SKImage? again = null;
        // Without waiting, null means that no new picture is ready yet, so this polls for up to 20
        // seconds; running out leaves null, which the check below reports as "none".
        for (var watch = Stopwatch.StartNew(); again == null && watch.Elapsed < TimeSpan.FromSeconds(20); Thread.Sleep(10))
        {
            again = movie.ReadPicture(0.2, wait: false);
        }

        using (again)
        {
            Assert.Equal("red", again == null ? "none" : ColourOf(again));
        }

        using SKImage blue = movie.ReadPicture(3.9, wait: true)!;
        Assert.Equal(("blue", "red"), (ColourOf(blue), ColourOf(red)));
    }

    /// <summary>
    /// A null path stands for the file of plain text written below, so those two cases turn on the
    /// program: one that cannot be started, and one that starts but decodes nothing.
    /// </summary>
    [Theory]
    [InlineData("missing.mp4", "ffmpeg", "LoadFailed")]
    [InlineData("http://127.0.0.1:1/a.mp4", "ffmpeg", "LoadFailed")]
    [InlineData(null, "no-such-program", "NoDecoder")]
    [InlineData(null, "dotnet", "DecodeFailed")]
    public void AMovieThatCannotBePlayedReportsOneError(string? path, string program, string error)
    {
        File.WriteAllText(MoviePath, "not a movie");
        VideoPlayer.Decoder = new FfmpegDecoder(program);
        player.Open(path ?? MoviePath);
        player.Play();
        Step(5);
        // Playing after the failure must add neither a Started nor a second error.
        Assert.Equal([error], reports);
        Assert.False(player.IsPlaying);
    }

    private static string Showing() => Named(Pixel());

    /// <summary>
    /// Copies just the middle pixel, (32, 24) in a 64x48 picture, into a bitmap of known layout, so
    /// the picture's own pixel format does not matter.
    /// </summary>
    private static string ColourOf(SKImage picture)
    {
        using var pixels = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, picture.Width / 2, picture.Height / 2);
        SKColor colour = pixels.GetPixel(0, 0);
        return Named(new Color(colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, 1));
    }

    /// <summary>
    /// The bounds leave room for the colour drift of lossy encoding; any other colour is returned
    /// as its values, so that a failed check shows them.
    /// </summary>
    private static string Named(Color colour) => colour switch
    {
        { R: > 0.8f, B: < 0.2f } => "red",
        { R: < 0.2f, B: > 0.8f } => "blue",
        var other => $"{other}",
    };

    /// <summary>The red-then-blue movie with an English and a Japanese text track.</summary>
    private void MuxTextTracks(string tracked)
    {
        string english = Path.Combine(Folder, "en.vtt"), japanese = Path.Combine(Folder, "ja.vtt");
        File.WriteAllText(english, "WEBVTT\n\n00:00:00.500 --> 00:00:02.000\nCurtain up\n");
        File.WriteAllText(japanese, "WEBVTT\n\n00:00:00.500 --> 00:00:02.000\n開幕\n");
        using Process mux = Process.Start("ffmpeg",
        [
            "-v", "error", "-nostdin", "-y", "-i", MoviePath, "-i", english, "-i", japanese, "-map", "0", "-map", "1", "-map", "2", "-c:v", "copy",
            "-c:s", "mov_text", "-metadata:s:s:0", "language=eng", "-metadata:s:s:1", "language=jpn", tracked,
        ]);
        mux.WaitForExit();
    }

    /// <summary>False on a machine without ffmpeg.</summary>
    private bool TryFilmRedThenBlue()
    {
        // Two seconds of each colour at 10 pictures a second, joined, beside a 4 second tone.
        const string film = "color=red:64x48:10:2[a];color=blue:64x48:10:2[b];[a][b]concat;sine=duration=4";
        try
        {
            using Process ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-nostdin", "-filter_complex", film, "-c:v", "mpeg4", MoviePath]);
            ffmpeg.WaitForExit();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
