/*
 * Turns a request for a story into a PlaySetting and opens the scene that plays it. The entries
 * that take an id go through PlayById, which looks up the scenario code and hands over to
 * PlayWithScene(PlaySetting), where the entry that takes a code also ends up. That method puts up
 * the loading overlay, leaves the setting in the static SceneAdv.CurrentSetting and loads the
 * scene, which picks it up there and runs Play.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Adv;

/// <summary>The ways into a story. Those that take an id answer false, and do nothing, when the master data lacks it.</summary>
public static partial class Manager
{
    /// <summary>The release tag of everything that a play loads.</summary>
    public const string AssetTag = "adv";

    /// <summary>
    /// Play advances the progress twice, before and after the script loads, so a step added there
    /// needs a higher count here.
    /// </summary>
    private const int LoadingSteps = 2;

    public static bool IsSceneAdv => SceneManager.IsLoaded(SceneId.SceneAdv);

    public static bool PlayFromQuest(int scenarioId, SceneId nextScene) => PlayById(
        scenarioId,
        new PlaySetting { nextScene = nextScene, IsFromQuest = true, IsParameter = true, ScenarioSceneType = ScenarioSceneType.Qeust });

    public static bool PlayFromJob(int scenarioId, SceneId nextScene, string jobCode) =>
        PlayById(scenarioId, new PlaySetting { nextScene = nextScene, JobCode = jobCode });

    public static bool PlayWithScene(
        int scenarioId,
        SceneId nextScene,
        bool bRevival = false,
        ReadCategoryType readCategoryType = default,
        bool bParameter = false,
        ScenarioSceneType scenarioSceneType = default) => PlayById(scenarioId, new PlaySetting
        {
            nextScene = nextScene,
            IsParameter = bParameter,
            bRevival = bRevival,
            categoryType = readCategoryType,
            ScenarioSceneType = scenarioSceneType,
        });

    /// <summary>An invitation's date, which the invitation paid for: the back key asks before it leaves the date.</summary>
    public static bool PlayInviteDate(int scenarioId, SceneId nextScene) => PlayById(
        scenarioId,
        new PlaySetting { nextScene = nextScene, IsParameter = true, categoryType = ReadCategoryType.None, AsksBeforeLeaving = true });

    /// <summary>
    /// The code is taken as given, without a lookup in the master data, so a wrong one is not
    /// rejected here.
    /// </summary>
    public static void PlayWithScene(string scenarioCode, SceneId nextScene, bool bParameter) =>
        PlayWithScene(new PlaySetting { scenarioCode = scenarioCode, nextScene = nextScene, IsParameter = bParameter });

    public static void PlayWithScene(PlaySetting setting)
    {
        ShowProgress(LoadingSteps, LocalizeManager.Get("LOADING_TEXT_ADV_LOADSCENE"));
        // Set this before the load, because the scene reads it on starting and hosts nothing when
        // it is null.
        SceneAdv.SceneAdv.CurrentSetting = setting;
        SceneManager.LoadAsync(SceneId.SceneAdv);
    }

    internal static void ShowProgress(int max, string text)
    {
        LoadingManager.SetSimpleLoading(true, false, true, true);
        LoadingManager.SetProgressMax(max);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressText(text);
    }

    private static bool PlayById(int scenarioId, PlaySetting setting)
    {
        // The lookup comes first, so an unknown id leaves the overlay and CurrentSetting
        // untouched.
        if (ResponseCache.GetMasterScenario(scenarioId) is not { } master)
        {
            return false;
        }

        setting.scenarioCode = master.scenario_code;
        PlayWithScene(setting);
        return true;
    }
}
