namespace Hexmoor.Engine;

/// <summary>A registered list of cues, with the wave banks that hold its long sounds.</summary>
public sealed class CueSheet
{
    private readonly Dictionary<string, Cue[]> waveBanks = [];
    private readonly ulong key;

    internal CueSheet(string name, Cue[] cues, ulong key)
    {
        Name = name;
        Cues = cues;
        this.key = key;
    }

    public string Name { get; }

    public IReadOnlyList<Cue> Cues { get; }

    public Cue? Find(string cueName) => Cues.FirstOrDefault(cue => cue.Name == cueName);

    public Cue? Find(int cueId) => Cues.FirstOrDefault(cue => cue.Id == cueId);

    public void AttachWaveBank(string bankName, string path) => waveBanks[bankName] = CueFile.Read(path, key);

    public void DetachWaveBank(string bankName) => waveBanks.Remove(bankName);

    /// <summary>Null when the sound lies in a wave bank that is not attached.</summary>
    public Waveform? WaveformOf(Cue cue) =>
        cue.Waveform ?? waveBanks.Values.SelectMany(bank => bank).FirstOrDefault(banked => banked.Name == cue.Name)?.Waveform;
}
