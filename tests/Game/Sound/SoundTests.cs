/*
 * Plays effects, voices and music through SePlayer, Manager and CueSoundManager, with time stepped
 * by hand and sheets fetched from a ScriptedServer. The constructor sets the clock, points asset
 * addresses at the server and adds built-in sheets of silence before it resets CueSoundManager;
 * other sounds need an answer queued on the server before they are requested. Run lets a span of
 * time pass, while Finish steps until a routine is done.
 */
using EngineUtil.CueSound;
using Hexmoor.Game.Tests.Network;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using Sound;
using Kind = CueSoundManager.Kind;

namespace Hexmoor.Game.Tests.Sounds;

public sealed class SoundTests : EngineTest
{
    private const int Rate = 1024;

    private readonly ScriptedServer server = new();

    public SoundTests()
    {
        Clock.Drive(DateTimeOffset.UnixEpoch);
        ServerConfig.SetAssetUrl(server.Address);
        CueSheets.Add("SE", [.. new[] { "common001_tz2", "a", "b", "c", "d", "e" }.Select(name => Silence(name))]);
        CueSheets.Add("BGM", [Silence("bgm001")]);
        CueSheets.Add("Voice", [Silence("hello")]);
        CueSoundManager.Reset();
    }

    private static SoundSourceSE Effects => CueSoundManager.SE;

    /// <summary>
    /// The engine goes first, so that no fetch still under way outlives the server it talks to.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void ABuiltInEffectPlaysAtOnceAndAnotherIsFetchedFirst()
    {
        SePlayer.PlaySE(SeId.Invalid);
        Assert.False(Effects.IsPlaying());
        SePlayer.PlaySE(SeId.Select);
        // No frame has been stepped yet, so the built-in sound must have started within the call
        // itself.
        Assert.True(Effects.GetPlayback("common001_tz2", out _));

        Serve("menu001");
        SePlayer.PlaySE(SeId.menu001);
        Run(1);
        Assert.True(SePlayer.IsPlaying(SeId.menu001));
        // A sheet is two files, requested in this order; the query is cut off before comparing.
        Assert.Equal(["GET /sound/SE/menu001.cues", "GET /sound/SE/menu001.waves"], server.Calls.Select(call => call.Line.Split('?')[0]));

        Run(4);
        Assert.False(Effects.IsPlaying());
        // Sources added for the sounds are gone once these end, and at most one stays.
        Assert.Empty(Effects.GetComponentsInChildren<CueSource>().Skip(1));
    }

    // A source hidden while its sound plays prunes its list no more; whether it plays is asked of the sounds, which end all the same.
    [Fact]
    public void AHiddenSourcePlaysNoMoreOnceItsSoundHasEnded()
    {
        var voice = CueSoundManager.Voice;
        voice.Play("hello");
        Run(0.2f);
        Assert.True(voice.IsPlaying());

        voice.SceneObject.SetActive(false);
        Run(4);
        Assert.False(voice.IsPlaying());
    }

    /// <summary>
    /// Four effects may sound together. The fifth ends "a", the oldest, but when all of them loop
    /// none may be stopped and five play on.
    /// </summary>
    [Theory]
    [InlineData(false, "b c d e")]
    [InlineData(true, "a b c d e")]
    public void AFifthEffectStopsTheOldestThatDoesNotLoop(bool loop, string playing)
    {
        string[] names = ["a", "b", "c", "d", "e"];
        Array.ForEach(names, name => Effects.Play(name, 0, loop));
        Run(0.2f);
        Assert.Equal(playing, string.Join(' ', names.Where(Effects.IsPlaying)));
    }

