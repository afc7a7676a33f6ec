using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Tutorial;

namespace MIRLAK.Notice;

/// <summary>Looks every frame for something to tell the player. A condition is told once, and again only after it has stopped holding.</summary>
public abstract class NoticeWatcher<T> : BehaviourSingleton<T> where T : NoticeWatcher<T>
{
    private readonly HashSet<object> published = [];

    protected static bool IsInBattle => SceneManager.CurrentSceneId == SceneId.SceneRhythmGame && SceneBattle.BattleSystem.IsInBattle;

    protected static bool IsFinishedQuestTutorial => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);

    public static void Reset()
    {
        DestroySingleton();
        CreateInstance();
    }

    protected static bool IsInLastDay(DateTime end) => (end - GameTimer.Now).TotalDays is > 0 and < 1;

    /// <summary>Whether the condition has only now come to hold.</summary>
    protected bool Rises(object key, bool holds)
    {
        if (!holds)
        {
            published.Remove(key);
        }

        return holds && published.Add(key);
    }

    protected override void OnFrame() => Check();

    protected abstract void Check();
}
