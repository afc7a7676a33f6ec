namespace Hexmoor.Engine;

/// <summary>A named sound of a cue sheet.</summary>
/// <param name="Length">In milliseconds.</param>
/// <param name="Waveform">Null when the sound lies in a wave bank.</param>
public sealed record Cue(int Id, string Name, long Length, PackedWaveform? Waveform)
{
    public Cue(int id, string name, PackedWaveform waveform)
        : this(id, name, (long)(waveform.Seconds * 1000), waveform)
    {
    }
}
