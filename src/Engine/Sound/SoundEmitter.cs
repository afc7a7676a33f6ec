namespace Hexmoor.Engine;

/// <summary>Plays a waveform that belongs to no cue sheet.</summary>
public sealed class SoundEmitter : Behaviour
{
    private readonly CuePlayer player = new();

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
