/*
 * Checks movie downloads, playback and cookie expiry without decoding a real film. The test class
 * installs itself as VideoPlayer.Decoder and hands out a BlankMovie, so size and duration are
 * known. The constructor writes the source film before publishing and loads the asset list after
 * launching; Dispose puts the former decoder back, since that setting is static.
 */
using System.Text;
using AssetBundles;
using EngineUtil;
using MIRLAK.Network;
using SkiaSharp;
using MovieCache = EngineUtil.Movie.LocalConfig;

namespace Hexmoor.Game.Tests.Delivery;

public sealed class MovieTests : DeliveryTest, IMovieDecoder
{
    /// <summary>
    /// The initializer runs before the constructor body, so this holds the decoder from before the
    /// replacement.
    /// </summary>
    private readonly IMovieDecoder? realDecoder = VideoPlayer.Decoder;

    public MovieTests()
    {
        VideoPlayer.Decoder = this;
        WriteSource("films/served/movie/Opening.mp4", "film");
        Publish();
        Launch();
        Run(AssetList.Load());
    }

    private static string Address => ServerConfig.AssetUrl + "movie/Opening.mp4";

    public override void Dispose()
    {
        VideoPlayer.Decoder = realDecoder;
        base.Dispose();
    }

    IMovie IMovieDecoder.Open(string path, bool withSound) => new BlankMovie();

    [Theory]
    [InlineData("film", false)]
    [InlineData("flim", true)]
    public void OnlyAnIntactDownloadCountsAsCurrent(string served, bool isNeededAgain)
    {
        // The served file is overwritten after publishing, so the asset list still describes
        // "film". "flim" has the same length, so a size check alone would not notice it.
        File.WriteAllText(Path.Combine(Built, "served/movie/Opening.mp4"), served);
        var path = MovieCache.GetLocalPath(Address);
        using var download = Run(WWW.Download(Address, path));
        MoviePlayer.WriteHash(Address, path);

        Assert.Equal(isNeededAgain, MoviePlayer.IsNeedDownload(Address, path));
        Run(MovieCache.DeleteCache());
        Assert.False(MovieCache.Exists(Address));
    }

    [Fact]
    public void AStreamPlaysToItsEndAndAMissingOneIsAnError()
    {
        using var player = new MoviePlayer();
        // Nothing is served at this address. The same player then prepares the real one, so an
        // error must not stick to it.
        Run(player.Prepare(Address + ".none"));
        Assert.Equal(MoviePlayer.MovieStatus.ErrorVideo, player.Status);

        var display = new SceneObject("Display").AddComponent<VideoView>();
        Run(player.Prepare(Address, "signed=1;"));
        Assert.Equal(MoviePlayer.MovieStatus.FinishPrepare, player.Status);
        Run(player.Play(null, display, bSetSize: true));
        Assert.Equal((MoviePlayer.MovieStatus.Playing, 64f), (player.Status, display.RectTransform.SizeDelta.X));

        // The end is reached through BlankMovie's duration of 2; the width of 64 above comes from
        // it too.
        Until(() => player.IsFinish);
        Assert.Equal(1f, player.Progress);
    }

    [Fact]
    public void APlayerThatNeverAnswersTimesOutAndIsReported()
    {
        using var player = new MoviePlayer { OriginUrl = "stuck" };
        player.Init();
        // Init comes first because MediaPlayer may be null until then. Once disabled it never
        // reports back, so only the time limit can end the wait.
        player.MediaPlayer!.Enabled = false;
        Run(player.Prepare("none.mp4"));
        Run(player.Play(null, null));

        Assert.Equal(MoviePlayer.MovieStatus.TimeOut, player.Status);
        Assert.Contains("MoviePlayer_file=stuck", CrashTrail);
    }

    [Theory]
    [InlineData("""{"DateLessThan":{"AWS:EpochTime":1000}}""", true)]
    [InlineData("""{"DateLessThan":{"AWS:EpochTime":99999999999}}""", false)]
    [InlineData("{}", false)]
    public void ACookieExpiresByItsPolicy(string policy, bool hasExpired)
    {
        // Builds the cookie's variant of Base64, which swaps the three characters +, = and /.
        // Epoch second 1000 is long past and 99999999999 far ahead, while a policy without a date
        // counts as not expired.
        var encoded = Convert.ToBase64String(Encoding.UTF8.GetBytes(policy)).Replace('+', '-').Replace('=', '_').Replace('/', '~');
        var isCalled = false;
        // A single step is enough, so the callback must come before the routine's first wait.
        MoviePlayer.CheckExpire($"CloudFront-Policy={encoded}; other=1", () => isCalled = true).MoveNext();

        Assert.Equal(hasExpired, isCalled);
    }

    private sealed class BlankMovie : IMovie
    {
        public int Width => 64;

        public int Height => 36;

        public double Duration => 2;

        public Waveform? Sound => null;

        public double Lag => 0;

        /// <summary>
        /// With neither picture nor sound, playback must go by size and duration alone.
        /// </summary>
        public SKImage? ReadPicture(double seconds, bool wait) => null;

        public void Prepare(double seconds)
        {
        }

        public void Dispose()
        {
        }
    }
}
