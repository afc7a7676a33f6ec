namespace Hexmoor.Engine;

/// <summary>Plays a waveform that belongs to no cue sheet.</summary>
public sealed class SoundEmitter : Behaviour
{
    private readonly CuePlayer player = new();
    private float[] recent = [];

    public Waveform? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Kept for callers: the mixer never has to drop a sound.</summary>
    public int Priority { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    } = 1;

    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => player.IsPlaying && !player.Latest.IsPaused;

    public void Play()
    {
        Stop();
        Start(Clip, Loop);
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(Waveform? clip) => Start(clip, loop: false);

    public void Stop() => player.Stop();

    /// <summary>
    /// Fills the levels of one channel (0 left, 1 right) of what this emitter played last, from 0 Hz up to half the mixer's rate, read
    /// through the window; silence while it plays nothing. The count of levels is a power of two.
    /// </summary>
    public void GetSpectrumData(Span<float> levels, int channel, FftWindow window)
    {
        if (recent.Length != levels.Length * 2)
        {
            recent = new float[levels.Length * 2];
        }

        player.Latest.ReadRecent(recent, channel);
        SpectrumReader.Analyse(recent, levels, window);
    }

    public void Pause() => player.Latest.Pause();

    public void Resume() => player.Latest.Resume();

    protected override void OnDisable() => Stop();

    private void Start(Waveform? clip, bool loop)
    {
        if (clip != null)
        {
            player.Loop = loop;
            player.Play(clip);
        }
    }

    private void ApplyVolume() => player.Volume = IsMuted ? 0 : Volume;
}
