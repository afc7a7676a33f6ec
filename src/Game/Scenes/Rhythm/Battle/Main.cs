/*
 * Runs a battle as a state machine. OnCreate takes over sound, screen and touch settings, OnStart
 * wires the notes manager and the interface and enters GameStart, and SwitchState then starts the
 * routine or the music that belongs to the new state. OnFrame advances what the current state
 * needs: the music clock during GameMain, and the players without that clock during GameEnd and
 * GameContinue. OnDestroy hands back the settings that OnCreate changed, so the two have to be
 * edited as a pair.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Launcher;
using MIRLAK.Util.Sound;
using RhythmGame.UI;
using UI;
using static RhythmGame.MusicScoreSO;

namespace RhythmGame;

/// <summary>The controller of a battle: prepares it, runs it on the music's clock, and hands over to the end flows.</summary>
public sealed partial class Main : Behaviour
{
    internal const int InterfaceLayer = 5;
    private const int ModalLayer = 21;
    /// <summary>
    /// Ceiling for WaitVoice, added up from frame deltas, so that a voice that keeps playing cannot
    /// hold up the routine waiting for it.
    /// </summary>
    private const float VoiceTimeLimit = 10;

    [Bound] private Camera camera3D = null!;
    [Bound] private NotesManager notesManager = null!;
    [Bound] private MusicScoreManager musicScoreManager = null!;
    [Bound] private EffectUIManager effectManager = null!;
    [Bound] private Animator animatorView = null!;
    [Bound] private ClipPlayer animatorUI = null!;
    [Bound] private RectTransform[] rootCharacters = [];
    [Bound] private RectTransform pointTop = null!;
    [Bound] private RectTransform pointMiddle = null!;
    [Bound] private RectTransform pointBottom = null!;
    [Bound] private LifeGaugeUI lifeGauge = null!;
    [Bound] private ScoreGaugeUI scoreGauge = null!;
    [Bound] private PauseUI pauseUI = null!;
    [Bound] private TutorialUI tutorialUI = null!;
    [Bound] private ModalBattleRevival modalBattleRevival = null!;

    private Camera? blurTargetCamera;
    private Camera? modalCamera;
    /// <summary>
    /// Filled by DispModalCamera and read by RestoreModalCamera, so the two calls must alternate: a
    /// second DispModalCamera in a row would record the camera as enabled.
    /// </summary>
    private bool prevEnableModalCamera;
    /// <summary>
    /// The multi-touch setting found in OnCreate, put back in OnDestroy because input settings
    /// outlive the scene.
    /// </summary>
    private bool tempEnableMulitTap;
    private string playedViewAnimationName = "";

    public enum State
    {
        None = 0,
        DebugMenu = 1,
        GameStart = 2,
        GameMain = 3,
        GameEnd = 4,
        GameRetire = 5,
        GameContinue = 6,
        GameResumeSuggestion = 7,
    }

    public enum GameEndStatus
    {
        Normal = 0,
        FullCombo = 1,
        FullPerfect = 2,
    }

    /// <summary>1 has the developer's hit lines draw the obstacle zone.</summary>
    public static int ObstacleNotesCollisionType { get; set; } = 1;

    public static bool AutoPerformanceFlg { get; private set; }

    public State currentState { get; private set; }

    /// <summary>The combo was never broken. A battle without a chart has no combo to keep.</summary>
    public bool IsFullCombo => loadedMusicScore is not null && !Option.GetSkipGameFlg(true) && currentComboCount >= expectedComboMax;

    private static RhythmGameOption.Option Option => RhythmGameOption.option;

    private static UserData Preferences => SaveData.Instance.userData;

    /// <summary>
    /// With expectedComboMax at 200, a combo of 199 gives Normal, 200 with 180 perfects gives
    /// FullCombo, and 200 with 200 perfects gives FullPerfect. No chart, or a skipped game, also
    /// ends as Normal through IsFullCombo.
    /// </summary>
    private GameEndStatus EndStatus =>
        !IsFullCombo ? GameEndStatus.Normal : comboPerfectCount == expectedComboMax ? GameEndStatus.FullPerfect : GameEndStatus.FullCombo;

    /// <summary>
    /// Asking for the current state again does nothing, which keeps a routine from being started
    /// twice. The new state is stored before its routine starts, so the routine already reads it
    /// from currentState.
    /// </summary>
    public void SwitchState(State state)
    {
        if (state == currentState)
        {
            return;
        }

        // Needs the state being left, so it has to run before the assignment.
        HideDebugOverlayAfter(currentState);
        currentState = state;

        // The keys of the lanes must not press the buttons of what follows the song.
        rootTapWindows.SetActive(state is State.GameStart or State.GameMain);
        switch (state)
        {
            case State.GameStart:
                StartRoutine(GameInitializeAsync());
                break;
            // The guard limits the start of the music to a battle whose clock still stands at 0.
            // Returning to GameMain with elapsedTime at 42 matches no case, so the song is not
            // started over from here.
            case State.GameMain when elapsedTime == 0 && !isPlayedBGM:
                PlayBGM();
                break;
            case State.GameEnd:
                SetPauseButtonShown(false);
                // EndStatus is evaluated here, at the switch, so combo changes during the end
                // routine no longer alter the result it was given.
                StartRoutine(GameEndAsync(EndStatus));
                break;
            case State.GameRetire:
                StartRoutine(GameRetireAsync());
                break;
            case State.GameContinue:
                StartRoutine(GameContinueAsync());
                break;
            case State.GameResumeSuggestion:
                StartRoutine(PlayResumeSuggestionAsync());
                break;
        }
    }

    public void Exit() => SwitchState(State.GameRetire);

    public void PlayViewAnimation(string name)
    {
        // Asking for the view that was played last is ignored, so repeated requests do not restart
        // its animation.
        if (name != playedViewAnimationName)
        {
            animatorView.Play(name);
            playedViewAnimationName = name;
        }
    }

    public void SetViewAnimationSpeed(float speed) => animatorView.Speed = speed;

    public void PlayMainUIFadeAnimation(bool isFadeIn) => animatorUI.Play(isFadeIn ? "BattleUI_In" : "BattleUI_Out");

    /// <summary>
    /// The enum's number is the index into rootCharacters; a type beyond the bound array gives null
    /// instead of an exception.
    /// </summary>
    public RectTransform? GetRootCharacter(EffectUIManager.RunningCharacterType runType) => rootCharacters.ElementAtOrDefault((int)runType);

    public void DispModalCamera()
    {
        if (FindModalCamera() is { } camera)
        {
            prevEnableModalCamera = camera.Enabled;
            camera.Enabled = true;
        }
    }

    /// <summary>
    /// Without a modal camera this does nothing. Without an earlier DispModalCamera it switches the
    /// camera off, since the remembered value starts as false.
    /// </summary>
    public void RestoreModalCamera() => FindModalCamera()?.Enabled = prevEnableModalCamera;

    public void StopVoiceAll()
    {
        foreach (var voice in VoiceSources())
        {
            voice.StopAll();
        }
    }

    public IEnumerator WaitVoice(int cueId)
    {
        var waited = 0f;
        // Waits a frame before the first check, so a voice ordered just now has time to start. At
        // 60 frames a second, a cue that keeps playing is given up after about 600 passes.
        do
        {
            yield return null;
            waited += Time.Delta;
        }
        while (waited < VoiceTimeLimit && VoiceSources().Any(voice => voice.IsPlaying(cueId)));
    }

    protected override void OnCreate()
    {
        CueSoundManager.BGM.StopAll();
        CueSoundManager.SE.StopAll();
        CueSoundManager.UnLoadQueSheetAll(CueSoundManager.Kind.BGM);
        Preferences.ApplyFrameRate(true);
        Screen.KeepAwake = true;
        Screen.EveryFrameCounts = true;
        tempEnableMulitTap = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = true;
        EventSystemInstance.Enabled = true;
        TapEffectManager.Enable = false;
    }

    protected override void OnStart()
    {
        ScreenLogManager.SendRhythmGame(Option.partID);
        blurTargetCamera = SceneManager.GetCurrentCamera(InterfaceLayer);
        blurTargetCamera?.SetRenderer(PipelineRendererKind.eDefault);
        ConnectNotesManager();
        scoreGauge.Init();
        pauseUI.SetOnPressedPauseButton(OnPressedPause);
        tutorialUI.SkipButton.Clicked.AddListener(OnPressedPause);
        pauseUI.SetEnable(false);
        modalBattleRevival.SceneObject.SetActive(false);
        Launcher.Enable = false;
        enableDebugNotesTimingUI = false;
        notesManager.SetMoveNotesTime(DebugUI.DebugMenuUI.Chosen?.NotesSpeed ?? NotesManager.DefaultTimeRequiredToHitPoint);
        PlayMainUIFadeAnimation(false);
        // Comes last because the routine it starts relies on the callbacks, gauges and note speed
        // set above.
        SwitchState(State.GameStart);
    }

    protected override void OnFrame()
    {
        // States without a case get no work per frame here; their routines drive them alone.
        switch (currentState)
        {
            case State.GameMain:
                UpdateMusicClock();
                UpdatePauseButton();
                UpdateDebugOverlay();
                break;
            case State.GameEnd:
                UpdatePlayer(Time.Delta);
                // The players receive the frame's delta, but the notes manager is given 0: it is
                // still called each frame after the song, with no time from the music clock.
                notesManager.UpdateTime(0);
                break;
            case State.GameContinue:
                UpdatePlayer(Time.Delta);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (MIRLAK.SceneBattle.MovieSystem.IsExistInstance)
        {
            MIRLAK.SceneBattle.MovieSystem.Dispose();
        }

        Preferences.ApplyFrameRate(false);
        Screen.KeepAwake = false;
        Screen.EveryFrameCounts = false;
        Input.MultiTouchEnabled = tempEnableMulitTap;
        RhythmGameOption.ResetOption();
        ReleaseBackKey();
        // The sound manager may already be gone when the scene is torn down, hence the question
        // before releasing.
        if (CueSoundManager.IsInstance)
        {
            ReleaseSound();
        }

        TapEffectManager.Enable = true;
    }

    private static IEnumerable<SoundSource> VoiceSources() => Enumerable.Range(0, CueSoundManager.VoiceNum).Select(CueSoundManager.GetVoice);

    /// <summary>
    /// A camera that was found is kept; a null result is not, so the search is repeated at the next
    /// call.
    /// </summary>
    private Camera? FindModalCamera() => modalCamera ??= SceneManager.GetCurrentCamera(ModalLayer);

    private void ConnectNotesManager()
    {
        notesManager.onBeatAction = CheckBeatResult;
        notesManager.onActiveTutorialAction = ExecTutorialCommand;
        // BeginBossAttackBarrage alone selects the barrage message; every other note type that
        // arrives here shows the attack message.
        notesManager.onPlayBossCutInAction = info => effectManager.PlayBossCutInAnimation(
            info.msg, info.notesData.notesType == NotesType.BeginBossAttackBarrage ? BossCutInUI.MessageType.Barrage : BossCutInUI.MessageType.Attack);
        notesManager.onPlayBossMessageAction = info => effectManager.PlayBossDialogueAnimation(info.msg, info.trackingObj, camera3D);
    }
}
