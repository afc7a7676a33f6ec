using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.SceneBattle.UI;

namespace MIRLAK.SceneBattle.Sequence;

/// <summary>The meeting a won battle granted: the touch scene laid over the battle, until it has closed; then the way back.</summary>
public sealed class BattleMeetingSequence(SceneBattle mainScene) : IBattleSequence
{
    public SceneBattle mainScene { get; } = mainScene;

    /// <summary>Opens the touch scene over the battle's curtain, and hides the battle once it stands.</summary>
    public static IEnumerator OpenTouchScene(SceneBattle scene)
    {
        if (BattleUI.Instance?.StageCurtainTexture is { } curtain)
        {
            SceneTouch.SceneTouch.BattleCurtainTexture = curtain;
        }

        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        scene.ToTouchScene();
        while (SceneManager.IsLoading)
        {
            yield return null;
        }

        LoadingManager.SetSimpleLoading(false);
    }

    /// <summary>Waits while the touch scene stands; a won battle then ends its part.</summary>
    public static IEnumerator WaitTouchScene(SceneBattle scene)
    {
        // The touch scene's own handle, which the unload of the scene, however it comes, makes no longer valid.
        yield return new WaitWhile(() => Scenes.GetByIndex((int)SceneId.SceneTouch).IsValid);

        if (BattleSystem.IsWin())
        {
            yield return SceneQuest.SceneQuest.Option.EndPart_Battle(false);
        }

        scene.NextSequence(SceneBattle.BattleState.BattleToScene);
    }

    public IEnumerator UpdateEnter()
    {
        yield return OpenTouchScene(mainScene);
        if (BattleUI.Instance is { } hud)
        {
            hud.SetActiveBattleUI(false);
            hud.SetActivePlayerCharacters(false);
            hud.SetActiveEnemyCharacters(false);
        }
    }

    public IEnumerator UpdateMain() => WaitTouchScene(mainScene);

    public IEnumerator UpdateLeave()
    {
        yield break;
    }
}
