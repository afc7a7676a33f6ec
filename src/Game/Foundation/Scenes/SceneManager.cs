using MIRLAK;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using CrashReports = MIRLAK.Util.Ad.Event.Manager;
using EngineScene = Hexmoor.Engine.Scene;

namespace EngineUtil.Scene;

/// <summary>Loads and unloads whole scenes, one at a time, and hosts routines for the scenes and across them.</summary>
public sealed partial class SceneManager : BehaviourSingleton<SceneManager>
{
    private const string LoadingKey = "IsSceneLoading";
    private const string SceneKey = "Scene";
    private const int ActiveScene = -1;
    private const string RoomPrefix = "room";

    private static readonly string[] scenesWithoutCameraSetUp = ["DebugBoot", "Boot", "Test_MotionViewer"];

    private bool _isLoading;

    static SceneManager()
    {
        FrameLoop.Resetting += () =>
        {
            CurrentSceneId = SceneId.SceneRoot;
            CurrentScenes.Clear();
        };
    }

    /// <summary>Raised once a loaded scene has its cameras.</summary>
    public static event Action? DidChangeScene;

    public static SceneId CurrentSceneId { get; private set; }

    /// <summary>The scene roots that were created since the last load began.</summary>
    public static List<SceneBase> CurrentScenes { get; } = [];

    public static bool IsLoading => Instance._isLoading;

    public static void Create() => CreateInstance();

    public static bool IsLoaded(SceneId id) => Scenes.GetByIndex((int)id).IsValid;

    /// <summary>Whether the game has the scene. Asked to load one that it has not, the manager tells the player and changes nothing.</summary>
    public static bool IsBuilt(SceneId id) => Scenes.Exists((int)id);

    public static void Load(SceneId id, bool bAdditive = false, bool bActive = false) => Begin(id, name: null, bAsync: false, bAdditive, bActive);

    public static void LoadAsync(SceneId id, bool bAdditive = false, bool bActive = false) => Begin(id, name: null, bAsync: true, bAdditive, bActive);

    /// <summary>By the engine's scene name: the two rooms, which have no index, and the developer scenes, which have no id.</summary>
    public static void LoadAsync(string sceneName, bool bAdditive = false, bool bActive = false) =>
        Begin(IdOf(sceneName), sceneName, bAsync: true, bAdditive, bActive);

    /// <summary>
    /// The id that a scene loaded by name stands as: every room by the time of day that ends its name, the second one for a name that
    /// ends in 1; any other scene its own id, or its index for a developer scene.
    /// </summary>
    public static SceneId IdOf(string sceneName) =>
        sceneName.StartsWith(RoomPrefix, StringComparison.Ordinal) ? (sceneName.EndsWith('1') ? SceneId.room000_01 : SceneId.room000_00)
        : Enum.TryParse<SceneId>(sceneName, out var named) && named != SceneId.Max ? named : (SceneId)Scenes.IndexOf(sceneName);

    public static void UnloadAsync(SceneId id) => StartRoutineAcrossScenes(Instance._Unload(id));

    public static void SetCurrentScene(SceneId sceneId)
    {
        if (sceneId is not (SceneId.room000_00 or SceneId.room000_01) && Scenes.GetByIndex((int)sceneId) is { IsValid: true } scene)
        {
            CrashReports.CrashlyticsSetCustomKey(SceneKey, sceneId.ToString());
            Scenes.SetActive(scene);
        }

        CurrentSceneId = sceneId;
    }

    /// <summary>Runs for every scene that the engine loads, through the manager or not.</summary>
    public static void SceneLoadedEvent(EngineScene scene, SceneLoadMode mode)
    {
        if (!scenesWithoutCameraSetUp.Contains(scene.Name))
        {
            SetCamera(SetPipelineCamera(scene), scene.Index);
        }

        CameraBlur.Instance?.SetDisable(immidiate: true, findCamera: true);
        DidChangeScene?.Invoke();
    }

