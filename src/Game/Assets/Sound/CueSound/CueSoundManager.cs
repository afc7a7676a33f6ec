/*
 * Creates the sound sources, works out their volumes, and stops, suspends or resumes them
 * together. AwakeChild builds seven sources: one for effects, two for music and four for voices.
 * Static members reach them through Current, which makes a manager if there is none. The volume
 * fields hold plain factors, which affect the sources only when ApplyVolumes multiplies them. The
 * sources start out bound to the built-in sheets by name, while Reset registers those sheets and
 * binds them again.
 */
using EngineUtil.CueSound;

/// <summary>Owns the sound sources and their volumes, the registry of cue sheets and the sound cache.</summary>
public sealed partial class CueSoundManager : SingletonBase<CueSoundManager>
{
    public const string SavedMasterVolumeKey = "MASTER_VOLUME";
    public const string SavedBgmVolumeKey = "BGM_VOLUME";
    public const string SavedSeVolumeKey = "SE_VOLUME";
    public const string SavedVoiceVolumeKey = "VOICE_VOLUME";

    /// <summary>One for each member of a battle team, and one to spare.</summary>
    private const int VoiceSourceCount = 4;

    private const float MusicStopSeconds = 0.5f;

    /// <summary>
    /// The sources are null, and the voice array empty, until AwakeChild fills them.
    /// </summary>
    private SoundSourceSE m_SE = null!;
    private SoundSourceBGM m_BGM = null!;
    private SoundSource m_RhythmGameBGM = null!;
    private SoundSource[] m_Voice = [];
    private float masterVolume = 1;
    private float bgmVolume = 1;
    private float seVolume = 1;
    private float voiceVolume = 1;
    private float bgmVolumeChange = SoundSource.DefaultVolume;

    public enum Kind
    {
        None = 0,
        BGM = 1,
        SE = 2,
        Voice = 3,
    }

    public static SoundSourceSE SE => Current.m_SE;

    public static SoundSourceBGM BGM => Current.m_BGM;

    public static SoundSource RhythmGameBGM => Current.m_RhythmGameBGM;

    /// <summary>
    /// LoadVoiceQueSheet and Reset bind their sheet to this first voice source alone. The others
    /// keep the built-in one until a caller binds them to something else.
    /// </summary>
    public static SoundSource Voice => GetVoice(0);

    public static int VoiceNum => Current.m_Voice.Length;

    public static float MasterVolume => Current.masterVolume;

    public static float BgmVolume => Current.bgmVolume;

    public static float SeVolume => Current.seVolume;

    public static float VoiceVolume => Current.voiceVolume;

    /// <summary>An extra factor on the music, -1 for none. It counts from the next time that volumes are applied.</summary>
    public static float BgmVolumeChange
    {
        get => Current.bgmVolumeChange;
        set => Current.bgmVolumeChange = value;
    }

    /// <summary>The boot object holds the manager. A screen that is shown without one, in a preview or a test, gets its own.</summary>
    private static CueSoundManager Current => Instance ?? CreateAlone();

    /// <summary>Runs routines that must outlive the view that starts them, as the manager outlives every scene.</summary>
    public static Behaviour RoutineHost => Current;

    private IEnumerable<SoundSource> Sources => [m_BGM, m_SE, m_RhythmGameBGM, .. m_Voice];

    /// <summary>
    /// Takes 0 to VoiceNum - 1, which is 0 to 3 once the sources exist. Any other number throws.
    /// </summary>
    public static SoundSource GetVoice(int no) => Current.m_Voice[no];

    /// <summary>Takes the volumes from the local preferences again.</summary>
    public static void Initialize() => SetSoundVolumeOptions(
        Preferences.GetFloat(SavedMasterVolumeKey, 1),
        Preferences.GetFloat(SavedBgmVolumeKey, 1),
        Preferences.GetFloat(SavedSeVolumeKey, 1),
        Preferences.GetFloat(SavedVoiceVolumeKey, 1),
        saveParams: false);

