using EngineUtil.CueSound;
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Where cue sheets go. Other steps pass these targets to <see cref="BuildPlan.Require"/> to refuse a dangling cue.</summary>
public static class SoundTargets
{
    public static Target Music(string cue) => Sheet(SoundFiles.MusicFolder, cue);

    /// <summary>A battle song, or any other sheet that lies in the sound folder itself.</summary>
    public static Target Song(string cue) => Sheet("", cue);

    public static Target Voice(string cue) => Sheet(SoundFiles.VoiceFolder, cue);

    public static Target Effect(string cue) => Sheet(SoundFiles.EffectFolder, cue);

    internal static Target BuiltIn(string sheet) => Target.BuiltIn(SoundFiles.BuiltInPath(sheet, CueFile.SheetExtension));

    /// <summary>Declares a sheet and its wave bank. The sounds of a streamed sheet lie in the bank, all others in the sheet.</summary>
    internal static void AddSheet(this BuildPlan plan, Target sheet, Location source, CacheKey key, Func<Cue[]> make, bool streamed = false)
    {
        Target bank = sheet with { Path = Path.ChangeExtension(sheet.Path, CueFile.WaveBankExtension) };
        plan.Add([sheet, bank], source, CacheKey.Of(key, sheet.Path, streamed, SoundFiles.Key, PackedWaveform.SampleBits), () =>
        {
            Cue[] cues = make();
            Cue[] listed = streamed ? [.. cues.Select(cue => cue with { Waveform = null })] : cues;
            return [CueFile.Write(listed, SoundFiles.Key), CueFile.Write(streamed ? cues : [], SoundFiles.Key)];
        });
    }

    private static Target Sheet(string folder, string name) => Target.Served(SoundFiles.ServedPath(folder, name, CueFile.SheetExtension));
}