    /// <summary>
    /// A relative share is multiplied by the volume: 0.5 at 0.8 gives 0.4, and 0.5 at full volume.
    /// Asking for -1 means the whole share, -3 is silence. An absolute value ignores the volume and
    /// is capped, so 2 becomes 1 and 0.3 stays 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.4f, 0.5f)]
    [InlineData(-1, false, 0.8f, 1)]
    [InlineData(-3, false, 0, 0)]
    [InlineData(2, true, 1, 1)]
    [InlineData(0.3f, true, 0.3f, 0.3f)]
    public void AnEffectKeepsItsShareOfTheVolume(float asked, bool absolute, float atFirst, float atFullVolume)
    {
        CueSoundManager.SetSoundVolumeOptions(1, 1, 0.8f, 1);
        Effects.Play("a", 0, false, asked, absolute);
        // The source that the effect has just been given is the last in the list.
        CuePlayer player = Effects.GetComponentsInChildren<CueSource>()[^1].Player;
        Assert.Equal(atFirst, player.Volume, 3);
        Effects.SetVolume(1);
        Assert.Equal(atFullVolume, player.Volume, 3);
    }

    [Theory]
    [InlineData(BgmFadeType.CrossFade, false)]
    [InlineData(BgmFadeType.CutInOut, false)]
    [InlineData(BgmFadeType.FadeInOut, true)]
    public void OnlyFadingOutAndInRestartsTheMusicThatIsPlaying(BgmFadeType fade, bool restarts)
    {
        Playback Play()
        {
            Serve("home");
            Manager.PlayBGM("home", fade, 0.5f);
            Run(2);
            Assert.True(CueSoundManager.BGM.GetPlayback("home", out Playback music) && !Manager.IsBgmLoading);
            return music;
        }

        // Asks for the same music twice; Run(2) outlasts the half-second fade each time. An equal
        // id means that the first playback simply went on.
        Assert.Equal(restarts, Play().Id != Play().Id);
    }

    // Screens wait while music is being fetched: a fetch stopped with the manager's routines is being fetched no more.
    [Fact]
    public void MusicWhoseFetchIsStoppedIsLoadingNoMore()
    {
        server.Answer(ScriptedServer.HttpError(404), times: 1);
        Manager.PlayBGM("stopped");
        // Loading is reported from the call onward, before any frame has run.
        Assert.True(Manager.IsBgmLoading);

        Manager.StopAllRoutinesByInstance();
        Assert.False(Manager.IsBgmLoading);
    }

    [Fact]
    public void PausedMusicFadesThenHoldsItsPlace()
    {
        Playback music = CueSoundManager.BGM.Play("bgm001", 0, loop: true);
        Finish(Manager.PauseBGM(0.5f));
        Run(1);
        // The music runs on through its half-second fade and then stands still: without the hold,
        // the second that follows would bring it to about 1.5. The fade back in adds another half
        // second.
        Assert.InRange(music.Position, 0.49, 0.65);
        Finish(Manager.UnPauseBGM(0.5f));
        Assert.InRange(music.Position, 0.99, 1.3);
    }

    [Fact]
    public void TheLeastRecentlyUsedSheetOfAKindMakesRoom()
    {
        foreach (string name in new[] { "one", "two", "one", "three" })
        {
            Serve(name);
            Finish(CueSoundManager.LoadBGMQueSheet(name));
        }

        // Two fetched sheets fit beside the built-in one. Asking for "one" again makes "two" the
        // least recently used, so "three" pushes that out.
        Assert.Equal(["BGM", "one", "three"], new[] { "BGM", "one", "two", "three" }.Where(name => CueSheets.Find(name) != null));
        Assert.Equal("three", CueSoundManager.BGM.SheetName);

        Finish(CueSoundManager.DeleteCache());
        Assert.Equal(0, CueSoundManager.LoadSheetNum);
        Assert.Empty(Directory.GetFiles(CueSoundManager.DestPath));
    }