    /// <summary>
    /// Takes effect at once and does not check the range. Without saveParams the values last until
    /// Initialize next reads the preferences.
    /// </summary>
    public static void SetSoundVolumeOptions(float master, float bgm, float se, float voice, bool saveParams = false)
    {
        CueSoundManager manager = Current;
        (manager.masterVolume, manager.bgmVolume, manager.seVolume, manager.voiceVolume) = (master, bgm, se, voice);
        manager.ApplyVolumes();
        if (saveParams)
        {
            Preferences.SetFloat(SavedMasterVolumeKey, master);
            Preferences.SetFloat(SavedBgmVolumeKey, bgm);
            Preferences.SetFloat(SavedSeVolumeKey, se);
            Preferences.SetFloat(SavedVoiceVolumeKey, voice);
            Preferences.Save();
        }
    }

    public static void StopAll()
    {
        foreach (SoundSource source in Current.Sources)
        {
            // Only the main music gets the half second. The rhythm game's music is stopped with 0,
            // like effects and voices.
            source.StopAll(source == BGM ? MusicStopSeconds : 0);
        }
    }

    public static void Suspend()
    {
        foreach (SoundSource source in Current.Sources)
        {
            source.Suspend();
        }
    }

    public static void Resume()
    {
        foreach (SoundSource source in Current.Sources)
        {
            source.Resume();
        }
    }

    /// <summary>Returns to the state at start: silence, and the three built-in sheets on their sources.</summary>
    public static void Reset()
    {
        StopAndUnloadAll();
        // Under None this sheet does not count toward the four SE sheets and is not pushed out by
        // them. The built-in music and voice sheets do take one of their kind's two places.
        LoadBuiltIn(SoundFiles.EffectFolder, SE, Kind.None);
        LoadQueBGM();
        LoadBuiltIn(SoundFiles.VoiceFolder, Voice, Kind.Voice);
    }

    protected override void AwakeChild()
    {
        Directory.CreateDirectory(DestPath);
        CueSheets.Key = SoundFiles.Key;
        m_SE = AddSource<SoundSourceSE>(nameof(SE), SoundFiles.EffectFolder);
        m_BGM = AddSource<SoundSourceBGM>(nameof(BGM), SoundFiles.MusicFolder);
        m_RhythmGameBGM = AddSource<SoundSource>(nameof(RhythmGameBGM), SoundFiles.MusicFolder);
        m_Voice = [.. Enumerable.Range(0, VoiceSourceCount).Select(no => AddSource<SoundSource>($"{nameof(Voice)}{no}", SoundFiles.VoiceFolder))];
        m_BGM.SetCrossFade(true);
        // Comes last because ApplyVolumes touches every source. It also goes through Current, so
        // Instance must already be set here, or a second manager would be created.
        Initialize();
    }

    protected override void OnDisable()
    {
        // Goes over a copy, because a request that ends removes itself from downloadHandle.
        foreach (WebRequest request in downloadHandle.Values.ToArray())
        {
            request.Abort();
        }
    }

    private static CueSoundManager CreateAlone()
    {
        var host = new SceneObject(nameof(CueSoundManager));
        KeepAcrossLoads(host);
        return host.AddComponent<CueSoundManager>();
    }

    /// <summary>
    /// The order matters: sources stop before their sheets go, and banks are detached before the
    /// sheets are unloaded, since UnLoadQueSheet drops the records that DetachWaveBank works from.
    /// </summary>
    private static void StopAndUnloadAll()
    {
        StopAll();
        DetachWaveBank();
        UnLoadQueSheetAll(Kind.None);
    }

    private T AddSource<T>(string name, string builtInSheet)
        where T : SoundSource
    {
        T source = new SceneObject(name, Transform).AddComponent<T>();
        // Binds by name only. Registering the built-in sheet is left to LoadBuiltIn.
        source.SetQueueSheet(builtInSheet);
        return source;
    }

    private void ApplyVolumes()
    {
        // The extra factor applies to the main music but not to the rhythm game's. With master
        // 0.5, music 0.8 and a factor of 0.5, the main music gets 0.2 and the rhythm game's 0.4;
        // with no factor set, both get 0.4.
        m_BGM.SetVolume((bgmVolumeChange == SoundSource.DefaultVolume ? 1 : bgmVolumeChange) * bgmVolume * masterVolume);
        m_RhythmGameBGM.SetVolume(masterVolume * bgmVolume);
        m_SE.SetVolume(masterVolume * seVolume);
        Array.ForEach(m_Voice, source => source.SetVolume(masterVolume * voiceVolume));
    }
}
