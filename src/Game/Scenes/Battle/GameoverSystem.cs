using MIRLAK.Network;
using MIRLAK.SceneBattle.UI;

namespace MIRLAK.SceneBattle;

/// <summary>Shows the game-over view with the tips of the last battle's result.</summary>
public sealed class GameoverSystem : BehaviourSingleton<GameoverSystem>
{
    /// <summary>The game-over view, set in the scene.</summary>
    public BattleGameoverUI? gameoverUI;

    public static bool IsFinished => IsExistInstance && Instance.gameoverUI?.isEnd == true;

    public static bool IsPlayingAnim => IsExistInstance && Instance.gameoverUI?.IsPlayingAnim == true;

    /// <summary>The app the game-over view chose to go to; <see cref="SceneId.Max"/> while none is chosen.</summary>
    public static SceneId nextSceneId
    {
        get => Instance.gameoverUI?.NextSceneId ?? SceneId.Max;
        set
        {
            if (Instance.gameoverUI is { } view)
            {
                view.NextSceneId = value;
            }
        }
    }

    public static void DoProcess()
    {
        if (Instance.gameoverUI is not { } view)
        {
            return;
        }

        view.SceneObject.SetActive(true);
        view.Init(ResponseCache.QuestEndBattle?.battle_result.tips ?? []);
    }
}
