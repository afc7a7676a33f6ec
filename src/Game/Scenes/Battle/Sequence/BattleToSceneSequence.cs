using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneBattle.Sequence;

/// <summary>
/// Leaves the battle: for the quest after an error stop, for the scene the options name after a win or a loss, or for the app that the
/// game-over screen's tip chose.
/// </summary>
public sealed class BattleToSceneSequence : IBattleSequence
{
    /// <summary>The scene to load, or the app to open when <c>IsApp</c>.</summary>
    public static (SceneId Scene, bool IsApp) NextScene(bool isErrorEnd, bool isWin, SceneId chosenApp) =>
        isErrorEnd ? (SceneId.SceneQuest, false)
        : isWin ? (SceneBattle.Option.WinSceneId, false)
        : chosenApp == SceneId.Max ? (SceneBattle.Option.LoseSceneId, false)
        : (chosenApp, true);

    public IEnumerator UpdateEnter()
    {
        yield break;
    }

    public IEnumerator UpdateMain()
    {
        // The battle's last frame stands frozen under the overlay while the next scene loads: frozen first, so that the load or the
        // app's opening takes the overlay over as it begins, and takes it down.
        var (next, isApp) = NextScene(BattleSystem.isErrorEnd, BattleSystem.IsWin(), GameoverSystem.nextSceneId);
        yield return LoadingManager.SetScreenCaptureLoading();
        if (isApp)
        {
            AppSceneManager.LoadAppScene(next, null, AppSceneManager.LoadOption.RemoveAllScene);
        }
        else
        {
            SceneManager.LoadAsync(next, bAdditive: false, bActive: false);
        }

        while (AppSceneManager.IsLoading || SceneManager.IsLoading)
        {
            yield return null;
        }
    }

    public IEnumerator UpdateLeave()
    {
        yield break;
    }
}
