/*
 * Plays a clip through a SoundEmitter on the same scene object. OnCreate gets that emitter; until
 * then Play only stores the clip, and volume changes are dropped. Init comes before Play, because
 * the type decides the priority that Prepare hands to the emitter. OnFrame then watches for the
 * end of the sound.
 */
namespace Sound;

/// <summary>Plays one clip that comes from no cue sheet.</summary>
public class SoundObject : BehaviourBase
{
    private const int MusicPriority = 0;
    private const int DefaultPriority = 128;

    public SoundType SoundType { get; set; }

    public string Id { get; set; } = "";

    /// <summary>
    /// Set this in the same frame as Play: OnFrame destroys the whole scene object once nothing
    /// plays, even if nothing has started yet.
    /// </summary>
    public bool IsDestroyIfFinished { get; set; }

    public SoundEmitter? Source { get; private set; }

    public Waveform? clip { get; private set; }

    public float Volume
    {
        get => Source?.Volume ?? 0;
        set => Source?.Volume = value;
    }

    public bool IsMute
    {
        get => Source?.IsMuted ?? false;
        set => Source?.IsMuted = value;
    }

    public bool IsPlaying => Source?.IsPlaying ?? false;

    public void Init(SoundType type, string id)
    {
        SoundType = type;
        Id = id;
    }

    public void Play(Waveform? clip, bool bLoop, float volume, bool mute)
    {
        Prepare(clip, bLoop, volume, mute);
        Source?.Play();
    }

    public void PlayOneShot(Waveform? clip, bool bLoop, float volume, bool mute)
    {
        Prepare(clip, bLoop, volume, mute);
        Source?.PlayOneShot(clip);
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            Source?.Stop();
        }
    }

    public void Pause() => Source?.Pause();

    public void UnPause() => Source?.Resume();

    protected override void OnCreate() => Source = SceneObject.GetOrAddComponent<SoundEmitter>();

    protected override void OnFrame()
    {
        if (IsDestroyIfFinished && !IsPlaying)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        clip = null;
    }

    private void Prepare(Waveform? newClip, bool loop, float volume, bool mute)
    {
        clip = newClip;
        if (Source == null)
        {
            return;
        }

        Source.Clip = newClip;
        Source.Loop = loop;
        Source.Volume = volume;
        // A MOVIE sound gets 128, as does one whose type is still None; only BGM gets 0.
        Source.Priority = SoundType == SoundType.BGM ? MusicPriority : DefaultPriority;
        Source.IsMuted = mute;
    }
}
