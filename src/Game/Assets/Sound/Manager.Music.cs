namespace Sound;

public partial class Manager
{
    /// <summary>Seconds past a fade's length before the next music begins all the same.</summary>
    private const double FadeMargin = 0.1;

    private Routine? coPlayBgm;

    /// <summary>Empty after a stop.</summary>
    public static string CurrentBgmId => CueSoundManager.BGM.GetCurrentCueName();

    // The fetch's own handle, which is done however the fetch ends, stopped with the manager's routines too.
    public static bool IsBgmLoading => Instance.coPlayBgm is { IsDone: false };

    /// <summary>Always null: music plays through <see cref="CueSoundManager.BGM"/>.</summary>
    public static SoundObject? CurrentBgmSource => null;

    /// <summary>Gives up on music that is still being fetched.</summary>
    public static void Initialize()
    {
        StopRoutineByInstance(Instance.coPlayBgm);
        Instance.coPlayBgm = null;
    }

    /// <summary>Music always loops.</summary>
    public static void PlayBGM(
        string id, BgmFadeType fadeType = BgmFadeType.CrossFade, float fadeTime = 0.5f, bool bLoop = true, string assetTag = "")
    {
        Initialize();
        Instance.coPlayBgm = StartRoutineByInstance(PlayMusic(id, fadeType, fadeTime, SoundSource.DefaultVolume));
    }

    /// <summary>Plays at a share of the music volume. A later call cannot call this one off.</summary>
    public static void PlayBGM(string id, Waveform? clip, BgmFadeType fadeType, float fadeTime, bool bLoop, float volume)
    {
        Initialize();
        StartRoutineByInstance(PlayMusic(id, fadeType, fadeTime, volume));
    }

    /// <summary>Music that is still being fetched starts all the same.</summary>
    public static void StopBGM(float fadeTime = 0.5f, bool bDestroy = false) => CueSoundManager.BGM.StopAll(fadeTime);

    public static IEnumerator PauseBGM(float fadeTime) => CueSoundManager.BGM.Suspend(fadeTime);

    public static IEnumerator UnPauseBGM(float fadeTime) => CueSoundManager.BGM.Resume(fadeTime);

    private static IEnumerator PlayMusic(string id, BgmFadeType fadeType, float fadeTime, float volume)
    {
        CueSoundManager.BgmVolumeChange = volume;
        yield return CueSoundManager.LoadBGMQueSheet(id);

        SoundSource music = CueSoundManager.BGM;
        if (fadeType == BgmFadeType.FadeInOut)
        {
            // The fade out has a known length: the next music begins once it has played, or once that length is over.
            music.StopAll(fadeTime);
            var fadeEnd = Time.UnscaledPrecise + fadeTime + FadeMargin;
            while (music.IsPlaying() && Time.UnscaledPrecise <= fadeEnd)
            {
                yield return null;
            }
        }

        if (Enum.IsDefined(fadeType))
        {
            music.SetVolume((volume == SoundSource.DefaultVolume ? 1 : volume) * CueSoundManager.BgmVolume * CueSoundManager.MasterVolume);
            music.Play(id, fadeType == BgmFadeType.CutInOut ? 0 : fadeTime, loop: true);
        }

        Instance.coPlayBgm = null;
    }
}
