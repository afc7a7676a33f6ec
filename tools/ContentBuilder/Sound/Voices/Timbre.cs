namespace Hexmoor.ContentBuilder.Sound;

/// <summary>How one character sounds; content/music/voices/timbres.txt explains the settings.</summary>
public sealed record Timbre(float Pitch, float Throat, float Pace, float Melody, float Breath, float Gravel)
{
    public static Timbre Read(TableRow row) =>
        new(row.Float("pitch"), row.Float("throat"), row.Float("pace"), row.Float("melody"), row.Float("breath"), row.Float("gravel"));
}
