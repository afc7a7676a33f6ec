/*
 * Builds the content once, reads the finished cue files back and measures their samples against
 * the levels that the builder's own classes name. The tests over files take their cues from Cues,
 * which starts the build through Output, and pass each cue's samples through Unclipped before they
 * measure loudness, seams and ends. Two tests need no build: they make murmurs and a bell note in
 * memory and measure those.
 */
using EngineUtil.CueSound;
using Hexmoor.ContentBuilder;
using Hexmoor.ContentBuilder.Sound;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>Measures the sound as the game gets it: built, packed and unpacked again.</summary>
public sealed class SoundContentTests
{
    /// <summary>
    /// The first call of Cues runs the build and later ones share its result; a build that throws
    /// gives its exception to each test that asks.
    /// </summary>
    private static readonly Lazy<string> Output = new(() =>
    {
        ContentBuild.Run();
        return BuildOptions.ForThisCheckout().OutputFolder;
    });

    private static Cue[] Voices => [.. Cues("served/sound/Voice", "VO*_menu*.cues"), .. Cues("served/sound", "Rhythm*.cues")];

    [Fact]
    public void MusicIsEvenlyLoudAndLoopsWithoutASeam() => Assert.All(Cues("served/sound/BGM", "*.waves"), cue =>
    {
        float[] samples = Unclipped(cue);
        Assert.InRange(Dsp.Level(samples), 0.95f * Band.Level, 1.05f * Band.Level);

        // A seam is a sharper corner between the last frame and the first than any in the tenth of a second on either side.
        float[] left = [.. samples[^4800..].Concat(samples[..4800]).Where((_, i) => i % 2 == 0)];
        // corners[k] measures the bend at left[k + 1]. The join lies between left[2399], the last
        // frame, and left[2400], the first, so corners 2398 and 2399 are the two that reach across
        // it.
        float[] corners = [.. Enumerable.Range(1, left.Length - 2).Select(i => Math.Abs(left[i - 1] - 2 * left[i] + left[i + 1]))];
        Assert.True(corners[2398..2400].Max() <= corners[..2398].Concat(corners[2400..]).Max(), $"{cue.Name} has a seam.");
    });

    [Fact]
    public void SongsLastAMinuteOrMoreAndEndInSilence() => Assert.All(Cues("served/sound", "0*.cues"), cue =>
    {
        float[] samples = Unclipped(cue);

        // The theme carries the tutorial, which needs the room for its demonstrations.
        Assert.InRange(cue.Length, 60_000, cue.Name == "01_Theme" ? 100_000 : 90_000);
        Assert.InRange(Dsp.Level(samples), 0.9f * Band.Level, 1.05f * Band.Level);
        AssertQuietEnds(cue, samples);
    });

    [Fact]
    public void EffectsAreHeardAndNeitherClipNorClick() => Assert.All(Cues("served/sound/SE", "*.cues"), cue =>
    {
        float[] samples = Unclipped(cue);
        Assert.InRange(Dsp.LoudestLevel(samples, Effect.LevelWindow), 0.25f * Effect.Level, 1.25f * Effect.Level);

        // Only a loop may begin in mid-sound, and then where it ended.
        float steepest = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
        // With a steepest inner step of 0.2, the jump from the end back to the start may be 0.1 at
        // most.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= steepest / 2, $"{cue.Name} clicks.");
    });

    [Fact]
    public void VoicesAreEvenlyLoudAndEndSoftly() => Assert.All(Voices, cue =>
    {
        float[] samples = Unclipped(cue);
        Assert.InRange(Dsp.LoudestLevel(samples, Speaker.LevelWindow), 0.93f * Speaker.Level, 1.05f * Speaker.Level);
        AssertQuietEnds(cue, samples);
    });

    [Fact]
    public void AMurmurIsAsLongAsItsLineInEitherLanguage()
    {
        var speaker = new Speaker(new Timbre(Pitch: 150, Throat: 1, Pace: 6, Melody: 3, Breath: 0.1f, Gravel: 0));
        double Seconds(string text) => (double)speaker.Say(text).Length / Speaker.Rate;
        Assert.InRange(Seconds("..."), 0.2, 0.7);
        Assert.InRange(Seconds("The lamps are lit, and the house is <b>nearly</b> full tonight."), 1.9, 3);
        Assert.InRange(Seconds("灯りはついてるよ。"), 1.1, 2);
    }

    [Fact]
    public void PackingKeepsItsNoiseFarBelowTheSound()
    {
        var bell = new Instrument(
            [(1, 1), (2, 0.3f), (4, 0.3f)], Attack: 0.003f, Decay: 0.5f, Dulling: 1, Release: 0.3f, Vibrato: 0, Chorus: 0, Breath: 0);
        float[] note = bell.Play(76, 0.5);
        // Masters in place and before packing, because the same array is both what is packed and
        // what the noise is measured against.
        Dsp.Master(note, 0.3f);
        float[] noise = [.. WavePacker.Pack(note, Dsp.Rate).ReadAll().Zip(note, (unpacked, original) => unpacked - original)];
        // In decibels: at 45 the sound is about 178 times the noise, at 100 it is 100,000 times,
        // so noise that all but vanishes fails too.
        Assert.InRange(20 * Math.Log10(Dsp.Level(note) / Dsp.Level(noise)), 45, 100);
    }

    private static Cue[] Cues(string folder, string pattern)
    {
        // Assert.All passes on an empty list, so a pattern that matches no cue has to fail here.
        Cue[] cues = [.. Directory.GetFiles(Path.Combine(Output.Value, folder), pattern).SelectMany(path => CueFile.Read(path, SoundFiles.Key))];
        Assert.NotEmpty(cues);
        return cues;
    }

    private static float[] Unclipped(Cue cue)
    {
        float[] samples = cue.Waveform!.ReadAll();
        // The peak on either side of zero: the lower bound fails a cue that is all but silent, the
        // upper one a cue close to full scale.
        Assert.InRange(Math.Max(samples.Max(), -samples.Min()), 0.02f, 0.95f);
        return samples;
    }

    private static void AssertQuietEnds(Cue cue, float[] samples) =>
        Assert.True(Math.Abs(samples[0]) < 0.005f && Math.Abs(samples[^1]) < 0.005f, $"{cue.Name} starts or ends with a click.");
}
