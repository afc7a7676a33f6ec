using System.Diagnostics;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneQuest;
using MIRLAK.Util.PushNofitication;
using UI;

namespace Test;

/// <summary>
/// The developer's way in: signs in and loads the start-up data in the title's order, then goes straight to the quest map, the
/// short videos or the room-date map, with no title, terms, prologue or home between.
/// </summary>
public sealed class DebugBootScene : BehaviourBase
{
    internal const string SceneName = "DebugBoot";

    private const float FadeSeconds = 0.5f;
    private const int QuestFrameRate = 60;
    private const int RoomDateFrameRate = 30;
    private const QueueType Queue = QueueType.Sync;

    /// <summary>Set once the sign-in chain has run; a later visit in the same process skips it.</summary>
    private static bool m_isLogined;

    [Bound] private InputField? nameInputField;
    [Bound] private Transform? developerScenes;
    [Bound] private PushButton? sceneButtonTemplate;

    private string m_nextScene = "";

    /// <summary>
    /// The developer scenes, for the index beside the jumps: the test scenes, the card battle's own and the prototype title. The apps
    /// among them open from their shelves, not alone.
    /// </summary>
    public static IEnumerable<string> DeveloperScenes => Scenes.Names
        .Where(name => (name.StartsWith("Test_", StringComparison.Ordinal) && !name.EndsWith("App", StringComparison.Ordinal)
            && !name.EndsWith("Annexe", StringComparison.Ordinal)) || name is "SceneBattle" or "SceneTitle_VZ")
        .Order(StringComparer.Ordinal);

    static DebugBootScene() => FrameLoop.Resetting += () => m_isLogined = false;

    public void OnRhythmGame()
    {
        Time.TargetFrameRate = QuestFrameRate;
        m_nextScene = nameof(SceneId.SceneQuest);
        FadeManager.SetColor(Color.Black);
        FadeManager.FadeOut(FadeSeconds, OnFinished);
    }

    public void OnTikTok()
    {
        m_nextScene = nameof(SceneId.SceneRediruv);
        FadeManager.SetColor(Color.White);
        FadeManager.FadeOut(FadeSeconds, () =>
        {
            ScreenManager.ChangeRotate(portrait: true, force: false);
            StartRoutine(LoadScene());
        });
    }

    public void OnSceneRoomDateMap()
    {
        Time.TargetFrameRate = RoomDateFrameRate;
        m_nextScene = nameof(SceneId.SceneHomeDate);
        FadeManager.SetColor(Color.Black);
        FadeManager.FadeOut(FadeSeconds, OnFinished);
    }

    public void OnFinished() => StartRoutine(LoadScene());

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!m_isLogined && SaveData.Instance.userData.SetDefaultLanguageIfNeed())
        {
            SaveData.Instance.Save();
        }
    }

    protected override void OnStart()
    {
        if (!m_isLogined)
        {
            NetworkManager.Reset();
            ResponseCache.Reset();
        }

        CueSoundManager.StopAll();
        FadeManager.FadeIn(FadeSeconds);
        Fade.In(0);
        ListDeveloperScenes();
    }

    private void ListDeveloperScenes()
    {
        if (sceneButtonTemplate == null || developerScenes is null)
        {
            return;
        }

        foreach (var scene in DeveloperScenes)
        {
            var button = Instantiate(sceneButtonTemplate, developerScenes);
            button.Name = scene;
            button.GetComponentInChildren<Label>(includeInactive: true)!.Text = scene;
            button.Clicked.AddListener(() => SceneManager.LoadAsync(scene));
            button.SceneObject.SetActive(true);
        }
    }

    private IEnumerator LoadScene()
    {
        if (!m_isLogined)
        {
            PushNotificationManager.Initialize();
            yield return Test_LoginSetup.GetURL(Queue);
            yield return Test_LoginSetup.ConnectPf(Queue);
            yield return Test_LoginSetup.Login(Queue, isPrologueInit: 0);
            yield return Test_LoginSetup.GetMeta();
            yield return Test_LoginSetup.LoadAssets(retryManifest: true);
            yield return FirstBootApis();
            m_isLogined = true;
        }

        if (nameInputField is { Text.Length: > 0 } field)
        {
            yield return new UserSetUserName { post_data = { name = field.Text } }.Send(Queue);
        }

        if (m_nextScene == nameof(SceneId.SceneRediruv))
        {
            yield return new TiktokGetList().Send(Queue);
        }

        if (m_nextScene == nameof(SceneId.SceneQuest))
        {
            yield return new InfoGetHomeData().Send(Queue);
            yield return CardDataManager.CallCardGet(QueueType.Async);
        }

        SceneManager.LoadAsync(m_nextScene);
    }

    /// <summary>The master data again, then the cards and chapters side by side, each timed into the network log.</summary>
    private static IEnumerator FirstBootApis()
    {
        var watch = Stopwatch.StartNew();
        yield return Test_LoginSetup.GetMeta();
        NetworkManager.AddNetworkLog("metadata load", watch.ElapsedMilliseconds);

        var cards = SceneManager.StartRoutineByInstance(CardDataManager.CallCardGet(QueueType.LessOnlyAsync));
        var chapters = SceneManager.StartRoutineByInstance(ApiManager.QuestGetChapter(bWaitSend: true, QueueType.LessOnlyAsync, callback: null));
        watch.Restart();
        yield return cards;
        NetworkManager.AddNetworkLog("co card/get", watch.ElapsedMilliseconds);
        watch.Restart();
        yield return chapters;
        NetworkManager.AddNetworkLog("co quest/getChapter", watch.ElapsedMilliseconds);
    }
}

/// <summary>The boot script of a scene that only leads to the debug boot scene.</summary>
public sealed class BootScene : Behaviour
{
    protected override void OnStart() => Scenes.Load(DebugBootScene.SceneName);
}
