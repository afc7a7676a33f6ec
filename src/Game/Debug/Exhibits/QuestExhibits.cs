using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneQuest;
using MIRLAK.SceneQuest.UI;

namespace Test;

/// <summary>Ways into the quest map and the touch scene that pass the home by.</summary>
internal static class QuestExhibits
{
    [Exhibit]
    private static void Map() => SceneManager.StartRoutineByInstance(
        ApiManager.QuestGetChapter(true, QueueType.Sync, () => AppSceneManager.LoadAppScene(SceneId.SceneQuest)));

    [Exhibit]
    private static void Teams()
    {
        Map();
        SceneManager.StartRoutineByInstance(OpenEditor());

        static IEnumerator OpenEditor()
        {
            yield return new WaitUntil(() => TeamEditControlUI.Instance != null && !SceneManager.IsLoading);
            yield return TeamEditControlUI.Instance!.CreateTeamEditModal(QuestSystem.OnHomeButtonInTeamEdit, null, false, 1, TeamEditCardUI.CardType.NONE, -1, 0);
        }
    }

    [Exhibit]
    private static void Visit() => MIRLAK.SceneTouch.SceneTouch.PlayTouchScene(SceneId.Max);
}
