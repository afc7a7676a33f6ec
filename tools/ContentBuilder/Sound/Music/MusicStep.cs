/*
 * Plans the sheets of every score in the library, one for each of its cues. A score with a short
 * version gets a further sheet per cue, and the title cue is also put among the built-in sounds.
 * The music is played only when a sheet's function runs.
 */
using EngineUtil.CueSound;
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Makes a cue sheet of every tune, and a short one of every battle song.</summary>
internal sealed class MusicStep : ContentStep
{
    /// <summary>Plays before anything has been downloaded.</summary>
    private const string TitleCue = "bgm001";

    private const string ShortSuffix = "_short";

    public override void Plan(BuildPlan plan)
    {
        foreach (Score score in plan.Shared<MusicLibrary>().Scores)
        {
            // Shared by all sheets of the whole tune, so it is played at most once and only if one
            // is made. Songs end, other tunes loop.
            var whole = new Lazy<PackedWaveform>(() => Record(score.Tune, loops: !score.IsSong));
            foreach (string cue in score.Cues)
            {
                void Add(Target sheet, string name, Func<PackedWaveform> record, bool streamed) =>
                    plan.AddSheet(sheet, score.At, Key(score.Key), () => [new Cue(0, name, record())], streamed);

                Add(score.IsSong ? SoundTargets.Song(cue) : SoundTargets.Music(cue), cue, () => whole.Value, streamed: !score.IsSong);
                // The short version loops even where the whole song ends.
                if (score.Short is { } sample)
                {
                    Add(SoundTargets.Music(cue + ShortSuffix), cue + ShortSuffix, () => Record(sample, loops: true), streamed: true);
                }

                if (cue == TitleCue)
                {
                    Add(SoundTargets.BuiltIn(SoundFiles.MusicFolder), cue, () => whole.Value, streamed: false);
                }
            }
        }
    }

    /// <summary>
    /// The band's samples are interleaved left and right, hence two channels.
    /// </summary>
    private static PackedWaveform Record(Tune tune, bool loops) => WavePacker.Pack(Band.Play(tune, loops), Dsp.Rate, channels: 2);
}
