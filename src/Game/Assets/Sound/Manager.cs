namespace Sound;

/// <summary>Plays music, effects and voices by name, fetching the cue sheet of that name when it is needed.</summary>
public partial class Manager : BehaviourSingleton<Manager>
{
    private bool bMuteBGM;
    private bool bMuteSE;
    private bool bMuteVoice;
    private float fBgmVolume = 1;
    private float fSeVolume = 1;
    private float fVoiceVolume = 1;
    private SoundObject? movieSound;

    // These six are held for players of other sound, such as movies. The cue sources take their volumes from CueSoundManager.
    public static bool IsMuteBGM
    {
        get => Instance.bMuteBGM;
        set => Instance.bMuteBGM = value;
    }

    public static bool IsMuteSE
    {
        get => Instance.bMuteSE;
        set => Instance.bMuteSE = value;
    }

    public static bool IsMuteVoice
    {
        get => Instance.bMuteVoice;
        set => Instance.bMuteVoice = value;
    }

    public static float VolumeBGM
    {
        get => Instance.fBgmVolume;
        set => Instance.fBgmVolume = Math.Clamp(value, 0, 1);
    }

    public static float VolumeSE
    {
        get => Instance.fSeVolume;
        set => Instance.fSeVolume = Math.Clamp(value, 0, 1);
    }

    public static float VolumeVoice
    {
        get => Instance.fVoiceVolume;
        set => Instance.fVoiceVolume = Math.Clamp(value, 0, 1);
    }

    public static void PlayMovieSound(Waveform? clip)
    {
        StopMovieSound();
        SoundObject sound = new SceneObject(nameof(SoundType.MOVIE), Instance.Transform).AddComponent<SoundObject>();
        sound.Init(SoundType.MOVIE, "movie");
        sound.IsDestroyIfFinished = true;
        sound.Play(clip, bLoop: false, VolumeBGM, IsMuteBGM);
        Instance.movieSound = sound;
    }

    public static void StopMovieSound()
    {
        if (Instance.movieSound != null)
        {
            Instance.movieSound.Stop();
            Destroy(Instance.movieSound.SceneObject);
        }

        Instance.movieSound = null;
    }

    /// <summary>Yields the load, and then the clip if there is one.</summary>
    public IEnumerator LoadAudioClip(string id, Func<string, string> bundleNameOf, string assetTag)
    {
        var operation = AssetBundles.Manager.LoadAsset(bundleNameOf(id), id, typeof(Waveform), assetTag, false);
        yield return operation;
        if (operation.GetAsset<Waveform>() is { } clip)
        {
            yield return clip;
        }
    }
}