    /// <summary>
    /// Asks whether to quit. The title, the prologue and the home push it as their back action. The back key, Space and Enter stay, so
    /// that the back key and then the title's Space never quit: only a click on Quit does.
    /// </summary>
    public static void quitAppli() => ModalManager.Open2ButtonM(
        LocalizeManager.Get("MODAL_QUIT_TITLE"),
        LocalizeManager.Get("MODAL_QUIT_TEXT"),
        LocalizeManager.Get("MODAL_QUIT_NO"),
        () => BackButtonManager.SetBackAction(quitAppli),
        LocalizeManager.Get("MODAL_QUIT_YES"),
        Application.Quit,
        bOneShotNegative: true,
        bOneShotPositive: true)?.KeysAnswerNegative();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroy)
        {
            _currentSceneCameras = Camera.All;
            Scenes.Loaded += OnSceneLoaded;
            Scenes.Unloading += OnSceneUnloading;
            Scenes.Unloaded += OnSceneUnloaded;
        }
    }

    protected override void OnDestroy()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloading -= OnSceneUnloading;
        Scenes.Unloaded -= OnSceneUnloaded;
        base.OnDestroy();
    }

    // Wrapped, so that a root that throws before it has made its routine is reported like one that throws inside it.
    private static IEnumerator RunUnloadStep(SceneBase root)
    {
        yield return root.WillUnload();
    }

    private void OnSceneLoaded(EngineScene scene, SceneLoadMode mode) => SceneLoadedEvent(scene, mode);

    private static void Begin(SceneId id, string? name, bool bAsync, bool bAdditive, bool bActive)
    {
        if (name is null ? IsBuilt(id) : Scenes.Exists(name))
        {
            StartRoutineAcrossScenes(Instance._Load(id, name, bAsync, bAdditive, bActive));
        }
        else
        {
            TellMissing(name ?? id.ToString());
        }
    }

    // The caller has shut the screen for the change, and counts on the next scene to open it again.
    private static void TellMissing(string scene)
    {
        NotBuilt.Yet(scene, false);
        NotBuilt.Tell();
        EventSystemInstance.Enabled = true;
        if (LoadingManager.IsViewSimple)
        {
            LoadingManager.SetSimpleLoading(false);
        }
    }

    private IEnumerator _Load(SceneId id, string? name, bool bAsync, bool bAdditive, bool bActive)
    {
        // What the flow that asked for the load holds, the input, the overlay or the cover, stays held through it, for the next scene.
        HeldSwitch.PassAllTo(Flow.Current);
        while (_isLoading)
        {
            yield return null;
        }

        // Every later load waits for this one: the flag goes however it ends, so that a load that throws or is stopped holds no other.
        _isLoading = true;
        try
        {
            CrashReports.CrashlyticsSetCustomKey(LoadingKey, "true");
            CrashReports.CrashlyticsSetCustomKey(SceneKey, name ?? id.ToString());
            foreach (var root in CurrentScenes.ToArray())
            {
                yield return RunUnloadStep(root);
            }

            CurrentScenes.Clear();
            CurrentSceneId = id;

            var mode = bAdditive ? SceneLoadMode.Additive : SceneLoadMode.Single;
            var job = name is null ? Scenes.Load((int)id, mode) : Scenes.Load(name, mode);
            if (bAsync || bActive)
            {
                yield return job;
            }

            if (bActive)
            {
                Scenes.SetActive(name is null ? Scenes.GetByIndex((int)id) : Scenes.GetByName(name));

                // A dialog that the new scene opened as it started took the camera of the scene that was active then, and would be drawn
                // under the new one.
                HandCamerasToFollowers();
            }

            yield return null;
            EventSystemInstance.Enabled = true;
            // The next scene takes down what it finds held, or gives it back when it is left; without a root the load gives it back.
            if (CurrentScenes.FirstOrDefault() is { } next)
            {
                HeldSwitch.PassAllTo(next);
            }
            else if (Flow.Current is { } load)
            {
                HeldSwitch.GiveBackAll(load);
            }
        }
        finally
        {
            CrashReports.CrashlyticsSetCustomKey(LoadingKey, "false");
            _isLoading = false;
        }
    }

    private IEnumerator _Unload(SceneId id)
    {
        while (_isLoading)
        {
            yield return null;
        }

        _isLoading = true;
        try
        {
            yield return Scenes.Unload((int)id);
            CurrentSceneId = (SceneId)Scenes.Active.Index;
        }
        finally
        {
            _isLoading = false;
        }

        SetCamera();
    }
}
