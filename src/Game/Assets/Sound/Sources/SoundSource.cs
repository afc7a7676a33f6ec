using EngineUtil.CueSound;

/// <summary>Plays the cues of one bound sheet, and remembers what it started so that it can be asked about, faded and stopped.</summary>
public class SoundSource : Behaviour
{
    /// <summary>In place of a volume: the source's own.</summary>
    public const float DefaultVolume = -1;

    protected readonly List<PlayInfo> m_playList = [];
    protected readonly VolumeTween m_tween = new();
    protected string m_lastPlayCueName = "";
    protected float m_volume = 1;

    [Bound] private string m_sheetName = "";
    private CueSource m_source = null!;
    private bool m_isCrossFade;
    private List<Cue> m_cueInfoList = [];
    private CueSheet? m_cueSheet;

    public string SheetName => m_sheetName;

    public CueSource sorce => m_source;

    /// <summary>0 to 1: how far the mouth of whoever speaks on this source is open.</summary>
    public float Loudness => Player.Loudness;

    private CuePlayer Player => m_source.Player;

    public virtual void ChangeSheet(string sheetName)
    {
        Player.SheetName = m_sheetName = sheetName;
        m_cueSheet = CueSheets.Find(sheetName);
        if (m_cueSheet != null)
        {
            m_cueInfoList = [.. m_cueSheet.Cues];
        }
    }

    /// <summary>Binds the sheet, taking it from the built-in data if it is not registered.</summary>
    public virtual void SetQueueSheet(string sheetName)
    {
        if (CueSheets.Find(sheetName) == null)
        {
            SoundFiles.AddBuiltIn(sheetName, withWaveBank: false);
        }

        m_source.CueName = sheetName;
        ChangeSheet(sheetName);
    }

    /// <summary>Asked on every hit of a song, so it looks through the cues without a closure.</summary>
    public bool IsExist(string cueName)
    {
        foreach (var cue in m_cueInfoList)
        {
            if (cue.Name == cueName)
            {
                return true;
            }
        }

        return false;
    }

    public virtual bool GetPlayback(string cueName, out Playback playback)
    {
        PlayInfo? info = Find(cueName);
        playback = info?.playback ?? default;
        return info != null;
    }

    /// <summary>Answers the empty playback when the bound sheet has no such cue.</summary>
    public virtual Playback Play(string name, float fadeTime = 0, bool loop = false, float setVolume = DefaultVolume, bool ignoreBaseVolume = false)
    {
        if (string.IsNullOrEmpty(name) || !IsExist(name))
        {
            return default;
        }

        SetCrossFadeTime(fadeTime);
        Player.DetachTweens();
        Player.Loop = loop;
        return Remember(name, Player.Play(Path.GetFileName(name)), m_source);
    }

    public virtual Playback Play(int cueId, float fadeTime = 0, bool loop = false) =>
        NameOf(cueId) is { } name ? Play(name, fadeTime, loop) : default;

    public virtual void Stop(int cueId)
    {
        if (NameOf(cueId) is { } name)
        {
            Stop(name);
        }
    }

    public virtual void Stop(string cueName) => m_playList.FindAll(info => info.key == cueName).ForEach(info => info.playback.Stop());

    /// <param name="volume">A factor on the source's volume.</param>
    public virtual void Fade(string name, float fadeTime, float volume)
    {
        if (Find(name) is { } info)
        {
            info.source.Player.DetachTweens();
            m_tween.MoveTo(volume, Milliseconds(fadeTime));
            info.source.Player.AttachTween(m_tween);
        }
    }

    /// <param name="fadeTime">Counts only while cross-fading is on.</param>
    public virtual void StopAll(float fadeTime = 0)
    {
        if (m_isCrossFade)
        {
            Player.FadeOutTime = Milliseconds(fadeTime);
        }

        Player.Stop();
        m_lastPlayCueName = "";
    }

    public virtual void Suspend() => m_playList.ForEach(info => info.playback.Pause());

    public virtual IEnumerator Suspend(float fadeTime)
    {
        m_playList.ForEach(info => Fade(info.key, fadeTime, 0));
        while (m_tween.IsActive)
        {
            yield return null;
        }

        Suspend();
    }

    public virtual void Resume() => m_playList.ForEach(info => info.playback.Resume());

    public virtual IEnumerator Resume(float fadeTime)
    {
        Resume();
        m_playList.ForEach(info => Fade(info.key, fadeTime, 1));
        while (m_tween.IsActive)
        {
            yield return null;
        }
    }

    public virtual void SetVolume(float volume) => Player.Volume = m_volume = Math.Clamp(volume, 0, 1);

    public void SetCrossFade(bool enable) => Player.CrossFades = m_isCrossFade = enable;

    public void SetCrossFadeTime(float time)
    {
        if (m_isCrossFade)
        {
            Player.FadeInTime = Player.FadeOutTime = Milliseconds(time);
        }
    }

    /// <summary>In milliseconds, as are the other lengths; 0 when there is no such cue.</summary>
    public long GetLength(string name) => GetCurrentCueSheet()?.Find(name)?.Length ?? 0;

    public long GetLength(int cueId) => m_cueSheet?.Find(cueId)?.Length ?? 0;

    public long GetLengthFromName(string cueName) => m_cueSheet?.Find(cueName)?.Length ?? 0;

    public CueSheet? GetCurrentCueSheet() => CueSheets.Find(m_sheetName);

    public string GetCurrentCueName() => m_lastPlayCueName;

    /// <summary>Also true while a sound is paused or preparing.</summary>
    // Asks the sounds themselves, not the list that the next frame prunes: a hidden source prunes no more.
    public bool IsPlaying() => m_playList.Exists(static info => info.playback.Status != PlaybackStatus.Removed);

    public bool IsPlaying(string cueName) => m_playList.Exists(info => info.key == cueName && info.playback.Status == PlaybackStatus.Playing);

    public bool IsPlaying(int cueId) => NameOf(cueId) is { } name && IsPlaying(name);

    protected static int Milliseconds(float seconds) => (int)(seconds * 1000);

    protected override void OnCreate()
    {
        m_source = SceneObject.GetOrAddComponent<CueSource>();
        ChangeSheet(m_sheetName);
    }

    protected override void OnFrame() => m_playList.RemoveAll(static info => info.playback.Status == PlaybackStatus.Removed);

    protected Playback Remember(string key, Playback playback, CueSource source)
    {
        m_playList.Add(new PlayInfo(key, playback, source));
        m_lastPlayCueName = key;
        return playback;
    }

    private PlayInfo? Find(string key) => m_playList.Find(info => info.key == key);

    private string? NameOf(int cueId) => m_cueSheet?.Find(cueId)?.Name;

    /// <param name="key">The name that the cue was started with.</param>
    protected sealed record PlayInfo(string key, Playback playback, CueSource source);
}