    /// <summary>
    /// A missing file is asked for three times, any other once: good and missing make 1 + 3 = 4
    /// requests, two missing 6. A garbled sheet file arrives but cannot be read, and is not fetched
    /// again, hence 2. A missing wave bank does not fail the load.
    /// </summary>
    [Theory]
    [InlineData("good", "missing", "success", 4)]
    [InlineData("missing", "good", "error", 4)]
    [InlineData("missing", "missing", "error", 6)]
    [InlineData("garbled", "good", "error", 2)]
    public void ASheetLoadsOnlyWithItsSheetFile(string sheet, string waveBank, string outcome, int requests)
    {
        foreach (string file in new[] { sheet, waveBank })
        {
            byte[] body = file == "good" ? CueFile.Write([Silence("line")], SoundFiles.Key) : new byte[50];
            // Answers are queued in the order of the requests, the sheet file before the wave
            // bank.
            server.Answer(file == "missing" ? ScriptedServer.HttpError(404) : ScriptedServer.Bytes(body), file == "missing" ? 3 : 1);
        }

        var heard = new List<string>();
        Finish(CueSoundManager.LoadVoiceQueSheet("line", () => heard.Add("success"), () => heard.Add("error")));
        Assert.Equal([outcome], heard);
        Assert.Equal((outcome == "success", requests), (CueSoundManager.IsLoadCueSheet("line"), server.Calls.Length));
    }

    [Fact]
    public void StoppedLoadsDoNotUseUpTheInstallers()
    {
        server.Answer(ScriptedServer.HttpError(404), times: 6);
        for (int i = 0; i < 6; i++)
        {
            Manager.PlayBGM($"called off {i}");
        }

        Manager.Initialize();
        Run(1);
        Serve("song");
        bool isFetched = false;
        // If the loads cut short had kept their installers, this download could wait for a free
        // one until Finish gives up.
        Finish(CueSoundManager.Download("song", () => isFetched = true, null, Kind.None));
        Assert.True(isFetched);
    }

    // A fetch stopped with the sound manager's routines, as a restart stops them, never says where its file lies: the download that
    // waits on it must end all the same, and as a failure.
    [Fact]
    public void ADownloadWhoseFetchesAreStoppedFails()
    {
        var heard = new List<string>();
        var download = Manager.StartRoutineByInstance(CueSoundManager.Download("song", () => heard.Add("success"), () => heard.Add("error"), Kind.None));
        // The download runs on Manager, its fetches on CueSoundManager, so this stops the fetches
        // and leaves the download waiting for them.
        CueSoundManager.Instance!.StopAllRoutines();
        FrameLoop.Step(0.05f);
        FrameLoop.Step(0.05f);
        Assert.True(download is { IsDone: true });
        Assert.Equal(["error"], heard);
    }

    /// <summary>
    /// One packet stands for Rate samples, hence one second: the usual 3 seconds are 3072 samples
    /// in 3 packets. Tests that wait 4 seconds rely on this length to outlast the sound.
    /// </summary>
    private static Cue Silence(string name, int seconds = 3) =>
        new(0, name, new PackedWaveform(Rate, 1, seconds * Rate, new byte[seconds * PackedWaveform.ChannelPacketBytes]));

    private static void Run(float seconds)
    {
        for (float end = Time.Unscaled + seconds; Time.Unscaled < end;)
        {
            FrameLoop.Step(0.05f);
        }
    }

    private static void Finish(IEnumerator work)
    {
        // A null routine counts as finished and skips the loop. The limit of 200 frames is 10
        // seconds of game time, after which the test fails rather than hangs.
        Routine? routine = Manager.StartRoutineByInstance(work);
        for (int frame = 0; routine is { IsDone: false }; frame++)
        {
            Assert.True(frame < 200, $"Still waiting: {routine}");
            FrameLoop.Step(0.05f);
        }
    }

    /// <summary>
    /// Queues the same bytes twice, once for the sheet file and once for its waves.
    /// </summary>
    private void Serve(string cue) => server.Answer(ScriptedServer.Bytes(CueFile.Write([Silence(cue)], SoundFiles.Key)), times: 2);
}
