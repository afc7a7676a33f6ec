/*
 * Checks the sound engine: playback times and states, click-free mixing, agreement with a device's
 * clock, cue files and emitter spectra. Without a device, Step moves sounds on by 0.1 s a step;
 * other tests call Mixer.Render themselves to act as the device pulling interleaved stereo
 * buffers. Tone makes the sine waves they play. Mixer is static, so a test that replaces its clock
 * has to put it back.
 */
namespace Hexmoor.Engine.Tests.Sound;

public sealed class MixerTests : Core.WorldTest
{
    private const int Rate = 24000;

    private readonly CuePlayer player = new();

    [Fact]
    public void WithoutADeviceASoundTakesItsTimeAndEnds()
    {
        Playback sound = player.Play(Tone(1));
        Assert.Equal(PlaybackStatus.Preparing, sound.Status);
        Step(4);
        Assert.Equal((PlaybackStatus.Playing, 400L), (sound.Status, sound.Time));
        Assert.InRange(sound.Loudness, 0.5f, 1);

        sound.Pause();
        // Two paused seconds leave the time at 400 and silence the loudness, while the status
        // remains Playing.
        Step(20);
        Assert.Equal((PlaybackStatus.Playing, 400L, 0f), (sound.Status, sound.Time, sound.Loudness));

        sound.Resume();
        // Seven more steps would come to 1100 ms, but the time stops at the tone's length of 1000.
        Step(7);
        Assert.Equal((PlaybackStatus.Removed, 1000L), (sound.Status, sound.Time));
        Assert.Equal(PlaybackStatus.Removed, player.Play("no such cue").Status);
    }

    [Fact]
    public void ACrossFadeEndsTheOldLoopAndTheNewOneCountsOn()
    {
        (player.CrossFades, player.Loop, player.FadeOutTime) = (true, true, 450);
        Playback old = player.Play(Tone(0.3));
        Playback next = player.Play(Tone(0.3));
        // At 400 ms the old loop is still inside its 450 ms fade. Six steps later it is gone, and
        // the new one reads 1000 although its tone lasts only 300.
        Step(4);
        Assert.Equal(PlaybackStatus.Playing, old.Status);
        Step(6);
        Assert.Equal((PlaybackStatus.Removed, PlaybackStatus.Playing, 1000L), (old.Status, next.Status, next.Time));
    }

