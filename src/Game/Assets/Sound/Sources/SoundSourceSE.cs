/// <summary>The effect source: every effect has a cue source of its own, so that effects overlap and fade apart.</summary>
public class SoundSourceSE : SoundSource
{
    /// <summary>From this many effects on, a new one stops the oldest that does not loop.</summary>
    private const int SouceMax = 4;

    private readonly List<CueSource> m_source_cache = [];
    private readonly Dictionary<CueSource, float> changeVolumeSource = [];

    public override void ChangeSheet(string sheetName)
    {
        base.ChangeSheet(sheetName);
        m_source_cache.ForEach(source => source.Player.SheetName = sheetName);
    }

    public override void SetQueueSheet(string sheetName)
    {
        foreach (CueSource source in m_source_cache)
        {
            source.Player.Stop();
            source.CueName = sheetName;
        }

        base.SetQueueSheet(sheetName);
    }

    /// <summary>Plays a cue of the bound sheet, or one that lives in a registered sheet of its own name.</summary>
    public override Playback Play(string name, float fadeTime = 0, bool loop = false, float setVolume = DefaultVolume, bool ignoreBaseVolume = false)
    {
        if (string.IsNullOrEmpty(name) || (!IsExist(name) && CueSheets.Find(name) == null))
        {
            return default;
        }

        CueSource source = AddSource(name);
        float factor = setVolume == DefaultVolume ? 1 : Math.Clamp(setVolume, 0, 1);
        source.Player.Volume = ignoreBaseVolume && setVolume != DefaultVolume ? factor : m_volume * factor;
        source.Player.Loop = loop;
        source.Name = name;
        if (fadeTime > 0)
        {
            m_tween.MoveTo(1, Milliseconds(fadeTime), from: 0);
            source.Player.AttachTween(m_tween);
        }

        if (setVolume != DefaultVolume)
        {
            changeVolumeSource[source] = factor;
        }

        return Remember(name, source.Player.Play(name), source);
    }

    /// <summary>With a fade time the effects only go silent: looping ones play on.</summary>
    public override void StopAll(float fadeTime = 0)
    {
        if (fadeTime > 0)
        {
            m_tween.MoveTo(0, Milliseconds(fadeTime));
            m_source_cache.ForEach(source => source.Player.AttachTween(m_tween));
            return;
        }

        base.StopAll(fadeTime);
        m_source_cache.ForEach(source => source.Player.Stop());
    }

    public override void SetVolume(float volume)
    {
        base.SetVolume(volume);
        m_source_cache.ForEach(source => source.Player.Volume = m_volume * changeVolumeSource.GetValueOrDefault(source, 1));
    }

    protected override void OnFrame()
    {
        foreach (PlayInfo info in m_playList)
        {
            if (info.playback.Status == PlaybackStatus.Removed && m_source_cache.Remove(info.source))
            {
                changeVolumeSource.Remove(info.source);
                Destroy(info.source.SceneObject);
            }
        }

        base.OnFrame();
    }

    private CueSource AddSource(string cueName)
    {
        if (m_source_cache.Count >= SouceMax)
        {
            m_source_cache.Find(pooled => !pooled.Player.Loop)?.Player.Stop();
        }

        CueSource source = new SceneObject("Source", Transform).AddComponent<CueSource>();
        source.Player.SheetName = IsExist(cueName) ? SheetName : cueName;
        m_source_cache.Add(source);
        return source;
    }
}
