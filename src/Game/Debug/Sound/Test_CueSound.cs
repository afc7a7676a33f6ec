/*
 * Holds the screen while it signs in through Test_LoginSetup, then builds two sorted lists of
 * sheet names from the asset server's sound paths and starts the voice downloads. LoadVoiceFile
 * and the music entries load a sheet by name and then play the cue of that same name. Both music
 * entries go through Play, which takes its sheet from BGMList and leaves the index in m_bgmIndex
 * for the Space key. Until Run has filled the lists, these routines end without playing.
 */
using EngineUtil;
using MIRLAK.Common.Loading;
using static CueSoundManager;

namespace Test;

/// <summary>
/// Works the cue-sheet sound manager: signs in, fetches every call voice, and plays music, voices and effects from the keys and the
/// scene's buttons.
/// </summary>
public sealed class Test_CueSound : Behaviour
{
    private const string BgmFolder = "sound/BGM/";
    private const string VoiceFolder = "sound/Voice/";
    private const string CallVoice = "_call_";
    private const string SheetExtension = ".cues";
    private const int MostSheets = 3;
    private const string StreamSheet = "BGM";
    private const string StreamBank = "BGM_ADV";
    private const string StreamCue = "bgm016";
    private const string Effect = "adv_se_0002";

    /// <summary>The music sheets: every one that the asset server lists.</summary>
    public string[] BGMList = [];

    /// <summary>The voices of the phone calls.</summary>
    public string[] voiceList = [];

    /// <summary>
    /// Play writes this before the load begins, for a random pick too, so Space repeats the last
    /// index whichever music source used it.
    /// </summary>
    public int m_bgmIndex;

    public IEnumerator Download(string fileName, Kind kind) => CueSoundManager.Download(fileName, null, null, kind);

    /// <summary>A negative index picks a sheet at random.</summary>
    public IEnumerator PlayBGM(int index) => Play(index, BGM, fadeTime: 1);

    public IEnumerator PlayRhythmBGM(int index) => Play(index, RhythmGameBGM, fadeTime: 0);

    public IEnumerator LoadVoiceFile()
    {
        if (voiceList.Length == 0)
        {
            yield break;
        }

        var sheet = voiceList[Randomness.Range(0, voiceList.Length)];
        // The count is tested before the load: at 3 nothing is unloaded and one more sheet joins,
        // at 4 the voice sheets go first.
        if (LoadSheetNum > MostSheets)
        {
            UnLoadQueSheetAll(Kind.Voice);
        }

        yield return LoadQueSheet(sheet, null, null, GetVoice(0), isStreaming: true, Kind.Voice);
        Voice.Play(sheet);
    }

    /// <summary>Adds a wave bank to the built-in music sheet for five seconds.</summary>
    public IEnumerator AttachStreamFile()
    {
        // The play is handed over as a callback, and the five seconds count from the end of the
        // attach routine, not from the button press.
        yield return AttachWaveBank(StreamSheet, StreamBank, () => BGM.Play(StreamCue, 0.5f, loop: true), null);
        yield return new WaitForSeconds(5);
        DetachWaveBank(StreamSheet, StreamBank);
    }

    public void OnPlayBGM(int index) => StartRoutine(PlayBGM(index));

    public void OnLoadVoiceFile() => StartRoutine(LoadVoiceFile());

    public void OnAttachStreamFile() => StartRoutine(AttachStreamFile());

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Enter))
        {
            StartRoutine(PlayRhythmBGM(-1));
        }

        if (Input.WasKeyPressed(Key.Space))
        {
            StartRoutine(PlayRhythmBGM(m_bgmIndex));
        }

        if (Input.WasKeyPressed(Key.S))
        {
            RhythmGameBGM.StopAll(3);
        }

        // The desktop keyboard has no keypad: the down arrow stands for its minus.
        if (Input.WasKeyPressed(Key.Down) && RhythmGameBGM.GetCurrentCueName() is { Length: > 0 } last)
        {
            RhythmGameBGM.Fade(last, 1, 0);
        }

        if (Input.WasKeyPressed(Key.Q))
        {
            SE.Play(Effect);
        }

        if (Input.WasKeyPressed(Key.W))
        {
            SE.Play(Effect, loop: true);
        }

        if (Input.WasKeyPressed(Key.Escape))
        {
            SE.StopAll(0);
        }
    }

    private IEnumerator Run()
    {
        BGM.SetCrossFade(true);

        // The buttons wait for the sign-in and the lists of sheets; the keys are live at once.
        LoadingManager.SetSimpleLoading(true);
        // InitHeld would lift the loading screen as soon as the sign-in ends; here it must stay
        // until both lists are filled.
        var signIn = SceneObject.AddComponent<Test_LoginSetup>();
        yield return signIn.StartRoutine(signIn.Init());

        var sheets = AssetList.GetSoundDatas().Select(data => data.path).Where(path => path.EndsWith(SheetExtension, StringComparison.Ordinal)).ToList();
        BGMList = [.. Named(sheets.Where(path => path.StartsWith(BgmFolder, StringComparison.Ordinal)))];
        voiceList = [.. Named(sheets.Where(path => path.StartsWith(VoiceFolder, StringComparison.Ordinal) && path.Contains(CallVoice, StringComparison.Ordinal)))];
        LoadingManager.SetSimpleLoading(false);
        // Leaves before the index from the end below, which would throw on an empty list.
        if (voiceList.Length == 0)
        {
            yield break;
        }

        foreach (var voice in voiceList)
        {
            StartRoutine(Download(voice, Kind.Voice));
        }

        // The loop starts its downloads without waiting, so they overlap. This asks for the last
        // voice once more and holds the routine until that request ends.
        yield return Download(voiceList[^1], Kind.Voice);
    }

    /// <summary>
    /// Turns sound/BGM/bgm016.cues into bgm016. The ordinal sort gives an index the same meaning
    /// for as long as the server lists the same sheets.
    /// </summary>
    private static IEnumerable<string> Named(IEnumerable<string> paths) => paths.Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal);

    /// <summary>
    /// An index of 0 or more is used as given, so it must be below the length of BGMList.
    /// </summary>
    private IEnumerator Play(int index, SoundSource source, float fadeTime)
    {
        if (BGMList.Length == 0)
        {
            yield break;
        }

        if (index < 0)
        {
            index = Randomness.Range(0, BGMList.Length);
        }

        if (LoadSheetNum > MostSheets)
        {
            UnLoadQueSheetAll(Kind.BGM);
        }

        m_bgmIndex = index;
        yield return LoadQueSheet(BGMList[index], null, null, source, isStreaming: true, Kind.BGM);
        source.Play(BGMList[index], fadeTime, loop: true);
    }
}