    [Fact]
    public void LoopingPausingAndStoppingNeverClick()
    {
        player.Loop = true;
        // 0.05 s holds exactly ten cycles of 200 Hz, so the loop's seam adds no jump of its own.
        Playback sound = player.Play(Tone(0.05));
        var heard = new List<float>();
        foreach (Action change in new Action[] { () => { }, sound.Pause, sound.Resume, () => player.Volume = 0.2f, sound.Stop })
        {
            change();
            var buffer = new float[2 * 3001];
            Mixer.Render(buffer);
            // Even positions are one channel of the stereo pair; comparing neighbours across both
            // channels would hide or invent steps.
            heard.AddRange(buffer.Where((_, i) => i % 2 == 0));
        }

        // The tone's own steepest step is 0.0131.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.012f, 0.016f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void ManyLoudSoundsStayWithinFullScale()
    {
        for (int i = 0; i < 8; i++)
        {
            player.Play(Tone(1));
        }

        // Eight tones at half scale add up to 4, so the mix has to be held down to 1 while staying
        // loud.
        var buffer = new float[2000];
        Mixer.Render(buffer);
        Assert.InRange(buffer.Max(Math.Abs), 0.9f, 1);
    }

    [Fact]
    public void ThePositionFollowsADeviceSmoothlyThroughUnevenFrames()
    {
        const double bufferSeconds = 1024.0 / Mixer.SampleRate;
        Func<double> realClock = Mixer.WallClock;
        double now = 0;
        // The lambda reads the variable itself, so later changes to now move the mixer's clock.
        Mixer.WallClock = () => now;
        try
        {
            Playback sound = player.Play(Tone(10));
            var random = new Random(1);
            var buffer = new float[2 * 1024];
            (double nextPull, double frameAt) = (0, 0);
            while (frameAt < 8)
            {
                double frame = 1 / 60.0 + 0.006 * (random.NextDouble() - 0.5);
                // Renders the buffers due by this frame, with the clock set to the moment of each
                // pull. Some frames get no buffer and others one or more, which is the unevenness
                // under test.
                for (frameAt += frame; nextPull <= frameAt; nextPull += bufferSeconds)
                {
                    now = nextPull;
                    Mixer.Render(buffer);
                }

                now = frameAt;
                double before = sound.Position;

                // The game's clock runs a little fast against the device's.
                Mixer.Advance(frame * 1.003);
                Assert.InRange(sound.Position - before, frame - 0.001, frame + 0.001);
                // A clock 0.3% fast would drift 24 ms over 8 s, far outside these 2 ms, so the
                // position must be corrected towards the device.
                Assert.InRange(sound.Position, now - 0.002, now + 0.002);
            }

            // The device stops pulling here. About 2 s of the tone remain, and 21 steps cover 2.1,
            // so the sound must still end.
            now += 1;
            Step(21);
            Assert.Equal(PlaybackStatus.Removed, sound.Status);
        }
        finally
        {
            Mixer.WallClock = realClock;
        }
    }

    [Fact]
    public void ACueFileIsRefusedWhenCutOffOrReadWithAnotherKey()
    {
        string path = Path.Combine(Folder, "sheet");
        // 600 samples at 24000 a second last 25 ms, the length expected when the cue is read back.
        byte[] bytes = CueFile.Write([new Cue(7, "knock", new PackedWaveform(Rate, 1, 600, new byte[PackedWaveform.ChannelPacketBytes]))], key: 5);
        File.WriteAllBytes(path, bytes);
        Assert.Equal((7, "knock", 25L), CueFile.Read(path, 5).Select(cue => (cue.Id, cue.Name, cue.Length)).Single());
        Assert.Throws<InvalidDataException>(() => CueFile.Read(path, 6));

        File.WriteAllBytes(path, bytes[..^100]);
        Assert.Throws<InvalidDataException>(() => CueFile.Read(path, 5));
    }

    [Fact]
    public void AWaveBankOfManySoundsReadsBackByteForByte()
    {
        var random = new Random(3);
        Cue[] cues =
        [
            .. Enumerable.Range(0, 123).Select(id =>
            {
                var data = new byte[PackedWaveform.ChannelPacketBytes];
                random.NextBytes(data);
                // Names run from one to seven letters, so the entries differ in size. The length
                // is given as the id, and must come back as stored rather than as worked out from
                // the samples.
                return new Cue(id, new string('x', id % 7 + 1), id, new PackedWaveform(Rate, 1, 600, data));
            }),
        ];
        string path = Path.Combine(Folder, "bank");
        byte[] bytes = CueFile.Write(cues, key: 9);
        // The test is only worth something if the file ends partway through an 8-byte word, so
        // that its tail is covered too.
        Assert.NotEqual(0, bytes.Length % sizeof(ulong));
        File.WriteAllBytes(path, bytes);

        Cue[] read = CueFile.Read(path, 9);
        Assert.Equal(cues.Select(cue => (cue.Id, cue.Name, cue.Length)), read.Select(cue => (cue.Id, cue.Name, cue.Length)));
        Assert.All(cues.Zip(read), pair => Assert.Equal(((PackedWaveform)pair.First.Waveform!).Data, ((PackedWaveform)pair.Second.Waveform!).Data));
    }

    // An emitter's frequencies are those of its own sound alone, whatever else plays, and none once it has stopped.
    [Fact]
    public void AnEmittersSpectrumHoldsItsOwnToneOnly()
    {
        var emitter = new SceneObject("Emitter").AddComponent<SoundEmitter>();
        (emitter.Clip, emitter.Loop) = (Tone(1, hertz: 1500), true);
        emitter.Play();
        player.Loop = true;
        player.Play(Tone(1, hertz: 300));
        Step(3);

        var levels = new float[OutputSpectrum.Size];
        emitter.GetSpectrumData(levels, 0, FftWindow.BlackmanHarris);
        // The levels span 0 to half the sample rate, so a frequency's share of that half, times
        // the number of levels, is its index.
        int BinOf(float hertz) => (int)MathF.Round(hertz / Mixer.SampleRate * 2 * levels.Length);
        Assert.InRange(Array.IndexOf(levels, levels.Max()), BinOf(1500) - 1, BinOf(1500) + 1);
        Assert.True(levels[BinOf(300)] < levels.Max() / 1000, $"The other player's tone reads {levels[BinOf(300)]}.");

        emitter.Stop();
        // One step lets the stop take effect before the spectrum is read again.
        Step(1);
        emitter.GetSpectrumData(levels, 0, FftWindow.Hanning);
        Assert.All(levels, level => Assert.Equal(0, level));
    }

    /// <summary>
    /// The peak of 16384 is half of 16-bit full scale, which the loudness and full-scale tests
    /// count on.
    /// </summary>
    private static PcmWaveform Tone(double seconds, double hertz = 200) =>
        new(Rate, 1, [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (short)(16384 * Math.Sin(Math.Tau * hertz * i / Rate)))]);
}
